using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>
/// Draws a frame in main memory on several threads: the frame is recorded, and the recording is then played into bands of
/// rows side by side, each clipped to its own. A band's pixels are exactly those that drawing the whole would give.
/// </summary>
internal sealed unsafe class BandedPlayback : IDisposable
{
    /// <summary>More bands than threads, so that a thread whose bands are quick takes over those of another.</summary>
    private const int BandsPerThread = 3;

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

    /// <param name="threads">The main thread and its helpers, at least two.</param>
    public BandedPlayback(int threads)
    {
        _helpers = new Thread[threads - 1];
        for (var i = 0; i < _helpers.Length; i++)
        {
            var target = i + 1;
            _helpers[i] = new Thread(() => Help(target)) { IsBackground = true, Name = $"Drawing {target}" };
            _helpers[i].Start();
        }
    }

    public int Threads => _helpers.Length + 1;

    /// <summary>The pixels played into: rows of <paramref name="info"/>'s width from the top.</summary>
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
    }

    /// <summary>The canvas that the frame is recorded on, until <see cref="Play"/>.</summary>
    public SKCanvas Record() => _recorder.BeginRecording(_bounds);

    /// <summary>Plays the recording into the pixels, and returns once every band is drawn.</summary>
    public void Play()
    {
        _recording = SkiaNative.EndRecording(_recorder.Handle);
        (_nextBand, _helpersAtWork) = (0, _helpers.Length);
        _done.Reset();
        _start.Release(_helpers.Length);
        PlayBands(0);
        _done.Wait();
        SkiaNative.ReleasePicture(_recording);
        _recording = 0;
    }

    public void Dispose()
    {
        _isDisposed = true;
        _start.Release(_helpers.Length);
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
            canvas.Save();
            canvas.ClipRect(new SKRect(0, top, _bounds.Right, Math.Min(top + _bandHeight, _bounds.Bottom)));
            SkiaNative.DrawPicture(canvas.Handle, _recording, null, 0);
            canvas.Restore();
        }
    }
}
