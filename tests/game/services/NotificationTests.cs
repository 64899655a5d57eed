using Dudedu.Engine.Platform.StandIns;
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Services;

public sealed class NotificationTests : RulesTest
{
    private readonly NotificationSchedule _device = new();

    public NotificationTests() => Host.Current.Provide<INotifications>(_device);

    private IEnumerable<int> Pending => _device.Pending.Select(entry => entry.Notification.Id);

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

        Runtime.SetPaused(false);
        Assert.Equal([6], Pending);
    }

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
        Step();
    }

    private sealed class Fixed(ScheduleSetup? schedule) : ALocalNotificationPreset
    {
        public override string GetLocalizedTitleString() => "Title";

        public override string GetLocalizedTextString() => "Text";

        protected override ScheduleSetup? GetSchedule() => schedule;
    }
}
