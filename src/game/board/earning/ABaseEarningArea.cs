/*
 * Drives the earning of a game mode. Initialize subscribes to unit, finish, timer and economy
 * signals. OnFrame then hands scaled time to the subclass's SimulateStep, and a finished lap comes
 * back as a signal to OnUnitReachedFinish, which pays it. Units enter and leave the track through
 * OnUnitEarningStateChanged, also left to subclasses. DoubleSpeed scales time while
 * EarningsMultiplier scales the pay, so the two boosts meet only in GetEarningsPerSec. ResetState
 * and OnDestroy both end the subscriptions through StopListening.
 */
namespace Assets.Scripts.Board.Earning;

/// <summary>Where a mode earns: advances the units on the track, pays their laps and owns the mode's timed boosts.</summary>
public abstract class ABaseEarningArea : AGameModeBehaviour
{
    /// <summary>
    /// Null means that no answer has arrived yet. The value is shared by the areas of all modes and
    /// cleared when the runtime stops, so the next run asks again.
    /// </summary>
    private static bool? _disableTrackInteraction;

    private float _speedPermanentMultiplier = 1;
    /// <summary>
    /// Kept from Initialize so that StopListening detaches from the very economy that was
    /// subscribed to, whatever Mode.Economy returns by then.
    /// </summary>
    private Economy? _economy;

    static ABaseEarningArea() => Runtime.OnStop(() => _disableTrackInteraction = null);

    /// <summary>Remotely set: every unit earns as soon as it is placed, and none can be sent by hand.</summary>
    public static bool DisableTrackInteraction
    {
        get
        {
            if (_disableTrackInteraction is null)
            {
                // If the callback comes later, this read returns false and the next one asks
                // again. A value that can't be read as a boolean is stored as false, which ends
                // the asking.
                RemoteConfigFetcher.GetValue(
                    "disable_track_interaction",
                    static value => _disableTrackInteraction = value.TryRead(v => v.BooleanValue, out var on) && on);
            }

            return _disableTrackInteraction ?? false;
        }
    }

    /// <summary>The turbo.</summary>
    public required SpeedMultiplier DoubleSpeed { get; init; }

    public required TemporaryMultiplier EarningsMultiplier { get; init; }

    public FinishLine? FinishLine { get; init; }

    public required ITemplate<EarningUnit> UnitOnTrackTemplate { get; init; }

    public Signal OnEarningsPerSecondChanged { get; } = new();

    public Signal<float> OnSpeedMultiplierUpdated { get; } = new();

    /// <summary>Carries what a lap has paid.</summary>
    public Signal<double> OnFinishReached { get; } = new();

    /// <summary>Seconds of track time in a second of play: the upgrades times the turbo.</summary>
    public float TrackSpeed => DoubleSpeed.CurrentFactor * _speedPermanentMultiplier;

    public abstract int GetNumberOfUnitsOnRoad();

    public abstract double GetRawEarningsPerSec();

    /// <summary>
    /// A subclass that doesn't override this throws when asked.
    /// </summary>
    public virtual EarningUnit? GetEarningUnit(SlotUnitController unit) => throw new NotImplementedException("GetEarningUnit()");

    /// <summary>
    /// With DisableTrackInteraction on, the road counts as full even when it is empty.
    /// </summary>
    public bool IsFull() => GetNumberOfUnitsOnRoad() >= Mode.Economy.RoadSlots || DisableTrackInteraction;

    /// <summary>The permanent part of <see cref="TrackSpeed"/>.</summary>
    public float GetSpeedMultiplier() => _speedPermanentMultiplier;

    /// <summary>
    /// With 100 raw, a turbo of 2, an earnings boost of 3 and a permanent speed of 1.5, the full
    /// figure is 900. Speed counts here because faster laps are paid more often.
    /// </summary>
    public double GetEarningsPerSec(bool includeMultipliers) => includeMultipliers
        ? GetRawEarningsPerSec() * DoubleSpeed.CurrentFactor * EarningsMultiplier.CurrentFactor
            * Math.Max(1, _speedPermanentMultiplier)
        : GetRawEarningsPerSec();

    /// <summary>Starts the turbo afresh, replacing any time left.</summary>
    public void ActivateDoubleSpeed(float seconds) => DoubleSpeed.StartTimer(seconds);

    public void ActivateEarningsMultiplier(float seconds)
    {
        // Adds to the time left if the boost is running, unlike the turbo, which starts over.
        EarningsMultiplier.AddTimeOrStart(seconds);
        DudeduGame.EventAggregator?.Trigger(new EventEarningMultiplierGained());
    }

    public void OpenSpeedUpWindow()
    {
        var windows = DudeduGame.WindowMgr!;
        if (windows.GetOpenedWindow(WindowID.SpeedUp) is { } open)
        {
            // A window already on top is left alone. One buried under others is closed and opened
            // again, which brings it to the front.
            if (open == windows.GetTopWindow())
            {
                return;
            }

            windows.CloseWindowImmediately(open);
        }

        windows.OpenWindowOnRoot(WindowID.SpeedUp, new SpeedUpWindowController.SpeedUpWindowContext(DoubleSpeed), closed =>
        {
            // Closing the window without activating the boost gives no such result, so no event is
            // sent.
            if (closed.Result is SpeedUpWindowController.SpeedUpWindowResult { SpeedUpActivated: true } result)
            {
                DudeduGame.EventAggregator?.Trigger(new EventSpeedUpNotify(result.IsNitro));
            }
        });
    }

    /// <summary>What skipping some minutes is worth, judged by the best board the player has had. Pays nothing.</summary>
    public TimeSkipComputationResult ComputeEarningsAfterTimeSkip(float minutesToSkip)
    {
        var mode = GameMode.Active;
        // Taking the larger figure keeps a weakened board from lowering the offer. With a best of
        // 50 a second and 40 now, 2 minutes give 50 * 120 = 6000. Neither boost is included.
        var perSecond = Math.Max(mode.Economy.HighestLifetimeSlotsEarnings, GetCurrentEarningsSumFromAllSlots());
        return new(new CurrencyAmount(mode.PrimaryCurrency, perSecond * (minutesToSkip * 60)), minutesToSkip);
    }

    /// <summary>What the board would earn in a second if every unit on it were on the track.</summary>
    public double GetCurrentEarningsSumFromAllSlots()
    {
        var mode = GameMode.Active;
        // Empty slots and slots with other content add 0, and a mode without a slot manager gives
        // 0.
        return mode.SlotManager?.Slots
            .Sum(slot => slot.Content is SlotUnitController unit ? mode.Economy.GetUnitEarnings(unit.Level) : 0) ?? 0;
    }

    protected abstract void SimulateStep(float timeStep);

    protected abstract void ClearUnitsOnTrack();

    protected abstract void SetTurboTrailsActive(bool isSpeedBoostActive);

    protected abstract void OnUnitEarningStateChanged(SlotUnitController unit, bool isEarning, bool isOnLoad);

    protected virtual EarningUnit SpawnUnit(SlotUnitController unit, float startingPosition, bool isOnLoad)
    {
        var spawned = Pools.UnitsOnTrack.Spawn(UnitOnTrackTemplate, Transform);
        spawned.Initialize(Mode, unit.Level, startingPosition, DoubleSpeed.IsActive, isOnLoad);
        spawned.SetTurboActive(DoubleSpeed.IsActive);
        return spawned;
    }

    protected virtual void DespawnUnit(EarningUnit unitOnTrack) => Pools.UnitsOnTrack.Despawn(unitOnTrack);

    /// <summary>Pays a lap. Speed only shortens laps, so it has no part in the amount.</summary>
    protected virtual void OnUnitReachedFinish(EarningUnit unit)
    {
        var economy = Mode.Economy;
        // A unit earning 5 a second on a 4-second lap, with a boost of 2, is paid 40. The boost at
        // the moment of finishing applies to the whole lap, and a unit that joined halfway is paid
        // in full.
        var earnings = new CurrencyAmount(
            economy.PrimaryCurrency, economy.GetUnitEarnings(unit.Level) * unit.SecPerLoop * EarningsMultiplier.CurrentFactor);
        Currency.Main.AddCurrency(earnings, Currency.NoFlyIn);
        FinishLine?.FinishReached(unit, earnings);
        OnFinishReached.Dispatch(earnings.Value);
        unit.OnFinishReachedByThisUnit.Dispatch(earnings);
    }

    protected override void Initialize()
    {
        _economy = Mode.Economy;
        SlotUnitController.OnIsEarningStateChanged.AddListener(OnUnitEarningStateChanged);
        EarningUnit.OnFinishReachedByAnyUnit.AddListener(OnUnitReachedFinish);
        DoubleSpeed.SignalOnTimerStateChange.AddListener(OnTurboStateChanged);
        EarningsMultiplier.SignalOnTimerStateChange.AddListener(OnMultiplierStateChanged);
        _economy.SignalOnUpdateEarnings.AddListener(OnEarningsPerSecondChanged.Dispatch);
        _economy.SignalOnUpdateSpeed.AddListener(UpdateSpeedValue);
        // The signals report only later changes, so the starting speed and music are set here.
        UpdateSpeedValue();
        UpdateMusic(DoubleSpeed.IsActive);
    }

    protected override void ResetState()
    {
        // Listeners go first, so that signals raised while the track is cleared no longer reach
        // this area.
        StopListening();
        ClearUnitsOnTrack();
        _speedPermanentMultiplier = 1;
    }

    protected override void OnFrame()
    {
        if (IsInitialized)
        {
            // A frame of 0.02 s with a turbo of 2 and a permanent speed of 1.5 advances the track
            // by 0.06 s.
            SimulateStep(Time.Delta * TrackSpeed);
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private static void UpdateMusic(bool active)
    {
        var skin = GameMode.Active.GameModeSkin;
        // ToList makes a new list, so the shuffle leaves the skin's own order alone.
        var playlist = (active ? skin.TurboMusic : skin.Music).Select(song => song.SongAudioClip).ToList();
        MathHelper.ShuffleList(playlist);
        Music.Play(playlist);
    }

    /// <summary>
    /// Can run twice, from ResetState and then from OnDestroy; the second time _economy is null and
    /// its lines do nothing. A listener added in Initialize needs its counterpart here.
    /// </summary>
    private void StopListening()
    {
        SlotUnitController.OnIsEarningStateChanged.RemoveListener(OnUnitEarningStateChanged);
        EarningUnit.OnFinishReachedByAnyUnit.RemoveListener(OnUnitReachedFinish);
        DoubleSpeed.SignalOnTimerStateChange.RemoveListener(OnTurboStateChanged);
        EarningsMultiplier.SignalOnTimerStateChange.RemoveListener(OnMultiplierStateChanged);
        _economy?.SignalOnUpdateEarnings.RemoveListener(OnEarningsPerSecondChanged.Dispatch);
        _economy?.SignalOnUpdateSpeed.RemoveListener(UpdateSpeedValue);
        _economy = null;
    }

    private void UpdateSpeedValue()
    {
        var economy = Mode.Economy;
        var bought = economy.WorkshopSpeedUpgrade > 0 ? economy.GetShopUpgradeValueAtCurrentLevel(UpgradeType.Speed) : 0;
        // The bonuses add up rather than multiply: 0.5 bought and 0.25 from prestige give 1.75. A
        // negative prestige value counts as 0.
        _speedPermanentMultiplier = 1 + bought + Math.Max(0, economy.PrestigeSpeedUpgrade);
        OnSpeedMultiplierUpdated.Dispatch(_speedPermanentMultiplier);
    }

    private void OnTurboStateChanged(TimerState state)
    {
        OnEarningsPerSecondChanged.Dispatch();
        // Any state other than Running switches the trails off and brings back the normal music.
        SetTurboTrailsActive(state == TimerState.Running);
        UpdateMusic(state == TimerState.Running);
    }

    private void OnMultiplierStateChanged(TimerState state) => OnEarningsPerSecondChanged.Dispatch();

    /// <summary>The earnings of some skipped minutes, not yet paid.</summary>
    public sealed record TimeSkipComputationResult(CurrencyAmount Currency, float Minutes)
    {
        /// <summary>
        /// Each call pays again, so a result should be applied once.
        /// </summary>
        public void Apply()
        {
            // The long name is needed because the record's own Currency property hides the class
            // of that name.
            Core.Currencies.Currency.Main.AddCurrency(Currency, save: true);
            DudeduGame.EventAggregator?.Trigger(new EventTimePotionClaimed(Minutes, Currency));
        }
    }
}

public sealed record EventTimePotionClaimed(float Minutes, CurrencyAmount Currency) : AEventRewardReceived;
