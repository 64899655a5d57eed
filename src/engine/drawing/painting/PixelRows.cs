using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>
/// Pixels in main memory, in rows from the top; the game's own are BGRA, four bytes each and premultiplied. Every span or
/// pointer over such pixels that the engine makes is made here, from their size as their owner gives it: a row of an area
/// (<see cref="Row"/>, <see cref="Bytes"/>, <see cref="Pixels"/>), which is refused where it does not lie within them, or
/// the sampler's reads of scattered pixels (<see cref="PixelPairs"/>), whose every index is clamped to them. An area is
/// clipped to them first (<see cref="Clip"/>).
/// </summary>
public readonly record struct PixelRows
{
    /// <param name="rowBytes">From the start of one row to the next, at least a row's pixels.</param>
    /// <param name="pixelBytes">The bytes of a pixel.</param>
    public PixelRows(nint address, int width, int height, int rowBytes, int pixelBytes = 4)
    {
        if (width < 0 || height < 0 || pixelBytes < 1 || rowBytes < (long)width * pixelBytes
            || (address == 0 && (long)width * height > 0))
        {
            throw new ArgumentException($"No rows of pixels: {width} by {height}, {rowBytes} bytes a row, {pixelBytes} a pixel");
        }

        (Address, Width, Height, RowBytes, PixelBytes) = (address, width, height, rowBytes, pixelBytes);
    }

    public nint Address { get; }

    public int Width { get; }

    public int Height { get; }

    public int RowBytes { get; }

    public int PixelBytes { get; }

    public PixelArea Bounds => new(0, 0, Width, Height);

    /// <summary>The pixels that Skia holds in main memory, as it gives their size.</summary>
    internal static PixelRows Of(SKPixmap pixels) => Of(pixels, pixels.Info);

    /// <summary>The same, with what Skia gives of them, which each of its properties would look up again.</summary>
    internal static PixelRows Of(SKPixmap pixels, in SKImageInfo info) =>
        new(pixels.GetPixels(), info.Width, info.Height, pixels.RowBytes, info.BytesPerPixel);

    /// <inheritdoc cref="Of(SKPixmap)"/>
    internal static PixelRows Of(SKBitmap pixels) =>
        new(pixels.GetPixels(), pixels.Width, pixels.Height, pixels.RowBytes, pixels.BytesPerPixel);

    /// <summary>The part of the area that lies within the rows: of no size where none of it does.</summary>
    public PixelArea Clip(PixelArea area) => area.Intersect(Bounds);

    /// <summary>The address of the first pixel of the row <paramref name="y"/> of an area that lies within the rows.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Where the row or the area does not lie within them.</exception>
    public nint Row(in PixelArea area, int y)
    {
        if (area.X < 0 || area.Width < 0 || area.X > Width - area.Width || y < 0 || y >= Height || y < area.Y
            || (long)y - area.Y >= area.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(area), $"Row {y} of {area} lies outside {Width} by {Height} pixels");
        }

        return Address + ((nint)y * RowBytes) + ((nint)area.X * PixelBytes);
    }

    /// <summary>The bytes of the row <paramref name="y"/> of an area that lies within the rows.</summary>
    /// <inheritdoc cref="Row" path="/exception"/>
    public unsafe Span<byte> Bytes(in PixelArea area, int y) => new((void*)Row(area, y), area.Width * PixelBytes);

    /// <summary>The pixels of the row <paramref name="y"/> of an area that lies within rows of four bytes a pixel.</summary>
    /// <inheritdoc cref="Row" path="/exception"/>
    /// <exception cref="InvalidOperationException">Where a pixel is not four bytes.</exception>
    public unsafe Span<uint> Pixels(in PixelArea area, int y) => PixelBytes == 4
        ? new((void*)Row(area, y), area.Width)
        : throw new InvalidOperationException($"Pixels of {PixelBytes} bytes are not read as four");
}

/// <summary>A rectangle of whole pixels, from the top left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>The part that lies within the other area too: of no size where none does.</summary>
    public PixelArea Intersect(PixelArea other)
    {
        var (left, top) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        var right = Math.Min((long)X + Math.Max(0, Width), (long)other.X + Math.Max(0, other.Width));
        var bottom = Math.Min((long)Y + Math.Max(0, Height), (long)other.Y + Math.Max(0, other.Height));
        return right > left && bottom > top ? new PixelArea(left, top, (int)(right - left), (int)(bottom - top)) : default;
    }
}

/// <summary>
/// A picture's pixels, four bytes each, as the sampler reads them: eight at a time, each with the one after it in its row.
/// Every row and column asked for is clamped to the pixels here, so that no coordinate, however far outside the picture
/// or not a number, reads outside them.
/// </summary>
internal readonly unsafe struct PixelPairs
{
    private readonly int* _pixels;
    private readonly int _width;
    private readonly Vector256<int> _lastPair;
    private readonly Vector256<int> _lastRow;
    private readonly Vector256<int> _stride;

    /// <exception cref="ArgumentException">Where the pixels cannot be read so (<see cref="Fits"/>).</exception>
    public PixelPairs(in PixelRows rows)
    {
        if (!Fits(rows))
        {
            throw new ArgumentException($"{rows.Width} by {rows.Height} pixels of {rows.PixelBytes} bytes cannot be read in pairs");
        }

        _pixels = (int*)rows.Address;
        _width = rows.Width;
        (_lastPair, _lastRow) = (Vector256.Create(rows.Width - 2), Vector256.Create(rows.Height - 1));
        _stride = Vector256.Create(rows.RowBytes / 4);
    }

    /// <summary>
    /// Whether the pixels can be read in pairs: four bytes each, whole pixels from one row to the next, at least two in a
    /// row, and few enough for a pixel's index to be counted in 32 bits.
    /// </summary>
    public static bool Fits(in PixelRows rows) =>
        rows.PixelBytes == 4 && rows.RowBytes % 4 == 0 && rows.Width >= 2 && rows.Height >= 1
        && (long)rows.RowBytes / 4 * rows.Height <= int.MaxValue;

    /// <summary>
    /// For each lane, the pixel at its column in its upper row and the one after it, and the same in its lower row, each
    /// row and column clamped to the pixels (a column to the last but one). Where <paramref name="isOneRow"/> says that
    /// every lane lies in the first lane's rows, and their columns lie within 16 from the first lane's on, they are taken
    /// from two loads of each row, as gathers are slow on some processors.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector256<int> TopLeft, Vector256<int> TopRight, Vector256<int> BottomLeft, Vector256<int> BottomRight) Around(
        Vector256<int> top, Vector256<int> bottom, Vector256<int> column, bool isOneRow)
    {
        column = Vector256.Min(Vector256.Max(column, Vector256<int>.Zero), _lastPair);
        top = Vector256.Min(Vector256.Max(top, Vector256<int>.Zero), _lastRow) * _stride;
        bottom = Vector256.Min(Vector256.Max(bottom, Vector256<int>.Zero), _lastRow) * _stride;
        if (isOneRow && column.GetElement(0) is var first && column.GetElement(7) + 1 - first < 16 && first + 16 <= _width)
        {
            var offsets = column - Vector256.Create(first);
            var (topLeft, topRight) = Beside(_pixels + top.GetElement(0) + first, offsets);
            var (bottomLeft, bottomRight) = Beside(_pixels + bottom.GetElement(0) + first, offsets);
            return (topLeft, topRight, bottomLeft, bottomRight);
        }

        var (upperLeft, upperRight) = Pairs(top + column);
        var (lowerLeft, lowerRight) = Pairs(bottom + column);
        return (upperLeft, upperRight, lowerLeft, lowerRight);
    }

    /// <summary>The pixels at the eight indices and those just after them, in eight lanes each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (Vector256<int> First, Vector256<int> Next) Pairs(Vector256<int> indices)
    {
        // Two gathers of four pairs give [a0 b0 a1 b1 a2 b2 a3 b3] and the same of lanes 4 to 7.
        var low = Avx2.GatherVector256((long*)_pixels, indices.GetLower(), 4).AsSingle();
        var high = Avx2.GatherVector256((long*)_pixels, indices.GetUpper(), 4).AsSingle();
        var first = Avx.Shuffle(low, high, 0b10_00_10_00).AsInt64();
        var next = Avx.Shuffle(low, high, 0b11_01_11_01).AsInt64();
        return (Avx2.Permute4x64(first, 0b11_01_10_00).AsInt32(), Avx2.Permute4x64(next, 0b11_01_10_00).AsInt32());
    }

    /// <summary>
    /// The same as <see cref="Pairs"/>, for pixels of one row of which 16 are loaded from <paramref name="row"/> on: an offset
    /// picks among those alone, whatever it is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<int> First, Vector256<int> Next) Beside(int* row, Vector256<int> offsets)
    {
        var (low, high) = (Avx.LoadVector256(row), Avx.LoadVector256(row + 8));
        var next = offsets + Vector256<int>.One;
        var sevens = Vector256.Create(7);
        var first = Avx2.BlendVariable(
            Avx2.PermuteVar8x32(low, offsets & sevens), Avx2.PermuteVar8x32(high, offsets & sevens),
            Avx2.CompareGreaterThan(offsets, sevens));
        var second = Avx2.BlendVariable(
            Avx2.PermuteVar8x32(low, next & sevens), Avx2.PermuteVar8x32(high, next & sevens),
            Avx2.CompareGreaterThan(next, sevens));
        return (first, second);
    }
}
