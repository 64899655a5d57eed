namespace Quor.Adverts;

/// <summary>The service through which every advertisement is shown. Its signals come on the main thread.</summary>
public interface IAds
{
    bool IsInterstitialReady { get; }
    bool IsPopupReady { get; }
    bool IsRewardedVideoReady { get; }
    bool IsBannerReady { get; }
    int MatchesPlayedForInterstitial { get; }
    int MatchesPlayedForPopup { get; }

    /// <summary>The mock network is preferred to the real ones.</summary>
    bool IsDeveloper { get; }

    /// <summary>When true, nobody should offer a rewarded video.</summary>
    bool IsRewardedVideoTurnedOff { get; }

    Signal<bool> OnRewardedVideoAvailabilityChangeSignal { get; }

    /// <summary>Carries the location that asked for the video, and whether it was watched to the end.</summary>
    Signal<string?, bool> OnRewardedVideoResultSignal { get; }

    Signal<bool> OnRewardedVideoPlayingChangeSignal { get; }
    Signal<bool> OnInterstitialLoadedSignal { get; }
    Signal OnInterstitialClosedSignal { get; }
    Signal<bool> OnPopupLoadedSignal { get; }
    Signal OnPopupClosedSignal { get; }

    /// <summary>Unlike the other signals, raised inside the call that caused it.</summary>
    Signal<bool> OnBannerVisibilityChangSignal { get; }

    bool ShowInterstitialIfReady(string? source);

    bool ShowPopupIfReady(string? source);

    /// <summary>When true, the video's end is reported once through <see cref="OnRewardedVideoResultSignal"/>.</summary>
    bool ShowRewardedVideoIfReady(string locationID);

    bool ShowBanner(BannerPosition position, BannerSize size);

    void HideBanner(BannerPosition position);

    /// <summary>Announces the current readiness of rewarded video at once.</summary>
    void UpdateRewardedVideoAvailability();

    List<AAdverts?> GetAdverts();

    List<T> GetAdverts<T>() where T : AAdverts;
}

public enum BannerPosition
{
    None,

    /// <summary>For hiding whichever banner is shown.</summary>
    All,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

public enum BannerSize
{
    Undefined,
    Small,
    Normal,
    Large,
    Smart,
}
