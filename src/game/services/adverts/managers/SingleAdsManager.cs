/*
 * Forwards requests to one ad source and turns the null of a missing or disabled kind of ad into a
 * plain false. Interstitials and rewarded videos go to the mock instead when developer mode is on
 * and the mock has one loaded; pop-ups and banners use the real source. A flag remembers whether
 * the last banner request was accepted, and hiding or destroying depends on it.
 */
namespace Quor.Adverts.Managers;

/// <summary>Serves one ad source, with an optional developer mock in front of it.</summary>
public sealed class SingleAdsManager : AAdsManager
{
    private bool _bannerVisible;

    public AAdverts? Adverts { get; init; }

    public AAdverts? MockAdverts { get; init; }

    public override bool IsInterstitialReady => Interstitial?.IsLoaded() == true;

    public override bool IsRewardedVideoReady => RewardedVideo?.IsLoaded() == true;

    public override bool IsPopupReady => Adverts?.Popup?.IsLoaded() == true;

    /// <summary>
    /// Readiness belongs to a position and a size, so this speaks only for a normal banner at the
    /// top.
    /// </summary>
    public override bool IsBannerReady => Adverts?.Banner?.IsLoaded(BannerPosition.Top, BannerSize.Normal) == true;

    private IInterstitialAds? Interstitial => Choose(MockAdverts?.Interstitial, Adverts?.Interstitial);

    private IRewardedVideoAds? RewardedVideo => Choose(MockAdverts?.RewardedVideo, Adverts?.RewardedVideo);

    public override bool ShowInterstitialIfReady(string? source) => Interstitial?.ShowIfReady() == true;

    public override bool ShowPopupIfReady(string? source) => Adverts?.Popup?.ShowIfReady(source: null) == true;

    public override bool ShowRewardedVideoIfReady(string locationID)
    {
        if (RewardedVideo?.ShowIfReady(locationID) != true)
        {
            return false;
        }

        OnRewardedVideoPlayingChange(true);
        return true;
    }

    public override bool PreloadBanner(BannerPosition position, BannerSize size)
    {
        var banner = Adverts?.Banner;
        banner?.Preload(position, size);
        return banner is not null;
    }

    public override bool ShowBanner(BannerPosition position, BannerSize size)
    {
        _bannerVisible = Adverts?.Banner?.ShowIfReady(position, size) == true;
        if (_bannerVisible)
        {
            OnBannerVisibilityChange(true);
        }

        return _bannerVisible;
    }

    public override void HideBanner(BannerPosition position) => RemoveBanner(banner => banner.Hide(position));

    public override void DestroyBanner() => RemoveBanner(banner => banner.DestroyBanner());

    public override List<AAdverts?> GetAdverts() => Adverts.IsAlive() ? [Adverts] : [];

    protected override void OnFirstFrame() => LinkAdvertSignals(Adverts);

    protected override void OnRewardedVideoWatchResult(string? uniqueVideoID, bool completed)
    {
        base.OnRewardedVideoWatchResult(uniqueVideoID, completed);
        OnRewardedVideoPlayingChange(false);
    }

    /// <summary>
    /// Chosen anew at each read. An unloaded mock yields the real ads even when they are not loaded
    /// either, so that a refused show request still reaches the network, which may start a load.
    /// </summary>
    private T? Choose<T>(T? mock, T? real) where T : class, IFullScreenAds =>
        IsDeveloper && mock?.IsLoaded() == true ? mock : real;

    private void RemoveBanner(Action<IBannerAds> remove)
    {
        // A repeated hide finds the flag cleared, so it does nothing and sends no second signal.
        if (_bannerVisible && Adverts?.Banner is { } banner)
        {
            remove(banner);
            _bannerVisible = false;
            OnBannerVisibilityChange(false);
        }
    }
}
