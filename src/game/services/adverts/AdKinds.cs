namespace Quor.Adverts;

/// <summary>The banner of one ad source.</summary>
public interface IBannerAds
{
    /// <summary>The banner is meant to be visible, whether or not it has loaded.</summary>
    bool IsShown { get; }

    /// <summary>May start a load and still answer true.</summary>
    bool ShowIfReady(BannerPosition position, BannerSize size);

    void Hide(BannerPosition position);

    void Preload(BannerPosition position, BannerSize size);

    void DestroyBanner();

    bool IsLoaded(BannerPosition position, BannerSize size);
}

/// <summary>What the kinds of ad that cover the game have in common. An ad tag names a placement.</summary>
public interface IFullScreenAds
{
    void Load(string? adTag = null);

    /// <summary>Must be cheap, and may answer differently from one call to the next.</summary>
    bool IsLoaded(string? adTag = null);
}

/// <summary>The interstitials of one ad source.</summary>
public interface IInterstitialAds : IFullScreenAds
{
    Signal<bool> OnInterstitialLoadedChangeSignal { get; }
    Signal OnInterstitialClosedSignal { get; }

    bool ShowIfReady(string? adTag = null);

    void LoadAndShow(string? adTag = null);
}

/// <summary>The pop-up ads of one ad source; a source text says why one is shown.</summary>
public interface IPopupAds : IFullScreenAds
{
    Signal<bool> OnPopupLoadedChangeSignal { get; }
    Signal OnPopupClosedSignal { get; }

    bool ShowIfReady(string? source, string? adTag = null);

    void LoadAndShow(string? source, string? adTag = null);
}

/// <summary>The rewarded videos of one ad source, which reports the end of every video that it started.</summary>
public interface IRewardedVideoAds : IFullScreenAds
{
    Signal<bool> OnVideoLoadedChangeSignal { get; }
    Signal<string?, bool> OnVideoWatchResultSignal { get; }

    bool ShowIfReady(string uniqueVideoID, string? adTag = null);
}

/// <summary>An ad-kind component that hears of every ad of its kind, whichever source showed it.</summary>
public interface IOnAdShownListener
{
    void OnAdShown();
}
