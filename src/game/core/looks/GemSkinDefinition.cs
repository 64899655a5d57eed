namespace Assets.Scripts.Core.Looks;

/// <summary>A gem: one drawing, and the colour that it glows in.</summary>
public sealed class GemSkinDefinition : AUnitSkinDefinition
{
    public ITemplate<GemView>? ViewTemplate { get; init; }
    public Sprite? Sprite { get; set; }
    public Color PrimaryColor { get; init; } = Color.White;
    public override Sprite? SpriteFront { get => Sprite; set => Sprite = value; }
    public override Sprite? SpriteTop { get => Sprite; set => Sprite = value; }
}
