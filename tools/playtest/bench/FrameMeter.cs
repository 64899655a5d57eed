using System.Diagnostics;
using Dudedu.Desktop;
using SDL;
using static SDL.SDL3;

namespace Dudedu.Playtest;

/// <summary>Shows a headless game in the real window, with no frame limit, and records what each frame costs.</summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly GameWindow _window = OpenWindow();
    private readonly AudioDevice? _audio = AudioDevice.TryOpen();
    private readonly DiskWatch _disk = new();
    private readonly Action _draw;
    private List<FrameCost>? _costs;
    private List<FrameCost>? _awaitingDisk;
    private long _lastFrameEnd;
    private TimeSpan _drawing;
    private double _drawnAt;

    public unsafe FrameMeter(HeadlessGame game, int width, int height)
    {
        using var windows = SDL_GetWindows()!;
        SDL_SetWindowSize(windows[0], width, height);
        SDL_SyncWindow(windows[0]);
        _audio?.SetPaused(false);
        _draw = Draw;
        game.RunFrame = RunFrame;
        SaveJournal.Files = _disk.Watching(flushes: true);
    }

    public string Description => $"{_window.Size.X}×{_window.Size.Y}, drawn with {_window.DrawingMethod}";

    public bool IsDrawing { get; set; } = true;

    /// <summary>Frames a second that drawn frames are held to, as the game's own pacer does, or none for no limit.</summary>
    public int Rate { get; set; }

    /// <summary>Whether the saves are flushed to the disk, as the game does; a playtest does not.</summary>
    public bool Flushes
    {
        get => SaveJournal.Files.Flushes;
        set => SaveJournal.Files = _disk.Watching(value);
    }

    /// <summary>The groups of saves that frames, drawn or not, have handed to the disk, and the time until each was there.</summary>
    public (int Groups, TimeSpan Time) DiskWork { get; private set; }

    /// <summary>The frames that the play runs; what the player does between them is not counted.</summary>
    public List<FrameCost> Measure(Action play)
    {
        var costs = _costs = [];
        play();
        _costs = null;
        Background.WaitForAll();
        NoteTheDisk();
        return costs;
    }

    /// <summary>
    /// Draws the screen as it is now in the window's own way and on the CPU, and tells how far apart the two pictures are;
    /// writes both, and their difference made eight times as strong, into the folder.
    /// </summary>
    public string Compare(string name, string folder)
    {
        var shown = _window.DrawAndReadBack();
        var onCpu = Display.Capture(shown.Width, shown.Height);
        var difference = new PixelTexture(shown.Width, shown.Height);
        var (apart, farApart, farthest) = (0, 0, 0f);
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                var (a, b) = (shown.GetPixel(x, y), onCpu.GetPixel(x, y));
                var (red, green, blue) = (MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B));
                var most = MathF.Round(255 * MathF.Max(MathF.Max(red, green), MathF.Max(blue, MathF.Abs(a.A - b.A))));
                (apart, farApart, farthest) = (apart + (most > 0 ? 1 : 0), farApart + (most > 4 ? 1 : 0), MathF.Max(farthest, most));
                difference.SetPixel(x, y, new Color(MathF.Min(1, 8 * red), MathF.Min(1, 8 * green), MathF.Min(1, 8 * blue), 1));
            }
        }

        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"{name}-shown.png"), shown.EncodePng());
        File.WriteAllBytes(Path.Combine(folder, $"{name}-cpu.png"), onCpu.EncodePng());
        File.WriteAllBytes(Path.Combine(folder, $"{name}-difference.png"), difference.EncodePng());
        var pixels = (double)shown.Width * shown.Height;
        return $"{name,-14} {100 * apart / pixels:0.00}% of pixels apart, {100 * farApart / pixels:0.000}% by more than 4 of 255, "
            + $"at most {farthest}";
    }

    /// <summary>Opens the window as the game does, with the same choices of the display's driver and of its pixels.</summary>
    private static GameWindow OpenWindow()
    {
        GameWindow.FindDisplay();
        return GameWindow.Open();
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _window.Dispose();
    }

    private void RunFrame(Lifecycle lifecycle)
    {
        NoteTheDisk();
        if (!IsDrawing)
        {
            lifecycle.RunFrame();
            _lastFrameEnd = Stopwatch.GetTimestamp();
            return;
        }

        var (bytes, busy, start) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.Milliseconds, Stopwatch.GetTimestamp());
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
        _window.PrepareFrame();
        _drawnAt = busy;
        lifecycle.RunFrame(_draw);
        if (Rate > 0 && Stopwatch.GetElapsedTime(start).TotalSeconds is var spent && spent < 1.0 / Rate)
        {
            Thread.Sleep(TimeSpan.FromSeconds((1.0 / Rate) - spent));
        }

        _lastFrameEnd = Stopwatch.GetTimestamp();
        var (whole, ended) = (Stopwatch.GetElapsedTime(start, _lastFrameEnd), ThreadClock.Milliseconds);
        _costs?.Add(new FrameCost(
            whole.TotalMilliseconds,
            (whole - _drawing).TotalMilliseconds,
            ended - busy,
            GC.GetAllocatedBytesForCurrentThread() - bytes,
            ended - _drawnAt));
        _awaitingDisk = _costs;
    }

    // The host lets the work on other threads finish before each frame, and a frame hands its saves to the worker last of
    // all, so whatever reached the disk since the last frame is the group that frame handed over.
    private void NoteTheDisk()
    {
        var (files, lastDone) = _disk.Take();
        if (files.Length == 0)
        {
            _awaitingDisk = null;
            return;
        }

        var worker = Stopwatch.GetElapsedTime(_lastFrameEnd, lastDone);
        DiskWork = (DiskWork.Groups + 1, DiskWork.Time + worker);
        if (_awaitingDisk is [.., var last])
        {
            _awaitingDisk[^1] = last with { Files = files, Worker = worker.TotalMilliseconds };
        }

        _awaitingDisk = null;
    }

    private void Draw()
    {
        var start = Stopwatch.GetTimestamp();
        _window.Draw();
        _drawing = Stopwatch.GetElapsedTime(start);
        _drawnAt = ThreadClock.Milliseconds;
    }
}

/// <summary>
/// One frame in milliseconds: on the wall, without its drawing, on the main thread's processor, and of that after the
/// drawing, which is where the saves of the frame are made. For a frame that handed a group of saves to the disk at its
/// end, the group's files, and the time on the wall from the frame's end until the group was on the disk.
/// </summary>
internal readonly record struct FrameCost(double Whole, double Logic, double Busy, long Bytes, double EndOfFrame)
{
    public string[] Files { get; init; } = [];

    public double Worker { get; init; }

    public bool HandedOver => Files is { Length: > 0 };
}
