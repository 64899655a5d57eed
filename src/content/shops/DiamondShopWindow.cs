/*
 * Builds the diamond shop as one scrolling list inside a panel: the offer card first, then the
 * free diamonds and three packs. The private methods each build one block and attach the component
 * that runs it, so the window's controller handles only scrolling, the narrator and the two
 * sections. The narrator stands outside the panel and moves between two empty marker objects.
 */
namespace Dudedu.Content.Shops;

/// <summary>
/// The diamond shop: the running offer, the free diamonds and the day's packs, with a word from the shopkeeper.
/// </summary>
public static class DiamondShopWindow
{
    public static Template<IAPShopWindowController> Template { get; } = Window(() =>
    {
        var offers = ProgressContent.ShopOfferCard().Pivoted(0.5f, 1);
        var packs = Row(
            Pack(DiamondPack.Small, Icons.DiamondPileSmall, null),
            Pack(DiamondPack.Medium, Icons.DiamondPile, Tone.Blue),
            Pack(DiamondPack.Large, Icons.DiamondChest, Tone.Purple)).Spaced(10).Wide();
        var diamonds = Column(FreeDiamonds(), Heading("DiamondShop/Packs", 26), packs, Caption("DiamondShop/PacksNote"))
            .Spaced(10).Wide();
        var list = ScrollList(660, offers, diamonds);
        // Lets the list take its height from its content, up to 860.
        list.With(new ListFitter { List = list, MaxHeight = 860 });
        // An empty marker near the top of the list, held by it further down. The controller gets
        // its transform as the reference for telling which section is in view.
        var top = new SceneObject("Top").Pinned(0.5f, 1, 0, -120);

        var narrator = Narrator(out var hint);
        // The two markers are invisible end points for the narrator's slide: 118 above the bottom
        // edge when shown and 180 below it when hidden, a travel of 298 in half a second. They
        // share the narrator's anchor and parent, which keeps their positions comparable;
        // re-anchoring one means re-anchoring all three.
        var onStage = new SceneObject("NarratorShown").Anchored(0.5f, 0).At(0, 118);
        var offStage = new SceneObject("NarratorHidden").Anchored(0.5f, 0).At(0, -180);
        return new IAPShopWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            SendScreenViewEvent = true,
            Scroller = list.Holding(top),
            ScrollSpeed = 1200,
            PageChangeDetector = top.Transform,
            OffersRootObject = offers.LayoutRect,
            DiamondsRootObject = diamonds.LayoutRect,
            TutorTextBubble = hint.Localized,
            TutorTransform = narrator.LayoutRect,
            TutorPositionOverEntries = onStage.LayoutRect,
            TutorHiddedPosition = offStage.LayoutRect,
            TutorSlideDuration = 0.5f,
        }.Holding(Panel(Title("DiamondShop/Title", Tone.Blue), Close(), list).At(0, 26), onStage, offStage, narrator);
    });

    private static RowLayout FreeDiamonds()
    {
        // One timer feeds the time label, the switching of the waiting button and the claim logic.
        // Giving any of them a timer of its own could let them disagree about whether the gift is
        // ready.
        var timer = new TimerControllerInWindow { TimerID = ShopFreeGems.TimerID };
        var amount = Amount(32);
        // Stands in for the claim button while the timer runs, and shows the remaining time in its
        // label.
        var waiting = Button(Tone.Grey, Icon(Icons.Clock, 34), Outlined(size: 23).OneLine().As(out var time))
            .Named("FreeGemsTimer");
        var claim = Button(Tone.Green, ButtonText(Tone.Green, "DiamondShop/Claim", 28)).Named("ClaimFreeGems");
        waiting.Face.Padded(10, 6, 12, 20).Spaced(6);
        // Both buttons are stretched over the same 180 by 88 box, so swapping them does not shift
        // the card. SetActiveWhileTimerIsRunning controls only the waiting one; the claim button
        // is left to ShopFreeGems.
        return Card(
            Tone.Green,
            Showcase(Icon(Icons.Gift, 76), 100),
            Column(Heading("DiamondShop/Free", 24).OneLine(), amount).Spaced(2).Gathered(0, 0.5f).Wide(),
            Box(180, 88, waiting.Stretched(), claim.Stretched())).Spaced(10).And(
            timer,
            new TimerDisplayInWindow { TimerController = timer, TimeText = time },
            new SetActiveWhileTimerIsRunning { TimerController = timer, ControlledObjects = [waiting] },
            new ShopFreeGems
            {
                AmountDisplay = amount,
                TimerController = timer,
                ClaimButton = claim,
                FakeClaimButton = waiting,
                MultiplyRewardContext =
                    new MultiplyRewardPreset { HintTerm = "DiamondShop/Multiply", VideoLocationID = "freeGems" },
            });
    }

    /// <summary>
    /// Builds one pack's tile. A null tone, as the small pack passes, is accepted by Tile. The
    /// diamond figure is written once from the pack, while buying and restocking are left to
    /// DiamondPackEntry.
    /// </summary>
    private static ColumnLayout Pack(DiamondPack pack, Sprite picture, Tone? tone)
    {
        var take = Button(Tone.Gold, ButtonText(Tone.Gold, "DiamondShop/Take", 26)).Named("TakePack").Sized(142, 76);
        var countdown = Pill(Outlined(size: 19).OneLine().As(out var time)).Padded(12, 4);
        // Has the same 142 by 76 size as the take button, so the tile keeps its height when one
        // replaces the other. It starts inactive, so a new tile offers the pack until the entry
        // says otherwise.
        var soldOut = Column(Caption("DiamondShop/SoldOut").OneLine(), countdown).Spaced(2).Sized(142, 76).Inactive();
        return Tile(tone, Icon(picture, 140, 112), Figure(38).Colored(Palette.Ice).Showing($"{pack.Diamonds}"), take, soldOut)
            .Named(pack.ProductID).Padded(10, 14, 10, 16).Spaced(4).Wide()
            .And(new DiamondPackEntry
            {
                Pack = pack,
                BuyButton = take,
                SoldOut = soldOut,
                RestockTime = time,
                TitleTerm = "DiamondShop/Pack",
            });
    }

    /// <summary>
    /// Passes the bubble's label out so that the controller can change the hint through its
    /// Localized component.
    /// </summary>
    private static SceneObject Narrator(out Label hint)
    {
        var bubble = Shape(Art.Sprite("shops/speech"), 440, 132).At(92, 20)
            .Holding(Heading(size: 24).Stretched(44, 12, 20, 16).As(out hint));
        // Measured from the middle of the 640 wide box, the shopkeeper spans -318 to -118 and the
        // bubble -128 to 312. They overlap by 10, and the bubble comes later in the box.
        return Box(640, 240, Icon(Art.Sprite("shops/shopkeeper"), 200, 260).At(-218, -10), bubble).Named("Narrator")
            .Anchored(0.5f, 0);
    }
}
