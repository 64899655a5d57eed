namespace Dudedu.Playtest;

/// <summary>
/// What the track earns with the board of the kill test, turbo and multipliers off, and what an absence pays by the game's rules:
/// the full rate under the threshold, the plain claim's share of the offline stages from it on.
/// </summary>
internal sealed record TrackIncome(
    double PerSecond,
    double LapSeconds,
    double ThresholdSeconds,
    double OfflineShare,
    IReadOnlyList<OfflineEarningStageModel> Stages)
{
    /// <summary>Laps pay whole: a lap, and a second for the clock's rounding.</summary>
    public double ToleranceSeconds => LapSeconds + 1;

    /// <summary>
    /// The most that a kill may lose: two laps, the interval in which the frames' saves wait for their group, and a second for
    /// the clock's rounding.
    /// </summary>
    public double MostLostSeconds => (2 * LapSeconds) + SaveJournal.GroupSeconds + 1;

    public static TrackIncome Of(GameMode mode)
    {
        var area = mode.EarningArea!;
        var laps = mode.SlotManager!.Slots.Select(slot => slot.Content).OfType<SlotUnitController>()
            .Where(unit => unit.IsEarning).Select(unit => (double)mode.Economy.GetUnitSpeed(unit.Level));
        return new(
            area.GetEarningsPerSec(includeMultipliers: false),
            laps.DefaultIfEmpty(0).Max(),
            mode.Economy.OfflineEarningsRewardThreshold,
            OfflineEarnings.BaseMultiplier * OfflineEarnings.GetOfflineEarningsMultiplier(mode),
            [.. mode.Economy.EconomyDefinition.OfflineEarnings]);
    }

    /// <summary>What the start after an absence of that length pays, in the purse or as an offer.</summary>
    public double AbsencePay(double seconds) =>
        seconds < ThresholdSeconds ? PerSecond * seconds : PerSecond * SimulatedSeconds(seconds) * OfflineShare;

    private double SimulatedSeconds(double seconds)
    {
        double paid = 0;
        foreach (var stage in Stages)
        {
            if (stage.ToSeconds >= seconds)
            {
                return paid + (seconds - stage.FromSeconds) * stage.Multiplier;
            }

            paid += stage.IntervalInSeconds * stage.Multiplier;
        }

        return paid;
    }
}
