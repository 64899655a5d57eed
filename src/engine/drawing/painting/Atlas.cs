using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>
/// One OpenGL texture with copies of the small pictures in steady use, so that most of a frame is a few draw calls.
/// It only changes between frames; a picture that is not in it yet is drawn by itself.
/// </summary>
internal sealed unsafe class Atlas : IDisposable
{
    private const int Side = 2048;
    private const int LargestArea = 128 * 1024;
    private const int ShelfHeightStep = 16;

    /// <summary>Keeps out the passing pictures of a running counter.</summary>
    private const int DrawsBeforeAdmission = 8;

    /// <summary>Keeps a screen that does not fit from refilling the atlas in every frame.</summary>
    private const int FramesBetweenRestarts = 240;

    private readonly SKSurface _surface;
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private readonly HashSet<Picture> _waiting = [];
    private readonly List<SKRectI> _shelfRoom = [];
    private object _filling = new();
    private int _framesSinceRestart;
    private bool _isFull;

    private Atlas(SKSurface surface) => _surface = surface;

    /// <summary>Samples the atlas by pixel coordinates.</summary>
    public nint Shader { get; private set; }

    public static Atlas? Create(GRContext gl) =>
        SKSurface.Create(gl, false, new SKImageInfo(Side, Side, SKColorType.Rgba8888), 0, GRSurfaceOrigin.TopLeft) is { } surface
            ? new Atlas(surface)
            : null;

    /// <summary>Whether the picture is in the atlas; if not, it may be by the next frame.</summary>
    public bool Holds(Picture picture)
    {
        picture.MarkUsed();
        if (picture.AtlasFilling == _filling)
        {
            return true;
        }

        var isSmall = picture.Width * picture.Height <= LargestArea && Math.Max(picture.Width, picture.Height) < Side / 2;
        if (isSmall && !_isFull && ++picture.DrawsOutsideAtlas >= DrawsBeforeAdmission)
        {
            _waiting.Add(picture);
        }

        return false;
    }

    public void AdmitWaiting()
    {
        if (++_framesSinceRestart >= FramesBetweenRestarts && _isFull)
        {
            (_filling, _framesSinceRestart, _isFull) = (new object(), 0, false);
            _shelfRoom.Clear();
        }

        if (_waiting.Count == 0)
        {
            return;
        }

        // While a snapshot lives, drawing on its surface copies the whole texture.
        ReleaseShader();
        foreach (var picture in _waiting)
        {
            Admit(picture);
        }

        _waiting.Clear();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var image = SkiaNative.Snapshot(_surface.Handle);
        Shader = SkiaNative.MakeImageShader(image, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, &sampling, null);
        SkiaNative.ReleaseImage(image);
    }

    public void Dispose()
    {
        ReleaseShader();
        _surface.Dispose();
        _copy.Dispose();
    }

    private void Admit(Picture picture)
    {
        if (picture.IsEmpty)
        {
            return;
        }

        // A margin of repeated edge pixels keeps the neighbours out of the filtering.
        if (Reserve(picture.Width + 2, picture.Height + 2) is not { } cell)
        {
            _isFull = true;
            return;
        }

        (picture.AtlasFilling, picture.AtlasCorner) = (_filling, new Vector2(cell.X + 1, cell.Y + 1));
        var shader = picture.MakeShader(TextureWrap.Clamp, default, SKMatrix.CreateTranslation(cell.X + 1, cell.Y + 1));
        SkiaNative.SetShader(_copy.Handle, shader);
        _surface.Canvas.DrawRect(cell.X, cell.Y, picture.Width + 2, picture.Height + 2, _copy);
        SkiaNative.SetShader(_copy.Handle, 0);
        SkiaNative.ReleaseShader(shader);

        // Under a software renderer that texture is another copy in main memory, and the atlas is drawn from instead.
        picture.ReleaseTexture();
    }

    private SKPointI? Reserve(int width, int height)
    {
        height = (height + ShelfHeightStep - 1) / ShelfHeightStep * ShelfHeightStep;
        for (var i = 0; i < _shelfRoom.Count; i++)
        {
            var room = _shelfRoom[i];
            if (room.Width >= width && room.Height >= height && room.Height <= height * 3 / 2)
            {
                _shelfRoom[i] = room with { Left = room.Left + width };
                return room.Location;
            }
        }

        var top = _shelfRoom.Count == 0 ? 0 : _shelfRoom[^1].Bottom;
        if (top + height > Side)
        {
            return null;
        }

        _shelfRoom.Add(new SKRectI(width, top, Side, top + height));
        return new SKPointI(0, top);
    }

    private void ReleaseShader()
    {
        SkiaNative.ReleaseShader(Shader);
        Shader = 0;
    }
}
