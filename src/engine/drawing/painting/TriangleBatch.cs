using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Collects meshes, already placed in pixels, and draws them in one call.</summary>
internal sealed class TriangleBatch
{
    private readonly List<Vector2> _positions = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<uint> _colors = [];
    private readonly List<ushort> _indices = [];

    public bool IsEmpty => _indices.Count == 0;

    public bool HasRoomFor(Mesh mesh) => _positions.Count + mesh.VertexCount <= ushort.MaxValue;

    /// <summary>The channels that are set in <paramref name="forcedArgb"/> are at their full value in every vertex.</summary>
    public void Add(Mesh mesh, in Matrix3x2 toPixels, TextureTiling uvs, float alpha, uint forcedArgb)
    {
        var first = _positions.Count;
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            _positions.Add(Vector2.Transform(vertex.Position, toPixels));
            _uvs.Add(vertex.Uv * uvs.Scale + uvs.Offset);
            _colors.Add((uint)vertex.Color.ToSkia(alpha) | forcedArgb);
        }

        foreach (var index in mesh.Indices)
        {
            _indices.Add((ushort)(first + index));
        }
    }

    /// <summary>
    /// Notes each triangle added as a step of its own: they are drawn one after the other, each by its own corners, so that
    /// a batch of particles that spreads far changes only the tiles around those that moved.
    /// </summary>
    public void AddTo(Damage damage, ulong look, SKRect visible)
    {
        for (var i = 0; i + 2 < _indices.Count; i += 3)
        {
            var (low, high, hash) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), look);
            for (var corner = i; corner < i + 3; corner++)
            {
                var vertex = _indices[corner];
                var (position, uv) = (_positions[vertex], _uvs[vertex]);
                (low, high) = (Vector2.Min(low, position), Vector2.Max(high, position));
                hash = Damage.Mix(Damage.Mix(Damage.Mix(Damage.Mix(Damage.Mix(hash, position.X), position.Y), uv.X), uv.Y), _colors[vertex]);
            }

            var bounds = new SKRect(low.X - 1, low.Y - 1, high.X + 1, high.Y + 1);
            if (bounds.IntersectsWith(visible))
            {
                bounds.Intersect(visible);
                damage.Add(bounds, hash);
            }
        }
    }

    /// <summary>
    /// Leaves out the triangles of a step of this order that can change no pixel of the frame, as they would be clipped
    /// away whole or covered; false when none is left. Each triangle of the batch is drawn by itself, so the others' pixels
    /// stay as they were.
    /// </summary>
    public bool KeepReaching(Damage damage, int order)
    {
        var kept = 0;
        for (var i = 0; i + 2 < _indices.Count; i += 3)
        {
            var (a, b, c) = (_positions[_indices[i]], _positions[_indices[i + 1]], _positions[_indices[i + 2]]);
            var (low, high) = (Vector2.Min(Vector2.Min(a, b), c), Vector2.Max(Vector2.Max(a, b), c));
            if (damage.Reaches(new SKRect(low.X, low.Y, high.X, high.Y), order) != Reach.Nowhere)
            {
                (_indices[kept], _indices[kept + 1], _indices[kept + 2]) = (_indices[i], _indices[i + 1], _indices[i + 2]);
                kept += 3;
            }
        }

        _indices.RemoveRange(kept, _indices.Count - kept);
        return kept > 0;
    }

    /// <summary>The bounds of what was added, in pixels.</summary>
    public SKRect Bounds
    {
        get
        {
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var position in _positions)
            {
                (low, high) = (Vector2.Min(low, position), Vector2.Max(high, position));
            }

            return _positions.Count == 0 ? SKRect.Empty : new SKRect(low.X, low.Y, high.X, high.Y);
        }
    }

    public void Clear()
    {
        _positions.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>Draws and forgets what was added; without a shader, in the colours of the vertices alone.</summary>
    public void Flush(SKCanvas canvas, nint shader, SKPaint paint)
    {
        canvas.ResetMatrix();
        SkiaNative.SetShader(paint.Handle, shader);

        // Where every vertex is white, and only fades the picture alike, the opacity does that alone: Skia then samples the
        // picture in its quicker routines for 8-bit colours, which it has none of for colours mixed between vertices.
        var isPlain = shader != 0 && _colors.Count > 0 && IsWhite(_colors[0])
            && !CollectionsMarshal.AsSpan(_colors).ContainsAnyExcept(_colors[0]);
        paint.Color = isPlain ? SKColors.White.WithAlpha((byte)(_colors[0] >> 24)) : SKColors.White;
        var triangles = SkiaNative.MakeVertices(
            SKVertexMode.Triangles, CollectionsMarshal.AsSpan(_positions), shader == 0 ? [] : CollectionsMarshal.AsSpan(_uvs),
            isPlain ? [] : CollectionsMarshal.AsSpan(_colors), CollectionsMarshal.AsSpan(_indices));
        SkiaNative.DrawVertices(canvas.Handle, triangles, SKBlendMode.Modulate, paint.Handle);
        SkiaNative.ReleaseVertices(triangles);

        SkiaNative.SetShader(paint.Handle, 0);
        Clear();
    }

    private static bool IsWhite(uint argb) => (argb & 0x00ffffff) == 0x00ffffff;
}
