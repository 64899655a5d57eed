namespace Dudedu.Engine.Platform;

/// <summary>The supplier of banners, interstitials and rewarded videos; its notices come on the main thread.</summary>
public interface IAdNetwork
{
    /// <summary>The banner has loaded, and is on display unless it is hidden again.</summary>
    event Action? BannerLoaded;

    event Action<string>? BannerLoadFailed;

    event Action? InterstitialReady;

    event Action<string>? InterstitialLoadFailed;

    event Action? InterstitialClosed;

    event Action<bool>? VideoAvailabilityChanged;

    /// <summary>The video was watched to its end; comes before <see cref="VideoClosed"/>.</summary>
    event Action? VideoRewarded;

    event Action? VideoClosed;

    event Action<string>? VideoShowFailed;

    bool IsInterstitialReady { get; }

    /// <summary>Videos load by themselves once their unit has been started.</summary>
    bool IsVideoAvailable { get; }

    void Start(string applicationKey, AdUnit unit);

    void SetPaused(bool paused);

    void LoadBanner(BannerFormat format, BannerEdge edge);

    void DisplayBanner();

    void HideBanner();

    void DestroyBanner();

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowVideo(string? placement = null);
}

public enum AdUnit
{
    Banner,
    Interstitial,
    RewardedVideo,
}

public enum BannerFormat
{
    Standard,

    /// <summary>As wide as the screen.</summary>
    Smart,
    Large,
}

public enum BannerEdge
{
    Bottom,
    Top,
}
