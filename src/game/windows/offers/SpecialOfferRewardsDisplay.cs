/*
 * Fills the reward labels of a pack, hiding diamonds or golden boxes when the pack has none. The
 * unit's presentation comes from the active mode's skin: its template is put into the switcher,
 * and the SpecialOfferUnitDisplay found on that instance receives sprite and discount.
 */
namespace Assets.Scripts.Windows.Offers;

/// <summary>Shows what a pack contains.</summary>
public sealed class SpecialOfferRewardsDisplay : Component
{
    public required SceneObject DiamondsReward { get; init; }
    public required Label DiamondsAmount { get; init; }
    public required SceneObject GoldenBoxesReward { get; init; }
    public required Label GoldenBoxesAmount { get; init; }
    public required TemplateSwitcher UnitDisplaySwitcher { get; init; }

    public void DisplayReward(SpecialOfferRewardPack pack)
    {
        DiamondsReward.SetActive(pack.Diamonds > 0);
        DiamondsAmount.Text = $"x{(long)pack.Diamonds}";
        GoldenBoxesReward.SetActive(pack.NumGoldenBoxes > 0);
        GoldenBoxesAmount.Text = $"x{pack.NumGoldenBoxes}";

        var skin = GameMode.Active.GameModeSkin;
        // A skin without its own template keeps whatever instance the switcher already holds.
        if (skin.SpecialOfferUnitDisplayTemplate is { } template)
        {
            UnitDisplaySwitcher.SetCurrentInstance(template);
        }

        var unit = skin.GetUnitSkinByLevel(RewardUnit.LevelAt(pack.UnitLevelOffset));
        // If there is no instance, or it carries no SpecialOfferUnitDisplay, the unit is left out
        // and the other rewards still show.
        UnitDisplaySwitcher.CurrentInstance?.Get<SpecialOfferUnitDisplay>()?.Display(unit.SpriteFront, pack.PercentDiscount);
    }
}

/// <summary>A theme's way of presenting the unit in a pack.</summary>
public sealed class SpecialOfferUnitDisplay : ParentViewBehaviour
{
    public required Image UnitImage { get; init; }

    public Label? DiscountPercentageDisplay { get; init; }

    public void Display(Sprite? unitSprite, int percentageDiscount)
    {
        UnitImage.Sprite = unitSprite;
        DiscountPercentageDisplay?.Text = $"-{percentageDiscount}%";
    }
}
