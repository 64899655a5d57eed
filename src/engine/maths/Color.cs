/*
 * Holds four float channels and does its arithmetic through Vector4, so the operators treat alpha
 * like the other channels. Constructors and operators do not clamp: sums and differences may leave
 * 0 to 1, and are limited when ToHex writes bytes. Text comes in through TryParse, which Parse
 * wraps with an exception.
 */
using System.Globalization;

namespace Dudedu.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor's A = 1, so alpha is 0 too.
    /// </summary>
    public static Color Clear => default;

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    public static Color Cyan => new(0, 1, 1);

    public static Color Magenta => new(1, 0, 1);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha as well; follow with WithAlpha to change brightness alone.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => FromVector(new Vector4(r, g, b, a) / 255);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Hue, saturation and value each run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Offsets 5, 3 and 1 shift one curve for red, green and blue. At hue 1/3 the sectors
            // are 1, 5 and 3; the clamped minimum is 1, 0 and 1, so at full saturation only green
            // keeps its value.
            var sector = Maths.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector)));
        }
    }

    /// <summary>Reads "RGB", "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        // The length is tested too, since the number parser also accepts other digit counts, such
        // as "12345".
        var isValid = uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits) && text.Length is 3 or 6 or 8;
        // One digit is divided by 15, so "F80" gives 1, 8/15 and 0. With eight digits the lowest
        // byte is alpha and is shifted out before Hex.
        color = !isValid ? Clear : text.Length switch
        {
            3 => new Color((bits >> 8) / 15f, ((bits >> 4) & 15) / 15f, (bits & 15) / 15f),
            6 => Hex(bits),
            _ => Hex(bits >> 8).WithAlpha((bits & 255) / 255f),
        };
        return isValid;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour");

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var range = max - MathF.Min(R, MathF.Min(G, B));
        // Grey has no range, so its hue is set to 0 instead of dividing by zero. Magenta gives (0
        // - 1) / 1 = -1, which the wrap below turns into 5/6.
        var sector = range == 0 ? 0 : max == R ? (G - B) / range : max == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        return (Maths.Repeat(sector / 6, 1), max == 0 ? 0 : range / max, max);
    }

    /// <summary>"RRGGBB", or "RRGGBBAA", without a "#".</summary>
    public string ToHex(bool withAlpha = false) => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{(withAlpha ? $"{Byte(A):X2}" : "")}";

    public override string ToString() => "#" + ToHex(withAlpha: A < 1);

    /// <summary>
    /// Clamped first, so a channel of 1.5 writes FF, not a third digit.
    /// </summary>
    private static int Byte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255);
}
