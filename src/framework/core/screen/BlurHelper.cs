/*
 * Averages each pixel with its neighbours along one axis at a time, since a horizontal pass
 * followed by a vertical one gives a square box blur. Blur alternates two textures between the
 * passes, and each pass slides a running sum along every line, so the work per pixel does not grow
 * with the radius.
 */
namespace Quor.Utils.Helpers;

/// <summary>A box blur on the CPU, which repeats the edge pixels and makes every pixel opaque.</summary>
public static class BlurHelper
{
    /// <summary>A new texture blurred both ways, as often as asked; the source keeps its pixels.</summary>
    public static PixelTexture Blur(PixelTexture source, int radius, int iterations, bool disposeSourceTexture)
    {
        var (result, scratch) = (source.ReadBack(), new PixelTexture(source.Width, source.Height));
        for (var i = 0; i < iterations; i++)
        {
            OneDimensialBlur(result, scratch, radius, horizontal: true);
            // The second pass writes back into result, so it holds the finished image after each
            // round; with zero iterations it is the unblurred copy.
            OneDimensialBlur(scratch, result, radius, horizontal: false);
        }

        if (disposeSourceTexture)
        {
            source.Release();
        }

        return result;
    }

    public static PixelTexture OneDimensialBlur(PixelTexture source, int radius, bool horizontal, bool disposeSourceTexture)
    {
        var result = new PixelTexture(source.Width, source.Height);
        OneDimensialBlur(source, result, radius, horizontal);
        if (disposeSourceTexture)
        {
            source.Release();
        }

        return result;
    }

    /// <summary>
    /// Source and destination must be different textures, because the window still reads pixels
    /// behind the one just written.
    /// </summary>
    public static void OneDimensialBlur(PixelTexture source, PixelTexture destination, int radius, bool horizontal)
    {
        var (lines, length) = horizontal ? (source.Height, source.Width) : (source.Width, source.Height);
        for (var line = 0; line < lines; line++)
        {
            var sum = Color.Clear;
            for (var i = -radius; i <= radius; i++)
            {
                sum += Read(line, i);
            }

            for (var i = 0; i < length; i++)
            {
                var (x, y) = horizontal ? (i, line) : (line, i);
                destination.SetPixel(x, y, (sum * (1f / (2 * radius + 1))).WithAlpha(1));
                // Moves the window one pixel on. For 3, 6, 9 and radius 1 the sums are 12, 18 and
                // 24, giving 4, 6 and 8.
                sum += Read(line, i + radius + 1) - Read(line, i - radius);
            }
        }

        Color Read(int line, int i) => horizontal ? GetPixelWithXCheck(source, i, line) : GetPixelWithYCheck(source, line, i);
    }

    /// <summary>
    /// Only x is clamped; y has to be within the texture already.
    /// </summary>
    public static Color GetPixelWithXCheck(PixelTexture texture, int x, int y) =>
        texture.GetPixel(Math.Clamp(x, 0, texture.Width - 1), y);

    public static Color GetPixelWithYCheck(PixelTexture texture, int x, int y) =>
        texture.GetPixel(x, Math.Clamp(y, 0, texture.Height - 1));
}
