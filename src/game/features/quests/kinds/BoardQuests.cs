/*
 * Defines quests about merging, filling the board or the track, and gaining player levels. Each
 * hooks a signal or an event while it is initialized, and its handler passes the steps that count
 * on to IncrementSignal. The IsViable checks look at the active mode at the moment of a refill.
 */
namespace Assets.Scripts.Features.Quests;

/// <summary>Counts merges.</summary>
public sealed class QuestMergeUnitsDefinition : AQuestDefinition
{
    public override bool IsViable() => Mode.Economy.CurrentLastUnitLevelDiscovered < Mode.Definition.GetMaxUnitLevel();

    protected override void InitializeInternal() => Mode.SlotInteractionManager.SignalOnMergeUnits.AddListener(OnMerge);

    /// <summary>
    /// Goes through GameMode.Current with a null check, unlike the hook above, so that terminating
    /// without a current mode does nothing.
    /// </summary>
    protected override void TerminateInternal() =>
        GameMode.Current?.SlotInteractionManager.SignalOnMergeUnits.RemoveListener(OnMerge);

    private void OnMerge(int level) => IncrementSignal.Dispatch();
}

/// <summary>Counts every change of a slot after which the board is full.</summary>
public sealed class QuestFillMergeSlotsDefinition : AQuestDefinition
{
    private static bool IsBoardFull => Mode.SlotManager?.AreSlotsOccupied() == true;

    public override bool IsViable() => !IsBoardFull;

    protected override void InitializeInternal() => SlotController.SignalOnContentChanged.AddListener(OnSlotChanged);

    protected override void TerminateInternal() => SlotController.SignalOnContentChanged.RemoveListener(OnSlotChanged);

    /// <summary>
    /// The board is checked after each change, so a full board whose slot changes and leaves it
    /// full counts again.
    /// </summary>
    private void OnSlotChanged(SlotController slot) => CountStepIf(IsBoardFull);
}

/// <summary>Counts every change of earnings after which the track is full.</summary>
public sealed class QuestFillTrackDefinition : AQuestDefinition
{
    public override bool IsValid() => Mode.EarningArea is not (null or DummyEarningArea);

    public override bool IsViable() => IsValid();

    protected override void InitializeInternal() => Mode.EarningArea?.OnEarningsPerSecondChanged.AddListener(OnEarningsChanged);

    protected override void TerminateInternal() =>
        GameMode.Current?.EarningArea?.OnEarningsPerSecondChanged.RemoveListener(OnEarningsChanged);

    /// <summary>
    /// Without an earning area the count is null, the comparison is false and no step is taken.
    /// </summary>
    private void OnEarningsChanged() => CountStepIf(Mode.EarningArea?.GetNumberOfUnitsOnRoad() >= Mode.Economy.RoadSlots);
}

/// <summary>Counts new player levels; offered when the next one is a few merges away.</summary>
public sealed class QuestReachNextXPLevelDefinition : AEventBasedQuestDefinition<EventProfileLvlIncreased>
{
    public int ApproxMaxMergeCountNeeded { get; init; } = 25;

    public override bool IsViable()
    {
        var economy = Mode.Economy;
        var missingXP = economy.GetPlayerNextLevelXPRequirement() - economy.PlayerLevelXP;
        var mergeXP = economy.GetUnitMergeXP(economy.GetInstantBuyUnitLevel(Currency.Main.GetCurrency(Mode.PrimaryCurrency)));
        // Testing mergeXP first keeps the division from meeting zero. With 20 XP a merge and the
        // default limit of 25, 500 missing XP needs 25 merges and is offered, while 520 needs 26
        // and is not.
        return economy.GetPlayerLevel() < economy.GetMaxPlayerLevel()
            && mergeXP > 0 && ApproxMaxMergeCountNeeded >= missingXP / mergeXP;
    }
}
