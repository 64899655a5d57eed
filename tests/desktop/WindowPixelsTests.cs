using System.Buffers.Binary;
using SDL;
using static Dudedu.Engine.Color;
using static SDL.SDL3;

namespace Dudedu.Desktop.Tests;

public sealed unsafe class WindowPixelsTests : PixelTest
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
        var expected = Palette.Select(Fractions).ToArray();
        var areas = AtEveryEdge(width, height).Concat(AtEveryEdge(windowWidth, windowHeight)).ToArray();
        foreach (var againstEnd in new[] { true, false })
        {
            var pitch = (windowWidth * bytes) + padding;
            using var pictureMemory = new GuardedMemory((long)width * height * 4, againstEnd);
            using var windowMemory = new GuardedMemory((long)pitch * windowHeight, againstEnd);
            var picture = new PixelRows(pictureMemory.Address, width, height, width * 4);
            var window = SDL_CreateSurfaceFrom(windowWidth, windowHeight, windowFormat, windowMemory.Address, pitch);
            var colors = new Span<uint>((void*)picture.Address, width * height);
            for (var i = 0; i < colors.Length; i++)
            {
                colors[i] = Palette[ColorAt(i % width, i / width)];
            }

            windowMemory.Bytes.Fill(Untouched);

            WindowPixels.Copy(picture, SurfaceRows.Of(window), areas);
            SDL_DestroySurface(window);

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
                    if (copied ? Fractions(pixel, format) != expected[ColorAt(x, y)] : pixel.ContainsAnyExcept(Untouched))
                    {
                        Assert.Fail($"The pixel at {x}, {y} was {(copied ? "not copied" : "copied")}");
                    }
                }

                Assert.False(shown.Slice((y * pitch) + (windowWidth * bytes), padding).ContainsAnyExcept(Untouched));
            }
        }
    }

    /// <summary>
    /// Colours of the picture (the grass, a mid grey, black, white and others) reach windows of 30, 16, 24 and 32 bits as
    /// the same sRGB colours, each channel within a step of the window's own: taken for a wide gamut of colours, as SDL takes a
    /// format of ten bits a channel, the grass came out grey and pale.
    /// </summary>
    [Theory]
    [InlineData("XRGB2101010")]
    [InlineData("RGB565")]
    [InlineData("RGB24")]
    [InlineData("XRGB8888")]
    public void KnownColoursReachTheWindowAsTheSameColours(string format)
    {
        uint[] colors = [0xff416d48, 0xff808080, 0xff000000, 0xffffffff, 0xff12cdfe, 0xfff0a03c, 0xff010203, 0xff27304d];
        var windowFormat = Enum.Parse<SDL_PixelFormat>($"SDL_PIXELFORMAT_{format}");
        var bytes = SDL_GetPixelFormatDetails(windowFormat)->bytes_per_pixel;
        var shown = new byte[colors.Length * bytes];
        fixed (uint* from = colors)
        fixed (byte* to = shown)
        {
            var picture = new PixelRows((nint)from, colors.Length, 1, colors.Length * 4);
            var window = SDL_CreateSurfaceFrom(colors.Length, 1, windowFormat, (nint)to, shown.Length);
            WindowPixels.Copy(picture, SurfaceRows.Of(window), [picture.Bounds]);
            SDL_DestroySurface(window);
        }

        // SDL widens eight bits to ten with its two lowest set but for black, and narrows them by cutting the lowest off.
        var step = 1.0 / Math.Min(255, Tops(format).Min());
        for (var i = 0; i < colors.Length; i++)
        {
            var (expected, actual) = (Fractions(colors[i]), Fractions(shown.AsSpan(i * bytes, bytes), format));
            Assert.True(Math.Abs(expected.R - actual.R) <= step && Math.Abs(expected.G - actual.G) <= step
                && Math.Abs(expected.B - actual.B) <= step, $"{colors[i]:x8} came out as {actual}, not {expected}");
        }
    }

    /// <summary>
    /// Frames drawn over the last, in pixels that lie against an unreadable page, reach the window's pixels, which lie against
    /// one too, whole and only within both, at every size the window is given, tiny, odd, landscape and large, up and down:
    /// with art that turns at every edge and corner of the screen, on one thread, or on three and shared out in bands every
    /// other frame, and with the window's pixels a frame behind each change of size, as SDL's are. No change is kept across a
    /// change of size, and every change lies within the pixels; each frame, in bands or not, is as one drawn whole. Between
    /// two frames at each size, the window's pixels are made anew at the same size, address, pitch and format, filled with
    /// zeros, as after a resize away and back, so that only a copy of the whole picture shows it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void FramesDrawnOnTheCpuReachTheWindowAtEverySizeWithinThePixelsAlone(int threads)
    {
        Assert.SkipUnless(GuardedMemory.IsSupported, "guard pages need Linux");
        (int Width, int Height)[] sizes =
            [(513, 912), (514, 912), (540, 960), (1001, 563), (17, 31), (1, 1), (1537, 2049), (3, 700), (513, 912)];
        var movers = new List<Image>();
        var edges = new[] { (-360, -640), (360, -640), (-360, 640), (360, 640), (0, -640), (0, 640), (-360, 0), (360, 0) };
        foreach (var (x, y) in edges)
        {
            movers.Add(new Image { Sprite = Quarters }.Sized(90, 60).At(x, y));
        }

        Show([Square(Gray, 5000), new Image { Sprite = Quarters }.Sized(300, 300).As(out var middle),
            new Label { Text = "12,345" }.At(0, -600).As(out var counter), .. movers]);
        var memory = new List<GuardedMemory>();
        using var window = new StandInWindow();
        try
        {
            using var surface = DrawSurface.OnCpu(sizes[0].Width, sizes[0].Height, threads, (width, height) =>
            {
                memory.Add(new GuardedMemory((long)width * height * 4, againstEnd: memory.Count % 2 == 0));
                return memory[^1].Address;
            });
            for (var i = 0; i < sizes.Length; i++)
            {
                surface.Resize(sizes[i].Width, sizes[i].Height);
                for (var frame = 0; frame < 4; frame++)
                {
                    var step = (i * 4) + frame;
                    (middle.Transform.LocalAngle, counter.Text) = (step * 7.5f, step % 2 == 0 ? "1,234" : "56");
                    for (var k = 0; k < movers.Count; k++)
                    {
                        movers[k].Transform.LocalAngle = (step * 11) + (k * 40);
                        movers[k].Transform.LocalScale = Vector3.One * (1 + (0.13f * ((step + k) % 3)));
                    }

                    Display.MarginColor = frame == 2 ? Blue : Black;
                    surface.Playback!.BandsBeyondTicks = step % 2 == 0 ? 0 : long.MaxValue;
                    Runtime.RunFrame(() => surface.Draw());
                    Assert.Equal(threads > 1 && step % 2 == 0, surface.WasBanded);
                    Assert.All(surface.Changed.ToArray(), area => Assert.Equal(area, surface.Rows.Clip(area)));
                    if (frame == 0)
                    {
                        Assert.Equal([surface.Rows.Bounds], surface.Changed.ToArray());
                    }

                    // SDL makes the window's pixels anew only once it hears of the change of size.
                    var (width, height) = frame == 0 && i > 0 ? sizes[i - 1] : sizes[i];
                    if (window.Width != width || window.Height != height || frame == 3)
                    {
                        window.Remake(width, height, againstEnd: i % 2 == 1);
                    }

                    WindowPixels.Show(surface.Rows, surface.Changed, window.Surface);
                    AssertShown(surface.Rows, SurfaceRows.Of(window.Surface).Rows, $"frame {frame} at {sizes[i]}");
                    AssertAsDrawnWhole(surface, $"frame {frame} at {sizes[i]}");
                }
            }
        }
        finally
        {
            memory.ForEach(guarded => guarded.Dispose());
        }
    }

    /// <summary>The copy of a frame into the window's pixels, whole or in part, in their format or converted, allocates nothing.</summary>
    [Theory]
    [InlineData("XRGB8888")]
    [InlineData("XRGB2101010")]
    public void CopyingAFrameAllocatesNothing(string format)
    {
        var windowFormat = Enum.Parse<SDL_PixelFormat>($"SDL_PIXELFORMAT_{format}");
        var (pixels, shown) = (new uint[64 * 64], new uint[64 * 64]);
        PixelArea[] changed = [new(16, 16, 16, 16)];
        fixed (uint* from = pixels)
        fixed (uint* to = shown)
        {
            var picture = new PixelRows((nint)from, 64, 64, 64 * 4);
            var allocated = 0L;
            for (var round = 0; round < 2; round++)
            {
                // Whole into new pixels, then what changed, then whole again into pixels made anew in the same place.
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var surface = 0; surface < 2; surface++)
                {
                    var window = SDL_CreateSurfaceFrom(64, 64, windowFormat, (nint)to, 64 * 4);
                    WindowPixels.Show(picture, changed, window);
                    WindowPixels.Show(picture, changed, window);
                    SDL_DestroySurface(window);
                }

                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Assert.Equal(0, allocated);
        }
    }

    /// <summary>The window shows the picture wherever both lie.</summary>
    private static void AssertShown(PixelRows picture, PixelRows window, string when)
    {
        var both = picture.Clip(window.Bounds);
        for (var y = 0; y < both.Height; y++)
        {
            Assert.True(picture.Bytes(both, y).SequenceEqual(window.Bytes(both, y)), $"Row {y} is not shown, {when}");
        }
    }

    private static void AssertAsDrawnWhole(DrawSurface kept, string when)
    {
        using var fresh = DrawSurface.WholeOnCpu(kept.Width, kept.Height);
        Runtime.RunFrame(() => fresh.Draw());
        for (var y = 0; y < kept.Height; y++)
        {
            Assert.True(kept.Rows.Bytes(kept.Rows.Bounds, y).SequenceEqual(fresh.Rows.Bytes(fresh.Rows.Bounds, y)),
                $"Row {y} differs from the frame drawn whole, {when}");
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

    /// <summary>The red, green and blue of a colour of the picture, BGRA, from none to full.</summary>
    private static (double R, double G, double B) Fractions(uint color) =>
        (((color >> 16) & 255) / 255.0, ((color >> 8) & 255) / 255.0, (color & 255) / 255.0);

    /// <summary>The red, green and blue of a pixel of the window, from none to full, as its format lays them out in memory.</summary>
    private static (double R, double G, double B) Fractions(ReadOnlySpan<byte> pixel, string format)
    {
        var (value, shifts) = format switch
        {
            "XRGB2101010" => (BinaryPrimitives.ReadUInt32LittleEndian(pixel), new[] { 20, 10, 0 }),
            "RGB565" => (BinaryPrimitives.ReadUInt16LittleEndian(pixel), [11, 5, 0]),
            "RGB24" => ((uint)(pixel[0] << 16) | (uint)(pixel[1] << 8) | pixel[2], [16, 8, 0]),
            _ => (BinaryPrimitives.ReadUInt32LittleEndian(pixel), [16, 8, 0]),
        };
        var tops = Tops(format);
        return (Channel(0), Channel(1), Channel(2));

        double Channel(int i) => (double)((value >> shifts[i]) & (uint)tops[i]) / tops[i];
    }

    /// <summary>The largest value of the window format's red, green and blue.</summary>
    private static int[] Tops(string format) => format switch
    {
        "XRGB2101010" => [1023, 1023, 1023],
        "RGB565" => [31, 63, 31],
        _ => [255, 255, 255],
    };

    /// <summary>
    /// The window's pixels as SDL hands them: a surface over memory that lies against an unreadable page. Each is freed when
    /// the next is made, and a next of as many bytes lies at the same address, filled with zeros, as the system maps it.
    /// </summary>
    private sealed class StandInWindow : IDisposable
    {
        private GuardedMemory? _memory;

        public SDL_Surface* Surface { get; private set; }

        public int Width => Surface is null ? -1 : Surface->w;

        public int Height => Surface is null ? -1 : Surface->h;

        public void Remake(int width, int height, bool againstEnd)
        {
            SDL_DestroySurface(Surface);
            var bytes = (long)width * height * 4;
            if (_memory?.Length != bytes)
            {
                _memory?.Dispose();
                _memory = new GuardedMemory(bytes, againstEnd);
            }

            _memory.Bytes.Clear();
            Surface = SDL_CreateSurfaceFrom(width, height, WindowPixels.PictureFormat, _memory.Address, width * 4);
            Assert.True(Surface is not null, SDL_GetError());
        }

        public void Dispose()
        {
            SDL_DestroySurface(Surface);
            _memory?.Dispose();
        }
    }
}
