/*
 * Looks up one component for each kind of ad on its own object when created, and checks that
 * component again at every read of a getter. The getters therefore answer null before creation,
 * after destruction and while the component is disabled. A subclass that overrides OnCreate must
 * call this one, or its ads stay null.
 */
namespace Quor.Adverts;

/// <summary>One ad source. Its kinds of ad are components on the same object; disabling one withdraws that kind.</summary>
public abstract class AAdverts : Component
{
    private IBannerAds? _banner;
    private IInterstitialAds? _interstitial;
    private IPopupAds? _popup;
    private IRewardedVideoAds? _rewardedVideo;

    public bool SetDontDestroyOnLoad { get; set; } = true;

    public IBannerAds? Banner => IfEnabled(_banner);

    public IInterstitialAds? Interstitial => IfEnabled(_interstitial);

    public IPopupAds? Popup => IfEnabled(_popup);

    public IRewardedVideoAds? RewardedVideo => IfEnabled(_rewardedVideo);

    protected override void OnCreate()
    {
        _banner = Get<IBannerAds>();
        _interstitial = Get<IInterstitialAds>();
        _popup = Get<IPopupAds>();
        _rewardedVideo = Get<IRewardedVideoAds>();
        if (SetDontDestroyOnLoad)
        {
            SceneObject.KeepAcrossScenes();
        }
    }

    protected override void OnDestroy() => (_banner, _interstitial, _popup, _rewardedVideo) = (null, null, null, null);

    /// <summary>
    /// Null fails the pattern too, so a missing kind and a disabled one look the same to callers.
    /// </summary>
    private static T? IfEnabled<T>(T? ads) where T : class =>
        ads is Component { Enabled: true } component && component.IsAlive() ? ads : null;
}
