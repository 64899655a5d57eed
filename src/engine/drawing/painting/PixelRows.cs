namespace Dudedu.Engine.Drawing;

/// <summary>
/// Pixels in main memory, in rows from the top; the game's own are BGRA, four bytes each and premultiplied. Whatever reads
/// or writes them through a pointer clips its area to them here first, and takes each row from <see cref="Row"/>, so that
/// no size of theirs or of the area can take it outside them.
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

    /// <summary>The part of the area that lies within the rows: of no size where none of it does.</summary>
    public PixelArea Clip(PixelArea area) => area.Intersect(Bounds);

    /// <summary>The address of the first pixel of the row <paramref name="y"/> of an area that lies within the rows.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Where the row or the area does not lie within them.</exception>
    public nint Row(in PixelArea area, int y)
    {
        if (area.X < 0 || area.Width < 0 || area.X > Width - area.Width || y < 0 || y >= Height || y < area.Y
            || y - area.Y >= area.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(area), $"Row {y} of {area} lies outside {Width} by {Height} pixels");
        }

        return Address + ((nint)y * RowBytes) + ((nint)area.X * PixelBytes);
    }

    /// <summary>The bytes of the row <paramref name="y"/> of an area that lies within the rows.</summary>
    public unsafe Span<byte> Bytes(in PixelArea area, int y) => new((void*)Row(area, y), area.Width * PixelBytes);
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
