using SkiaSharp;
using Svg.Skia;

namespace Dudedu.Engine.Drawing;

/// <summary>An SVG drawing.</summary>
internal sealed class VectorTexture(string svg, int width, int height) : ScalableTexture(width, height)
{
    private SKSvg? _drawing;

    public override void Release()
    {
        base.Release();
        _drawing?.Dispose();
        _drawing = null;
    }

    protected override void Draw(SKCanvas canvas, int columns, int rows)
    {
        if ((_drawing ??= Parse()).Picture is { } drawing)
        {
            canvas.Scale(columns / drawing.CullRect.Width, rows / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }
    }

    private SKSvg Parse()
    {
        var drawing = new SKSvg();
        try
        {
            drawing.FromSvg(svg);
        }
        catch (Exception error)
        {
            Log.Error($"[Art] {Name} cannot be drawn: {error.Message}");
        }

        return drawing;
    }
}
