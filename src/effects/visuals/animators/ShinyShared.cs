/*
 * Builds four textures from functions of the uv position and keeps them in one shared instance,
 * from which ShinyAnimator gets them by type and by which it tells them from a custom texture.
 */
namespace Halvorex.Framework.Visuals;

/// <summary>The stock sweeps of the shine: slanting, from the left, from the top and from the centre.</summary>
public sealed class ShinyShared
{
    private ShinyShared()
    {
    }

    public static ShinyShared Instance { get; } = new();

    public Texture CLASSIC { get; } = ComponentShaders.Repeating("ShinyClassic", uv => 0.75f * uv.X + 0.25f * (1 - uv.Y));

    public Texture LEFT { get; } = ComponentShaders.Repeating("ShinyLeft", uv => uv.X);

    public Texture TOP { get; } = ComponentShaders.Repeating("ShinyTop", uv => 1 - uv.Y);

    /// <summary>
    /// Half the diagonal is about 0.7071, so the factor 1.414 takes the value from 0 at the centre
    /// to about 1 in the corners.
    /// </summary>
    public Texture CENTER { get; } = ComponentShaders.Repeating("ShinyCenter", uv => (uv - new Vector2(0.5f)).Length() * 1.414f);

    /// <summary>
    /// CUSTOM has no texture here and falls through to CENTER.
    /// </summary>
    public Texture GetTexture(ShinyAnimator.ShinyType type) => type switch
    {
        ShinyAnimator.ShinyType.TOP => TOP,
        ShinyAnimator.ShinyType.LEFT => LEFT,
        ShinyAnimator.ShinyType.CLASSIC => CLASSIC,
        _ => CENTER,
    };

    public bool IsInDatabase(Texture? texture) => texture == CLASSIC || texture == LEFT || texture == TOP || texture == CENTER;
}
