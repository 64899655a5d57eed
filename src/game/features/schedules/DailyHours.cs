namespace Assets.Scripts.Features.Schedules;

/// <summary>Things that happen at fixed hours of every day.</summary>
public static class DailyHours
{
    private const int HoursPerDay = 24;

    /// <summary>The time of day on the timers' clock.</summary>
    public static TimeSpan TimeOfDay => (TimerManager.Instance?.tm.GetCurrentDateTime() ?? Clock.UtcNow).TimeOfDay;

    /// <summary>The first listed hour that has not begun yet, counted from today's midnight.</summary>
    public static int Next(int[] hours, TimeSpan timeOfDay) =>
        hours.FirstOrDefault(hour => hour > timeOfDay.Hours, hours[0] + HoursPerDay);

    public static double SecondsUntilNext(int[] hours, TimeSpan timeOfDay) =>
        (TimeSpan.FromHours(Next(hours, timeOfDay)) - timeOfDay).TotalSeconds;

    /// <summary>Applies a remote list, unless it is empty or names an hour that no day has.</summary>
    public static void ReadRemote(string key, Action<int[]> apply) => RemoteConfigFetcher.GetRecord<int[]>(key, hours =>
    {
        if (hours.Length > 0 && hours.All(hour => hour is >= 0 and < HoursPerDay))
        {
            apply(hours);
        }
        else
        {
            Log.Warning($"[DailyHours] \"{key}\" is ignored: it must list hours from 0 to 23");
        }
    });
}
