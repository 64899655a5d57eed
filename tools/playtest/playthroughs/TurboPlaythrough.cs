namespace Dudedu.Playtest;

public sealed class TurboPlaythrough : Playthrough
{
    public override string Summary => "Turbo is bought, stacked into nitro and outlasts a restart; a potion skips time";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(StackUpToNitro) { From = SavedGame.Veteran with { Coins = 1000 } },
        new(DrinkAPotion) { After = TimeSpan.FromMinutes(2) },
    ];

    private static ABaseEarningArea Area => GameMode.Active.EarningArea!;

    private static double SecondsLeft => Area.DoubleSpeed.GetRemainingTimeInSeconds();

    private static void StackUpToNitro(Player player)
    {
        player.WaitForGame();
        AssertEarns(player, factor: 1, "racing");
        var racer = Scenes.FindFirst<UnitOnTrack>()!;
        player.WaitUntil(() => racer.CurrentPosition is > 0.45f and < 0.5f, what: "a car on the left straight");
        player.TapAt(racer.LayoutRect.GetScreenRect().Center);
        Assert.Contains(Scenes.FindAll<UnitOnTrack>(), car => car.IsStartBoostActive);
        player.Wait(0.2);
        player.Shot("tapped");

        OpenWindow(player);
        player.ShotInBothLanguages("window-empty");
        player.Tap("TurboFree");
        Assert.InRange(SecondsLeft, 31, 32);
        Assert.False(player.Sees("TurboFree"));
        player.Tap("TurboVideo");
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
        player.Notes.Set("left", SecondsLeft);
    }

    private static void DrinkAPotion(Player player)
    {
        player.WaitForGame();
        Assert.InRange(player.Notes.Get<double>("left") - SecondsLeft, 120, 130);
        Assert.Equal(3, Area.TrackSpeed);
        player.WaitFor("TurboTime");

        player.Tap("TimePotions");
        player.WaitForWindow(WindowID.TimePotions);
        player.ShotInBothLanguages("potions");
        var potion = GameMode.Active.Economy.GetTimeSkipDefinition(1);
        var (coins, diamonds) = (Currency.Main.Coins, Currency.Main.Diamonds);
        var worth = Area.GetCurrentEarningsSumFromAllSlots() * potion.MinutesToSkip * 60;
        player.Tap("Potion1");
        player.WaitForNoWindow();
        Assert.Equal(diamonds - potion.CostInDiamonds, Currency.Main.Diamonds);
        Assert.Equal(worth, Currency.Main.Coins - coins, worth / 100);
        player.Wait(0.6);
        player.Shot("potion-drunk");
    }

    private static void OpenWindow(Player player)
    {
        player.Tap("Turbo");
        player.WaitForWindow(WindowID.SpeedUp);
    }

    private static void AssertEarns(Player player, int factor, string picture)
    {
        const int Seconds = 30;
        var rate = Area.GetRawEarningsPerSec() * factor;
        var before = Currency.Main.Coins;
        player.Wait(Seconds);
        Assert.Equal(rate, Area.GetEarningsPerSec(includeMultipliers: true), rate / 1000);
        Assert.Equal(rate, (Currency.Main.Coins - before) / Seconds, rate / 6);

        before = Currency.Main.Coins;
        player.WaitUntil(() => Currency.Main.Coins > before, what: "a lap");
        player.Wait(0.3);
        player.Shot(picture);
    }
}
