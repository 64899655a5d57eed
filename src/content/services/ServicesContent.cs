/*
 * Assembles the service objects and connects them to the rest of the game. Managers creates the
 * long-lived ad, analytics and reminder objects and returns them for placement in a scene; AddTo
 * puts the promotion button and the interstitial countdown on the main stage; Windows maps window
 * IDs to their templates. Video lets other screens attach a rewarded video to a button.
 */
using Dudedu.Engine.Platform.StandIns;
using Quor.Adverts.AdNetworkAds;

namespace Dudedu.Content.Services;

/// <summary>Where ads, analytics, cross-promotion and reminders stand in the game's scenes.</summary>
public static class ServicesContent
{
    public static IEnumerable<WindowEntry> Windows =>
    [
        new(WindowID.ClaimCurrency, ClaimWindows.Currency),
        new(WindowID.ClaimCrossPromo, ClaimWindows.InstallReward),
        new(WindowID.InjectedCrossPromo, PromotionWindow.Template),
    ];

    public static SceneObject[] Managers()
    {
        var adScreen = AdCards.NewScreen();
        // Registers the house ads as the ad network before the network adverts are created, and
        // has them draw on adScreen. The same screen must also be in the returned array, or its
        // card would belong to no scene.
        Host.Current.Provide<IAdNetwork>(new HouseAds(adScreen));
        var network = new AdNetworkAdverts { AndroidAppID = Settings.AdNetworkKey }
            .And(new AdNetworkBannerAds(), new AdNetworkInterstitialAds(), new AdNetworkRewardedVideoAds());

        // No other source has pop-ups, so a count of other pop-ups would never be reached.
        var promotions = new CrossPromoAds().And(
            new CrossPromoRewardedAds(),
            new CrossPromoInterstitialAds(),
            new CrossPromoPopupAds { NumAdsCooldown = 0, RemoteConfigParamCooldownAds = "cross_promo_popup_cooldown_num_ads" });
        // One object plays two parts: it carries the analytics manager and is also the
        // implementation that the manager calls.
        var sink = new SdkAnalyticsImplementation();
        // The promotions and the network appear twice on purpose, once as scene objects and once
        // in FirstPriority, where promotions stand ahead of the network.
        return
        [
            adScreen,
            network,
            promotions,
            new DudeduAdsManager { FirstPriority = [promotions, network] },
            new InterstitialDisplayManager(),
            new BannerDisplayManager(),
            new CrossPromotionManager(),
            new EngagementTimeTracker(),
            sink.And(new DudeduAnalyticsManager { Implementation = sink }),
            new DudeduNotificationsManager { NotificationPresetsByPriority = ReminderPresets.ByPriority() },
        ];
    }

    public static void AddTo(MainStage stage)
    {
        // Shared by the HUD, which shows it, and by the controller under Logic, which operates it.
        var promotion = PromotionButton();
        stage.Hud.Holding(promotion, AdCards.Countdown());
        stage.Logic.Holding(new CrossPromoButtonController { Button = promotion });
    }

    /// <summary>Makes a button play a rewarded video, or say why it cannot; analytics knows it by its location.</summary>
    public static VideoButtonWithErrorMessage Video(this Button button, string location) =>
        button.With(new VideoButtonWithErrorMessage { UniqueLocationID = location });

    /// <summary>
    /// Reuses the promotion window's icon frame at a smaller size, with the ad mark pinned across
    /// its lower edge. The icon starts empty and is handed to the CrossPromoButton together with
    /// the button.
    /// </summary>
    private static CrossPromoButton PromotionButton()
    {
        var face = PromotionWindow.AppIcon(68, out var icon).Holding(
            Pill(Outlined("Ads/Mark", 18).OneLine()).Padded(8, 0).Pinned(0.5f, 0, 0, -4));
        return Tappable(face).Named("CrossPromotion").InHud(HudPlace.CrossPromotion).As(out var button)
            .With(new CrossPromoButton { Button = button, Icon = icon });
    }
}
