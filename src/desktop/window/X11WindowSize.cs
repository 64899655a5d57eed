using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>The size in pixels of a window of SDL's on an X display, asked of the display itself.</summary>
internal sealed unsafe partial class X11WindowSize
{
    private const string X11 = "libX11.so.6";

    private readonly nint _display;
    private readonly nuint _window;

    private X11WindowSize(nint display, nuint window) => (_display, _window) = (display, window);

    /// <summary>The size as the display has it, which a resize changes before SDL hears of it; none where it cannot tell.</summary>
    public (int Width, int Height) Pixels
    {
        get
        {
            nuint root;
            int x, y;
            uint width, height, border, depth;
            return XGetGeometry(_display, _window, &root, &x, &y, &width, &height, &border, &depth) == 0
                ? (0, 0)
                : ((int)Math.Min(width, int.MaxValue), (int)Math.Min(height, int.MaxValue));
        }
    }

    /// <summary>Null where the window is not on an X display, or Xlib is not there.</summary>
    public static X11WindowSize? Of(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || id == 0)
        {
            return null;
        }

        var size = new X11WindowSize(display, id);
        try
        {
            _ = size.Pixels;
            return size;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // Called on the thread that SDL calls X on, as SDL's own connection is not shared between threads.
    [LibraryImport(X11)]
    private static partial int XGetGeometry(nint display, nuint drawable, nuint* root, int* x, int* y, uint* width,
        uint* height, uint* border, uint* depth);
}
