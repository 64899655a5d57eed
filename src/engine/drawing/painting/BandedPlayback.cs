using System.Diagnostics;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>
/// Draws frames in main memory over the last one: each frame is recorded, and the recording is then played into the parts
/// that have changed since the last (<see cref="Damage"/>), on one thread, or where that would take long, in bands of rows
/// on several side by side, each clipped to its own. A part's pixels are exactly those that drawing the whole would give.
/// </summary>
internal sealed unsafe class BandedPlayback : IDisposable
{
    /// <summary>More bands than threads, so that a thread whose bands are quick takes over those of another.</summary>
    private const int BandsPerThread = 3;

    /// <summary>A playback that one thread would take longer than this for is shared out in bands.</summary>
    private static readonly long BandsBeyondTicks = Stopwatch.Frequency * 7 / 1000;

    private readonly SKPictureRecorder _recorder = new();
    private readonly Thread[] _helpers;
    // Waits that sleep at once: spinning would only take the processor from the machine's other work.
    private readonly Semaphore _start = new(0, int.MaxValue);
    private readonly ManualResetEventSlim _done = new(false, spinCount: 0);
    private SKSurface[] _targets = [];
    private SKRect _bounds;
    private int _bandHeight;
    private int _bandCount;
    private nint _recording;
    private int _nextBand;
    private int _helpersAtWork;
    private volatile bool _isDisposed;

    /// <summary>The ticks that one thread takes for a pixel, as lately measured; the first guess is that of a busy screen.</summary>
    private double _ticksPerPixel = Stopwatch.Frequency * 25e-9;

    /// <param name="threads">The main thread and its helpers, at least one.</param>
    public BandedPlayback(int threads)
    {
        _helpers = new Thread[Math.Max(0, threads - 1)];
        for (var i = 0; i < _helpers.Length; i++)
        {
            var target = i + 1;
            _helpers[i] = new Thread(() => Help(target)) { IsBackground = true, Name = $"Drawing {target}" };
            _helpers[i].Start();
        }
    }

    public int Threads => _helpers.Length + 1;

    /// <summary>What changed in the latest frame.</summary>
    public Damage Damage { get; } = new();

    /// <summary>Whether the latest frame was shared out in bands.</summary>
    public bool WasBanded { get; private set; }

    /// <summary>The pixels played into: rows of <paramref name="info"/>'s width from the top, kept from frame to frame.</summary>
    public void Target(SKImageInfo info, nint pixels)
    {
        foreach (var target in _targets)
        {
            target.Dispose();
        }

        _targets = [.. Enumerable.Range(0, Threads).Select(_ => SKSurface.Create(info, pixels, info.RowBytes))];
        _bounds = SKRect.Create(info.Width, info.Height);
        _bandCount = Math.Min(info.Height, Threads * BandsPerThread);
        _bandHeight = (info.Height + _bandCount - 1) / _bandCount;
        Damage.ChangeAll();
    }

    /// <summary>The canvas that the frame is recorded on, until <see cref="Play"/>.</summary>
    public SKCanvas Record()
    {
        Damage.Begin((int)_bounds.Width, (int)_bounds.Height);
        return _recorder.BeginRecording(_bounds);
    }

    /// <summary>Plays the recording into what has changed, and returns once it is drawn.</summary>
    public void Play()
    {
        _recording = SkiaNative.EndRecording(_recorder.Handle);
        Damage.Finish();
        var pixels = Damage.ChangedPixels;
        WasBanded = _helpers.Length > 0 && pixels * _ticksPerPixel > BandsBeyondTicks;
        if (WasBanded && pixels > 0)
        {
            (_nextBand, _helpersAtWork) = (0, _helpers.Length);
            _done.Reset();
            _start.Release(_helpers.Length);
            PlayBands(0);
            _done.Wait();
        }
        else if (pixels > 0)
        {
            var start = Stopwatch.GetTimestamp();
            var canvas = _targets[0].Canvas;
            canvas.Save();
            canvas.ClipRegion(Damage.Region);
            SkiaNative.DrawPicture(canvas.Handle, _recording, null, 0);
            canvas.Restore();

            // Small parts say little of the whole, with the cost of each step of the recording.
            if (pixels * 8 >= _bounds.Width * _bounds.Height)
            {
                _ticksPerPixel = (0.7 * _ticksPerPixel) + (0.3 * (Stopwatch.GetTimestamp() - start) / pixels);
            }
        }

        SkiaNative.ReleasePicture(_recording);
        _recording = 0;
    }

    public void Dispose()
    {
        _isDisposed = true;
        if (_helpers.Length > 0)
        {
            _start.Release(_helpers.Length);
        }

        foreach (var helper in _helpers)
        {
            helper.Join();
        }

        foreach (var target in _targets)
        {
            target.Dispose();
        }

        _recorder.Dispose();
        _start.Dispose();
        _done.Dispose();
    }

    private void Help(int target)
    {
        while (true)
        {
            _start.WaitOne();
            if (_isDisposed)
            {
                return;
            }

            PlayBands(target);
            if (Interlocked.Decrement(ref _helpersAtWork) == 0)
            {
                _done.Set();
            }
        }
    }

    private void PlayBands(int target)
    {
        var canvas = _targets[target].Canvas;
        for (var band = Interlocked.Increment(ref _nextBand) - 1; band < _bandCount; band = Interlocked.Increment(ref _nextBand) - 1)
        {
            var top = band * _bandHeight;
            var rows = new SKRectI(0, top, (int)_bounds.Right, Math.Min(top + _bandHeight, (int)_bounds.Bottom));
            if (!Damage.Region.Intersects(rows))
            {
                continue;
            }

            canvas.Save();
            canvas.ClipRegion(Damage.Region);
            canvas.ClipRect(rows);
            SkiaNative.DrawPicture(canvas.Handle, _recording, null, 0);
            canvas.Restore();
        }
    }
}
