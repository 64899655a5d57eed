using System.Text.RegularExpressions;

namespace Dudedu.Playtest;

public sealed class AnalyticsPlaythrough : Playthrough
{
    public override string Summary => "A short game logs exactly its events, parameters and user properties";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = new SavedGame { Diamonds = 100, Board = [1, 1, 2, 3] } },
    ];

    private static void Play(Player player)
    {
        player.WaitForGame();
        var startedAt = Clock.UtcNow;
        for (var slot = 0; slot < 3; slot++)
        {
            player.DragSlot(slot, slot + 1);
            player.Settle();
        }

        player.Wait(6);
        player.Settle();
        player.Tap("Turbo");
        player.Tap("TurboVideo");
        player.Tap("SkipVideo");
        player.Tap("TurboVideo");
        player.Wait(4);
        player.Tap("TurboDiamonds");
        player.Wait(1);

        var events = player.World.Events;
        Assert.Equal(
            [
                "newMaxMerge(mergeNumber=2, timeInGame=#, userLevel=1)",
                "newMaxMerge(mergeNumber=3, timeInGame=#, userLevel=2)",
                """level_up(level=2, currentUnitLevel=3, timeInGame=#, levelReward={"Coins":#,"Diamonds":#})""",
                "newMaxMerge(mergeNumber=4, timeInGame=#, userLevel=2)",
                "video_ad_cancel(context=main_SpeedUp, timeInGame=#)",
                "video_ad_watched(context=main_SpeedUp, timeInGame=#)",
                "ad_rew_0001()",
                Turbo("adWatched=1, gemsSpent=0"),
                Turbo("adWatched=0, gemsSpent=3"),
            ],
            events.Select(WithoutTimesAndTunedAmounts));
        Assert.Equal((Clock.UtcNow - startedAt).TotalSeconds - 1, (long)events[^1]["timeInGame"]!, tolerance: 2);
        Assert.Equal(
            new() { ["max_merge"] = "4", ["inv_gems"] = $"{Currency.Main.Diamonds}", ["ads_watched_rew"] = "1" },
            player.World.UserProperties);
        Assert.Equal(("Default", "main"), Assert.Single(player.World.Screens));
    }

    private static string Turbo(string payment) =>
        $"userAction(actName=main_turbo, {payment}, actReward=150, turboSpeed=2, timeInGame=#, currentUnitLevel=4)";

    private static string WithoutTimesAndTunedAmounts(LoggedEvent logged) =>
        Regex.Replace(logged.ToString(), @"(?<=timeInGame=|"":)[\d.]+", "#");
}
