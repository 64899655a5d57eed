/*
 * Adds up foreground time from timestamps instead of counting frames. The first frame and each
 * resume open a period, a pause closes it into the recorded total, and a routine commits the open
 * period at intervals in between. The saved data holds both the total and the start of the open
 * period.
 */
namespace Quor.Analytics;

/// <summary>Sums the seconds that the game has been in the foreground, over every launch.</summary>
public abstract class AEngagementTimeTracker : AServiceManager<IEngagementTimeTracker>, IEngagementTimeTracker
{
    private const long NoPeriod = -1;

    private Routine? _autoSave;

    public bool IsInitialized { get; private set; }

    public abstract bool IsUserEligibleForTracking { get; }

    public long? TotalUserEngagement =>
        IsInitialized && IsUserEligibleForTracking ? Data.RecordedTimeSeconds + SecondsElapsedSinceTrackingStart : null;

    /// <summary>The most that a game which ends without pausing can lose.</summary>
    protected virtual float AutoSaveIntervalSeconds => 30;

    /// <summary>Not read before <see cref="IsInitialized"/>.</summary>
    protected abstract IEngagementTimeSO Data { get; }

    protected abstract ISaveObjectDirty RootSaveObject { get; }

    /// <summary>
    /// Without an open period this is 0, and a clock that was set back cannot make the total
    /// shrink.
    /// </summary>
    private long SecondsElapsedSinceTrackingStart =>
        Data.TrackingStartTimestamp > 0 ? Math.Max(0, GetCurrentTimestamp() - Data.TrackingStartTimestamp) : 0;

    /// <summary>Now, in seconds.</summary>
    protected abstract long GetCurrentTimestamp();

    protected override void OnFirstFrame()
    {
        // Must come before the eligibility check, which a subclass may tie to this flag.
        IsInitialized = true;
        if (IsUserEligibleForTracking)
        {
            StartTracking();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!IsUserEligibleForTracking)
        {
            return;
        }

        if (paused)
        {
            Commit(continueTracking: false);
        }
        else
        {
            StartTracking();
        }
    }

    private void StartTracking()
    {
        // Overwrites a start left over from a game that ended without pausing, so the time it was
        // closed is not counted.
        Data.TrackingStartTimestamp = GetCurrentTimestamp();
        RootSaveObject.SetDirty(DirtyFlag.OnEndOfFrame);
        _autoSave ??= StartRoutine(AutoSave());
    }

    private void Commit(bool continueTracking)
    {
        // Add first, then move the start: with 100 recorded, start 1000 and now 1030, this gives
        // 130 and a new start of 1030.
        Data.RecordedTimeSeconds += SecondsElapsedSinceTrackingStart;
        Data.TrackingStartTimestamp = continueTracking ? GetCurrentTimestamp() : NoPeriod;
        RootSaveObject.SetDirty(DirtyFlag.OnEndOfFrame);
        if (!continueTracking)
        {
            _autoSave?.Stop();
            _autoSave = null;
        }
    }

    private IEnumerator AutoSave()
    {
        var interval = AutoSaveIntervalSeconds;
        while (true)
        {
            yield return Wait.RealSeconds(interval);
            if (Data.TrackingStartTimestamp > 0)
            {
                Commit(continueTracking: true);
            }
        }
    }
}
