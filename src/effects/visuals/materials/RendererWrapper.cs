namespace Halvorex.Framework.Visuals.DynamicMaterials.Core;

/// <summary>A renderer wrapper that can also scroll its graphic's texture.</summary>
public sealed class RendererWrapper : Visuals.RendererWrapper
{
    private Material? m_OwnMaterial;

    /// <summary>A sprite renderer gets a material of its own for this; a UI graphic's material is changed as it is.</summary>
    public void SetTextureOffset(Vector2 offset)
    {
        var mustCopy = GetMaterial() is null || (Graphic is SpriteRenderer && GetMaterial() != m_OwnMaterial);
        if (mustCopy && Graphic is { } graphic)
        {
            graphic.Material = m_OwnMaterial = new Material(graphic.Material ?? SharedMaterial.Instance.MATERIAL_DEFAULT_SPRITE);
        }

        GetMaterial()?.SetTextureOffset("_MainTex", offset);
    }
}
