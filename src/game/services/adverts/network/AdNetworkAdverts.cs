namespace Quor.Adverts.AdNetworkAds;

/// <summary>Starts the ad network for each kind of ad on its object, and tells it when the game pauses.</summary>
public sealed class AdNetworkAdverts : AAdverts
{
    /// <summary>The key by which the network knows this game.</summary>
    public required string AndroidAppID { get; init; }

    internal static IAdNetwork Network => Host.Get<IAdNetwork>();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Get<IBannerAds>() is not null)
        {
            Network.Start(AndroidAppID, AdUnit.Banner);
        }

        if (Get<IInterstitialAds>() is not null)
        {
            Network.Start(AndroidAppID, AdUnit.Interstitial);
        }

        if (Get<IRewardedVideoAds>() is { } video)
        {
            Network.Start(AndroidAppID, AdUnit.RewardedVideo);
            ((AdNetworkRewardedVideoAds)video).DelayedInit();
        }
    }

    protected override void OnPause(bool paused) => Network.SetPaused(paused);
}
