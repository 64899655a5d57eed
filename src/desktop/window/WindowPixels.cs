using SDL;
using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>Copies the picture drawn on the CPU into a window's own pixels.</summary>
internal static unsafe class WindowPixels
{
    /// <summary>How the picture's pixels lie in memory, as SDL names it: BGRA, with an alpha that is always opaque.</summary>
    public const SDL_PixelFormat PictureFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    /// <summary>
    /// Left on a window's surface, with the picture's size, once the whole picture has been copied into its pixels. SDL makes
    /// the surface anew whenever it makes the pixels anew, and the new one carries nothing of ours, even where its pixels lie
    /// at the same address, of the same size and format, as the system may map them there, filled with zeros. Ended in a
    /// zero, so that SDL's binding takes it as it stands rather than a copy made at each frame.
    /// </summary>
    private static ReadOnlySpan<byte> ShownProperty => "Dudedu.shown\0"u8;

    /// <summary>
    /// Copies what the latest drawing changed into the window's pixels, or all of the picture unless those are known to hold
    /// the last frame: that is, unless this very surface was given the whole picture at this size, and every drawing since.
    /// </summary>
    public static void Show(in PixelRows picture, ReadOnlySpan<PixelArea> changed, SDL_Surface* window)
    {
        var shown = ((long)picture.Width << 32) | (uint)picture.Height;
        var properties = SDL_GetSurfaceProperties(window);
        var holdsLastFrame = properties != 0 && SDL_GetNumberProperty(properties, ShownProperty, -1) == shown;
        ReadOnlySpan<PixelArea> whole = [picture.Bounds];
        Copy(picture, SurfaceRows.Of(window), holdsLastFrame ? changed : whole);
        if (!holdsLastFrame && properties != 0)
        {
            SDL_SetNumberProperty(properties, ShownProperty, shown);
        }
    }

    /// <summary>
    /// Copies each area of the picture into the same place of the window's pixels, clipped to both, converted to their format
    /// as sRGB on both sides. SDL would take a format of ten bits a channel for a wide gamut of colours, and so show the
    /// picture pale. SDL_ConvertPixels copies rows of one format whose pitches agree as one block, from the area's first pixel
    /// on for as many rows' pitches as it has, which runs past its last row; so it is given one row at a time, and only that
    /// row's bytes as the pitch, and a format that needs no conversion is copied here.
    /// </summary>
    public static void Copy(in PixelRows picture, in SurfaceRows window, ReadOnlySpan<PixelArea> areas)
    {
        foreach (var area in areas)
        {
            var part = window.Rows.Clip(picture.Clip(area));
            for (var y = part.Y; y < part.Bottom; y++)
            {
                var from = picture.Bytes(part, y);
                var to = window.Rows.Bytes(part, y);
                if (window.Format == PictureFormat)
                {
                    from.CopyTo(to);
                    continue;
                }

                fixed (byte* source = from)
                fixed (byte* target = to)
                {
                    SDL_ConvertPixelsAndColorspace(part.Width, 1, PictureFormat, SDL_Colorspace.SDL_COLORSPACE_SRGB, 0,
                        (nint)source, from.Length, window.Format, SDL_Colorspace.SDL_COLORSPACE_SRGB, 0, (nint)target, to.Length);
                }
            }
        }
    }
}

/// <summary>
/// The pixels of a surface as SDL has them now, with their format: the bytes of a pixel that bound each row are those of
/// the format that the picture is converted to, as both are read from the surface together.
/// </summary>
internal readonly unsafe struct SurfaceRows
{
    private SurfaceRows(PixelRows rows, SDL_PixelFormat format) => (Rows, Format) = (rows, format);

    public PixelRows Rows { get; }

    public SDL_PixelFormat Format { get; }

    /// <exception cref="ArgumentException">Where SDL knows no such format.</exception>
    public static SurfaceRows Of(SDL_Surface* surface)
    {
        var details = SDL_GetPixelFormatDetails(surface->format);
        if (details is null)
        {
            throw new ArgumentException($"The window's pixels are of a format unknown to SDL: {surface->format}");
        }

        var rows = new PixelRows((nint)surface->pixels, surface->w, surface->h, surface->pitch, details->bytes_per_pixel);
        return new SurfaceRows(rows, surface->format);
    }
}
