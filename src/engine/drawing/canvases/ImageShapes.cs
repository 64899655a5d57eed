/*
 * Builds the quads and triangles that Image.FillMesh needs, adding them to a mesh that
 * Graphic.Mesh has just cleared. Slice lays a grid of four lines each way over the rectangle,
 * pairs each line with a texture coordinate, and can cut both to a part before it adds the cells.
 * Tile repeats the sprite in steps, and Sweep joins rays from the middle into a fan. No state is
 * kept between calls.
 */
namespace Dudedu.Engine.Drawing;

/// <summary>The geometry of sliced, tiled and radially filled images.</summary>
internal static class ImageShapes
{
    private const int MostTilesAcross = 100;

    /// <summary>The part of a rectangle that is given in fractions of it.</summary>
    public static Rect Part(Rect whole, Rect part) => new(
        whole.X + part.X * whole.Width, whole.Y + part.Y * whole.Height, part.Width * whole.Width, part.Height * whole.Height);

    public static void Slice(Mesh mesh, Rect rect, Sprite sprite, float scale, bool fillCenter, Color color, Rect? part = null)
    {
        var (left, top, right, bottom) = sprite.Borders;
        var (uv, texture) = (sprite.Uv, sprite.Texture.Size);

        // Corners that do not fit shrink alike on both axes, so that round ones stay round.
        scale = Math.Min(scale, left + right > 0 ? rect.Width / (left + right) : scale);
        // The smaller ratio wins for both axes: borders of 20 + 20 in a height of 30 bring a scale
        // of 1 down to 0.75.
        scale = Math.Min(scale, top + bottom > 0 ? rect.Height / (top + bottom) : scale);
        Span<float> x = [rect.X, rect.X + left * scale, rect.XMax - right * scale, rect.XMax];
        Span<float> y = [rect.Y, rect.Y + bottom * scale, rect.YMax - top * scale, rect.YMax];
        // Texture coordinates are fractions of the whole texture, so borders are divided by its
        // size and not by the sprite's, and the scale plays no part.
        Span<float> u = [uv.X, uv.X + left / texture.X, uv.XMax - right / texture.X, uv.XMax];
        Span<float> v = [uv.Y, uv.Y + bottom / texture.Y, uv.YMax - top / texture.Y, uv.YMax];
        // The cut comes after the grid is laid over the full rectangle, so a partial fill hides
        // cells without squeezing the borders.
        if (part is { } fractions)
        {
            var shown = Part(rect, fractions);
            Cut(x, u, shown.X, shown.XMax);
            Cut(y, v, shown.Y, shown.YMax);
        }

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (fillCenter || row != 1 || column != 1)
                {
                    // The least size keeps a texture cell above zero width when the borders use up
                    // the whole sprite.
                    mesh.AddRect(Cell(x, y, column, row, 0), Cell(u, v, column, row, 1e-4f), color);
                }
            }
        }

        mesh.TextureSpan = texture * scale;
    }

    public static void Tile(Mesh mesh, Rect rect, Sprite sprite, float scale, Color color)
    {
        // A tile is at least a hundredth of the rectangle, which bounds the count and keeps the
        // steps above zero even at a scale of 0.
        var tile = Vector2.Max(sprite.Size * scale, new Vector2(rect.Width, rect.Height) / MostTilesAcross);
        for (var y = 0f; y < rect.Height; y += tile.Y)
        {
            for (var x = 0f; x < rect.Width; x += tile.X)
            {
                var size = Vector2.Min(tile, new Vector2(rect.Width - x, rect.Height - y));
                // The last tile is cropped, not squeezed: with tiles of 100 in a width of 250, the
                // third shows half the sprite.
                var uv = Part(sprite.Uv, new Rect(0, 0, size.X / tile.X, size.Y / tile.Y));
                mesh.AddRect(new Rect(rect.X + x, rect.Y + y, size.X, size.Y), uv, color);
            }
        }
    }

    /// <summary>A fan around the middle; positive turns run anticlockwise.</summary>
    public static void Sweep(Mesh mesh, Rect rect, Rect uv, FillOrigin origin, float turns, Color color)
    {
        const float Eighth = 1f / 8;
        var start = 0.5f + (int)origin / 4f;
        var middle = Add(Vector2.Zero);
        var previous = Add(Ray(start));
        // Steps of an eighth put a ray on each corner passed, so the outer edges follow the
        // rectangle. A sweep of 0.3 stops at 0.125, 0.25 and 0.3.
        for (var swept = 0f; swept < Math.Abs(turns); swept += Eighth)
        {
            var next = Add(Ray(start + MathF.CopySign(Math.Min(swept + Eighth, Math.Abs(turns)), turns)));
            mesh.AddTriangle(middle, previous, next);
            previous = next;
        }

        mesh.TextureSpan = new Vector2(rect.Width / uv.Width, rect.Height / uv.Height);

        int Add(Vector2 fromMiddle)
        {
            var point = new Rect(0.5f + fromMiddle.X, 0.5f + fromMiddle.Y, 0, 0);
            var (position, coordinate) = (Part(rect, point), Part(uv, point));
            return mesh.AddVertex(new Vector2(position.X, position.Y), new Vector2(coordinate.X, coordinate.Y), color);
        }
    }

    private static Vector2 Ray(float turns)
    {
        // Dividing by the longer component puts the end on the edge of a unit square: an eighth of
        // a turn gives (0.5, 0.5).
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return new Vector2(cos, sin) / (2 * Math.Max(Math.Abs(cos), Math.Abs(sin)));
    }

    private static Rect Cell(Span<float> x, Span<float> y, int column, int row, float leastSize) =>
        new(x[column], y[row], Math.Max(leastSize, x[column + 1] - x[column]), Math.Max(leastSize, y[row + 1] - y[row]));

    /// <summary>Moves the grid lines that lie outside a range onto its ends, with their texture coordinates.</summary>
    private static void Cut(Span<float> lines, Span<float> coordinates, float from, float to)
    {
        // Both ends are looked up before the loop, which overwrites the lines they are read from.
        var (first, last) = (CoordinateAt(lines, coordinates, from), CoordinateAt(lines, coordinates, to));
        for (var i = 0; i < lines.Length; i++)
        {
            (lines[i], coordinates[i]) =
                lines[i] < from ? (from, first) : lines[i] > to ? (to, last) : (lines[i], coordinates[i]);
        }
    }

    private static float CoordinateAt(Span<float> lines, Span<float> coordinates, float position)
    {
        var cell = position <= lines[1] ? 0 : position <= lines[2] ? 1 : 2;
        var length = lines[cell + 1] - lines[cell];
        // A cell without length yields its starting coordinate instead of dividing by zero.
        return float.Lerp(coordinates[cell], coordinates[cell + 1], length > 0 ? (position - lines[cell]) / length : 0);
    }
}
