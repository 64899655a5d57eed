/*
 * Keeps one mode's economy progress in private fields that Json.NET reads and writes, while other
 * code goes through properties whose setters hand the field to Set. Unit purchases sit in a list
 * addressed by level, which grows with zeros when a level beyond its end is asked for. The methods
 * that change one of its entries call MarkChanged themselves, because an element write does not
 * pass through Set. WriteDefaults starts the mode over but spares the two lifetime records.
 */
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Saves;

/// <summary>One mode's saved progress: purchases, discovered levels, experience, upgrades and a few flags.</summary>
public sealed class EconomyStateSO : AGameSaveObject
{
    /// <summary>
    /// The entry at index N - 1 counts level N. The list may be shorter than the highest level, and
    /// a missing entry counts as zero.
    /// </summary>
    [JsonProperty("UnitsBought")] private readonly List<SInt> _unitsBought = [];
    /// <summary>
    /// A field without an explicit name is stored under its own name, so renaming it would make
    /// Json.NET miss the value in existing saves.
    /// </summary>
    [JsonProperty] private SInt _numUnitsBoughtWithDiamonds;
    [JsonProperty] private SInt _lastUnitLevelDiscovered;
    /// <summary>
    /// Gets its starting value here because WriteDefaults leaves it alone and would not supply one.
    /// </summary>
    [JsonProperty] private SInt _lifetimeLastUnitLevelDiscovered = 1;
    [JsonProperty] private SDouble _highestLifetimeSlotsEarnings = 0d;
    [JsonProperty] private SDouble _unitPriceMod;
    [JsonProperty] private SDouble _earningsMod;
    [JsonProperty] private SInt _playerLevel;
    [JsonProperty] private SInt _lastLevelRewardedFor;
    [JsonProperty] private SInt _playerXP;
    [JsonProperty] private SInt _trackUpgradeBought;
    [JsonProperty] private SInt _discountUpgradeBought;
    [JsonProperty] private SInt _nitroUpgradeBought;
    [JsonProperty] private SInt _earningsUpgradeBought;
    [JsonProperty] private SInt _speedUpgradeBought;
    [JsonProperty] private SInt _exchangeUpgradeBought;
    [JsonProperty] private bool _luckyGameIntroWon;
    [JsonProperty] private bool _rateAppShown;
    [JsonProperty] private bool _fullGameVersionDownloadRedirected;
    [JsonProperty] private int _rateAppPostponedUntilLvl;
    [JsonProperty] private float _lastShopScrollerPos;

    /// <summary>Units bought with coins, from level 1 on.</summary>
    public IReadOnlyList<SInt> UnitsBought => _unitsBought;

    public SInt NumUnitsBoughtWithDiamonds => _numUnitsBoughtWithDiamonds;

    /// <summary>
    /// The setter stores what it is given and does not raise the lifetime record, which has to be
    /// set separately.
    /// </summary>
    public SInt CurrentLastUnitLevelDiscovered
    {
        get => _lastUnitLevelDiscovered;
        set => Set(ref _lastUnitLevelDiscovered, value);
    }

    public SInt LifetimeLastUnitLevelDiscovered
    {
        get => _lifetimeLastUnitLevelDiscovered;
        set => Set(ref _lifetimeLastUnitLevelDiscovered, value);
    }

    public SDouble HighestLifetimeSlotsEarnings
    {
        get => _highestLifetimeSlotsEarnings;
        set => Set(ref _highestLifetimeSlotsEarnings, value);
    }

    public SDouble UnitPriceMod { get => _unitPriceMod; set => Set(ref _unitPriceMod, value); }
    public SDouble EarningsMod { get => _earningsMod; set => Set(ref _earningsMod, value); }
    public SInt PlayerLevel { get => _playerLevel; set => Set(ref _playerLevel, value); }
    public SInt LastPlayerLevelRewardedFor { get => _lastLevelRewardedFor; set => Set(ref _lastLevelRewardedFor, value); }
    public SInt PlayerXP { get => _playerXP; set => Set(ref _playerXP, value); }
    public SInt ShopTrackUpgradeBought { get => _trackUpgradeBought; set => Set(ref _trackUpgradeBought, value); }
    public SInt ShopDiscountUpgradeBought { get => _discountUpgradeBought; set => Set(ref _discountUpgradeBought, value); }
    public SInt ShopNitroUpgradeBought { get => _nitroUpgradeBought; set => Set(ref _nitroUpgradeBought, value); }
    public SInt WorkshopEarningsUpgradeBought { get => _earningsUpgradeBought; set => Set(ref _earningsUpgradeBought, value); }
    public SInt WorkshopSpeedUpgradeBought { get => _speedUpgradeBought; set => Set(ref _speedUpgradeBought, value); }
    public SInt WorkshopExchangeUpgradeBought { get => _exchangeUpgradeBought; set => Set(ref _exchangeUpgradeBought, value); }
    public bool LuckyGameIntroWon { get => _luckyGameIntroWon; set => Set(ref _luckyGameIntroWon, value); }
    public bool RateAppShown { get => _rateAppShown; set => Set(ref _rateAppShown, value); }

    public bool FullGameVersionDownloadRedirected
    {
        get => _fullGameVersionDownloadRedirected;
        set => Set(ref _fullGameVersionDownloadRedirected, value);
    }

    public int RateAppPostponedUntilLvl { get => _rateAppPostponedUntilLvl; set => Set(ref _rateAppPostponedUntilLvl, value); }
    public float LastShopScrollerPos { get => _lastShopScrollerPos; set => Set(ref _lastShopScrollerPos, value); }

    /// <summary>Leaves the two lifetime records alone, so that they outlive a reset of the mode.</summary>
    public override void WriteDefaults()
    {
        // The list is emptied in place, so a reference obtained earlier through UnitsBought shows
        // the reset as well.
        _unitsBought.Clear();
        // The last rewarded level starts equal to the player level, so neither is ahead of the
        // other in a fresh mode.
        _lastUnitLevelDiscovered = _playerLevel = _lastLevelRewardedFor = 1;
        _unitPriceMod = _earningsMod = 1d;
        _numUnitsBoughtWithDiamonds = _playerXP = 0;
        _trackUpgradeBought = _discountUpgradeBought = _nitroUpgradeBought = 0;
        _earningsUpgradeBought = _speedUpgradeBought = _exchangeUpgradeBought = 0;
        _luckyGameIntroWon = _rateAppShown = _fullGameVersionDownloadRedirected = false;
        _rateAppPostponedUntilLvl = 0;
        _lastShopScrollerPos = 0;
    }

    /// <summary>
    /// Reading can lengthen the list, so a loop over UnitsBought must not call this for a level
    /// beyond its end: the enumeration would throw. The added zeros are not marked as a change,
    /// since they mean the same as missing entries.
    /// </summary>
    public int GetNumUnitsBought(int level)
    {
        if (level < 1)
        {
            throw new ArgumentException("minimum level is 1");
        }

        // With two entries, asking for level 4 adds two zeros and then returns index 3.
        while (_unitsBought.Count < level)
        {
            _unitsBought.Add(0);
        }

        return _unitsBought[level - 1];
    }

    public void IncrementNumUnitsBought(int level)
    {
        // This call also rejects levels below 1 and makes sure that the entry exists, so it must
        // come before the write by index. For level 3 on an empty list it leaves 0, 0, 0, and the
        // next line makes that 0, 0, 1.
        var bought = GetNumUnitsBought(level);
        _unitsBought[level - 1] = bought + 1;
        MarkChanged();
    }

    /// <summary>
    /// Writes by index without lengthening the list, so the level must already have an entry, as it
    /// has after GetNumUnitsBought or IncrementNumUnitsBought.
    /// </summary>
    public void ResetNumUnitsBought(int level)
    {
        _unitsBought[level - 1] = 0;
        MarkChanged();
    }

    /// <summary>
    /// Stops at int.MaxValue instead of wrapping to a negative number: a count of 2147483647 is
    /// first lowered to 2147483646 and then raised back, while 4 simply becomes 5.
    /// </summary>
    public void RecordUnitBoughtWithDiamonds() =>
        Set(ref _numUnitsBoughtWithDiamonds, Math.Min(_numUnitsBoughtWithDiamonds.Value, int.MaxValue - 1) + 1);

    /// <summary>
    /// A new upgrade type needs its own case here, because a value without one throws rather than
    /// reading as level 0.
    /// </summary>
    public int GetUpgradeLevelByType(UpgradeType type) => type switch
    {
        UpgradeType.Track => _trackUpgradeBought,
        UpgradeType.Discount => _discountUpgradeBought,
        UpgradeType.Nitro => _nitroUpgradeBought,
        _ => throw new ArgumentException("unknown type"),
    };

    /// <summary>
    /// The offline earnings multiplier is the upgrade that WorkshopEarningsUpgradeBought exposes;
    /// the names differ but the field is the same.
    /// </summary>
    public int GetUpgradeLevelByType(WorkshopUpgradeType type) => type switch
    {
        WorkshopUpgradeType.OfflineEarningsMultiplier => _earningsUpgradeBought,
        WorkshopUpgradeType.Speed => _speedUpgradeBought,
        WorkshopUpgradeType.Exchange => _exchangeUpgradeBought,
        _ => throw new ArgumentException("unknown type"),
    };
}
