/*
 * Dresses a footballer piece by piece from a PuppetSkinDefinition, and ignores other skins. Pieces
 * given a sprite are hidden when the skin has none, so nothing of an earlier look remains on them.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A footballer with the level's number on the jersey.</summary>
public sealed class PuppetView : AUnitView
{
    public Image? Head { get; init; }
    public Image[] Hands { get; init; } = [];
    public Image? Body { get; init; }
    public Image? BodyDetail { get; init; }
    public Label? LevelNumber { get; init; }
    public Image[] Sleeves { get; init; } = [];
    public Image[] SleeveDetails { get; init; } = [];
    public Image[] Gloves { get; init; } = [];

    public override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        if (skin is not PuppetSkinDefinition puppet)
        {
            return;
        }

        Apply(Head, puppet.HeadSprite);
        Apply(Body, puppet.JerseySprite, puppet.JerseyColor);
        Apply(BodyDetail, puppet.JerseyDetailSprite, puppet.JerseyDetailColor);
        // Both hands take the same sprite, and no material, so their paint is untouched.
        Array.ForEach(Hands, hand => Apply(hand, puppet.HandSprite));
        // Sleeves follow the jersey's colour but keep their own sprite, so they are never hidden
        // here.
        Array.ForEach(Sleeves, sleeve => Apply(sleeve, puppet.JerseyColor));
        Array.ForEach(SleeveDetails, detail => Apply(detail, puppet.SleeveDetailSprite, puppet.SleeveDetailColor));
        Array.ForEach(Gloves, glove => Apply(glove, puppet.GloveSprite, puppet.GloveColor));
        // The number comes from the skin; the numberSprite argument is not used.
        LevelNumber?.Text = $"{puppet.Number}";
        LevelNumber?.Color = puppet.NumberColor;
    }
}
