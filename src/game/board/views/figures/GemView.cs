/*
 * Puts the sprite of a gem skin on the main image and leaves it unchanged for any other skin or
 * none.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A gem.</summary>
public sealed class GemView : AUnitView
{
    public Image? MainImage { get; init; }

    public override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        if (skin is GemSkinDefinition gem)
        {
            MainImage?.Sprite = gem.Sprite;
        }
    }
}
