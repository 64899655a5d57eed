using System.Globalization;
using Newtonsoft.Json;

namespace Quor.DataStructures;

/// <summary>A double that memory and save files hold only in scrambled form; its default is 0.</summary>
[JsonObject(MemberSerialization.OptIn)]
public struct SDouble : ISValue<double>, IDisposable
{
    // Saved games depend on these. Multiplying by an odd number is undone exactly by its inverse, and keeps 0 as 0.
    private const ulong Mixer = 0x9E3779B97F4A7C15;
    private const ulong Unmixer = 0xF1DE83E19937733D;
    private const long EvenBits = 0x5555555555555555;

    [JsonProperty("p1")]
    public long P1;

    [JsonProperty("p2")]
    public long P2;

    /// <summary>Whether <see cref="P1"/> holds the odd bits and <see cref="P2"/> the even ones, or the other way round.</summary>
    [JsonProperty("s")]
    public bool Side;

    public SDouble(double value) => Value = value;

    public SDouble(long p1, long p2, bool side) => (P1, P2, Side) = (p1, p2, side);

    public double Value
    {
        readonly get
        {
            var (even, odd) = Side ? (P2, P1) : (P1, P2);
            var mixed = (ulong)((even & EvenBits) | (odd & ~EvenBits));
            return BitConverter.UInt64BitsToDouble(BitOperations.RotateRight(mixed * Unmixer, 32));
        }
        set
        {
            var mixed = BitOperations.RotateLeft(BitConverter.DoubleToUInt64Bits(value), 32) * Mixer;
            var (even, odd) = ((long)mixed & EvenBits, (long)mixed & ~EvenBits);
            Side = BitOperations.PopCount(mixed) % 2 == 1;
            (P1, P2) = Side ? (odd, even) : (even, odd);
        }
    }

    public static implicit operator SDouble(double value) => new(value);

    public static explicit operator SDouble(BigInteger value) => new((double)value);

    public static implicit operator double(SDouble value) => value.Value;

    // A plain number on the right converts by itself; overloads for it would make "amount + 1" ambiguous.
    public static SDouble operator +(SDouble a, SDouble b) => new(a.Value + b.Value);

    public static double operator +(double a, SDouble b) => a + b.Value;

    public static SDouble operator -(SDouble a, SDouble b) => new(a.Value - b.Value);

    public static double operator -(double a, SDouble b) => a - b.Value;

    public static SDouble operator *(SDouble a, SDouble b) => new(a.Value * b.Value);

    public static double operator *(double a, SDouble b) => a * b.Value;

    public static SDouble operator /(SDouble a, SDouble b) => new(a.Value / b.Value);

    public static double operator /(double a, SDouble b) => a / b.Value;

    public SDouble Add(double amount) => this += amount;

    public SDouble Subtract(double amount) => this -= amount;

    public void Dispose() => P1 = P2 = 0;

    public override readonly string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
