using Quor.CustomUI.Progress;

namespace Dudedu.Content.Shops;

/// <summary>The buttons that put a unit on the board, and the price tag that they share with the rest of the shop.</summary>
public static class BuyButtons
{
    /// <summary>A price that cannot be paid, pale enough to read inside its outline.</summary>
    public static Color ShortOfMoney { get; } = Color.Hex(0xffcfc7);

    public static UnitInstantBuyController QuickBuy()
    {
        var picture = Icon(null, 132, 96).Named("Unit");
        var price = Amount(27);
        var savings = SavingsShade();
        var button = Button(Tone.Green, savings, picture, Column(Outlined("Shop/Buy", 30).OneLine(), price).Spaced(2).Wide());
        button.Face.Padded(14, 6, 14, 20).Spaced(2);

        var purchase = new UnitPurchaseButton
        {
            Button = button.Named("Buy").Stretched().ShowingItsOwnState(),
            PriceDisplay = price.With(new UnitPriceDisplay { CurrencyDisplay = price }),
            BoxType = UnitStore.BareUnit,
            SpriteInteractable = Surfaces.Raised(Tone.Green),
            SpriteForDiamonds = Surfaces.Raised(Tone.Blue),
            SpriteUnaffordable = Surfaces.Raised(Tone.Green),
            SpriteLocked = Surfaces.Raised(Tone.Grey),
            PriceColorInteractable = Palette.Gold,
            PriceColorUnaffordable = ShortOfMoney,
            PercentageAffordableProgressBar = savings,
            AffordableProgressBarFillMin = 1,
        };
        var display = new UnitPurchaseDisplay { ItemImage = picture, Button = button.With(purchase) };
        return display.Named("QuickBuy").Holding(button).With(new UnitInstantBuyController { PurchaseDisplay = display });
    }

    /// <summary>The buy button of a row of the shop.</summary>
    public static UnitPurchaseButton InShop()
    {
        var price = Amount(25);
        var padlock = Icon(Icons.Lock, 38).Pinned(0, 1, 10, -8);
        var button = Button(Tone.Green, price, padlock).Named("BuyUnit").ShowingItsOwnState();
        button.Face.Padded(12, 6, 12, 20);
        return button.With(new UnitPurchaseButton
        {
            Button = button,
            PriceDisplay = price.With(new UnitPriceDisplay { CurrencyDisplay = price }),
            Lock = padlock,
            SpriteInteractable = Surfaces.Raised(Tone.Green),
            SpriteForDiamonds = Surfaces.Raised(Tone.Blue),
            SpriteUnaffordable = Surfaces.Raised(Tone.Grey),
            SpriteLocked = Surfaces.Raised(Tone.Grey),
            PriceColorUnaffordable = ShortOfMoney,
        });
    }

    /// <summary>The main screen's offer of a unit for a video, shaded like a clock while it cools down.</summary>
    public static InstantFreeUnitVideoButton FreeUnit()
    {
        var button = IconButton(Tone.Green, Icons.Gift, HudPlace.FreeUnit.Width).Named("FreeUnit");
        var picture = button.Face.SceneObject.Children[0].Require<Image>().Sized(56, 44);
        var shade = Shape(Surfaces.Rounded(Palette.Navy.WithAlpha(0.55f)), 0, 0).Named("Cooldown").Floating()
            .Stretched(3, 3, 3, 8);
        (shade.Type, shade.FillMethod, shade.FillOrigin) = (ImageType.Filled, FillMethod.Vertical, FillOrigin.Top);
        var video = Icon(Icons.Video, 34).Named("Ready").Pinned(0, 1, 6, -4);
        var free = HudTag(out var word).At(0, 3);
        word.Localized.Term = "Shop/Free";
        var limit = Badge(out var left, Tone.Blue);
        button.Face.Holding(shade, video, free, limit);
        button.With(new FreeOfferCooldownDisplay { CooldownFill = shade, FreeTag = video });
        return button.With(new InstantFreeUnitVideoButton
        {
            UniqueLocationID = "freeUnitInstant",
            BoxType = UnitStore.BareUnit,
            CanvasGroup = button.With(new CanvasGroup()),
            FreeUnitImage = picture,
            HintFree = free,
            HintLimitNumber = limit,
            HintLimitNumberTxt = left,
        });
    }

    /// <summary>Keeps the kit from greying a button whose controller chooses the face.</summary>
    private static Button ShowingItsOwnState(this Button button)
    {
        button.Require<ButtonFeedback>().DisabledFace = null;
        return button;
    }

    /// <summary>A grey face over the green one, which draws back to the right as the player saves up.</summary>
    private static DeltaProgressBarController SavingsShade()
    {
        var shade = Shape(Surfaces.Raised(Tone.Grey), 0, 0).Named("Savings").Floating().Stretched();
        (shade.Type, shade.FillMethod, shade.FillOrigin) = (ImageType.Filled, FillMethod.Horizontal, FillOrigin.Right);
        return shade.With(new DeltaProgressBarController
        {
            ProgressBarView = shade.With(new DeltaProgressBarView { DeltaFillImage = shade }),
            InitialProgress = 0,
            Duration = 0.25f,
            Delay = 0,
        });
    }
}
