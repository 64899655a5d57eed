using System.Runtime.InteropServices;
using static Dudedu.Engine.Color;

namespace Dudedu.Engine.Tests;

public sealed class DrawSurfaceTests : PixelTest
{
    /// <summary>
    /// A size that no surface can be made for, whether Skia refuses it or no pixels are there for it, leaves the surface
    /// drawing at the last size that could be made, the screen where it was, and one warning however often it is asked
    /// again; a size that can be made is taken as ever, after which a refusal is said once more.
    /// </summary>
    [Theory]
    [InlineData(23171, 23171, false)]
    [InlineData(2000, 900, true)]
    public void A_size_that_cannot_be_made_leaves_the_last_one_drawn_with_one_warning(int width, int height, bool lacksPixels)
    {
        Display.MarginColor = Blue;
        Show(Square(Red, 5000));
        List<nint> memory = [];
        try
        {
            using var surface = DrawSurface.OnCpu(400, 320, threads: 1, lacksPixels ? PixelsUpTo1000Wide(memory) : null);
            var screen = surface.ScreenArea;

            foreach (var (askedWidth, askedHeight) in new[] { (width, height), (width, height), (width + 1, height) })
            {
                surface.Resize(askedWidth, askedHeight);
                Runtime.RunFrame(() => surface.Draw());

                Assert.Equal((400, 320, screen), (surface.Width, surface.Height, surface.ScreenArea));
                var picture = surface.ReadBack();
                AssertColor(Blue, picture.GetPixel(109, 100));
                AssertColor(Red, picture.GetPixel(110, 100));
            }

            Assert.Single(Refusals());

            surface.Resize(180, 320);
            Runtime.RunFrame(() => surface.Draw());
            Assert.Equal((180, 320), (surface.Width, surface.Height));
            AssertColor(Red, surface.ReadBack().GetPixel(0, 0));

            surface.Resize(width, height);
            Assert.Equal(180, surface.Width);
            Assert.Equal(2, Refusals().Count());
        }
        finally
        {
            memory.ForEach(pixels => Marshal.FreeHGlobal(pixels));
        }

        IEnumerable<string> Refusals() => LogLinesFrom(LogLevel.Warning).Where(line => line.Contains("No surface of"));
    }

    /// <summary>Pixels for a surface up to 1000 wide, and none for a wider one.</summary>
    private static Func<int, int, nint> PixelsUpTo1000Wide(List<nint> memory) => (width, height) =>
    {
        if (width > 1000)
        {
            return 0;
        }

        memory.Add(Marshal.AllocHGlobal(width * height * 4));
        return memory[^1];
    };
}
