/*
 * Sends the app to the background twice with the same saved game, and checks both the reminders
 * scheduled each time and the ones really shown. The first absence is too short for a reminder,
 * and coming back must empty the schedule. The second is long enough for two of the three, and
 * clicking one must open its window and log an event.
 */
namespace Dudedu.Playtest;

public sealed class NotificationsPlaythrough : Playthrough
{
    public override string Summary =>
        "Reminders are set on leaving, cancelled on return, shown when due and reported when clicked";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(LeaveTwice)
        {
            From = new SavedGame { UnitLevel = 4, PlayerLevel = 3, Board = [4, 3], OnTrack = 1 },
            Remote = RemoteValues.Shipped.With("notification_track_not_full_sec", 90),
        },
    ];

    private static void LeaveTwice(Player player)
    {
        player.WaitForGame();
        Assert.Empty(player.World.Schedule.Pending);

        player.Minimise();
        // Maps each tracking ID to its remaining delay. The comparisons are exact, so the clock
        // must not move between minimising and this read.
        var waits = player.World.Schedule.Pending.ToDictionary(
            entry => NameOf(entry.Notification), entry => entry.DueUtc - Clock.UtcNow);
        Assert.Equal(TimeSpan.FromSeconds(90), waits["track_not_full"]);
        Assert.Equal(TimeSpan.FromHours(8), waits["offline_earnings"]);
        Assert.Equal(TimeSpan.FromDays(1), waits["come_back"]);
        Assert.Equal(3, waits.Count);
        player.Wait(30);
        player.Restore();
        Assert.Empty(player.World.Schedule.Pending);
        Assert.Empty(player.World.ShownNotifications);

        player.Minimise();
        // Worked out for 8 hours although the player stays away for 9, because the text must match
        // what is owed when the reminder falls due.
        var earnings = CurrencyConvertor.Convert(OfflineEarnings.Evaluate(GameMode.Active, 8 * 3600), 1_000_000);
        player.Wait(TimeSpan.FromHours(9));
        var shown = player.World.ShownNotifications;
        // Nine hours pass the 90-second and 8-hour delays but not the one-day delay, so come_back
        // must be missing.
        Assert.Equal(["track_not_full", "offline_earnings"], shown.Select(NameOf));
        Assert.Equal($"While you were away you earned {earnings}", shown[1].Text);

        player.Click(shown[1]);
        player.WaitForWindow(WindowID.OfflineEarnings);
        Assert.Contains("notification_clicked(id=offline_earnings)", player.World.Events.Select(logged => logged.ToString()));
    }

    private static string NameOf(Notification notification) =>
        NotificationsManager.Instance!.GetNotificationPresetByID(notification.Id)!.TrackingID!;
}
