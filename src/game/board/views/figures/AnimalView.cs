namespace Assets.Scripts.Board.Views;

/// <summary>An animal's figure, of which only the pillow changes.</summary>
public sealed class AnimalView : AUnitView
{
    public Image? Pillow { get; init; }

    public override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite) =>
        Apply(Pillow, (skin as AnimalSkinDefinition)?.PillowColor);
}
