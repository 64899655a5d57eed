namespace Dudedu.Engine.Particles;

/// <summary>Builds the strip of triangles that trails and lines are drawn as.</summary>
internal static class Ribbon
{
    /// <summary>Adds a cross-section at a point, square to <paramref name="heading"/>, and joins it to the last one.</summary>
    public static void AddRib(this Mesh mesh, Vector2 point, Vector2 heading, float width, float along, Color color, bool joined)
    {
        var side = new Vector2(-heading.Y, heading.X).Normalized() * (width / 2);
        var first = mesh.AddVertex(point - side, new Vector2(along, 0), color);
        mesh.AddVertex(point + side, new Vector2(along, 1), color);
        if (joined)
        {
            mesh.AddTriangle(first - 2, first - 1, first + 1);
            mesh.AddTriangle(first + 1, first, first - 2);
        }
    }
}
