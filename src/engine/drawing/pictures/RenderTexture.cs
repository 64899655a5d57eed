using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>A texture that cameras and blits draw into. It lives in main memory, so it works with or without OpenGL.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private readonly Picture _picture = new();
    private SKSurface? _surface;

    private SKSurface Surface => _surface ??= SKSurface.Create(SkiaConversions.PixelFormat(Width, Height));

    /// <summary>Replaces the contents by the source, stretched to fit and drawn with one pass of the material.</summary>
    public void Blit(Texture source, Material? material = null, int pass = 0)
    {
        var copy = ReferenceEquals(source, this) ? ReadBack() : null;
        var canvas = BeginDrawing();
        canvas.Clear();
        Painter.Blit(canvas, Size, copy ?? source, material, pass);
        copy?.Release();
    }

    public void Clear(Color color) => BeginDrawing().Clear(color.ToSkia());

    /// <summary>Frees the pixels; the texture is transparent afterwards.</summary>
    public override void Release()
    {
        _picture.Release();
        _surface?.Dispose();
        _surface = null;
    }

    internal SKCanvas BeginDrawing()
    {
        _picture.Release();
        return Surface.Canvas;
    }

    internal override Picture PictureFor(Vector2 shownSize)
    {
        if (_picture.IsEmpty)
        {
            _picture.Hold(SkiaNative.Snapshot(Surface.Handle), Width, Height);
        }

        return _picture;
    }
}
