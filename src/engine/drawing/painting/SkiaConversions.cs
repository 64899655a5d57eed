/*
 * Gives extension methods that carry colours, rectangles and matrices between engine and Skia
 * types, without shared state.
 */
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Turns the engine's values into Skia's.</summary>
internal static class SkiaConversions
{
    /// <summary>
    /// The factor scales alpha before clamping; the colour is not premultiplied.
    /// </summary>
    public static SKColor ToSkia(this Color color, float alpha = 1f) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alpha));

    public static Color ToColor(this SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>
    /// Matrix3x2 multiplies row vectors and SKMatrix column vectors, so M21, not M12, lands in the
    /// first row.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>What an orthographic camera sees of a matrix: depth is dropped.</summary>
    public static Matrix3x2 Flatten(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>
    /// Lengths ignore translation and lose the sign of a flip.
    /// </summary>
    public static Vector2 AxisLengths(this in Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    public static SKImageInfo PixelFormat(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>
    /// Adding a half rounds to nearest: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
