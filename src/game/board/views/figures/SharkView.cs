/*
 * Gives each piece of a shark its sprite from a SharkSkinDefinition, and ignores other skins. No
 * piece is painted.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A shark, in pieces that can move separately.</summary>
public sealed class SharkView : AUnitView
{
    public Image? Body { get; init; }
    public Image? BodyLayerUp { get; init; }
    public Image? Tail { get; init; }
    public Image? Eyelids { get; init; }
    public Image? Fin { get; init; }
    public Image? HeadAccessory { get; init; }

    public override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        if (skin is not SharkSkinDefinition shark)
        {
            return;
        }

        Apply(Body, shark.BodySprite);
        Apply(Tail, shark.TailSprite);
        Apply(Eyelids, shark.EyelidsSprite);
        Apply(Fin, shark.FinSprite);
        // A skin without an accessory hides this image, so a pooled view does not keep the one it
        // wore before.
        Apply(HeadAccessory, shark.HeadAccessorySprite);
        Apply(BodyLayerUp, shark.BodySpriteLayerUp);
    }
}
