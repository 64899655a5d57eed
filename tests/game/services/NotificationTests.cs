/*
 * Checks how local notifications are scheduled, cancelled, logged and matched to clicks. The
 * constructor provides a notification schedule as the device, before a test places the manager
 * with its presets. Tests then pause, resume or quit the game, or report clicks on the device, and
 * compare the pending ids, the log or the consumers served.
 */
using Dudedu.Engine.Platform.StandIns;
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Services;

public sealed class NotificationTests : RulesTest
{
    private readonly NotificationSchedule _device = new();

    public NotificationTests() => Host.Current.Provide<INotifications>(_device);

    private IEnumerable<int> Pending => _device.Pending.Select(entry => entry.Notification.Id);

    /// <summary>
    /// Preset 2 falls 100 seconds after preset 1, less than its 300, and is dropped. Preset 3 falls
    /// exactly 300 after preset 1 and is kept, since the dropped one 200 seconds before it does not
    /// count. A missing preset, a null schedule and a skip chance of 1 each leave nothing pending.
    /// </summary>
    [Fact]
    public void EachPassSchedulesItsOwnPresetsApartAndResumingCancelsTheBackgroundOnes()
    {
        Place(
            new(new Fixed(new(3600)) { UniqueID = 1 }),
            new(new Fixed(new(3700)) { UniqueID = 2 }, MinSecondsFromOtherNotifications: 300),
            new(new Fixed(new(3900)) { UniqueID = 3 }, MinSecondsFromOtherNotifications: 300),
            new(null),
            new(new Fixed(new(9000)) { UniqueID = 4 }, ChanceToSkip: 1),
            new(new Fixed(null) { UniqueID = 5 }),
            new(new Fixed(new(Clock.LocalNow.AddHours(1), 60)) { UniqueID = 6, ScheduleMode = ScheduleModes.OnGameStart }));
        Assert.Equal([6], Pending);

        Runtime.SetPaused(true);
        Assert.Equal([6, 1, 3], Pending);

        // Preset 6 was scheduled at the game's start, so resuming leaves it pending.
        Runtime.SetPaused(false);
        Assert.Equal([6], Pending);
    }

    // Only a running game shows a notification, so the pass on the way out says that its notifications never fire.
    [Theory]
    [InlineData(false, "will trigger in 0d, 1h, 0m, 0s")]
    [InlineData(true, "will NOT trigger, as the game is closing and none does once it is closed (it would trigger in 0d, 1h, 0m, 0s)")]
    public void ThePassAsTheGameClosesLogsThatNoneOfItsNotificationsFires(bool closing, string outcome)
    {
        Place(new NotificationProbability(new Fixed(new(3600)) { UniqueID = 1 }));
        var lifecycle = new Lifecycle(FakeClock);
        if (closing)
        {
            lifecycle.Quit();
        }
        else
        {
            lifecycle.Pause();
        }

        Assert.Contains($"[NotificationsManager] Notification with id 1, title: Title {outcome}", LogLines);
        // The line is in the log but not among those from Info up, so it must be written at a
        // lower level.
        Assert.DoesNotContain(
            LogLinesFrom(LogLevel.Info), line => line.StartsWith("[NotificationsManager]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Id 99 matches no preset and serves nobody. The first click on 1 serves the waiting consumer,
    /// and the second must not serve it again. The click is remembered, so a consumer who registers
    /// later is served at once.
    /// </summary>
    [Fact]
    public void EachConsumerIsServedOnceWithAKnownClick()
    {
        Place(new NotificationProbability(new Fixed(null) { UniqueID = 1, TrackingID = "gift" }));
        var served = new List<string>();

        NotificationsManager.RegisterOnClickedNotificationWhenReady(preset => served.Add($"first {preset.TrackingID}"));
        foreach (var id in new[] { 99, 1, 1 })
        {
            _device.ReportClick(new Notification(id, "", ""));
        }

        NotificationsManager.RegisterOnClickedNotificationWhenReady(preset => served.Add($"second {preset.TrackingID}"));

        Assert.Equal(["first gift", "second gift"], served);
    }

    private void Place(params NotificationProbability[] presets)
    {
        new NotificationsManager { NotificationPresetsByPriority = presets }.PlaceIn();
        // The manager needs a frame to make its pass at the game's start.
        Step();
    }

    private sealed class Fixed(ScheduleSetup? schedule) : ALocalNotificationPreset
    {
        public override string GetLocalizedTitleString() => "Title";

        public override string GetLocalizedTextString() => "Text";

        protected override ScheduleSetup? GetSchedule() => schedule;
    }
}
