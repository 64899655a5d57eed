namespace Quor.DataStructures;

/// <summary>A range of floats that maps to and from a ratio of 0 to 1.</summary>
public record struct FloatRange(float LowerLimit, float UpperLimit)
{
    public readonly float LinearEvaluateFor(float t) => Maths.Lerp(LowerLimit, UpperLimit, t);

    public readonly float GetRangeRatio(float value) => Maths.InverseLerp(LowerLimit, UpperLimit, value);

    public readonly float RandomValueWithinRange() => Rng.Range(LowerLimit, UpperLimit);

    public readonly float GetMidPoint() => (LowerLimit + UpperLimit) * 0.5f;

    public readonly float ClampValueToRange(float value) => Maths.Clamp(value, LowerLimit, UpperLimit);
}

/// <summary>Copies of a range with its limits changed.</summary>
public static class FloatRangeExtensionMethods
{
    public static FloatRange WithLower(this FloatRange range, float lower) => range with { LowerLimit = lower };

    public static FloatRange WithUpper(this FloatRange range, float upper) => range with { UpperLimit = upper };

    public static FloatRange WithLowerPlus(this FloatRange range, float additionToLower) =>
        range.WithLower(range.LowerLimit + additionToLower);

    public static FloatRange WithUpperPlus(this FloatRange range, float additionToUpper) =>
        range.WithUpper(range.UpperLimit + additionToUpper);

    public static FloatRange WithLowerUpper(this FloatRange range, float lower, float upper) =>
        range.WithLower(lower).WithUpper(upper);
}
