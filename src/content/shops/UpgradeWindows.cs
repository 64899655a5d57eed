/*
 * Builds the window that buys a chosen upgrade and the one that offers a better unit for a video
 * or diamonds. In Purchase, one ShopUpgradeDisplayRoot links the parts: the controller, the title,
 * the description and both level tiles refer to the same instance. FreeUpgrade has no such root
 * and gives its pictures and labels straight to its controller. Both windows set the present state
 * beside the next one through Comparison.
 */
using Halvorex.Framework.Visuals;

namespace Dudedu.Content.Shops;

/// <summary>The two windows that open over the shop.</summary>
public static class UpgradeWindows
{
    public static Template<ShopUpgradePurchaseWindowController> Purchase { get; } = Window(() =>
    {
        // Made first because the displays below take it in their initializers. It must also be
        // attached to the panel, as happens at the end, to be part of the window.
        var root = new ShopUpgradeDisplayRoot();
        var title = Title(null, out var name, Tone.Blue)
            .And(new ShopUpgradeNameDisplay { Root = root, NameText = name.Localized });
        var icon = Icon(null, 156);
        var description = Body(size: 27);
        description.With(new ShopUpgradeDescDisplay { Root = root, DescText = description.Localized });

        // This tile passes null for the icon, so its level display has no picture to set; the
        // large showcase icon goes to the next level's display alone.
        var now = LevelTile(null, null, out var owned, out var ownedEffect).And(
            new ShopUpgradeCurrentLevelNumberDisplay { Root = root, LevelLocalizeParams = owned.Parameters },
            new ShopUpgradeCurrentLevelInfoDisplay { Root = root, LevelDisplay = ownedEffect });
        var next = LevelTile(Tone.Green, icon, out var onSale, out var effectOnSale).And(
            new ShopUpgradeNextLevelNumberDisplay { Root = root, LevelLocalizeParams = onSale.Parameters },
            new ShopUpgradeNextLevelInfoDisplay { Root = root, LevelDisplay = effectOnSale });

        var price = Amount(32);
        var sign = Icon(Icons.Video, 60);
        var buy = Button(Tone.Green, sign, Column(Outlined("Shop/Upgrade", 26).OneLine(), price).Spaced(0))
            .Named("ConfirmUpgrade").Sized(360, 124);
        // With adds a component to the button or the sign and returns it, so the video button and
        // its CanvasGroup share one object. The nested braces after GlobalTimeSettings change the
        // settings the animator already has and leave the rest of them as they were.
        return new ShopUpgradePurchaseWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Primary, GameModeCurrencyID.Rare],
            UpgradeDisplayRoot = root,
            PriceDisplay = price,
            VideoButton = buy.With(new VideoButtonWithErrorMessage()),
            VideoButtonCanvasGroup = buy.With(new CanvasGroup()),
            VideoButtonShineAnimator = sign.With(new ShinyAnimator { GlobalTimeSettings = { Duration = 0.7f, Delay = 1.6f } }),
            VideoSign = sign,
            AffordablePriceColor = Palette.Gold,
            UnaffordablePriceColor = BuyButtons.ShortOfMoney,
        }.Holding(Panel(title, Close(), Showcase(icon, 240), description, Comparison(now, next), buy)
            .And(root, Lessons.UpgradeTarget(buy)));
    });

    public static Template<FreeUpgradeWindowController> FreeUpgrade { get; } = Window(() =>
    {
        var now = Tile(Box(200, 190, Icon(null, 170, 124).As(out var picture)), UnitName(out var name));
        // Both pictures stand in boxes of 200 by 190, so the tiles match in size while the next
        // unit looks larger, at 196 by 144 against 170 by 124.
        var next = Tile(
            Tone.Gold, Box(200, 190, Sunburst(210), Icon(null, 196, 144).As(out var nextPicture)), UnitName(out var nextName));
        var watch = WatchButton("Shop/Free").Named("FreeUpgradeVideo").Sized(0, 112).Wide();
        var pay = Button(Tone.Blue, Price(Icons.Diamond, out var cost, 38)).Named("FreeUpgradeDiamonds").Sized(0, 112).Wide();
        var close = CloseButton().And(new PressedByBackKey());
        // Only the next unit's picture pops in; the current one is left out of the list.
        var popIn = new WindowElementsPopInAnimator { ElementsToAnimate = [new(nextPicture.Transform)] };
        return new FreeUpgradeWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            ImageCurrent = picture,
            ImageNext = nextPicture,
            NameTextCurrent = name,
            NameTextNext = nextName,
            VideoRewardButton = watch.With(new VideoButtonWithErrorMessage { UniqueLocationID = "freeUpgrade" }),
            DiamondRewardButton = pay.With(new PurchaseWithDiamondsButton { PurchaseButton = pay, DiamondCostText = cost }),
            CloseButton = close,
        }.Holding(Panel(
            Title("FreeUpgrade/Title", Tone.Orange),
            close,
            Body("FreeUpgrade/Message"),
            Comparison(now, next),
            Row(watch, pay)).And(popIn));
    });

    /// <summary>
    /// Both tiles are made Wide here, so callers need not size them for the room beside the arrow.
    /// </summary>
    private static RowLayout Comparison(ColumnLayout before, ColumnLayout after) =>
        Row(before.Wide(), Icon(Icons.ArrowRight, 48), after.Wide()).Spaced(8).Wide();

    /// <summary>
    /// Assigns the out parameter and returns the same label, so a caller can place it in a tile and
    /// keep hold of it in one expression.
    /// </summary>
    private static Label UnitName(out Label name) => name = Heading(size: 26).OneLine().Sized(210, 36);

    /// <summary>
    /// Hands back the number's label and the effect's display, since the caller still has to
    /// connect both to its root. A null tone or icon is allowed.
    /// </summary>
    private static ColumnLayout LevelTile(Tone? tone, Image? icon, out Label level, out ShopUpgradeLevelDisplay display)
    {
        var effect = Heading(size: 25).Sized(210, 64);
        display = effect.With(new ShopUpgradeLevelDisplay { Localize = effect.Localized, Icon = icon });
        return Tile(tone, Body("Shop/Level", 22).OneLine().As(out level), effect).Spaced(2);
    }
}
