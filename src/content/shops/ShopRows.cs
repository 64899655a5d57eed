/*
 * Builds the shop's two row templates, one for a unit on sale and one for an upgrade. Each
 * template's function makes the visible parts first and keeps them in locals, then gives those
 * same instances to a display component, and lastly lays them out in a RowCard. The display and
 * the card thus share their objects, so a part swapped in one place must be swapped in the other.
 * ShopsContent.Dress puts Unit on a skin that has no unit row yet, and ShopWindow hands Upgrade to
 * the upgrades tab.
 */
namespace Dudedu.Content.Shops;

/// <summary>The two kinds of row in the shop's list.</summary>
public static class ShopRows
{
    /// <summary>
    /// Shared by the unit row's two buttons and by the upgrade row's button and the box around it,
    /// so the right-hand column is equally wide in both lists.
    /// </summary>
    private const float ButtonWidth = 168;

    public static Template<ShopUnitEntryDisplay> Unit { get; } = new(() =>
    {
        var shadow = Shape(Icons.Shadow, 120, 34).At(0, -32);
        var picture = Icon(null, 128, 90).At(0, 2);
        // Drawn in the order given: the shadow has to come before the picture to lie under it, and
        // the level badge comes last to stay on top.
        var portrait = Box(128, 90, shadow, picture, Badge(out var level, Tone.Blue).Pinned(0, 1, 10, -10));
        var name = Heading(size: 25).AlignedLeft();
        var income = Row(Icon(Icons.Coin, 26).As(out var coin), Body(size: 21).OneLine().As(out var perSecond)).Spaced(5);
        var earnings = new CurrencyDisplay { TextField = perSecond, CurrencyImage = coin, UseTextAdditions = true, Sufix = "/s" };

        var buy = BuyButtons.InShop().Sized(ButtonWidth, 84);
        var watch = Button(Tone.Green, Icon(Icons.Video, 42), ButtonText(Tone.Green, "Shop/Free", 25))
            .Named("WatchForUnit").Sized(ButtonWidth, 84);
        watch.Face.Padded(10, 6, 12, 20).Spaced(6);
        var widget = new UnitPurchaseDisplay
        {
            ItemImage = picture,
            Button = buy,
            VideoButton = watch.With(new FreeUnitVideoButton { UniqueLocationID = "freeUnit" }),
        };
        // And attaches the display and gives back the row itself, which is why its result can go
        // straight into the column.
        var about = Column(name, income.And(earnings)).Spaced(2).Gathered(0, 0.5f).Wide();
        return new ShopUnitEntryDisplay
        {
            ItemLevel = level,
            ItemName = name,
            NameColor = Palette.Navy,
            UnitPurchaseDisplay = widget,
            EarningsParent = income,
            EarningsPerSecond = earnings,
            Shadow = shadow,
        }.Named("UnitRow").Sized(0, 124).Holding(RowCard(portrait, about, buy, watch).And(widget));
    });

    public static Template<ShopUpgradeEntryDisplay> Upgrade { get; } = new(() =>
    {
        var icon = Icon(null, 80).At(0, 8);
        var progress = Pill(Outlined(size: 18).OneLine().As(out var levels)).Padded(10, 1).Pinned(0.5f, 0, 0, 8);
        var name = Heading(size: 26).OneLine();
        var level = Caption().OneLine();
        var now = Heading(size: 22).OneLine();
        var arrow = Icon(Icons.ArrowRight, 24);
        var next = Heading(size: 22).OneLine().Colored(Tone.Green.Lip);

        var price = Amount(23);
        var caption = Outlined(size: 22).OneLine();
        var padlock = Icon(Icons.Lock, 38).Pinned(0, 1, 10, -8);
        // This is the display component and not the bare badge, so one value serves both as a
        // child of the face and as NumberAlertHint below.
        var count = ShopWindow.CountBadge();
        var button = PriceButton(Tone.Green, caption, price).Named("BuyUpgrade").Sized(ButtonWidth, 100);
        button.Face.Padded(10, 6, 10, 20).Holding(padlock, count);

        // The tick lies under the button, and so shows once the last level has taken that away.
        var action = Box(ButtonWidth, 100, Icon(Icons.Check, 56), button);
        var about = Column(name, level, Row(now, arrow, next).Spaced(6)).Spaced(0).Gathered(0, 0.5f).Wide();
        // The unaffordable and inactive states get the same grey surface, so the face alone does
        // not tell them apart; the price colour is set for the unaffordable one.
        return new ShopUpgradeEntryDisplay
        {
            Image = icon,
            NameLoc = name.Localized,
            CurrentLevelDescription = new(now, now),
            NextLevelDescription = new(next, next),
            LevelUpgradeArrow = arrow,
            LevelProgress = progress,
            LevelProgressDisplay = levels,
            UpgradeButtonLabel = caption.Localized,
            LevelLoc = level.Localized,
            TermNotOwned = "Shop/NotOwned",
            TermLevelNumber = "Shop/Level",
            TermUpgrade = "Shop/Upgrade",
            TermMaxLevel = "Shop/MaxLevel",
            Button = button.With(new UpgradePurchaseButton
            {
                Button = button,
                PriceDisplay = price,
                UpgradeLabel = caption,
                Lock = padlock,
                NumberAlertHint = count,
                SpriteActive = Surfaces.Raised(Tone.Green),
                SpriteUnaffordable = Surfaces.Raised(Tone.Grey),
                SpriteInactive = Surfaces.Raised(Tone.Grey),
                ColorDisabled = Color.White,
                ColorUnaffordablePrice = BuyButtons.ShortOfMoney,
            }),
        }.Named("UpgradeRow").Sized(0, 132).Holding(RowCard(Box(96, 100, icon, progress), about, action));
    });

    /// <summary>
    /// Stretched makes the card fill the row that holds it, so a row's height is set by its own
    /// Sized call, 124 for units and 132 for upgrades, and not here.
    /// </summary>
    private static RowLayout RowCard(params IEnumerable<SceneObject?> content) =>
        Card(content).Padded(14, 10, 14, 14).Spaced(10).Stretched();
}
