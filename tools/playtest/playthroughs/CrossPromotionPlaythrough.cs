/*
 * Follows promotions through three visits that share one save: an install whose reward is not yet
 * collected, the collection and the filling of ad slots, and a list of applications with unusable
 * pictures or links. The visits must keep their order, because the claim window of the second
 * comes from the download in the first, and the 40 diamonds it pays are the balance the third
 * checks. Pictures for the third visit come from a local PictureServer, and OpenFromHud holds the
 * checks common to openings from the HUD.
 */
namespace Dudedu.Playtest;

public sealed class CrossPromotionPlaythrough : Playthrough
{
    private const string HudButton = "CrossPromotion";

    /// <summary>
    /// Created on first use, which is when Visits is read, since the third visit's settings need
    /// its addresses. Visits builds its list anew at each read, and the one shared server keeps
    /// those addresses the same.
    /// </summary>
    private static readonly Lazy<PictureServer> Server = new();

    public override string Summary => "Promotions take turns, fill ad slots, survive bad pictures and links, and pay once";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Install)
        {
            From = new SavedGame { UnitLevel = 4, PlayerLevel = 3, Coins = 50, Board = [4] },
            Remote = Showcase,
            IsKilled = true,
        },
        new(CollectAndFillSlots)
        {
            Remote = Showcase.With("cross_promo_cooldown_num_ads", 1).With("popup_delay_seconds", 1),
        },
        new(MeetBadAddresses)
        {
            Remote = RemoteValues.Shipped
                .With("cross_promotion_store_urls_dict", new { })
                .With("cross_promo_cooldown_num_ads", 0)
                .With("cross_promotion_windows_resources_urls_list", new[]
                {
                    Application("slow", Server.Value.Slow),
                    Application("broken", Server.Value.Broken),
                    Application("local", "file:///etc/hostname"),
                    Application("good", Server.Value.Good),
                }),
        },
    ];

    /// <summary>Without its events, during which the HUD promotes nothing.</summary>
    private static RemoteValues Showcase => RemoteValues.Showcase.With("event_unlock_unit_level", 1000);

    private static CrossPromotionManager Promotions => AGame.Service<CrossPromotionManager>()!;

    /// <summary>
    /// Describes one application of which only the name and the large picture vary. Its icon loads,
    /// but its store link is a file address, which the game must refuse to open.
    /// </summary>
    private static object Application(string name, string poster) => new
    {
        Name = name,
        AppPackage = name,
        GameIconUrl = Server.Value.Good,
        MainGraphicUrl = poster,
        HasAndroidVersion = true,
        AndroidStoreUrl = "file:///bin/sh",
        RewardCurrencyType = "Diamonds",
        RewardCurrencyAmount = 5,
    };

    private static void Install(Player player)
    {
        player.WaitForGame();
        player.WaitFor(HudButton);
        player.Wait(1);
        player.Shot("button");
        Assert.True(player.World.IsRecording);
        OpenFromHud(player, "Orbit Orchard");
        player.Wait(1.5);
        player.ShotInBothLanguages("promotion");
        player.Tap("Close");

        // After a minute the button has moved on to the next promotion, so the second opening must
        // show another name.
        player.Wait(60);
        OpenFromHud(player, "Tidepool Tales");
        player.Tap("Download");
        player.WaitForWindow(WindowID.ClaimCrossPromo);
        player.Wait(1.5);
        player.ShotInBothLanguages("install-reward");
        // Assert.Single also proves that one link was requested and no more. The referrer is
        // escaped as a single value: %3D stands for = and %26 for &, so it reads
        // utm_medium=WindowAd&utm_source=main_Window_CP_button.
        Assert.Equal(
            "https://example.org/apps?id=org.example.tidepool"
            + "&referrer=utm_medium%3DWindowAd%26utm_source%3Dmain_Window_CP_button",
            Assert.Single(player.World.RequestedLinks));
        // The download alone pays nothing. The reward waits for the claim at the start of the next
        // visit.
        Assert.Equal(0, Currency.Main.Diamonds);
    }

    private static void CollectAndFillSlots(Player player)
    {
        player.WaitForWindow(WindowID.ClaimCrossPromo);
        player.Tap("Claim");
        player.WaitForNoWindow();
        // Going away and coming back must not bring the claim window again, or the reward would be
        // paid twice.
        player.Leave(TimeSpan.FromSeconds(5));
        player.Wait(2);
        Assert.Null(player.TopWindow);
        Assert.Equal(40, Currency.Main.Diamonds);

        player.Tap("Turbo");
        player.Tap("TurboVideo");
        player.WaitUntil(() => SaveData.App.NumRewardedAdsWatched == 1);
        // The first video was an ordinary ad, which uses up the cooldown of one ad, so a promotion
        // fills the second slot.
        player.Tap("TurboVideo");
        player.WaitForWindow(WindowID.InjectedCrossPromo);
        player.Wait(1.5);
        player.Shot("counting-down");
        // Back does nothing while the promotion counts down. Once it has closed the window after
        // the countdown, the promotion counts as a watched ad, which takes the number from 1 to 2.
        player.PressBack();
        player.Wait(4);
        Assert.Equal(WindowID.InjectedCrossPromo, player.TopWindow);
        player.PressBack();
        player.WaitUntil(() => SaveData.App.NumRewardedAdsWatched == 2);
        Assert.Equal(0, SaveData.App.CrossPromoCooldownRewarded);
        player.Tap("Close");

        // The last affordable purchase brings a pop-up. The first application is cooling down, the second installed.
        player.Tap("QuickBuy");
        player.WaitForWindow(WindowID.InjectedCrossPromo);
        Assert.True(player.SeesText("Bramble Bakery"));
    }

    private static void MeetBadAddresses(Player player)
    {
        // Forgiven before the game loads, so that pictures that fail during loading do not fail
        // the visit either.
        player.Game.ForgiveErrors("Texture is null!");
        player.WaitForGame();
        player.Tap("Turbo");
        foreach (var name in new[] { "slow", "broken", "local" })
        {
            // The slot shows whichever promotion is preloaded, so the tap has to wait until the
            // expected one has its turn.
            player.WaitUntil(() => Promotions.GetPreloadedCrossPromotionPackage()?.Name == name, 20);
            player.Tap("TurboVideo");
            player.WaitForWindow(WindowID.InjectedCrossPromo);
            player.Wait(1);
            // A picture that is late, damaged or at a file address leaves the loading sign up, and
            // the window can still be closed.
            Assert.True(player.Sees("Loading"));
            player.Shot(name);
            player.Tap("Close");
            player.WaitForWindow(WindowID.SpeedUp);
        }

        player.Tap("Close");
        player.WaitFor(HudButton, 60);
        OpenFromHud(player, "good");
        player.Tap("Download");
        player.WaitForWindow(WindowID.InfoMessage);
        player.ShotInBothLanguages("reward-pending");
        // The refused link opens no page, and the 5 diamonds on offer are not paid: the balance
        // stays at the 40 from the visit before.
        Assert.Empty(player.World.OpenedPages);
        Assert.Equal(40, Currency.Main.Diamonds);
    }

    private static void OpenFromHud(Player player, string name)
    {
        player.Tap(HudButton);
        player.WaitForWindow(WindowID.InjectedCrossPromo);
        Assert.True(player.SeesText(name));
        // Checked with no wait after the window opens, so the HUD may only offer a promotion whose
        // picture has already loaded.
        Assert.False(player.Sees("Loading"));
    }
}
