namespace Assets.Scripts.Services.Reminders;

/// <summary>Waits for a tracked notification to be clicked. It takes the one consumer slot, which analytics also wants.</summary>
public sealed class NotificationClickedTracker : Component
{
    protected override void OnFirstFrame() => NotificationsManager.RegisterOnClickedNotificationWhenReady(preset =>
    {
        if (!string.IsNullOrEmpty(preset.TrackingID))
        {
            NotificationsManager.UnRegisterOnClickedNotificationWhenReady();
            Destroy();
        }
    });
}
