/*
 * Multiplies each vertex colour of the base mesh by a blend of the four corner colours, weighted
 * by where the vertex lies in the drawing rectangle.
 */
namespace Assets.Scripts.Shell.Geometry;

/// <summary>An image tinted by a gradient between four corner colours.</summary>
public sealed class SmoothGradient : Image
{
    public Color TopLeftColor { get; init; } = Color.Clear;

    public Color TopRightColor { get; init; } = Color.Clear;

    public Color BottomLeftColor { get; init; } = Color.Black;

    public Color BottomRightColor { get; init; } = Color.Black;

    protected override void FillMesh(Mesh mesh)
    {
        base.FillMesh(mesh);
        var rect = DrawingRect;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh[i];
            var across = Maths.InverseLerp(rect.XMin, rect.XMax, vertex.Position.X);
            // Blends along the bottom and top edges first, then between them. With the default
            // colours, a vertex in the centre gets black at half alpha.
            var tint = Color.Lerp(
                Color.Lerp(BottomLeftColor, BottomRightColor, across),
                Color.Lerp(TopLeftColor, TopRightColor, across),
                Maths.InverseLerp(rect.YMin, rect.YMax, vertex.Position.Y));
            mesh[i] = vertex with { Color = vertex.Color * tint };
        }
    }
}
