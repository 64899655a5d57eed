/*
 * Moves the clock years ahead and back between visits of one game, then looks for countdowns that
 * grew too long. The first visit gets an event scheduled at the normal time, and the second starts
 * timers and an event in the far future. The last two visits run the same checks after the return,
 * once straight away and once after another restart.
 */
using System.Text.RegularExpressions;

namespace Dudedu.Playtest;

public sealed class ClockJumpsPlaythrough : Playthrough
{
    private static readonly TimeSpan Years = TimeSpan.FromDays(6 * 365);

    public override string Summary => "A clock set years ahead and back again leaves no countdown longer than its length";

    /// <summary>
    /// The third visit takes back the whole jump but for five minutes, so timers begun in the
    /// second now have starts that lie years ahead.
    /// </summary>
    public override IReadOnlyList<Visit> Visits =>
    [
        new(ScheduleTheFirstEvent) { From = SavedGame.Veteran },
        new(CollectAndQuit) { After = Years },
        new(FindEveryCountdownWithinItsLength) { After = -Years + TimeSpan.FromMinutes(5) },
        new(FindEveryCountdownWithinItsLength) { After = TimeSpan.FromMinutes(5) },
    ];

    private static ITimerManager Timers => TimerManager.Instance!.tm;

    private static void ScheduleTheFirstEvent(Player player)
    {
        player.WaitForGame();
        player.WaitUntil(() => EventManager.Instance!.GetSecondsRemaining() > 0);
    }

    private static void CollectAndQuit(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        player.Tap("OfflineCollect");
        player.Settle();
        // The later check over all timers would pass on an empty list, so this makes sure that
        // some are running.
        Assert.NotEmpty(Timers.GetRunningTimersWithPrefix(""));
        Assert.NotNull(EventManager.Instance!.CurrentEvent);
    }

    private static void FindEveryCountdownWithinItsLength(Player player)
    {
        player.WaitForGame();
        player.Settle();
        while (player.TopWindow is not null)
        {
            player.PressBack();
            player.Settle();
        }

        // A one-hour timer begun in the future could otherwise show over 2,000 days; the time left
        // may be at most the timer's own length.
        Assert.All(Timers.GetRunningTimersWithPrefix(""), timer =>
            Assert.True(Timers.GetTimerExpirationDuration(timer) <= timer.Duration, $"{timer.ID} is {timer.Duration} s long"));
        Assert.InRange(EventManager.Instance!.GetSecondsRemaining(), 1, TimeSpan.FromDays(3).TotalSeconds);
        // Catches any text starting with ten days or more, such as "12d"; "3d" passes.
        Assert.DoesNotContain(player.Texts, text => Regex.IsMatch(text, @"^\d{2,}d"));
        player.ShotInBothLanguages("hud");

        player.Tap("Quests");
        player.WaitForWindow(WindowID.Quests);
        var refill = player.Texts.SkipWhile(text => text != "New quests in").ElementAt(1);
        // The text after the label must stay under two hours: "1h05m" and "59m59s" match, "2h00m"
        // does not.
        Assert.Matches(@"^(1h[0-5]\dm|[1-5]?\dm\d\ds)$", refill);
        player.ShotInBothLanguages("quests");
    }
}
