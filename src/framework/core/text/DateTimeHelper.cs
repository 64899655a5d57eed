using System.Text;

namespace Quor.Utils.Helpers;

/// <summary>Writes durations in five styles; a duration is a time span, seconds or ticks.</summary>
public static class DateTimeHelper
{
    private static readonly StringBuilder Builder = new(20);

    /// <summary>All four groups: 00d:01h:02m:05.</summary>
    public static string TimeSpanToString(TimeSpan span, string? divider) =>
        $"{span.Days:D2}d{divider}{span.Hours:D2}h{divider}{span.Minutes:D2}m{divider}{span.Seconds:D2}";

    public static string TimeToString(float seconds, string? divider) => TimeSpanToString(ToSpan(seconds), divider);

    public static string TicksToString(long ticks, string? divider) => TimeSpanToString(new TimeSpan(ticks), divider);

    /// <summary>Only the units that are above zero: 1d 1m.</summary>
    public static string TimeSpanToStringRelevantValues(TimeSpan span, string? divider)
    {
        Builder.Clear();
        foreach (var (count, unit) in (ReadOnlySpan<(int, char)>)
            [(span.Days, 'd'), (span.Hours, 'h'), (span.Minutes, 'm'), (span.Seconds, 's')])
        {
            if (count > 0)
            {
                Builder.Append(Builder.Length > 0 ? divider : null).Append(count).Append(unit);
            }
        }

        return Builder.ToString();
    }

    public static string TimeToStringRelevantValues(double seconds, string? divider) =>
        TimeSpanToStringRelevantValues(ToSpan(seconds), divider);

    public static string TicksToStringRelevantValues(long ticks, string? divider) =>
        TimeSpanToStringRelevantValues(new TimeSpan(ticks), divider);

    /// <summary>The highest unit and the one after it: 1d 00h.</summary>
    public static string TimeSpanToStringHighest2(TimeSpan span, string? divider) => span switch
    {
        { Days: > 0 } => $"{span.Days}d{divider}{span.Hours:D2}h",
        { Hours: > 0 } => $"{span.Hours}h{divider}{span.Minutes:D2}m",
        { Minutes: > 0 } => $"{span.Minutes}m{divider}{span.Seconds:D2}s",
        _ => $"{span.Seconds}s",
    };

    public static string TimeToStringHighest2(double seconds, string? divider) =>
        TimeSpanToStringHighest2(ToSpan(seconds), divider);

    public static string TimeToStringHighest2(float seconds, string? divider) => TimeToStringHighest2((double)seconds, divider);

    public static string TicksToStringHighest2(long ticks, string? divider) =>
        TimeSpanToStringHighest2(new TimeSpan(ticks), divider);

    /// <summary>The highest unit alone: 2h. It takes a divider only so that the styles are interchangeable.</summary>
    public static string TimeSpanToStringHighestOne(TimeSpan span, string? divider = null) => span switch
    {
        { Days: > 0 } => $"{span.Days}d",
        { Hours: > 0 } => $"{span.Hours}h",
        { Minutes: > 0 } => $"{span.Minutes}m",
        _ => $"{span.Seconds}s",
    };

    public static string TimeToStringHighestOne(double seconds, string? divider = null) =>
        TimeSpanToStringHighestOne(ToSpan(seconds), divider);

    public static string TimeToStringHighestOne(float seconds, string? divider = null) =>
        TimeToStringHighestOne((double)seconds, divider);

    public static string TicksToStringHighestOne(long ticks, string? divider = null) =>
        TimeSpanToStringHighestOne(new TimeSpan(ticks), divider);

    /// <summary>Like a clock, 01:02:05, and empty once no time is left.</summary>
    public static string TimeSpanToIntervalDigital(TimeSpan span, string? divider) => span switch
    {
        { Ticks: <= 0 } => "",
        { Days: > 0 } => $"{span.Days:D2}{divider}{span.Hours:D2}{divider}{span.Minutes:D2}{divider}{span.Seconds:D2}",
        { Hours: > 0 } => $"{span.Hours:D2}{divider}{span.Minutes:D2}{divider}{span.Seconds:D2}",
        _ => $"{span.Minutes:D2}{divider}{span.Seconds:D2}",
    };

    public static string TimeToIntervalDigital(double seconds, string? divider) =>
        TimeSpanToIntervalDigital(ToSpan(seconds), divider);

    public static string TimeToIntervalDigital(float seconds, string? divider) => TimeToIntervalDigital((double)seconds, divider);

    /// <summary>Mind that a whole number selects this overload and is read as ticks.</summary>
    public static string TimeToIntervalDigital(long ticks, string? divider) =>
        TimeSpanToIntervalDigital(new TimeSpan(ticks), divider);

    private static TimeSpan ToSpan(double seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));
}
