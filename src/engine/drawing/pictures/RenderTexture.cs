using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>A texture that cameras and blits draw into. It lives in main memory, so it works with or without OpenGL.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private static readonly Painter Painter = new();
    private static readonly Mesh Quad = new();

    private readonly Picture _picture = new();
    private SKSurface? _surface;

    private SKSurface Surface => _surface ??= SKSurface.Create(SkiaConversions.PixelFormat(Width, Height));

    /// <summary>Replaces the contents by the source, stretched to fit and drawn with one pass of the material.</summary>
    public void Blit(Texture source, Material? material = null, int pass = 0)
    {
        if (ReferenceEquals(source, this))
        {
            var copy = ReadBack();
            Blit(copy, material, pass);
            copy.Release();
            return;
        }

        var canvas = BeginDrawing();
        canvas.Clear();
        if (material?.Shader.Describe(material, pass).Blur is { } sigma && sigma != Vector2.Zero)
        {
            DrawBlurred(canvas, source, sigma, material.HasKeyword(Shader.BlurInLinearLight));
            return;
        }

        Quad.Clear();
        Quad.AddRect(new Rect(Vector2.Zero, Size), new Rect(0, 0, 1, 1), Color.White);
        Painter.Begin(canvas, new Matrix3x2(1, 0, 0, -1, 0, Height));
        Painter.Draw(Quad, Matrix4x4.Identity, source, material, 1);
    }

    /// <summary>
    /// Replaces the contents by the source, stretched to fit and blurred by a Gaussian of the given standard deviation in
    /// pixels each way. Blurs in turn add up to one whose variance is the sum of theirs, which this draws at once.
    /// </summary>
    public void BlitBlurred(Texture source, Vector2 sigma, bool inLinearLight)
    {
        var canvas = BeginDrawing();
        canvas.Clear();
        DrawBlurred(canvas, source, sigma, inLinearLight);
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

    private void DrawBlurred(SKCanvas canvas, Texture source, Vector2 sigma, bool inLinearLight)
    {
        var whole = SKRect.Create(Width, Height);
        using var toLinear = inLinearLight ? SKImageFilter.CreateColorFilter(SKColorFilter.CreateSrgbToLinearGamma()) : null;
        using var blur = SKImageFilter.CreateBlur(sigma.X, sigma.Y, SKShaderTileMode.Clamp, toLinear, whole);
        using var toGamma = inLinearLight ? SKImageFilter.CreateColorFilter(SKColorFilter.CreateLinearToSrgbGamma(), blur) : null;
        using var paint = new SKPaint { ImageFilter = toGamma ?? blur };
        var picture = source.PictureFor(Size);
        picture.Draw(canvas, SKRect.Create(picture.Width, picture.Height), whole, source.Sampling, paint);
    }
}
