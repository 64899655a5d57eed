namespace Halvorex.Framework.Visuals;

/// <summary>One set of operations over whatever kind of graphic an object carries.</summary>
public interface IRendererWrapper
{
    void SetSceneObject(SceneObject sceneObject);

    /// <summary>Looks for the graphics on the object.</summary>
    bool Inicialize();

    bool IsRendererSupport();

    /// <summary>A text that changes whenever the graphic, its material, its colour or its sprite does.</summary>
    string GetHasCodeWraper();

    void SetActive(bool active);

    /// <summary>The sprite's place in its texture as (x, y, width, height).</summary>
    Vector4 GetTextureCoords();

    Sprite? GetSprite();

    void SetRawImageTexture(Texture? texture);

    void SetColor(Color color);

    Color GetColor();

    void SetMaterial(Material? material);

    Material? GetMaterial();

    void SetSprite(Sprite? sprite);

    void SetTexture(Texture? texture);

    void SetMaterialDefault();
}
