using System.Diagnostics;
using Dudedu.Desktop;
using SDL;
using static SDL.SDL3;

namespace Dudedu.Playtest;

/// <summary>Shows a headless game in the real window, with no frame limit, and records what each frame costs.</summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly GameWindow _window = GameWindow.Open();
    private readonly AudioDevice? _audio = AudioDevice.TryOpen();
    private readonly Action _draw;
    private List<FrameCost>? _costs;
    private TimeSpan _drawing;

    public unsafe FrameMeter(HeadlessGame game, int width, int height)
    {
        using var windows = SDL_GetWindows()!;
        SDL_SetWindowSize(windows[0], width, height);
        SDL_SyncWindow(windows[0]);
        _audio?.SetPaused(false);
        _draw = Draw;
        game.RunFrame = RunFrame;
    }

    public string Description => $"{_window.Size.X}×{_window.Size.Y}, drawn with {_window.DrawingMethod}";

    public bool IsDrawing { get; set; } = true;

    /// <summary>A folder whose files are looked at, outside the timing, to tell the frames that wrote one.</summary>
    public string? WatchedFolder { get; set; }

    /// <summary>The frames that the play runs; what the player does between them is not counted.</summary>
    public List<FrameCost> Measure(Action play)
    {
        var costs = _costs = [];
        play();
        _costs = null;
        return costs;
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _window.Dispose();
    }

    private void RunFrame(Lifecycle lifecycle)
    {
        if (!IsDrawing)
        {
            lifecycle.RunFrame();
            return;
        }

        var written = LastWrite();
        var (bytes, busy, start) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.Milliseconds, Stopwatch.GetTimestamp());
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
        _window.PrepareFrame();
        lifecycle.RunFrame(_draw);
        var whole = Stopwatch.GetElapsedTime(start);
        _costs?.Add(new FrameCost(
            whole.TotalMilliseconds,
            (whole - _drawing).TotalMilliseconds,
            ThreadClock.Milliseconds - busy,
            GC.GetAllocatedBytesForCurrentThread() - bytes,
            LastWrite() > written));
    }

    private DateTime LastWrite() => WatchedFolder is null
        ? default
        : new DirectoryInfo(WatchedFolder).EnumerateFiles().Max(file => (DateTime?)file.LastWriteTimeUtc) ?? default;

    private void Draw()
    {
        var start = Stopwatch.GetTimestamp();
        _window.Draw();
        _drawing = Stopwatch.GetElapsedTime(start);
    }
}

/// <summary>
/// One frame in milliseconds: on the wall, without its drawing, and on the main thread's processor; and whether it wrote
/// a file of the watched folder.
/// </summary>
internal readonly record struct FrameCost(double Whole, double Logic, double Busy, long Bytes, bool Wrote = false);
