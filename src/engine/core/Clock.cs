namespace Dudedu.Engine;

/// <summary>The calendar clock. The player can set it, so it may jump either way.</summary>
/// <remarks>
/// A computer's clock runs on past the calendar's end, and reads there as dates that no sum, conversion or save can take. This
/// clock stops at the calendar's last second, 9999-12-31 23:59:59, on the wall as in UTC. A whole second, because a time of
/// day a tick before midnight would make waits until an hour of the day too short to count, and on a clock that no longer
/// moves such a wait would end and begin again for ever.
/// </remarks>
public static class Clock
{
    private static readonly DateTime LastSecond = new(9999, 12, 31, 23, 59, 59);

    public static DateTime UtcNow => OnCalendar(Host.Current.Clock.GetUtcNow().UtcDateTime, DateTimeKind.Utc);

    public static DateTime LocalNow => OnCalendar(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Unspecified);

    public static TimeZoneInfo Zone => Host.Current.Clock.LocalTimeZone;

    private static DateTime OnCalendar(DateTime moment, DateTimeKind kind) =>
        DateTime.SpecifyKind(moment.Ticks > LastSecond.Ticks ? LastSecond : moment, kind);
}
