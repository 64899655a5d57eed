namespace Assets.Scripts.Core.Economies;

/// <summary>The remote record that retunes an economy. A single value that it leaves out goes back to the default here.</summary>
public sealed class RemoteEconomyDefinition : IRemoteRecord
{
    public bool EnableInstantButtonAutoLvl { get; init; }
    public bool LimitInstantButtonAutoLvl { get; init; }
    public int NumUnitsLockedForBuy { get; init; } = 2;
    public int NumUnitsForDiamonds { get; init; } = 2;
    public int RateAppLvl { get; init; } = 10;

    /// <summary>Used only if it has an element for every unit level.</summary>
    public int[]? InstantBuyLvls { get; init; }

    /// <summary>Used only if it has an element for every unit level.</summary>
    public int[]? FreeUnitLvls { get; init; }

    /// <summary>The base prices of the first levels.</summary>
    public double[]? BasePriceOverrides { get; init; }

    /// <summary>The last element goes for all higher levels too.</summary>
    public float[]? PriceGrowCoeffs { get; init; }

    public bool IsSound() => NumUnitsLockedForBuy >= 0 && NumUnitsForDiamonds >= 0
        && (BasePriceOverrides ?? []).All(price => price is >= 0 and <= double.MaxValue)
        && (PriceGrowCoeffs ?? []).All(growth => growth is >= 0 and <= float.MaxValue);
}
