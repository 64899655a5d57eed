using Quor.Utils;

namespace Quor.Timer;

/// <summary>The way to the timers from anywhere: <c>TimerManager.Instance.tm</c>.</summary>
public sealed class TimerManager : Singleton<TimerManager>
{
    /// <summary>The manager in use, which stands on the same object so that it lives as long.</summary>
    public required ITimerManager TimerComponent { get; init; }

    public ITimerManager tm => TimerComponent;
}
