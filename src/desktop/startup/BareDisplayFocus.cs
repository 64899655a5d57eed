using System.Runtime.InteropServices;
using System.Text;

namespace Dudedu.Desktop;

/// <summary>
/// Gives the keyboard to a window of ours as soon as it is shown, on an X display where no window manager runs: there
/// nothing else does, and the keys go to whatever lies under the pointer, so that Return would not reach a message box.
/// </summary>
internal sealed unsafe partial class BareDisplayFocus : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const long SubstructureRedirectMask = 1 << 20;
    private const int IsViewable = 2;
    private const int RevertToPointerRoot = 1;
    private const int PollMilliseconds = 10;
    private const nuint AnyType = 0;

    private readonly byte[] _title;
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _watching = new();
    private volatile bool _stopped;
    private bool _isBare;

    private BareDisplayFocus(string title)
    {
        _title = Encoding.UTF8.GetBytes(title);
        _thread = new Thread(Run) { IsBackground = true, Name = "Box focus" };
    }

    /// <summary>
    /// Watches, until it is disposed, for the first window with this title that is shown after this call, and gives it the
    /// keyboard; where a window manager runs, or there is no X display, it does nothing.
    /// </summary>
    public static BareDisplayFocus? Watch(string title)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return null;
        }

        var focus = new BareDisplayFocus(title);
        focus._thread.Start();
        focus._watching.Wait();
        if (focus._isBare)
        {
            return focus;
        }

        focus.Dispose();
        return null;
    }

    public void Dispose()
    {
        _stopped = true;
        _thread.Join();
        _watching.Dispose();
    }

    // Every call on the display's connection is made on this thread, which opened it.
    private void Run()
    {
        nint display = 0;
        delegate* unmanaged<nint, void*, int> usualHandler = null;
        try
        {
            display = XOpenDisplay(null);
            var root = display == 0 ? 0 : XDefaultRootWindow(display);
            XWindowAttributes rootAttributes;
            _isBare = display != 0 && XGetWindowAttributes(display, root, &rootAttributes) != 0 &&
                (rootAttributes.AllEventMasks & SubstructureRedirectMask) == 0;
            if (!_isBare)
            {
                return;
            }

            // A window can go between the look at the list and the look at it, which Xlib would take for a fatal error.
            usualHandler = XSetErrorHandler(&IgnoreError);
            var before = TopLevel(display, root);
            _watching.Set();
            while (!_stopped)
            {
                foreach (var window in TopLevel(display, root).Except(before))
                {
                    if (IsShownWithTitle(display, window))
                    {
                        XSetInputFocus(display, window, RevertToPointerRoot, 0);
                        XSync(display, 0);
                        return;
                    }
                }

                Thread.Sleep(PollMilliseconds);
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _isBare = false;
        }
        finally
        {
            if (display != 0)
            {
                XCloseDisplay(display);
            }

            if (usualHandler is not null)
            {
                XSetErrorHandler(usualHandler);
            }

            _watching.Set();
        }
    }

    private static HashSet<nuint> TopLevel(nint display, nuint root)
    {
        nuint rootFound, parent;
        nuint* children;
        uint count;
        var windows = new HashSet<nuint>();
        if (XQueryTree(display, root, &rootFound, &parent, &children, &count) == 0)
        {
            return windows;
        }

        for (var i = 0; i < count; i++)
        {
            windows.Add(children[i]);
        }

        if (children is not null)
        {
            XFree(children);
        }

        return windows;
    }

    private bool IsShownWithTitle(nint display, nuint window)
    {
        XWindowAttributes attributes;
        if (XGetWindowAttributes(display, window, &attributes) == 0 || attributes.MapState != IsViewable)
        {
            return false;
        }

        nuint type;
        int format;
        nuint length, left;
        byte* name;
        // In units of four bytes, a little more than the title, so that a longer name is seen to differ.
        var wanted = (_title.Length / 4) + 1;
        var wmName = XInternAtom(display, "WM_NAME", 0);
        if (XGetWindowProperty(display, window, wmName, 0, wanted, 0, AnyType, &type, &format, &length, &left, &name) != 0 ||
            name is null)
        {
            return false;
        }

        var matches = format == 8 && new ReadOnlySpan<byte>(name, (int)length).SequenceEqual(_title);
        XFree(name);
        return matches;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, void* error) => 0;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(nint display, nuint window, XWindowAttributes* attributes);

    [LibraryImport(X11)]
    private static partial int XQueryTree(
        nint display, nuint window, nuint* root, nuint* parent, nuint** children, uint* count);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint wantedType,
        nuint* type, int* format, nuint* count, nuint* left, byte** value);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, void*, int> XSetErrorHandler(delegate* unmanaged<nint, void*, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    internal struct XWindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }
}
