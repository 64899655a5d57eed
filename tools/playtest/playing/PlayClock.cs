using System.Reflection;

namespace Dudedu.Playtest;

/// <summary>
/// A clock that moves only when told to, and whose calendar can be set either way. Past the calendar's end it reads as a
/// computer's clock does there: a count of ticks that no date can hold.
/// </summary>
public sealed class PlayClock(DateTimeOffset start, TimeSpan later = default) : TimeProvider
{
    public static readonly DateTimeOffset DefaultStart = new(2030, 3, 4, 10, 0, 0, TimeSpan.Zero);

    private long _calendarTicks = start.UtcTicks + later.Ticks;
    private long _elapsedTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() =>
        _calendarTicks <= DateTime.MaxValue.Ticks ? new DateTimeOffset(_calendarTicks, TimeSpan.Zero) : PastTheCalendar();

    public override long GetTimestamp() => _elapsedTicks;

    /// <summary>How far the calendar is from a moment, also when it has passed its end.</summary>
    public TimeSpan Since(DateTimeOffset moment) => new(_calendarTicks - moment.UtcTicks);

    public void Advance(TimeSpan time)
    {
        _elapsedTicks += time.Ticks;
        _calendarTicks += time.Ticks;
    }

    /// <summary>Moves the calendar alone, as a sleeping computer or a hand on the settings does.</summary>
    public void Jump(TimeSpan difference) => _calendarTicks += difference.Ticks;

    // Made past the checks of the public constructors, which would refuse it.
    private DateTimeOffset PastTheCalendar()
    {
        const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance;
        var moment = typeof(DateTime).GetConstructor(Hidden, [typeof(ulong)])!.Invoke([(ulong)_calendarTicks]);
        var withOffset = typeof(DateTimeOffset).GetConstructor(Hidden, [typeof(int), typeof(DateTime)])!;
        return (DateTimeOffset)withOffset.Invoke([0, moment]);
    }
}
