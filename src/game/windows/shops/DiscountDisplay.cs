/*
 * Adds the shop upgrade's discount to the prestige discount and writes the sum on the badge
 * whenever the view is shown or UpdateInfo is called, with the badge object active only above
 * zero.
 */
namespace Assets.Scripts.Windows.Shops;

/// <summary>The shop's badge with the whole discount on units.</summary>
public sealed class DiscountDisplay : AViewBehaviour
{
    public SceneObject? DiscountGO { get; init; }

    public Label? DiscountText { get; init; }

    public void UpdateInfo()
    {
        var economy = GameMode.Active.Economy;
        // Each part is rounded before the addition, so 0.124 and 0.124 give 12 + 12 = 24 and not
        // 25.
        var percent = Maths.RoundToInt(100 * economy.GetShopUpgradeValueAtCurrentLevel(UpgradeType.Discount))
            + Maths.RoundToInt(100 * economy.GetPrestigeUpgradeValue(PrestigeUpgradeType.UnitPriceDiscount));
        DiscountGO?.SetActive(percent > 0);
        DiscountText?.Text = $"-{percent}%";
    }

    protected override void OnShow() => UpdateInfo();
}
