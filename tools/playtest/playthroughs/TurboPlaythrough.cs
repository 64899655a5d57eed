/*
 * Buys the shop's upgrades, turbo, nitro and a time potion, and compares what the game promises
 * with the coins that arrive. The visits form two pairs: the second of each brings no saved game
 * and checks what the first left behind. AssertEarns does the comparing for both pairs, given the
 * factor by which the raw rate should be multiplied. The turbo time left is handed from the third
 * visit to the fourth through the player's notes.
 */
using System.Globalization;

namespace Dudedu.Playtest;

public sealed class TurboPlaythrough : Playthrough
{
    public override string Summary =>
        "Tuning and turbo are bought and earn what is shown; turbo stacks into nitro and outlasts a restart; a potion skips time";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(TuneTheCars) { From = SavedGame.Veteran, Remote = RemoteValues.Shipped.With("shopupgrades_cost_ads", false) },
        new(FindItTuned),
        new(StackUpToNitro) { From = SavedGame.Veteran with { Coins = 1000 } },
        new(DrinkAPotion) { After = TimeSpan.FromMinutes(2) },
    ];

    private static ABaseEarningArea Area => GameMode.Active.EarningArea!;

    private static double SecondsLeft => Area.DoubleSpeed.GetRemainingTimeInSeconds();

    /// <summary>The upgrades of earnings and of speed, bought in the shop: shorter laps, and the rate shown keeps up.</summary>
    private static void TuneTheCars(Player player)
    {
        player.WaitForGame();
        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        player.Tap("UpgradesTab");
        player.Wait(0.5);
        // Each purchase must lead back to the shop window before the next row is looked up and
        // tapped.
        foreach (var type in (UpgradeType[])[UpgradeType.Track, UpgradeType.Speed])
        {
            player.Tap(Scenes.FindAll<ShopUpgradeEntryDisplay>().Single(row => row.UpgradeType == type).Button);
            player.WaitForWindow(WindowID.ShopUpgradePurchaseWindow);
            player.Tap("ConfirmUpgrade");
            player.WaitForWindow(WindowID.Shop);
        }

        var economy = GameMode.Active.Economy;
        Assert.Equal((1, 1), (economy.ShopTrackUpgrade, economy.WorkshopSpeedUpgrade));
        player.PressBack();
        player.WaitForNoWindow();
        player.Wait(0.5);
        player.Shot("tuning-bought");
        // The longer span tightens the check, as the tolerance is one lap's share of it: with a
        // lap of 6 s, 30 s allow 20% and 180 s only about 3%.
        AssertEarns(player, Area.GetSpeedMultiplier(), "tuned", seconds: 180);
    }

    /// <summary>
    /// Nothing is bought here, so the speed multiplier must come from the upgrades of the visit
    /// before.
    /// </summary>
    private static void FindItTuned(Player player)
    {
        player.WaitForGame();
        AssertEarns(player, Area.GetSpeedMultiplier(), "tuned-again", seconds: 180);
    }

    /// <summary>
    /// Climbs from factor 1 to 2 and then 3, with earnings measured at each stage. The plain rate
    /// has to be measured first, since the turbo bought later keeps running to the end of the
    /// visit.
    /// </summary>
    private static void StackUpToNitro(Player player)
    {
        player.WaitForGame();
        AssertEarns(player, factor: 1, "racing");
        var racer = Scenes.FindFirst<UnitOnTrack>()!;
        // The car moves on, so its place on the screen is read and tapped as soon as it enters
        // this narrow stretch.
        player.WaitUntil(() => racer.CurrentPosition is > 0.45f and < 0.5f, what: "a car on the left straight");
        player.TapAt(racer.LayoutRect.GetScreenRect().Center);
        // A boost on any car will do, not only on the one aimed at.
        Assert.Contains(Scenes.FindAll<UnitOnTrack>(), car => car.IsStartBoostActive);
        player.Wait(0.2);
        player.Shot("tapped");

        OpenWindow(player);
        player.ShotInBothLanguages("window-empty");
        player.Tap("TurboFree");
        Assert.InRange(SecondsLeft, 31, 32);
        Assert.False(player.Sees("TurboFree"));
        player.Tap("TurboVideo");
        // At most 32 s were left before the video, so passing 170 takes a reward of more than 138
        // s.
        player.WaitUntil(() => SecondsLeft > 170, what: "the video's reward");
        player.Wait(1);
        player.Shot("window-turbo");
        player.PressBack();
        player.WaitUntil(() => player.SeesText("×2") && player.TopWindow is null, what: "the turbo pop-up");
        player.Wait(0.5);
        player.Shot("turbo-pop-up");
        AssertEarns(player, factor: 2, "turbo");

        OpenWindow(player);
        var diamonds = Currency.Main.Diamonds;
        // Eight purchases at 3 diamonds each make the 24 that must be gone afterwards.
        for (var i = 0; i < 8; i++)
        {
            player.Tap("TurboDiamonds");
        }

        Assert.Equal(diamonds - 24, Currency.Main.Diamonds);
        player.WaitFor("NitroLeft");
        player.ShotInBothLanguages("window-nitro");
        player.Tap("Close");
        player.WaitForNoWindow();
        AssertEarns(player, factor: 3, "nitro");
        // Noted last, after the measuring, so that the next visit's difference covers the time
        // away and not this play.
        player.Notes.Set("left", SecondsLeft);
    }

    private static void DrinkAPotion(Player player)
    {
        player.WaitForGame();
        // Turbo runs on while the game is closed: of the two minutes away all 120 s must be gone,
        // with up to 10 s more for leaving and starting. If 600 s were left, 470 to 480 must
        // remain.
        Assert.InRange(player.Notes.Get<double>("left") - SecondsLeft, 120, 130);
        Assert.Equal(3, Area.TrackSpeed);
        player.WaitFor("TurboTime");

        player.Tap("TimePotions");
        player.WaitForWindow(WindowID.TimePotions);
        player.ShotInBothLanguages("potions");
        var potion = GameMode.Active.Economy.GetTimeSkipDefinition(1);
        // Both balances and the potion's worth are read before the tap. Minutes times 60 gives
        // seconds, so 100 coins a second over 30 minutes would be worth 180,000. The 1% allowed
        // leaves room for laps that end meanwhile.
        var (coins, diamonds) = (Currency.Main.Coins, Currency.Main.Diamonds);
        var worth = Area.GetCurrentEarningsSumFromAllSlots() * potion.MinutesToSkip * 60;
        player.Tap("Potion1");
        player.WaitForNoWindow();
        Assert.Equal(diamonds - potion.CostInDiamonds, Currency.Main.Diamonds);
        Assert.Equal(worth, Currency.Main.Coins - coins, worth / 100);
        player.Wait(0.6);
        player.Shot("potion-drunk");
    }

    /// <summary>
    /// Turns a text such as "1,234/s" into 1234. A figure with a letter for thousands or millions
    /// would throw, so the saved games used here must keep the rate small enough to be written out.
    /// </summary>
    private static double Shown(Player player) =>
        double.Parse(player.Read("Rate").TrimEnd('s', '/'), NumberStyles.Number, CultureInfo.InvariantCulture);

    private static void OpenWindow(Player player)
    {
        player.Tap("Turbo");
        player.WaitForWindow(WindowID.SpeedUp);
    }

    /// <summary>
    /// The track earns its raw rate times the factor, as the rate under the coins says, over a span of play in which the
    /// laps that have not ended by its end are the most that the coins can miss.
    /// </summary>
    private static void AssertEarns(Player player, double factor, string picture, int seconds = 30)
    {
        // The expected rate is fixed before the wait, so nothing that changes the raw rate may
        // happen during the span.
        var rate = Area.GetRawEarningsPerSec() * factor;
        var longestLap = TrackIncome.Of(GameMode.Active).LapSeconds;
        var (before, shownFirst) = (Currency.Main.Coins, Shown(player));
        player.Wait(seconds);
        var (shown, earned) = (Shown(player), (Currency.Main.Coins - before) / seconds);
        Console.WriteLine($"{picture}: {shownFirst}/s shown, then {shown}/s; {earned:0.0}/s earned over {seconds} s");
        Assert.Equal(rate, Area.GetEarningsPerSec(includeMultipliers: true), rate / 1000);
        Assert.All([shownFirst, shown], figure => Assert.Equal(rate, figure, 0.5));
        // Up to one longest lap of income may be missing or extra: at 100 a second, a 6 s lap and
        // 30 s of play, 80 to 120 pass.
        Assert.Equal(rate, earned, rate * longestLap / seconds);

        before = Currency.Main.Coins;
        player.WaitUntil(() => Currency.Main.Coins > before, what: "a lap");
        player.Wait(0.3);
        player.Shot(picture);
    }
}
