namespace Assets.Scripts.Core.Economies;

/// <summary>The tables of one game mode. Levels count from 1; only remote configuration changes anything here.</summary>
public sealed class EconomyDefinition : DataAsset
{
    private const int FreeUpgradeUnitsPerDay = 5;

    private float _diamondPriceGrowthPerUnit = 0.01f;

    /// <summary>Selects the remote key that retunes this economy.</summary>
    public bool IsMainEconomy { get; init; }

    /// <summary>How many of the highest discovered levels cannot be bought.</summary>
    public int NumberOfUnitsLockedForBuy { get; set; } = 2;

    /// <summary>How many levels below the locked ones are sold for diamonds.</summary>
    public int NumberOfUnitsOrderedForDiamonds { get; set; } = 2;

    /// <summary>Seconds away before offline earnings are offered in their window.</summary>
    public int OfflineEarningsRewardThreshold { get; init; } = 180;

    public int FreeUpgradeMinLevel { get; init; } = 6;

    /// <summary>Seconds between two free-upgrade offers.</summary>
    public int FreeUpgradeTimer { get; init; } = 180;

    public int RateAppAtUnitLevel { get; set; } = 9;

    /// <summary>Coins refunded for each unit of the mode's special currency.</summary>
    public double ScrapConversionRate { get; init; } = 10000;

    /// <summary>How much dearer, relatively, each diamond purchase makes the next.</summary>
    public float DiamondPriceGrowthPerUnit
    {
        get
        {
            RemoteConfigFetcher.GetFloat("diamond_price_growth_rate", rate => _diamondPriceGrowthPerUnit = rate);
            return _diamondPriceGrowthPerUnit;
        }
        init => _diamondPriceGrowthPerUnit = value;
    }

    /// <summary>Quick buy picks the best affordable level instead of the table's.</summary>
    public bool IsInstantButtonAutoLvl { get; set; }

    /// <summary>That pick goes no higher than the table's level.</summary>
    public bool IsInstantButtonLimited { get; set; }

    public List<UnitLevelData> UnitDefinitions { get; init; } = [];
    public List<UserLevelData> UserDefinitions { get; init; } = [];
    public List<WorkshopUpgradeTypeDefinition> WorkshopUpgradeTypes { get; init; } = [];
    public List<FreeUpgradeData> FreeUpgradeDefinitions { get; init; } = [];
    public List<WorkshopUpgradeData> WorkshopUpgradeDefinitions { get; init; } = [];
    public List<OfflineEarningStageModel> OfflineEarnings { get; init; } = [];

    /// <summary>What free boxes hold, one row for each last discovered level.</summary>
    public List<RandomUnitDefinition> FreeUnitBoxLevels { get; init; } = [];

    public List<RandomUnitDefinition> GoldenBoxLevels { get; init; } = [];
    public List<TimeskipDefinition> TimeskipDefinitions { get; init; } = [];
    public List<ShopUpgradeDefinition> ShopUpgradeDefinitions { get; init; } = [];

    public int GetFreeUpgradeUnitsPerDay() => FreeUpgradeUnitsPerDay;

    public int GetFreeUpgradeUnitsCount() => FreeUpgradeDefinitions.Count;

    /// <summary>A level outside the table, 0 included, gives the last row.</summary>
    public UnitLevelData GetUnitDefinition(int unitLevel) =>
        unitLevel >= 1 && unitLevel <= UnitDefinitions.Count ? UnitDefinitions[unitLevel - 1] : UnitDefinitions[^1];

    public int GetMaxUnitLevel() => UnitDefinitions.Count;

    /// <summary>The lowest level that the shop does not sell to a player who has got that far.</summary>
    public int GetFirstLockedLevel(int lastDiscovered) =>
        lastDiscovered <= NumberOfUnitsLockedForBuy + NumberOfUnitsOrderedForDiamonds
            ? lastDiscovered
            : lastDiscovered - NumberOfUnitsLockedForBuy + 1;

    /// <summary>The lowest level that is not sold for coins; level 1 always is.</summary>
    public int GetFirstDiamondLevel(int lastDiscovered) =>
        Math.Max(2, GetFirstLockedLevel(lastDiscovered) - NumberOfUnitsOrderedForDiamonds);

    public double GetBaseUnitPrice(int unitLevel) => GetUnitDefinition(unitLevel).BasePrice;

    public double GetUnitPriceGrowthConstant(int unitLevel) => GetUnitDefinition(unitLevel).PriceCoeff;

    /// <summary>The coin price before discounts.</summary>
    public double GetCurrentUnitCost(int unitLevel, int instancesBought) =>
        Math.Round(GetBaseUnitPrice(unitLevel) * Math.Pow(GetUnitPriceGrowthConstant(unitLevel), instancesBought));

    public int GetUnitDiamondPrice(int unitLevel) => GetUnitDefinition(unitLevel).DiamondPrice;

    public double GetBaseEarnings(int unitLevel) => GetUnitDefinition(unitLevel).EarningsPerSec;

    /// <summary>Seconds a lap.</summary>
    public float GetUnitSpeed(int unitLevel) => GetUnitDefinition(unitLevel).SecPerLoop;

    public int GetUnitMergeXP(int unitLevel) => GetUnitDefinition(unitLevel).MergeXP;

    public int GetFreeUnitLevel(int unitLevel) => GetUnitDefinition(unitLevel).FreeUnitLevel;

    /// <summary>A level above the table gives the last row.</summary>
    public UserLevelData GetUserDefinition(int userLevel) => UserDefinitions[Math.Min(userLevel, UserDefinitions.Count) - 1];

    public int GetPlayerLvlCount() => UserDefinitions.Count;

    public int GetSlots(int level) => GetUserDefinition(level).MaxPlane;

    public int GetRoadSlots(int level) => GetUserDefinition(level).MaxPlaneInPlay;

    /// <summary>The first level from this one on that has more slots, or -1.</summary>
    public int GetNextSlotUnlockLevel(int currentUserLevel, int currentSlotCount)
    {
        for (var level = currentUserLevel; level <= UserDefinitions.Count; level++)
        {
            if (GetSlots(level) > currentSlotCount)
            {
                return level;
            }
        }

        return -1;
    }

    public int GetPlayerNextLevelXP(int playerLevel) => GetUserDefinition(playerLevel).LevelUpExp;

    public double GetPlayerLevelReward(int level, Economy.LevelUpRewardType type) => type switch
    {
        Economy.LevelUpRewardType.Coins => GetUserDefinition(level).LevelUpReward,
        Economy.LevelUpRewardType.Diamonds => GetUserDefinition(level).RewardDiamond.Value,
        Economy.LevelUpRewardType.ParkingLot => GetSlots(level) - (level > 1 ? GetSlots(level - 1) : 0),
        Economy.LevelUpRewardType.TrackSlot => GetRoadSlots(level) - (level > 1 ? GetRoadSlots(level - 1) : 0),
        Economy.LevelUpRewardType.TownTools => GetUserDefinition(level).RewardTownTools.Value,
        _ => 0,
    };

    public bool HasDiamondLevelUpRewards() => UserDefinitions.Exists(row => row.RewardDiamond.Value > 0);

    public ShopUpgradeDefinition? GetShopUpgradeDefinition(UpgradeType type)
    {
        foreach (var upgrade in ShopUpgradeDefinitions)
        {
            if (upgrade.Type == type)
            {
                return upgrade;
            }
        }

        return null;
    }

    public ShopUpgradeLevelDefinition GetShopUpgradeLevelDefinition(UpgradeType type, int level) =>
        RequireUpgrade(type).GetLevelDefinition(level);

    public int GetShopUpgradeMaxLevel(UpgradeType type) => RequireUpgrade(type).GetMaxLevel();

    public float GetShopUpgradeValue(UpgradeType type, int level) =>
        level <= 0 ? 0 : GetShopUpgradeLevelDefinition(type, level).Value;

    /// <param name="key">The remote key it came under, named in the warning about a list too short to use.</param>
    public void Apply(RemoteEconomyDefinition remote, string? key = null)
    {
        WarnOfShortList(key, nameof(remote.InstantBuyLvls), remote.InstantBuyLvls);
        WarnOfShortList(key, nameof(remote.FreeUnitLvls), remote.FreeUnitLvls);
        var prices = remote.BasePriceOverrides ?? [];
        var coefficients = remote.PriceGrowCoeffs ?? [];
        IsInstantButtonAutoLvl = remote.EnableInstantButtonAutoLvl;
        IsInstantButtonLimited = remote.LimitInstantButtonAutoLvl;
        NumberOfUnitsLockedForBuy = remote.NumUnitsLockedForBuy;
        NumberOfUnitsOrderedForDiamonds = remote.NumUnitsForDiamonds;
        RateAppAtUnitLevel = remote.RateAppLvl;
        foreach (var (i, row) in UnitDefinitions.Index())
        {
            if (remote.InstantBuyLvls?.Length >= UnitDefinitions.Count)
            {
                row.InstantBuyUnitLevel = remote.InstantBuyLvls[i];
            }

            if (remote.FreeUnitLvls?.Length >= UnitDefinitions.Count)
            {
                row.FreeUnitLevel = remote.FreeUnitLvls[i];
            }

            if (i < prices.Length)
            {
                row.BasePrice = prices[i];
            }

            if (coefficients.Length > 0)
            {
                row.PriceCoeff = coefficients[Math.Min(i, coefficients.Length - 1)];
            }
        }
    }

    private void WarnOfShortList(string? key, string member, int[]? levels)
    {
        if (levels is { } list && list.Length < UnitDefinitions.Count)
        {
            RemoteConfigValue.Warn(
                $"{key}.{member}".TrimStart('.'), $"a list of {list.Length}", $"a level for each of the {UnitDefinitions.Count} units",
                "the table's own list");
        }
    }

    private ShopUpgradeDefinition RequireUpgrade(UpgradeType type) =>
        GetShopUpgradeDefinition(type) ?? throw new ArgumentException($"{Name} has no shop upgrade {type}.");
}
