using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>A texture whose pixels can be read and written; pixel (0, 0) is at the bottom left.</summary>
public sealed class PixelTexture : Texture
{
    /// <summary>Keeps a small downloaded file from unpacking into gigabytes.</summary>
    private const long MostDecodedPixels = 4096 * 4096;

    private readonly Picture _picture = new();
    private SKBitmap _bitmap;

    /// <summary>The bitmap's pixels, which stay where they are as long as it does.</summary>
    private PixelRows _pixels;

    /// <summary>A transparent texture.</summary>
    public PixelTexture(int width, int height)
        : this(new SKBitmap(SkiaConversions.PixelFormat(width, height).WithAlphaType(SKAlphaType.Unpremul))) =>
        _bitmap.Erase(SKColors.Empty);

    internal PixelTexture(SKBitmap bitmap) : base(bitmap.Width, bitmap.Height) =>
        (_bitmap, _pixels) = (bitmap, PixelRows.Of(bitmap));

    internal override SKSamplingOptions Sampling => new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>A texture coloured by a function of each pixel's texture coordinates.</summary>
    public static PixelTexture Painted(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new PixelTexture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, colorAt(new Vector2(x + 0.5f, y + 0.5f) / texture.Size));
            }
        }

        return texture;
    }

    /// <summary>Reads a PNG or JPEG file; null when the bytes are no picture.</summary>
    public static PixelTexture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostDecodedPixels)
        {
            return null;
        }

        var bitmap = SKBitmap.Decode(codec, SkiaConversions.PixelFormat(codec.Info.Width, codec.Info.Height));
        return bitmap is null ? null : new PixelTexture(bitmap);
    }

    /// <summary>Outside the texture, the nearest pixel.</summary>
    public Color GetPixel(int x, int y) =>
        _bitmap.GetPixel(Math.Clamp(x, 0, Width - 1), Height - 1 - Math.Clamp(y, 0, Height - 1)).ToColor();

    /// <summary>Outside the texture, nothing.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var row = _pixels.Height - 1 - y;
        if (_pixels.Clip(new PixelArea(x, row, 1, 1)) is not { Width: 1 } pixel)
        {
            return;
        }

        var value = color.ToSkia();
        var isPremultiplied = _bitmap.AlphaType == SKAlphaType.Premul;
        _pixels.Pixels(pixel, row)[0] = isPremultiplied ? (uint)SKPMColor.PreMultiply(value) : (uint)value;
        _picture.Release();
    }

    /// <summary>Takes the size and the pixels of another texture.</summary>
    public void CopyFrom(Texture source)
    {
        var copy = source.ReadBack();
        _bitmap.Dispose();
        (_bitmap, _pixels, Width, Height) = (copy._bitmap, copy._pixels, copy.Width, copy.Height);
        _picture.Release();
    }

    public byte[] EncodePng()
    {
        using var file = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    public override void Release() => _picture.Release();

    internal override Picture PictureFor(Vector2 shownSize)
    {
        if (_picture.IsEmpty)
        {
            using var pixels = _bitmap.PeekPixels();
            _picture.Hold(SkiaNative.CopyImage(pixels.Handle), Width, Height);
        }

        return _picture;
    }
}
