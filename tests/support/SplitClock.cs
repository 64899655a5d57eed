using Microsoft.Extensions.Time.Testing;

namespace Dudedu.TestSupport;

/// <summary>
/// A fake clock whose calendar can also be moved by itself, either way, while the frame clock stands, as a sleeping computer
/// or a hand on the settings moves it.
/// </summary>
public sealed class SplitClock(FakeTimeProvider inner) : TimeProvider
{
    private TimeSpan _calendarAhead;

    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

    public override long TimestampFrequency => inner.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + _calendarAhead;

    public override long GetTimestamp() => inner.GetTimestamp();

    public void JumpCalendar(TimeSpan difference) => _calendarAhead += difference;
}
