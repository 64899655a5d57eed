/*
 * Turns single figures from the saves into conditions. Each class supplies just SourceValue and
 * hands its rule, activation value and start value to ADoubleRequirement or AIntRequirement. The
 * figure is read afresh whenever SourceValue is asked for, so no requirement here keeps a copy
 * that could go stale. The name in JsonTypeName is separate from the class name, so renaming a
 * class leaves it as it is.
 */
namespace Assets.Scripts.Core.Unlocks;

// Every requirement here reads the base game's saves, whatever mode is being played.

[JsonTypeName("MaxEarningsPerSecReq")]
public sealed class MaxEarningsPerSecondReachedRequirement(NumberActivationRule rule, double activationVal, double startVal)
    : ADoubleRequirement(rule, activationVal, startVal)
{
    protected override double SourceValue => GameModeSaveData.Main.Statistics.MaxEarningsPerSec;
}

[JsonTypeName("TotalEarningsReq")]
public sealed class TotalCoinsEarnedRequirement(NumberActivationRule rule, double activationVal, double startVal)
    : ADoubleRequirement(rule, activationVal, startVal)
{
    protected override double SourceValue => GameModeSaveData.Main.Statistics.TotalEarnings;
}

[JsonTypeName("TotalSpendingsReq")]
public sealed class TotalCoinsSpentRequirement(NumberActivationRule rule, double activationVal, double startVal)
    : ADoubleRequirement(rule, activationVal, startVal)
{
    protected override double SourceValue => GameModeSaveData.Main.Statistics.TotalSpendings;
}

[JsonTypeName("MergeCountReq")]
public sealed class MergeCountRequirement(NumberActivationRule rule, int activationVal, int startVal)
    : AIntRequirement(rule, activationVal, startVal)
{
    protected override int SourceValue => GameModeSaveData.Main.Statistics.TotalMergedUnits;
}

[JsonTypeName("ProfileLvlReq")]
public sealed class ProfileLevelRequirement(NumberActivationRule rule, int activationVal, int startVal)
    : AIntRequirement(rule, activationVal, startVal)
{
    protected override int SourceValue => GameModeSaveData.Main.Economy.PlayerLevel;
}

[JsonTypeName("UnitsBoughtReq")]
public sealed class UnitsBoughtRequirement(NumberActivationRule rule, int activationVal, int startVal)
    : AIntRequirement(rule, activationVal, startVal)
{
    /// <summary>0 counts units of every level.</summary>
    public int UnitLevel { get; set; }

    /// <summary>
    /// A level of 0 or below takes the overall total; a level of 5 takes the purchases recorded for
    /// level 5 alone. As UnitLevel defaults to 0, a requirement that sets no level counts them all.
    /// </summary>
    protected override int SourceValue => UnitLevel <= 0
        ? GameModeSaveData.Main.Statistics.TotalUnitsBought.Value
        : GameModeSaveData.Main.Economy.GetNumUnitsBought(UnitLevel);
}

/// <summary>
/// Takes no constructor arguments, unlike the others here: it begins with GreaterOrEqualsTo and
/// with 0 as both activation and start value.
/// </summary>
[JsonTypeName("UpgradeLvlReq")]
public sealed class UpgradeLevelRequirement() : AIntRequirement(NumberActivationRule.GreaterOrEqualsTo, 0, 0)
{
    /// <summary>Track, Discount or Nitro.</summary>
    public UpgradeType UpgradeType { get; set; }

    /// <summary>
    /// Looks at UpgradeType on each read, so the type can be set after construction.
    /// </summary>
    protected override int SourceValue => GameModeSaveData.Main.Economy.GetUpgradeLevelByType(UpgradeType);
}
