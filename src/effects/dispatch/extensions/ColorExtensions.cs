/*
 * Writes a colour's red, green and blue through MathUtil.ConvertToByte, which clamps them first,
 * so 0.5 becomes 7F and 1.2 becomes FF; alpha is left out.
 */
using Halvorex.Framework.Core.Utilities;

namespace Halvorex.Framework.Core.Extensions;

/// <summary>Colours as text.</summary>
public static class ColorExtensions
{
    /// <summary>"#RRGGBB", each channel rounded down.</summary>
    public static string ToHexString(this Color color) =>
        $"#{MathUtil.ConvertToByte(color.R):X2}{MathUtil.ConvertToByte(color.G):X2}{MathUtil.ConvertToByte(color.B):X2}";

    public static Color WithAlpha(Color color, float alpha) => color.WithAlpha(alpha);
}
