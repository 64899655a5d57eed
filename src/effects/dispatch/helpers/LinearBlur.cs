using Quor.Utils.Helpers;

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
        BlurHelper.OneDimensialBlur(image, blurred, radius, horizontal);
        return blurred;
    }
}
