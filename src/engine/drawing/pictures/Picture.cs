using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Pixels ready to be drawn. They can always be made again, so those that go unused for a while are dropped.</summary>
internal sealed unsafe class Picture
{
    /// <summary>In the time that frames cover, so that a slow or sparse rate of drawing keeps pictures no longer.</summary>
    private const double IdleSecondsBeforeRelease = 60;

    private const int DrawsBetweenSweeps = 120;

    /// <summary>How long the parts of flat pictures are kept once no more are being made, for the next that shares them.</summary>
    private const int DrawsToKeepParts = 30;

    private static readonly List<Picture> Held = [];
    private static readonly List<Picture> Parts = [];

    /// <summary>Where <see cref="ReleaseTexture"/> looks at the pixels, kept so that it allocates nothing.</summary>
    private static readonly SKPixmap Peeked = new();

    private static long _lastId;
    private static int _drawCount;
    private static int _flattening;
    private static int _lastFlattening;
    private static double _now;

    private nint _image;

    /// <summary>The image whose pixels <see cref="_pixels"/> are, if they were looked up for it.</summary>
    private nint _peekedImage;
    private PixelRows _pixels;
    private double _lastUse;
    private bool _isListed;
    private bool _isShown;
    private bool _isPart;
    private int _opacity;

    /// <summary>For each row, where its longest run of opaque pixels begins and ends; kept for the next pixels held.</summary>
    private int[] _opaqueRuns = [];
    private bool _hasOpaqueRuns;

    /// <summary>The size of the pictures let go of since this was last set to zero.</summary>
    public static long ReleasedBytes { get; set; }

    public static long HeldBytes => Held.Sum(picture => picture.IsEmpty ? 0 : 4L * picture.Width * picture.Height);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsEmpty => _image == 0;

    /// <summary>Tells these pixels from any others that a picture has held.</summary>
    public long Id { get; private set; }

    /// <summary>Whether every pixel is opaque: looked at once for each set of pixels, when first asked.</summary>
    public bool IsOpaque
    {
        get
        {
            if (_opacity == 0)
            {
                _opacity = HasOnlyOpaquePixels() ? 1 : -1;
            }

            return _opacity > 0;
        }
    }

    /// <summary>
    /// A rectangle of opaque pixels within the area, as large as is quickly found (as wide as the area or as tall), or an
    /// empty one. The pixels are looked at once for each set, when first asked.
    /// </summary>
    public SKRectI OpaquePart(SKRectI area)
    {
        var (left, top) = (Math.Max(0, area.Left), Math.Max(0, area.Top));
        var (right, bottom) = (Math.Min(Width, area.Right), Math.Min(Height, area.Bottom));
        if (_image == 0 || left >= right || top >= bottom)
        {
            return SKRectI.Empty;
        }

        if (!_hasOpaqueRuns)
        {
            FindOpaqueRuns();
        }

        // The columns that are opaque in every row, and the longest stretch of rows that are opaque all across.
        var (first, last) = (left, right);
        var (rows, longest, longestEnd) = (0, 0, 0);
        for (var y = top; y < bottom; y++)
        {
            var (start, end) = (_opaqueRuns[2 * y], _opaqueRuns[(2 * y) + 1]);
            (first, last) = (Math.Max(first, start), Math.Min(last, end));
            rows = start <= left && end >= right ? rows + 1 : 0;
            (longest, longestEnd) = rows > longest ? (rows, y + 1) : (longest, longestEnd);
        }

        var columns = first < last ? new SKRectI(first, top, last, bottom) : SKRectI.Empty;
        var across = longest > 0 ? new SKRectI(left, longestEnd - longest, right, longestEnd) : SKRectI.Empty;
        return (long)columns.Width * columns.Height >= (long)across.Width * across.Height ? columns : across;
    }

    /// <summary>Known to be transparent all round, so that the edges of its quad need no smoothing.</summary>
    public bool HasClearRim { get; set; }

    /// <summary>Stands for the contents of the atlas that has a copy of these pixels.</summary>
    public object? AtlasFilling { get; set; }

    public Vector2 AtlasCorner { get; set; }
    public int DrawsOutsideAtlas { get; set; }

    /// <summary>Counts one drawing of the screen.</summary>
    public static void Age()
    {
        _now = Time.UnscaledNow;
        if (++_drawCount % DrawsBetweenSweeps == 0)
        {
            ReleaseIdle(IdleSecondsBeforeRelease);
        }

        if (Parts.Count > 0 && _flattening == 0 && _drawCount - _lastFlattening >= DrawsToKeepParts)
        {
            ReleaseParts();
        }
    }

    /// <summary>
    /// Until the matching <see cref="EndFlattening"/>, pictures are drawn into the picture of a tree instead of onto the screen.
    /// The tree's drawing keeps what it needs of them, so those that are never shown by themselves are let go soon after.
    /// </summary>
    public static void BeginFlattening() => _flattening++;

    public static void EndFlattening() => (_flattening, _lastFlattening) = (_flattening - 1, _drawCount);

    /// <summary>Lets go of every picture, as when the game stops.</summary>
    public static void ReleaseAll()
    {
        ReleaseIdle(0);
        ReleaseParts();
        (_now, _flattening, ReleasedBytes) = (0, 0, 0);
    }

    private static void ReleaseIdle(double idleSeconds)
    {
        for (var i = Held.Count - 1; i >= 0; i--)
        {
            var picture = Held[i];
            if (picture.IsEmpty || _now - picture._lastUse >= idleSeconds)
            {
                picture.Release();
                picture._isListed = false;
                Held[i] = Held[^1];
                Held.RemoveAt(Held.Count - 1);
            }
        }
    }

    private static void ReleaseParts()
    {
        foreach (var part in Parts)
        {
            part._isPart = false;
            if (!part._isShown)
            {
                part.Release();
            }
        }

        Parts.Clear();
    }

    /// <summary>Takes over a native image.</summary>
    public void Hold(nint image, int width, int height)
    {
        ReleaseImage();
        (_image, Width, Height, _isShown, _opacity, Id) = (image, width, height, false, 0, ++_lastId);
        _peekedImage = 0;
        _hasOpaqueRuns = false;
        MarkUsed();
        if (!_isListed)
        {
            _isListed = true;
            Held.Add(this);
        }
    }

    public void MarkUsed()
    {
        _lastUse = _now;
        if (_flattening == 0)
        {
            _isShown = true;
        }
        else if (!_isShown && !_isPart)
        {
            _isPart = true;
            Parts.Add(this);
        }
    }

    public void Release()
    {
        if (_image != 0)
        {
            ReleasedBytes += 4L * Width * Height;
            ReleaseImage();
        }
    }

    private void ReleaseImage()
    {
        if (_image != 0)
        {
            SkiaNative.ReleaseImage(_image);
            (_image, AtlasFilling, DrawsOutsideAtlas, _peekedImage, _pixels) = (0, null, 0, 0, default);
        }
    }

    /// <summary>
    /// Lets go of the texture that drawing these pixels on OpenGL made of them, as once they are copied into the atlas. Skia
    /// keys that texture to the image, so the pixels move to an image of their own and the old one goes with its texture.
    /// </summary>
    public void ReleaseTexture()
    {
        if (_image != 0 && SkiaNative.PeekPixels(_image, Peeked.Handle) && SkiaNative.CopyImage(Peeked.Handle) is not 0 and var copy)
        {
            SkiaNative.ReleaseImage(_image);
            (_image, _peekedImage) = (copy, 0);
        }

        Peeked.Reset();
    }

    private bool HasOnlyOpaquePixels()
    {
        var (pixels, color, alpha) = PeekImage();
        if (pixels.PixelBytes != 4 || (alpha != SKAlphaType.Opaque && color is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)))
        {
            return false;
        }

        for (var y = 0; alpha != SKAlphaType.Opaque && y < pixels.Height; y++)
        {
            if (pixels.Pixels(pixels.Bounds, y).ContainsAnyInRange(0u, 0xfeffffffu))
            {
                return false;
            }
        }

        return true;
    }

    private void FindOpaqueRuns()
    {
        if (_opaqueRuns.Length < 2 * Height)
        {
            _opaqueRuns = new int[2 * Height];
        }

        _opaqueRuns.AsSpan().Clear();
        _hasOpaqueRuns = true;
        var (pixels, color, alpha) = PeekImage();
        if (pixels.PixelBytes != 4 || pixels.Width != Width || pixels.Height != Height
            || (alpha != SKAlphaType.Opaque && color is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)))
        {
            return;
        }

        for (var y = 0; y < Height; y++)
        {
            if (alpha == SKAlphaType.Opaque)
            {
                (_opaqueRuns[2 * y], _opaqueRuns[(2 * y) + 1]) = (0, Width);
                continue;
            }

            ReadOnlySpan<uint> row = pixels.Pixels(pixels.Bounds, y);
            for (var x = 0; x < row.Length;)
            {
                var start = x;
                while (x < row.Length && row[x] >= 0xff000000)
                {
                    x++;
                }

                if (x - start > _opaqueRuns[(2 * y) + 1] - _opaqueRuns[2 * y])
                {
                    (_opaqueRuns[2 * y], _opaqueRuns[(2 * y) + 1]) = (start, x);
                }

                x++;
            }
        }
    }

    /// <summary>
    /// The image's pixels as Skia holds them, and how they hold their colours: none where they are not in main memory. They
    /// stay where they are while the image does.
    /// </summary>
    private (PixelRows Pixels, SKColorType Color, SKAlphaType Alpha) PeekImage()
    {
        var peeked = _image != 0 && SkiaNative.PeekPixels(_image, Peeked.Handle) && Peeked.Info is var info
            ? (PixelRows.Of(Peeked, info), info.ColorType, info.AlphaType)
            : default;
        Peeked.Reset();
        return peeked;
    }

    /// <summary>The pixels themselves, where they lie in main memory, BGRA and premultiplied.</summary>
    public bool TryPeek(out PixelRows pixels)
    {
        if (_image == 0)
        {
            pixels = default;
            return false;
        }

        if (_peekedImage != _image)
        {
            var (peeked, color, alpha) = PeekImage();
            _pixels = color == SKColorType.Bgra8888 && alpha is SKAlphaType.Premul or SKAlphaType.Opaque ? peeked : default;
            _peekedImage = _image;
        }

        pixels = _pixels;
        return pixels.Address != 0;
    }

    /// <summary>
    /// Its image, held until the caller lets it go (<see cref="SkiaNative.ReleaseImage"/>), so that the pixels peeked last
    /// stay as they are for as long, whatever becomes of the picture.
    /// </summary>
    public nint HoldImage()
    {
        SkiaNative.HoldImage(_image);
        return _image;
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
