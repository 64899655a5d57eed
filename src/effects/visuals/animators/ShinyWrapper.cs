/*
 * Holds the material given to SetSettings and writes the shine's inputs to it. SetSettings has to
 * come first, since the other setters do nothing while there is no material. ShinyAnimator follows
 * it with the texture, and after that updates colour and distortion as the sweep advances.
 */
namespace Halvorex.Framework.Visuals;

/// <summary>Writes the inputs of the shine to a material.</summary>
public sealed class ShinyWrapper
{
    public const string LITESIZE = "_LightSize";
    public const string INTENSITY = "_Intensity";
    public const string ONLYLIGHT = "_OnlyLight";
    public const string LIGHTBUMP = "_LightBump";
    public const string DISTORTION = "_Distortion";
    public const string COLORSHINY = "_ColorShiny";
    public const string TEXCOORD_ATLAS = "_TexcoordAtlas";

    private Material? m_Material;

    public void SetSettings(
        Material material,
        float lightSize,
        float intensity,
        float onlyLight,
        float lightBump,
        Color colorShiny,
        Vector4 textureCoord)
    {
        // Stored before SetColorShiny is called, because that works on the field and not on the
        // parameter; set later, the colour would go to the previous material or to none.
        m_Material = material;
        material.SetFloat(LITESIZE, lightSize);
        material.SetFloat(INTENSITY, intensity);
        material.SetFloat(ONLYLIGHT, onlyLight);
        material.SetFloat(LIGHTBUMP, lightBump);
        material.SetVector(TEXCOORD_ATLAS, textureCoord);
        SetColorShiny(colorShiny);
    }

    public void SetColorShiny(Color color) => m_Material?.SetColor(COLORSHINY, color);

    public void SetDistortion(float value) => m_Material?.SetFloat(DISTORTION, value);

    public void SetTexture(Texture? texture) => m_Material?.SetTexture("_MainTex2", texture);

    public Material? GetMaterial() => m_Material;
}
