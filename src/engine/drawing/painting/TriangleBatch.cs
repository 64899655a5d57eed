using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Collects meshes, already placed in pixels, and draws them in one call.</summary>
internal sealed unsafe class TriangleBatch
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

    /// <summary>A hash of what was added, and the bounds of its vertices.</summary>
    public ulong Sum(ulong hash, out SKRect bounds)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < _positions.Count; i++)
        {
            var (position, uv) = (_positions[i], _uvs[i]);
            (low, high) = (Vector2.Min(low, position), Vector2.Max(high, position));
            hash = Damage.Mix(Damage.Mix(Damage.Mix(Damage.Mix(Damage.Mix(hash, position.X), position.Y), uv.X), uv.Y), _colors[i]);
        }

        foreach (var index in _indices)
        {
            hash = Damage.Mix(hash, index);
        }

        bounds = _positions.Count == 0 ? SKRect.Empty : new SKRect(low.X, low.Y, high.X, high.Y);
        return hash;
    }

    /// <summary>Draws and forgets what was added; without a shader, in the colours of the vertices alone.</summary>
    public void Flush(SKCanvas canvas, nint shader, SKPaint paint)
    {
        canvas.ResetMatrix();
        paint.Color = SKColors.White;
        SkiaNative.SetShader(paint.Handle, shader);
        fixed (Vector2* positions = CollectionsMarshal.AsSpan(_positions), uvs = CollectionsMarshal.AsSpan(_uvs))
        fixed (uint* colors = CollectionsMarshal.AsSpan(_colors))
        fixed (ushort* indices = CollectionsMarshal.AsSpan(_indices))
        {
            var triangles = SkiaNative.MakeVertices(
                SKVertexMode.Triangles, _positions.Count, positions, shader == 0 ? null : uvs, colors, _indices.Count, indices);
            SkiaNative.DrawVertices(canvas.Handle, triangles, SKBlendMode.Modulate, paint.Handle);
            SkiaNative.ReleaseVertices(triangles);
        }

        SkiaNative.SetShader(paint.Handle, 0);
        _positions.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }
}
