using Newtonsoft.Json;

namespace Assets.Scripts.Core.Tables;

/// <summary>An economy table as it is written: a few curves, from which <see cref="EconomyTable"/> works out every row.</summary>
[JsonObject(ItemRequired = Required.Always)]
internal sealed record EconomyCurves(
    bool IsMain,
    UnitCurves Units,
    PlayerCurves Player,
    UpgradeCurves[] Upgrades,
    FreeUpgradeRow[] FreeUpgrades,
    List<OfflineEarningStageModel> OfflineStages,
    List<TimeskipDefinition> TimeSkips);

/// <summary>Curves over unit levels. A gap says how far below the last discovered level something lies.</summary>
/// <param name="EarningsGrowth">How many times more a level earns than the one before.</param>
/// <param name="PaybackSeconds">How long the first unit bought takes to earn its price; this sets the pace.</param>
/// <param name="PriceGrowth">How many times dearer each purchase makes the next of that level.</param>
/// <param name="BoxWeights">How often a box holds the level at its gap, the level above, and so on.</param>
[JsonObject(ItemRequired = Required.Always)]
internal sealed record UnitCurves(
    int Levels,
    double FirstEarnings,
    LevelCurve EarningsGrowth,
    LevelCurve PaybackSeconds,
    LevelCurve PriceGrowth,
    LevelCurve DiamondPrice,
    LevelCurve SecondsPerLap,
    LevelCurve MergeXP,
    LevelCurve QuickBuyGap,
    LevelCurve FreeUnitGap,
    LevelCurve FreeBoxGap,
    LevelCurve GoldenBoxGap,
    int[] BoxWeights);

/// <summary>Curves over player levels.</summary>
/// <param name="UsualUnitLevel">The unit level that a player has by then, which coin rewards are measured in.</param>
/// <param name="RewardSeconds">The coin reward, in seconds of that unit's earnings.</param>
/// <param name="DiamondsEvery">Diamonds come at every so-manyth level.</param>
[JsonObject(ItemRequired = Required.Always)]
internal sealed record PlayerCurves(
    int Levels,
    LevelCurve LevelUpXP,
    LevelCurve Slots,
    LevelCurve TrackPlaces,
    LevelCurve UsualUnitLevel,
    LevelCurve RewardSeconds,
    LevelCurve Diamonds,
    int DiamondsEvery);

/// <summary>One shop upgrade, with curves over its own levels.</summary>
/// <param name="UsualUnitLevel">The unit level at which a level of the upgrade should come within reach.</param>
/// <param name="PriceShare">Its price, as a multiple of the first price of the unit that quick buy offers by then.</param>
internal sealed record UpgradeCurves(
    [JsonProperty(Required = Required.Always)] UpgradeType Type,
    int Levels,
    double ValuePerLevel,
    [JsonProperty(Required = Required.Always)] LevelCurve UsualUnitLevel,
    double PriceShare,
    ShopUpgradeValueFormatter? Format);

/// <summary>The free upgrade for a unit that lies one, two, three… levels below the locked ones.</summary>
internal sealed record FreeUpgradeRow(int AddedLevels, int Percent);
