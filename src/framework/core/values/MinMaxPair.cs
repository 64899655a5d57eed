using Newtonsoft.Json;

namespace Quor.DataStructures;

/// <summary>A range of floats, kept as given even when the two ends are the wrong way round.</summary>
public record struct MinMaxPair(float Min, float Max)
{
    [JsonIgnore]
    public readonly float RandomValue => Rng.Range(Min, Max);

    public readonly float Clamp(float value) => Maths.Clamp(value, Min, Max);

    /// <summary>Like <see cref="Clamp"/>, but <see cref="Max"/> wins in an inverted range.</summary>
    public readonly float Limit(float value) => value > Max ? Max : value < Min ? Min : value;

    public readonly float Length() => Max - Min;

    public override readonly string ToString() => $"{Min}..{Max}";
}

/// <summary>The limits within which a <see cref="MinMaxPair"/> should be authored.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxAttribute(float min, float max) : Attribute
{
    public float Min => min;

    public float Max => max;
}
