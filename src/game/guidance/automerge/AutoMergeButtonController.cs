/*
 * Keeps the button in step with the active mode's AutoHandManager and passes on the seconds that a
 * click or a video earns. OnShow attaches the buttons, and FollowManager attaches the manager's
 * timers once a mode is loaded; OnHide detaches both. A state change of either timer runs
 * UpdateState, which reads both timers afresh instead of trusting the event's argument, while the
 * cooldown's time signal moves only the fill.
 */
namespace Assets.Scripts.Guidance.AutoMerging;

/// <summary>The HUD button that starts auto-merge, for free or for a video, and shows its time and cooldown.</summary>
public sealed class AutoMergeButtonController : MultiStateButton
{
    private AutoHandManager? _manager;

    public SceneObject[] RunningStateGO { get; init; } = [];
    public SceneObject[] CooldownStateGO { get; init; } = [];
    public SceneObject[] NotRunningStateGO { get; init; } = [];

    /// <summary>Every click adds time, so this must not be listed under <see cref="RunningStateGO"/>.</summary>
    public required Button FreeButton { get; init; }

    public required VideoButton VideoButton { get; init; }
    public required Image CooldownFill { get; init; }
    public required TimerDisplay TimerDisplay { get; init; }
    public required Label TextSecVideo { get; init; }

    private bool IsCoolingDown => _manager?.CooldownTimer.State == TimerState.Running;

    protected override void OnFirstFrame() => TextSecVideo.Text = $"+{AutoHandManager.SecVideo:0}s";

    protected override void OnShow()
    {
        FreeButton.Clicked.AddListener(OnFreeClicked);
        VideoButton.SignalVideoWatched.AddListener(OnVideoWatched);
        GameMode.DoWhenLoaded(FollowManager);
    }

    protected override void OnHide()
    {
        FreeButton.Clicked.RemoveListener(OnFreeClicked);
        VideoButton.SignalVideoWatched.RemoveListener(OnVideoWatched);
        _manager?.AutoHandTimer.SignalOnTimerStateChange.RemoveListener(OnTimerStateChanged);
        _manager?.CooldownTimer.SignalOnTimerStateChange.RemoveListener(OnTimerStateChanged);
        _manager?.CooldownTimer.SignalOnTimeChange.RemoveListener(UpdateCooldown);
    }

    private void FollowManager()
    {
        // The mode may finish loading after the button was hidden again; listeners attached then
        // would have missed their removal in OnHide.
        if (IsVisible)
        {
            _manager = GameMode.Active.AutoHandManager;
            _manager.AutoHandTimer.SignalOnTimerStateChange.AddListener(OnTimerStateChanged);
            _manager.CooldownTimer.SignalOnTimerStateChange.AddListener(OnTimerStateChanged);
            _manager.CooldownTimer.SignalOnTimeChange.AddListener(UpdateCooldown);
            TimerDisplay.TimerController = _manager.AutoHandTimer;
            UpdateState();
        }
    }

    private void OnTimerStateChanged(TimerState state) => UpdateState();

    private void UpdateState()
    {
        if (_manager is null)
        {
            return;
        }

        var cooldown = IsCoolingDown;
        // Cooldown takes precedence, so the two are never true together. While the manager is
        // paused its play timer is expired, and with no cooldown all three lists are then
        // inactive.
        var running = !cooldown && _manager.AutoHandTimer.State == TimerState.Running;
        FreeButton.Interactable = !_manager.IsPaused;

        // States are gathered by object before any is applied, so an object listed under several
        // states gets a single SetActive call.
        var shown = new Dictionary<SceneObject, bool>();
        UpdateObjsStateLists(CooldownStateGO, cooldown, shown);
        UpdateObjsStateLists(RunningStateGO, running, shown);
        UpdateObjsStateLists(NotRunningStateGO, !cooldown && !running && !_manager.IsPaused, shown);
        foreach (var (item, active) in shown)
        {
            item.SetActive(active);
        }

        UpdateCooldown(cooldown ? _manager.CooldownTimer.GetRemainingTimeInSeconds() : 0);
    }

    /// <summary>
    /// With a cooldown of 120 seconds, 30 left give a fill of 0.25; at zero or below the fill is
    /// empty and nothing is divided.
    /// </summary>
    private void UpdateCooldown(double seconds) =>
        CooldownFill.FillAmount = seconds > 0 ? (float)(seconds / AutoHandManager.SecCooldown) : 0;

    private void OnFreeClicked()
    {
        if (!IsCoolingDown)
        {
            Activate(adWatched: false, AutoHandManager.SecFree);
        }
    }

    /// <summary>
    /// Needs no cooldown check, because AddSeconds expires the cooldown itself: a video cuts the
    /// wait short, whereas a free click has to sit it out.
    /// </summary>
    private void OnVideoWatched() => Activate(adWatched: true, AutoHandManager.SecVideo);

    private void Activate(bool adWatched, float seconds)
    {
        _manager?.AddSeconds(seconds);
        // Reports the seconds as passed in, without the prestige bonus that AddSeconds puts on
        // top.
        DudeduGame.EventAggregator?.Trigger(new EventAutoMergeActivated(adWatched, seconds));
    }
}
