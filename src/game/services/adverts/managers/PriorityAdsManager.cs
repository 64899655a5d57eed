/*
 * Joins three lists of ad sources into one sequence and answers requests for full-screen ads by
 * walking it until a source has that kind loaded. The search is repeated at each call, so a
 * readiness answer reserves nothing, while the banner source is chosen once and kept. On the first
 * frame each source is passed to LinkAdvertSignals. The overridden handlers for a video's result
 * and an interstitial's close then undo the muting and the playing state that the show methods
 * set.
 */
namespace Quor.Adverts.Managers;

/// <summary>Asks three groups of ad sources in a fixed order, and shows the first ad that is loaded.</summary>
public class PriorityAdsManager : AAdsManager
{
    /// <summary>
    /// Filled by the first lookup that finds a banner and kept from then on, so that hiding and
    /// destroying reach the same banner that was shown.
    /// </summary>
    private IBannerAds? _currentBannerAds;
    private bool _bannerVisible;

    private enum AdType
    {
        Interstitial,
        RewardedVideo,
        Popup,
    }

    public AAdverts?[] FirstPriority { get; init; } = [];

    /// <summary>Despite its name, always asked from its first entry.</summary>
    public AAdverts?[] MiddleRoundRobin { get; init; } = [];

    public AAdverts?[] BackFill { get; init; } = [];

    /// <summary>Asked first for interstitials and videos in developer mode.</summary>
    public AAdverts? MockAdverts { get; init; }

    public bool MuteOnInterstitial { get; init; } = true;

    public override bool IsInterstitialReady => GetHighestPriorityLoadedInterstitial() is not null;

    public override bool IsPopupReady => GetHighestPriorityLoadedPopup() is not null;

    public override bool IsRewardedVideoReady => GetHighestPriorityLoadedVideo() is not null;

    public override bool IsBannerReady => throw new NotImplementedException();

    /// <summary>
    /// Built at the first read, in the order first, middle, back fill. The entries are copied here,
    /// so replacing one in its array later has no effect; null entries stay in and are skipped by
    /// the lookups.
    /// </summary>
    private AAdverts?[] Networks => field ??= [.. FirstPriority, .. MiddleRoundRobin, .. BackFill];

    public override bool ShowInterstitialIfReady(string? source)
    {
        // No loaded ad gives null and a refusal gives false; both end here, so muting and notices
        // follow only an ad that its source accepted.
        if (GetHighestPriorityLoadedInterstitial()?.ShowIfReady() != true)
        {
            return false;
        }

        if (MuteOnInterstitial)
        {
            MuteSoundsAndMusic();
        }

        NotifyOnShownListeners(AdType.Interstitial);
        return true;
    }

    public override bool ShowPopupIfReady(string? source)
    {
        if (GetHighestPriorityLoadedPopup()?.ShowIfReady(source) != true)
        {
            return false;
        }

        NotifyOnShownListeners(AdType.Popup);
        return true;
    }

    public override bool ShowRewardedVideoIfReady(string locationID)
    {
        if (GetHighestPriorityLoadedVideo()?.ShowIfReady(locationID) != true)
        {
            return false;
        }

        // OnRewardedVideoWatchResult reverses these steps, so a source that answered true must
        // report an end, or the sound stays muted and the video counts as playing.
        OnRewardedVideoPlayingChange(true);
        MuteSoundsAndMusic();
        NotifyOnShownListeners(AdType.RewardedVideo);
        return true;
    }

    public override bool PreloadBanner(BannerPosition position, BannerSize size)
    {
        var banner = GetHighestPriorityBanner();
        banner?.Preload(position, size);
        return banner is not null;
    }

    public override bool ShowBanner(BannerPosition position, BannerSize size)
    {
        // True means that the source took the request. The banner may still be loading, and
        // HideBanner must be able to withdraw it even then.
        _bannerVisible = GetHighestPriorityBanner()?.ShowIfReady(position, size) == true;
        if (_bannerVisible)
        {
            OnBannerVisibilityChange(true);
        }

        return _bannerVisible;
    }

    public override void HideBanner(BannerPosition position)
    {
        if (_currentBannerAds is not null && _bannerVisible)
        {
            _currentBannerAds.Hide(position);
            _bannerVisible = false;
            OnBannerVisibilityChange(false);
        }
    }

    public override void DestroyBanner()
    {
        // Visibility is not asked for here, unlike in HideBanner, so a banner that was only
        // preloaded can be released too.
        if (_currentBannerAds is not null)
        {
            _currentBannerAds.DestroyBanner();
            _bannerVisible = false;
            OnBannerVisibilityChange(false);
        }
    }

    public override List<AAdverts?> GetAdverts() => MockAdverts.IsAlive() ? [.. Networks, MockAdverts] : [.. Networks];

    protected override void OnFirstFrame() => GetAdverts().ForEach(LinkAdvertSignals);

    /// <summary>For a game whose ads have a sound of their own.</summary>
    protected virtual void MuteSoundsAndMusic()
    {
    }

    protected virtual void UnmuteSoundsAndMusic()
    {
    }

    protected override void OnRewardedVideoWatchResult(string? uniqueVideoID, bool completed)
    {
        UnmuteSoundsAndMusic();
        base.OnRewardedVideoWatchResult(uniqueVideoID, completed);
        OnRewardedVideoPlayingChange(false);
    }

    protected override void OnInterstitialClosed()
    {
        if (MuteOnInterstitial)
        {
            UnmuteSoundsAndMusic();
        }

        base.OnInterstitialClosed();
    }

    private static IFullScreenAds? AdsOf(AAdverts? network, AdType adType) => adType switch
    {
        AdType.Interstitial => network?.Interstitial,
        AdType.RewardedVideo => network?.RewardedVideo,
        _ => network?.Popup,
    };

    private IInterstitialAds? GetHighestPriorityLoadedInterstitial() => FindLoaded(AdType.Interstitial)?.Interstitial;

    private IPopupAds? GetHighestPriorityLoadedPopup() => FindLoaded(AdType.Popup)?.Popup;

    private IRewardedVideoAds? GetHighestPriorityLoadedVideo() => FindLoaded(AdType.RewardedVideo)?.RewardedVideo;

    /// <summary>
    /// Takes the first source that offers a banner at all, loaded or not. When none does, the null
    /// is not kept and the next call searches again.
    /// </summary>
    private IBannerAds? GetHighestPriorityBanner() =>
        _currentBannerAds ??= Array.Find(Networks, network => network?.Banner is not null)?.Banner;

    /// <summary>
    /// In developer mode a loaded mock wins, except for pop-ups; otherwise the walk goes on to the
    /// networks. With an unloaded source, a null entry and a loaded source, in that order, the
    /// third is returned.
    /// </summary>
    private AAdverts? FindLoaded(AdType adType)
    {
        if (IsDeveloper && adType != AdType.Popup && AdsOf(MockAdverts, adType)?.IsLoaded() == true)
        {
            return MockAdverts;
        }

        foreach (var network in Networks)
        {
            if (AdsOf(network, adType)?.IsLoaded() == true)
            {
                return network;
            }
        }

        return null;
    }

    private void NotifyOnShownListeners(AdType adType)
    {
        // Sources that did not show the ad are told as well. A kind that is missing, disabled or
        // no listener becomes null in the cast and is passed over.
        foreach (var network in IsDeveloper ? [MockAdverts] : Networks)
        {
            (AdsOf(network, adType) as IOnAdShownListener)?.OnAdShown();
        }
    }
}
