/*
 * Checks rewarded videos, banners and interstitials over three visits that share one save. The
 * first runs on the shipped values, where only a video watched to its end pays and no other ad may
 * appear. The other two start from WithAds, each with a different trigger for interstitials. All
 * three go through OpenTurbo, then compare what is on screen with the counters in the save, which
 * add up from visit to visit.
 */
namespace Dudedu.Playtest;

public sealed class AdsPlaythrough : Playthrough
{
    private const string Card = "AdCard";
    private const string Banner = "AdBanner";

    public override string Summary =>
        "Videos pay only when watched; banners and interstitials keep their rules, and they and promotions are off as shipped";

    /// <summary>
    /// Only the first visit brings a save. The later ones go on from it, and the count of 3 at the
    /// end of CloseAWindow relies on that.
    /// </summary>
    public override IReadOnlyList<Visit> Visits =>
    [
        new(WatchVideos) { From = new SavedGame { UnitLevel = 4, PlayerLevel = 3, Board = [4, 3], OnTrack = 2 } },
        new(MeetTheCountdown) { Remote = WithAds(InterstitialTriggerType.OnVisibleCountdown) },
        new(CloseAWindow) { Remote = WithAds(InterstitialTriggerType.OnLastWindowClosing) },
    ];

    private static double TurboSeconds => GameMode.Active.EarningArea!.DoubleSpeed.GetRemainingTimeInSeconds();

    /// <summary>
    /// Banners start at level 2, below the saved player level of 3. The cooldown of 12 after
    /// loading is short enough for a visit to wait it out.
    /// </summary>
    private static RemoteValues WithAds(InterstitialTriggerType trigger) => RemoteValues.Shipped
        .With("banner_min_lvl", 2)
        .With("interstitial_config", new { TriggerType = trigger, CooldownOnGameLoaded = 12 });

    private static void WatchVideos(Player player)
    {
        player.WaitForGame();
        OpenTurbo(player);
        // Later checks compare with this figure. Skipped videos must leave the turbo at or below
        // it, as the time may run down meanwhile, and a watched one must lift it by more than 30
        // seconds.
        var before = TurboSeconds;

        player.Tap("TurboVideo");
        player.Wait(1.2);
        player.ShotInBothLanguages("video");
        // Something covered still counts as seen, so only a failed tap shows that the video lies
        // over the button.
        Assert.False(player.CanTap("TurboVideo"));
        player.Tap("SkipVideo");
        player.Tap("TurboVideo");
        player.Wait(0.5);
        // The back button must end a video unpaid, just as the skip button does.
        player.PressBack();
        player.Wait(1);
        Assert.False(player.Sees(Card));
        Assert.True(TurboSeconds <= before);

        player.Tap("TurboVideo");
        player.WaitUntil(() => TurboSeconds > before + 30);
        player.Wait(1);
        player.PressBack();
        player.WaitForNoWindow();

        player.Leave(TimeSpan.FromMinutes(10));
        player.Tap("OfflineVideo");
        player.WaitForWindow(WindowID.ClaimCurrency);
        player.Wait(0.3);
        player.ShotInBothLanguages("claim");
        player.Tap("Claim");
        player.WaitForNoWindow();

        player.Wait(100);
        // The two that count are the turbo video left to run and the offline video. The skipped
        // one and the one ended with the back button do not.
        Assert.Equal((2, 0), (SaveData.App.NumRewardedAdsWatched, SaveData.App.NumInterstitialAdsWatched));
        Assert.False(player.Sees(Banner));
        Assert.False(player.Sees("CrossPromotion"));
        Assert.Empty(AGame.Service<CrossPromotionManager>()!.CrossPromotionResourcePackages);
    }

    private static void MeetTheCountdown(Player player)
    {
        player.WaitForGame();
        player.WaitUntil(() => player.SeesText("7s"));
        Assert.True(player.Sees(Banner));
        player.ShotInBothLanguages("countdown");

        // A window that holds the countdown gives it back as it found it, even when it is closed twice over.
        var cooldown = AGame.Service<InterstitialDisplayManager>()!.Cooldown;
        var claim = DudeduGame.WindowMgr!.OpenWindowOnRoot(WindowID.ClaimCurrency, new CurrencyAmount(CurrencyID.Coins, 1))!;
        // Twenty seconds is longer than the seven that were left, so only a countdown that was
        // held can still read 5 to 7 below.
        player.Wait(20);
        claim.WindowController!.CloseWindow();
        claim.WindowController.CloseWindowImmediately();
        Assert.InRange(cooldown.GetSecondsRemaining()!.Value, 5, 7);

        OpenTurbo(player);
        Assert.False(player.Sees(Banner));
        player.Tap("TurboVideo");
        player.Wait(5);
        player.PressBack();
        player.WaitForNoWindow();
        Assert.True(player.Sees(Banner));

        // Some six seconds were left before the video, yet no interstitial may come for 80 seconds
        // after it, and one must within the next 15.
        player.Wait(80);
        Assert.Equal(0, SaveData.App.NumInterstitialAdsWatched);
        player.WaitFor(Card, 15);
        player.Wait(0.5);
        player.ShotInBothLanguages("interstitial");
        player.Tap("CloseAd");
        // After a closed interstitial the next is due sooner, between 55 and 65 seconds later.
        player.Wait(55);
        Assert.False(player.Sees(Card));
        player.WaitFor(Card, 10);
        player.Tap("CloseAd");
    }

    private static void CloseAWindow(Player player)
    {
        player.WaitForGame();
        // This outlasts the cooldown of 12, to show that with this trigger its end alone brings no
        // interstitial.
        player.Wait(20);
        Assert.False(player.Sees(Card));
        OpenTurbo(player);
        player.PressBack();
        player.Tap("CloseAd");

        OpenTurbo(player);
        player.PressBack();
        player.Wait(2);
        // Two were closed in the visit before and one here. The second closing of the turbo window
        // fell within the new cooldown and added none.
        Assert.Equal(3, SaveData.App.NumInterstitialAdsWatched);

        // Taking the plain offline earnings is followed by an interstitial whatever the cooldown.
        player.Leave(TimeSpan.FromMinutes(10));
        player.Tap("OfflineCollect");
        player.WaitFor(Card);
    }

    /// <summary>
    /// Returns once the window is open and has the focus, so that a caller can tap in it or press
    /// back at once.
    /// </summary>
    private static void OpenTurbo(Player player)
    {
        player.Tap("Turbo");
        player.WaitForWindow(WindowID.SpeedUp);
    }
}
