namespace Dudedu.Playtest;

/// <summary>A clock that moves only when told to, and whose calendar can be set either way.</summary>
public sealed class PlayClock(DateTimeOffset start) : TimeProvider
{
    public static readonly DateTimeOffset DefaultStart = new(2030, 3, 4, 10, 0, 0, TimeSpan.Zero);

    private DateTimeOffset _calendar = start;
    private long _elapsedTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => _calendar;

    public override long GetTimestamp() => _elapsedTicks;

    public void Advance(TimeSpan time)
    {
        _elapsedTicks += time.Ticks;
        _calendar += time;
    }

    /// <summary>Moves the calendar alone, as a sleeping computer or a hand on the settings does.</summary>
    public void Jump(TimeSpan difference) => _calendar += difference;
}
