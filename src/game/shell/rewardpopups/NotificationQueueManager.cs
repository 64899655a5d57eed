namespace Assets.Scripts.Shell.RewardPopUps;

/// <summary>Turns every reward message into a pop-up, and plays them one after another.</summary>
public sealed class NotificationQueueManager : Component
{
    public const string Track = "reward_popups";

    private static int _suppressionSemaphore;

    static NotificationQueueManager() => Runtime.OnStop(() =>
    {
        _suppressionSemaphore = 0;
        DisplayingNotification = false;
        SignalOnSuppressedStateChanged = new();
    });

    public static Signal<bool> SignalOnSuppressedStateChanged { get; private set; } = new();

    public static bool IsSuppressed => _suppressionSemaphore > 0;

    /// <summary>True while a pop-up is on screen, frozen or not.</summary>
    public static bool DisplayingNotification { get; internal set; }

    /// <summary>Objects that each carry one pop-up view.</summary>
    public required IReadOnlyList<SceneObject> Notifications { get; init; }

    public IReadOnlyList<INotificationDisplay> NotificationDisplays =>
        field ??= [.. Notifications.Select(item => item.Get<INotificationDisplay>()).OfType<INotificationDisplay>()];

    /// <summary>Freezes the pop-ups until the matching <see cref="ResumeSuppression"/>.</summary>
    public static void Suppress()
    {
        if (++_suppressionSemaphore == 1)
        {
            SignalOnSuppressedStateChanged.Dispatch(true);
        }
    }

    public static void ResumeSuppression()
    {
        _suppressionSemaphore = Math.Max(0, _suppressionSemaphore - 1);
        if (!IsSuppressed)
        {
            SignalOnSuppressedStateChanged.Dispatch(false);
        }
    }

    protected override void OnCreate()
    {
        foreach (var display in NotificationDisplays)
        {
            display.RegisterHandler(
                evt => AGame.Service<ISequencer>()?.Append(new RewardNotificationSequenceAction(display, evt), Track));
        }
    }

    protected override void OnDestroy()
    {
        foreach (var display in NotificationDisplays)
        {
            display.UnregisterAllHandlers();
        }
    }
}
