/*
 * Stores the sprites and colours that a footballer is put together from, and derives the turbo
 * trail from the jersey.
 */
namespace Assets.Scripts.Core.Looks;

/// <summary>The head and kit of one footballer.</summary>
public sealed class PuppetSkinDefinition : ASingleSpriteSkinDefinition
{
    private const float TrailWhiteness = 0.225f;

    public Sprite? HeadSprite { get; init; }
    public Sprite? JerseySprite { get; init; }
    public UnitMaterial JerseyColor { get; init; } = new();
    public Sprite? JerseyDetailSprite { get; init; }
    public UnitMaterial JerseyDetailColor { get; init; } = new();
    public Color NumberColor { get; init; } = Color.White;
    public Sprite? HandSprite { get; init; }
    public Sprite? SleeveDetailSprite { get; init; }
    public UnitMaterial SleeveDetailColor { get; init; } = new();
    public Sprite? GloveSprite { get; init; }
    public UnitMaterial GloveColor { get; init; } = new();

    /// <summary>
    /// Moves each channel 22.5% of the way to white: 0 becomes 0.225 and 1 stays 1, so a black
    /// jersey gives a dark grey trail.
    /// </summary>
    public override Color GetTurboTrailColor() => Color.Lerp(JerseyColor.Color, Color.White, TrailWhiteness);
}
