/*
 * Builds the shop window for turbo time and, separately, the speedometer that stands in it.
 * Template lays out the panel and hands its buttons, the label's parameters and an empty box with
 * a TemplateSwitcher to SpeedUpWindowController. Gauge makes the dial for one theme, and
 * TrackContent.Dress puts it on a skin that has none. The constants of the scale feed both the
 * radial fills and the needle, so these stay in step.
 */
namespace Dudedu.Content.Track;

/// <summary>Sells turbo time, and shows what is stacked on a speedometer whose blue stretch is nitro.</summary>
public static class SpeedUpWindow
{
    private const int DiamondCost = 3;
    private const float OfferHeight = 124;
    private const float DialSize = 340;

    /// <summary>Degrees from the top of the dial to either end of its scale.</summary>
    private const float HalfSweep = 120;

    /// <summary>The share of the circle between its bottom and either end of the scale.</summary>
    private const float Blank = (180 - HalfSweep) / 360;

    public static Template<SpeedUpWindowController> Template { get; } = Window(() =>
    {
        var gauge = Box(PanelInnerWidth, DialSize).With(new TemplateSwitcher());
        var perActivation = Heading("Turbo/Adds", 28).OneLine();
        perActivation.Parameters.SetParameterValue("PARAM1", "");
        var video = WatchButton("Turbo/Watch").Named("TurboVideo").Sized(0, OfferHeight).Wide();
        var diamonds = PrizeParts.DiamondButton("Turbo/Buy", DiamondCost).Named("TurboDiamonds").Sized(0, OfferHeight).Wide();

        // The variables title, close and free get their values while the panel is being built, so
        // it has to come before the controller that refers to them.
        var panel = Panel(
            Title("Features/SpeedUp", out var title, Tone.Orange),
            CloseButton().As(out var close),
            gauge,
            Body("Turbo/Message").Themed(),
            Row(Icon(Icons.Clock, 40), perActivation).Spaced(8),
            Row(video, diamonds),
            Button(Tone.Cream, "Turbo/Free").Named("TurboFree").As(out var free));
        title.Themed();
        return new SpeedUpWindowController
        {
            FeatureID = FeatureIDs.SpeedUp,
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            SendScreenViewEvent = true,
            CloseButton = close,
            VideoButton = video.Video("SpeedUp"),
            PurchaseWithDiamondsButton = diamonds,
            FreeButton = free,
            SecPerActivationParams = perActivation.Parameters,
            SpeedUpDisplaySwitcher = gauge,
        }.Holding(panel);
    });

    public static Template<SpeedUpDisplay> Gauge(Theme theme) => new(() =>
    {
        // Both pictures fill from the bottom of the circle, one each way, so their amounts leave
        // out the blank part: (180 - 120) / 360 = 1/6 is the low end for stacked, 1/2 the top of
        // the dial and 5/6 the high end. Nitro goes the other way round, and so grows back from
        // the high end.
        var nitroStretch = Sweep(theme.Art("gauge-nitro"), clockwise: false);
        var stacked = Sweep(theme.Art("gauge-fill"), clockwise: true);
        var needle = Shape(theme.Art("gauge-needle"), 56, 232).Named("Needle");
        // The display gets Arrow to turn between 120 and -120 degrees, while Revving shakes the
        // needle inside it. On a single node the clip would overwrite the reading.
        var arrow = new SceneObject("Arrow").Holding(needle);
        var time = Outlined(size: 40).OneLine().Named("TurboLeft").Sized(150, 52).At(0, -92);
        var dial = Shape(theme.Art("gauge"), DialSize, DialSize).Holding(nitroStretch, stacked, arrow, time);

        // The dial reaches 170 to each side and a lamp is 100 wide, so at 228 its inner edge is at
        // 178 and clears the dial by 8.
        var turbo = Lamp(Icons.Bolt, " x2", Palette.Gold, Palette.Sunshine, x: -228);
        var nitro = Lamp(Icons.Nitro, " x3", Palette.Ice, Tone.Blue.Top, x: 228);
        var nitroTime = Pill(Outlined(size: 22).OneLine().Colored(Palette.Ice).Named("NitroLeft").As(out var nitroLeft))
            .Padded(12, 3).At(228, -96).Inactive();
        var animator = new Animator(a =>
        {
            // Nitro is entered from Turbo and left to Turbo, so if Active and Nitro both end
            // during nitro, the dial passes through Turbo on its way to Idle.
            a.State("Idle", new Clip()).To("Turbo").When("Active");
            a.State("Turbo", Revving(needle, turbo, 1.5f)).To("Idle").When("Active", false).To("Nitro").When("Nitro");
            a.State("Nitro", Revving(needle, nitro, 3).Active(nitroTime, (0, true))).To("Turbo").When("Nitro", false);
        });

        return new SpeedUpDisplay
        {
            TimeRemainingDisplay = time,
            NitroTimeRemainingDisplay = nitroLeft,
            TimeRemainingBar = stacked,
            BottleAnimator = animator,
            NitroDisplay = nitroStretch.With(
                new NitroDisplayController { NitroFillImage = nitroStretch, RangeMin = Blank, RangeMax = 1 - Blank }),
            RangeMin = Blank,
            RangeMax = 1 - Blank,
            Arrow = arrow.Transform,
            ArrowRotationMin = HalfSweep,
            ArrowRotationMax = -HalfSweep,
        }.Named("Gauge").And(animator).Holding(dial, turbo.Root, nitro.Root, nitroTime);
    });

    private static Image Sweep(Sprite sprite, bool clockwise) => new Image
    {
        Sprite = sprite,
        RaycastTarget = false,
        Type = ImageType.Filled,
        FillMethod = FillMethod.Radial,
        FillOrigin = FillOrigin.Bottom,
        FillClockwise = clockwise,
    }.Stretched();

    private static LampParts Lamp(Sprite sign, string factorTerm, Color text, Color light, float x)
    {
        // The glow is listed before the icon to lie behind it, and stays off until Revving
        // switches it on.
        var glow = Sunburst(150, light).At(0, 20).Inactive();
        var icon = Icon(sign, 84).At(0, 20);
        return new(Box(100, 140, glow, icon, Outlined(factorTerm, 36).OneLine().Colored(text).At(-4, -50)).At(x, 0), glow, icon);
    }

    /// <summary>
    /// Each round of 0.5 seconds ends at angle 0 and scale 1, where it began, so the loop has no
    /// jump. The shake is 1.5 degrees for turbo and 3 for nitro.
    /// </summary>
    private static Clip Revving(Image needle, LampParts lamp, float shake) => new Clip()
        .Rotate(needle, (0, 0), (0.1f, shake), (0.2f, -shake), (0.3f, shake / 2), (0.4f, -shake), (0.5f, 0))
        .Scale(lamp.Icon, (0, 1), (0.2f, 1.16f), (0.5f, 1))
        .Active(lamp.Glow, (0, true))
        .Looping();

    /// <summary>The sign of turbo or nitro beside the dial, which lights up while that one runs.</summary>
    private sealed record LampParts(SceneObject Root, Image Glow, Image Icon);
}
