namespace Quor.Timer;

public enum TimerState
{
    /// <summary>No timer id, or not bound.</summary>
    Undefined,

    /// <summary>There is no timer of that id.</summary>
    NotRunning,
    Running,
    Expired,
}

/// <summary>Follows and drives one timer by its id; without an id the driving operations do nothing.</summary>
public interface ITimerController
{
    TimerState State { get; }

    string? TimerID { get; }

    string? TimerParam { get; }

    Signal<TimerState> SignalOnTimerStateChange { get; }

    /// <summary>Carries the remaining seconds, several times a second while the timer runs.</summary>
    Signal<double> SignalOnTimeChange { get; }

    void SetTimerID(string? timerID);

    /// <summary>Negative once the expiry has passed, and -1 without a timer.</summary>
    double GetRemainingTimeInSeconds();

    string? GetTimerExpirationTimeFormat();

    void StartTimer(double durationInSeconds, string? param = null);

    void AddTime(float seconds);

    void RemoveTime(float seconds);

    void ExpireTimer();

    /// <summary>Removes the timer, even if it is still running.</summary>
    void RemoveExpiredTimer();

    DateTime GetCurrentDateTime();
}
