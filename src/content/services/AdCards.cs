/*
 * Builds what the ad slots show and hands the parts to components that run them. NewScreen makes
 * the tip card and the banner strip, both inactive, on a canvas in front of the windows, and wires
 * them into one HouseAdScreen, which fills, shows and hides them. Countdown makes a separate pill
 * whose display is driven through its canvas group. RingFill supplies the round gauge for the
 * card, and the promotion window uses it too.
 */
namespace Dudedu.Content.Services;

/// <summary>What stands in the ad slots: a card with a tip about the game, and a strip.</summary>
public static class AdCards
{
    /// <summary>
    /// Each read builds a new array, so NewScreen reads it once and the screen keeps that copy. The
    /// order is the order of showing: after a random start the screen steps down the list and wraps
    /// round.
    /// </summary>
    private static AdTip[] Tips =>
    [
        new(Icons.Upgrade, "Ads/TipMerge"),
        new(Icons.CoinPile, "Ads/TipOffline"),
        new(Icons.Bolt, "Ads/TipTurbo"),
        new(Icons.Gift, "Ads/TipBoxes"),
        new(Icons.Shop, "Ads/TipShop"),
        new(Icons.Quests, "Ads/TipQuests"),
        new(Icons.Wheel, "Ads/TipWheel"),
        new(Icons.Star, "Ads/TipLevels"),
        new(Icons.Trophy, "Ads/TipEvents"),
    ];

    public static HouseAdScreen NewScreen()
    {
        // Has no sprite yet. ShowCard sets the sprite and the tip's term together before the card
        // becomes visible, so the term on the next line is only a starting value.
        var picture = Icon(null, 230, 190).Bobbing();
        var tip = Heading("Ads/TipMerge", 32).Sized(PanelInnerWidth, 132);
        var ring = RingFill(104, Tone.Green.Bottom);
        var seconds = Heading(size: 46).OneLine().Sized(70, 60);
        var tick = Icon(Icons.Check, 58);
        var skip = Button(Tone.Cream, "Ads/Skip").Named("SkipVideo").Sized(180, 84);
        skip.Face.AtLeast(0, 0);
        // The sand ring is the track under the coloured one. The seconds and the tick share the
        // centre, and HouseAdScreen shows one of them at a time.
        var progress = Card(
            Box(104, 104, Icon(Icons.Ring, 104).Colored(Palette.Sand), ring, seconds, tick),
            Body("Ads/RewardSoon").AlignedLeft().Wide(),
            skip).Spaced(18);
        // Sits in the same panel as the progress row. ShowCard activates the row for a video and
        // this button otherwise.
        var carryOn = Button(Tone.Green, "Ads/Continue").Named("CloseAd").Sized(320, 104);
        var panel = Panel(Title("Ads/Title", Tone.Teal), Showcase(picture, 300), tip, progress, carryOn);
        var card = new Image { Color = Palette.Navy, CoversMargins = true }.Named("AdCard").Stretched().And(new CanvasGroup())
            .Inactive().Holding(Sunburst(1700, Tone.Blue.Lip), panel);

        var banner = new Image { Color = Palette.Navy, RaycastTarget = false }.Named("AdBanner").Inactive().Holding(
            Row(Icon(Icons.StarGold, 18), Outlined("Ads/Banner", 18).OneLine(), Icon(Icons.StarGold, 18)).Spaced(10));
        return NewCanvas(Layer.Outside).Holding(banner, card).OnLayer(InFrontOfWindows).With(new HouseAdScreen
        {
            Tips = Tips,
            Card = card.Require<CanvasGroup>(),
            Panel = panel,
            Picture = picture,
            Tip = tip.Localized,
            VideoRow = progress,
            Ring = ring,
            Seconds = seconds,
            Tick = tick,
            SkipButton = skip,
            ContinueButton = carryOn,
            Banner = banner,
        });
    }

    /// <summary>The warning that an interstitial is about to come.</summary>
    public static InterstitialCountdownDisplay Countdown()
    {
        // Starts transparent and lets touches through, so the pill does not get in the way of the
        // game beneath it.
        var group = new CanvasGroup { Alpha = 0, BlocksRaycasts = false };
        return Pill(Outlined("Ads/Countdown", 22).OneLine(), Figure(22).As(out var seconds))
            .Named("AdCountdown").Pinned(0.5f, 1, 0, -1022).And(group)
            .With(new InterstitialCountdownDisplay { CanvasGroup = group, CountdownNumberTxt = seconds, AlphaWhenActive = 1 });
    }

    /// <summary>
    /// The amount is the filled share of the circle, from 0 to 1, measured from the top: 0.72 gives
    /// an arc of about 259 degrees.
    /// </summary>
    internal static Image RingFill(float size, Color color, float amount = 1) => new Image
    {
        Sprite = Icons.Ring,
        Color = color,
        Type = ImageType.Filled,
        FillMethod = FillMethod.Radial,
        FillOrigin = FillOrigin.Top,
        FillAmount = amount,
        RaycastTarget = false,
    }.Named("Ring").Sized(size, size);
}
