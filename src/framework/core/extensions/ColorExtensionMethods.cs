/*
 * Builds changed copies of a colour: With methods replace components, Multiply methods scale them
 * through MultiplyComponents, and Clamp limits them to 0 to 1. The colour passed in stays
 * unchanged, so use the result.
 */
namespace Quor.Core.ExtensionMethods;

/// <summary>Copies of a colour with some components changed.</summary>
public static class ColorExtensionMethods
{
    public static Color WithR(this Color c, float r) => c with { R = r };

    public static Color WithG(this Color c, float g) => c with { G = g };

    public static Color WithB(this Color c, float b) => c with { B = b };

    public static Color WithA(this Color c, float a) => c with { A = a };

    public static Color WithRGB(this Color c, float r, float g, float b) => new(r, g, b, c.A);

    /// <summary>
    /// Nothing is limited here: 0.8 times 2 gives 1.6, which Clamp turns into 1.
    /// </summary>
    public static Color MultiplyComponents(this Color c, float r, float g, float b, float a = 1) =>
        new(c.R * r, c.G * g, c.B * b, c.A * a);

    public static Color MultiplyRGB(this Color c, float scale) => c.MultiplyComponents(scale, scale, scale);

    public static Color MultiplyRGBA(this Color c, float scale) => c.MultiplyComponents(scale, scale, scale, scale);

    public static Color Clamp(this Color c) =>
        new(Maths.Clamp01(c.R), Maths.Clamp01(c.G), Maths.Clamp01(c.B), Maths.Clamp01(c.A));
}
