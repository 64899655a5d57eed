using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Pixels ready to be drawn. They can always be made again, so those that go unused for a while are dropped.</summary>
internal sealed unsafe class Picture
{
    private const int IdleDrawsBeforeRelease = 3600;
    private const int DrawsBetweenSweeps = 120;

    private static readonly List<Picture> Held = [];
    private static int _drawCount;

    private nint _image;
    private int _lastUse;
    private bool _isListed;

    public static long HeldBytes => Held.Sum(picture => picture.IsEmpty ? 0 : 4L * picture.Width * picture.Height);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsEmpty => _image == 0;

    /// <summary>Known to be transparent all round, so that the edges of its quad need no smoothing.</summary>
    public bool HasClearRim { get; set; }

    /// <summary>Stands for the contents of the atlas that has a copy of these pixels.</summary>
    public object? AtlasFilling { get; set; }

    public Vector2 AtlasCorner { get; set; }
    public int DrawsOutsideAtlas { get; set; }

    /// <summary>Counts one drawing of the screen.</summary>
    public static void Age()
    {
        if (++_drawCount % DrawsBetweenSweeps == 0)
        {
            ReleaseIdle(IdleDrawsBeforeRelease);
        }
    }

    public static void ReleaseIdle(int idleDraws)
    {
        for (var i = Held.Count - 1; i >= 0; i--)
        {
            var picture = Held[i];
            if (picture.IsEmpty || _drawCount - picture._lastUse >= idleDraws)
            {
                picture.Release();
                picture._isListed = false;
                Held[i] = Held[^1];
                Held.RemoveAt(Held.Count - 1);
            }
        }
    }

    /// <summary>Takes over a native image.</summary>
    public void Hold(nint image, int width, int height)
    {
        Release();
        (_image, Width, Height, _lastUse) = (image, width, height, _drawCount);
        if (!_isListed)
        {
            _isListed = true;
            Held.Add(this);
        }
    }

    public void MarkUsed() => _lastUse = _drawCount;

    public void Release()
    {
        if (_image != 0)
        {
            SkiaNative.ReleaseImage(_image);
            (_image, AtlasFilling, DrawsOutsideAtlas) = (0, null, 0);
        }
    }

    public void Draw(SKCanvas canvas, SKRect from, SKRect to, SKSamplingOptions sampling, SKPaint paint)
    {
        MarkUsed();
        SkiaNative.DrawImage(canvas.Handle, _image, &from, &to, &sampling, paint.Handle);
    }

    /// <summary>A shader that is sampled by texture coordinates (0 to 1, y up); the caller releases it.</summary>
    public nint MakeShader(TextureWrap wrap, SKSamplingOptions sampling, TextureTiling tiling)
    {
        var (scale, offset) = tiling;
        var pixelsToUv = new SKMatrix(
            1f / (Width * scale.X), 0, -offset.X / scale.X, 0, -1f / (Height * scale.Y), (1 - offset.Y) / scale.Y, 0, 0, 1);
        return MakeShader(wrap, sampling, pixelsToUv);
    }

    public nint MakeShader(TextureWrap wrap, SKSamplingOptions sampling, SKMatrix placement)
    {
        MarkUsed();
        var tile = wrap == TextureWrap.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        return SkiaNative.MakeImageShader(_image, tile, tile, &sampling, &placement);
    }
}
