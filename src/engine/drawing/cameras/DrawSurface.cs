using System.Diagnostics;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>The pixels of a window, on OpenGL or in main memory, with the game's screen fitted into their middle.</summary>
public sealed class DrawSurface : IDisposable
{
    private const uint GlRgba8 = 0x8058;
    private const long GlCacheBytes = 96 << 20;
    private const int DrawsBetweenPurges = 60;

    /// <summary>
    /// Skia's cache of rasterised glyphs, 2 MB by default. Texts are drawn once into pictures of their own, so few glyphs are
    /// wanted again soon: the digits of the counters, and the letters of a window's texts while it is built.
    /// </summary>
    private const long GlyphCacheBytes = 512 << 10;

    /// <summary>How long a texture may go undrawn before it is let go.</summary>
    private const long UnusedTextureMilliseconds = 5000;

    /// <summary>Pictures of this many bytes let go of are worth handing back to the system.</summary>
    private const long ReleasedBytesToReturn = 8 << 20;

    private static readonly long NewArtTicks = Stopwatch.Frequency * 15 / 1000;

    private readonly GRContext? _gl;
    private readonly Atlas? _atlas;
    private readonly BandedPlayback? _bands;
    private readonly int _stencilBits;
    private SKSurface? _surface;
    private int _drawCount;
    private bool _drawsWhole;
    private readonly PixelArea[] _whole = new PixelArea[1];

    /// <summary>On the CPU, where the pixels of each width and height are to lie; Skia's own where null.</summary>
    private Func<int, int, nint>? _pixelsFor;

    /// <summary>The latest size asked for, while no surface of it could be made; it is not tried again.</summary>
    private (int Width, int Height)? _refused;

    private DrawSurface(GRContext? gl, int stencilBits, int threads = 1) =>
        (_gl, _atlas, _bands, _stencilBits) =
            (gl, gl is null ? null : Atlas.Create(gl), gl is null ? new BandedPlayback(threads) : null, stencilBits);

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>For a surface on the CPU, the pixels drawn into: rows from the top, BGRA and premultiplied.</summary>
    public PixelRows Rows => _bands?.Pixels ?? default;

    /// <summary>
    /// Hands memory that the C library's allocator keeps free back to the system. Called after a drawing once pictures of
    /// several megabytes have been let go of, as after a change of theme.
    /// </summary>
    public Action? ReturnFreeMemory { get; set; }

    /// <summary>
    /// The parts of the pixels that the latest drawing changed, apart from one another; on the CPU, the rest is as it was
    /// after the drawing before. Everything in the first drawing after a change of size, as the pixels are new.
    /// </summary>
    public ReadOnlySpan<PixelArea> Changed => _bands is null || _drawsWhole ? _whole : _bands.Damage.Changed;

    /// <summary>Whether the latest drawing on the CPU was shared out among several threads.</summary>
    public bool WasBanded => _bands?.WasBanded == true;

    /// <summary>On the CPU, what draws each frame over the last.</summary>
    internal BandedPlayback? Playback => _bands;

    /// <summary>The game's screen, in whole pixels from the top left.</summary>
    public Rect ScreenArea { get; private set; }

    private SKSurface Surface => _surface ?? throw new ObjectDisposedException(nameof(DrawSurface));

    /// <param name="threads">How many threads may draw a frame side by side, the calling one among them.</param>
    public static DrawSurface OnCpu(int width, int height, int threads = 1) => OnCpu(width, height, threads, null);

    /// <param name="pixelsFor">
    /// Where the pixels of each width and height lie, in rows of four bytes a pixel with nothing between them, kept until the
    /// surface has taken the next size's.
    /// </param>
    internal static DrawSurface OnCpu(int width, int height, int threads, Func<int, int, nint>? pixelsFor)
    {
        var surface = new DrawSurface(null, 0, threads) { _pixelsFor = pixelsFor };
        surface.Resize(width, height);
        return surface;
    }

    /// <summary>
    /// A surface on the CPU that draws every step of every frame whole, as on OpenGL: what a frame drawn over the last one
    /// must be the same as.
    /// </summary>
    internal static DrawSurface WholeOnCpu(int width, int height)
    {
        var surface = OnCpu(width, height);
        surface._drawsWhole = true;
        return surface;
    }

    /// <summary>A surface on the CPU that draws every frame's changes in bands, however few they are.</summary>
    internal static DrawSurface InBandsOnCpu(int width, int height, int threads)
    {
        var surface = OnCpu(width, height, threads);
        surface._bands!.BandsBeyondTicks = 0;
        return surface;
    }

    /// <summary>Draws to the default framebuffer of the current OpenGL context; null when that context will not do.</summary>
    public static DrawSurface? OnOpenGl(Func<string, nint> findFunction, int width, int height, int stencilBits = 8)
    {
        // GLX answers every name with an address, and Skia crashes on calling the EGL ones.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } gl)
        {
            return null;
        }

        gl.SetResourceCacheLimit(GlCacheBytes);
        SKGraphics.SetFontCacheLimit(GlyphCacheBytes);
        var surface = new DrawSurface(gl, stencilBits);
        surface.Resize(width, height);
        if (surface._surface is not null)
        {
            return surface;
        }

        surface.Dispose();
        return null;
    }

    /// <summary>
    /// Does nothing when the size is the same. A size that no surface can be made for, as one of 2 GiB or more on the CPU,
    /// or one past OpenGL's largest framebuffer, leaves the last size that could be made, with one warning until a size can
    /// be made again.
    /// </summary>
    public void Resize(int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        if ((width == Width && height == Height) || _refused == (width, height))
        {
            return;
        }

        if (_gl is null)
        {
            // The old pixels are let go of once nothing draws into them.
            var (old, format) = (_surface, SkiaConversions.PixelFormat(width, height));
            var made = _pixelsFor is null
                ? SKSurface.Create(format)
                : SKSurface.Create(format, _pixelsFor(width, height), format.RowBytes);
            if (!Take(made, width, height))
            {
                return;
            }

            using var pixels = _surface!.PeekPixels();
            _bands!.Target(PixelRows.Of(pixels));
            old?.Dispose();
        }
        else
        {
            var old = _surface;
            using var target = new GRBackendRenderTarget(width, height, 0, _stencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            if (Take(SKSurface.Create(_gl, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), width, height))
            {
                old?.Dispose();
            }
        }
    }

    /// <summary>Draws at this size from now on, if a surface of it could be made.</summary>
    private bool Take(SKSurface? made, int width, int height)
    {
        if (made is null)
        {
            if (_refused is null)
            {
                Log.Warning(
                    $"[Drawing] No surface of {width}×{height} pixels can be made, so the picture stays at {Width}×{Height}");
            }

            _refused = (width, height);
            return false;
        }

        (_surface, _refused) = (made, null);
        (Width, Height) = (width, height);
        _whole[0] = new PixelArea(0, 0, width, height);
        var scale = Math.Min((float)width / Screen.Width, (float)height / Screen.Height);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * scale));
        ScreenArea = new Rect(MathF.Floor((width - size.X) / 2), MathF.Floor((height - size.Y) / 2), size.X, size.Y);
        return true;
    }

    /// <summary>From pixels, counted from the top left, to a point of the game's screen.</summary>
    public Vector2 PixelToScreen(Vector2 pixel) =>
        new Vector2((pixel.X - ScreenArea.X) / ScreenArea.Width, (ScreenArea.YMax - pixel.Y) / ScreenArea.Height) * Screen.Size;

    /// <summary>Called with OpenGL as a drawing is about to reach it, after the scenes were gone through.</summary>
    public Action? BeforeFlush { get; set; }

    /// <summary>Draws the scenes as they are now. The host shows the result afterwards.</summary>
    /// <param name="spreadsNewArt">Lets much new art arrive over several frames, instead of holding up this one.</param>
    public void Draw(bool spreadsNewArt = false)
    {
        long? deadline = spreadsNewArt ? Stopwatch.GetTimestamp() + NewArtTicks : null;
        Display.Scale = ScreenArea.Height / Screen.Height;
        _atlas?.AdmitWaiting();
        var options = new PaintOptions(_atlas) { NewArtDeadline = deadline };
        if (_bands is null || _drawsWhole)
        {
            SceneDrawing.DrawScreen(Surface.Canvas, ScreenArea, options with { Pixels = _bands?.Pixels });
        }
        else
        {
            SceneDrawing.DrawScreenOver(_bands, ScreenArea, options);
        }

        if (_gl is not null)
        {
            BeforeFlush?.Invoke();
            _gl.Flush();
        }

        Picture.Age();

        // Each new number on a counter leaves a texture behind, which would pile up to the cache's limit. A picture that was
        // copied into the atlas keeps the texture that it was copied from, and one that has left the screen keeps its own: in
        // main memory with a software renderer, and in either case besides the pixels that the picture holds itself.
        var hasReleasedMuch = Picture.ReleasedBytes >= ReleasedBytesToReturn && ReturnFreeMemory is not null;
        if ((++_drawCount % DrawsBetweenPurges == 0 || hasReleasedMuch) && _gl is not null)
        {
            _gl.PurgeUnlockedResources(scratchResourcesOnly: true);
            _gl.PurgeUnusedResources(UnusedTextureMilliseconds);
        }

        if (hasReleasedMuch)
        {
            Picture.ReleasedBytes = 0;
            ReturnFreeMemory!();
        }
    }

    public PixelTexture ReadBack()
    {
        var bitmap = new SKBitmap(SkiaConversions.PixelFormat(Width, Height));
        Surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return new PixelTexture(bitmap);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        _bands?.Dispose();
        _atlas?.Dispose();
        _gl?.Dispose();
    }
}
