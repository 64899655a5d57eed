namespace Assets.Scripts.Core.Looks;

/// <summary>The pictures that make up one shark.</summary>
public sealed class SharkSkinDefinition : ASingleSpriteSkinDefinition
{
    public UnitMaterial EffectsColor { get; init; } = new();

    /// <summary>For a shark that the theme's usual figure does not suit.</summary>
    public ITemplate<SharkView>? TemplateOverride { get; init; }

    public Sprite? TailSprite { get; init; }
    public Sprite? BodySprite { get; init; }
    public Sprite? BodySpriteLayerUp { get; init; }
    public Sprite? FinSprite { get; init; }
    public Sprite? EyelidsSprite { get; init; }
    public Sprite? HeadAccessorySprite { get; init; }

    public override Color GetTurboTrailColor() => EffectsColor.Color;
}
