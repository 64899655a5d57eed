/*
 * Turns the bot's turns into a table with one line per new level, and a summary at the end. Add
 * must be called once after each turn, with the game time it took. Minutes of play come from those
 * turns alone, while days come from the clock and so include the time away.
 */
using static Dudedu.Playtest.Shopping;

namespace Dudedu.Playtest;

/// <summary>Prints a line whenever a unit level is reached, and keeps count of the time with nothing useful to do.</summary>
internal sealed class PaceRecord(PlayClock clock)
{
    private static readonly TimeSpan Opening = TimeSpan.FromMinutes(30);

    private readonly DateTimeOffset _start = clock.GetUtcNow();
    private TimeSpan _played;
    private TimeSpan _lull;
    private TimeSpan _longestOpeningLull;
    /// <summary>
    /// Totals since the last printed line.
    /// </summary>
    private (TimeSpan Played, TimeSpan Busy, TimeSpan LongestLull) _stretch;

    public static string Heading => "level    days  minutes  busy  lull s  player  merges  bought  upgrades  diamonds";

    public string Summary => $"Level {Level} after {Days:0.00} days and {_played.TotalMinutes:0} minutes of play. "
        + $"Longest lull in the first half hour: {_longestOpeningLull.TotalSeconds:0} s.";

    public double Days => (clock.GetUtcNow() - _start).TotalDays;

    public int Level { get; private set; } = ModeEconomy.CurrentLastUnitLevelDiscovered;

    public void Add(TimeSpan turn, bool wasBusy)
    {
        _played += turn;
        _lull = wasBusy ? TimeSpan.Zero : _lull + turn;
        // Frozen once 30 minutes have been played; a lull still running then counts only up to
        // that point.
        _longestOpeningLull = _played <= Opening && _lull > _longestOpeningLull ? _lull : _longestOpeningLull;
        _stretch.Played += turn;
        _stretch.Busy += wasBusy ? turn : TimeSpan.Zero;
        _stretch.LongestLull = _lull > _stretch.LongestLull ? _lull : _stretch.LongestLull;
        // A turn that gains two levels at once prints one line, for the higher level.
        if (ModeEconomy.CurrentLastUnitLevelDiscovered > Level)
        {
            Level = ModeEconomy.CurrentLastUnitLevelDiscovered;
            Console.WriteLine(Line());
            // Cleared only after Line has read it.
            _stretch = default;
        }
    }

    private string Line()
    {
        var totals = GameMode.Active.SaveData.Statistics;
        return $"{Level,5} {Days,7:0.00} {_played.TotalMinutes,8:0.0} {_stretch.Busy / _stretch.Played,5:0%}"
            + $" {_stretch.LongestLull.TotalSeconds,7:0} {ModeEconomy.GetPlayerLevel(),7} {(int)totals.TotalMergedUnits,7}"
            + $" {(int)totals.TotalUnitsBought,7} {(int)totals.TotalUpgradesBought,9} {Purse.Diamonds,9:0}";
    }
}
