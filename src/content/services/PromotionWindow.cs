/*
 * Lays out the window for one promoted application: poster, icon, name, reward and download
 * button, with a close control that has a countdown. The template builds the parts and hands them
 * to the controller, which receives the pictures and texts as empty slots. Framed makes the
 * rounded holders for both the poster and the icon, and AppIcon shares the square form with the
 * promotion button in the HUD.
 */
namespace Dudedu.Content.Services;

/// <summary>The window that presents another application.</summary>
public static class PromotionWindow
{
    private const float PosterHeight = 330;

    public static Template<InjectedCrossPromoWindowController> Template { get; } = Window(() =>
    {
        var close = CloseControl();
        // Stretched to cover the poster, with the spinning ring above and the text below the
        // middle.
        var loading = Shape(Surfaces.Rounded(Palette.Sand), 0, 0).Named("Loading").Stretched().Holding(
            LoadingRing().At(0, 24), Body("Promotion/Loading").Sized(400, 40).At(0, -62));
        var poster = Framed(PanelInnerWidth, PosterHeight, out var mainImage);
        // The picture's parent is the masked shape made in Framed, so the loading cover is clipped
        // to the same rounded corners and lies over the picture. Changing the nesting in Framed
        // would break this.
        mainImage.SceneObject.Parent!.Holding(loading);
        var name = Heading(size: 38).OneLine().AlignedLeft().Sized(390, 52);
        // The currency display sits on the card, but writes to the label and the sign that Price
        // passes out.
        var reward = Card(Tone.Blue,
            Body("Promotion/Reward").AlignedLeft().Wide(), Price(Icons.Diamond, out var amount, out var sign, 42))
            .With(new CurrencyDisplay { TextField = amount, CurrencyImage = sign, UseTextAdditions = true, Prefix = "+" });
        var download = Button(Tone.Green, Icon(Icons.ArrowDown, 48), ButtonText(Tone.Green, "Promotion/Download"))
            .Named("Download").Sized(400, 108);
        var panel = Panel(
            Title("Promotion/Title", Tone.Orange),
            close,
            poster,
            Row(AppIcon(128, out var icon), Column(name, Body("Promotion/From").AlignedLeft().Sized(390, 0)).Spaced(0))
                .Spaced(24),
            reward,
            download);
        return new InjectedCrossPromoWindowController
        {
            GameName = name,
            ThumbImage = icon,
            DefaultIcon = Icons.Dice,
            MainImage = mainImage,
            DownloadButton = download,
            CloseButton = close,
            RewardDisplay = reward,
            LoadingScreen = loading,
            RewardPendingInfoTerm = "Promotion/RewardPending",
            SuppressInterstitialsWhileOpen = true,
            SuppressInterstitialsOnClose = true,
        }.Holding(panel);
    });

    internal static SceneObject AppIcon(float size, out Image icon) => Framed(size, size, out icon);

    /// <summary>Rounds the corners of a downloaded picture and gives it the game's outline.</summary>
    private static SceneObject Framed(float width, float height, out Image picture)
    {
        // Starts without a sprite and ignores touches, so the picture does not catch presses meant
        // for the control that holds it.
        picture = new Image { RaycastTarget = false }.Named("Picture").Stretched();
        // The outline is a sibling after the masked fill, not a child of it, so the mask does not
        // cut it and it covers the picture's edge.
        return Box(width, height,
            Shape(Art.Sprite("services/frame-fill"), width, height).And(new Mask()).Holding(picture),
            Shape(Art.Sprite("services/frame"), width, height));
    }

    /// <summary>
    /// The gap in the ring is what makes the turning visible. At 260 degrees a second, one turn
    /// takes about 1.4 seconds.
    /// </summary>
    private static Image LoadingRing() =>
        AdCards.RingFill(84, Tone.Orange.Bottom, amount: 0.72f).And(new Spinner { DegreesPerSecond = -260 });

    /// <summary>
    /// Stacks a dark disc, the countdown ring and the close button in one place at the panel's top
    /// right corner. The attached component gets all three moving parts, the button, the ring and
    /// the seconds. The back key is bound to the button itself.
    /// </summary>
    private static SimulatedAdCountdownCloseButton CloseControl()
    {
        var close = CloseButton().And(new PressedByBackKey()).Pinned(0.5f, 0.5f);
        var countdown = AdCards.RingFill(68, Palette.Sunshine).Named("Countdown").Holding(
            Icon(Icons.Circle, 54).Colored(Palette.Navy), Outlined(size: 24).OneLine().Sized(48, 36).As(out var seconds));
        return Box(80, 84, Icon(Icons.Circle, 74).Colored(Palette.Navy).Scaled(0.98f), countdown, close).Pinned(1, 1, -23, -11)
            .With(new SimulatedAdCountdownCloseButton
            {
                AssociatedButton = close,
                CountdownImage = countdown,
                CountdownText = seconds,
            });
    }
}
