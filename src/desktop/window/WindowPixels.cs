using SDL;
using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>Copies the picture drawn on the CPU into a window's own pixels.</summary>
internal sealed unsafe class WindowPixels
{
    /// <summary>How the picture's pixels lie in memory, as SDL names it: BGRA, with an alpha that is always opaque.</summary>
    public const SDL_PixelFormat PictureFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    /// <summary>The window's own pixels that the picture was last copied into whole, and the picture's size then.</summary>
    private (PixelRows Pixels, SDL_PixelFormat Format, int Width, int Height) _shownOn;

    /// <summary>
    /// Copies what the latest drawing changed into the window's pixels, or all of the picture where those are new or its
    /// size is: SDL makes them anew when the window's size changes, so they are to be taken from it at each copy.
    /// </summary>
    public void Show(in PixelRows picture, ReadOnlySpan<PixelArea> changed, in PixelRows window, SDL_PixelFormat format)
    {
        var shownOn = (window, format, picture.Width, picture.Height);
        var isNew = _shownOn != shownOn;
        _shownOn = shownOn;
        ReadOnlySpan<PixelArea> whole = [picture.Bounds];
        Copy(picture, window, format, isNew ? whole : changed);
    }

    /// <summary>
    /// Copies each area of the picture into the same place of the window's pixels, of the given format, clipped to both.
    /// SDL_ConvertPixels copies rows of one format whose pitches agree as one block, from the area's first pixel on for as
    /// many rows' pitches as it has, which runs past its last row; so it is given one row at a time, and only that row's bytes
    /// as the pitch, and a format that needs no conversion is copied here.
    /// </summary>
    public static void Copy(in PixelRows picture, in PixelRows window, SDL_PixelFormat format, ReadOnlySpan<PixelArea> areas)
    {
        foreach (var area in areas)
        {
            var part = window.Clip(picture.Clip(area));
            for (var y = part.Y; y < part.Bottom; y++)
            {
                var from = picture.Bytes(part, y);
                var to = window.Bytes(part, y);
                if (format == PictureFormat)
                {
                    from.CopyTo(to);
                    continue;
                }

                fixed (byte* source = from)
                fixed (byte* target = to)
                {
                    SDL_ConvertPixels(part.Width, 1, PictureFormat, (nint)source, from.Length, format, (nint)target, to.Length);
                }
            }
        }
    }

    /// <summary>The pixels of a window's surface, as SDL has them now.</summary>
    public static PixelRows Of(SDL_Surface* surface)
    {
        var bytes = SDL_GetPixelFormatDetails(surface->format)->bytes_per_pixel;
        return new PixelRows((nint)surface->pixels, surface->w, surface->h, surface->pitch, bytes);
    }
}
