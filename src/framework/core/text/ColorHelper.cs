namespace Quor.Utils.Helpers;

/// <summary>Reads colours from text.</summary>
public static class ColorHelper
{
    public const float OneOver255 = 1f / 255;

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#".</summary>
    public static Color ConvertStringToColor(string hex)
    {
        var digits = hex.Replace("#", "");
        return new Color(Channel(0), Channel(2), Channel(4), digits.Length == 8 ? Channel(6) : 1);

        float Channel(int start) => Convert.ToByte(digits.Substring(start, 2), 16) * OneOver255;
    }
}
