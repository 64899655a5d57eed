using System.Globalization;

namespace Assets.Scripts.Core.LiveOps;

/// <summary>When events start, how long they last and which comes next. Remote configuration can override all of it.</summary>
public sealed class EventSchedule
{
    // Far beyond any sensible schedule, yet well inside what a timer can hold.
    private const float MostDays = 3650;

    // An event shorter than a minute could not be played, and would end and begin again frame after frame.
    private const float LeastEventDays = 1f / (24 * 60);

    public float EventDurationInDays { get; private set; } = 3;

    /// <summary>The gap between two events, in days.</summary>
    public MinMaxPair IntervalBetweenEvents { get; private set; } = new(0.5f, 2);

    public int UnitLvlToUnlock { get; private set; } = 6;

    /// <summary>The gap before the very first event.</summary>
    public float UnlockDelayDays { get; private set; } = 0.3f;

    /// <summary>Breaks ties between equally often chosen events; unlisted ones come last.</summary>
    public List<string> EventPriorityOrder { get; set; } = [];

    /// <summary>Counts from the start of the current hour, so that a whole number of hours ends on the hour.</summary>
    public static float SecondsFor(float days, DateTime localNow)
    {
        var duration = TimeSpan.FromDays(days);
        var pastTheHour = localNow.TimeOfDay - TimeSpan.FromHours(localNow.Hour);
        return (float)(duration > pastTheHour ? duration - pastTheHour : duration).TotalSeconds;
    }

    public void ReadRemoteValues()
    {
        ReadDays("event_duration_days", days => EventDurationInDays = days, LeastEventDays);
        ReadDays("event_interval_min_days", days => IntervalBetweenEvents = IntervalBetweenEvents with { Min = days });
        ReadDays("event_interval_max_days", days => IntervalBetweenEvents = IntervalBetweenEvents with { Max = days });
        ReadDays("event_unlock_delay_days", days => UnlockDelayDays = days);
        RemoteConfigFetcher.GetInt("event_unlock_unit_level", level => UnitLvlToUnlock = level);
        RemoteConfigFetcher.GetRecord<List<string>>("event_priority_order", order => EventPriorityOrder = order);
    }

    /// <summary>Picks the least chosen of the ids and counts the choice.</summary>
    public string? Select(IEnumerable<string> eventIDs, EventDataSO data)
    {
        var chosen = eventIDs.OrderBy(id => (uint)EventPriorityOrder.IndexOf(id)).MinBy(data.TimesChosen);
        if (chosen is not null)
        {
            data.RecordChoice(chosen);
        }

        return chosen;
    }

    private static void ReadDays(string key, Action<float> apply, float least = 0) => RemoteConfigFetcher.GetFloat(
        key, apply, days => days >= least && days <= MostDays,
        string.Create(CultureInfo.InvariantCulture, $"between {least:0.####} and {MostDays} days"));
}
