/*
 * Applies colour, alpha and material to a whole tree of graphics, while reads come from the first
 * pair in m_Renderes. Inicialize fills that list by type, moves the object's own graphic to the
 * front and then takes out the ignored ones. The list changes only there, so run it again after
 * graphics are added or destroyed, or after the ignore list changes.
 */
using Halvorex.Framework.Core.Extensions;

namespace Halvorex.Framework.Visuals;

/// <summary>Wraps all graphics on and below an object; it reads from the object's own graphic when there is one.</summary>
public sealed class RendererWrapperGroup : IRendererWrapper
{
    private readonly List<RendererPair> m_Renderes = [];
    private SceneObject? m_SceneObject;
    private List<SceneObject> m_IgnoringSceneObjects = [];

    private RendererPair? First => m_Renderes.Count > 0 ? m_Renderes[0] : null;

    public void SetSceneObject(SceneObject sceneObject)
    {
        m_SceneObject = sceneObject;
        Inicialize();
    }

    /// <summary>Graphics on these objects, but not below them, are left out from the next gathering on.</summary>
    public void SetIgnoreListSceneObjects(List<SceneObject> list) => m_IgnoringSceneObjects = list;

    public bool Inicialize()
    {
        // New pairs take the present colours as their defaults, so a tint still applied at this
        // point becomes what SetMaterialDefault restores.
        m_Renderes.Clear();
        Gather<Label>();
        Gather<Image>();
        Gather<RawImage>();
        Gather<SpriteRenderer>();
        // Skips both -1, when the object has no graphic of its own, and 0, when that graphic
        // already leads.
        if (m_Renderes.FindIndex(pair => pair.Graphic.SceneObject == m_SceneObject) is > 0 and var own)
        {
            m_Renderes.Swap(0, own);
        }

        // FindAll returns a separate list, which is why pairs can be removed inside the loop.
        // Ignored graphics first lose any material set on them earlier.
        foreach (var ignored in m_Renderes.FindAll(pair => m_IgnoringSceneObjects.Contains(pair.Graphic.SceneObject)))
        {
            ignored.SetMaterialDefault();
            m_Renderes.Remove(ignored);
        }

        return false;
    }

    public bool IsRendererSupport() => First is not null;

    public string GetHasCodeWraper() => First?.Describe() ?? "null";

    public Vector4 GetTextureCoords() => new(0, 0, 1, 1);

    public Color GetColor() => First?.Color ?? Color.White;

    public void SetColor(Color color)
    {
        foreach (var pair in m_Renderes)
        {
            pair.Color = color;
        }
    }

    public void SetAlpha(float alpha)
    {
        foreach (var pair in m_Renderes)
        {
            // Each graphic keeps its own red, green and blue, whereas SetColor makes them all
            // alike.
            pair.Color = pair.Color.WithAlpha(alpha);
        }
    }

    public Material? GetMaterial() => First?.Graphic.Material;

    /// <summary>Labels keep their material.</summary>
    public void SetMaterial(Material? material)
    {
        foreach (var pair in m_Renderes)
        {
            if (pair.Graphic is not Label)
            {
                pair.Graphic.Material = material;
            }
        }
    }

    /// <summary>Also gives every graphic its colour back.</summary>
    public void SetMaterialDefault()
    {
        foreach (var pair in m_Renderes)
        {
            pair.SetMaterialDefault();
            pair.Color = pair.DefaultColor;
        }
    }

    public Sprite? GetSprite() => null;

    public void SetActive(bool active)
    {
    }

    public void SetSprite(Sprite? sprite)
    {
    }

    public void SetTexture(Texture? texture)
    {
    }

    public void SetRawImageTexture(Texture? texture)
    {
    }

    private void Gather<T>() where T : Drawable =>
        m_Renderes.AddRange(m_SceneObject?.GetComponentsWithChildren<T>().Select(graphic => new RendererPair(graphic)) ?? []);
}
