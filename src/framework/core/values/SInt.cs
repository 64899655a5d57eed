using Newtonsoft.Json;

namespace Quor.DataStructures;

/// <summary>An integer that memory and save files hold only in scrambled form; its default is 0.</summary>
[JsonObject(MemberSerialization.OptIn)]
public struct SInt : ISValue<int>, IDisposable
{
    // Saved games depend on these. Multiplying by an odd number is undone exactly by its inverse, and keeps 0 as 0.
    private const uint Mixer = 0x9E3779B1;
    private const uint Unmixer = 0x0E8B2F51;

    [JsonProperty("v")]
    public int ShuffledValue;

    public SInt(int value) => Value = value;

    public int Value
    {
        readonly get => (int)((uint)ShuffledValue * Unmixer);
        set => ShuffledValue = (int)((uint)value * Mixer);
    }

    // Former names of the stored field: still read, never written.
    [JsonProperty("SaveValue")]
    private int SaveValue
    {
        set => ShuffledValue = value;
    }

    [JsonProperty("_value")]
    private int OldestValue
    {
        set => ShuffledValue = value;
    }

    public static implicit operator SInt(int value) => new(value);

    public static explicit operator SInt(long value) => new((int)value);

    public static implicit operator int(SInt value) => value.Value;

    public static SInt operator +(SInt a, SInt b) => new(a.Value + b.Value);

    public static SInt operator -(SInt a, SInt b) => new(a.Value - b.Value);

    public static SInt operator *(SInt a, SInt b) => new(a.Value * b.Value);

    public static SInt operator /(SInt a, SInt b) => new((int)((long)a.Value / b.Value));

    public static SInt operator ++(SInt a) => new(a.Value + 1);

    public void Dispose() => ShuffledValue = 0;

    public override readonly string ToString() => Value.ToString();
}
