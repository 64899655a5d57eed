using Newtonsoft.Json;

namespace Assets.Scripts.Guidance.AutoMerging;

/// <summary>Lets a hand play the board while a timer runs. Its object is active only for that time.</summary>
public sealed class AutoHandManager : AHandManager
{
    private const string RemoteConfigId = "auto_merge";
    private const float DelayAfterBox = 0.5f;

    private static AutoMergeConfig? _config;

    private double? _pausedTimeRemaining;
    private bool _isApplicationQuitting;
    private bool _isRunning;

    static AutoHandManager() => Runtime.OnStop(() => _config = null);

    /// <summary>Seconds of play for a tap on the free button.</summary>
    public static float SecFree => Config.SecFree;

    /// <summary>Seconds of play for a video.</summary>
    public static float SecVideo => Config.SecVideo;

    /// <summary>Seconds from the end of play until the free button works again.</summary>
    public static float SecCooldown => Config.SecCooldown;

    /// <summary>Seconds between two moves.</summary>
    public float DelayBetweenHints { get; init; } = 0.3f;

    /// <summary>Both timers need an object other than the manager's, or they would stop with it.</summary>
    public required TimerController AutoHandTimer { get; init; }

    public required TimerController CooldownTimer { get; init; }

    public bool IsPaused => _pausedTimeRemaining is not null;

    private static AutoMergeConfig Config
    {
        get
        {
            if (_config is null)
            {
                _config = new AutoMergeConfig { SecFree = 20, SecVideo = 200, SecCooldown = 120 };
                RemoteConfigFetcher.GetRecord<AutoMergeConfig>(RemoteConfigId, static remote => _config = remote);
            }

            return _config;
        }
    }

    private bool IsCoolingDown => CooldownTimer.State == TimerState.Running;

    public void AddSeconds(float seconds)
    {
        // A video can end after its mode was taken down, as when the event is over on the player's return: the time has
        // no board left to play.
        if (GameMode is null)
        {
            return;
        }

        seconds += Math.Max(MathF.Round(Mode.Economy.PrestigeAutoplayUpgrade), 0);
        ExpireNow(CooldownTimer);
        if (_pausedTimeRemaining is not null)
        {
            _pausedTimeRemaining += seconds;
        }
        else if (AutoHandTimer.State == TimerState.Running)
        {
            AutoHandTimer.AddTime(seconds);
        }
        else
        {
            AutoHandTimer.StartTimer(seconds);
        }

        if (!SaveData.App.HasEverActivatedAutoMerge)
        {
            FillBoardWithBoxes();
            SaveData.App.HasEverActivatedAutoMerge = true;
        }
    }

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        UnpauseTimerIfPaused();
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);

        // Being destroyed hides the view too, without a parent; the time left must then stay in the saved timer.
        if (parentView is not null)
        {
            PauseTimerIfRunning();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DudeduGame.Instance?.SignalOnApplicationPause.AddListener(HandleApplicationPause);
        DudeduGame.Instance?.SignalOnApplicationQuit.AddListener(HandleApplicationQuit);
    }

    protected override void OnDestroy()
    {
        AutoHandTimer.SignalOnTimerStateChange.RemoveListener(OnTimerStateChanged);
        UnpauseTimerIfPaused();
        DudeduGame.Instance?.SignalOnApplicationPause.RemoveListener(HandleApplicationPause);
        DudeduGame.Instance?.SignalOnApplicationQuit.RemoveListener(HandleApplicationQuit);
        base.OnDestroy();
    }

    protected override void Initialize()
    {
        _isRunning = false;
        AutoHandTimer.SignalOnTimerStateChange.AddListener(OnTimerStateChanged);
        OnTimerStateChanged(AutoHandTimer.State);
        base.Initialize();
        UnpauseTimerIfPaused();
    }

    protected override void ResetState()
    {
        PauseTimerIfRunning();
        AutoHandTimer.SignalOnTimerStateChange.RemoveListener(OnTimerStateChanged);
    }

    protected override void OnFrame()
    {
        if (IsMoveDue && !TrySuggestAction())
        {
            HelpHand.FadeOutImmediately();
            UpdateNextCheckTime();
        }
    }

    protected override bool TrySuggestAction()
    {
        var draggable = GetUnitSlotsByLevelDict(draggableOnly: true);
        var units = GetUnitSlotsByLevelDict(draggableOnly: false);
        Action onFinished = UpdateNextCheckTime;
        return TrySuggestOpenBox(1, OnOpenedBox)
            || TrySuggestMerge(draggable, 1, onFinished)
            || TrySuggestReturnUnitForMerge(units, 1, onFinished)
            || TrySuggestSendToEarningArea(draggable, 1, onFinished)
            || TryClearSlotIfClogged(units, onFinished);
    }

    protected override void UpdateNextCheckTime() => NextCheckTime = Time.UnscaledNow + DelayBetweenHints;

    /// <summary>A timer would notice its expiry only in the next frame, and a paused game has none.</summary>
    private static void ExpireNow(TimerController timer)
    {
        timer.ExpireTimer();
        timer.RestartController();
    }

    private void OnOpenedBox() => NextCheckTime = Time.UnscaledNow + DelayAfterBox;

    /// <summary>On a full board, sells the lowest unit if a quick buy would bring a better one.</summary>
    private bool TryClearSlotIfClogged(UnitSlotsByLevel units, Action onFinished)
    {
        if (SlotManager?.GetNumFreeSlots() != 0)
        {
            return false;
        }

        for (var level = 1; level <= Math.Min(units.TopLevel, InstantBuyLevel - 1); level++)
        {
            if (units[level] is [.., var slot] && Scenes.FindFirst<TrashBin>() is { } bin)
            {
                ThrowAway(slot, bin, onFinished);
                return true;
            }
        }

        return false;
    }

    private void ThrowAway(SlotController slot, TrashBin bin, Action onFinished)
    {
        var hand = (AutoHandController)HelpHand;
        var position = GetDragPositionForSlot(slot);
        if (UnitSlotsByLevel.IsOnTrack(slot))
        {
            hand.ShowTapGuide(position, 1, DragToBin);
        }
        else
        {
            DragToBin();
        }

        void DragToBin()
        {
            // The bin takes drops only while the HUD has its drag-time look.
            hand.SuppressButtonSwitching = false;
            hand.ShowDragGuide(position, bin.Transform.Position, 1, () =>
            {
                onFinished();
                hand.SuppressButtonSwitching = true;
            });
        }
    }

    private void FillBoardWithBoxes()
    {
        var level = Mode.Economy.GetFreeUnitBoxLevel();
        while (SlotManager?.GetFirstUnoccupiedSlot() is { } slot)
        {
            Mode.UnitBoxManager.SpawnBox(level, 0, slot);
        }
    }

    private void OnTimerStateChanged(TimerState newState)
    {
        // A timer that ran out long ago is announced as expired again at every start, which must not cost a cooldown.
        var hasJustExpired = _isRunning && newState == TimerState.Expired;
        _isRunning = newState == TimerState.Running;
        SceneObject.SetActive(_isRunning);
        Mode.HelpHandManager.SetSuppressed(this, _isRunning);
        if (hasJustExpired && !IsCoolingDown && !IsPaused)
        {
            CooldownTimer.StartTimer(SecCooldown);
        }
    }

    private void HandleApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            PauseTimerIfRunning();
        }
        else if (IsViewVisible)
        {
            UnpauseTimerIfPaused();
        }
    }

    private void HandleApplicationQuit()
    {
        UnpauseTimerIfPaused();
        _isApplicationQuitting = true;
    }

    private void PauseTimerIfRunning()
    {
        if (!_isApplicationQuitting && !IsPaused && !IsCoolingDown && AutoHandTimer.State == TimerState.Running)
        {
            _pausedTimeRemaining = AutoHandTimer.GetRemainingTimeInSeconds();
            ExpireNow(AutoHandTimer);
        }
    }

    private void UnpauseTimerIfPaused()
    {
        if (_pausedTimeRemaining is { } seconds)
        {
            _pausedTimeRemaining = null;
            AutoHandTimer.StartTimer(seconds);
        }
    }
}

/// <summary>The remote durations of auto-merge, in seconds.</summary>
public sealed class AutoMergeConfig
{
    [JsonProperty] public float SecFree { get; set; } = 10;
    [JsonProperty] public float SecVideo { get; set; } = 300;
    [JsonProperty] public float SecCooldown { get; set; } = 60;
}
