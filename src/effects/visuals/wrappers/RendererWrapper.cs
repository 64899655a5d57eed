/*
 * Finds one graphic on an object and passes reads and writes on to it. SetSceneObject stores the
 * object and runs Inicialize, which keeps the find in m_Found; the other members reach it through
 * Pair or Graphic. Call Inicialize again after a graphic is added or replaced, as nothing here
 * searches by itself.
 */
namespace Halvorex.Framework.Visuals;

/// <summary>Wraps an object's image, else its sprite renderer, else its raw image; without any it does nothing.</summary>
public class RendererWrapper : IRendererWrapper
{
    private SceneObject? m_SceneObject;
    private RendererPair? m_Found;

    public RendererWrapper()
    {
    }

    public RendererWrapper(SceneObject sceneObject) => SetSceneObject(sceneObject);

    protected Drawable? Graphic => Pair?.Graphic;

    /// <summary>
    /// A destroyed graphic counts as none, even though m_Found still holds it.
    /// </summary>
    private RendererPair? Pair => m_Found is not null && m_Found.Graphic.IsAlive() ? m_Found : null;

    public void SetSceneObject(SceneObject sceneObject)
    {
        m_SceneObject = sceneObject;
        Inicialize();
    }

    public bool Inicialize()
    {
        var found = m_SceneObject?.Get<Image>()
            ?? m_SceneObject?.Get<SpriteRenderer>()
            ?? (Drawable?)m_SceneObject?.Get<RawImage>();
        // An unchanged graphic keeps its pair. A new one would take the present, perhaps altered,
        // colour as DefaultColor.
        if (found != Graphic)
        {
            m_Found = found is null ? null : new RendererPair(found);
        }

        return IsRendererSupport();
    }

    public bool IsRendererSupport() => Pair is not null;

    public bool IsEmpty() => Pair is null;

    public string GetHasCodeWraper() => Pair?.Describe() ?? "null";

    public void SetActive(bool active) => Graphic?.Enabled = active;

    public Vector4 GetTextureCoords() => TextureHelper.GetUvInAtlasVector4(Graphic);

    public Color GetColor() => Pair?.Color ?? Color.White;

    public void SetColor(Color color) => Pair?.Color = color;

    public float GetAlpha() => GetColor().A;

    public void SetAlpha(float alpha) => SetColor(GetColor().WithAlpha(alpha));

    public Material? GetMaterial() => Graphic?.Material;

    public void SetMaterial(Material? material) => Graphic?.Material = material;

    public void SetMaterialDefault() => Pair?.SetMaterialDefault();

    public Sprite? GetSprite() => TextureHelper.SpriteOf(Graphic);

    public void SetSprite(Sprite? sprite)
    {
        (Graphic as Image)?.Sprite = sprite;
        (Graphic as SpriteRenderer)?.Sprite = sprite;
        // Reaches only a raw image, which has no sprite and shows the texture instead; a null
        // sprite clears it.
        SetTexture(sprite?.Texture);
    }

    public void SetTexture(Texture? texture) => (Graphic as RawImage)?.Texture = texture;

    public void SetRawImageTexture(Texture? texture) => SetTexture(texture);
}
