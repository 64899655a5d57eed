namespace Quor.Timer;

/// <summary>Calendar sums for timers, on the device's UTC clock.</summary>
public static class TimerUtils
{
    private static readonly DateTime _epoch = new(1970, 1, 1);

    public static int GetTimeStampUTCForNow() => (int)(Clock.UtcNow - _epoch).TotalSeconds;

    public static DateTime DateTimeFromTimestampInSeconds(long seconds) => _epoch.PlusSeconds(seconds);

    public static DateTime DateTimeFromTimestampInMilliseconds(long milliseconds) => _epoch.PlusSeconds(milliseconds / 1000.0);

    /// <summary>The seconds until the UTC clock next shows that hour (0 to 24); 0 exactly on the hour.</summary>
    public static double GetExpirationDurationForUtcHour(int hour)
    {
        var left = TimeSpan.FromHours(Math.Clamp(hour, 0, 24)) - Clock.UtcNow.TimeOfDay;
        return (left < TimeSpan.Zero ? left + TimeSpan.FromDays(1) : left).TotalSeconds;
    }
}
