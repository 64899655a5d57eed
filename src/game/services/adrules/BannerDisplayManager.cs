/*
 * Reacts to screen, window and game-mode events by setting what the current view allows or whether
 * the banner is suspended, then trying to show or hide it. Showing needs four things together: not
 * visible yet, unlocked by level, not suspended and allowed by the view; hiding only needs a
 * visible banner. Windows that state a wish save the previous permission on a stack for the way
 * back. Once no window is left, the active screen decides again.
 */
namespace Assets.Scripts.Mobile;

/// <summary>
/// Shows the banner while the screen or top window wants it, once a unit level is reached, and not between modes.
/// </summary>
public sealed class BannerDisplayManager : Component
{
    private readonly Stack<bool> _bannerStatesStack = [];
    private bool _isBannerVisible;
    private bool _isBannerAllowedInCurrentView;
    private bool _isBannerSuspended;
    private int _showFromCarLevel = 2;
    private bool _unlocked;

    public void AllowBannerInCurrentView()
    {
        _isBannerAllowedInCurrentView = true;
        TryShowBanner();
    }

    public void DisallowBannerInCurrentView()
    {
        _isBannerAllowedInCurrentView = false;
        TryHideBanner();
    }

    /// <summary>
    /// The view's permission is kept while suspended, so resuming can bring the banner back without
    /// a new screen or window event.
    /// </summary>
    public void SetBannerSuspended(bool suspended)
    {
        _isBannerSuspended = suspended;
        if (suspended)
        {
            TryHideBanner();
        }
        else
        {
            TryShowBanner();
        }
    }

    public void SuspendBanner() => SetBannerSuspended(true);

    public void ResumeBanner() => SetBannerSuspended(false);

    protected override void OnCreate() => RemoteConfigFetcher.GetInt("banner_min_lvl", level => _showFromCarLevel = level);

    protected override void OnFirstFrame()
    {
        DudeduGame.ScreenMgr?.OnScreenChangedSignal.AddListener(OnScreenChanged);
        DudeduGame.WindowMgr?.OnWindowEventSignal.AddListener(OnWindowEvent);
        DudeduGame.EventAggregator?.Register<EventGameModeTransition>(OnGameModeTransition);
    }

    protected override void OnDestroy()
    {
        DudeduGame.ScreenMgr?.OnScreenChangedSignal.RemoveListener(OnScreenChanged);
        DudeduGame.WindowMgr?.OnWindowEventSignal.RemoveListener(OnWindowEvent);
        DudeduGame.EventAggregator?.Unregister<EventGameModeTransition>(OnGameModeTransition);
    }

    private void TryShowBanner()
    {
        TryUnlock();
        if (!_isBannerVisible && _unlocked && !_isBannerSuspended && _isBannerAllowedInCurrentView)
        {
            // Follows the ads service's answer, so a refusal leaves the flag false and the next
            // attempt asks again.
            _isBannerVisible = AGame.Service<IAds>()?.ShowBanner(BannerPosition.Bottom, BannerSize.Normal) == true;
        }
    }

    /// <summary>
    /// Latches: once the level is reached it is not checked again, even if a mode with a lower
    /// level becomes current or the configured level rises. Before that, a mode whose save has not
    /// loaded does not unlock the banner.
    /// </summary>
    private void TryUnlock() =>
        _unlocked = _unlocked
            || (GameMode.Current is { SaveData.IsLoaded: true } mode
                && mode.Economy.LifetimeLastUnitLevelDiscovered >= _showFromCarLevel);

    private void TryHideBanner()
    {
        if (_isBannerVisible)
        {
            AGame.Service<IAds>()?.HideBanner(BannerPosition.All);
            _isBannerVisible = false;
        }
    }

    private void OnGameModeTransition(EventGameModeTransition eventData) => SetBannerSuspended(!eventData.Finished);

    private void OnScreenChanged(string? screenName)
    {
        // Reads the active controller instead of the name, which is why OnWindowClosed can pass
        // null. A controller of another type leaves the permission as it is.
        switch (DudeduGame.ScreenMgr?.ActiveSceneController)
        {
            case DudeduBaseScreenController { ShowBanner: true }:
                AllowBannerInCurrentView();
                break;
            case DudeduBaseScreenController:
                DisallowBannerInCurrentView();
                break;
        }
    }

    private void OnWindowEvent(WindowEventType eventType, WindowDetail? window)
    {
        var wantsBanner = (window?.WindowController as WindowControllerExtended)?.ShowBanner;
        switch (eventType)
        {
            case WindowEventType.Opening when wantsBanner == false:
                _bannerStatesStack.Push(_isBannerAllowedInCurrentView);
                DisallowBannerInCurrentView();
                break;
            case WindowEventType.Open when wantsBanner == true:
                _bannerStatesStack.Push(_isBannerAllowedInCurrentView);
                AllowBannerInCurrentView();
                break;
            // Hides the banner already at Closing when the saved state forbids it; when it allows
            // one, the banner waits for Closed. Over a screen that allows banners, a window that
            // forbids them pushes true, and Closed pops it and shows the banner again.
            case WindowEventType.Closing when _bannerStatesStack.TryPeek(out var willBeAllowed) && !willBeAllowed:
                DisallowBannerInCurrentView();
                break;
            case WindowEventType.Closed:
                OnWindowClosed();
                break;
        }
    }

    private void OnWindowClosed()
    {
        if (_bannerStatesStack.TryPop(out var wasAllowed) && wasAllowed)
        {
            AllowBannerInCurrentView();
        }

        if (DudeduGame.WindowMgr?.OpenedWindows.Count == 0)
        {
            OnScreenChanged(null);
        }
    }
}
