/*
 * Offers a unit whose level is the economy's FreeUnitLevel, lowered as the regenerating allowances
 * run out, and makes it ready when the cooldown ends. GrantFreeUnit restarts the cooldown,
 * delivers the unit, charges the allowances and dispatches RefreshSignal, on which the video
 * buttons update themselves. The allowances are created on first use and tied to the main game or
 * an event in Initialize. ForceRefresh follows a regenerated allowance or a newly discovered
 * level.
 */
namespace Assets.Scripts.Features.FreeUnits;

/// <summary>Decides which unit a video earns, how soon the next one is ready, and how many are left today.</summary>
public sealed class FreeUnitOfferManager : AGameModeBehaviour
{
    public const string FreeUnitPrimaryId = "free_unit_primary";
    public const string FreeUnitSecondaryId = "free_unit_secondary";
    public const string FreeUnitInstantId = "free_unit_instant";
    public const string UseInstantLimitId = "use_instant_free_unit_limit";

    private const float FirstCooldownSeconds = 5;
    /// <summary>
    /// 24 a day averages one an hour; the allowances share this rate until the remote configuration
    /// overrides it.
    /// </summary>
    private const double RefillsPerDay = 24;

    /// <summary>
    /// Used until the remote value arrives. A cooldown already running keeps the duration it
    /// started with.
    /// </summary>
    private float _cooldownDuration = 20;
    private Routine? _cooldownRoutine;

    /// <summary>Whether the main screen's button has a daily allowance of its own.</summary>
    public bool UseInstantFreeUnitLimit { get; set; }

    public Signal RefreshSignal { get; } = new();

    /// <summary>From 1 when a cooldown starts down to 0.</summary>
    public float CooldownRemaining { get; set; }

    public bool IsFreeUnitAvailable => GetBestAvailableFreeUnitLevel() > 0;

    public bool IsFreeUnitReady => IsFreeUnitAvailable && CooldownRemaining <= 0;

    /// <summary>-1 without a limit.</summary>
    public int NumInstantFreeUnitsRemaining =>
        !UseInstantFreeUnitLimit ? -1 : IsFreeUnitAvailable ? (int)InstantFreeUnitLimit.CurrentValue : 0;

    /// <summary>Free units of the full level.</summary>
    private RegeneratingCurrency PrimaryFreeUnitLimit =>
        field ??= LoadRegeneratingCurrency(FreeUnitPrimaryId, 6, 6, RefillsPerDay);

    /// <summary>Free units one level lower, once the full ones are used up.</summary>
    private RegeneratingCurrency SecondaryFreeUnitLimit =>
        field ??= LoadRegeneratingCurrency(FreeUnitSecondaryId, 24, 24, RefillsPerDay);

    /// <summary>
    /// Charged on top of the primary or secondary allowance when a grant is marked instant.
    /// </summary>
    private RegeneratingCurrency InstantFreeUnitLimit =>
        field ??= LoadRegeneratingCurrency(FreeUnitInstantId, 3, 3, RefillsPerDay);

    /// <summary>-1 when nothing is on offer. A spent allowance lowers the level instead of ending the offer.</summary>
    public int GetBestAvailableFreeUnitLevel()
    {
        // With a FreeUnitLevel of 7 the offer is 7, then 6 once the primary allowance is spent,
        // then 5 once both are. A FreeUnitLevel of 2 with both spent gives 0, which is reported as
        // -1.
        var level = GameMode is null ? 0 : Mode.Economy.FreeUnitLevel + GetBestAvailableFreeUnitOffset();
        return level > 0 ? level : -1;
    }

    public bool IsReadyAtLevel(int level) => IsFreeUnitReady && GetBestAvailableFreeUnitLevel() == level;

    public void ForceRefresh()
    {
        RefreshSignal.Dispatch();
        // Leaves a running cooldown alone, so refreshing does not lengthen the wait. With no
        // routine, or a finished one, and still nothing ready, a new round begins.
        if (!IsFreeUnitReady && _cooldownRoutine is not { IsDone: false })
        {
            StartCooldown(_cooldownDuration);
        }
    }

    public void GrantFreeUnit(int level, int boxQuality, bool isInstant, Vector3 origin, out SlotController? slot)
    {
        StartCooldown();
        if (Mode.UnitStore.GrantFreeUnit(level, boxQuality, origin, out slot))
        {
            DudeduGame.EventAggregator?.Trigger(new EventFreeUnitForVideo(level));
        }

        // The level tells which allowance pays. With a FreeUnitLevel of 7, level 7 takes from the
        // primary one, 6 from the secondary one, and 5 from neither.
        if (level == Mode.Economy.FreeUnitLevel)
        {
            PrimaryFreeUnitLimit.CurrentValue--;
        }
        else if (level == Mode.Economy.FreeUnitLevel - 1)
        {
            SecondaryFreeUnitLimit.CurrentValue--;
        }

        if (isInstant)
        {
            InstantFreeUnitLimit.CurrentValue--;
        }

        // Comes after the charges, so listeners read the level that the remaining allowances
        // permit.
        RefreshSignal.Dispatch();
    }

    /// <summary>Runs on the game root, so that it goes on whatever is showing. A negative duration is the usual one.</summary>
    public void StartCooldown(float duration = -1)
    {
        // The old routine must stop first, or two of them would write CooldownRemaining in turn.
        _cooldownRoutine?.Stop();
        _cooldownRoutine = DudeduGame.Instance?.StartRoutine(CoolDown(duration < 0 ? _cooldownDuration : duration));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RemoteConfigFetcher.GetFloat("free_unit_frequency", seconds => _cooldownDuration = seconds);
        RemoteConfigFetcher.GetBool(UseInstantLimitId, isOn => UseInstantFreeUnitLimit = isOn);
    }

    protected override void Initialize()
    {
        // Started before ForceRefresh below, which finds it running and so does not begin the
        // longer usual cooldown.
        StartCooldown(FirstCooldownSeconds);
        DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(OnNewUnitLevelDiscovered);

        // Gives events their own ids, such as event_free_unit_primary, apart from the main game's.
        // The remote configuration is still requested under the plain id.
        var prefix = Mode.IsMainMode ? "" : "event_";
        PrimaryFreeUnitLimit.Reinitialize(prefix + FreeUnitPrimaryId);
        SecondaryFreeUnitLimit.Reinitialize(prefix + FreeUnitSecondaryId);
        InstantFreeUnitLimit.Reinitialize(prefix + FreeUnitInstantId);
        PrimaryFreeUnitLimit.SignalOnRegenerated.AddListener(ForceRefresh);
        SecondaryFreeUnitLimit.SignalOnRegenerated.AddListener(ForceRefresh);
        ForceRefresh();
    }

    protected override void ResetState()
    {
        _cooldownRoutine?.Stop();
        _cooldownRoutine = null;
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(OnNewUnitLevelDiscovered);
        // Undoes what Initialize added; otherwise each further mode would add another ForceRefresh
        // per regeneration.
        PrimaryFreeUnitLimit.SignalOnRegenerated.RemoveListener(ForceRefresh);
        SecondaryFreeUnitLimit.SignalOnRegenerated.RemoveListener(ForceRefresh);
    }

    private static RegeneratingCurrency LoadRegeneratingCurrency(
        string id, long initialDeposit, long regenMax, double regenPerDay)
    {
        // Usable at once with the given defaults. The callback holds on to this same counter, so a
        // late answer still reaches it.
        var counter = new RegeneratingCurrency(id, initialDeposit, regenMax, regenPerDay);
        RemoteConfigFetcher.GetRecord<RegeneratingCurrencyConfig>(
            id, config => counter.Override(config.InitialDeposit, config.RegenMax, config.RegenPerDay));
        return counter;
    }

    /// <summary>
    /// The last step, -2, has no allowance behind it, so the offer can go on at that level without
    /// limit.
    /// </summary>
    private int GetBestAvailableFreeUnitOffset() =>
        PrimaryFreeUnitLimit.CurrentValue > 0 ? 0 : SecondaryFreeUnitLimit.CurrentValue > 0 ? -1 : -2;

    /// <summary>
    /// A discovery can change the level on offer, which is read from the economy again, so the
    /// event's own data is not needed.
    /// </summary>
    private void OnNewUnitLevelDiscovered(EventNewUnitLevelDiscovered discovery) => ForceRefresh();

    private IEnumerator CoolDown(float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.UnscaledDelta)
        {
            // After 5 of 20 seconds this is 0.75. A duration of 0 skips the loop, so there is no
            // division by zero.
            CooldownRemaining = 1 - elapsed / duration;
            yield return null;
        }

        // The last pass leaves a little over 0, such as 0.005 at 19.9 of 20 seconds. Readiness
        // needs 0, and it must be set before the signal, because listeners check it there.
        CooldownRemaining = 0;
        RefreshSignal.Dispatch();
    }
}
