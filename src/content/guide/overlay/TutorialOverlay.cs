/*
 * Assembles the tutorial's scene tree once per instance of the template and hands its parts to an
 * IntroTutorial controller. The darkener, spotlight, touch areas, speech bubble, mechanic and hand
 * are built first, because the controller takes them as properties. TutorActing.Direct then fills
 * the tutor's animator and gets the controller's ShowBubble as the call that opens the bubble. The
 * bubble has an animator of its own, apart from the mechanic's.
 */
namespace Dudedu.Content.Guide;

/// <summary>Everything that a tutorial lays over the game.</summary>
internal static class TutorialOverlay
{
    public static Template<IntroTutorial> Template { get; } = new(() =>
    {
        // With returns the added component and not the node, so darkener is the CanvasGroup. It
        // starts transparent and lets touches through.
        var darkener = Sheet("Darkener").Holding(Veil()).With(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        var spotlight = Spotlight();
        var blocker = new TouchArea().Named("TutorialContinue").Stretched().With(new Button());
        var click = new TouchArea().Named("TutorialClick").With(new Button());
        var drag = new TouchArea().Named("TutorialDrag")
            .With(new DudeduTutorialDragHelper { RaycastBlocker = blocker.TargetGraphic });

        var bubble = Bubble();
        // The hand taps just past the prompt's end, which lies further out in a longer language.
        var tapTarget = Box(0, 0).Pinned(1, 0.5f, 44, -26);
        var prompt = Pill(Outlined("Tutorial/TapToContinue", 24).OneLine(), tapTarget).Padded(22, 8).Named("Prompt").At(0, -130);
        prompt.And(new ClipPlayer { Clip = new Clip().Scale(prompt, (0, 1), (0.6f, 1.06f), (1.2f, 1)).Looping() });
        var speech = Box(0, 0, bubble, prompt).Named("Speech");
        var mechanic = new Mechanic();
        var tutor = Sheet("Tutor").And(new CanvasGroup { BlocksRaycasts = false }).Holding(mechanic.Root, speech);
        var handTarget = new SceneObject("HandTarget");
        var hand = GuideHands.Pointing().Named("TutorialHand");

        var controller = new IntroTutorial
        {
            BackgroundDarkener = darkener,
            TutorialSpotlight = spotlight,
            TapToContinueButton = blocker,
            TapToContinueCanvasGroup = prompt.With(new CanvasGroup()),
            TapToContinueHandTarget = tapTarget.Transform,
            ButtonHelper = click,
            DragHelper = drag,
            BubbleController = bubble,
            TutorAnimator = tutor.With(new Animator()),
            HandTargetHelper = handTarget.Transform,
            HelpHand = hand,
        };
        // Must follow the controller's creation, since it needs both the animator attached there
        // and the controller's own method.
        TutorActing.Direct(controller.TutorAnimator, mechanic, speech, controller.ShowBubble);
        // Later children lie in front of earlier ones: the hand on top, the tutor over the
        // shadows, and the click and drag areas before the full-screen blocker.
        return controller.Named("Tutorial").Stretched()
            .And(new Canvas { OverrideSorting = true, SortingOrder = Layer.Tutorial.Order() }, new PointerRaycaster())
            .Holding(darkener, spotlight, blocker, click, drag, tutor, handTarget, hand)
            .OnLayer(InFrontOfWindows);
    });

    private static Image Veil() => new Image { Color = Palette.Veil, CoversMargins = true }.Stretched();

    private static TutorialSpotlightController Spotlight()
    {
        // One material goes to both sides: the controller has it as HoleMaterial, and
        // SpotlightShadow reads the hole's centre, radius and focus from it in each late frame.
        // With two materials the shadow would miss the controller's values.
        var settings = new Material(Shader.Default);
        var hole = new SceneObject("Hole");
        return new TutorialSpotlightController
        {
            HoleMaterial = settings,
            HoleTransform = hole.LayoutRect,
            ShadowColor = Palette.Veil,
            Feather = 10,
            FocusAnimDuration = 0.6f,
            UnfocusAnimDuration = 0.15f,
        }.Named("Spotlight").Stretched().Inactive()
            .Holding(hole, new SpotlightShadow { Settings = settings, RaycastTarget = false, CoversMargins = true }.Stretched());
    }

    private static TutorialBubbleController Bubble()
    {
        var text = Heading("Tutorial/Welcome", 28).Named("TutorText").Stretched(52, 16, 28, 24);
        // The pivot lies on the left edge, 30% of the way up, so the paper grows out of that
        // point, on the mechanic's side. It starts at scale 0, as in the Hidden state.
        var paper = Shape(Art.Sprite("guide/bubble"), 440, 200).Pivoted(0, 0.3f).At(-242, -40).Holding(text).Scaled(0);
        // Created before its states, because the controller needs the animator and the Shown state
        // needs the controller's UpdateBubbleText.
        var animator = new Animator();
        var bubble = new TutorialBubbleController { BubbleAnimator = animator, BubbleLocalize = text.Localized };
        animator.State("Hidden", new Clip().Scale(paper, (0, 0)));
        animator.State("Shown", new Clip().Scale(paper, (0, 0.3f), (0.25f, 1, Ease.OutBack)))
            .OnEnter(bubble.UpdateBubbleText)
            .OnEnter(Mumble)
            .To("Hidden").When("Shown", false).Over(0.12f);
        // Starts from any state, so a new text can pop up and mumble without passing through
        // Hidden.
        animator.FromAny.To("Shown").On("Update");
        return bubble.Named("Bubble").And(animator).Holding(paper);
    }

    private static void Mumble()
    {
        var sounds = GameMode.Active.GameModeSkin.SoundModel;
        Sound.Play(Rng.Pick([sounds.MechanicMumble1, sounds.MechanicMumble2, sounds.MechanicMumble3]));
    }
}
