namespace Dudedu.Engine.Drawing;

/// <summary>
/// Draws a mesh that is built anew for each picture. In the world it is ordered by sorting layer and order; under a canvas
/// it draws in sibling order, faded and masked like the graphics around it.
/// </summary>
public abstract class Renderer : Drawable
{
    private static readonly Mesh Scratch = new();

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>The space of the mesh's positions: the object's own, unless a subclass says otherwise.</summary>
    protected virtual Matrix4x4 MeshToWorld => Transform.WorldMatrix;

    internal override void Draw(Painter painter, float alpha)
    {
        Scratch.Clear();
        FillMesh(Scratch);
        painter.Draw(Scratch, MeshToWorld, MainTexture, Material, alpha);
    }

    /// <summary>Fills an empty mesh. Frames that are not drawn skip this, so it must not advance any state.</summary>
    protected abstract void FillMesh(Mesh mesh);
}
