using System.Diagnostics;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Draws meshes and masks on a Skia canvas, each in the cheapest way that suits it, without allocating.</summary>
internal sealed class Painter
{
    private const uint FullColor = 0x00ffffff;
    private const uint FullColorAndAlpha = 0xffffffff;

    private static readonly SKPaint KeepWhereCovered = new() { BlendMode = SKBlendMode.DstIn };
    private static readonly SKCanvas Nowhere = new SKNoDrawCanvas(1, 1);
    private static readonly Func<bool> NoTime = () => false;

    private readonly MaterialPaint _paint = new();
    private readonly TriangleBatch _batch = new();
    private readonly Func<bool> _hasTimeForNewArt;
    private readonly Stack<(ulong Hash, bool IsInexact)> _outerClips = new();
    private SKCanvas _canvas = Nowhere;
    private SKRect _visible;
    private Matrix3x2 _worldToPixels;
    private PaintOptions _options;
    private bool _drawsShapeOnly;
    private bool _drewNewArt;
    private bool _isStepClipped;
    private ulong _clip;

    /// <summary>
    /// Where the canvas draws into the pixels of <see cref="PaintOptions.Pixels"/>, clipped to this and to the change alone.
    /// </summary>
    private SKRectI _directArea;
    private readonly PixelArea[] _wholeDirectArea = new PixelArea[1];

    /// <summary>The clips open that are turned or shaped: what is drawn within them covers nothing whole.</summary>
    private int _inexactClips;

    public Painter() => _hasTimeForNewArt = HasTimeForNewArt;

    /// <summary>How much finer than the target's pixels art should be.</summary>
    public float ExtraDetail => Math.Max(1, _options.ExtraDetail);

    /// <summary>
    /// While set, what is drawn lies under something that hides it: its art is made and kept as if it were shown, but nothing
    /// reaches the canvas.
    /// </summary>
    public bool IsHidden { get; set; }

    /// <summary>Where what is drawn now comes among the frame's steps: the same in the look over a frame and in its drawing.</summary>
    public int Order { get; set; }

    /// <summary>With an atlas among the options, drawing must end with <see cref="Flush"/>.</summary>
    /// <param name="directArea">
    /// With <see cref="PaintOptions.Pixels"/>, the whole pixels that the canvas is clipped to but for the change, so that art
    /// may be drawn straight into them.
    /// </param>
    public void Begin(SKCanvas canvas, Matrix3x2 worldToPixels, PaintOptions options = default, SKRectI directArea = default)
    {
        (_canvas, _visible, _worldToPixels, _options, _drewNewArt) = (canvas, canvas.DeviceClipBounds, worldToPixels, options, false);
        _directArea = options.Pixels is null ? SKRectI.Empty : directArea;
        _wholeDirectArea[0] = new PixelArea(_directArea.Left, _directArea.Top, _directArea.Width, _directArea.Height);
        (_clip, IsHidden, _inexactClips) = (Damage.Mix(0, _visible), false, 0);
        _outerClips.Clear();
    }

    /// <summary>
    /// Whether the graphic, drawn now, would leave nothing of what lies behind it to be seen in the area: an opaque
    /// rectangle over all of it, in one colour or a picture of the screen's own.
    /// </summary>
    public static bool Hides(Graphic graphic, float alpha, in Matrix3x2 worldToPixels, SKRect area)
    {
        if (graphic.Material is not null || alpha < 1 || graphic.Color.A < 1)
        {
            return false;
        }

        var mesh = graphic.Mesh;
        var toPixels = graphic.Transform.WorldMatrix.Flatten() * worldToPixels;
        if (IsTurned(toPixels) || mesh is not { IsRectangles: true, VertexCount: 4 } || (graphic.MainTexture is { } texture
            && (texture is not RenderTexture || !mesh.StaysInTexture || !texture.PictureFor(default).IsOpaque)))
        {
            return false;
        }

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            if (vertex.Color.A < 1)
            {
                return false;
            }

            var corner = Vector2.Transform(vertex.Position, toPixels);
            (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));
        }

        return low.X <= area.Left && low.Y <= area.Top && high.X >= area.Right && high.Y >= area.Bottom;
    }

    public void Flush()
    {
        if (!_batch.IsEmpty && _options.Atlas is { } atlas)
        {
            _batch.Flush(_canvas, atlas.Shader, _paint.Prepare(default));
        }
    }

    public Matrix3x2 ToPixels(in Matrix4x4 localToWorld) => localToWorld.Flatten() * _worldToPixels;

    public bool IsInSight(Rect bounds, in Matrix3x2 toPixels)
    {
        var centre = Vector2.Transform(bounds.Center, toPixels);
        var reach = (Vector2.Abs(toPixels.X * bounds.Width) + Vector2.Abs(toPixels.Y * bounds.Height)) / 2;
        var (min, max) = (centre - reach, centre + reach);
        return Math.Abs(toPixels.GetDeterminant()) > 1e-7f
            && max.X > _visible.Left && min.X < _visible.Right && max.Y > _visible.Top && min.Y < _visible.Bottom;
    }

    public void Draw(Mesh mesh, in Matrix4x4 localToWorld, Texture? texture, Material? material, float alpha) =>
        Draw(mesh, ToPixels(localToWorld), texture, material, alpha);

    public void Draw(Mesh mesh, in Matrix3x2 toPixels, Texture? texture, Material? material, float alpha)
    {
        if (mesh.Indices.IsEmpty || (mesh.IsRectangles && ColorOf(mesh).A <= 0) || !IsInSight(mesh.Bounds, toPixels))
        {
            return;
        }

        texture ??= material?.MainTexture;
        if (IsHidden && texture is null)
        {
            return;
        }

        material = _drawsShapeOnly ? null : _options.Replacement is { } shader ? Replaced(material, shader) : material;
        var pass = material?.Shader.Describe(material, 0) ?? default;
        var program = pass.Program is null ? null : ShaderProgram.Compile(pass.Program);
        if (program is null && texture is null)
        {
            DrawUntextured(mesh, toPixels, pass, alpha);
            return;
        }

        texture ??= Texture.White;
        var tiling = material?.GetTiling(Material.MainTextureName) ?? TextureTiling.None;
        var shownSize = mesh.MeasureTextureSpan() * toPixels.AxisLengths() * ExtraDetail;
        var wanted = shownSize / Vector2.Abs(tiling.Scale);
        // A frame drawn over the last one after its steps were looked over draws the art that the look found, and no newer.
        var drawsWhatWasLookedOver = _options is { Damage: not null, Surveys: false };
        var picture = _options.NewArtDeadline is null ? texture.PictureFor(wanted)
            : drawsWhatWasLookedOver ? texture.PictureSoon(wanted, NoTime, takesFinished: false)
            : texture.PictureSoon(wanted, _hasTimeForNewArt);
        if (picture is null)
        {
            return;
        }

        if (IsHidden)
        {
            picture.MarkUsed();
            return;
        }

        if (program is null && tiling == TextureTiling.None && TryDrawDirectly(mesh, toPixels, texture, picture, pass, alpha))
        {
            return;
        }

        var sampler = picture.MakeShader(texture.Wrap, texture.Sampling, tiling);
        var inputs = Damage.MixSampler(0, picture, texture, tiling);
        if (program is null || material is null)
        {
            DrawTriangles(mesh, toPixels, sampler, pass, alpha, 0, inputs);
        }
        else
        {
            var bound = program.Bind(material, mesh, sampler, shownSize, ref inputs);
            DrawTriangles(mesh, toPixels, bound, pass, alpha, program.AppliesTint ? FullColor : 0, inputs);
            SkiaNative.ReleaseShader(bound);
        }

        SkiaNative.ReleaseShader(sampler);
    }

    public void BeginClip(ClipArea clip)
    {
        if (IsHidden)
        {
            return;
        }

        Flush();
        var toPixels = ToPixels(clip.Area.WorldMatrix);
        _canvas.Save();
        _canvas.SetMatrix(toPixels.ToSkia());
        _canvas.ClipRect(clip.Area.Rect.ToSkia(), antialias: IsTurned(toPixels));
        _canvas.ResetMatrix();
        _visible = _canvas.DeviceClipBounds;
        var isInexact = IsTurned(toPixels) || clip.Shape is { MainTexture: not null };
        _outerClips.Push((_clip, isInexact));
        _inexactClips += isInexact ? 1 : 0;
        _clip = Damage.Mix(Damage.Mix(Damage.Mix(_clip, toPixels), clip.Area.Rect.ToSkia()), clip.Shape?.MainTexture is null ? 1UL : 2);

        // A mask's layer is laid over the whole of the clip's area once it is done.
        Survey(_visible, _clip);
        if (clip.Shape is { MainTexture: not null })
        {
            _canvas.SaveLayer(null);
        }
    }

    public void EndClip(ClipArea clip)
    {
        if (IsHidden)
        {
            return;
        }

        Flush();
        Survey(_visible, ~_clip);
        if (clip.Shape is { MainTexture: not null })
        {
            _canvas.SaveLayer(KeepWhereCovered);
            _drawsShapeOnly = true;
            clip.Shape.Draw(this, 1);
            _drawsShapeOnly = false;
            Flush();
            _canvas.Restore();
            _canvas.Restore();
        }

        _canvas.Restore();
        _visible = _canvas.DeviceClipBounds;
        (_clip, var wasInexact) = _outerClips.Pop();
        _inexactClips -= wasInexact ? 1 : 0;
    }

    private static bool IsTurned(in Matrix3x2 matrix) => Math.Abs(matrix.M12) + Math.Abs(matrix.M21) > 1e-4f;

    /// <summary>Only a lone rectangle gets smooth edges: between several they would show as seams.</summary>
    private static bool NeedsSmoothEdges(Mesh mesh, in Matrix3x2 toPixels) =>
        mesh is { IsRectangles: true, VertexCount: 4 } && IsTurned(toPixels);

    private static Material Replaced(Material? material, Shader shader) =>
        material is null ? new Material(shader) : new Material(material) { Shader = shader };

    /// <summary>There is always time for one picture, so that the slowest machine gets through them too.</summary>
    private bool HasTimeForNewArt()
    {
        var isLate = _drewNewArt && Stopwatch.GetTimestamp() > _options.NewArtDeadline;
        _drewNewArt = true;
        return !isLate;
    }

    private Color ColorOf(Mesh mesh) => _drawsShapeOnly ? Color.White : mesh.Vertices[0].Color;

    private bool TryDrawDirectly(Mesh mesh, in Matrix3x2 toPixels, Texture texture, Picture picture, ShaderPass pass, float alpha)
    {
        var suitsAtlas = pass == default && mesh.StaysInTexture && texture.Sampling.Mipmap == SKMipmapMode.None;
        var hasHardEdges = NeedsSmoothEdges(mesh, toPixels) && !picture.HasClearRim;
        if (suitsAtlas && !hasHardEdges && _options.Atlas?.Holds(picture) == true)
        {
            if (!_batch.HasRoomFor(mesh))
            {
                Flush();
            }

            var bottomLeft = picture.AtlasCorner + new Vector2(0, picture.Height);
            var uvs = new TextureTiling(new Vector2(picture.Width, -picture.Height), bottomLeft);
            _batch.Add(mesh, toPixels, uvs, alpha, _drawsShapeOnly ? FullColorAndAlpha : 0);
            return true;
        }

        var tint = ColorOf(mesh).WithAlpha(1);
        if (!mesh.IsRectangles || !mesh.StaysInTexture || (tint != Color.White && pass.ColorMatrix is not null))
        {
            return false;
        }

        Flush();
        var mayCover = pass == default;
        DrawRectangles(
            mesh, toPixels, picture, texture.Sampling, _paint.Prepare(pass, tint), alpha, LookOf(pass, tint), mayCover,
            isPlain: mayCover && tint == Color.White);
        return true;
    }

    private void DrawUntextured(Mesh mesh, in Matrix3x2 toPixels, in ShaderPass pass, float alpha)
    {
        if (mesh.IsRectangles)
        {
            Flush();
            DrawRectangles(mesh, toPixels, null, default, _paint.Prepare(pass), alpha, LookOf(pass, Color.White), pass == default);
        }
        else
        {
            DrawTriangles(mesh, toPixels, 0, pass, alpha, 0, 0);
        }
    }

    /// <summary>What a paint prepared for the pass takes from it, for <see cref="Damage"/>.</summary>
    private ulong LookOf(in ShaderPass pass, Color tint) => _options.Damage is null ? 0 : Damage.Mix(_clip, pass, tint);

    /// <param name="mayCover">Whether the paint blends over what lies behind and lowers no alpha, but by its colour's.</param>
    /// <param name="isPlain">Whether the paint blends over what lies behind and changes the picture by its opacity alone.</param>
    private void DrawRectangles(
        Mesh mesh, in Matrix3x2 toPixels, Picture? picture, SKSamplingOptions how, SKPaint paint, float alpha, ulong look,
        bool mayCover, bool isPlain = false)
    {
        // Skia's pictures have y pointing down.
        var matrix = (Matrix3x2.CreateScale(1, -1) * toPixels).ToSkia();
        _canvas.SetMatrix(matrix);
        paint.Color = ColorOf(mesh).ToSkia(alpha);
        paint.IsAntialias = NeedsSmoothEdges(mesh, toPixels);
        var damage = _options.Damage;
        var (bounds, hash) = (SKRect.Empty, 0UL);
        if (damage is not null)
        {
            // The hash only counts while surveying, but it costs little beside the drawing.
            hash = Damage.Mix(Damage.Mix(Damage.Mix(Damage.Mix(look, matrix), (ulong)paint.Color), paint.IsAntialias ? 1UL : 0), how);
            hash = Damage.Mix(hash, (ulong)(picture?.Id ?? 0));
            for (var quad = mesh.Vertices; !quad.IsEmpty; quad = quad[4..])
            {
                var to = new SKRect(quad[0].Position.X, -quad[2].Position.Y, quad[2].Position.X, -quad[0].Position.Y);
                var shown = matrix.MapRect(to);
                bounds = bounds.IsEmpty ? shown : SKRect.Union(bounds, shown);
                hash = Damage.Mix(hash, to);
                if (picture is not null)
                {
                    hash = Damage.Mix(hash, Source(quad, picture));
                }
            }

            Survey(bounds, hash);
            if (_options.Surveys && mayCover && CoversWhole(toPixels, paint, picture, how))
            {
                Cover(mesh, matrix, picture, hash);
            }
        }

        var isDrawn = BeginStep(bounds);
        var pixels = default(PixelRows);
        var drawsIntoPixels = isDrawn && isPlain && picture is not null && DrawsIntoPixels(how, picture, out pixels);

        // Of several quads, those that reach no changed pixel are left out, as the clip would leave nothing of them.
        var checksEach = isDrawn && damage is not null && mesh.VertexCount > 4;
        for (var quad = mesh.Vertices; !quad.IsEmpty && isDrawn; quad = quad[4..])
        {
            var to = new SKRect(quad[0].Position.X, -quad[2].Position.Y, quad[2].Position.X, -quad[0].Position.Y);
            if (checksEach && damage!.Reaches(matrix.MapRect(to), Order) == Reach.Nowhere)
            {
                continue;
            }

            if (picture is null)
            {
                _canvas.DrawRect(to, paint);
            }
            else if (!drawsIntoPixels || !TryDrawIntoPixels(quad, toPixels, matrix, to, picture, pixels, paint))
            {
                picture.Draw(_canvas, Source(quad, picture), to, how, paint);
            }
        }

        EndStep();

        // Art that is left as it was still counts as shown.
        picture?.MarkUsed();
        _canvas.ResetMatrix();
    }

    /// <summary>
    /// Whether a picture is best drawn straight into the pixels, where Skia has no quick routine for it: filtered, turned or
    /// scaled or between whole pixels, outside any clip of the painter's own or mask. Upright at its own scale on whole pixels,
    /// Skia copies it as it stands.
    /// </summary>
    private bool DrawsIntoPixels(SKSamplingOptions how, Picture picture, out PixelRows pixels)
    {
        pixels = default;
        return !_directArea.IsEmpty && DirectSampling.IsSupported && _outerClips.Count == 0 && !_drawsShapeOnly
            && how is { Filter: SKFilterMode.Linear, Mipmap: SKMipmapMode.None }
            && !how.UseCubic && how.MaxAniso == 0 && picture.TryPeek(out pixels);
    }

    /// <summary>
    /// Draws a quad of the whole picture into the pixels, unless it lies upright at its own scale on whole pixels, which Skia
    /// copies as they stand; false when it is left to Skia. In a frame to be played in bands, each band draws it in its turn.
    /// </summary>
    private bool TryDrawIntoPixels(
        ReadOnlySpan<Vertex> quad, in Matrix3x2 toPixels, in SKMatrix matrix, SKRect to, Picture picture, in PixelRows pixels,
        SKPaint paint) =>
        IsWhole(Source(quad, picture), picture) && (IsTurned(toPixels) || !IsOnWholePixels(matrix.MapRect(to), picture))
        && (_options.Bands is { } bands
            ? bands.RecordDirect(
                _canvas, picture, pixels, DirectClip(), _directArea, matrix, to, paint.Color.Alpha, paint.IsAntialias)
            : DirectSampling.Draw(
                _options.Pixels!.Value, pixels, DirectClip(), _directArea, matrix, to, paint.Color.Alpha, paint.IsAntialias));

    /// <summary>Whether a picture, placed upright on these pixels, lies at its own scale on whole pixels of the target.</summary>
    private static bool IsOnWholePixels(SKRect shown, Picture picture) =>
        Math.Abs(shown.Width - picture.Width) < 1e-3f && Math.Abs(shown.Height - picture.Height) < 1e-3f
        && Math.Abs(shown.Left - MathF.Round(shown.Left)) < 1e-3f && Math.Abs(shown.Top - MathF.Round(shown.Top)) < 1e-3f;

    private static bool IsWhole(SKRect source, Picture picture) =>
        Math.Abs(source.Left) < 1e-3f && Math.Abs(source.Top) < 1e-3f
        && Math.Abs(source.Right - picture.Width) < 1e-3f && Math.Abs(source.Bottom - picture.Height) < 1e-3f;

    /// <summary>The areas that the canvas is clipped to within <see cref="_directArea"/>.</summary>
    private ReadOnlySpan<PixelArea> DirectClip() =>
        _options.Damage is not { } damage ? _wholeDirectArea : _isStepClipped ? damage.Unhidden : damage.Changed;

    /// <summary>
    /// Whether the quads of a step give each pixel that they fill whole a value that does not depend on what was there: as
    /// they do when drawn upright without smoothed edges, in an opaque colour, or from opaque pixels of a picture that
    /// sampling reaches no finer level of.
    /// </summary>
    private bool CoversWhole(in Matrix3x2 toPixels, SKPaint paint, Picture? picture, SKSamplingOptions how) =>
        paint.Color.Alpha == 255 && !paint.IsAntialias && !IsTurned(toPixels) && _inexactClips == 0 && !_drawsShapeOnly
        && (picture is null || (!how.UseCubic && how.MaxAniso == 0 && (how.Mipmap == SKMipmapMode.None || picture.IsOpaque)));

    /// <summary>Notes in <see cref="Damage"/> the pixels that each quad fills whole from opaque pixels.</summary>
    private void Cover(Mesh mesh, in SKMatrix matrix, Picture? picture, ulong hash)
    {
        for (var quad = mesh.Vertices; !quad.IsEmpty; quad = quad[4..])
        {
            var to = new SKRect(quad[0].Position.X, -quad[2].Position.Y, quad[2].Position.X, -quad[0].Position.Y);
            if (picture is not null)
            {
                // Filtering mixes the pixels of the picture around the point that a pixel maps from: only the pixels that
                // map from well within the opaque ones are sure to be opaque.
                var from = Source(quad, picture);
                var around = new SKRectI((int)MathF.Floor(from.Left) - 1, (int)MathF.Floor(from.Top) - 1,
                    (int)MathF.Ceiling(from.Right) + 1, (int)MathF.Ceiling(from.Bottom) + 1);
                var opaque = picture.OpaquePart(around);
                if (opaque.Width <= 2 || opaque.Height <= 2 || from.Width <= 0 || from.Height <= 0)
                {
                    continue;
                }

                var (scaleX, scaleY) = (to.Width / from.Width, to.Height / from.Height);
                to.Intersect(new SKRect(
                    to.Left + ((opaque.Left + 1 - from.Left) * scaleX), to.Top + ((opaque.Top + 1 - from.Top) * scaleY),
                    to.Left + ((opaque.Right - 1 - from.Left) * scaleX), to.Top + ((opaque.Bottom - 1 - from.Top) * scaleY)));
            }

            // Filling a rectangle without smoothing sets the pixels whose middles lie in it.
            var shown = matrix.MapRect(to);
            var filled = new SKRectI((int)MathF.Ceiling(shown.Left), (int)MathF.Ceiling(shown.Top),
                (int)MathF.Floor(shown.Right), (int)MathF.Floor(shown.Bottom));
            filled.Intersect(SKRectI.Truncate(_visible));
            if (!filled.IsEmpty)
            {
                _options.Damage!.Cover(filled, hash, Order);
            }
        }
    }

    private static SKRect Source(ReadOnlySpan<Vertex> quad, Picture picture)
    {
        var (low, high) = (quad[0].Uv, Vector2.Min(quad[2].Uv, Vector2.One));
        return new SKRect(low.X * picture.Width, (1 - high.Y) * picture.Height, high.X * picture.Width, (1 - low.Y) * picture.Height);
    }

    private void DrawTriangles(
        Mesh mesh, in Matrix3x2 toPixels, nint shader, in ShaderPass pass, float alpha, uint forcedArgb, ulong inputs)
    {
        Flush();
        _batch.Add(mesh, toPixels, TextureTiling.None, alpha, _drawsShapeOnly ? FullColorAndAlpha : forcedArgb);
        if (_options.Damage is { } damage)
        {
            if (_options.Surveys)
            {
                _batch.AddTo(damage, Damage.Mix(Damage.Mix(LookOf(pass, Color.White), inputs), shader == 0 ? 0UL : 1), _visible);
            }

            if (!BeginStep(_batch.Bounds) || !_batch.KeepReaching(damage, Order))
            {
                EndStep();
                _batch.Clear();
                return;
            }
        }

        _batch.Flush(_canvas, shader, _paint.Prepare(pass));
        EndStep();
    }

    /// <summary>
    /// Notes a step for <see cref="Damage"/> while surveying. A step may touch the pixels around its shape: those that its
    /// smoothed edges reach.
    /// </summary>
    private void Survey(SKRect bounds, ulong hash)
    {
        if (_options is { Damage: { } damage, Surveys: true } && !bounds.IsEmpty)
        {
            bounds.Inflate(1, 1);
            bounds.Intersect(_visible);
            damage.Add(bounds, hash);
        }
    }

    /// <summary>
    /// Whether a step within these bounds reaches the canvas: not while surveying, nor where nothing changed but under what
    /// a later step covers whole. Where some of the change lies under such a cover, the canvas is clipped to the rest until
    /// <see cref="EndStep"/>.
    /// </summary>
    private bool BeginStep(SKRect bounds)
    {
        if (_options.Damage is not { } damage)
        {
            return true;
        }

        var reach = _options.Surveys ? Reach.Nowhere : damage.Reaches(bounds, Order);
        if (reach == Reach.PartlyHidden)
        {
            _canvas.Save();
            damage.ClipToUnhidden(_canvas, Order);
            _isStepClipped = true;
        }

        return reach != Reach.Nowhere;
    }

    private void EndStep()
    {
        if (_isStepClipped)
        {
            _canvas.Restore();
            _isStepClipped = false;
        }
    }
}

/// <summary>What a painter may use: an atlas, a shader in place of every other, and art finer than the target needs.</summary>
internal readonly record struct PaintOptions(Atlas? Atlas = null, Shader? Replacement = null, float ExtraDetail = 1)
{
    /// <summary>Where the drawing notes each step, so that only what changes need be drawn again.</summary>
    public Damage? Damage { get; init; }

    /// <summary>
    /// With <see cref="Damage"/>, the drawing only notes its steps there, on a canvas that draws nothing; without, it draws
    /// only those that reach what has changed.
    /// </summary>
    public bool Surveys { get; init; }

    /// <summary>The timestamp after which new pictures of art are left for later frames; without it, they are made at once.</summary>
    public long? NewArtDeadline { get; init; }

    /// <summary>The pixels in main memory that the canvas draws into, where art may be drawn straight into them.</summary>
    public PixelRows? Pixels { get; init; }

    /// <summary>With <see cref="Pixels"/>, the playback whose recording the canvas is, which draws into them in bands.</summary>
    public BandedPlayback? Bands { get; init; }
}
