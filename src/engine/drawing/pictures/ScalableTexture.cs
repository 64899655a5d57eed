using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>A drawing, rasterised when it is first shown at the resolution that its size on screen needs.</summary>
internal abstract class ScalableTexture(int width, int height) : Texture(width, height)
{
    /// <summary>Scenery of more square units than this stands still and is too costly to oversample.</summary>
    private const float LargeArea = 400 * 400;

    private const float MostScreensOfPixels = 3;
    private const int LongestSide = 4096;

    private readonly List<Slot> _slots = [];
    private float _displayScale;

    private bool IsLarge => Width * Height > LargeArea;

    /// <summary>Whether even one picture takes long enough to hold up a frame: it is then made on another thread.</summary>
    protected virtual bool DrawsSlowly => false;

    public override void Release() => ReleasePictures();

    internal override Picture PictureFor(Vector2 shownSize)
    {
        var slot = SlotFor(shownSize);
        if (slot.Underway is { } underway)
        {
            slot.Take(underway.GetAwaiter().GetResult());
        }

        if (slot.Picture.IsEmpty)
        {
            var (columns, rows) = PixelsOf(slot.Step);
            using var surface = SKSurface.Create(SkiaConversions.PixelFormat(columns, rows));
            Draw(surface.Canvas, columns, rows);
            slot.Take(Finished(surface, columns, rows));
        }

        return slot.Picture;
    }

    /// <summary>
    /// A small drawing that is new is left out until its picture is ready; one that was drawn at another size shows that
    /// picture meanwhile. Scenery that has no picture yet is always drawn at once.
    /// </summary>
    internal override Picture? PictureSoon(Vector2 shownSize, Func<bool> hasTime, bool takesFinished = true)
    {
        var slot = SlotFor(shownSize);
        if (takesFinished && slot.Underway is { IsCompleted: true } done)
        {
            slot.Take(done.GetAwaiter().GetResult());
        }

        if (!slot.Picture.IsEmpty)
        {
            return slot.Picture;
        }

        var standIn = StandInFor(slot.Step);
        if (standIn is null && IsLarge && slot.Underway is null)
        {
            return PictureFor(shownSize);
        }

        if (slot.Underway is not null || !hasTime())
        {
            return standIn;
        }

        if (!DrawsSlowly)
        {
            return PictureFor(shownSize);
        }

        slot.Underway = Recorded(slot.Step);
        return standIn;
    }

    protected abstract void Draw(SKCanvas canvas, int columns, int rows);

    /// <summary>Records the drawing here, where the scene may be read, and plays it into pixels on another thread.</summary>
    private Task<Pixels> Recorded(Vector2 step)
    {
        var (columns, rows) = PixelsOf(step);
        using var recorder = new SKPictureRecorder();
        Draw(recorder.BeginRecording(SKRect.Create(columns, rows)), columns, rows);
        var drawing = recorder.EndRecording();
        return Task.Run(() => Played(drawing, columns, rows));
    }

    private static Pixels Played(SKPicture drawing, int columns, int rows)
    {
        using (drawing)
        {
            using var surface = SKSurface.Create(SkiaConversions.PixelFormat(columns, rows));
            surface.Canvas.DrawPicture(drawing);
            return Finished(surface, columns, rows);
        }
    }

    private static Pixels Finished(SKSurface surface, int columns, int rows)
    {
        using var drawn = surface.PeekPixels();
        var hasClearRim = HasClearRim(PixelRows.Of(drawn));
        return new Pixels(SkiaNative.Snapshot(surface.Handle), columns, rows, hasClearRim);
    }

    private static bool HasClearRim(in PixelRows pixels)
    {
        const uint Faint = 0x10ffffff;
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = pixels.Pixels(pixels.Bounds, y);
            var isEdge = y == 0 || y == pixels.Height - 1;
            if (row[0] > Faint || row[^1] > Faint || (isEdge && row.ContainsAnyExceptInRange(0u, Faint)))
            {
                return false;
            }
        }

        return true;
    }

    private Slot SlotFor(Vector2 shownSize)
    {
        if (_displayScale != Display.Scale)
        {
            _displayScale = Display.Scale;
            ReleasePictures();
        }

        var step = StepFor(shownSize / (Size * _displayScale));
        foreach (var slot in _slots)
        {
            if (slot.Step == step)
            {
                return slot;
            }
        }

        _slots.Add(new Slot(step));
        return _slots[^1];
    }

    private Vector2 StepFor(Vector2 magnification)
    {
        var step = new Vector2(Detail.Step(magnification.X), Detail.Step(magnification.Y));
        var larger = Math.Max(step.X, step.Y);
        if (larger <= 2 * Math.Min(step.X, step.Y))
        {
            step = new Vector2(larger);
        }

        while (step.X * Width * step.Y * Height > MostScreensOfPixels * Screen.Width * Screen.Height)
        {
            step /= 2;
        }

        return step;
    }

    private (int Columns, int Rows) PixelsOf(Vector2 step)
    {
        var size = Size * step;
        var pixels = size * _displayScale * (size.X * size.Y > LargeArea ? 1 : Detail.Oversampling);
        return (Math.Clamp((int)MathF.Round(pixels.X), 1, LongestSide), Math.Clamp((int)MathF.Round(pixels.Y), 1, LongestSide));
    }

    /// <summary>The picture at the size nearest to a step, of those that are ready.</summary>
    private Picture? StandInFor(Vector2 step)
    {
        Picture? nearest = null;
        var leastDistance = float.MaxValue;
        foreach (var slot in _slots)
        {
            var distance = Math.Abs(MathF.Log2(slot.Step.X * slot.Step.Y / (step.X * step.Y)));
            if (!slot.Picture.IsEmpty && distance < leastDistance)
            {
                (nearest, leastDistance) = (slot.Picture, distance);
            }
        }

        return nearest;
    }

    private void ReleasePictures()
    {
        foreach (var slot in _slots)
        {
            slot.Abandon();
            slot.Picture.Release();
        }
    }

    /// <summary>The pixels of one resolution, and those that are being made for it.</summary>
    private sealed class Slot(Vector2 step)
    {
        public Vector2 Step { get; } = step;
        public Picture Picture { get; } = new();
        public Task<Pixels>? Underway { get; set; }

        public void Take(Pixels pixels)
        {
            Underway = null;
            Picture.Hold(pixels.Image, pixels.Columns, pixels.Rows);
            Picture.HasClearRim = pixels.HasClearRim;
        }

        /// <summary>Lets pixels that are being made be freed as soon as they are done.</summary>
        public void Abandon()
        {
            Underway?.ContinueWith(
                done => SkiaNative.ReleaseImage(done.Result.Image), TaskContinuationOptions.OnlyOnRanToCompletion);
            Underway = null;
        }
    }

    private readonly record struct Pixels(nint Image, int Columns, int Rows, bool HasClearRim);
}
