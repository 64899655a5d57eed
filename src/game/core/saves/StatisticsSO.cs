using Newtonsoft.Json;

namespace Assets.Scripts.Core.Saves;

/// <summary>One free-upgrade offer that was shown.</summary>
public sealed record FreeUnitTimeStamp(DateTime Time, bool Accepted);

/// <summary>One mode's lifetime counters and its recent free-upgrade offers.</summary>
public sealed class StatisticsSO : AGameSaveObject
{
    [JsonProperty] private string? _playerName;
    [JsonProperty] private SDouble _totalEarnings;
    [JsonProperty] private SDouble _maxEarningsPerSec;
    [JsonProperty] private SDouble _totalSpendings;
    [JsonProperty] private SInt _totalMergedUnits;
    [JsonProperty] private SInt _totalUnitsBought;
    [JsonProperty] private SInt _totalUpgradesBought;
    [JsonProperty] private readonly List<FreeUnitTimeStamp> _freeUnitTimestamps = [];

    /// <summary>Where older saves kept the name; it is only ever carried over to the app data.</summary>
    public string? PlayerName { get => _playerName; set => Set(ref _playerName, value); }
    public SDouble TotalEarnings { get => _totalEarnings; set => Set(ref _totalEarnings, value); }
    public SDouble MaxEarningsPerSec { get => _maxEarningsPerSec; set => Set(ref _maxEarningsPerSec, value); }
    public SDouble TotalSpendings { get => _totalSpendings; set => Set(ref _totalSpendings, value); }
    public SInt TotalMergedUnits { get => _totalMergedUnits; set => Set(ref _totalMergedUnits, value); }
    public SInt TotalUnitsBought { get => _totalUnitsBought; set => Set(ref _totalUnitsBought, value); }
    public SInt TotalUpgradesBought { get => _totalUpgradesBought; set => Set(ref _totalUpgradesBought, value); }

    /// <summary>How many offers were accepted in the last 24 hours.</summary>
    public int FreeUnitsTimestampsCount
    {
        get
        {
            var now = KeepInThePast();
            while (_freeUnitTimestamps is [var oldest, ..] && now - oldest.Time >= TimeSpan.FromDays(1))
            {
                _freeUnitTimestamps.RemoveAt(0);
            }

            return _freeUnitTimestamps.Count(offer => offer.Accepted);
        }
    }

    public void AddFreeUnitTimestamp(DateTime time, bool accepted)
    {
        _freeUnitTimestamps.Add(new FreeUnitTimeStamp(time, accepted));
        MarkChanged();
    }

    /// <summary>When the last offer was shown; the smallest date if none was.</summary>
    public DateTime GetLastItemInTimestamps() => _freeUnitTimestamps is [.., var newest] ? newest.Time.NotAfter(Now) : DateTime.MinValue;

    private static DateTime Now => TimerManager.Instance?.tm.GetCurrentDateTime() ?? Clock.UtcNow;

    // An offer that the clock shows as still to come, because it was set back since, counts as shown now.
    private DateTime KeepInThePast()
    {
        var now = Now;
        for (var i = _freeUnitTimestamps.Count - 1; i >= 0 && _freeUnitTimestamps[i].Time > now; i--)
        {
            _freeUnitTimestamps[i] = _freeUnitTimestamps[i] with { Time = now };
            MarkChanged();
        }

        return now;
    }

    public override void WriteDefaults()
    {
        _playerName = AppDataSO.UnnamedPlayer;
        _totalEarnings = _maxEarningsPerSec = _totalSpendings = 0d;
        _totalMergedUnits = _totalUnitsBought = _totalUpgradesBought = 0;
        _freeUnitTimestamps.Clear();
    }
}
