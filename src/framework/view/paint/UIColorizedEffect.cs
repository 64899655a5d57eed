namespace Quor.Graphical.UI;

/// <summary>Carries a graphic's shading in its vertices, so that differently painted graphics share one material.</summary>
public sealed class UIColorizedEffect : MeshEffect
{
    /// <inheritdoc cref="UnitMaterial.Shininess"/>
    public float Shininess { get; set; }

    /// <inheritdoc cref="UnitMaterial.Glossiness"/>
    public float Glossiness { get; set; }

    /// <summary>One less the mid-tone boost.</summary>
    public float Divide { get; set; } = 1;

    /// <summary>Takes the shading, which shows at the graphic's next rebuild. The colour is the caller's to set.</summary>
    public void ApplyMaterial(UnitMaterial material) =>
        (Shininess, Glossiness, Divide) = (material.Shininess, material.Glossiness, 1 - material.MidtoneBoost);

    public override void ModifyMesh(Mesh mesh)
    {
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            mesh[i] = mesh[i] with { Uv2 = new Vector2(Shininess, 1 - Glossiness), Uv3 = new Vector2(0, 1 - Divide) };
        }
    }
}
