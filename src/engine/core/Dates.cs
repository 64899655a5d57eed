namespace Dudedu.Engine;

/// <summary>
/// Sums on the calendar for a clock the player can set to any date: a sum past either end of the calendar stops there.
/// </summary>
public static class Dates
{
    public static DateTime Plus(this DateTime moment, TimeSpan span) =>
        span.Ticks >= DateTime.MaxValue.Ticks - moment.Ticks ? Last(moment)
        : span.Ticks <= -moment.Ticks ? First(moment)
        : moment + span;

    public static DateTime PlusSeconds(this DateTime moment, double seconds) => PlusTicks(moment, seconds * TimeSpan.TicksPerSecond);

    public static DateTime PlusHours(this DateTime moment, double hours) => PlusTicks(moment, hours * TimeSpan.TicksPerHour);

    /// <summary>A moment already past that the clock shows as still to come, because it was set back since, counts as now.</summary>
    public static DateTime NotAfter(this DateTime moment, DateTime now) => moment > now ? now : moment;

    private static DateTime PlusTicks(DateTime moment, double ticks) =>
        double.IsNaN(ticks) ? moment
        : ticks >= DateTime.MaxValue.Ticks - moment.Ticks ? Last(moment)
        : ticks <= -moment.Ticks ? First(moment)
        : moment.AddTicks((long)ticks);

    private static DateTime Last(DateTime moment) => new(DateTime.MaxValue.Ticks, moment.Kind);

    private static DateTime First(DateTime moment) => new(DateTime.MinValue.Ticks, moment.Kind);
}
