using SkiaSharp;
using static Dudedu.Engine.Color;

namespace Dudedu.Engine.Tests;

public sealed class PixelTextureTests
{
    /// <summary>
    /// A pixel set at any corner of a texture whose pixels lie against an unreadable page, after them or before, is the one
    /// read back there; one set past any edge, however far, changes nothing.
    /// </summary>
    [Fact]
    public void A_pixel_is_set_within_the_texture_alone()
    {
        Assert.SkipUnless(GuardedMemory.IsSupported, "guard pages need Linux");
        const int Width = 5, Height = 3;
        (int X, int Y)[] outside =
        [
            (-1, 0), (Width, 0), (0, -1), (0, Height), (Width, Height), (int.MinValue, 1), (1, int.MinValue),
            (int.MaxValue, 1), (1, int.MaxValue),
        ];
        Isolated.Run(typeof(PixelTextureTests), [], () =>
        {
            foreach (var againstEnd in new[] { true, false })
            {
                using var memory = new GuardedMemory(Width * Height * 4, againstEnd);
                using var bitmap = new SKBitmap();
                Assert.True(bitmap.InstallPixels(
                    new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Unpremul), memory.Address, Width * 4));
                var texture = new PixelTexture(bitmap);
                foreach (var (x, y) in outside)
                {
                    texture.SetPixel(x, y, Red);
                }

                Assert.False(memory.Bytes.ContainsAnyExcept((byte)0));
                foreach (var (x, y) in new[] { (0, 0), (Width - 1, 0), (0, Height - 1), (Width - 1, Height - 1) })
                {
                    texture.SetPixel(x, y, Green);
                    Assert.Equal(Green, texture.GetPixel(x, y));
                }
            }
        });
    }
}
