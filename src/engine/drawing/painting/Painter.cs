using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Draws meshes and masks on a Skia canvas without allocating.</summary>
internal sealed unsafe class Painter
{
    private static readonly SKPaint KeepWhereCovered = new() { BlendMode = SKBlendMode.DstIn };
    private static readonly SKCanvas Nowhere = new SKNoDrawCanvas(1, 1);
    private static readonly Painter Blitter = new();
    private static readonly Mesh BlitMesh = new();

    private readonly MaterialPaint _materialPaint = new();
    private Vector2[] _positions = [];
    private Vector2[] _uvs = [];
    private uint[] _colors = [];
    private SKCanvas _canvas = Nowhere;
    private Matrix3x2 _worldToPixels;
    private Shader? _replacement;
    private bool _drawsShapeOnly;

    /// <summary>How much finer than the target's pixels art should be.</summary>
    public float ExtraDetail { get; private set; } = 1;

    public static void Blit(SKCanvas canvas, Vector2 size, Texture source, Material? material, int pass)
    {
        var steps = material?.Shader.Describe(material, pass) ?? default;
        var saved = canvas.Save();
        if (steps.Blur != Vector2.Zero)
        {
            var inLinearLight = material?.HasKeyword(Shader.BlurInLinearLight) == true;
            DrawBlurred(canvas, size, source, steps.Blur, inLinearLight);
        }
        else
        {
            BlitMesh.Clear();
            BlitMesh.AddRect(new Rect(0, 0, size.X, size.Y), new Rect(0, 0, 1, 1), Color.White);
            Blitter.Begin(canvas, new Matrix3x2(1, 0, 0, -1, 0, size.Y), 1, null);
            Blitter.Draw(BlitMesh, Matrix4x4.Identity, source, material, 1);
        }

        canvas.RestoreToCount(saved);
    }

    public void Begin(SKCanvas canvas, Matrix3x2 worldToPixels, float extraDetail, Shader? replacement) =>
        (_canvas, _worldToPixels, ExtraDetail, _replacement) = (canvas, worldToPixels, extraDetail, replacement);

    public Matrix3x2 ToPixels(in Matrix4x4 localToWorld) => localToWorld.Flatten() * _worldToPixels;

    public bool IsOutOfSight(Rect bounds, in Matrix3x2 toPixels)
    {
        // Written so that a matrix with NaN in it counts as flat.
        if (!(Math.Abs(toPixels.GetDeterminant()) > 1e-7f))
        {
            return true;
        }

        _canvas.SetMatrix(toPixels.ToSkia());
        return _canvas.QuickReject(bounds.ToSkia());
    }

    public void Draw(Mesh mesh, in Matrix4x4 localToWorld, Texture? texture, Material? material, float alpha) =>
        Draw(mesh, ToPixels(localToWorld), texture, material, alpha);

    public void Draw(Mesh mesh, in Matrix3x2 toPixels, Texture? texture, Material? material, float alpha)
    {
        var isTransparent = mesh.IsRectangles && mesh.VertexCount == 4 && mesh[0].Color.A <= 0 && !_drawsShapeOnly;
        if (mesh.Indices.IsEmpty || isTransparent || IsOutOfSight(mesh.Bounds, toPixels))
        {
            return;
        }

        texture ??= material?.MainTexture;
        material = _drawsShapeOnly ? null : _replacement is null ? material : Replaced(material, _replacement);
        var pass = material?.Shader.Describe(material, 0) ?? default;
        var program = pass.Program is null ? null : ShaderProgram.Compile(pass.Program);
        var tiling = material?.GetTiling(Material.MainTextureName) ?? TextureTiling.None;
        var paint = _materialPaint.Prepare(pass);
        if (program is null && texture is null)
        {
            DrawUntextured(mesh, toPixels, paint, alpha);
            return;
        }

        texture ??= Texture.White;
        var shownSize = mesh.MeasureTextureSpan() * toPixels.AxisLengths() * ExtraDetail;
        var picture = texture.PictureFor(shownSize / Vector2.Abs(tiling.Scale));
        if (program is null && tiling == TextureTiling.None && mesh.IsRectangles && IsUntinted(mesh))
        {
            DrawPicture(mesh, picture, texture.Sampling, paint, alpha);
            return;
        }

        var shader = picture.MakeShader(texture.Wrap, texture.Sampling, tiling);
        if (program is not null && material is not null)
        {
            var sampler = shader;
            shader = program.Bind(material, mesh, sampler, shownSize);
            SkiaNative.ReleaseShader(sampler);
        }

        DrawTriangles(mesh, shader, paint, alpha, ignoreTint: program?.AppliesTint == true);
        SkiaNative.ReleaseShader(shader);
    }

    public void BeginClip(ClipArea clip)
    {
        var toPixels = ToPixels(clip.Area.WorldMatrix);
        _canvas.Save();
        _canvas.SetMatrix(toPixels.ToSkia());
        _canvas.ClipRect(clip.Area.Rect.ToSkia(), antialias: IsTurned(toPixels));
        if (clip.Shape is { MainTexture: not null })
        {
            _canvas.SaveLayer(null);
        }
    }

    public void EndClip(ClipArea clip)
    {
        if (clip.Shape is { MainTexture: not null })
        {
            _canvas.ResetMatrix();
            _canvas.SaveLayer(KeepWhereCovered);
            _drawsShapeOnly = true;
            clip.Shape.Draw(this, 1);
            _drawsShapeOnly = false;
            _canvas.Restore();
            _canvas.Restore();
        }

        _canvas.Restore();
    }

    private static bool IsTurned(in Matrix3x2 matrix) => Math.Abs(matrix.M12) + Math.Abs(matrix.M21) > 1e-4f;

    private static Material Replaced(Material? material, Shader shader) =>
        material is null ? new Material(shader) : new Material(material) { Shader = shader };

    private static SKRect Corners(ReadOnlySpan<Vertex> quad) =>
        new(quad[0].Position.X, -quad[2].Position.Y, quad[2].Position.X, -quad[0].Position.Y);

    private static void DrawBlurred(SKCanvas canvas, Vector2 size, Texture source, Vector2 sigma, bool inLinearLight)
    {
        var whole = SKRect.Create(size.X, size.Y);
        using var toLinear = inLinearLight ? SKImageFilter.CreateColorFilter(SKColorFilter.CreateSrgbToLinearGamma()) : null;
        using var blur = SKImageFilter.CreateBlur(sigma.X, sigma.Y, SKShaderTileMode.Clamp, toLinear, whole);
        using var toGamma = inLinearLight ? SKImageFilter.CreateColorFilter(SKColorFilter.CreateLinearToSrgbGamma(), blur) : null;
        using var paint = new SKPaint { ImageFilter = toGamma ?? blur };
        var picture = source.PictureFor(size);
        picture.Draw(canvas, SKRect.Create(picture.Width, picture.Height), whole, source.Sampling, paint);
    }

    private Color ColorOf(in Vertex vertex) => _drawsShapeOnly ? Color.White : vertex.Color;

    private bool IsUntinted(Mesh mesh)
    {
        for (var i = 0; i < mesh.VertexCount; i += 4)
        {
            if (ColorOf(mesh.Vertices[i]) is not { R: >= 1, G: >= 1, B: >= 1 })
            {
                return false;
            }
        }

        return true;
    }

    private void DrawUntextured(Mesh mesh, in Matrix3x2 toPixels, SKPaint paint, float alpha)
    {
        if (!mesh.IsRectangles)
        {
            DrawTriangles(mesh, 0, paint, alpha, ignoreTint: false);
            return;
        }

        _canvas.Scale(1, -1);
        paint.IsAntialias = IsTurned(toPixels);
        for (var quad = mesh.Vertices; !quad.IsEmpty; quad = quad[4..])
        {
            paint.Color = ColorOf(quad[0]).ToSkia(alpha);
            _canvas.DrawRect(Corners(quad), paint);
        }

        paint.IsAntialias = false;
    }

    private void DrawPicture(Mesh mesh, Picture picture, SKSamplingOptions sampling, SKPaint paint, float alpha)
    {
        _canvas.Scale(1, -1);
        for (var quad = mesh.Vertices; !quad.IsEmpty; quad = quad[4..])
        {
            var (low, high) = (quad[0].Uv, Vector2.Min(quad[2].Uv, Vector2.One));
            var from = new SKRect(
                low.X * picture.Width, (1 - high.Y) * picture.Height, high.X * picture.Width, (1 - low.Y) * picture.Height);
            paint.Color = ColorOf(quad[0]).ToSkia(alpha);
            picture.Draw(_canvas, from, Corners(quad), sampling, paint);
        }
    }

    private void DrawTriangles(Mesh mesh, nint shader, SKPaint paint, float alpha, bool ignoreTint)
    {
        var vertices = mesh.Vertices;
        if (_positions.Length < vertices.Length)
        {
            var capacity = vertices.Length * 2;
            (_positions, _uvs, _colors) = (new Vector2[capacity], new Vector2[capacity], new uint[capacity]);
        }

        var white = ignoreTint ? 0xffffffu : 0;
        for (var i = 0; i < vertices.Length; i++)
        {
            (_positions[i], _uvs[i]) = (vertices[i].Position, vertices[i].Uv);
            _colors[i] = (uint)ColorOf(vertices[i]).ToSkia(alpha) | white;
        }

        paint.Color = SKColors.White;
        SkiaNative.SetShader(paint.Handle, shader);
        fixed (Vector2* positions = _positions, uvs = _uvs)
        fixed (uint* colors = _colors)
        fixed (ushort* indices = mesh.Indices)
        {
            var triangles = SkiaNative.MakeVertices(
                SKVertexMode.Triangles, vertices.Length, positions, shader == 0 ? null : uvs, colors, mesh.Indices.Length, indices);
            SkiaNative.DrawVertices(_canvas.Handle, triangles, SKBlendMode.Modulate, paint.Handle);
            SkiaNative.ReleaseVertices(triangles);
        }

        SkiaNative.SetShader(paint.Handle, 0);
    }
}
