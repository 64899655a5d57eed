using System.Runtime.Serialization;
using Newtonsoft.Json;
using Quor.Saving;

namespace Quor.Timer;

/// <summary>The content of the timer file.</summary>
public sealed class TimeManagerSO : ASaveObject
{
    /// <summary>In the order in which they expired.</summary>
    [JsonProperty(Required = Required.DisallowNull)]
    public List<TimerInfoSO> ExpiredTimers { get; private set; } = [];

    /// <summary>Soonest first, so that a refresh has only the head to look at.</summary>
    [JsonProperty(Required = Required.DisallowNull)]
    public List<TimerInfoSO> RunningTimers { get; private set; } = [];

    public override void WriteDefaults()
    {
        ExpiredTimers = [];
        RunningTimers = [];
    }

    /// <summary>Puts a timer in its place, behind those with the same expiry.</summary>
    public void InsertRunningTimer(TimerInfoSO timer)
    {
        var firstLater = RunningTimers.FindIndex(other => other.ExpireTicks > timer.ExpireTicks);
        RunningTimers.Insert(firstLater < 0 ? RunningTimers.Count : firstLater, timer);
    }

    public void SortTimerOnDurationChange(TimerInfoSO timer)
    {
        if (RunningTimers.Remove(timer))
        {
            InsertRunningTimer(timer);
        }
    }

    [OnDeserialized]
    private void RejectEmptyRecords(StreamingContext context)
    {
        if (ExpiredTimers.Concat(RunningTimers).Any(timer => timer is null))
        {
            throw new JsonSerializationException("A timer record is null");
        }
    }
}
