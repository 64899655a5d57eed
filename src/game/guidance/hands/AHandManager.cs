/*
 * Holds the timing and the rules with which a derived manager lets a hand suggest moves.
 * Initialize caches the mode's slots and earning area and sets the first check time; IsMoveDue
 * then tells when a suggestion may start, and TrySuggestAction picks among the TrySuggest methods.
 * Each of these looks for a fitting slot or button, starts a tap or drag on the hand and returns
 * true, or returns false and leaves the hand alone. Hiding, disabling or InterruptAndDelay cancels
 * the gesture and sets a new check time.
 */
namespace Assets.Scripts.Guidance.Hands;

/// <summary>Drives one hand with rules that each find a useful move on the board, or report that they have none.</summary>
public abstract class AHandManager : AGameModeBehaviour
{
    private readonly UnitSlotsByLevel _units = new();
    private readonly UnitSlotsByLevel _draggableUnits = new();
    private AEarningArea? _earningArea;
    private bool _active;

    public required AHandController HelpHand { get; init; }

    /// <summary>In unscaled seconds.</summary>
    protected double NextCheckTime { get; set; } = double.MaxValue;

    protected SlotManager? SlotManager { get; private set; }

    /// <summary>
    /// Unscaled time keeps the wait independent of the game's speed. The initial check time of
    /// double.MaxValue means that nothing is due until UpdateNextCheckTime has run.
    /// </summary>
    protected bool IsMoveDue => _active && GameMode is not null && Time.UnscaledNow >= NextCheckTime && !HelpHand.IsRunning;

    protected int InstantBuyLevel => Mode.Economy.GetInstantBuyUnitLevel(Coins);

    private double Coins => Currency.Main.GetCurrency(Mode.PrimaryCurrency);

    public virtual void InterruptAndDelay()
    {
        // This also runs from OnDisable, when the hand may already be destroyed.
        if (HelpHand.IsAlive())
        {
            HelpHand.CancelRunningSequence();
            UpdateNextCheckTime();
        }
    }

    protected static Vector3 GetDragPositionForSlot(SlotController slot) => slot.GetDragPivotWorldPos();

    protected abstract override void OnFrame();

    /// <summary>Tries the rules in this manager's order; true when one started a gesture.</summary>
    protected abstract bool TrySuggestAction();

    protected abstract void UpdateNextCheckTime();

    protected override void Initialize()
    {
        SlotManager = Mode.SlotManager;
        // Null when the mode has another kind of area; the rule that sends units there then finds
        // no move.
        _earningArea = Mode.EarningArea as AEarningArea;
        UpdateNextCheckTime();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HelpHand.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InterruptAndDelay();
        if (HelpHand.IsAlive())
        {
            HelpHand.SceneObject.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        _active = true;
        UpdateNextCheckTime();
    }

    protected override void OnHide()
    {
        InterruptAndDelay();
        _active = false;
    }

    /// <summary>
    /// Before Initialize there is no slot manager, and the table is filled from an empty list.
    /// </summary>
    protected UnitSlotsByLevel GetUnitSlotsByLevelDict(bool draggableOnly) =>
        (draggableOnly ? _draggableUnits : _units).Fill(SlotManager?.Slots ?? [], draggableOnly);

    protected bool TrySuggestOpenBox(int repeatAnimCount, Action? onFinished)
    {
        if (PickSlot(SlotManager?.Slots ?? [], static slot => slot.Content is UnitBoxController) is not { } box)
        {
            return false;
        }

        HelpHand.ShowTapGuide(box.Transform.Position, repeatAnimCount, onFinished);
        return true;
    }

    protected bool TrySuggestMerge(UnitSlotsByLevel draggableUnitSlotsByLevel, int repeatAnimCount, Action? onFinished)
    {
        // Goes from the lowest level up and tests only the first two slots of each. If those two
        // don't fit together, the search moves on to the next level.
        for (var level = 1; level <= draggableUnitSlotsByLevel.TopLevel; level++)
        {
            if (draggableUnitSlotsByLevel[level] is [var first, var second, ..] && first.IsCompatibleWith(second))
            {
                HelpHand.ShowDragGuide(
                    GetDragPositionForSlot(first), GetDragPositionForSlot(second), repeatAnimCount, onFinished);
                return true;
            }
        }

        return false;
    }

    /// <summary>A tap on a unit that is out on the track calls it back.</summary>
    protected bool TrySuggestReturnUnitForMerge(UnitSlotsByLevel unitSlotsByLevel, int repeatAnimCount, Action? onFinished)
    {
        // Units of the highest level are left out, as there is no level above to merge into: with
        // a maximum of 10 and a top of 10 the search starts at 9. Two units of a level are needed,
        // so that the one called back has a partner.
        for (var level = Math.Min(unitSlotsByLevel.TopLevel, Mode.Definition.GetMaxUnitLevel() - 1); level >= 1; level--)
        {
            if (unitSlotsByLevel[level] is { Count: >= 2 } slots && PickSlot(slots, UnitSlotsByLevel.IsOnTrack) is { } racing)
            {
                HelpHand.ShowTapGuide(GetDragPositionForSlot(racing), repeatAnimCount, onFinished);
                return true;
            }
        }

        return false;
    }

    protected bool TrySuggestSendToEarningArea(
        UnitSlotsByLevel draggableUnitSlotsByLevel, int repeatAnimCount, Action? onFinished)
    {
        if (_earningArea is null || _earningArea.IsFull())
        {
            return false;
        }

        // Goes from the highest level down, so the strongest unit is offered first. Only the first
        // slot of a level is tested, and a level whose first unit is already on the track is
        // passed over.
        for (var level = draggableUnitSlotsByLevel.TopLevel; level >= 1; level--)
        {
            if (draggableUnitSlotsByLevel[level] is [var first, ..] && !UnitSlotsByLevel.IsOnTrack(first))
            {
                // Aims at the first interactable zone, or at the area itself when it has none.
                var target = _earningArea.InteractableZones is [var zone, ..] ? zone.Transform : _earningArea.Transform;
                HelpHand.ShowDragGuide(GetDragPositionForSlot(first), target.Position, repeatAnimCount, onFinished);
                return true;
            }
        }

        return false;
    }

    protected bool CanAffordInstantPurchaseUnit() => Mode.Economy.CanBuyUnitWith(Coins, InstantBuyLevel);

    protected bool TrySuggestInstantPurchaseUnit(int repeatAnimCount, Action? onFinished)
    {
        // Needs the button, a free slot for the new unit and enough coins.
        if (Mode.UnitInstantBuyController is not { } quickBuy || SlotManager?.GetFirstUnoccupiedSlot() is null
            || !CanAffordInstantPurchaseUnit())
        {
            return false;
        }

        // Keeps the button's height and depth but taps at the world's X of zero.
        HelpHand.ShowTapGuide(quickBuy.Transform.Position with { X = 0 }, repeatAnimCount, onFinished);
        return true;
    }

    /// <summary>
    /// Picks at random among the slots that fit, so repeated hints can vary; null when none does.
    /// </summary>
    private static SlotController? PickSlot(IReadOnlyList<SlotController> slots, Func<SlotController, bool> fits)
    {
        // The rented list goes back to the pool when the method returns, so only the picked slot
        // may leave it.
        using var lease = ListPool<SlotController>.Rent(out var fitting);
        for (var i = 0; i < slots.Count; i++)
        {
            if (fits(slots[i]))
            {
                fitting.Add(slots[i]);
            }
        }

        return fitting.Count == 0 ? null : Rng.Pick(fitting);
    }
}
