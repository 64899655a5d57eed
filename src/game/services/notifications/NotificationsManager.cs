/*
 * Turns a prioritised list of presets into notifications on the device, and passes clicks and push
 * tokens from the device to the game. Initialize attaches the handlers and starts the device's
 * service; once that reports back, old notifications are cancelled and the presets for the game
 * start are scheduled. Going to the background schedules the background presets, and coming back
 * cancels them. Clicks and tokens may arrive before or after their consumer registers, so both
 * sides are stored and each arrival or registration tries to bring them together.
 */
using Options = System.Collections.Generic.Dictionary<string, string>;

namespace Quor.Notifications;

/// <summary>
/// Schedules its presets' reminders at the start and on going to the background. A disabled one never starts the device's
/// service.
/// </summary>
public class NotificationsManager : Singleton<NotificationsManager>
{
    private static string? _pushToken;
    private static Action<string>? _onPushTokenReceivedCallback;
    private static Action<ALocalNotificationPreset>? _onClickedNotificationCallback;

    /// <summary>
    /// Static fields can outlive the manager, so they are emptied when the runtime stops; otherwise
    /// a later run in the same process could call a consumer of the previous one.
    /// </summary>
    static NotificationsManager() =>
        Runtime.OnStop(() => (_pushToken, _onPushTokenReceivedCallback, _onClickedNotificationCallback) = (null, null, null));

    /// <summary>Whether to listen for a push provider's registration id.</summary>
    public bool RegisterForPush { get; init; } = true;

    /// <summary>Highest priority first.</summary>
    public NotificationProbability[] NotificationPresetsByPriority { get; init; } = [];

    /// <summary>
    /// Kept after it has been served, so a consumer that registers later is given the same click.
    /// </summary>
    public Notification? ClickedNotification { get; private set; }

    /// <summary>
    /// Null until the device first reports; each report replaces the whole list.
    /// </summary>
    public IReadOnlyList<Notification>? ReceivedNotifications { get; private set; }

    private static INotifications? Device => Host.Find<INotifications>();

    private IEnumerable<ALocalNotificationPreset> Presets =>
        NotificationPresetsByPriority.Select(entry => entry.Notification).OfType<ALocalNotificationPreset>();

    /// <summary>Replaces the one consumer of clicks, which is served at most once: at once if a click is already known.</summary>
    public static void RegisterOnClickedNotificationWhenReady(Action<ALocalNotificationPreset> callback)
    {
        Report("Register OnClickedNotification callback");
        _onClickedNotificationCallback = callback;
        ServeClick();
    }

    public static void UnRegisterOnClickedNotificationWhenReady() => _onClickedNotificationCallback = null;

    /// <summary>
    /// Replaces the one consumer of push tokens, which is served with the known token and with every later one.
    /// </summary>
    public static void RegisterPushNotificationsWhenReady(Action<string> callback)
    {
        Report("Register Push Notifications callback");
        _onPushTokenReceivedCallback = callback;
        ServePushToken();
    }

    public virtual void RescheduleNotifications(ScheduleModes mode)
    {
        Report($"Rescheduling notifications in mode {mode} ...");
        // Holds the first firing times accepted in this pass only, so reminders scheduled in
        // another mode are not checked for conflicts.
        var firstFirings = new List<int>();
        foreach (var entry in NotificationPresetsByPriority)
        {
            if (entry.Notification is { } preset)
            {
                var outcome = Reschedule(preset, entry, mode, firstFirings);
                Report($"Notification with id {preset.UniqueID}, title: {preset.GetLocalizedTitleString()} will {outcome}");
            }
        }
    }

    /// <summary>
    /// Goes by the preset's mode alone, so it also cancels the ids of presets that the last pass
    /// left out.
    /// </summary>
    public void CancelNotificationInMode(ScheduleModes mode)
    {
        if (Device is not { } device)
        {
            return;
        }

        Report($"Canceling notifications in mode {mode}");
        foreach (var preset in Presets.Where(preset => preset.ScheduleMode == mode))
        {
            device.Cancel(preset.UniqueID);
        }
    }

    /// <summary>
    /// If two presets share an id, the one with the higher priority is found.
    /// </summary>
    public ALocalNotificationPreset? GetNotificationPresetByID(int uniqueID) =>
        Presets.FirstOrDefault(preset => preset.UniqueID == uniqueID);

    /// <summary>
    /// The type of the setup decides which trigger field is read, seconds or date, and whether the
    /// interval counts; the type of that field then picks the overload.
    /// </summary>
    public void ScheduleNotification(ALocalNotificationPreset preset, ScheduleSetup setup, Options? options)
    {
        switch (setup.Type)
        {
            case ScheduleTypes.SingleAfterSeconds:
                ScheduleNotification(preset, setup.FirstTriggerInSeconds, options);
                break;
            case ScheduleTypes.SingleByDateTime:
                ScheduleNotification(preset, setup.FirstTriggerDate, options);
                break;
            case ScheduleTypes.RepeatingAfterSeconds:
                ScheduleNotificationRepeating(preset, setup.FirstTriggerInSeconds, setup.IntervalSeconds, options);
                break;
            case ScheduleTypes.RepeatingByDateTime:
                ScheduleNotificationRepeating(preset, setup.FirstTriggerDate, setup.IntervalSeconds, options);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(setup));
        }
    }

    /// <summary>
    /// Without a device this does nothing, and the texts are not even translated.
    /// </summary>
    public void ScheduleNotification(ALocalNotificationPreset preset, int triggerInSeconds, Options? options) =>
        Device?.Schedule(Compose(preset, options), triggerInSeconds);

    public void ScheduleNotification(ALocalNotificationPreset preset, DateTime triggerDateTime, Options? options) =>
        Device?.Schedule(Compose(preset, options), triggerDateTime);

    public void ScheduleNotificationRepeating(
        ALocalNotificationPreset preset, int triggerInSeconds, int intervalSeconds, Options? options) =>
        Device?.Schedule(Compose(preset, options), triggerInSeconds, intervalSeconds);

    public void ScheduleNotificationRepeating(
        ALocalNotificationPreset preset, DateTime firstTriggerDateTime, int intervalSeconds, Options? options) =>
        Device?.Schedule(Compose(preset, options), firstTriggerDateTime, intervalSeconds);

    protected override void Initialize()
    {
        if (!Enabled || Device is not { } device)
        {
            return;
        }

        device.Clicked += OnClicked;
        device.Received += notifications => ReceivedNotifications = notifications;
        device.Initialized += OnInitialized;
        if (RegisterForPush)
        {
            device.PushIdReceived += OnPushIdReceived;
        }

        // Comes last, so that a device which answers during the call finds the handlers attached.
        device.Initialize();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            RescheduleNotifications(ScheduleModes.OnSwitchToBackground);
        }
        else
        {
            // The player is back, so reminders meant for their absence are withdrawn before they
            // fire.
            CancelNotificationInMode(ScheduleModes.OnSwitchToBackground);
        }
    }

    private static void Report(string message) => Log.Debug($"[NotificationsManager] {message}");

    /// <summary>
    /// Title and text are translated here, at scheduling time, so a later change of language shows
    /// only after the next scheduling.
    /// </summary>
    private static Notification Compose(ALocalNotificationPreset preset, Options? options) =>
        new(preset.UniqueID, preset.GetLocalizedTitleString(), preset.GetLocalizedTextString(),
            options, preset.NotificationProfile);

    private static void ServeClick()
    {
        // Needs a consumer, a click and a preset with the clicked id. If one is missing nothing
        // happens, and the consumer stays registered for a later click.
        if (_onClickedNotificationCallback is { } callback
            && Instance is { ClickedNotification: { } clicked } manager
            && manager.GetNotificationPresetByID(clicked.Id) is { } preset)
        {
            // Cleared before the call, so that a consumer registered from inside the callback is
            // not wiped out afterwards.
            _onClickedNotificationCallback = null;
            callback(preset);
        }
    }

    private static void OnPushIdReceived(string provider, string registrationID)
    {
        _pushToken = registrationID;
        ServePushToken();
    }

    private static void ServePushToken()
    {
        // Whichever of token and consumer comes second triggers the call. The consumer is not
        // cleared, so a renewed token reaches it too.
        if (_onPushTokenReceivedCallback is not null && _pushToken is not null)
        {
            Report("Push Notification Token ready and server is ready for registration - calling");
            _onPushTokenReceivedCallback(_pushToken);
        }
    }

    /// <summary>Gives what will become of the notification, for the log.</summary>
    private string Reschedule(
        ALocalNotificationPreset preset, NotificationProbability entry, ScheduleModes mode, List<int> firstFirings)
    {
        // Checked first, so a preset of another mode costs no random roll and is not asked for a
        // schedule.
        if (preset.ScheduleMode != mode)
        {
            return "NOT reschedule (different mode)";
        }

        // A chance of 0.25 skips the preset when the roll is below 0.25; a chance of 0 does not
        // skip, as no roll lies below 0.
        if (entry.ChanceToSkip > Rng.Value)
        {
            return "NOT reschedule ('chance to skip' roll succeeded)";
        }

        if (preset.OnRescheduleRequest(out var options) is not { } setup)
        {
            return "NOT reschedule (preset decision)";
        }

        // Only this entry's own minimum counts. With a minimum of 600 and an earlier firing at
        // 3600, one at 3900 is left out and one at 4200 is kept; a minimum of 0 conflicts with
        // nothing. The cast to long keeps the subtraction from overflowing.
        if (firstFirings.Exists(other =>
            Math.Abs((long)other - setup.FirstTriggerInSeconds) < entry.MinSecondsFromOtherNotifications))
        {
            return "NOT reschedule (scheduling conflict with other notification - "
                + "minimum time from other notifications not satisfied)";
        }

        // Recorded only after every check has passed, so a reminder that was left out does not
        // block those of lower priority. Later repeats are not recorded.
        firstFirings.Add(setup.FirstTriggerInSeconds);
        ScheduleNotification(preset, setup, options);

        // A desktop shows a notification only while the game runs, so the pass as it closes schedules what never fires.
        return App.QuitRequested
            ? $"NOT trigger, as the game is closing and none does once it is closed (it would {setup.PrintSchedule()})"
            : setup.PrintSchedule();
    }

    private void OnInitialized()
    {
        Report("Initialized");
        Report("Canceling all notifications");
        // Has to come before the scheduling, which it would otherwise undo. It also removes
        // background reminders that an earlier run left behind.
        Device?.CancelAll();
        RescheduleNotifications(ScheduleModes.OnGameStart);
    }

    private void OnClicked(Notification notification)
    {
        // Stored before serving, because ServeClick reads it from the property; without a consumer
        // it waits there for one to register.
        ClickedNotification = notification;
        Report($"Notification was Clicked. ({notification.Title}: {notification.Text})");
        ServeClick();
    }
}
