/*
 * Waits for the player to be idle and then has the help hand demonstrate a move. OnFrame
 * interrupts the hand while the pointer is down, and otherwise asks TrySuggestAction for a move
 * once one is due. A change of a slot's content or of the player's level interrupts in the same
 * way. The slot listener lives from OnShow to OnHide, the level listener from Initialize to
 * ResetState.
 */
using Newtonsoft.Json;

namespace Assets.Scripts.Guidance.Hands;

/// <summary>Shows an idle player one useful move, until the screen is touched or the board changes.</summary>
public sealed class HelpHandManager : AHandManager
{
    /// <summary>
    /// A set, so a component that suppresses twice counts once and one release by it is enough; two
    /// different components must both release.
    /// </summary>
    private readonly HashSet<Component> _suppressors = [];
    private Economy? _watchedEconomy;

    /// <summary>Seconds without a touch or a change before a hint.</summary>
    public float IdleTimeBeforeShowHint { get; set; } = 2;

    public float PrestigeHintCooldown { get; set; }

    public void CancelRunningSequence() => HelpHand.CancelRunningSequence();

    /// <summary>Switches the hints off on behalf of someone; they are on only while nobody wants them off.</summary>
    public void SetSuppressed(Component by, bool suppressed)
    {
        _ = suppressed ? _suppressors.Add(by) : _suppressors.Remove(by);
        SceneObject.SetActive(_suppressors.Count == 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The idle time stays at its default of 2 until this callback replaces both values
        // together.
        RemoteConfigFetcher.GetRecord<HelpHandConfig>(
            "help_hand_config",
            config => (IdleTimeBeforeShowHint, PrestigeHintCooldown) = (config.Interval, config.PrestigeCooldown));
    }

    protected override void Initialize()
    {
        base.Initialize();
        WatchLevelOf(Mode.Economy);
    }

    protected override void ResetState()
    {
        WatchLevelOf(null);
        // Puts the next check out of reach until UpdateNextCheckTime sets a real time again.
        NextCheckTime = double.MaxValue;
        CancelRunningSequence();
    }

    protected override void OnShow()
    {
        base.OnShow();
        SlotController.SignalOnContentChanged.AddListener(OnSlotContentChanged);
    }

    protected override void OnHide()
    {
        SlotController.SignalOnContentChanged.RemoveListener(OnSlotContentChanged);
        base.OnHide();
    }

    protected override void OnFrame()
    {
        if (Pointer.IsDown || Pointer.WentDown)
        {
            InterruptAndDelay();
        }
        else if (IsMoveDue)
        {
            TrySuggestAction();
        }
    }

    protected override bool TrySuggestAction()
    {
        var draggable = GetUnitSlotsByLevelDict(draggableOnly: true);
        // The first suggestion that succeeds ends the chain, so this order is the priority: a
        // merge comes before all else, a purchase last. Endless loops keep the hand going until
        // something interrupts it.
        return TrySuggestMerge(draggable, Tween.Endless, null)
            || TrySuggestReturnUnitForMerge(GetUnitSlotsByLevelDict(draggableOnly: false), Tween.Endless, null)
            || TrySuggestSendToEarningArea(draggable, Tween.Endless, null)
            || TrySuggestInstantPurchaseUnit(Tween.Endless, null);
    }

    /// <summary>
    /// Unscaled time keeps the wait the same when the game is slowed or paused: at 100 with an idle
    /// time of 2, the next check is at 102.
    /// </summary>
    protected override void UpdateNextCheckTime() => NextCheckTime = Time.UnscaledNow + IdleTimeBeforeShowHint;

    private void WatchLevelOf(Economy? economy)
    {
        // Leaving the old economy first keeps the handler on one economy at a time; passing null
        // only unsubscribes.
        _watchedEconomy?.SignalOnPlayerLevelChanged.RemoveListener(OnPlayerLevelChanged);
        _watchedEconomy = economy;
        _watchedEconomy?.SignalOnPlayerLevelChanged.AddListener(OnPlayerLevelChanged);
    }

    private void OnSlotContentChanged(SlotController slot) => InterruptAndDelay();

    private void OnPlayerLevelChanged(int level, Dictionary<string, double> rewards) => InterruptAndDelay();
}

/// <summary>The remote settings of the hint hand, in seconds.</summary>
public sealed class HelpHandConfig
{
    [JsonProperty] public float Interval { get; set; }
    [JsonProperty] public float PrestigeCooldown { get; set; }
}
