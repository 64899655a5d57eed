/*
 * Describes when a notification is due, either as a wait in whole seconds or as a local date, with
 * an optional repeat interval. Each shorter constructor fixes the Type and fills the fields which
 * that type does not use with 0 or null, so Type tells which of the two first-trigger fields
 * counts. PrintSchedule follows the same split to turn both forms into a remaining wait.
 */
namespace Quor.Notifications;

/// <summary>When a notification first fires, and how often it repeats.</summary>
public readonly record struct ScheduleSetup(
    ScheduleTypes Type, int FirstTriggerInSeconds, UDateTime? FirstTrigger, int IntervalSeconds)
{
    /// <summary>Once, after that many whole seconds.</summary>
    public ScheduleSetup(double seconds) : this(ScheduleTypes.SingleAfterSeconds, (int)seconds, null, 0)
    {
    }

    public ScheduleSetup(double seconds, int intervalSeconds)
        : this(ScheduleTypes.RepeatingAfterSeconds, (int)seconds, null, intervalSeconds)
    {
    }

    public ScheduleSetup(DateTime localTime) : this(ScheduleTypes.SingleByDateTime, 0, localTime, 0)
    {
    }

    public ScheduleSetup(DateTime localTime, int intervalSeconds)
        : this(ScheduleTypes.RepeatingByDateTime, 0, localTime, intervalSeconds)
    {
    }

    internal DateTime FirstTriggerDate => FirstTrigger?.dateTime ?? Clock.LocalNow;

    public string PrintSchedule()
    {
        var wait = Type switch
        {
            ScheduleTypes.SingleAfterSeconds or ScheduleTypes.RepeatingAfterSeconds =>
                TimeSpan.FromSeconds(FirstTriggerInSeconds),
            ScheduleTypes.SingleByDateTime or ScheduleTypes.RepeatingByDateTime => FirstTriggerDate - Clock.LocalNow,
            _ => throw new ArgumentOutOfRangeException(nameof(Type)),
        };
        // A wait of 28800 seconds prints as 0d, 8h, 0m, 0s; a date already past gives a negative
        // wait, and so negative parts.
        return $"trigger in {wait.Days}d, {wait.Hours}h, {wait.Minutes}m, {wait.Seconds}s";
    }
}

public enum ScheduleTypes
{
    SingleAfterSeconds,
    SingleByDateTime,
    RepeatingAfterSeconds,
    RepeatingByDateTime,
}

/// <summary>The pass in which a preset is asked for its notification.</summary>
public enum ScheduleModes
{
    DoNotSchedule,
    OnGameStart,
    OnSwitchToBackground,
}
