using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Desktop;

/// <summary>Shows the notifications that fall due while the game is minimised, and brings the window back on a click.</summary>
internal sealed class DesktopNotifications(NotificationSchedule schedule, GameWindow window) : IDisposable
{
    private readonly NotificationDaemon _daemon = new();
    private readonly Queue<Task<bool>> _showing = [];

    public void Update()
    {
        var due = schedule.TakeDue();
        for (var i = 0; i < due.Count && App.IsPaused; i++)
        {
            _showing.Enqueue(_daemon.TryShowAsync(due[i]));
        }

        while (_showing.TryPeek(out var showing) && showing.IsCompleted)
        {
            if (!_showing.Dequeue().Result)
            {
                window.Flash();
            }
        }

        if (_daemon.TakeClicked() is { } clicked)
        {
            window.Restore();
            schedule.ReportClick(clicked);
        }
    }

    public void Dispose() => _daemon.Dispose();
}
