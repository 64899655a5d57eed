/*
 * Builds the window around a discovery: coloured backdrop, glow, rays, twinkles, title, close
 * button and hint hand, with an empty switcher in the middle for the stage. The backdrop holds no
 * colours of its own; its parts refer to two colour ids, and AddColors gives those ids their
 * values for each skin.
 */
namespace Dudedu.Content.Units;

/// <summary>The new-unit window: a lit backdrop in the theme's colours, in front of which the theme puts its stage.</summary>
public static class DiscoveryWindow
{
    /// <summary>
    /// The ids carry no data, so it is the instance that links a colour to its users: AddColors and
    /// Build must both use these same two objects.
    /// </summary>
    private static readonly GameModeColorID BaseColor = new();
    private static readonly GameModeColorID GlowColor = new();

    public static Template<NewUnitDiscoveredWindowController> Template { get; } = Window(Build, pops: false);

    /// <summary>
    /// Adds to the skin's list without looking for earlier entries, so call it once per skin. The
    /// base is the accent's lip colour taken 45% of the way to navy, and stays slightly see-through
    /// at 0.94.
    /// </summary>
    public static void AddColors(AGameModeSkin skin, Tone accent)
    {
        skin.GameModeColors.Add(new(BaseColor, Color.Lerp(accent.Lip, Palette.Navy, 0.45f).WithAlpha(0.94f)));
        skin.GameModeColors.Add(new(GlowColor, accent.Top));
    }

    private static NewUnitDiscoveredWindowController Build()
    {
        var background = new Image { CoversMargins = true }.Named("Base").Stretched()
            .And(new GameModeColorSwitcher { ColorID = BaseColor });
        var gradient = Lit(Shape(Icons.Glow, 1300, 1500));
        var rays = Lit(Sunburst(1000, Color.White)).And(new CanvasGroup { Alpha = 0.55f });
        // Nine a second, living 1.5 to 2.5 seconds, keep about 18 in view. Each grows from nothing
        // until 40% of its life and shrinks away again, so none pops in or out.
        var twinkles = new ParticleEmitter
        {
            Sprite = Icons.Sparkle,
            PlayOnEnable = true,
            Looping = true,
            Prewarm = true,
            Rate = 9,
            Area = new Vector2(660, 1000),
            Direction = 90,
            Speed = (15, 50),
            Lifetime = (1.5f, 2.5f),
            Size = (18, 46),
            SizeOverLife = Curve.Smooth((0, 0), (0.4f, 1), (1, 0)),
        }.And(new GameModeParticleColorSwitcher { ColorID = GlowColor }, new ViewParticleSystemBehavior());
        var stage = new TemplateSwitcher().Named("Stage").Stretched();
        var title = Title("Discovery/Title", out var titleLabel, Tone.Orange).Pinned(0.5f, 1, 0, -150).Scaled(1.15f);
        var close = Close().Pinned(1, 1, -58, -62);
        // The leave button is 340 wide and centred, so 120 to the right is still 50 inside its
        // edge, and the hand leaves its caption mostly free.
        var hintTarget = new SceneObject("HintTarget").At(120, DiscoveryStage.ContinueY);
        var hand = GuideContent.HelpHand();
        return new NewUnitDiscoveredWindowController
        {
            BuildAnimTemplateSwitcher = stage,
            BgBase = background,
            BgGradient = gradient,
            GlowImages = [rays],
            GlowParticles = twinkles,
            TitleLocalize = titleLabel.Localized,
            TitleTerm = GameModeTermSelector.ByGameMode("Discovery/Title"),
            CloseButton = close,
            CloseHint = hand,
            CloseHintTarget = hintTarget.Transform,
            CloseHintDelay = 2,
            SuspendCurrencyFlyIns = true,
        }.Holding(background, gradient, rays, twinkles, stage, title, close, hintTarget, hand);
    }

    /// <summary>
    /// The switcher supplies the tint, so whatever is passed in follows the skin's accent.
    /// </summary>
    private static Image Lit(Image glow) => glow.At(0, 130).And(new GameModeColorSwitcher { ColorID = GlowColor });
}
