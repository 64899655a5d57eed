using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>A drawing, rasterised when it is first shown at the resolution that its size on screen needs.</summary>
internal abstract class ScalableTexture(int width, int height) : Texture(width, height)
{
    /// <summary>Scenery of more square units than this stands still and is too costly to oversample.</summary>
    private const float LargeArea = 400 * 400;

    private const float MostScreensOfPixels = 3;
    private const int LongestSide = 4096;

    private readonly List<(Vector2 Step, Picture Picture)> _pictures = [];
    private float _displayScale;
    private bool _wasDrawn;

    internal override bool IsCostlyDetail => !_wasDrawn && Width * Height <= LargeArea;

    public override void Release()
    {
        ReleasePictures();
        _wasDrawn = false;
    }

    internal override Picture PictureFor(Vector2 shownSize)
    {
        if (_displayScale != Display.Scale)
        {
            _displayScale = Display.Scale;
            ReleasePictures();
        }

        var step = StepFor(shownSize / (Size * _displayScale));
        var picture = SlotFor(step);
        if (picture.IsEmpty)
        {
            _wasDrawn = true;
            var size = Size * step;
            Rasterise(picture, size * _displayScale * (size.X * size.Y > LargeArea ? 1 : Detail.Oversampling));
        }

        return picture;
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

    private Picture SlotFor(Vector2 step)
    {
        foreach (var slot in _pictures)
        {
            if (slot.Step == step)
            {
                return slot.Picture;
            }
        }

        _pictures.Add((step, new Picture()));
        return _pictures[^1].Picture;
    }

    protected abstract void Draw(SKCanvas canvas, int columns, int rows);

    private void Rasterise(Picture picture, Vector2 pixels)
    {
        var columns = Math.Clamp((int)MathF.Round(pixels.X), 1, LongestSide);
        var rows = Math.Clamp((int)MathF.Round(pixels.Y), 1, LongestSide);
        using var surface = SKSurface.Create(SkiaConversions.PixelFormat(columns, rows));
        Draw(surface.Canvas, columns, rows);
        using var drawn = surface.PeekPixels();
        picture.HasClearRim = HasClearRim(drawn.GetPixelSpan<uint>(), columns);
        picture.Hold(SkiaNative.Snapshot(surface.Handle), columns, rows);
    }

    private static bool HasClearRim(ReadOnlySpan<uint> argb, int columns)
    {
        const uint Faint = 0x10ffffff;
        for (var rest = argb; !rest.IsEmpty; rest = rest[columns..])
        {
            if (rest[0] > Faint || rest[columns - 1] > Faint)
            {
                return false;
            }
        }

        return !argb[..columns].ContainsAnyExceptInRange(0u, Faint) && !argb[^columns..].ContainsAnyExceptInRange(0u, Faint);
    }

    private void ReleasePictures()
    {
        foreach (var slot in _pictures)
        {
            slot.Picture.Release();
        }
    }
}
