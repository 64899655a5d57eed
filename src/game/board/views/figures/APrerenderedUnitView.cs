/*
 * Shows a whole unit as a single ready-made sprite. ApplySkin asks the subclass for the front or
 * top sprite and remembers the skin it came from; a null skin leaves both as they were.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>Shows one of a look's flat sprites.</summary>
public abstract class APrerenderedUnitView : AUnitView
{
    public required Image SpriteView { get; init; }
    public AUnitSkinDefinition? CurrentSkin { get; private set; }

    public override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        if (skin is not null)
        {
            (SpriteView.Sprite, CurrentSkin) = (GetSprite(skin), skin);
        }
    }

    /// <summary>
    /// May return null, which is then assigned as it is, without hiding the image.
    /// </summary>
    protected abstract Sprite? GetSprite(AUnitSkinDefinition skin);
}

public sealed class PrerenderedUnitFrontView : APrerenderedUnitView
{
    protected override Sprite? GetSprite(AUnitSkinDefinition skin) => skin.SpriteFront;
}

public sealed class PrerenderedUnitTopView : APrerenderedUnitView
{
    protected override Sprite? GetSprite(AUnitSkinDefinition skin) => skin.SpriteTop;
}
