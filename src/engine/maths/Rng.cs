namespace Dudedu.Engine;

/// <summary>The game's random source, seeded by the host. Its state can be kept and put back.</summary>
public static class Rng
{
    public static ulong State { get; set; }

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => (Next() >> 40) / (float)(1 << 24);

    public static Vector2 OnUnitCircle => Maths.Direction(Value * 360);

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static void Seed(int seed) => State = (ulong)seed;

    /// <summary>A seed for a generator of one's own.</summary>
    public static int NextSeed() => (int)(Next() >> 33);

    /// <summary>A seed that is the same for the same text in every run, unlike the runtime's string hash.</summary>
    public static int SeedFrom(string text) => (int)text.Aggregate(2166136261u, (hash, letter) => (hash ^ letter) * 16777619u);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; an empty range gives min.</summary>
    public static int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    // SplitMix64: one word of state, and neighbouring seeds give unrelated sequences.
    private static ulong Next()
    {
        var mixed = State += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
