/*
 * Checks that adding to a date stops at the calendar's first or last moment instead of throwing.
 * One table serves hours, seconds and time spans, so the three ways must agree; a second test
 * covers what comparing dates does not show.
 */
namespace Dudedu.Engine.Tests.Core;

public sealed class DatesTests
{
    /// <summary>
    /// Two hours after 22:00 on the last day would be midnight of the year 10000, which DateTime
    /// cannot hold, so this is the answer.
    /// </summary>
    private static readonly DateTime Last = DateTime.MaxValue;
    private static readonly DateTime Noon = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    // From, hours added, the answer, for each of the three ways of adding.
    public static TheoryData<DateTime, double, DateTime> Sums => new()
    {
        { Noon, 2.5, Noon.AddHours(2.5) },
        { Noon, -2.5, Noon.AddHours(-2.5) },
        { new DateTime(9999, 12, 31, 22, 0, 0), 1.5, new DateTime(9999, 12, 31, 23, 30, 0) },
        { new DateTime(9999, 12, 31, 22, 0, 0), 2, Last },
        { new DateTime(9999, 12, 31, 22, 0, 0), 1e9, Last },
        { Last, 1, Last },
        { new DateTime(1, 1, 1, 3, 0, 0), -4, DateTime.MinValue },
        { Noon, -1e9, DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void ASumPastTheCalendarsEndStopsThere(DateTime from, double hours, DateTime expected)
    {
        Assert.Equal(expected, from.PlusHours(hours));
        Assert.Equal(expected, from.PlusSeconds(hours * 3600));
        // TimeSpan.FromHours throws for 1e9 hours, so the value is cut to 1e8, about 11,400 years
        // and still longer than the calendar.
        Assert.Equal(expected, from.Plus(TimeSpan.FromHours(Math.Clamp(hours, -1e8, 1e8))));
    }

    [Fact]
    public void TheKindIsKeptAndAMomentAheadOfTheClockCountsAsNow()
    {
        // Equality of DateTime ignores the kind, so the sums above would pass without it.
        Assert.Equal(DateTimeKind.Utc, Noon.PlusHours(1e9).Kind);
        Assert.Equal(DateTimeKind.Utc, Noon.PlusSeconds(-1e15).Kind);
        Assert.Equal(Noon, Noon.AddYears(6).NotAfter(Noon));
        Assert.Equal(Noon.AddDays(-1), Noon.AddDays(-1).NotAfter(Noon));
    }
}
