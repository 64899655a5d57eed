/*
 * Offers fixed colours, all built by HexToColor when the class is initialised, and thin wrappers
 * around the conversions of Color.
 */
namespace Halvorex.Framework.Core.Helpers;

/// <summary>Stock colours, and colours to and from hexadecimal text.</summary>
public static class ColorHelper
{
    public static readonly Color COLOR_DISABLED = HexToColor("80808080");
    public static readonly Color COLOR_DISABLED2 = HexToColor("C8C8C880");
    public static readonly Color COLOR_WHITE = HexToColor("FFFFFFFF");
    public static readonly Color COLOR_AG = HexToColor("ff0000");
    public static readonly Color COLOR_SG = HexToColor("fffc00");
    public static readonly Color COLOR_HG = HexToColor("00ffff");
    public static readonly Color COLOR_MG = HexToColor("00ff00");

    /// <summary>
    /// Removes "#" and a lower-case "0x" before parsing; an upper-case "0X" stays in the text that
    /// Color.Parse receives.
    /// </summary>
    public static Color HexToColor(string hex) => Color.Parse(hex.Replace("0x", "").Replace("#", ""));

    public static string ColorToHex(Color color) => color.ToHex();

    public static Color Copy(Color color, float aplpha) => color.WithAlpha(aplpha);
}
