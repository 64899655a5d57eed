using SDL;
using static SDL.SDL3;

namespace Dudedu.Desktop.Tests;

public sealed unsafe class WindowPixelsTests
{
    private const byte Untouched = 0xa5;

    /// <summary>Colours whose channels are all or nothing, which every format keeps as they are.</summary>
    private static readonly uint[] Palette =
        [0xff000000, 0xffff0000, 0xff00ff00, 0xff0000ff, 0xffffff00, 0xffff00ff, 0xff00ffff, 0xffffffff];

    /// <summary>
    /// The picture's changed areas, at every edge and corner, whole tiles that run past an odd width or height and areas
    /// wholly outside, reach the window's pixels within both and only there: with the picture and the window's pixels each
    /// against an unreadable page, after them or before, of every size and format, with rows longer than their pixels, and
    /// with the window's pixels smaller or larger than the picture, as while a resize is under way.
    /// </summary>
    [Theory]
    [InlineData(513, 912, 513, 912, 0, "XRGB8888")]
    [InlineData(514, 912, 514, 912, 0, "XRGB8888")]
    [InlineData(540, 960, 513, 912, 0, "XRGB8888")]
    [InlineData(513, 912, 540, 960, 12, "XRGB8888")]
    [InlineData(1001, 563, 1001, 563, 0, "XRGB8888")]
    [InlineData(1, 1, 1, 1, 0, "XRGB8888")]
    [InlineData(3, 2, 2, 3, 0, "XRGB8888")]
    [InlineData(17, 31, 17, 31, 0, "RGB565")]
    [InlineData(513, 912, 512, 913, 1, "RGB24")]
    [InlineData(1537, 2049, 1537, 2049, 0, "XRGB8888")]
    public void ChangedAreasAreCopiedWithinThePictureAndTheWindowAlone(
        int width, int height, int windowWidth, int windowHeight, int padding, string format)
    {
        Assert.SkipUnless(GuardedMemory.IsSupported, "guard pages need Linux");
        var windowFormat = Enum.Parse<SDL_PixelFormat>($"SDL_PIXELFORMAT_{format}");
        var bytes = SDL_GetPixelFormatDetails(windowFormat)->bytes_per_pixel;
        var expected = Palette.Select(color => Converted(color, windowFormat, bytes)).ToArray();
        var areas = AtEveryEdge(width, height).Concat(AtEveryEdge(windowWidth, windowHeight)).ToArray();
        foreach (var againstEnd in new[] { true, false })
        {
            var pitch = (windowWidth * bytes) + padding;
            using var pictureMemory = new GuardedMemory((long)width * height * 4, againstEnd);
            using var windowMemory = new GuardedMemory((long)pitch * windowHeight, againstEnd);
            var picture = new PixelRows(pictureMemory.Address, width, height, width * 4);
            var window = new PixelRows(windowMemory.Address, windowWidth, windowHeight, pitch, bytes);
            var colors = new Span<uint>((void*)picture.Address, width * height);
            for (var i = 0; i < colors.Length; i++)
            {
                colors[i] = Palette[ColorAt(i % width, i / width)];
            }

            windowMemory.Bytes.Fill(Untouched);

            WindowPixels.Copy(picture, window, windowFormat, areas);

            var isCopied = new bool[windowWidth * windowHeight];
            foreach (var area in areas)
            {
                for (var y = Math.Max(0, area.Y); y < Math.Min(area.Bottom, Math.Min(height, windowHeight)); y++)
                {
                    for (var x = Math.Max(0, area.X); x < Math.Min(area.Right, Math.Min(width, windowWidth)); x++)
                    {
                        isCopied[(y * windowWidth) + x] = true;
                    }
                }
            }

            var shown = windowMemory.Bytes;
            for (var y = 0; y < windowHeight; y++)
            {
                for (var x = 0; x < windowWidth; x++)
                {
                    var pixel = shown.Slice((y * pitch) + (x * bytes), bytes);
                    var copied = isCopied[(y * windowWidth) + x];
                    if (copied ? !pixel.SequenceEqual(expected[ColorAt(x, y)]) : pixel.ContainsAnyExcept(Untouched))
                    {
                        Assert.Fail($"The pixel at {x}, {y} was {(copied ? "not copied" : "copied")}");
                    }
                }

                Assert.False(shown.Slice((y * pitch) + (windowWidth * bytes), padding).ContainsAnyExcept(Untouched));
            }
        }
    }

    /// <summary>Tiles of 16 at each corner and along each edge, single pixels at the corners, and areas past the edges.</summary>
    private static IEnumerable<PixelArea> AtEveryEdge(int width, int height)
    {
        var (lastColumn, lastRow) = ((width - 1) / 16 * 16, (height - 1) / 16 * 16);
        foreach (var (x, y) in new[] { (0, 0), (lastColumn, 0), (0, lastRow), (lastColumn, lastRow) })
        {
            yield return new PixelArea(x, y, 16, 16);
        }

        foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) })
        {
            yield return new PixelArea(x, y, 1, 1);
        }

        yield return new PixelArea(width / 2, lastRow, lastColumn + 16 - (width / 2), 16);
        yield return new PixelArea(lastColumn, height / 3, 16, 32);
        yield return new PixelArea(width / 3, height - 2, width, 7);
        yield return new PixelArea(-8, height / 2, 24, 8);
        yield return new PixelArea(width / 4, -8, 9, 16);
        yield return new PixelArea(width, height, 16, 16);
        yield return new PixelArea(-16, -16, 16, 16);
    }

    private static int ColorAt(int x, int y) => ((x * 7) + (y * 13)) % Palette.Length;

    private static byte[] Converted(uint color, SDL_PixelFormat format, int bytes)
    {
        var converted = new byte[bytes];
        fixed (byte* target = converted)
        {
            Assert.True(SDL_ConvertPixels(1, 1, WindowPixels.PictureFormat, (nint)(&color), 4, format, (nint)target, bytes));
        }

        return converted;
    }
}
