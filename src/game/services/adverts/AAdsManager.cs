/*
 * Stands between the ad sources and the game's listeners. LinkAdvertSignals connects a source's
 * signals to handlers that fill the pending fields, and OnFrame empties those fields into the
 * public signals, so these listeners run in the frame update and not inside a source's callback.
 * Subclasses supply the showing and the readiness, and must themselves report when a rewarded
 * video starts or stops playing, as LinkAdvertSignals links nothing for that. Banner visibility
 * and UpdateRewardedVideoAvailability skip the pending fields and dispatch at once.
 */
namespace Quor.Adverts;

/// <summary>
/// The base of the ads service. A source's callback only stores its news; the next frame raises one signal of each kind, with
/// the last value stored.
/// </summary>
public abstract class AAdsManager : AServiceManager<IAds>, IAds
{
    /// <summary>
    /// Null means no news in these fields, so false can wait as a value of its own. If playing goes
    /// true and then false within one frame, only false is raised.
    /// </summary>
    private bool? _pendingVideoAvailability;
    private (string? UniqueVideoID, bool Completed)? _pendingVideoResult;
    private bool? _pendingVideoPlaying;
    private bool? _pendingPopupLoaded;
    private bool? _pendingPopupClosed;
    private bool? _pendingInterstitialLoaded;
    private bool? _pendingInterstitialClosed;

    public int MatchesPlayedForPopup { get; init; } = 4;
    public int MatchesPlayedForInterstitial { get; init; } = 10;
    public bool IsDeveloper { get; init; }

    public abstract bool IsPopupReady { get; }
    public abstract bool IsInterstitialReady { get; }
    public abstract bool IsRewardedVideoReady { get; }
    public abstract bool IsBannerReady { get; }

    public virtual bool IsRewardedVideoTurnedOff => false;

    public Signal<bool> OnRewardedVideoAvailabilityChangeSignal { get; } = new();
    public Signal<string?, bool> OnRewardedVideoResultSignal { get; } = new();
    public Signal<bool> OnRewardedVideoPlayingChangeSignal { get; } = new();
    public Signal<bool> OnPopupLoadedSignal { get; } = new();
    public Signal OnPopupClosedSignal { get; } = new();
    public Signal<bool> OnInterstitialLoadedSignal { get; } = new();
    public Signal OnInterstitialClosedSignal { get; } = new();
    public Signal<bool> OnBannerVisibilityChangSignal { get; } = new();

    public abstract bool ShowPopupIfReady(string? source);

    /// <summary>
    /// Must return true only when an ad is shown: InterstitialDisplayManager raises its event and
    /// sets its cooldown on that answer.
    /// </summary>
    public abstract bool ShowInterstitialIfReady(string? source);

    public abstract bool ShowRewardedVideoIfReady(string locationID);

    public abstract bool PreloadBanner(BannerPosition position, BannerSize size);

    /// <summary>
    /// BannerDisplayManager takes true to mean that the banner is visible and stops asking; after
    /// false it tries again at its next chance.
    /// </summary>
    public abstract bool ShowBanner(BannerPosition position, BannerSize size);

    public abstract void HideBanner(BannerPosition position);

    public abstract void DestroyBanner();

    public abstract List<AAdverts?> GetAdverts();

    /// <summary>
    /// OfType also drops the null entries that the list may hold.
    /// </summary>
    public List<T> GetAdverts<T>() where T : AAdverts => [.. GetAdverts().OfType<T>()];

    public void UpdateRewardedVideoAvailability() => OnRewardedVideoAvailabilityChangeSignal.Dispatch(IsRewardedVideoReady);

    /// <summary>Listens to the kinds of ad that are enabled now; one enabled later is never heard.</summary>
    protected void LinkAdvertSignals(AAdverts? advertsSystem)
    {
        // A null source, or one that lacks a kind of ad, is passed over without an error.
        if (advertsSystem?.RewardedVideo is { } video)
        {
            video.OnVideoWatchResultSignal.AddListener(OnRewardedVideoWatchResult);
            video.OnVideoLoadedChangeSignal.AddListener(OnRewardedVideoAvailabilityChange);
        }

        if (advertsSystem?.Interstitial is { } interstitial)
        {
            interstitial.OnInterstitialLoadedChangeSignal.AddListener(OnInterstitialLoaded);
            interstitial.OnInterstitialClosedSignal.AddListener(OnInterstitialClosed);
        }

        if (advertsSystem?.Popup is { } popup)
        {
            popup.OnPopupLoadedChangeSignal.AddListener(OnPopupLoaded);
            popup.OnPopupClosedSignal.AddListener(OnPopupClosed);
        }
    }

    protected void OnRewardedVideoAvailabilityChange(bool loaded) => _pendingVideoAvailability = loaded;

    /// <summary>
    /// An override that does not call this one must store the result itself, or
    /// OnRewardedVideoResultSignal is not raised.
    /// </summary>
    protected virtual void OnRewardedVideoWatchResult(string? uniqueVideoID, bool completed) =>
        _pendingVideoResult = (uniqueVideoID, completed);

    protected void OnRewardedVideoPlayingChange(bool playing) => _pendingVideoPlaying = playing;

    protected void OnPopupLoaded(bool loaded) => _pendingPopupLoaded = loaded;

    protected virtual void OnPopupClosed() => _pendingPopupClosed = true;

    protected void OnInterstitialLoaded(bool loaded) => _pendingInterstitialLoaded = loaded;

    protected virtual void OnInterstitialClosed() => _pendingInterstitialClosed = true;

    protected virtual void OnBannerVisibilityChange(bool visible) => OnBannerVisibilityChangSignal.Dispatch(visible);

    // Listeners rely on this order: a video's result comes before the end of its playing.
    protected override void OnFrame()
    {
        Raise(ref _pendingVideoAvailability, OnRewardedVideoAvailabilityChangeSignal);
        // The pattern matches only when a result is waiting. The field is cleared before the
        // dispatch, so that a result stored by a listener meanwhile is kept for the next frame.
        if (_pendingVideoResult is var (uniqueVideoID, completed))
        {
            _pendingVideoResult = null;
            OnRewardedVideoResultSignal.Dispatch(uniqueVideoID, completed);
        }

        Raise(ref _pendingVideoPlaying, OnRewardedVideoPlayingChangeSignal);
        Raise(ref _pendingPopupLoaded, OnPopupLoadedSignal);
        Raise(ref _pendingPopupClosed, OnPopupClosedSignal);
        Raise(ref _pendingInterstitialLoaded, OnInterstitialLoadedSignal);
        Raise(ref _pendingInterstitialClosed, OnInterstitialClosedSignal);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnRewardedVideoAvailabilityChangeSignal.RemoveAllListeners();
        OnRewardedVideoResultSignal.RemoveAllListeners();
        OnRewardedVideoPlayingChangeSignal.RemoveAllListeners();
        OnPopupLoadedSignal.RemoveAllListeners();
        OnPopupClosedSignal.RemoveAllListeners();
        OnInterstitialLoadedSignal.RemoveAllListeners();
        OnInterstitialClosedSignal.RemoveAllListeners();
    }

    /// <summary>
    /// Clearing first also means that news whose listener throws is not raised again at the next
    /// frame.
    /// </summary>
    private static void Raise(ref bool? pending, Signal<bool> signal)
    {
        if (pending is { } value)
        {
            pending = null;
            signal.Dispatch(value);
        }
    }

    /// <summary>
    /// The closed handlers store nothing but true, so the presence of a value is the whole message
    /// and none is passed on.
    /// </summary>
    private static void Raise(ref bool? pending, Signal signal)
    {
        if (pending.HasValue)
        {
            pending = null;
            signal.Dispatch();
        }
    }
}
