namespace Assets.Scripts.Core.Looks;

/// <summary>A look that is two finished drawings, which nothing replaces.</summary>
public sealed class PreRenderedUnitSkinDefinition(Sprite front, Sprite top) : AUnitSkinDefinition
{
    public Color TrailColor { get; init; } = Color.White;
    public override Sprite? SpriteFront { get => front; set { } }
    public override Sprite? SpriteTop { get => top; set { } }

    public override Color GetTurboTrailColor() => TrailColor;
}
