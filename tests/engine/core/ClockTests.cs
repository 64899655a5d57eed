using System.Globalization;
using System.Reflection;

namespace Dudedu.Engine.Tests.Core;

public sealed class ClockTests : EngineTest
{
    private const string Last = "9999-12-31T23:59:59";

    /// <summary>Seconds that the machine's clock is past the calendar's end, the zone's offset in hours, and the wall's
    /// time.</summary>
    [Theory]
    [InlineData(-3600, 0, "9999-12-31T23:00:00")]
    [InlineData(-3600, -5, "9999-12-31T18:00:00")]
    [InlineData(-3600, 2, Last)]
    [InlineData(-0.5, 0, Last)]
    [InlineData(0, 0, Last)]
    [InlineData(1627, 0, Last)]
    [InlineData(1627, 2, Last)]
    [InlineData(1627, -5, "9999-12-31T18:59:59")]
    [InlineData(40.0 * 365 * 86400, 0, Last)]
    public void TheClockStopsAtTheCalendarsLastSecond(double secondsPast, int zoneHours, string wall)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("wall", TimeSpan.FromHours(zoneHours), "wall", "wall");
        var ticks = DateTime.MaxValue.Ticks + 1 + (long)(secondsPast * TimeSpan.TicksPerSecond);
        Runtime.Start(new Host { Clock = new MachineClock(ticks, zone), Seed = 1, DataFolder = DataFolder, DeviceId = "test" });

        var utc = new DateTime(Math.Min(ticks, DateTime.Parse(Last, CultureInfo.InvariantCulture).Ticks), DateTimeKind.Utc);
        Assert.Equal(utc, Clock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, Clock.UtcNow.Kind);
        Assert.Equal(DateTime.Parse(wall, CultureInfo.InvariantCulture), Clock.LocalNow);
        Assert.Equal(DateTimeKind.Unspecified, Clock.LocalNow.Kind);
    }

    /// <summary>
    /// Reads as the computer's own clock does, which hands on whatever count of ticks it finds, also one past the calendar.
    /// </summary>
    private sealed class MachineClock(long ticks, TimeZoneInfo zone) : TimeProvider
    {
        private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance;

        public override TimeZoneInfo LocalTimeZone => zone;

        public override DateTimeOffset GetUtcNow()
        {
            var moment = typeof(DateTime).GetConstructor(Hidden, [typeof(ulong)])!.Invoke([(ulong)ticks]);
            return (DateTimeOffset)typeof(DateTimeOffset).GetConstructor(Hidden, [typeof(int), typeof(DateTime)])!
                .Invoke([0, moment]);
        }
    }
}
