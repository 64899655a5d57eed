/*
 * Builds the shop window around a single recycled list that the two tabs share. The tabs and their
 * selected marks go to the window controller, while the list, the sale tag's display and the
 * upgrade row template go to a ShopController, which the window controller receives as its
 * Display. Both the shop and the discount component sit on the panel.
 */
namespace Dudedu.Content.Shops;

/// <summary>The shop of units and upgrades.</summary>
public static class ShopWindow
{
    public static Template<ShopItemWindowController> Template { get; } = Window(() =>
    {
        var units = Tab("Shop/Units", out var unitsSelected).Named("UnitsTab");
        var upgrades = Tab("Shop/Upgrades", out var upgradesSelected).Named("UpgradesTab");
        // Takes in inactive labels too, so that a caption hidden while the window is built is
        // themed as well.
        units.GetAllInChildren<Label>(includeInactive: true).ForEach(caption => caption.Themed());

        var count = CountBadge();
        var affordable = Sheet("Affordable").Floating().Holding(count)
            .And(new AffordableShopUpgradesNumberAlert { NumberAlertHintDisplay = count });
        upgrades.Face.Holding(affordable);

        var tag = Icon(Art.Sprite("shops/sale"), 104).Named("Discount").Pinned(0, 1, 30, -12).Rotated(10)
            .Holding(Outlined(size: 25).OneLine().Sized(80, 40).As(out var percent));
        var discount = new DiscountDisplay { DiscountGO = tag, DiscountText = percent };
        var list = RecycledList(730);
        // The unit row's template is not given here: it sits on the skin, where ShopsContent.Dress
        // fills it in.
        var shop = new ShopController
        {
            Scroller = list,
            TabUpgrades = new ShopTabUpgrades { UpgradesEntryTemplate = ShopRows.Upgrade },
            DiscountDisplay = discount,
            UpgradesNumAffordableAlertHint = affordable,
        };
        var close = CloseButton().And(new PressedByBackKey());
        return new ShopItemWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Primary, GameModeCurrencyID.Rare],
            SendScreenViewEvent = true,
            CloseButton = close,
            Display = shop,
            CarsButton = units,
            UpgradesButton = upgrades,
            CarsArrow = unitsSelected,
            UpgradesArrow = upgradesSelected,
        }.Holding(Panel(Title("Shop/Title", Tone.Blue), close, tag, Row(units, upgrades), list).At(0, -30).And(shop, discount)
            .And(Lessons.DiamondUnit(list.ScrollView), Lessons.Upgrade(upgrades, list.ScrollView)));
    });

    /// <summary>A red count that fades out at zero.</summary>
    public static NumberAlertHintDisplay CountBadge()
    {
        // With returns the component it adds, so callers get the display. The inner With runs
        // first, which puts the CanvasGroup on the badge before the display that refers to it.
        var badge = Badge(out var count);
        return badge.With(new NumberAlertHintDisplay { NumberText = count, CanvasGroup = badge.With(new CanvasGroup()) });
    }
}
