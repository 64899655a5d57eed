namespace Halvorex.Framework.Core.Helpers;

/// <summary>A box blur on the CPU. It holds on to every texture it has seen until it is disposed.</summary>
public sealed class LinearBlur : IDisposable
{
    private readonly List<PixelTexture> blurredTextures = [];

    /// <summary>An opaque, blurred copy; the image itself for no iterations.</summary>
    public PixelTexture Blur(PixelTexture image, int radius, int iterations)
    {
        for (var i = 0; i < iterations; i++)
        {
            image = OneDimensialBlur(OneDimensialBlur(image, radius, horizontal: true), radius, horizontal: false);
        }

        return image;
    }

    /// <summary>Releases all textures but the result.</summary>
    public void Dispose()
    {
        foreach (var texture in blurredTextures.SkipLast(1).Distinct())
        {
            texture.Release();
        }

        blurredTextures.Clear();
    }

    private PixelTexture OneDimensialBlur(PixelTexture image, int radius, bool horizontal)
    {
        var blurred = new PixelTexture(image.Width, image.Height);
        blurredTextures.AddRange(image, blurred);
        var (lines, length) = horizontal ? (image.Height, image.Width) : (image.Width, image.Height);
        for (var line = 0; line < lines; line++)
        {
            var sum = Color.Clear;
            for (var i = -radius; i <= radius; i++)
            {
                sum += Read(line, i);
            }

            for (var i = 0; i < length; i++)
            {
                blurred.SetPixel(horizontal ? i : line, horizontal ? line : i, (sum * (1f / (2 * radius + 1))).WithAlpha(1));
                sum += Read(line, i + radius + 1) - Read(line, i - radius);
            }
        }

        return blurred;

        Color Read(int line, int i) => horizontal ? image.GetPixel(i, line) : image.GetPixel(line, i);
    }
}
