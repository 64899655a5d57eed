/*
 * Listens for unit-level discoveries and puts a rating box in the first free slot once the
 * required level is reached. Initialize subscribes only in the main mode while the rating is
 * unfinished; otherwise the component destroys itself a little later. ResetState ends the
 * subscription.
 */
namespace Assets.Scripts.Features.Gifts;

/// <summary>Puts a box that asks for a rating on the main mode's board, from a certain unit level on.</summary>
public sealed class RateAppManager : AGameModeBehaviour
{
    public const int NumGoldenBoxesReward = 5;

    /// <summary>
    /// Returns false on a full board and places nothing. The event handler ignores the result, as
    /// the next discovery tries again.
    /// </summary>
    public bool SpawnRateBox()
    {
        if (Mode.SlotManager?.GetFirstUnoccupiedSlot() is not { } slot)
        {
            return false;
        }

        Mode.SlotContentManager.SpawnItemInSlot(new RateBoxSO(), slot, isOnLoad: false);
        return true;
    }

    protected override void Initialize()
    {
        if (Mode.IsMainMode && !Mode.Economy.RateAppFinished)
        {
            DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(OnNewUnitLevelDiscovered);
        }
        else
        {
            this.InvokeAfterTime(Destroy, 1);
        }
    }

    protected override void ResetState() =>
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(OnNewUnitLevelDiscovered);

    protected override void OnDestroy()
    {
        ResetState();
        GameMode.Current?.RateAppManager = null;
        base.OnDestroy();
    }

    private void OnNewUnitLevelDiscovered(EventNewUnitLevelDiscovered evt)
    {
        // At or above, not equal, so a discovery past the required level still counts when an
        // earlier attempt found no slot.
        var isDue = evt.GameMode == Mode.Definition && evt.UnitLevel >= Mode.Economy.RateAppUnitLevel;
        if (isDue && !Mode.Economy.RateAppFinished && !Mode.SaveData.Slots.Slots.Any(slot => slot.Content is RateBoxSO))
        {
            SpawnRateBox();
        }
    }
}
