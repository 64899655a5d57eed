/*
 * Alternates between a cooldown and a box on the board. When CooldownTimer is no longer running, a
 * box goes into the first free slot; on a full board it stays due and is tried again after each
 * merge. Once the box is gone, OnBoostBoxDestroyed starts the next cooldown. The timer's listener
 * is attached only while the feature is open, and ResetState detaches it.
 */
namespace Assets.Scripts.Features.Bonuses;

/// <summary>The pace of boost boxes, in seconds.</summary>
public sealed record BoostBoxConfig
{
    public float SpawnIntervalMin { get; init; } = 60;

    public float SpawnIntervalMax { get; init; } = 90;

    /// <summary>How long a box stays on the board.</summary>
    public float ExpirationDuration { get; init; } = 15;
}

/// <summary>Drops a short-lived box with a bonus on the board, a while after the last one has gone.</summary>
public sealed class BoostBoxBonusManager : ABonusManager, INotifyOnFeatureUnlock
{
    private const float FirstInterval = 5;

    private BoostBoxConfig? _config;
    /// <summary>
    /// True from the moment a box is due until it is placed or the mode ends; it prevents a second
    /// request from adding another merge listener.
    /// </summary>
    private bool _isSpawnPending;

    public required TimerController CooldownTimer { get; init; }

    public BoostBoxConfig Config
    {
        get
        {
            if (_config is null)
            {
                // Defaults go in before the request, so the getter has a value even if no answer
                // comes. A later answer replaces them and affects the next cooldown drawn.
                _config = new BoostBoxConfig();
                RemoteConfigFetcher.GetRecord<BoostBoxConfig>("boost_box", config => _config = config);
            }

            return _config;
        }
    }

    public double GetCooldownTime() => Rng.Range(Config.SpawnIntervalMin, Config.SpawnIntervalMax);

    public bool IsBoostBoxSpawned() => GameMode?.SlotManager?.Slots.Any(slot => slot.Content is BoostBoxController) == true;

    public void RestartCooldownTimer() => CooldownTimer.StartTimer(GetCooldownTime());

    /// <summary>The box has left the board: claimed, expired or sold.</summary>
    public void OnBoostBoxDestroyed(bool claimed) => RestartCooldownTimer();

    public void OnFeatureUnlocked()
    {
        // Started before InitCooldownTimer, which looks at the timer's state and takes anything
        // but Running as a box due.
        CooldownTimer.StartTimer(FirstInterval);
        InitCooldownTimer();
    }

    protected override WindowDefinition? GetBonusWindowDefinition() =>
        DudeduGame.WindowMgr?.GetWindowDefinitionFromID(WindowID.BoxWindow);

    protected override void Initialize()
    {
        var economy = Mode.Economy;
        // While the feature is locked the timer gets no listener, so no box appears until
        // OnFeatureUnlocked.
        if (GlobalData.Get<FeatureUnlockLevels>()?.IsFeatureUnlocked(
            FeatureIDs.BoostBox, economy.CurrentLastUnitLevelDiscovered, economy.LifetimeLastUnitLevelDiscovered) == true)
        {
            InitCooldownTimer();
        }
    }

    protected override void ResetState() => TerminateCooldownTimer();

    protected override void OnShow()
    {
        // Restarts only a cycle that has stalled. A running timer, a due box and a box on the
        // board each lead to the next step by themselves, and a restart would delay it.
        if (CooldownTimer.State != TimerState.Running && !_isSpawnPending && !IsBoostBoxSpawned())
        {
            RestartCooldownTimer();
        }
    }

    private void InitCooldownTimer()
    {
        CooldownTimer.RestartController();
        CooldownTimer.SignalOnTimerStateChange.AddListener(OnCooldownTimerStateChanged);
        // Handles the present state by hand, because a timer that stopped before the listener was
        // added may report no further change.
        OnCooldownTimerStateChanged(CooldownTimer.State);
    }

    private void TerminateCooldownTimer()
    {
        CooldownTimer.SignalOnTimerStateChange.RemoveListener(OnCooldownTimerStateChanged);

        // A box still due here must not land in the next mode, where it may be locked; the expired timer asks again.
        GameMode?.SlotInteractionManager.SignalOnMergeUnits.RemoveListener(RetrySpawnBoostBox);
        _isSpawnPending = false;
    }

    private void OnCooldownTimerStateChanged(TimerState state)
    {
        if (state != TimerState.Running)
        {
            SpawnBoostBoxWhenReady();
        }
    }

    private void SpawnBoostBoxWhenReady()
    {
        if (_isSpawnPending || IsBoostBoxSpawned())
        {
            return;
        }

        // Set before the attempt, because TrySpawnBoostBox clears it on success. Set afterwards,
        // it would stay true and block every later box.
        _isSpawnPending = true;
        if (!TrySpawnBoostBox())
        {
            Mode.SlotInteractionManager.SignalOnMergeUnits.AddListener(RetrySpawnBoostBox);
        }
    }

    private bool TrySpawnBoostBox()
    {
        // A full board and a missing slot manager both count as no room, and the box stays due.
        if (Mode.SlotManager?.GetFirstUnoccupiedSlot() is not { } slot)
        {
            return false;
        }

        Mode.SlotContentManager.SpawnItemInSlot(new BoostBoxSO(ChooseCargoType()), slot, isOnLoad: false);
        _isSpawnPending = false;
        return true;
    }

    /// <summary>
    /// The level is there to fit the merge signal; the retry is the same for all levels.
    /// </summary>
    private void RetrySpawnBoostBox(int level)
    {
        if (TrySpawnBoostBox())
        {
            // Detached only after success, so one due box keeps trying through several merges but
            // is placed once.
            Mode.SlotInteractionManager.SignalOnMergeUnits.RemoveListener(RetrySpawnBoostBox);
        }
    }
}
