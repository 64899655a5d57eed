namespace Dudedu.Engine.Drawing;

/// <summary>Changes the mesh of the graphic on its object each time that mesh is built.</summary>
public abstract class MeshEffect : Component
{
    public abstract void ModifyMesh(Mesh mesh);

    protected override void OnEnable() => Get<Graphic>()?.SetMeshDirty();

    protected override void OnDisable() => Get<Graphic>()?.SetMeshDirty();
}
