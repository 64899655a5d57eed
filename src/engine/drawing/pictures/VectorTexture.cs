/*
 * Parses the SVG text on first drawing, keeps the result as a Skia picture and scales it to the
 * pixel grid asked for; Release drops the picture but not the text, so a later draw parses again.
 */
using SkiaSharp;
using Svg.Skia;

namespace Dudedu.Engine.Drawing;

/// <summary>An SVG drawing.</summary>
internal sealed class VectorTexture(string svg, int width, int height) : ScalableTexture(width, height)
{
    private SKPicture? _drawing;

    public override void Release()
    {
        base.Release();
        _drawing?.Dispose();
        _drawing = null;
    }

    protected override void Draw(SKCanvas canvas, int columns, int rows)
    {
        // A failed parse gives an empty recording, not null, so nothing is drawn and the error is
        // not logged again until Release.
        if ((_drawing ??= Parse()) is { CullRect.IsEmpty: false } drawing)
        {
            canvas.Scale(columns / drawing.CullRect.Width, rows / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }
    }

    /// <summary>Keeps only the drawing commands: the document that they come from is many times their size.</summary>
    private SKPicture Parse()
    {
        using var document = new SKSvg();
        try
        {
            document.FromSvg(svg);
        }
        catch (Exception error)
        {
            Log.Error($"[Art] {Name} cannot be drawn: {error.Message}");
        }

        // Replayed into a separate recording because disposing the document also disposes its
        // picture.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(document.Picture?.CullRect ?? SKRect.Empty);
        if (document.Picture is { } drawing)
        {
            canvas.DrawPicture(drawing);
        }

        return recorder.EndRecording();
    }
}
