/*
 * Produces repeatable numbers from a single 32-bit state, which NextState advances and the other
 * draws reshape into bools, integers and fractions. A double takes two steps and the other draws
 * one, so changing the kind or order of calls changes what follows. RandomXS is a mutable struct:
 * a copy carries on from the same state by itself.
 */
namespace Quor.Utils.Helpers;

/// <summary>A generator that repeats its numbers for the same seed; upper limits are never reached.</summary>
public interface IRandom
{
    float Next();

    bool NextBool();

    int NextInt();

    int NextInt(int max);

    int NextInt(int min, int max);

    uint NextUInt();

    uint NextUInt(uint max);

    uint NextUInt(uint min, uint max);

    float NextFloat();

    float NextFloat(float max);

    float NextFloat(float min, float max);

    double NextDouble();

    double NextDouble(double max);

    double NextDouble(double min, double max);
}

/// <summary>A 32-bit xorshift generator.</summary>
public struct RandomXS : IRandom
{
    private const string InvertedRange = "min must be less than or equal to max";

    private uint _state;

    /// <summary>
    /// Zero is refused because the shifts and XORs map it to itself; from any other state they
    /// never reach it.
    /// </summary>
    public RandomXS(uint seed) => InitState(seed != 0 ? seed : throw new ArgumentException("Seed must be non-zero"));

    public readonly uint CurrentState => _state;

    public void InitState(uint seed)
    {
        _state = seed;
        // One step is taken at once, so CurrentState differs from the seed and the first draw does
        // not return the seed itself.
        NextState();
    }

    /// <summary>Advances the generator and gives the state it had before.</summary>
    public uint NextState()
    {
        var old = _state;
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return old;
    }

    /// <summary>
    /// The top 23 bits become the fraction of a float from 1 up to 2; subtracting 1 gives 0 up to
    /// but not including 1.
    /// </summary>
    public float Next() => BitConverter.UInt32BitsToSingle((NextState() >> 9) | 0x3F800000) - 1;

    public bool NextBool() => (NextState() & 1) == 1;

    public int NextInt() => (int)NextState() ^ int.MinValue;

    public int NextInt(int max) => max >= 0 ? (int)NextUInt((uint)max) : throw new ArgumentException("max must be positive");

    /// <summary>
    /// The cast to uint keeps the width right even where max - min overflows an int. Equal limits
    /// return min.
    /// </summary>
    public int NextInt(int min, int max) =>
        min <= max ? min + (int)NextUInt((uint)(max - min)) : throw new ArgumentException(InvertedRange);

    public uint NextUInt() => NextState() - 1;

    /// <summary>
    /// Scales by the high half of a 64-bit product: state 0x80000000 with max 10 gives 5, and max 0
    /// gives 0.
    /// </summary>
    public uint NextUInt(uint max) => (uint)((NextState() * (ulong)max) >> 32);

    public uint NextUInt(uint min, uint max) =>
        min <= max ? min + NextUInt(max - min) : throw new ArgumentException(InvertedRange);

    public float NextFloat() => Next();

    public float NextFloat(float max) => Next() * max;

    public float NextFloat(float min, float max) => min + (max - min) * Next();

    public double NextDouble()
    {
        // The first draw fills bits 20 to 51 and the second bits 0 to 31, which together cover the
        // 52 fraction bits of a double.
        var mantissa = ((ulong)NextState() << 20) ^ NextState();
        return BitConverter.UInt64BitsToDouble(0x3FF0000000000000 | mantissa) - 1;
    }

    public double NextDouble(double max) => NextDouble() * max;

    public double NextDouble(double min, double max) => min + (max - min) * NextDouble();
}
