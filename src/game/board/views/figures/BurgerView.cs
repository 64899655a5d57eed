/*
 * Dresses a burger on top of the layer stack that AFoodView builds. The base runs first and
 * accepts any food skin; the bun, sprinkles, flag, plate and outlines then need a
 * BurgerSkinDefinition. Skipping the animations also removes the face and hands.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A burger on its plate; while it is animated it has a face and hands.</summary>
public sealed class BurgerView : AFoodView
{
    public Image? BunTop { get; init; }
    public Image? BunBottom { get; init; }
    public Image? BunSprinkles { get; init; }
    public Image? Face { get; init; }
    public Image? HandLeft { get; init; }
    public Image? HandRight { get; init; }
    public Image? Flag { get; init; }
    public Image? PaperPlate { get; init; }
    public Image? PaperPlateDetail { get; init; }
    public Transform? BurgerTransform { get; init; }
    public Transform? FlagTransform { get; init; }

    public override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        base.ApplySkin(skin, numberSprite);
        if (skin is not BurgerSkinDefinition burger)
        {
            return;
        }

        // By now the base has already stacked the layers, so a missing bun fails with the burger
        // half dressed.
        var bun = burger.Bun
            ?? throw new NullReferenceException($"burger lvl {burger.Number} (named '{burger.DisplayName}') has no bun defined!");
        BurgerTransform?.LocalScale = new Vector3(burger.Scale);
        // The flag gets the reciprocal, so the two scales multiply to 1: a burger at 0.8 has a
        // flag at 1.25. A scale of zero has no reciprocal, and the flag keeps its last scale.
        if (burger.Scale != 0)
        {
            FlagTransform?.LocalScale = new Vector3(1 / burger.Scale);
        }

        Apply(BunTop, bun.TopBun, burger.BunMaterial);
        Apply(BunBottom, bun.BottomBun, burger.BunMaterial);
        BunSprinkles?.Enabled = burger.BunSprinkles is not null;
        // Sprinkles share the bun's material unless the skin overrides it.
        Apply(BunSprinkles, burger.BunSprinkles, burger.OverrideSprinklesColor ? burger.SprinklesColor : burger.BunMaterial);
        // The flag and plate are only repainted, both in the flag's colour, and keep their
        // sprites.
        Apply(Flag, burger.FlagColor);
        Apply(PaperPlate, burger.FlagColor);
        Apply(PaperPlateDetail, burger.PaperPlateDetail, burger.PaperPlateDetailColor);
        Face?.Color = burger.OutlinesColor;
        HandLeft?.Color = burger.OutlinesColor;
        HandRight?.Color = burger.OutlinesColor;
    }

    public override void SkipAllAnimations()
    {
        base.SkipAllAnimations();
        SetFaceVisible(false);
        HandLeft?.SceneObject.SetActive(false);
        HandRight?.SceneObject.SetActive(false);
    }

    public void SetFaceVisible(bool visible) => Face?.SceneObject.SetActive(visible);
}
