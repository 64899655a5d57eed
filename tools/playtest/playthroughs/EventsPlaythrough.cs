/*
 * Follows events over seven visits that build on one save: the unlock, an event played to its end,
 * and a second one that ends while the player is away. StartAfresh notes the diamonds held before
 * the reward, and AssertPaidOnce compares against that note, even some visits later. The order of
 * the visits therefore matters, as does the time that passes before each of them.
 */
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

public sealed class EventsPlaythrough : Playthrough
{
    private const int Reward = 30;

    /// <summary>
    /// The shortest and the longest interval are both set to the gap, which makes the schedule
    /// predictable. The values go in as days: 6 hours become 0.25 and 3 hours 0.125.
    /// </summary>
    private static readonly TimeSpan Gap = TimeSpan.FromHours(6);
    private static readonly TimeSpan Length = TimeSpan.FromHours(3);

    public override string Summary => "Events unlock, run, and end with the player inside, away or quitting; each pays exactly once";

    public override RemoteValues Remote => Scheduled(Gap, Length);

    /// <summary>The shipped values with an event every <paramref name="gap"/> that lasts <paramref name="length"/>, and no free boxes.</summary>
    internal static RemoteValues Scheduled(TimeSpan gap, TimeSpan length) => RemoteValues.Shipped
        .With("event_unlock_delay_days", gap.TotalDays)
        .With("event_interval_min_days", gap.TotalDays)
        .With("event_interval_max_days", gap.TotalDays)
        .With("event_duration_days", length.TotalDays)
        .With("free_unit_box_frequency", 1e6);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Unlock) { From = new SavedGame { UnitLevel = 5, PlayerLevel = 20, Board = [5, 5] } },
        new(PlayToTheEnd) { After = Gap },
        new(StartAfresh) { After = Gap },
        new(LeaveTheEnding) { After = Length, IsKilled = true },
        new(SeeTheSummary),
        new(CollectAtLast),
        new(NothingMoreIsOwed),
    ];

    private static EventManager Events => EventManager.Instance!;

    private static void Unlock(Player player)
    {
        player.WaitForGame();
        Assert.False(player.Sees("Event"));
        // Merges the two level 5 units into a level 6, after which the event is expected on the
        // HUD. PlayToTheEnd looks for that same unit on the main board.
        player.DragSlot(1, 0);
        player.Settle();

        Assert.Equal(Themes.Events[0].Id, Events.NextEventID);
        // Allows a minute for what has passed since the unlock: 21540 to 21600 seconds.
        Assert.InRange(Events.GetSecondsRemaining(), Gap.TotalSeconds - 60, Gap.TotalSeconds);
        // A tap ahead of time must leave the player in the main mode.
        player.Tap("Event");
        player.Wait(0.5);
        Assert.True(GameMode.Active.IsMainMode);
        player.ShotInBothLanguages("not-yet");
    }

    private static void PlayToTheEnd(Player player)
    {
        player.WaitForGame();
        player.Wait(1);
        player.ShotInBothLanguages("announced");
        StartAfresh(player);
        // Leaves 90 seconds, so that the one-minute notice is due about 30 seconds later, within
        // the 40 allowed below.
        player.JumpClock(TimeSpan.FromSeconds(Events.GetSecondsRemaining() - 90));
        player.WaitUntil(() => player.SeesText("ends in"));
        var firstToast = Time.RealSinceStart;
        player.Wait(0.5);
        player.Shot("ending-soon");

        // Four marks passed at once are told once, and the last minute once more.
        player.WaitUntil(() => !player.SeesText("ends in"));
        // Notices queued one after another would stay up longer than two animation lengths.
        Assert.InRange(Time.RealSinceStart - firstToast, 0, 2 * PopupNotificationController.AnimDuration);
        player.WaitUntil(() => player.SeesText("ends in 1 min"), 40);

        // An open window is given ten seconds, and then closed for the player.
        player.Tap("Profile");
        // About a minute is left, plus the ten seconds of grace: some 70 seconds, so 80 is enough.
        player.WaitForWindow(WindowID.EventOver, seconds: 80);
        Assert.True(GameMode.Active.IsMainMode);
        // The main board is back with the unit merged in the first visit.
        Assert.Equal(6, player.Levels[0]);
        player.ShotInBothLanguages("summary");
        Collect(player);
    }

    private static void StartAfresh(Player player)
    {
        player.WaitForGame();
        player.Settle();
        player.ChangeMode();
        // The event starts from an empty board, player level 1 and the default coins, also the
        // second time round, so nothing carries over from the event before.
        Assert.All(player.Levels, level => Assert.Equal(0, level));
        Assert.Equal(1, GameMode.Active.Economy.GetPlayerLevel());
        var startingCoins = Currency.Main.GetCurrencyDefinition(CurrencyID.EventCoins)!.DefaultValue;
        Assert.Equal(startingCoins, Currency.Main.GetCurrency(CurrencyID.EventCoins));
        Assert.True(player.SeesText("Back to the cars"));

        player.MergeFirstPair();
        player.Settle();
        // Each event overwrites the note, so the second reward is measured on top of the first.
        player.Notes.Set("diamonds", Currency.Main.Diamonds);
    }

    /// <summary>
    /// Stops as soon as the ending is recorded but not yet finished, which is when the game gets
    /// killed. The manager may not exist yet while this polls, hence the null checks in place of
    /// Events.
    /// </summary>
    private static void LeaveTheEnding(Player player) => player.WaitUntil(() => EventManager.Instance?.Data?.UnfinishedEnding is not null);

    /// <summary>
    /// Leaves without collecting, so the summary has to come up again in the next visit.
    /// </summary>
    private static void SeeTheSummary(Player player)
    {
        player.WaitForWindow(WindowID.EventOver);
        Assert.True(player.SeesText("x1"));
    }

    private static void CollectAtLast(Player player)
    {
        SeeTheSummary(player);
        Collect(player);
    }

    private static void Collect(Player player)
    {
        player.Tap("Collect");
        player.WaitForNoWindow();
        AssertPaidOnce(player);
    }

    private static void NothingMoreIsOwed(Player player)
    {
        player.WaitForGame();
        // Gives a late summary or a second payment time to show itself.
        player.Wait(3);
        Assert.Null(player.TopWindow);
        AssertPaidOnce(player);
    }

    private static void AssertPaidOnce(Player player)
    {
        Assert.Equal(player.Notes.Get<double>("diamonds") + Reward, Currency.Main.Diamonds);
        Assert.NotNull(Events.NextEvent);
    }
}
