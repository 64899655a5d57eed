using System.Globalization;

namespace Assets.Scripts.Core.Economies;

public enum UpgradeType
{
    Track = 1,
    Discount,
    Nitro,
    Speed,
    OfflineEarningsMultiplier,

    /// <summary>Has no place in the saves, so no economy may list it.</summary>
    OfflineEarningsCap,
}

/// <summary>The effect of one upgrade level, and its price as a mantissa and a power of a thousand.</summary>
public sealed record ShopUpgradeLevelDefinition(float Value, SDouble PriceBase, SDouble PriceUnit)
{
    public double Price => PriceBase.Value * Math.Pow(1000, PriceUnit.Value);
}

/// <summary>Writes an upgrade's value; as it stands, 0.25 reads "+25%".</summary>
public sealed class ShopUpgradeValueFormatter
{
    public string Prefix { get; init; } = "+";
    public string Suffix { get; init; } = "%";
    public float Multiplier { get; init; } = 100;
    public string ToStringFormat { get; init; } = "0";

    public string FormatValue(float value) =>
        Prefix + (Multiplier * value).ToString(ToStringFormat, CultureInfo.InvariantCulture) + Suffix;
}

/// <summary>A permanent bonus of a mode that is bought level by level.</summary>
public sealed class ShopUpgradeDefinition : DataAsset
{
    public required UpgradeType Type { get; init; }
    public GameModeTermSelector NameTerm { get; init; } = new();
    public GameModeTermSelector DescTerm { get; init; } = new();

    /// <summary>Describes one level, whose formatted value is the parameter "VALUE".</summary>
    public GameModeTermSelector LevelDescTerm { get; init; } = new();

    public ShopUpgradeValueFormatter ValueFormatter { get; init; } = new();
    public required IReadOnlyList<ShopUpgradeLevelDefinition> Levels { get; init; }

    public int GetMaxLevel() => Levels.Count;

    public ShopUpgradeLevelDefinition GetLevelDefinition(int level) => level >= 1 && level <= Levels.Count
        ? Levels[level - 1]
        : throw new ArgumentOutOfRangeException(null, $"Level {level} not defined for shop upgrade {Name}!");
}
