/*
 * Adds time to a SpeedMultiplier through a free, a video or a diamond button, and stays open after
 * each activation. The three handlers meet in Activate, which extends the timer, redraws the gauge
 * and triggers an event. While the window is shown, the multiplier's own signals redraw the gauge
 * too. PrepareToOpenWindow has to run before OnShow, because it creates the gauge and stores the
 * multiplier that OnShow subscribes to.
 */
namespace Assets.Scripts.Windows.SpeedUp;

/// <summary>Sells turbo time for videos and diamonds, as often as the player likes.</summary>
public sealed class SpeedUpWindowController : FeatureWindowController
{
    private const float FreeSeconds = 30;

    private SpeedUpDisplay? _speedUpDisplay;
    private SpeedMultiplier? _speedEffect;
    private bool _speedUpActivated;

    public Button? CloseButton { get; init; }

    public VideoButton? VideoButton { get; init; }

    public PurchaseWithDiamondsButton? PurchaseWithDiamondsButton { get; init; }

    /// <summary>A free taste, shown until the mode's turbo has run for the first time.</summary>
    public Button? FreeButton { get; init; }

    public Label? SecPerActivationDisplay { get; init; }

    public LocalizationParams? SecPerActivationParams { get; init; }

    /// <summary>Holds the gauge of the current skin.</summary>
    public required TemplateSwitcher SpeedUpDisplaySwitcher { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        var gauge = GameMode.Active.GameModeSkin.SpeedUpDisplayTemplate;
        // Taken anew at each opening, because the template depends on the active mode's skin. The
        // instance then needs Prepare, since it asks the multiplier whether nitro is on.
        _speedUpDisplay = SpeedUpDisplaySwitcher.SetCurrentInstance<SpeedUpDisplay>(gauge);
        if (context is SpeedUpWindowContext { SpeedEffect: var effect })
        {
            _speedEffect = effect;
            _speedUpDisplay.Prepare(effect);
        }

        var added = "+" + DateTimeHelper.TimeToIntervalDigital(SpeedMultiplier.SecondsPerActivation, ":");
        SecPerActivationDisplay?.Text = added;
        SecPerActivationParams?.SetParameterValue("PARAM1", added);
        // Without a multiplier the comparison is with null and gives false, so the button is
        // hidden then as well.
        FreeButton?.SceneObject.SetActive(_speedEffect?.State == TimerState.NotRunning);
        _speedUpActivated = false;
    }

    public override void HandleBackKeyPress() => CloseWithResult();

    public void UpdateTimeDisplay(double secondsRemaining) => _speedUpDisplay?.UpdateTimeDisplay(secondsRemaining);

    /// <summary>
    /// No video and no diamonds: the event carries null and 0, which tells this activation from a
    /// video's true and a purchase's false.
    /// </summary>
    public void FirstTimeFreeActivation() => Activate(FreeSeconds, adWatched: null, gemsSpent: 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        CloseButton?.Clicked.AddListener(CloseWithResult);
        FreeButton?.Clicked.AddListener(FirstTimeFreeActivation);
        VideoButton?.SignalVideoWatched.AddListener(OnVideoWatched);
        PurchaseWithDiamondsButton?.SignalOnPurchaseSuccess.AddListener(OnBoughtWithDiamonds);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (_speedEffect is not null)
        {
            _speedEffect.SignalOnTimeChange.AddListener(UpdateTimeDisplay);
            _speedEffect.SignalOnTimerStateChange.AddListener(OnStateChanged);
            // Draws the gauge at once instead of leaving it as it was until the first signal.
            OnStateChanged(_speedEffect.State);
        }
    }

    /// <summary>
    /// The multiplier's listeners last only while the window is shown, as the next opening may
    /// bring another multiplier. The buttons' listeners belong to the window and are added once, in
    /// OnCreate.
    /// </summary>
    protected override void OnHide()
    {
        base.OnHide();
        _speedEffect?.SignalOnTimeChange.RemoveListener(UpdateTimeDisplay);
        _speedEffect?.SignalOnTimerStateChange.RemoveListener(OnStateChanged);
    }

    /// <summary>
    /// The state only prompts a redraw; the time is read from the multiplier. That can't be null
    /// here, because OnShow checks it before calling or subscribing this method.
    /// </summary>
    private void OnStateChanged(TimerState state) => UpdateTimeDisplay(_speedEffect!.GetRemainingTimeInSeconds());

    private void OnVideoWatched() => Activate(SpeedMultiplier.SecondsPerActivation, adWatched: true, gemsSpent: 0);

    private void OnBoughtWithDiamonds() =>
        Activate(SpeedMultiplier.SecondsPerActivation, adWatched: false, PurchaseWithDiamondsButton!.DiamondCost);

    private void Activate(float seconds, bool? adWatched, double gemsSpent)
    {
        // With no multiplier nothing is added, and no event or result claims an activation.
        if (_speedEffect is not { } turbo)
        {
            return;
        }

        turbo.AddTimeOrStart(seconds);
        // Also renews the gauge's NitroActive, so that closing right after an activation reports
        // the new state.
        UpdateTimeDisplay(turbo.GetRemainingTimeInSeconds());
        FreeButton?.SceneObject.SetActive(false);
        _speedUpActivated = true;
        DudeduGame.EventAggregator?.Trigger(new EventSpeedUpActivated(adWatched, gemsSpent, seconds, turbo.MultiplierValue));
    }

    /// <summary>
    /// Both the close button and the back key end here, so either way the result tells whether
    /// anything was activated since the opening.
    /// </summary>
    private void CloseWithResult() =>
        CloseWindow(new SpeedUpWindowResult(_speedUpActivated, _speedUpDisplay?.NitroActive == true));

    public sealed record SpeedUpWindowContext(SpeedMultiplier SpeedEffect);

    public sealed record SpeedUpWindowResult(bool SpeedUpActivated, bool IsNitro);
}
