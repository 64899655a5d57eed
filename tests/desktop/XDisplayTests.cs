using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dudedu.Desktop.Tests;

/// <summary>The game's window on a virtual X display of its own, run in a second run of this test program.</summary>
public sealed unsafe partial class XDisplayTests
{
    private const string AskVariable = "DUDEDU_TEST_ON_X";
    private const string X11 = "libX11.so.6";

    /// <summary>The grass, a mid grey, black, white and others, as the picture has them, BGRA.</summary>
    private static readonly uint[] Known = [0xff4a7152, 0xff808080, 0xff000000, 0xffffffff, 0xff12cdfe, 0xfff0a03c, 0xff27304d];

    /// <summary>
    /// Known colours of the picture show on a screen of 16 bits as on one of 24, within a step of the screen's own: with the
    /// visual that SDL would take there, whose colour map its ramps fill, the grass showed as 81, 113, 89 instead of 74, 113, 82.
    /// </summary>
    [Theory]
    [InlineData(24)]
    [InlineData(16)]
    public void KnownColoursShowOnTheScreenAsTheyAre(int depth)
    {
        var (status, output) = RunOnX(depth, "colours");
        Assert.True(status == 0, output);
        var shown = output.Trim().Split(' ').Select(color => Convert.ToUInt32(color, 16)).ToArray();
        var step = depth == 16 ? 255 / 31 + 1 : 1;
        for (var i = 0; i < Known.Length; i++)
        {
            var (wanted, got) = (Known[i], shown[i]);
            Assert.True(Enumerable.Range(0, 3).All(channel =>
                Math.Abs((int)((wanted >> (8 * channel)) & 255) - (int)((got >> (8 * channel)) & 255)) <= step),
                $"{wanted:x6} showed as {got:x6} on {depth} bits");
        }
    }

    /// <summary>
    /// Errors of the display about a window that is gone, told at once or at the quit, end nothing: the run closes in order
    /// and ends with 0. Xlib's own handler would end it with 1 at the first.
    /// </summary>
    [Fact]
    public void AnErrorAboutAWindowThatIsGoneEndsNothing()
    {
        var (status, output) = RunOnX(24, "gone");
        Assert.True(status == 0, output);
        Assert.Equal("closed", output.Trim());
    }

    /// <summary>
    /// A size past the largest that OpenGL draws, given on the display after the frame's events were read, as where no
    /// window manager keeps the window to its largest size, is taken back before OpenGL draws at it: with llvmpipe it ended
    /// the game as the frame was drawn.
    /// </summary>
    [Fact]
    public void ASizeGivenAfterTheEventsWereReadIsTakenBackBeforeOpenGlDraws()
    {
        var (status, output) = RunOnX(24, "resized");
        Assert.SkipWhen(status == 0 && output.StartsWith("the CPU", StringComparison.Ordinal), "there is no OpenGL here");
        Assert.True(status == 0, output);
        var lines = output.Trim().Split('\n').Select(line => line.Split(',')[0].Trim());
        Assert.Equal(["OpenGL", "16384x16384", "16384x16384"], lines);
    }

    /// <summary>Runs this program again on a new virtual screen of this depth, asking for one of the runs below.</summary>
    private static (int Status, string Output) RunOnX(int depth, string what)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "X is a display of Linux here");
        var server = FindOnPath("Xvfb");
        Assert.SkipWhen(server is null, "no virtual X display is installed");
        using var display = Process.Start(new ProcessStartInfo(server!, ["-displayfd", "1", "-screen", "0", $"640x480x{depth}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            var number = display.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(number), "The virtual display did not start");
            var start = new ProcessStartInfo("dotnet", [typeof(XDisplayTests).Assembly.Location])
            {
                Environment =
                {
                    [AskVariable] = what,
                    ["DISPLAY"] = $":{number}",
                    ["DOTNET_EnableDiagnostics"] = "0",
                    [GameWindow.DrawingVariable] = "gl",
                    ["SDL_AUDIO_DRIVER"] = "dummy",
                },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var run = Process.Start(start)!;
            var errors = run.StandardError.ReadToEndAsync();
            var output = run.StandardOutput.ReadToEnd();
            run.WaitForExit();
            return (run.ExitCode, run.ExitCode == 0 ? output : $"{output}{errors.Result}");
        }
        finally
        {
            display.Kill();
        }
    }

    private static string? FindOnPath(string name) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    /// <summary>Turns a run of this test program into one that reaches the display as the game does, and does as asked.</summary>
    [ModuleInitializer]
    internal static void RunOnXIfAsked()
    {
        if (Environment.GetEnvironmentVariable(AskVariable) is not { } what)
        {
            return;
        }

        GameWindow.FindDisplay();
        if (what == "resized")
        {
            TakeBackAResizeThatSdlHasNotHeardOf();
        }

        // As the game draws on the CPU, so that SDL keeps the window that it made rather than make another for OpenGL.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = SDL_CreateWindow("Dudedu", Known.Length, 1, 0);
        var target = SDL_GetWindowSurface(window);
        SDL_SyncWindow(window);
        var properties = SDL_GetWindowProperties(window);
        var display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (what == "colours")
        {
            fixed (uint* colors = Known)
            {
                var picture = new PixelRows((nint)colors, Known.Length, 1, Known.Length * 4);
                WindowPixels.Copy(picture, SurfaceRows.Of(target), [picture.Bounds]);
            }

            SDL_UpdateWindowSurface(window);
            XSync(display, 0);
            BareDisplayFocus.XWindowAttributes attributes;
            const int IsViewable = 2;
            for (var wait = 0; XGetWindowAttributes(display, id, &attributes) != 0 && attributes.MapState != IsViewable && wait < 500;
                wait++)
            {
                SDL_PumpEvents();
                Thread.Sleep(10);
            }

            // Drawn again once it shows, as what was drawn before may not have reached it.
            SDL_UpdateWindowSurface(window);
            XSync(display, 0);
            var image = XGetImage(display, id, 0, 0, (uint)Known.Length, 1, ~0UL, 2);
            if (image == 0)
            {
                Console.WriteLine("The window's pixels could not be read");
                Environment.Exit(1);
            }

            var shown = new List<string>();
            for (var x = 0; x < Known.Length; x++)
            {
                var color = new XColor { Pixel = XGetPixel(image, x, 0) };
                XQueryColor(display, attributes.Colormap, &color);
                shown.Add($"{((color.Red >> 8) << 16) | ((color.Green >> 8) << 8) | (color.Blue >> 8):x6}");
            }

            Console.WriteLine(string.Join(' ', shown));
        }
        else
        {
            // Gone under SDL's feet, as a window that the window manager had let go of: asked about at once, and then with
            // requests that the display answers only when SDL closes it.
            XDestroyWindow(display, id);
            int x, y;
            nuint child;
            XTranslateCoordinates(display, id, XDefaultRootWindow(display), 0, 0, &x, &y, &child);
            XMoveWindow(display, id, 10, 10);
            Console.WriteLine("closed");
        }

        SDL_DestroyWindow(window);
        SDL_Quit();
        Environment.Exit(0);
    }

    private static void TakeBackAResizeThatSdlHasNotHeardOf()
    {
        var folder = Directory.CreateTempSubdirectory("dudedu-test-").FullName;
        Runtime.Start(new Host { Clock = TimeProvider.System, Seed = 1, DataFolder = folder, DeviceId = "test-device" });
        using (var game = GameWindow.Open())
        {
            Console.WriteLine(game.DrawingMethod);
            int count;
            var window = SDL_GetWindows(&count)[0];
            var properties = SDL_GetWindowProperties(window);
            var display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
            var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            var size = X11WindowSize.Of(window);
            for (var frame = 0; frame < 2; frame++)
            {
                game.PrepareFrame();
                Runtime.RunFrame(game.Draw);
            }

            XResizeWindow(display, id, 32767, 32767);
            XSync(display, 0);
            Runtime.RunFrame(game.Draw);
            Console.WriteLine(size is null ? "no size" : $"{size.Pixels.Width}x{size.Pixels.Height}");
            game.PrepareFrame();
            Runtime.RunFrame(game.Draw);
            Console.WriteLine(size is null ? "no size" : $"{size.Pixels.Width}x{size.Pixels.Height}");
        }

        Runtime.Stop();
        Directory.Delete(folder, recursive: true);
        Environment.Exit(0);
    }

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport(X11)]
    private static partial int XResizeWindow(nint display, nuint window, uint width, uint height);

    [LibraryImport(X11)]
    private static partial int XMoveWindow(nint display, nuint window, int x, int y);

    [LibraryImport(X11)]
    private static partial int XTranslateCoordinates(
        nint display, nuint from, nuint to, int x, int y, int* toX, int* toY, nuint* child);

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(
        nint display, nuint window, BareDisplayFocus.XWindowAttributes* attributes);

    [LibraryImport(X11)]
    private static partial nint XGetImage(
        nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(X11)]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport(X11)]
    private static partial int XQueryColor(nint display, nuint colormap, XColor* color);

    [StructLayout(LayoutKind.Sequential)]
    private struct XColor
    {
        public nuint Pixel;
        public ushort Red, Green, Blue;
        public byte Flags, Pad;
    }
}
