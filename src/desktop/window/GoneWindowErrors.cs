using System.Runtime.InteropServices;

namespace Dudedu.Desktop;

/// <summary>
/// Keeps an X display's error about a window that is gone from ending the game. X tells of a failed request only later,
/// when the connection next waits for it, and Xlib's own handler then ends the process: a request that SDL made about a
/// window that the window manager had just let go, as when it leaves fullscreen at the quit, ended a game that had closed
/// in order. Such an error is said and left; any other is handled as Xlib would.
/// </summary>
internal static unsafe partial class GoneWindowErrors
{
    private const string X11 = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static delegate* unmanaged<nint, XErrorEvent*, int> s_usual;

    /// <summary>Set before SDL reaches the display, so that SDL keeps it as the handler that it passes on to.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || s_usual is not null)
        {
            return;
        }

        try
        {
            s_usual = XSetErrorHandler(&Handle);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib no display of X is reached, and there is nothing to handle.
        }
    }

    [UnmanagedCallersOnly]
    private static int Handle(nint display, XErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable)
        {
            // Nothing may leave a call from Xlib, which would end the process as surely as Xlib's own handler.
            try
            {
                Log.Info($"[Desktop] The display had no window 0x{error->ResourceId:x} for request {error->RequestCode}."
                    + $"{error->MinorCode}, as it was gone");
            }
            catch (Exception)
            {
                // The error is left all the same.
            }

            return 0;
        }

        return s_usual is null ? 0 : s_usual(display, error);
    }

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, XErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
