using System.Diagnostics;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>
/// Draws frames in main memory over the last one: each frame's steps are first looked at to find what has changed since the
/// last (<see cref="Damage"/>), and only the steps that reach it are drawn, clipped to it: on one thread, or where that
/// would take long, recorded and played in bands of rows on several side by side, each clipped to its own. A part's
/// pixels are exactly those that drawing the whole would give. Art that the painter draws straight into the pixels is
/// recorded as a step of its own, which each band draws into its own rows in its place among the others.
/// </summary>
internal sealed unsafe class BandedPlayback : IDisposable
{
    /// <summary>More bands than threads, so that a thread whose bands are quick takes over those of another.</summary>
    private const int BandsPerThread = 3;

    private readonly SKPictureRecorder _recorder = new();
    private SKCanvas _survey = new SKNoDrawCanvas(1, 1);
    private long _started;
    private readonly Thread[] _helpers;
    // Waits that sleep at once: spinning would only take the processor from the machine's other work. The end of the bands
    // is waited for on an object made up front, where an event would make its own lock at its first wait, in whatever frame
    // that came.
    private readonly Semaphore _start = new(0, int.MaxValue);
    private readonly object _doneGate = new();
    private bool _isDone;
    private SKSurface[] _targets = [];
    // Each thread's canvas, by which a step played into it knows the thread, and the rows of the band that the thread is
    // drawing while it draws one. Not thread-static: a thread's first use of a thread-static field can put its storage on
    // the heap, in whatever frame the thread first takes a band.
    private nint[] _canvases = [];
    private SKRectI[] _bandRows = [];
    private SKRect _bounds;
    private PixelRows _pixels;
    private int _bandHeight;
    private int _bandCount;
    private nint _recording;
    private int _nextBand;
    private int _helpersAtWork;
    private long _bandTicks;
    private volatile bool _isDisposed;

    /// <summary>The steps of the recording that draw straight into the pixels, and a drawable for each to stand in it.</summary>
    private DirectStep[] _directSteps = new DirectStep[64];
    private readonly List<DirectStepDrawable> _directDrawables = [];
    private int _directStepCount;

    /// <summary>The areas that those steps are clipped to, where they are not the changed ones.</summary>
    private PixelArea[] _directClips = new PixelArea[256];
    private int _directClipCount;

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

    /// <summary>A playback that one thread would take longer than this for is shared out in bands.</summary>
    public long BandsBeyondTicks { get; set; } = Stopwatch.Frequency * 13 / 1000;

    /// <summary>What changed in the latest frame.</summary>
    public Damage Damage { get; } = new();

    /// <summary>Whether the latest frame was shared out in bands.</summary>
    public bool WasBanded { get; private set; }

    /// <summary>
    /// The pixels that the changes are drawn into; while they are recorded to be played in bands, art is drawn into them by
    /// <see cref="RecordDirect"/>.
    /// </summary>
    public PixelRows? Pixels => _pixels.Address == 0 ? null : _pixels;

    /// <summary>The pixels played into, of the game's own format, kept from frame to frame.</summary>
    public void Target(in PixelRows pixels)
    {
        if (pixels.PixelBytes != 4)
        {
            throw new ArgumentException($"Pixels of {pixels.PixelBytes} bytes are not the game's own", nameof(pixels));
        }

        foreach (var target in _targets)
        {
            target.Dispose();
        }

        var info = SkiaConversions.PixelFormat(pixels.Width, pixels.Height);
        var (address, rowBytes) = (pixels.Address, pixels.RowBytes);
        _targets = [.. Enumerable.Range(0, Threads).Select(_ => SKSurface.Create(info, address, rowBytes))];
        _canvases = [.. _targets.Select(target => target.Canvas.Handle)];
        _bandRows = new SKRectI[Threads];
        _bounds = SKRect.Create(info.Width, info.Height);
        _pixels = pixels;
        _survey.Dispose();
        _survey = new SKNoDrawCanvas(info.Width, info.Height);
        _bandCount = Math.Min(info.Height, Threads * BandsPerThread);
        _bandHeight = (info.Height + _bandCount - 1) / _bandCount;

        // Nothing drawn before is in these pixels to be drawn over, nor to be copied from them.
        Damage.ChangeAll();
    }

    /// <summary>The canvas that draws nothing, on which a frame's steps are first noted in <see cref="Damage"/>.</summary>
    public SKCanvas BeginSurvey()
    {
        Damage.Begin((int)_bounds.Width, (int)_bounds.Height);
        _survey.RestoreToCount(1);
        return _survey;
    }

    /// <summary>
    /// Where to draw what changed, clipped to it, until <see cref="EndChanges"/>: the pixels themselves, or where the frame
    /// would take one thread long, a recording to be played in bands. Null when nothing changed.
    /// </summary>
    public SKCanvas? BeginChanges()
    {
        Damage.Finish();
        var pixels = Damage.ChangedPixels;
        if (pixels == 0)
        {
            return null;
        }

        WasBanded = _helpers.Length > 0 && pixels * _ticksPerPixel > BandsBeyondTicks;
        _started = Stopwatch.GetTimestamp();
        var canvas = WasBanded ? _recorder.BeginRecording(_bounds) : _targets[0].Canvas;
        canvas.Save();
        canvas.ClipRegion(Damage.Region);
        return canvas;
    }

    /// <summary>Returns once what changed is drawn.</summary>
    public void EndChanges()
    {
        if (!WasBanded)
        {
            _targets[0].Canvas.Restore();
            Learn(Stopwatch.GetTimestamp() - _started, Damage.ChangedPixels);
            return;
        }

        // As a drawable, so that the steps that draw into the pixels are drawn as each band plays them.
        _recording = SkiaNative.EndRecordingAsDrawable(_recorder.Handle);
        (_nextBand, _helpersAtWork, _bandTicks) = (0, _helpers.Length, 0);
        _isDone = false;
        _start.Release(_helpers.Length);
        PlayBands(0);
        lock (_doneGate)
        {
            while (!_isDone)
            {
                Monitor.Wait(_doneGate);
            }
        }

        Learn(_bandTicks, Damage.ChangedPixels);
        SkiaNative.ReleaseDrawable(_recording);
        _recording = 0;
        for (var i = 0; i < _directStepCount; i++)
        {
            SkiaNative.ReleaseImage(_directSteps[i].Image);
        }

        (_directStepCount, _directClipCount) = (0, 0);
    }

    /// <summary>
    /// While the changes are recorded to be played in bands, records in its place among them a whole picture drawn straight
    /// into the pixels, as <see cref="DirectSampling.Draw"/> would draw it now, for each band to draw within its own rows.
    /// False, with nothing recorded, where that would draw nothing.
    /// </summary>
    public bool RecordDirect(
        SKCanvas canvas, Picture picture, in PixelRows pixels, ReadOnlySpan<PixelArea> clip, SKRectI within, in SKMatrix matrix,
        SKRect to, int opacity, bool hasSmoothEdges)
    {
        if (!WasBanded || !DirectSampling.Suits(pixels, matrix, to))
        {
            return false;
        }

        // The changed areas stay as they are until the playback; any others are copied, as they may change before it.
        var (clipStart, clipCount) = (-1, clip.Length);
        if (clip != Damage.Changed)
        {
            if (_directClipCount + clip.Length > _directClips.Length)
            {
                Array.Resize(ref _directClips, Math.Max(_directClips.Length * 2, _directClipCount + clip.Length));
            }

            clip.CopyTo(_directClips.AsSpan(_directClipCount));
            (clipStart, _directClipCount) = (_directClipCount, _directClipCount + clip.Length);
        }

        if (_directStepCount == _directSteps.Length)
        {
            Array.Resize(ref _directSteps, _directSteps.Length * 2);
        }

        if (_directStepCount == _directDrawables.Count)
        {
            _directDrawables.Add(new DirectStepDrawable(this, _directStepCount));
        }

        // The picture's pixels are held until the playback is done, whatever becomes of the picture meanwhile.
        var bounds = matrix.MapRect(to);
        _directSteps[_directStepCount] = new DirectStep(
            picture.HoldImage(), pixels, clipStart, clipCount, within, matrix, to, opacity, hasSmoothEdges,
            SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), within));
        SkiaNative.DrawDrawable(canvas.Handle, _directDrawables[_directStepCount++].Handle, null);
        return true;
    }

    /// <summary>Draws a step that draws into the pixels within the rows of the band that is played into the canvas.</summary>
    private void PlayDirect(int index, nint canvas)
    {
        ref readonly var step = ref _directSteps[index];
        var thread = _canvases.AsSpan().IndexOf(canvas);
        var rows = thread < 0 ? SKRectI.Empty : _bandRows[thread];
        if (rows.IsEmpty || !step.Reach.IntersectsWith(rows))
        {
            return;
        }

        var clip = step.ClipStart < 0 ? Damage.Changed : _directClips.AsSpan(step.ClipStart, step.ClipCount);
        DirectSampling.Draw(
            _pixels, step.Pixels, clip, SKRectI.Intersect(step.Within, rows), step.Matrix, step.To, step.Opacity,
            step.HasSmoothEdges);
    }

    /// <summary>Small parts say little of the whole, with the cost of each step of the recording.</summary>
    private void Learn(long ticks, long pixels)
    {
        if (pixels * 8 >= _bounds.Width * _bounds.Height)
        {
            _ticksPerPixel = (0.7 * _ticksPerPixel) + (0.3 * ticks / pixels);
        }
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

        foreach (var drawable in _directDrawables)
        {
            drawable.Dispose();
        }

        _recorder.Dispose();
        _survey.Dispose();
        _start.Dispose();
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
                lock (_doneGate)
                {
                    _isDone = true;
                    Monitor.Pulse(_doneGate);
                }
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

            var start = Stopwatch.GetTimestamp();
            canvas.Save();
            canvas.ClipRegion(Damage.Region);
            canvas.ClipRect(rows);
            _bandRows[target] = rows;
            SkiaNative.PlayDrawable(_recording, canvas.Handle, null);
            _bandRows[target] = SKRectI.Empty;
            canvas.Restore();
            Interlocked.Add(ref _bandTicks, Stopwatch.GetTimestamp() - start);
        }
    }

    /// <summary>What <see cref="DirectSampling.Draw"/> is given, held for a band to draw; <see cref="Reach"/> bounds it.</summary>
    private readonly record struct DirectStep(
        nint Image, PixelRows Pixels, int ClipStart, int ClipCount, SKRectI Within, SKMatrix Matrix, SKRect To, int Opacity,
        bool HasSmoothEdges, SKRectI Reach);

    /// <summary>Stands in a recording for a step that draws into the pixels, and draws it as a band plays it.</summary>
    private sealed class DirectStepDrawable(BandedPlayback playback, int index) : SKDrawable
    {
        protected override void OnDraw(SKCanvas canvas) => playback.PlayDirect(index, canvas.Handle);

        protected override SKRect OnGetBounds() => playback._directSteps[index].Reach;
    }
}
