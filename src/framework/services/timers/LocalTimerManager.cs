/*
 * Keeps named countdowns as absolute expiry ticks and moves each from the running to the expired
 * group once the clock reaches it. Both groups exist twice, as a list in the saved data and as a
 * dictionary by id, and a change has to reach both. The data is loaded on first access, which also
 * fills the dictionaries. Expiry happens in RefreshTimerInfo, reached from the frame pass or from
 * queries, and is announced on the shared signal before the callbacks for that id.
 */
using Quor.Saving;
using Quor.Utils.Helpers;

namespace Quor.Timer;

/// <summary>Keeps the timers, on the device's UTC clock.</summary>
public class LocalTimerManager : Component, ITimerManager
{
    private const string DefaultSaveID = "casy";

    // A thousand years: an absurd remote duration must not overflow the calendar.
    private const double LongestSeconds = 3.2e10;

    private readonly Dictionary<string, TimerInfoSO> _expiredTimersDict = [];
    private readonly Dictionary<string, TimerInfoSO> _runningTimersDict = [];
    /// <summary>
    /// A value becomes null when the last callback of its id is removed, and RefreshTimerInfo
    /// allows for that.
    /// </summary>
    private readonly Dictionary<string, Action<TimerInfoSO>?> _onExpiredTimerSignalsDict = [];
    private JSDataStorage<TimeManagerSO>? _timeManagerDS;
    private int _frameCounter;

    // The latest moment the clock has shown; unknown before the first look, when the saved timers are checked.
    private long _latestTicks = long.MaxValue;

    public string UniqueSaveID { get; init; } = DefaultSaveID;

    /// <summary>Frames between refresh passes; below 0, timers expire only when they are asked about.</summary>
    public int UpdateInterval { get; init; } = 10;

    public Signal<TimerRefreshEvent, TimerInfoSO?> OnRefreshSignal { get; } = new();

    public TimeManagerSO TimeManagerSO => Storage.Data;

    private JSDataStorage<TimeManagerSO> Storage => _timeManagerDS ?? Load();

    // Reached through the storage, so that a caller who comes to life before this component already sees the saved timers.
    private Dictionary<string, TimerInfoSO> Running => Loaded(_runningTimersDict);

    private Dictionary<string, TimerInfoSO> Expired => Loaded(_expiredTimersDict);

    /// <summary>
    /// The expiry checks get their time from here through SeenTicks, so an override replaces the
    /// clock for all of them.
    /// </summary>
    public virtual DateTime GetCurrentDateTime() => Clock.UtcNow;

    public long GetCurrentTicks() => GetCurrentDateTime().Ticks;

    public void AddExpiredTimerListener(string id, Action<TimerInfoSO> callback)
    {
        var callbacks = _onExpiredTimerSignalsDict.GetValueOrDefault(id);
        // The same callback is kept once per id; an id without callbacks gives null here, which
        // also passes the test.
        if (callbacks?.GetInvocationList().Contains(callback) != true)
        {
            _onExpiredTimerSignalsDict[id] = callbacks + callback;
        }
    }

    public void RemoveExpiredTimerListener(string id, Action<TimerInfoSO> callback)
    {
        if (_onExpiredTimerSignalsDict.ContainsKey(id))
        {
            _onExpiredTimerSignalsDict[id] -= callback;
        }
    }

    public void ClearAllExpired()
    {
        TimeManagerSO.ExpiredTimers.Clear();
        Expired.Clear();
        Save();
    }

    public void ClearAllRunning()
    {
        TimeManagerSO.RunningTimers.Clear();
        Running.Clear();
        Save();
    }

    public void Clear()
    {
        ClearAllExpired();
        ClearAllRunning();
    }

    public TimerInfoSO CreateTimer(string id, float expiresInSeconds, string? param = null)
    {
        // A running record is taken out and used again, so references to it follow the restart. An
        // expired one is dropped below instead, since its expired state must not reach the new
        // run.
        var timer = TakeRunning(id) ?? new TimerInfoSO { ID = id };
        timer.Param = param;
        timer.ExpireTicks = SeenTicks() + ToTicks(expiresInSeconds);
        timer.Duration = expiresInSeconds;

        TakeExpired(id);
        TimeManagerSO.InsertRunningTimer(timer);
        Running[id] = timer;
        Save();
        OnRefreshSignal.Dispatch(TimerRefreshEvent.Added, timer);
        return timer;
    }

    public TimerInfoSO? RemoveTimer(string id)
    {
        var timer = TakeRunning(id) ?? TakeExpired(id);
        Save();
        if (timer != null)
        {
            OnRefreshSignal.Dispatch(TimerRefreshEvent.Disposed, timer);
        }

        return timer;
    }

    /// <summary>
    /// Expiry and duration move together: a 60 s timer with 20 s left, increased by 30, becomes a
    /// 90 s timer with 50 s left. If the duration stayed behind, KeepWithinDurations could cut the
    /// added time off again.
    /// </summary>
    public bool IncreaseTimerIfRunning(string id, float increaseBySeconds) =>
        Running.TryGetValue(id, out var timer)
        && Adjust(timer, timer.ExpireTicks + ToTicks(increaseBySeconds), timer.Duration + increaseBySeconds);

    public bool DecreaseTimerIfRunning(string id, float decreaseBySeconds) => IncreaseTimerIfRunning(id, -decreaseBySeconds);

    public bool SkipAmountOfSecondsIfRunning(string id, float amountToSkip) =>
        Running.TryGetValue(id, out var timer) && Adjust(timer, timer.ExpireTicks - ToTicks(amountToSkip), timer.Duration);

    public bool ChangeTimerDurationIfRunning(string id, float durationInSeconds) =>
        Running.TryGetValue(id, out var timer)
        && Adjust(timer, SeenTicks() + ToTicks(durationInSeconds), durationInSeconds);

    public bool SetExpiredIfRunning(TimerInfoSO? timerInfo)
    {
        if (timerInfo == null)
        {
            return false;
        }

        timerInfo.ExpireTicks = SeenTicks();
        TimeManagerSO.SortTimerOnDurationChange(timerInfo);
        // Lets the next OnFrame pass its threshold at once; with a negative interval the timer
        // still waits until it is asked about.
        _frameCounter = UpdateInterval;
        Save();
        return true;
    }

    public bool SetExpiredIfRunning(string id) => SetExpiredIfRunning(Running.GetValueOrDefault(id));

    public void SetAllExpired()
    {
        // Read before the loop, because SeenTicks may itself reorder the list. All timers then get
        // the same tick, so no sorting is needed.
        var now = SeenTicks();
        foreach (var timer in TimeManagerSO.RunningTimers)
        {
            timer.ExpireTicks = now;
        }

        RefreshAll();
    }

    public TimerInfoSO? GetTimerInfo(string id) => GetRunningTimerInfo(id) ?? GetExpiredTimerInfo(id);

    public TimerInfoSO? GetRunningTimerInfo(string id)
    {
        var timer = Running.GetValueOrDefault(id);

        // A listener may answer the expiry by starting the timer again, and that one is then the timer of this id.
        return RefreshTimerInfo(timer) ? Running.GetValueOrDefault(id) ?? timer : timer;
    }

    public TimerInfoSO? GetExpiredTimerInfo(string id) => Expired.GetValueOrDefault(id);

    public void GetUnconsumedExpiredTimers(Action<TimerInfoSO>? callback)
    {
        // FindAll returns a new list, so the callback may create or remove timers.
        foreach (var timer in TimeManagerSO.ExpiredTimers.FindAll(timer => !timer.IsConsumed))
        {
            callback?.Invoke(timer);
        }
    }

    public List<TimerInfoSO> GetRunningTimersWithPrefix(string prefix) => WithPrefix(TimeManagerSO.RunningTimers, prefix);

    public List<TimerInfoSO> GetExpiredTimersWithPrefix(string prefix) => WithPrefix(TimeManagerSO.ExpiredTimers, prefix);

    public List<TimerInfoSO> GetTimersWithPrefix(string prefix) =>
        [.. GetRunningTimersWithPrefix(prefix), .. GetExpiredTimersWithPrefix(prefix)];

    public double GetTimerExpirationDuration(TimerInfoSO timer)
    {
        // Read before the expiry, which SeenTicks may lower when the clock has gone back; in a
        // single expression the old value would be used.
        var now = SeenTicks();
        return TimeSpan.FromTicks(timer.ExpireTicks - now).TotalSeconds;
    }

    public string GetTimerExpirationDurationFormat(TimerInfoSO? timer) =>
        timer == null ? "n/a" : DateTimeHelper.TimeToStringHighest2(Math.Max(GetTimerExpirationDuration(timer), 0), null);

    public string GetTimerExpirationDurationFormat(string timerID) => GetTimerExpirationDurationFormat(GetTimerInfo(timerID));

    public bool IsTimerRunning(string id)
    {
        // Refreshes all timers, so this query can also announce the expiry of others.
        RefreshAll();
        return Running.ContainsKey(id);
    }

    public bool IsTimerExpired(string id)
    {
        RefreshAll();
        return Expired.ContainsKey(id);
    }

    /// <summary>
    /// Needs no refresh, since an expiry only moves the timer from one group to the other.
    /// </summary>
    public bool IsTimerDefined(string id) => Expired.ContainsKey(id) || Running.ContainsKey(id);

    public bool RefreshTimerInfo(TimerInfoSO? timerInfo)
    {
        // The removal comes last because it changes the list. It fails for a timer that is no
        // longer running, so one expiry is not announced twice.
        if (timerInfo == null || SeenTicks() < timerInfo.ExpireTicks || !TimeManagerSO.RunningTimers.Remove(timerInfo))
        {
            return false;
        }

        // Both groups are up to date before anyone is told, so a listener can restart or remove
        // the timer.
        timerInfo.IsExpired = true;
        Running.Remove(timerInfo.ID);
        Expired[timerInfo.ID] = timerInfo;
        TimeManagerSO.ExpiredTimers.Add(timerInfo);
        OnRefreshSignal.Dispatch(TimerRefreshEvent.Expired, timerInfo);
        _onExpiredTimerSignalsDict.GetValueOrDefault(timerInfo.ID)?.Invoke(timerInfo);
        return true;
    }

    public void RefreshAll()
    {
        var anyExpired = false;
        // Only the first entry is examined, so the running list must stay sorted by expiry. It is
        // read afresh on each pass, because listeners may change the list.
        while (TimeManagerSO.RunningTimers is [var soonest, ..] && RefreshTimerInfo(soonest))
        {
            anyExpired = true;
        }

        if (!anyExpired)
        {
            return;
        }

        OnRefreshSignal.Dispatch(TimerRefreshEvent.GlobalRefresh, null);
        Save();
    }

    /// <summary>
    /// Puts the file in the frame's group of saves. When that fails, as for a damaged file that cannot be copied aside yet,
    /// the timers run on in memory, and the saving manager keeps the group waiting for the file and tries it again.
    /// </summary>
    public void Save() => SavingManager.Save(Storage);

    protected override void OnCreate() => _ = Storage;

    protected override void OnFrame()
    {
        // An interval of 10 refreshes on every tenth frame; 0 and 1 both refresh on every frame.
        if (UpdateInterval < 0 || ++_frameCounter < UpdateInterval)
        {
            return;
        }

        _frameCounter = 0;
        RefreshAll();
    }

    /// <summary>
    /// Clamps first, so the product fits a long, then rounds to whole milliseconds: 1.5 s gives
    /// 1500 ms, or 15,000,000 ticks. Halves round away from zero, so equal positive and negative
    /// amounts cancel out.
    /// </summary>
    private static long ToTicks(float seconds) =>
        (long)Math.Round(Math.Clamp(seconds, -LongestSeconds, LongestSeconds) * 1000, MidpointRounding.AwayFromZero)
        * TimeSpan.TicksPerMillisecond;

    /// <summary>The clock, after bringing in every expiry that lies further ahead than its timer's length.</summary>
    /// <remarks>
    /// A timer started while the clock was set ahead would otherwise wait out the difference once it is set right again.
    /// </remarks>
    private long SeenTicks()
    {
        var now = GetCurrentTicks();
        if (now < _latestTicks)
        {
            KeepWithinDurations(now);
        }

        // Stored even when the clock went back, so the check runs once for each step back and not
        // on every later read.
        _latestTicks = now;
        return now;
    }

    private void KeepWithinDurations(long now)
    {
        // Spares the copy and the save when no expiry lies too far ahead.
        if (!TimeManagerSO.RunningTimers.Exists(timer => timer.ExpireTicks > Latest(timer, now)))
        {
            return;
        }

        // Works on a copy, because sorting a timer can move entries in the list. A 60 s timer due
        // in 3660 s, after the clock was set back an hour, becomes due in 60 s.
        foreach (var timer in TimeManagerSO.RunningTimers.ToList())
        {
            if (timer.ExpireTicks > Latest(timer, now))
            {
                timer.ExpireTicks = Latest(timer, now);
                TimeManagerSO.SortTimerOnDurationChange(timer);
            }
        }

        Save();
    }

    /// <summary>
    /// Decreasing a timer can push its duration below 0, which counts as 0 here: 60 s less 90 s
    /// gives -30, and the limit is then now.
    /// </summary>
    private static long Latest(TimerInfoSO timer, long now) => now + ToTicks(Math.Max(timer.Duration, 0));

    private static List<TimerInfoSO> WithPrefix(List<TimerInfoSO> timers, string prefix) =>
        timers.FindAll(timer => timer.ID.StartsWith(prefix, StringComparison.Ordinal));

    private static TimerInfoSO? Take(string id, Dictionary<string, TimerInfoSO> byId, List<TimerInfoSO> inOrder)
    {
        // The dictionary decides whether the id exists; for an unknown one the list stays
        // untouched and the result is null.
        if (byId.Remove(id, out var timer))
        {
            inOrder.Remove(timer);
        }

        return timer;
    }

    private TimerInfoSO? TakeRunning(string id) => Take(id, Running, TimeManagerSO.RunningTimers);

    private TimerInfoSO? TakeExpired(string id) => Take(id, Expired, TimeManagerSO.ExpiredTimers);

    private bool Adjust(TimerInfoSO timer, long expireTicks, float duration)
    {
        timer.ExpireTicks = expireTicks;
        timer.Duration = duration;
        TimeManagerSO.SortTimerOnDurationChange(timer);
        Save();
        OnRefreshSignal.Dispatch(TimerRefreshEvent.Updated, timer);
        // Always true, so the callers' && expressions tell whether a running timer was found.
        return true;
    }

    private Dictionary<string, TimerInfoSO> Loaded(Dictionary<string, TimerInfoSO> timers)
    {
        // Touching the storage triggers the first load, which fills the very dictionary that is
        // returned.
        _ = Storage;
        return timers;
    }

    private JSDataStorage<TimeManagerSO> Load()
    {
        _timeManagerDS = new(UniqueSaveID, SaveSecrets.LockWord(DefaultSaveID), suppressLoading: false);
        foreach (var timer in _timeManagerDS.Data.ExpiredTimers)
        {
            // Assigned by index, so a repeated id in the saved data does not throw; the last
            // record wins.
            _expiredTimersDict[timer.ID] = timer;
        }

        foreach (var timer in _timeManagerDS.Data.RunningTimers)
        {
            _runningTimersDict[timer.ID] = timer;
        }

        return _timeManagerDS;
    }
}
