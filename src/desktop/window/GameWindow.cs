using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>
/// The resizable portrait window that the game is drawn in: with OpenGL where a graphics card draws it, and else with the
/// CPU, which draws the same picture for far less than OpenGL drawn in software does.
/// </summary>
internal sealed unsafe class GameWindow : ILimitedWindow, IDisposable
{
    /// <summary>"gl" or "cpu" draws that way, whatever the renderer; OpenGL falls back on the CPU where there is none.</summary>
    public const string DrawingVariable = "DUDEDU_DRAWING";

    private const string Icon = "app/icon";
    private const uint GlRenderer = 0x1F01;
    private const uint GlMaxTextureSize = 0x0D33;
    private const uint GlMaxViewportDims = 0x0D3A;
    private const uint GlMaxRenderbufferSize = 0x84E8;

    /// <summary>
    /// The most pixels that the window's width or height may take, on either way of drawing. Skia makes no surface on the CPU
    /// of 2 GiB or more, as a square of 23,171 pixels would be, and OpenGL draws no further than its largest texture,
    /// renderbuffer and viewport, which OpenGL 4.1 lets no renderer make smaller than this, and llvmpipe makes exactly this.
    /// More than twice the height of an 8K display turned upright, it is more than any screen shows.
    /// </summary>
    private const int LargestSide = 16384;

    /// <summary>What the renderers that OpenGL draws with on the CPU call themselves, in part.</summary>
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "Software Rasterizer", "SwiftShader", "Microsoft Basic Render Driver", "GDI Generic"];

    /// <summary>The share of the desktop's height that the window takes at first, leaving room for its title bar.</summary>
    private const float DesktopShare = 0.9f;

    /// <summary>Multiples of this give a whole width, and so no hairline of margin.</summary>
    private const int HeightStep = 16;

    private const int SmallestHeight = 400;

    /// <summary>On the CPU, a frame is drawn by this many threads side by side, leaving the machine's other cores alone.</summary>
    private static int DrawingThreads => Math.Clamp(Environment.ProcessorCount / 2, 1, 3);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly DrawSurface _surface;

    /// <summary>The most pixels that this way of drawing takes in the window's width or height.</summary>
    private readonly SizeLimit _limit;

    /// <summary>Where OpenGL draws in a window of X, its size as the display has it now.</summary>
    private readonly X11WindowSize? _displaySize;

    /// <summary>The window's size in pixels, which the surface takes unless it cannot.</summary>
    private Vector2 _pixels;

    private GameWindow(SDL_Window* window, SDL_GLContextState* gl, DrawSurface surface, string method, int largestSide)
    {
        _window = window;
        _gl = gl;
        _surface = surface;
        _limit = new SizeLimit(largestSide);
        _displaySize = gl is null ? null : X11WindowSize.Of(window);
        _surface.BeforeFlush = _displaySize is null ? null : TakeBackPastDisplaySize;
        DrawingMethod = method;
        _surface.ReturnFreeMemory = Allocator.Trim;
        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        LimitSize(largestSide);
    }

    /// <summary>"OpenGL" or "the CPU", and why where it is not what the machine would have.</summary>
    public string DrawingMethod { get; }

    public bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>In the units of mouse positions, which are not pixels on a high-density display.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>
    /// Reaches the display, or stops the start: called before the game takes its folder, so that a start with no display
    /// leaves nothing behind.
    /// </summary>
    public static void FindDisplay()
    {
        SDL_SetAppMetadata(App.ProductName, App.Version, Settings.ApplicationId);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // On a screen of 16 bits SDL would take a visual whose colour map it fills with ramps that do not meet the pixels'
        // own steps, and red and blue would show a step too bright; the usual visual shows the picture's colours as they are.
        SDL_SetHint(SDL_HINT_VIDEO_X11_NODIRECTCOLOR, "1");
        VideoDrivers.Choose();
        GoneWindowErrors.Install();

        // With no display SDL may settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException($"{App.ProductName} needs a display, and found none.");
        }
    }

    /// <summary>Opens the window on the display that <see cref="FindDisplay"/> reached.</summary>
    public static GameWindow Open()
    {
        Allocator.Configure();
        // The first drawing and the first OpenGL context both load a large library, so they do it side by side.
        var icon = Task.Run(Art.Sprite(Icon).Texture.ReadBack);
        var wanted = WantedDrawing(Environment.GetEnvironmentVariable(DrawingVariable));
        string? reason = null;
        var window = (wanted == "cpu" ? null : TryOpenWithOpenGl(wanted == "gl", out reason))
            ?? OpenWithCpu(wanted == "cpu" ? $"as {DrawingVariable} asks" : reason);
        window.SetIcon(icon.Result);
        SDL_ShowWindow(window._window);
        window.FitSurface();
        return window;
    }

    /// <summary>
    /// The way of drawing that <see cref="DrawingVariable"/> asks for, "gl" or "cpu"; null where it asks for none, and where
    /// it names one that there is not, which is said.
    /// </summary>
    internal static string? WantedDrawing(string? value)
    {
        if (value is "gl" or "cpu")
        {
            return value;
        }

        if (!string.IsNullOrEmpty(value))
        {
            Log.Warning($"[Desktop] {DrawingVariable} is \"{value}\", which is not known, so the game chooses how to draw: "
                + $"{DrawingVariable}=gl draws with OpenGL and {DrawingVariable}=cpu on the CPU");
        }

        return null;
    }

    /// <summary>From fractions of the window's size, counted from the top left, to the game's screen.</summary>
    public Vector2 ToScreen(Vector2 fraction) => _surface.PixelToScreen(fraction * _pixels);

    /// <summary>Catches up with the window's size and with what the game wants of the keyboard and the screen saver.</summary>
    public void PrepareFrame()
    {
        FitSurface();
        if (Keyboard.WantsText != SDL_TextInputActive(_window))
        {
            _ = Keyboard.WantsText ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }

        if (App.KeepScreenAwake == SDL_ScreenSaverEnabled())
        {
            _ = App.KeepScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    public void Draw()
    {
        _surface.Draw(Display.SpreadsNewArt);
        if (_gl is not null)
        {
            SDL_GL_SwapWindow(_window);
            return;
        }

        var target = SDL_GetWindowSurface(_window);
        if (target is not null)
        {
            Copy(target);
            SDL_UpdateWindowSurface(_window);
        }
    }

    /// <summary>Draws the scenes as they are now and reads the picture back; through OpenGL, without showing it.</summary>
    public PixelTexture DrawAndReadBack()
    {
        _surface.Draw();
        var picture = _surface.ReadBack();

        // The window's pixels on the CPU only ever take what changed, so they take this drawing's too.
        if (_gl is null && SDL_GetWindowSurface(_window) is var target && target is not null)
        {
            Copy(target);
            SDL_UpdateWindowSurface(_window);
        }

        return picture;
    }

    public void Flash() => SDL_FlashWindow(_window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void Restore()
    {
        SDL_RestoreWindow(_window);
        SDL_RaiseWindow(_window);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_Quit();
    }

    /// <param name="reason">Why OpenGL was not taken, or what took it though it draws in software.</param>
    private static GameWindow? TryOpenWithOpenGl(bool evenInSoftware, out string? reason)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }

        var window = CreateHidden(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var gl = window is null ? null : SDL_GL_CreateContext(window);
        var software = gl is null ? null : SoftwareRenderer();
        reason = software is null ? null : evenInSoftware
            ? $"which {software} draws in software, as {DrawingVariable} asks"
            : $"as OpenGL here is drawn in software by {software}";
        if (software is not null && !evenInSoftware)
        {
            SDL_GL_DestroyContext(gl);
            SDL_DestroyWindow(window);
            return null;
        }

        if (gl is not null && DrawSurface.OnOpenGl(name => SDL_GL_GetProcAddress(name), 1, 1) is { } surface)
        {
            // The pacer keeps the rate; waiting for the display as well would stall a window that is covered.
            SDL_GL_SetSwapInterval(0);
            return new GameWindow(
                window, gl, surface, reason is null ? "OpenGL" : $"OpenGL, {reason}", Math.Min(LargestSide, GlLargestSide()));
        }

        Log.Info($"[Desktop] No usable OpenGL: {SDL_GetError()}");
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        reason = null;
        return null;
    }

    /// <summary>The renderer of the current OpenGL context, if it is one that draws on the CPU.</summary>
    private static string? SoftwareRenderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
        return name is not null && SoftwareRenderers.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase))
            ? name
            : null;
    }

    /// <summary>The longest side that the current OpenGL context draws a framebuffer of.</summary>
    private static int GlLargestSide()
    {
        var getIntegers = (delegate* unmanaged<uint, int*, void>)SDL_GL_GetProcAddress("glGetIntegerv");
        if (getIntegers is null)
        {
            return LargestSide;
        }

        int texture = 0, renderbuffer = 0;
        var viewport = stackalloc int[2];
        getIntegers(GlMaxTextureSize, &texture);
        getIntegers(GlMaxRenderbufferSize, &renderbuffer);
        getIntegers(GlMaxViewportDims, viewport);

        // A renderer that answers nothing is taken to allow what OpenGL 4.1 asks of every one.
        var least = new[] { texture, renderbuffer, viewport[0], viewport[1] }
            .Where(side => side > 0).DefaultIfEmpty(LargestSide).Min();
        if (least < LargestSide)
        {
            Log.Info($"[Desktop] OpenGL here draws no more than {least} pixels a side, and the window takes no more");
        }

        return least;
    }

    private static GameWindow OpenWithCpu(string? reason)
    {
        // Left alone, SDL would close and reopen the window to try OpenGL once more.
        if (SDL_GetCurrentVideoDriver() is "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var window = CreateHidden(0);
        return window is null
            ? throw new StartupException($"Cannot open a window: {SDL_GetError()}")
            : new GameWindow(window, null, DrawSurface.OnCpu(1, 1, DrawingThreads),
                reason is null ? "the CPU" : $"the CPU, {reason}", LargestSide);
    }

    private static SDL_Window* CreateHidden(SDL_WindowFlags flags)
    {
        SDL_Rect desktop;
        var display = SDL_GetPrimaryDisplay();
        var height = Screen.Height * Math.Max(1, SDL_GetDisplayContentScale(display));
        if (SDL_GetDisplayUsableBounds(display, &desktop))
        {
            height = Math.Min(height, DesktopShare * Math.Min(desktop.h, desktop.w * Screen.Height / Screen.Width));
        }

        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var exactHeight = (int)height / HeightStep * HeightStep;
        return SDL_CreateWindow(App.ProductName, WidthFor(exactHeight), exactHeight, flags);
    }

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    private void Copy(SDL_Surface* target) => WindowPixels.Show(_surface.Rows, _surface.Changed, target);

    (int Width, int Height) ILimitedWindow.Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    void ILimitedWindow.TakeBack(int largestSide)
    {
        var largest = LimitSize(largestSide);
        int pointsWide, pointsHigh;
        SDL_GetWindowSize(_window, &pointsWide, &pointsHigh);
        SDL_SetWindowSize(_window, Math.Min(pointsWide, largest), Math.Min(pointsHigh, largest));
        SDL_SyncWindow(_window);
    }

    /// <summary>
    /// Keeps the window within what can be drawn, in the units of its size, which a display's density scales; gives that
    /// largest size.
    /// </summary>
    private int LimitSize(int largestSide)
    {
        var largest = (int)(largestSide / Math.Max(1, SDL_GetWindowPixelDensity(_window)));
        SDL_SetWindowMaximumSize(_window, largest, largest);
        return largest;
    }

    private void FitSurface()
    {
        var (width, height) = _limit.Fit(this);
        _pixels = new Vector2(width, height);
        _surface.Resize(width, height);
    }

    /// <summary>
    /// Takes the window back as OpenGL is about to draw, where the display has it past the largest size and SDL has not heard
    /// yet. Resized where no window manager keeps it to its largest size, the window is that size on the display at once, and
    /// OpenGL drawn in software takes the size that it draws at from the display as a frame's drawing reaches it, so that a
    /// resize that came after the frame's events were read ended the game. The frame is drawn at the size that it was begun
    /// at, and the next one at the size that the window is taken back to.
    /// </summary>
    private void TakeBackPastDisplaySize()
    {
        if (_displaySize is { } display && !_limit.IsWithin(display.Pixels))
        {
            // The display's answer came after every event that it sent before, so SDL hears of the size as it reads them.
            SDL_PumpEvents();
            ((ILimitedWindow)this).TakeBack(_limit.LargestSide);
        }
    }

    private void SetIcon(PixelTexture picture)
    {
        var icon = SDL_CreateSurface(picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var color = picture.GetPixel(x, picture.Height - 1 - y);
                SDL_WriteSurfacePixelFloat(icon, x, y, color.R, color.G, color.B, color.A);
            }
        }

        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }
}
