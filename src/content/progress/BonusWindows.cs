/*
 * Builds the balloon's window and the boost box's window around the same offer. Offer makes the
 * parts that both need, lays them out below the carrier that it is given and keeps them as
 * properties. Each window then passes those parts to its own controller and adds what belongs to
 * its carrier alone, the wings or the box view.
 */
using static Dudedu.Content.Progress.PrizeParts;

namespace Dudedu.Content.Progress;

/// <summary>The windows of the balloon and the boost box: the carrier above, its cargo below.</summary>
internal static class BonusWindows
{
    /// <summary>
    /// Holds for both windows, since both get their diamond button from Offer.
    /// </summary>
    private const int DiamondCost = 3;

    public static Template<BalloonWindowController> BalloonWindow { get; } = Window(() =>
    {
        // Made apart from the box because the controller needs the wings too. They come before the
        // picture in the box so that they lie behind the balloon.
        var wings = Balloons.Wings(Art.Sprite("themes/common/balloon-wing"), 1.4f);
        // The common balloon is a starting picture, which ThemedBalloon replaces when a skin is
        // applied. The wings keep the common art.
        var picture = Icon(Art.Sprite("themes/common/balloon"), 180, 258).And(new ThemedBalloon());
        var offer = new Offer("Bonus/Balloon", Tone.Red, Box(0, 0, [.. wings, picture]));
        return new BalloonWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            VideoContextPrefix = "balloon",
            Wings = wings,
            EarningsMultiplierDisplay = offer.Multiplier,
            GoldenBoxDisplay = offer.GoldenBoxes,
            VideoButton = offer.Watch,
            PurchaseWithDiamondsButton = offer.Buy,
            CloseButton = offer.Close,
        }.Holding(offer.Layout);
    });

    public static Template<BoxWindowController> BoxWindow { get; } = Window(() =>
    {
        // The same object goes to the offer as its carrier and to the controller in BoxViews, so
        // what the controller does to it shows in the window.
        var box = BoxPicture(BoxQualities.Boost, 220);
        var offer = new Offer("Bonus/Box", Tone.Teal, box);
        return new BoxWindowController
        {
            // Covering the main screen stops the box's countdown while the player decides.
            WindowOccludesView = WindowOccludingView.SinceOpened,
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            VideoContextPrefix = "boostBox",
            BoxViews = [box],
            EarningsMultiplierDisplay = offer.Multiplier,
            GoldenBoxDisplay = offer.GoldenBoxes,
            VideoButton = offer.Watch,
            PurchaseWithDiamondsButton = offer.Buy,
            CloseButton = offer.Close,
        }.Holding(offer.Layout);
    });

    /// <summary>
    /// The name picks both terms and names the card: "Multiplier" leads to Bonus/Multiplier/Title
    /// and Bonus/Multiplier/Text. The amount is put into both lines once, when the card is built.
    /// </summary>
    private static RowLayout Cargo(SceneObject picture, string name, double amount)
    {
        var title = Heading($"Bonus/{name}/Title", 32).OneLine().AlignedLeft().Sized(380, 42);
        var text = Body($"Bonus/{name}/Text", 23).AlignedLeft().Sized(380, 62);
        title.Localized.SetParameter("VALUE", amount);
        text.Localized.SetParameter("VALUE", amount);
        return Card(Tone.Gold, picture, Column(title, text).Spaced(2)).Named(name);
    }

    private sealed class Offer
    {
        /// <summary>
        /// Property initialisers run before the body of a constructor, so the cards and the buttons
        /// exist by the time the panel is put together. If their creation moved into the
        /// constructor, it would have to come before Layout.
        /// </summary>
        public Offer(string title, Tone tone, SceneObject carrier) => Layout = Panel(
            Title(title, tone), Close, Showcase(carrier.Bobbing()).Holding(Sparkles(280, 240)), Multiplier, GoldenBoxes,
            Row(Watch.Sized(0, 124).Wide(), Buy.Sized(0, 124).Wide()));

        /// <summary>
        /// The number of seconds is read from ABonusManager, so the text follows when the reward is
        /// changed there. GoldenBoxes does the same with its count.
        /// </summary>
        public RowLayout Multiplier { get; } = Cargo(MultipliedCoins(110), "Multiplier", ABonusManager.EarningsMultiplierSeconds);

        public RowLayout GoldenBoxes { get; } =
            Cargo(BoxPicture(BoxQualities.Golden, 110), "GoldenBoxes", ABonusManager.NumGoldenBoxes);

        public VideoButton Watch { get; } = WatchButton("Bonus/Free").Named("WatchForBonus").Video("bonus");

        public PurchaseWithDiamondsButton Buy { get; } = DiamondButton("Bonus/Take", DiamondCost).Named("TakeBonus");

        public Button Close { get; } = CloseButton().And(new PressedByBackKey());

        public ColumnLayout Layout { get; }
    }

    /// <summary>
    /// Finds the theme that the applied skin belongs to and shows its balloon, so a theme needs art
    /// of the name "balloon".
    /// </summary>
    private sealed class ThemedBalloon : AGameModeElementSwitcher<Image>
    {
        protected override void Apply(Image target, AGameModeSkin skin) => target.Sprite = Themes.Of(skin).Art("balloon");
    }
}
