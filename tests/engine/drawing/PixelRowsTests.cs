using System.Runtime.Intrinsics;

namespace Dudedu.Engine.Tests;

public sealed class PixelRowsTests
{
    /// <summary>
    /// A row of an area is given, as an address, bytes or pixels, only where the row and the whole area lie within the
    /// pixels, which lie against an unreadable page after them or before: at every edge and corner it is given and can be
    /// written whole, and an area or row past any edge, of a negative size, or whose edges overflow is refused, whatever the
    /// clip before it did. Pixels of other than four bytes are not given as four.
    /// </summary>
    [Theory]
    [InlineData(13, 7, 8, 4)]
    [InlineData(13, 7, 0, 3)]
    [InlineData(1, 1, 0, 4)]
    public void A_row_is_given_only_within_the_pixels(int width, int height, int padding, int pixelBytes)
    {
        Assert.SkipUnless(GuardedMemory.IsSupported, "guard pages need Linux");
        var (right, bottom) = (width - 1, height - 1);
        (PixelArea Area, int Y)[] within =
        [
            (new(0, 0, width, height), 0), (new(0, 0, width, height), bottom), (new(right, bottom, 1, 1), bottom),
            (new(0, bottom, width, 1), bottom), (new(right, 0, 1, height), 0), (new(width, 0, 0, 1), 0),
        ];
        (PixelArea Area, int Y)[] outside =
        [
            (new(-1, 0, 2, 1), 0), (new(right, 0, 2, 1), 0), (new(0, 0, width + 1, 1), 0), (new(width + 1, 0, 0, 1), 0),
            (new(0, -1, 1, 2), -1), (new(0, bottom, 1, 2), height), (new(0, 0, 1, height), height),
            (new(0, bottom, 1, 1), bottom - 1), (new(0, 0, 1, 1), 1), (new(0, 0, 1, 0), 0), (new(0, 0, -1, 1), 0),
            (new(int.MaxValue, 0, 2, 1), 0), (new(2, 0, int.MaxValue, 1), 0), (new(int.MinValue, 0, 1, 1), 0),
            (new(0, int.MaxValue, 1, 2), int.MaxValue), (new(0, int.MinValue, 1, int.MaxValue), 0),
        ];
        foreach (var againstEnd in new[] { true, false })
        {
            var rowBytes = (width * pixelBytes) + padding;
            using var memory = new GuardedMemory(((long)rowBytes * bottom) + (width * pixelBytes), againstEnd);
            var rows = new PixelRows(memory.Address, width, height, rowBytes, pixelBytes);
            foreach (var (area, y) in within)
            {
                var expected = memory.Address + (y * rowBytes) + (area.X * pixelBytes);
                Assert.Equal(expected, rows.Row(area, y));
                var bytes = rows.Bytes(area, y);
                Assert.Equal(area.Width * pixelBytes, bytes.Length);
                bytes.Fill(0x5a);
                if (pixelBytes == 4)
                {
                    rows.Pixels(area, y).Fill(0x5a5a5a5a);
                }
            }

            foreach (var (area, y) in outside)
            {
                Assert.Throws<ArgumentOutOfRangeException>(() => rows.Row(area, y));
                Assert.Throws<ArgumentOutOfRangeException>(() => rows.Bytes(area, y).Length);
                if (pixelBytes == 4)
                {
                    Assert.Throws<ArgumentOutOfRangeException>(() => rows.Pixels(area, y).Length);
                }
            }

            if (pixelBytes != 4)
            {
                Assert.Throws<InvalidOperationException>(() => rows.Pixels(rows.Bounds, 0).Length);
            }
        }
    }

    /// <summary>
    /// Pairs of pixels are read, by gathers or by loads of a row, within the pixels alone, which lie against an unreadable
    /// page after them or before, and with rows longer than their pixels: whatever row or column is asked for, far outside
    /// the picture, at its edges or within it, each is clamped to the pixels (a column to the last but one), and the pixels
    /// read are those there and just after them.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(3, 2, 4)]
    [InlineData(16, 3, 0)]
    [InlineData(17, 5, 8)]
    [InlineData(40, 3, 0)]
    public void Pairs_of_pixels_are_read_within_them_whatever_is_asked_for(int width, int height, int padding)
    {
        Assert.SkipUnless(DirectSampling.IsSupported, "the processor has no AVX2");
        Assert.SkipUnless(GuardedMemory.IsSupported, "guard pages need Linux");
        int[] rowsAsked = [int.MinValue, -1, 0, 1, height - 1, height, int.MaxValue];
        int[] columnsAsked = [int.MinValue, -17, -1, 0, 1, width - 9, width - 3, width - 2, width - 1, width, int.MaxValue - 7];
        Isolated.Run(typeof(PixelRowsTests), [width, height, padding], () =>
        {
            foreach (var againstEnd in new[] { true, false })
            {
                var rowBytes = (width * 4) + padding;
                using var memory = new GuardedMemory(((long)rowBytes * (height - 1)) + (width * 4), againstEnd);
                var rows = new PixelRows(memory.Address, width, height, rowBytes);
                for (var y = 0; y < height; y++)
                {
                    var row = rows.Pixels(rows.Bounds, y);
                    for (var x = 0; x < width; x++)
                    {
                        row[x] = PixelAt(x, y);
                    }
                }

                var pairs = new PixelPairs(rows);
                foreach (var (top, bottom) in rowsAsked.SelectMany(top => rowsAsked.Select(bottom => (top, bottom))))
                {
                    foreach (var (first, step) in columnsAsked.SelectMany(first => new[] { (first, 0), (first, 1), (first, 2) }))
                    {
                        var columns = Vector256.Create(first) + (Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7) * step);
                        foreach (var isOneRow in new[] { false, true })
                        {
                            var (topLeft, topRight, bottomLeft, bottomRight) = pairs.Around(
                                Vector256.Create(top), Vector256.Create(bottom), columns, isOneRow);
                            for (var lane = 0; lane < 8; lane++)
                            {
                                var x = Math.Clamp(columns[lane], 0, width - 2);
                                var (upper, lower) = (Math.Clamp(top, 0, height - 1), Math.Clamp(bottom, 0, height - 1));
                                var read = ((uint)topLeft[lane], (uint)topRight[lane], (uint)bottomLeft[lane], (uint)bottomRight[lane]);
                                var expected = (PixelAt(x, upper), PixelAt(x + 1, upper), PixelAt(x, lower), PixelAt(x + 1, lower));
                                Assert.True(
                                    read == expected,
                                    $"Lane {lane} of column {columns[lane]} in rows {top} and {bottom} ({isOneRow}) read {read}");
                            }
                        }
                    }
                }
            }
        });
    }

    /// <summary>Only pixels of four bytes, in rows of whole pixels, at least two to a row, are read in pairs.</summary>
    [Theory]
    [InlineData(2, 1, 8, 4, true)]
    [InlineData(1, 4, 4, 4, false)]
    [InlineData(4, 0, 16, 4, false)]
    [InlineData(4, 2, 18, 4, false)]
    [InlineData(4, 2, 12, 3, false)]
    [InlineData(8, 1 << 20, 1 << 14, 4, false)]
    public void Only_rows_of_four_byte_pixels_are_read_in_pairs(int width, int height, int rowBytes, int pixelBytes, bool fits)
    {
        var rows = new PixelRows(1 << 12, width, height, rowBytes, pixelBytes);
        Assert.Equal(fits, PixelPairs.Fits(rows));
        if (!fits)
        {
            Assert.Throws<ArgumentException>(() => new PixelPairs(rows));
        }
    }

    private static uint PixelAt(int x, int y) => 0x80000000u | ((uint)y << 12) | (uint)x;
}
