namespace Dudedu.Engine;

/// <summary>The calendar clock. The player can set it, so it may jump either way.</summary>
public static class Clock
{
    public static DateTime UtcNow => Host.Current.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Host.Current.Clock.GetLocalNow().DateTime;

    public static TimeZoneInfo Zone => Host.Current.Clock.LocalTimeZone;
}
