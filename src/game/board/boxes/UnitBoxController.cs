/*
 * Opens once, by tap, drag or timer, whichever comes first. All three call Open, which starts the
 * animation and raises OpenSignal; UnitBoxManager listens and puts the unit into the slot in place
 * of the box.
 */
namespace Assets.Scripts.Board.Boxes;

/// <summary>A closed box with a unit inside; it opens when tapped, when dragged, or by itself after a while.</summary>
public sealed class UnitBoxController : ABaseBoxController<UnitBoxSO>
{
    private const float AutoOpenSeconds = 9;

    private Routine? _autoOpenRoutine;

    /// <summary>The box, and whether it opens without its wind-up.</summary>
    public static Signal<UnitBoxController, bool> OpenSignal { get; } = new();

    public bool CanBeOpened { get; private set; }

    public override int GetBoxQuality(UnitBoxSO data) => data.BoxQuality;

    public override bool IsCurrentlyDraggable() => CanBeOpened;

    public override bool IsCurrentlyClickable() => CanBeOpened;

    public override bool CanCurrentlyReceiveDragEvents() => SlotInteractionManager.AllowMergeIntoBox;

    /// <summary>
    /// A level 3 box accepts only an item that holds a level 3 unit. A box at the highest level,
    /// which equals the number of unit skins, accepts none.
    /// </summary>
    public override bool IsCompatibleWith(ISlotItemController? other) =>
        SlotInteractionManager.AllowMergeIntoBox
        && other?.AData?.HeldUnitLevel == Data.UnitLevel
        && Data.UnitLevel < GameMode.GameModeSkin.GetUnitSkinCount();

    /// <summary>
    /// Dragging opens the box at once, so the drag shows the unit and not the box.
    /// </summary>
    public override Sprite? GetDragSprite() => GameMode.GameModeSkin.GetUnitSkinByLevel(Data.UnitLevel).SpriteFront;

    public override void OnClicked()
    {
        Vibrations.Vibrate(VibrationIntensity.Moderate);
        Open(immediately: false);
    }

    public override void OnDragStart()
    {
        Vibrations.Vibrate(VibrationIntensity.Strong);
        // The immediate flag also makes UnitBoxManager start the drag on the new unit, which
        // carries on the player's gesture.
        Open(immediately: true);
    }

    public override void OnSpawned(SpawnPool pool)
    {
        base.OnSpawned(pool);
        CanBeOpened = true;
        _autoOpenRoutine = StartRoutine(AutoOpenRoutine());
    }

    public void Open(bool immediately)
    {
        if (CanBeOpened)
        {
            // Cleared before the signal, so a listener that calls Open again does nothing.
            CanBeOpened = false;
            PlayOpenAnimation(immediately);
            OpenSignal.Dispatch(this, immediately);
        }
    }

    /// <summary>
    /// Stops only the timer; a tap or a drag still opens the box.
    /// </summary>
    public void CancelAutoOpen() => StopRoutine(_autoOpenRoutine);

    private IEnumerator AutoOpenRoutine()
    {
        // Counts unscaled time multiplied by AnimatorSpeed, so the wait ignores the game's time
        // scale and stands still while that speed is 0.
        for (var waited = 0f; waited < AutoOpenSeconds; waited += Time.UnscaledDelta * AnimatorSpeed)
        {
            yield return null;
        }

        Open(immediately: false);
    }
}
