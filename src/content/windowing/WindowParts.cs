using Quor.View.Window.Animation;

namespace Dudedu.Content.Windowing;

/// <summary>Ties a layout from the kit to the window manager.</summary>
public static class WindowParts
{
    private static readonly TweenWindowAnimationPreset Opening = Motion(0.26f, from: 0.72f, Ease.OutBack);
    private static readonly TweenWindowAnimationPreset Closing = Motion(0.14f, from: 0.86f, Ease.OutQuad);

    /// <summary>
    /// A window from its controller and what that holds: <c>Window(() => new Controller { … }.Holding(Panel(…)))</c>. It eases in
    /// over a blurred, dimmed backdrop that blocks the screen.
    /// </summary>
    /// <param name="pops">False for a layout that fills the screen, which only fades.</param>
    public static Template<T> Window<T>(Func<T> build, bool pops = true) where T : BaseWindowController => new(() =>
    {
        var window = build().Stretched();
        var content = Sheet("Content").And(new CanvasGroup()).Holding([.. window.SceneObject.Children]);
        content.Find(nameof(Panel))?.With(new UITransformScaleApplier());
        RevealPieceByPiece(content.Find("Panel"));
        var blur = new RawImage().Named("Blur").Stretched().With(new WindowBackgroundBlur());
        var backdrop = Sheet("Backdrop").And(new CanvasGroup())
            .Holding(blur, new Image { Color = Palette.Veil, CoversMargins = true }.Named("Veil").Stretched());
        window.BlurredBackground = blur;
        return window.Holding(backdrop, content).And(new WindowAnimationPresetsController
        {
            Background = backdrop,
            Content = pops ? content : null,
            Foreground = pops ? null : content,
            OpenAnimationPreset = Opening,
            CloseAnimationPreset = Closing,
            FlipCloseAnimation = true,
        });
    });

    /// <summary>The red cross that closes its window without a result. Escape does the same while it shows.</summary>
    public static Button Close() => CloseButton().And(new CloseWindowButton(), new PressedByBackKey());

    /// <summary>Makes a button open a window, which is built when the button is pressed.</summary>
    public static Button Opens(this Button button, string windowID) =>
        button.And(new OpenWindowButton { OrWindowID = windowID }).BuildsOnPress(windowID);

    /// <summary>Builds a window that the button opens in its own way when the button is pressed, not when it is let go.</summary>
    public static Button BuildsOnPress(this Button button, string windowID) =>
        button.And(new BuildWindowOnPress { WindowID = windowID });

    /// <summary>Makes a label use the current theme's wording of its term.</summary>
    public static Label Themed(this Label label) =>
        label.And(new GameModeLocalizeTermSwitcher { TermID = GameModeTermSelector.ByGameMode(label.Localized.Term!) });

    /// <summary>The picture of whichever currency plays a role in the current mode.</summary>
    public static Image CurrencyIcon(GameModeCurrencyID role, float size = 56, SpriteSize picture = SpriteSize.Normal) =>
        Icon(Icons.Coin, size).And(new GameModeCurrencyIconSwitcher { GameModeCurrencyID = role, SpriteSize = picture });

    /// <summary>Nothing comes of this unless the reveal is switched on remotely.</summary>
    private static void RevealPieceByPiece(SceneObject? panel)
    {
        // A slide-in ends at scale 1, and would fight an animation on the same object.
        var still = panel?.Children.Where(piece => piece.Transform.LocalScale == Vector3.One && piece.Get<ClipPlayer>() is null);
        foreach (var piece in still ?? [])
        {
            var slide = piece.With(new SlideInScale { Duration = 0.25f });
            piece.With(new AutoSlideInView { SlideIn = slide, FirstSlideInDelay = 0.05f });
        }
    }

    /// <summary>An amount with the picture of its currency.</summary>
    public static CurrencyDisplay Amount(float size) =>
        Price(Icons.Coin, out var text, out var icon, size).With(new CurrencyDisplay { TextField = text, CurrencyImage = icon });

    /// <summary>An amount in plain navy: small outlined figures are hard to read on paper.</summary>
    public static CurrencyDisplay AmountOnPaper(float size)
    {
        var display = Amount(size);
        (display.TextField!.Color, display.TextField.FontMaterial) = (Palette.Navy, FontMaterial.Plain);
        return display;
    }

    private static TweenWindowAnimationPreset Motion(float seconds, float from, Ease ease)
    {
        var fade = new TweenCanvasGroupAnimation { Duration = new(0, seconds * 0.7f), TimeScaleIndependent = true };
        var grow = new TweenScaleAnimation
        {
            Duration = new(0, seconds),
            TimeScaleIndependent = true,
            StartState = new Vector3(from, from, 1),
            EndState = Vector3.One,
            OpenEaseType = EaseType.TweenEase,
            OpenEase = ease,
        };
        return new TweenWindowAnimationPreset { Content = [fade, grow], Background = [fade], Foreground = [fade] };
    }
}
