/*
 * Runs one cooldown that interstitials, finished rewarded videos and spent diamonds can lengthen,
 * and asks the ads service for an interstitial by the configured trigger. With OnVisibleCountdown,
 * a coroutine publishes the seconds left and tries to show an ad at each tick; with
 * OnLastWindowClosing, window events try instead. Both go through ShowInterstitialIfReady, which
 * needs Initialize to have run, an eligible player and an expired cooldown. Initialize waits until
 * the game mode has loaded, and Terminate undoes its subscriptions when the component is
 * destroyed.
 */
namespace Assets.Scripts.Mobile;

/// <summary>
/// Keeps the cooldown between interstitials, and asks for one when it has run out or when the last window closes.
/// </summary>
public sealed class InterstitialDisplayManager : AServiceManager<InterstitialDisplayManager>
{
    private const float TickInterval = 0.2f;

    /// <summary>
    /// Windows that paused the cooldown. Since pauses nest, membership makes sure that a window
    /// pauses it once and that only a window that paused it lifts a pause.
    /// </summary>
    private readonly HashSet<WindowDetail> _suppressingWindows = [];
    private Routine? _tickRoutine;
    private bool _isVideoPlaying;

    public InterstitialConfig Config { get; set; } = new();

    public CooldownTimer Cooldown { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>The whole seconds left on the cooldown at the last tick, or -1 when it is not running.</summary>
    public int Countdown
    {
        get;
        private set
        {
            // Several ticks fall within one second, so listeners are told only when the whole
            // number changes.
            if (field != value)
            {
                field = value;
                OnRemainingCooldownSecondsChanged.Dispatch(value);
            }
        }
    } = -1;

    public Signal<int> OnRemainingCooldownSecondsChanged { get; } = new();

    private static IAds? Ads => AGame.Service<IAds>();

    public void Initialize()
    {
        Ads?.OnRewardedVideoPlayingChangeSignal.AddListener(OnRewardedVideoPlayingChanged);
        Ads?.OnRewardedVideoResultSignal.AddListener(OnRewardedVideoResult);
        Ads?.OnInterstitialClosedSignal.AddListener(OnInterstitialClosed);
        Cooldown.SetUnlessAlreadyLonger(Config.CooldownOnGameLoaded);
        Currency.Instance?.SignalOnDiamondsChange.AddListener(OnDiamondsChanged);
        DudeduGame.EventAggregator?.Register<EventOfflineEarningsDeclined>(OnOfflineEarningsDeclined);
        // Only this trigger needs the tick. A routine from an earlier call is stopped first, so
        // that two never run side by side.
        if (Config.TriggerType == InterstitialTriggerType.OnVisibleCountdown)
        {
            _tickRoutine?.Stop();
            _tickRoutine = AGame.Instance?.StartRoutine(Tick());
        }

        IsInitialized = true;
    }

    public void Terminate()
    {
        Cooldown.Cancel();
        _tickRoutine?.Stop();
        Ads?.OnRewardedVideoPlayingChangeSignal.RemoveListener(OnRewardedVideoPlayingChanged);
        Ads?.OnRewardedVideoResultSignal.RemoveListener(OnRewardedVideoResult);
        Ads?.OnInterstitialClosedSignal.RemoveListener(OnInterstitialClosed);
        Currency.Instance?.SignalOnDiamondsChange.RemoveListener(OnDiamondsChanged);
        DudeduGame.EventAggregator?.Unregister<EventOfflineEarningsDeclined>(OnOfflineEarningsDeclined);
        IsInitialized = false;
    }

    public void ShowInterstitialIfReady(string source)
    {
        if (IsInitialized && IsUserEligible() && Cooldown.IsExpired())
        {
            ShowInterstitial(source);
        }
    }

    /// <summary>
    /// The two load checks come first because the later ones read the saves. By default
    /// MinSessionIndex is 1 and MinUnitLevel 0, so a player who has not yet been presented with
    /// offline earnings is not eligible, and one presentation is enough.
    /// </summary>
    public bool IsUserEligible() =>
        SaveData.IsLoaded
        && GameModeSaveData.Main.IsLoaded
        && SaveData.App.NumTimesOfflineEarningsPresented >= Config.MinSessionIndex
        && GameModeSaveData.Main.Economy.LifetimeLastUnitLevelDiscovered >= Config.MinUnitLevel;

    protected override void OnCreate()
    {
        base.OnCreate();
        RemoteConfigFetcher.GetRecord<InterstitialConfig>("interstitial_config", config => Config = config);
    }

    protected override void OnFirstFrame() => GameMode.DoWhenLoaded(() =>
    {
        Initialize();
        DudeduGame.WindowMgr?.OnWindowEventSignal.AddListener(OnWindowEvent);
    });

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DudeduGame.WindowMgr?.OnWindowEventSignal.RemoveListener(OnWindowEvent);
        Terminate();
    }

    private IEnumerator Tick()
    {
        for (var elapsed = 0f; ; elapsed += Time.UnscaledDelta)
        {
            if (elapsed >= TickInterval)
            {
                // Keeps the remainder, so that ticks do not drift: 0.25 s leaves 0.05 s for the
                // next. A long frame still gives one tick, not several.
                elapsed %= TickInterval;
                // Rounds up: 9.3 s left reads 10, and 0 is not reported while any time remains.
                Countdown = Cooldown.GetSecondsRemaining() is { } seconds ? (int)MathF.Ceiling(seconds) : -1;
                ShowInterstitialIfReady(nameof(InterstitialTriggerType.OnVisibleCountdown));
            }

            yield return null;
        }
    }

    private void ShowInterstitial(string source)
    {
        // The event and the cooldown follow only an ad that the service says it has shown. A
        // refusal leaves the cooldown as it was, so a later trigger can try again.
        if (Ads?.ShowInterstitialIfReady(source) == true)
        {
            DudeduGame.EventAggregator?.Trigger(new EventInterstitialShown(source));
            Cooldown.SetUnlessAlreadyLonger(Config.CooldownAfterInter);
        }
    }

    private void OnWindowEvent(WindowEventType eventType, WindowDetail? window)
    {
        var settings = window?.WindowController as WindowControllerExtended;
        switch (Config.TriggerType, eventType)
        {
            case (InterstitialTriggerType.OnVisibleCountdown, WindowEventType.Opening)
                when settings is { SuppressInterstitialsWhileOpen: true } && window is not null
                    && _suppressingWindows.Add(window):
                Cooldown.Pause();
                break;
            case (InterstitialTriggerType.OnVisibleCountdown, WindowEventType.Closing)
                when window is not null && _suppressingWindows.Remove(window):
                Cooldown.Unpause();
                break;
            // The closing window may still be in the list, hence at most one and not none.
            case (InterstitialTriggerType.OnLastWindowClosing, WindowEventType.Closing)
                when DudeduGame.WindowMgr?.OpenedWindows.Count <= 1 && settings is not { SuppressInterstitialsOnClose: true }:
                ShowInterstitialIfReady(nameof(InterstitialTriggerType.OnLastWindowClosing));
                break;
        }
    }

    // The service merges the news of one frame, so it can say the same thing twice running, whereas pauses nest.
    private void OnRewardedVideoPlayingChanged(bool isPlaying)
    {
        if (_isVideoPlaying != isPlaying)
        {
            _isVideoPlaying = isPlaying;
            Cooldown.SetPaused(isPlaying);
        }
    }

    private void OnRewardedVideoResult(string? locationID, bool finished)
    {
        if (finished)
        {
            Cooldown.SetUnlessAlreadyLonger(Config.CooldownAfterRew);
        }
    }

    /// <summary>
    /// Counts the cooldown from the closing as well: if 40 of its 60 s are left when the ad closes,
    /// it goes back to 60.
    /// </summary>
    private void OnInterstitialClosed() => Cooldown.SetUnlessAlreadyLonger(Config.CooldownAfterInter);

    private void OnDiamondsChanged(double newValue, double diff, Vector3 origin)
    {
        if (diff < 0)
        {
            Cooldown.SetUnlessAlreadyLonger(Config.CooldownAfterGemsSpent);
        }
    }

    /// <summary>
    /// Bypasses ShowInterstitialIfReady, so neither eligibility nor a running cooldown holds this
    /// ad back.
    /// </summary>
    private void OnOfflineEarningsDeclined(EventOfflineEarningsDeclined evt) => ShowInterstitial("OfflineEarningsDeclined");
}
