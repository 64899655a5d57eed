using Quor.Utils.Helpers;

namespace Quor.Core.ExtensionMethods;

/// <summary>Copies of a colour with some components changed.</summary>
public static class ColorExtensionMethods
{
    public static Color WithR(this Color c, float r) => new(r, c.G, c.B, c.A);

    public static Color WithG(this Color c, float g) => new(c.R, g, c.B, c.A);

    public static Color WithB(this Color c, float b) => new(c.R, c.G, b, c.A);

    public static Color WithA(this Color c, float a) => new(c.R, c.G, c.B, a);

    public static Color WithRGB(this Color c, float r, float g, float b) => new(r, g, b, c.A);

    public static Color MultiplyComponents(this Color c, float r, float g, float b, float a = 1) =>
        new(c.R * r, c.G * g, c.B * b, c.A * a);

    public static Color MultiplyRGB(this Color c, float scale) => c.MultiplyComponents(scale, scale, scale);

    public static Color MultiplyRGBA(this Color c, float scale) => c.MultiplyComponents(scale, scale, scale, scale);

    public static Color Clamp(this Color c) =>
        new(MathHelper.Saturate(c.R), MathHelper.Saturate(c.G), MathHelper.Saturate(c.B), MathHelper.Saturate(c.A));
}
