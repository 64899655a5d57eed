/*
 * Describes the design data of the towns: the world lists towns, a town lists its buildings, and a
 * building has levels with a price in tools. Ids are resolved by scanning these lists, so the
 * first match wins and an unknown id gives null. The sorted price list is the one derived value,
 * built on first request and then kept.
 */
namespace Assets.Scripts.Core.Towns;

/// <summary>All towns, and what their tools and keys cost.</summary>
public sealed class TownWorldDefinition : DataAsset
{
    /// <summary>
    /// Null until GetSortedUpgradePrices first runs. It is not rebuilt afterwards, so Towns must be
    /// complete before that call.
    /// </summary>
    private List<double>? _sortedUpgradePrices;

    public double FreeToolsForVideoCooldown { get; init; }
    public double FreeKeyForVideoCooldown { get; init; }
    public float ToolsForVideoMultiplier { get; init; }
    public float ToolsForDiaMultiplier { get; init; }
    public ExponentialFunction? KeysForDia { get; init; }
    public int ToolsPrice { get; init; }
    public bool[] OnStartHiddenUpgradeBtns { get; init; } = [];
    public List<TownDefinition> Towns { get; init; } = [];

    public int GetAmountOfDefinedTowns() => Towns.Count;

    public TownDefinition? TryGetTownDefinition(int id) => Towns.Find(town => town.ID == id);

    /// <summary>
    /// Null can mean an unknown town or an unknown building within a known town; the caller cannot
    /// tell which.
    /// </summary>
    public TownBuildingDefinition? GetBuildingDefinition(int townID, int buildingID) =>
        TryGetTownDefinition(townID)?.TryGetBuildingDefinitionByID(buildingID);

    /// <summary>
    /// Flattens towns, buildings and levels into one ascending list. Duplicates stay, so prices 5,
    /// 3 and 5 give 3, 5, 5. Later calls return the same list.
    /// </summary>
    public IReadOnlyList<double> GetSortedUpgradePrices() => _sortedUpgradePrices ??=
    [
        .. Towns.SelectMany(town => town.BuildingsDefinitions)
            .SelectMany(building => building.Levels)
            .Select(level => level.RequiredToolsAmount)
            .Order(),
    ];
}

/// <summary>One town, and the bonus that finishing it gives.</summary>
public sealed class TownDefinition : DataAsset
{
    public int ID { get; init; }
    public string DefaultName { get; init; } = "";
    public bool StartsAsLocked { get; init; } = true;
    public bool[] PreunlockedLocks { get; init; } = [];
    public PrestigeUpgradeType UpgradeType { get; init; }
    public float UpgradeValueToAdd { get; init; }
    public float UpgradeAmountLimit { get; init; }
    public bool HasUpgradeLimit { get; init; }
    public double AfterCompletationUpgradeCost { get; init; }
    public float AfterCompletationUpgradeValueToAdd { get; init; }
    public CurrencyAmount[] ProgressRewards { get; init; } = [];
    public List<TownBuildingDefinition> BuildingsDefinitions { get; init; } = [];

    public TownBuildingDefinition? TryGetBuildingDefinitionByID(int id) =>
        BuildingsDefinitions.Find(building => building.ID == id);

    /// <summary>
    /// An index outside the array, negative ones included, gives null, and so does an entry whose
    /// currency is Undefined. That lets a step go without a reward while later rewards keep their
    /// index.
    /// </summary>
    public CurrencyAmount? TryGetProgressReward(int index) =>
        ProgressRewards.ElementAtOrDefault(index) is { ID: not CurrencyID.Undefined } reward ? reward : null;
}

/// <summary>One status level of a town.</summary>
public sealed record TownLevelData(SInt Level, SInt LevelUpExp, string StatusNickname);
