/*
 * Holds the numbers for giving up a run, and works out the tool reward for a unit level from a
 * configurable exponential or, without one, from a built-in formula.
 */
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Towns;

/// <summary>What giving up a run costs and pays.</summary>
public sealed class PrestigeSystemSettings : DataAsset
{
    public double CooldownTimeBetweenPrestigeProgressResets { get; init; } = 600;
    public ExponentialFunction? ToolRewardByUnitLevel { get; init; }
    public int BaseRequiredPrestigeUnitLevel { get; init; } = 10;
    public double StartingBudgetMultiplier { get; init; } = 200;

    /// <summary>
    /// The built-in formula gives 0 at level 4, 1 at level 5 and 51 at level 10. Max matters for a
    /// configured function, whose OffsetY may pull the result below 0.
    /// </summary>
    public double GetSacrificeToolRewardByUnitLevel(int unitLevel) =>
        Math.Max(0, ToolRewardByUnitLevel?.Evaluate(unitLevel) ?? Math.Floor(Math.Pow(2.2, unitLevel - 5)));
}

/// <summary>A shifted exponential whose results can be rounded to a few leading digits.</summary>
public sealed class ExponentialFunction
{
    [JsonProperty("base")] public double Base { get; init; }
    [JsonProperty("mult")] public double Multiplier { get; init; }
    [JsonProperty("x")] public double OffsetX { get; init; }
    [JsonProperty("y")] public double OffsetY { get; init; }
    [JsonProperty("sig_digits")] public int NumSignificantDigitsToRoundTo { get; init; }

    public double Evaluate(double x)
    {
        // Base 2, multiplier 3, OffsetX -1 and OffsetY 5 give 3 * 8 + 5 = 29 for x = 4; one
        // leading digit then makes it 20.
        var y = OffsetY + Multiplier * Math.Pow(Base, OffsetX + x);
        return NumSignificantDigitsToRoundTo > 0
            ? MathHelper.RoundToXLeadingDigits(y, NumSignificantDigitsToRoundTo, MathHelper.RoundingMode.Floor)
            : y;
    }
}
