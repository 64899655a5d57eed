namespace Assets.Scripts.Services.Reminders;

/// <summary>The game's notification service, whose passes wait until the presets have a game to look at.</summary>
public sealed class DudeduNotificationsManager : NotificationsManager
{
    public override void RescheduleNotifications(ScheduleModes mode) =>
        SaveData.DoWhenLoaded(() => GameMode.DoWhenLoaded(() => base.RescheduleNotifications(mode)), CallOrderPriority.Late);
}
