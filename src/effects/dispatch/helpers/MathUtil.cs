/*
 * Supplies number conversion, easing, random sampling and range helpers that keep no state of
 * their own; the random ones draw from Rng. SampleGaussian builds on SampleNormalizedGaussian and
 * scales its result.
 */
namespace Halvorex.Framework.Core.Utilities;

/// <summary>Small number tools.</summary>
public static class MathUtil
{
    public const double epsilon = 0.0001;

    public static byte ConvertToByte(float f) => (byte)(Maths.Clamp01(f) * 255);

    public static float QuadInOut(float a, float b, float r)
    {
        // An r out of range gives 0, whatever a and b are.
        if (r is < 0 or > 1)
        {
            Log.Error($"Invalid r ({r}) value for QuadInOut!");
            return 0;
        }

        var middle = (a + b) / 2;
        return r < 0.5f ? float.Lerp(a, middle, 4 * r * r) : float.Lerp(middle, b, MathF.Sqrt(2 * r - 1));
    }

    /// <summary>
    /// The polar method: points outside the unit circle are drawn again, and so is the centre,
    /// where the logarithm and the division would fail.
    /// </summary>
    public static float SampleNormalizedGaussian()
    {
        while (true)
        {
            var point = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (point.LengthSquared() is > 0 and < 1 and var s)
            {
                return point.X * MathF.Sqrt(-2 * MathF.Log(s) / s);
            }
        }
    }

    /// <summary>A normally distributed value within 3.5 standard deviations of the mean.</summary>
    public static float SampleGaussian(float mean, float standardDeviation)
    {
        // Draws again instead of clamping, so that values do not pile up at the limits.
        while (true)
        {
            if (SampleNormalizedGaussian() is >= -3.5f and <= 3.5f and var sample)
            {
                return mean + sample * standardDeviation;
            }
        }
    }

    public static int RandomSign() => Rng.Value > 0.5f ? 1 : -1;

    /// <summary>
    /// The remainder takes the sign of the input, hence the added max: with min 0 and max 5, 7
    /// gives 2 and -1 gives 4.
    /// </summary>
    public static T Wrap<T>(T input, T min, T max) where T : INumber<T> => input % max < min ? input % max + max : input % max;

    public static T Clamp<T>(T val, T min, T max) where T : INumber<T> => val > max ? max : val < min ? min : val;

    public static float EvaluateSine(float val, float amplitude, float wavelength, float offset) =>
        offset + amplitude * MathF.Sin(MathF.Tau * val / (wavelength == 0 ? 1 : wavelength));

    /// <summary>
    /// Halves go to the even neighbour: 0.125 to two places is 12.5, then 12, then 0.12.
    /// </summary>
    public static float RoundToDecimalPlace(float val, int decimalPlace) =>
        MathF.Round(val * MathF.Pow(10, decimalPlace)) / MathF.Pow(10, decimalPlace);
}
