namespace Assets.Scripts.Features.Wheel;

/// <summary>Decides which prize lies on which segment; the wheel looks the same for half a day.</summary>
public static class LuckyWheelLayout
{
    private static readonly int[] ResetHours = [10, 22];

    public static DateTime GetClosestNextResetTime(DateTime today, TimeSpan timeOfDay) =>
        today.Date.PlusHours(DailyHours.Next(ResetHours, timeOfDay));

    public static int GetSeedForRewardGeneration(DateTime today, TimeSpan timeOfDay)
    {
        var ticks = GetClosestNextResetTime(today, timeOfDay).Ticks;
        return (int)ticks ^ (int)(ticks >> 32);
    }

    /// <summary>One jackpot first, then the other prizes shuffled, repeating until every segment has one.</summary>
    /// <param name="promised">A prize that must be on the wheel.</param>
    public static List<ALuckyGameRewardDefinition> Arrange(
        IReadOnlyList<ALuckyGameRewardDefinition> prizes, int segments, int seed, ALuckyGameRewardDefinition? promised)
    {
        // A generator of its own: seeding the shared one would make every reopened wheel pay the same prizes again.
        var random = new Random(seed);
        var entries = prizes.Where(prize => !prize.IsJackpot).OrderBy(_ => random.NextDouble()).ToList();
        if (MathHelper.RandomItem([.. prizes.Where(prize => prize.IsJackpot)], random) is { } jackpot)
        {
            entries.Insert(0, jackpot);
        }

        if (promised is not null && !entries.Take(segments).Contains(promised))
        {
            entries[Math.Min(1, entries.Count - 1)] = promised;
        }

        return [.. Enumerable.Range(0, segments).Select(index => entries[index % entries.Count])];
    }
}
