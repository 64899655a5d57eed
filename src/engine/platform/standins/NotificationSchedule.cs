namespace Dudedu.Engine.Platform.StandIns;

/// <summary>Holds scheduled notifications while the game runs; the host asks for the due ones and reports clicks.</summary>
public sealed class NotificationSchedule : INotifications
{
    private readonly List<ScheduledNotification> _pending = [];
    private bool _isInitialized;

    public event Action? Initialized;

    public event Action<Notification>? Clicked;

    public event Action<IReadOnlyList<Notification>>? Received;

    // A desktop has no push provider, so no id ever arrives.
    public event Action<string, string>? PushIdReceived
    {
        add { }
        remove { }
    }

    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public void Initialize()
    {
        _isInitialized = true;
        MainThread.Post(() => Initialized?.Invoke());
    }

    public void Schedule(Notification notification, int afterSeconds, int intervalSeconds = 0)
    {
        if (_isInitialized)
        {
            Cancel(notification.Id);
            _pending.Add(new ScheduledNotification(notification, Clock.UtcNow.PlusSeconds(afterSeconds), intervalSeconds));
        }
    }

    public void Schedule(Notification notification, DateTime localTime, int intervalSeconds = 0)
    {
        var seconds = Math.Ceiling((localTime - Clock.LocalNow).TotalSeconds);
        Schedule(notification, (int)Math.Clamp(seconds, 0, int.MaxValue), intervalSeconds);
    }

    public void Cancel(int id) => _pending.RemoveAll(entry => entry.Notification.Id == id);

    public void CancelAll() => _pending.Clear();

    /// <summary>Gives the due notifications, earliest first; a repeating one comes once however late it is.</summary>
    public IReadOnlyList<Notification> TakeDue()
    {
        var now = Clock.UtcNow;
        foreach (var entry in _pending)
        {
            if (entry.DueUtc <= now)
            {
                return TakeDue(now);
            }
        }

        return Array.Empty<Notification>();
    }

    public void ReportClick(Notification notification) => Clicked?.Invoke(notification);

    private Notification[] TakeDue(DateTime now)
    {
        var due = _pending.Where(entry => entry.DueUtc <= now).OrderBy(entry => entry.DueUtc).ToList();
        _pending.RemoveAll(due.Contains);
        foreach (var entry in due.Where(entry => entry.IntervalSeconds > 0))
        {
            var intervals = Math.Floor((now - entry.DueUtc).TotalSeconds / entry.IntervalSeconds) + 1;
            _pending.Add(entry with { DueUtc = entry.DueUtc.PlusSeconds(intervals * entry.IntervalSeconds) });
        }

        var notifications = due.Select(entry => entry.Notification).ToArray();
        Received?.Invoke(notifications);
        return notifications;
    }
}

/// <summary>A notification with its next firing and the seconds between firings, 0 for a single one.</summary>
public sealed record ScheduledNotification(Notification Notification, DateTime DueUtc, int IntervalSeconds);
