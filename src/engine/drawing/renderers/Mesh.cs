using System.Runtime.InteropServices;

namespace Dudedu.Engine.Drawing;

/// <summary>Flat, textured triangles with a colour at each corner. It keeps its memory when it is cleared.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<ushort> _indices = [];

    public int VertexCount => _vertices.Count;
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<ushort> Indices => CollectionsMarshal.AsSpan(_indices);

    public Rect Bounds
    {
        get
        {
            var min = VertexCount == 0 ? default : _vertices[0].Position;
            var max = min;
            foreach (ref readonly var vertex in Vertices)
            {
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            }

            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>True while it holds only upright rectangles of one colour, which are drawn faster.</summary>
    internal bool IsRectangles { get; private set; } = true;

    /// <summary>Whether every texture coordinate lies between 0 and 1.</summary>
    internal bool StaysInTexture { get; private set; } = true;

    /// <summary>The size that the whole texture has on this mesh, where its builder knows better than the triangles.</summary>
    internal Vector2? TextureSpan { get; set; }

    public Vertex this[int index]
    {
        get => _vertices[index];
        set
        {
            _vertices[index] = value;
            Note(value.Uv);
        }
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        (IsRectangles, StaysInTexture, TextureSpan) = (true, true, null);
    }

    /// <summary>Returns the index of the new vertex.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        _vertices.Add(new Vertex(position, uv, color));
        Note(uv);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(checked((ushort)a));
        _indices.Add(checked((ushort)b));
        _indices.Add(checked((ushort)c));
    }

    /// <summary>Four corners, clockwise from the one that shows the bottom left of <paramref name="uv"/>.</summary>
    public void AddQuad(Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Rect uv, Color color)
    {
        var first = AddVertex(bottomLeft, new Vector2(uv.X, uv.Y), color);
        AddVertex(topLeft, new Vector2(uv.X, uv.YMax), color);
        AddVertex(topRight, new Vector2(uv.XMax, uv.YMax), color);
        AddVertex(bottomRight, new Vector2(uv.XMax, uv.Y), color);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    public void AddRect(Rect rect, Rect uv, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var staysSimple = IsRectangles && uv is { Width: > 0, Height: > 0 } && (VertexCount == 0 || _vertices[0].Color == color);
        AddQuad(new(rect.X, rect.Y), new(rect.X, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.Y), uv, color);
        IsRectangles = staysSimple;
    }

    /// <summary>The size that the whole texture would have, in the mesh's units, where it is stretched most.</summary>
    internal Vector2 MeasureTextureSpan()
    {
        if (TextureSpan is { } known)
        {
            return known;
        }

        var vertices = Vertices;
        if (IsRectangles)
        {
            return (vertices[2].Position - vertices[0].Position) / (vertices[2].Uv - vertices[0].Uv);
        }

        var span = Vector2.Zero;
        var indices = Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            ref readonly var origin = ref vertices[indices[i]];
            var (b, c) = (vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var (p, q, s, t) = (b.Position - origin.Position, c.Position - origin.Position, b.Uv - origin.Uv, c.Uv - origin.Uv);
            var area = Math.Abs(s.X * t.Y - s.Y * t.X);
            if (area > 1e-6f)
            {
                span = Vector2.Max(span, new Vector2((p * t.Y - q * s.Y).Length(), (q * s.X - p * t.X).Length()) / area);
            }
        }

        return span;
    }

    private void Note(Vector2 uv)
    {
        IsRectangles = false;
        StaysInTexture &= uv is { X: >= 0 and < 1.0001f, Y: >= 0 and < 1.0001f };
    }
}

/// <summary>A corner of a mesh. Texture coordinates run from (0, 0) at the bottom left to (1, 1).</summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color)
{
    /// <summary>Values for a shader, which sees those of the mesh's first vertex.</summary>
    public Vector2 Uv2 { get; set; }

    /// <inheritdoc cref="Uv2"/>
    public Vector2 Uv3 { get; set; }
}
