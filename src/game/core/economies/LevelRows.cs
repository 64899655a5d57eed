namespace Assets.Scripts.Core.Economies;

/// <summary>A figure that can be huge, held as a mantissa and a power of a thousand.</summary>
public readonly struct Thousands
{
    public Thousands(double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value));
        }

        var exponent = 0;
        for (; value > 1000; exponent++)
        {
            value /= 1000;
        }

        Mantissa = value;
        Exponent = exponent;
    }

    public SDouble Mantissa { get; }
    public SInt Exponent { get; }
    public double Value => Mantissa.Value * Math.Pow(1000, Exponent.Value);
}

/// <summary>What one unit level costs, earns and leads to.</summary>
public sealed class UnitLevelData
{
    private Thousands _basePrice = new(0);
    private readonly Thousands _earningsPerSec = new(0);

    /// <summary>The price of the first unit bought.</summary>
    public double BasePrice { get => _basePrice.Value; set => _basePrice = new(value); }

    /// <summary>Each unit of this level bought multiplies its coin price by this.</summary>
    public float PriceCoeff { get; set; } = 1;

    public SInt DiamondPrice { get; init; } = 0;
    public double EarningsPerSec { get => _earningsPerSec.Value; init => _earningsPerSec = new(value); }
    public float SecPerLoop { get; init; } = 1;

    /// <summary>Experience for merging two units of this level.</summary>
    public SInt MergeXP { get; init; } = 0;

    /// <summary>What quick buy offers while this is the last discovered level.</summary>
    public SInt InstantBuyUnitLevel { get; set; } = 1;

    /// <summary>What a video gives while this is the last discovered level.</summary>
    public SInt FreeUnitLevel { get; set; } = 1;

    /// <summary>How full an earnings bar would be, from 0 to 1; no rule reads it.</summary>
    public float DisplayedEarnings { get; init; }

    /// <summary>How full a speed bar would be, from 0 to 1; no rule reads it.</summary>
    public float DisplayedSpeed { get; init; }

    public Signal OnPriceChanged => field ??= new();
}

/// <summary>What one player level needs, opens and pays.</summary>
public sealed class UserLevelData
{
    private readonly Thousands _levelUpReward = new(0);

    /// <summary>Experience from this level to the next.</summary>
    public required SInt LevelUpExp { get; init; }

    /// <summary>Board slots.</summary>
    public SInt MaxPlane { get; init; } = 0;

    /// <summary>Track places.</summary>
    public SInt MaxPlaneInPlay { get; init; } = 0;

    /// <summary>Coins for reaching this level.</summary>
    public double LevelUpReward { get => _levelUpReward.Value; init => _levelUpReward = new(value); }

    public SInt RewardDiamond { get; init; } = 0;
    public SDouble RewardTownTools { get; init; } = 0d;
}
