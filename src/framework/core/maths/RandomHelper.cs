namespace Quor.Utils.Helpers;

/// <summary>Holds the generator that stands in wherever a caller passes none.</summary>
public static class RandomHelper
{
    private static IRandom? _globalRng;

    public static IRandom GlobalRNG => _globalRng ??= new RandomXS((uint)Rng.NextSeed() | 1);

    public static void SetGlobalRNG(IRandom random) => _globalRng = random;
}

/// <summary>Lets a generator argument be optional.</summary>
public static class RandomExtensionMethods
{
    public static IRandom GlobalRNGIfNull(this IRandom? random) => random ?? RandomHelper.GlobalRNG;
}
