/*
 * Shows a special offer in three places: its own window, a card in the shop and a cell on the
 * board. The window and the card each create a Pack, arrange its parts in their own layout and
 * then call ShownBy, which ties the parts to a SpecialOfferDisplay on the outer object. A Pack's
 * parts are single scene objects, so each view needs a Pack of its own. The board cell is simpler
 * and makes its few labels itself.
 */
using static Dudedu.Content.Progress.PrizeParts;

namespace Dudedu.Content.Progress;

/// <summary>A special offer as a window, as a card in the diamond shop and as a cell of the board.</summary>
internal static class OfferViews
{
    /// <summary>
    /// The icon starts without a sprite, and the component receives the image to fill. The out
    /// variable is what lets the chained With call refer to the image made earlier in the same
    /// expression.
    /// </summary>
    public static Template<SpecialOfferUnitDisplay> UnitDisplay { get; } = new(() =>
        Icon(null).Stretched().As(out var unit).With(new SpecialOfferUnitDisplay { UnitImage = unit }));

    public static Template<SpecialOfferWindowController> WindowTemplate { get; } = Window(() =>
    {
        var pack = new Pack(scale: 1);
        var close = CloseButton().And(new PressedByBackKey());
        var panel = Panel(Title("Offers/Title", Tone.Red), close,
            Showcase(pack.Unit, 300).Holding(Sparkles(340, 240), pack.Seal.At(196, 84)),
            Heading("Offers/Unit", 28).Themed().OneLine(),
            Row(pack.Diamonds, pack.GoldenBoxes), pack.Countdown, pack.Buy.Sized(380, 112).Pulsing(1.04f));
        return new SpecialOfferWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            CloseButton = close,
            SpecialOfferDisplay = pack.ShownBy(panel),
        }.Holding(panel);
    });

    /// <summary>
    /// Builds both looks, the running offer and the waiting one, in a single column, and gives both
    /// to the display as its active and inactive objects.
    /// </summary>
    public static ShopSpecialOfferDisplay ShopCard()
    {
        // At 0.6 the unit's box measures 180 by 144, which fits the showcase of 190. The countdown
        // and the buy button ignore the scale and keep their size.
        var pack = new Pack(scale: 0.6f);
        var running = Tile(Tone.Gold,
            Row(Showcase(pack.Unit, 190).Holding(pack.Seal.At(-56, 66)),
                Column(Heading("Offers/Title", 28).OneLine(), Row(pack.Diamonds, pack.GoldenBoxes).Spaced(8)).Spaced(8).Wide()),
            Row(pack.Countdown, Spacer(), pack.Buy)).Wide().Named("RunningOffer");

        // Attached to the whole card further down and not to the cooldown pill, so that switching
        // off the pill or the idle part does not switch off the timer display with it.
        var timer = new TimerDisplayInWindow { TimeText = Figure(22).As(out var time) };
        var cooldown = Pill(Icon(Icons.Clock, 32), Outlined("Offers/NextIn", 22).OneLine(), time);
        var idle =
            Card(Icon(Picture("offer-tag"), 72), Column(Body("Offers/None", 23), cooldown).Spaced(8).Wide()).Named("NoOffer");
        var card = Column(running, idle).Named("OfferCard").Wide().And(timer);
        return card.With(new ShopSpecialOfferDisplay
        {
            ActiveOfferSceneObject = running,
            InactiveOfferSceneObject = idle,
            CooldownSceneObject = cooldown,
            CooldownTimerDisplay = timer,
            SpecialOfferDisplay = pack.ShownBy(running),
        });
    }

    public static SpecialOfferSlot BoardCell()
    {
        // Taken from the main theme's board shape, so the cell has the size of the board's other
        // cells and follows a change to them.
        var size = BoardShape.Of(Themes.Main).Cell;
        var discount = Outlined(size: 24).OneLine().Sized(76, 36).Rotated(8);
        var time = Outlined(size: 18).OneLine().Sized(100, 26).At(0, -40);
        // The discount is held by the seal, so it pulses together with it, while the time stays
        // still beneath.
        var button = Tappable(Box(size.X, size.Y, Slots.Ground(Themes.Main, Palette.Gold, Tone.Orange.Bottom),
            Icon(Picture("seal"), 84).At(0, 14).Holding(discount).Pulsing(), time));
        // Given to the slot as a field and also attached to it: the field alone would leave the
        // group outside the scene object it should affect.
        var group = new CanvasGroup();
        return new SpecialOfferSlot
        {
            OfferButton = button.Named("OfferCell").Sized(size.X, size.Y),
            CanvasGroup = group,
            PercentageText = discount,
            TimeText = time,
        }.And(group).Sized(size.X, size.Y).Holding(button);
    }

    /// <summary>The parts that show a pack, for a window or a card to arrange.</summary>
    private sealed class Pack
    {
        private readonly Label _diamonds;
        private readonly Label _boxes;
        private readonly Label _discount;
        private readonly Label _time;

        /// <summary>
        /// Makes the parts and catches the labels inside them through out arguments. The label
        /// fields are readonly, so this has to happen in the constructor itself and not in a helper
        /// method.
        /// </summary>
        public Pack(float scale)
        {
            Unit = Box(300 * scale, 240 * scale).Bobbing().With(new TemplateSwitcher());
            Diamonds = Tile(Icon(Icons.DiamondPile, 112 * scale), Outlined(size: 38 * scale).OneLine().As(out _diamonds)).Wide();
            GoldenBoxes =
                Tile(BoxPicture(BoxQualities.Golden, 112 * scale), Outlined(size: 38 * scale).OneLine().As(out _boxes)).Wide();
            // The label is a child of the seal and therefore shares its tilt of -10 degrees and
            // its pulse.
            Seal = Icon(Picture("seal"), 144 * scale).Rotated(-10).Pulsing()
                .Holding(Outlined(size: 38 * scale).OneLine().Stretched(8).As(out _discount));
            Countdown = Pill(Icon(Icons.Clock, 34), Outlined("Offers/EndsIn", 22).OneLine(), Figure(22).As(out _time));
        }

        public TemplateSwitcher Unit { get; }

        public ColumnLayout Diamonds { get; }

        public ColumnLayout GoldenBoxes { get; }

        public Image Seal { get; }

        public RowLayout Countdown { get; }

        public Button Buy { get; } = Button(Tone.Green, "Offers/Get").Named("GetOffer");

        /// <summary>
        /// Adds two components to the view: the rewards display, created while the initializer
        /// runs, and then the offer display that refers to it. Call it once for a Pack, after its
        /// parts are made, with the object that contains them.
        /// </summary>
        public SpecialOfferDisplay ShownBy(SceneNode view) => view.With(new SpecialOfferDisplay
        {
            ProductTerm = "Offers/Title",
            BuyButton = Buy,
            TimerDisplay = _time,
            DiscountPercentageDisplay = _discount,
            RewardsDisplay = view.With(new SpecialOfferRewardsDisplay
            {
                UnitDisplaySwitcher = Unit,
                DiamondsReward = Diamonds,
                DiamondsAmount = _diamonds,
                GoldenBoxesReward = GoldenBoxes,
                GoldenBoxesAmount = _boxes,
            }),
        });
    }
}
