using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dudedu.Engine.Tests;

public sealed class DirectSamplingTests
{
    private const int Side = 96;
    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// A picture of random colours, turned, stretched, placed between pixels and faded, comes out as Skia draws it to within
    /// two levels; with smooth edges, within two levels inside them. Upright, Skia
    /// mixes the four pixels around a point in sixteenths, some levels off: there the picture is as exact filtering gives,
    /// blended as Skia blends, to within a level, over the rectangle of pixels that Skia fills.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 1.5f, 255, false)]
    [InlineData(0, 0.7f, 1.2f, 120, false)]
    [InlineData(0, 1, 1, 255, false)]
    [InlineData(17, 1, 1, 255, false)]
    [InlineData(80, 2.5f, 0.7f, 255, false)]
    [InlineData(135, 0.6f, 1.8f, 140, false)]
    [InlineData(251, 3, 3, 37, false)]
    [InlineData(17, 1, 1, 255, true)]
    [InlineData(200, 2.2f, 1.3f, 90, true)]
    public void A_picture_drawn_into_the_pixels_is_as_Skia_draws_it(
        float angle, float stretch, float squeeze, int opacity, bool smooth)
    {
        Assert.SkipUnless(DirectSampling.IsSupported, "the processor has no AVX2");
        using var picture = Noise(37, 23, clearRim: angle != 0 && !smooth);
        var matrix = Placement(angle, stretch, squeeze);
        var to = new SKRect(-18.5f, -11.5f, 18.5f, 11.5f);
        using var bySkia = Backdrop();
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)opacity), IsAntialias = smooth };
        using (var canvas = new SKCanvas(bySkia))
        {
            canvas.SetMatrix(matrix);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, new SKRect(0, 0, 37, 23), to, Bilinear, paint);
        }

        using var direct = Backdrop();
        Assert.True(DrawAll(direct, picture, matrix, to, opacity, smooth));

        // A pixel whose square lies wholly within the rectangle, by the picture's coordinates of its corners.
        Assert.True(matrix.TryInvert(out var inverse));
        bool IsWithin(int x, int y) => new[] { (x, y), (x + 1, y), (x, y + 1), (x + 1, y + 1) }
            .Select(corner => inverse.MapPoint(corner.Item1, corner.Item2)).All(point => to.Contains(point));
        using var backdrop = Backdrop();
        var (worst, drawn) = (0, 0);
        var (changed, changedBySkia) = (SKRectI.Empty, SKRectI.Empty);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var expected = angle == 0
                    ? Filtered(picture, inverse, to, x, y, opacity, Pixel(backdrop, x, y)) : Pixel(bySkia, x, y);
                var apart = Apart(expected, Pixel(direct, x, y));
                drawn += Pixel(direct, x, y) != Pixel(backdrop, x, y) ? 1 : 0;
                changed = Pixel(direct, x, y) != Pixel(backdrop, x, y) ? Union(changed, x, y) : changed;
                changedBySkia = Pixel(bySkia, x, y) != Pixel(backdrop, x, y) ? Union(changedBySkia, x, y) : changedBySkia;
                if (!smooth || IsWithin(x, y))
                {
                    worst = Math.Max(worst, apart);
                }
            }
        }

        Assert.InRange(worst, 0, angle == 0 ? 1 : 2);
        Assert.InRange(drawn, 200, Side * Side);
        if (angle == 0)
        {
            Assert.Equal(changedBySkia, changed);
        }
    }

    /// <summary>
    /// With smooth edges, an edge covers as much of each pixel that it crosses as lies within it: white over black gives the
    /// share of 255 that 32 by 32 points in the pixel count, away from the corners: to within four levels, as the points can
    /// only tell a pixel's share to within an edge's length of 32 of them in 1,024.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(71)]
    public void A_smooth_edge_covers_the_share_of_each_pixel_that_lies_within_it(float angle)
    {
        Assert.SkipUnless(DirectSampling.IsSupported, "the processor has no AVX2");
        using var picture = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Bgra8888, SKAlphaType.Premul));
        picture.Erase(SKColors.White);
        using var target = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul));
        target.Erase(SKColors.Black);
        var matrix = SKMatrix.CreateTranslation(48.3f, 47.6f).PreConcat(SKMatrix.CreateRotationDegrees(angle));
        var to = new SKRect(-30, -20, 30, 20);
        DrawAll(target, picture, matrix, to, 255, smooth: true);

        Assert.True(matrix.TryInvert(out var inverse));
        var corners = new[] { (to.Left, to.Top), (to.Right, to.Top), (to.Left, to.Bottom), (to.Right, to.Bottom) }
            .Select(corner => matrix.MapPoint(corner.Item1, corner.Item2)).ToArray();
        var (worst, edges) = (0, 0);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var within = 0;
                for (var sample = 0; sample < 32 * 32; sample++)
                {
                    var point = inverse.MapPoint(x + (((sample % 32) + 0.5f) / 32), y + (((sample / 32) + 0.5f) / 32));
                    within += to.Contains(point) ? 1 : 0;
                }

                var nearCorner = corners.Any(
                    corner => Math.Abs(corner.X - x - 0.5f) < 1.5f && Math.Abs(corner.Y - y - 0.5f) < 1.5f);
                if (!nearCorner && within is > 0 and < 32 * 32)
                {
                    edges++;
                    worst = Math.Max(worst, Math.Abs((int)(Pixel(target, x, y) & 0xff) - (within * 255 / (32 * 32))));
                }
            }
        }

        Assert.InRange(edges, 150, Side * Side);
        Assert.InRange(worst, 0, 4);
    }

    /// <summary>Only the clip's areas within the bounds given are drawn, each as the whole drawing would have drawn it.</summary>
    [Fact]
    public void Only_the_clip_within_the_bounds_is_drawn_and_as_if_drawn_whole()
    {
        Assert.SkipUnless(DirectSampling.IsSupported, "the processor has no AVX2");
        using var picture = Noise(37, 23, clearRim: true);
        var matrix = Placement(33, 2, 2);
        var to = new SKRect(-18.5f, -11.5f, 18.5f, 11.5f);
        using var whole = Backdrop();
        DrawAll(whole, picture, matrix, to, 200, smooth: false);
        using var clipped = Backdrop();
        PixelArea[] clip = [new(0, 0, 40, 30), new(50, 40, 46, 56)];
        var within = new SKRectI(10, 0, 90, 90);
        DirectSampling.Draw(Rows(clipped), Rows(picture), clip, within, matrix, to, 200, false);
        using var backdrop = Backdrop();

        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var isClipped = within.Contains(x, y)
                    && clip.Any(area => x >= area.X && x < area.X + area.Width && y >= area.Y && y < area.Y + area.Height);
                Assert.Equal(Pixel(isClipped ? whole : backdrop, x, y), Pixel(clipped, x, y));
            }
        }
    }

    /// <summary>
    /// A picture drawn into pixels that lie against an unreadable page, after them or before, as does the picture itself,
    /// reads and writes within both alone, at any size of either and wherever it lies: over the whole target and beyond, or
    /// across a corner; upright at its own scale, magnified, shrunk, flipped or turned; clipped to tiles of 16 at every edge
    /// and corner that run past an odd width or height, within bounds larger than the target. It draws as into pixels of its
    /// own, and draws something.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 1, 0, false)]
    [InlineData(2, 3, 3, 2, 30, true)]
    [InlineData(17, 31, 16, 16, 0, false)]
    [InlineData(33, 7, 37, 23, 0, false)]
    [InlineData(33, 7, 37, 23, 180, false)]
    [InlineData(61, 47, 17, 5, 75, false)]
    [InlineData(61, 47, 2, 2, 0, false)]
    [InlineData(513, 912, 37, 23, 0, false)]
    [InlineData(514, 912, 96, 64, 200, true)]
    [InlineData(1001, 563, 400, 300, 0, false)]
    public void A_picture_drawn_into_pixels_between_unreadable_pages_keeps_within_both(
        int width, int height, int pictureWidth, int pictureHeight, float angle, bool smooth)
    {
        Assert.SkipUnless(DirectSampling.IsSupported, "the processor has no AVX2");
        Assert.SkipUnless(GuardedMemory.IsSupported, "guard pages need Linux");
        Isolated.Run(typeof(DirectSamplingTests), [width, height, pictureWidth, pictureHeight, angle, smooth], () =>
        {
            using var noise = Noise(pictureWidth, pictureHeight, clearRim: false);
            var to = new SKRect(0, 0, pictureWidth, pictureHeight);
            var (centre, side) = (new SKPoint(width / 2f, height / 2f), Math.Max(width, height) + 6f);
            var scale = side / Math.Min(pictureWidth, pictureHeight);
            SKMatrix[] placements =
            [
                SKMatrix.CreateTranslation(centre.X, centre.Y).PreConcat(SKMatrix.CreateRotationDegrees(angle))
                    .PreConcat(SKMatrix.CreateScale(scale, scale)).PreConcat(SKMatrix.CreateTranslation(-to.MidX, -to.MidY)),
                .. new[] { (0f, 0f), (width, 0f), (0f, height), (width, height) }.Select(corner =>
                    SKMatrix.CreateTranslation(corner.Item1 - 0.3f, corner.Item2 - 0.6f)
                        .PreConcat(SKMatrix.CreateRotationDegrees(angle)).PreConcat(SKMatrix.CreateScale(0.7f, 1.3f))
                        .PreConcat(SKMatrix.CreateTranslation(-to.MidX, -to.MidY))),
                SKMatrix.CreateTranslation(width - 0.5f, height - 0.5f).PreConcat(SKMatrix.CreateScale(-1, 1)),
            ];
            var (lastColumn, lastRow) = ((width - 1) / 16 * 16, (height - 1) / 16 * 16);
            PixelArea[] clip =
            [
                new(0, 0, 16, 16), new(lastColumn, 0, 16, 16), new(0, lastRow, 16, 16), new(lastColumn, lastRow, 16, 16),
                new(16, lastRow, lastColumn, 16), new(lastColumn, 16, 16, lastRow), new(-16, -16, width + 32, 16),
                new(width, 0, 16, height), new(0, height, width, 16),
            ];
            var within = new SKRectI(-16, -16, width + 16, height + 16);
            var drawn = 0;
            foreach (var againstEnd in new[] { true, false })
            {
                using var picture = new GuardedMemory(noise.ByteCount, againstEnd);
                noise.GetPixelSpan().CopyTo(picture.Bytes);
                using var target = new GuardedMemory((long)width * height * 4, againstEnd);
                using var own = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
                foreach (var matrix in placements)
                {
                    target.Bytes.Fill(0x40);
                    own.GetPixelSpan().Fill(0x40);
                    var pixels = new PixelRows(picture.Address, pictureWidth, pictureHeight, pictureWidth * 4);
                    var rows = new PixelRows(target.Address, width, height, width * 4);
                    Assert.True(DirectSampling.Draw(rows, pixels, clip, within, matrix, to, 230, smooth));
                    DirectSampling.Draw(Rows(own), pixels, clip, within, matrix, to, 230, smooth);

                    Assert.True(target.Bytes.SequenceEqual(own.GetPixelSpan()));
                    drawn += target.Bytes.ContainsAnyExcept((byte)0x40) ? 1 : 0;
                }
            }

            Assert.InRange(drawn, 2, 2 * placements.Length);
        });
    }

    /// <summary>
    /// What exact bilinear filtering gives at a pixel's middle, with the picture's edges clamped, rounded, faded and blended
    /// over what is there as Skia does for 8-bit colours; what is there where the pixel lies outside the picture.
    /// </summary>
    private static uint Filtered(SKBitmap picture, SKMatrix inverse, SKRect to, int x, int y, int opacity, uint there)
    {
        var local = inverse.MapPoint(x + 0.5f, y + 0.5f);
        var u = ((double)local.X - to.Left) * picture.Width / to.Width;
        var v = ((double)local.Y - to.Top) * picture.Height / to.Height;
        if (u < 0 || v < 0 || u >= picture.Width || v >= picture.Height)
        {
            return there;
        }

        var (left, top) = ((int)Math.Floor(u - 0.5), (int)Math.Floor(v - 0.5));
        var (across, down) = (u - 0.5 - left, v - 0.5 - top);
        double At(int column, int row, int channel) => (Pixel(
            picture, Math.Clamp(column, 0, picture.Width - 1), Math.Clamp(row, 0, picture.Height - 1)) >> (8 * channel)) & 0xff;
        var channels = new int[4];
        for (var channel = 0; channel < 4; channel++)
        {
            var upper = At(left, top, channel) + ((At(left + 1, top, channel) - At(left, top, channel)) * across);
            var lower = At(left, top + 1, channel) + ((At(left + 1, top + 1, channel) - At(left, top + 1, channel)) * across);
            var sampled = (int)Math.Round(upper + ((lower - upper) * down));
            channels[channel] = opacity < 255 ? ((sampled * opacity) + 255) / 256 : sampled;
        }

        var result = 0u;
        for (var channel = 0; channel < 4; channel++)
        {
            var kept = ((int)((there >> (8 * channel)) & 0xff) * (255 - channels[3])) + 255;
            result |= (uint)Math.Min(255, channels[channel] + (kept / 256)) << (8 * channel);
        }

        return result;
    }

    private static bool DrawAll(SKBitmap target, SKBitmap picture, SKMatrix matrix, SKRect to, int opacity, bool smooth) =>
        DirectSampling.Draw(
            Rows(target), Rows(picture), [new(0, 0, Side, Side)], new SKRectI(0, 0, Side, Side), matrix, to, opacity, smooth);

    private static SKMatrix Placement(float angle, float stretch, float squeeze) =>
        SKMatrix.CreateTranslation(47.3f, 48.6f).PreConcat(SKMatrix.CreateRotationDegrees(angle))
            .PreConcat(SKMatrix.CreateScale(stretch, squeeze));

    /// <summary>Stripes of half-covering colours, for a picture to be blended over.</summary>
    private static SKBitmap Backdrop()
    {
        var backdrop = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul));
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var color = new SKColor((byte)(x * 2), (byte)(y * 2), (byte)((x + y) % 3 * 100), (byte)(x % 4 == 0 ? 160 : 255));
                backdrop.SetPixel(x, y, color);
            }
        }

        return backdrop;
    }

    private static SKBitmap Noise(int width, int height, bool clearRim)
    {
        var chance = new Random(width * height);
        var noise = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var isRim = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                var alpha = (byte)(clearRim && isRim ? 0 : chance.Next(1, 256));
                noise.SetPixel(x, y, new SKColor((byte)chance.Next(256), (byte)chance.Next(256), (byte)chance.Next(256), alpha));
            }
        }

        return noise;
    }

    private static SKRectI Union(SKRectI area, int x, int y) =>
        area.IsEmpty ? new SKRectI(x, y, x + 1, y + 1) : SKRectI.Union(area, new SKRectI(x, y, x + 1, y + 1));

    private static PixelRows Rows(SKBitmap bitmap) => new(bitmap.GetPixels(), bitmap.Width, bitmap.Height, bitmap.RowBytes);

    /// <summary>A pixel as it is kept, premultiplied.</summary>
    private static uint Pixel(SKBitmap bitmap, int x, int y) =>
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan())[(y * bitmap.RowBytes / 4) + x];

    /// <summary>The most that any channel of two premultiplied pixels is apart.</summary>
    private static int Apart(uint a, uint b) => Enumerable.Range(0, 4)
        .Max(channel => Math.Abs((int)((a >> (8 * channel)) & 0xff) - (int)((b >> (8 * channel)) & 0xff)));
}
