namespace Quor.Timer;

/// <summary>Named countdowns that survive restarts. Every change is written at once and announced on one signal.</summary>
public interface ITimerManager
{
    Signal<TimerRefreshEvent, TimerInfoSO?> OnRefreshSignal { get; }

    void AddExpiredTimerListener(string id, Action<TimerInfoSO> callback);

    void RemoveExpiredTimerListener(string id, Action<TimerInfoSO> callback);

    /// <summary>Forgets the expired timers, without an event.</summary>
    void ClearAllExpired();

    /// <summary>Forgets the running timers, without an event.</summary>
    void ClearAllRunning();

    void Clear();

    /// <summary>Starts a timer. A running one of that id restarts; an expired one is replaced by a new record.</summary>
    TimerInfoSO CreateTimer(string id, float expiresInSeconds, string? param = null);

    TimerInfoSO? RemoveTimer(string id);

    bool IncreaseTimerIfRunning(string id, float increaseBySeconds);

    bool DecreaseTimerIfRunning(string id, float decreaseBySeconds);

    /// <summary>Brings the expiry nearer but keeps the duration, as if the time had passed.</summary>
    bool SkipAmountOfSecondsIfRunning(string id, float amountToSkip);

    bool ChangeTimerDurationIfRunning(string id, float durationInSeconds);

    /// <summary>Makes the timer expire in the next frame.</summary>
    bool SetExpiredIfRunning(TimerInfoSO? timerInfo);

    /// <inheritdoc cref="SetExpiredIfRunning(TimerInfoSO)"/>
    bool SetExpiredIfRunning(string id);

    /// <summary>Expires every running timer at once.</summary>
    void SetAllExpired();

    /// <summary>The timer of that id; a running one is refreshed first.</summary>
    TimerInfoSO? GetTimerInfo(string id);

    /// <summary>The timer that was running under that id; it is refreshed first, so it may have just expired.</summary>
    TimerInfoSO? GetRunningTimerInfo(string id);

    TimerInfoSO? GetExpiredTimerInfo(string id);

    void GetUnconsumedExpiredTimers(Action<TimerInfoSO>? callback);

    List<TimerInfoSO> GetRunningTimersWithPrefix(string prefix);

    List<TimerInfoSO> GetExpiredTimersWithPrefix(string prefix);

    List<TimerInfoSO> GetTimersWithPrefix(string prefix);

    /// <summary>The seconds left; negative once the expiry has passed.</summary>
    double GetTimerExpirationDuration(TimerInfoSO timer);

    string GetTimerExpirationDurationFormat(TimerInfoSO? timer);

    string GetTimerExpirationDurationFormat(string timerID);

    bool IsTimerRunning(string id);

    bool IsTimerExpired(string id);

    bool IsTimerDefined(string id);

    /// <summary>Expires the timer if it is running and due; true when it did.</summary>
    bool RefreshTimerInfo(TimerInfoSO? timerInfo);

    /// <summary>Expires every timer that is due.</summary>
    void RefreshAll();

    DateTime GetCurrentDateTime();

    long GetCurrentTicks();

    void Save();
}
