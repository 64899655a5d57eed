using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Anything that can be drawn on a mesh: vector art, pixels or the picture of a camera.</summary>
public abstract class Texture
{
    private static PixelTexture? _white;

    private protected Texture(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    public static Texture White => _white ??= PixelTexture.Painted(1, 1, _ => Color.White);

    public string Name { get; set; } = "";

    /// <summary>In pixels; for vector art, in the units of its drawing.</summary>
    public int Width { get; private protected set; }

    public int Height { get; private protected set; }
    public Vector2 Size => new(Width, Height);
    public TextureWrap Wrap { get; set; }

    internal virtual SKSamplingOptions Sampling => new(SKFilterMode.Linear);

    /// <summary>Frees the memory held for drawing; the texture is made ready again if it is drawn again.</summary>
    public abstract void Release();

    /// <summary>A copy whose pixels can be read.</summary>
    public PixelTexture ReadBack()
    {
        var bitmap = new SKBitmap(SkiaConversions.PixelFormat(Width, Height));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        var picture = PictureFor(Size);
        picture.Draw(canvas, SKRect.Create(picture.Width, picture.Height), SKRect.Create(Width, Height), Sampling, paint);
        return new PixelTexture(bitmap);
    }

    public override string ToString() => Name;

    /// <summary>The pixels to use when the whole texture would cover this many pixels of the target.</summary>
    internal abstract Picture PictureFor(Vector2 shownSize);

    /// <summary>The same, when new art may arrive a few frames late: nothing, or pixels of another size, until it is ready.</summary>
    /// <param name="hasTime">Asked before new pixels are made; false once the frame has spent its share of time on them.</param>
    /// <param name="takesFinished">Whether pixels made aside that are ready now are taken: not while a frame is drawn after it
    /// was looked over, which must draw the art that the look found.</param>
    internal virtual Picture? PictureSoon(Vector2 shownSize, Func<bool> hasTime, bool takesFinished = true) => PictureFor(shownSize);
}

/// <summary>What a texture shows outside the coordinates 0 to 1.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
