/*
 * Plays a few merges and turbo purchases, then compares the whole event log, the user properties
 * and the screens with what is expected. WithoutTimesAndTunedAmounts masks the figures that vary,
 * so that names, order and the other parameters are compared exactly. AssertAction then triggers
 * further events by hand and looks at the last log entry. It has to come after the check of the
 * whole log, because each call adds to it.
 */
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
        // Each merge makes the partner for the next: 1 and 1 give 2 in slot 1, 2 and 2 give 3 in
        // slot 2, 3 and 3 give 4 in slot 3. Settling in between clears celebrations that would
        // block the next drag.
        for (var slot = 0; slot < 3; slot++)
        {
            player.DragSlot(slot, slot + 1);
            player.Settle();
        }

        player.Wait(6);
        player.Settle();
        player.Tap("Turbo");
        // The first video is skipped and logs a cancel. The second runs to its end and logs the
        // reward, and the diamonds then pay for a third turbo entry.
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
        // The last event is the turbo for diamonds, logged just before the final wait of one
        // second, which is therefore taken off the elapsed time.
        Assert.Equal((Clock.UtcNow - startedAt).TotalSeconds - 1, (long)events[^1]["timeInGame"]!, tolerance: 2);
        // The diamonds are read from the purse because the level reward that feeds them is masked
        // above as a tuned amount.
        Assert.Equal(
            new() { ["max_merge"] = "4", ["inv_gems"] = $"{Currency.Main.Diamonds}", ["ads_watched_rew"] = "1" },
            player.World.UserProperties);
        Assert.Equal(("Default", "main"), Assert.Single(player.World.Screens));

        AssertAction(player, new EventFreeUnitForVideo(3), """freeUnit, adWatched=1, actReward={"unitLevel":"3"}""");
        AssertAction(player, new EventFreeUpgradeResult(null, null, 5, true), "main_unitUpgrade, actReward=5, actCancel=1");
        AssertAction(player, new EventUnitBoughtForDiamonds(9, 4), "main_unitBought, gemsSpent=9, actReward=4");
        // The time skip is logged sixtyfold, 5 as "300", and rewards that were not in the box
        // appear as "0".
        AssertAction(
            player,
            new EventFinalMysteryBoxOpened(new() { [RewardType.Cars] = 2, [RewardType.TimeSkip] = 5 }),
            "mysteryBox, adWatched=0, "
            + """actReward={"gems":"0","tools":"0","coinsX5":"0","goldBox":"2","speedUp":"0","timeSkip":"300"}, boxAD=0""");
        AssertAction(
            player,
            new EventLiveOpsFinished("trucks", 7, 12, CrossPromoClicked: true),
            """liveOpsFinished, gemsGained=12, actReward={"gems":"12"}, """
            + """actContext={"gameMode":"trucks","maxUnitLvl":"7","clickedCP":"1"}""");
    }

    /// <summary>For actions that a short game does not reach.</summary>
    private static void AssertAction<T>(Player player, T action, string expected) where T : IEvent
    {
        // The log is read straight after the trigger, so the event has to be logged during this
        // call. The expected unit level of 4 comes from the merges played before.
        DudeduGame.EventAggregator!.Trigger(action);
        Assert.Equal(
            $"userAction(actName={expected}, timeInGame=#, currentUnitLevel=4)",
            WithoutTimesAndTunedAmounts(player.World.Events[^1]));
    }

    private static string Turbo(string payment) =>
        $"userAction(actName=main_turbo, {payment}, actReward=150, turboSpeed=2, timeInGame=#, currentUnitLevel=4)";

    /// <summary>
    /// Digits are masked only right after "timeInGame=" or a quote and colon. Thus "Coins":50
    /// becomes "Coins":#, while "unitLevel":"3" keeps its 3, since a quote stands before it, and so
    /// does userLevel=1.
    /// </summary>
    private static string WithoutTimesAndTunedAmounts(LoggedEvent logged) =>
        Regex.Replace(logged.ToString(), @"(?<=timeInGame=|"":)[\d.]+", "#");
}
