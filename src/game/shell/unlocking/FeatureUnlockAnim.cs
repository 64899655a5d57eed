/*
 * Announces each unlocked feature with one banner whose widgets are reused for every unlock.
 * OnUnlock answers the preset's signal by appending three steps to the sequencer track: the tween
 * in, the wait for a tap and the tween out. Both tweens are built at the signal but may play much
 * later, so whatever touches the widgets sits in callbacks inside them. Begin, the first callback,
 * resets and fills the banner, and PopIn brings up the target button once the icon has reached it.
 */
namespace Assets.Scripts.Shell.Unlocking;

/// <summary>The banner that announces a new feature, waits for a tap, and flies the icon to the feature's button.</summary>
public sealed class FeatureUnlockAnim : Singleton<FeatureUnlockAnim>
{
    /// <summary>The sequencer track shared with the level-up pop-ups.</summary>
    public const string Track = "pop_ups";

    private const float BarEndY = 53.7f;

    /// <summary>
    /// The resting layout, read once in OnCreate. The tweens move the bar and the icon away from
    /// it, so each run has to start by putting them back.
    /// </summary>
    private Vector2 _initialBgBarPosition;
    private Vector2 _initialIconPosition;

    public required CanvasGroup BgCanvasGroup { get; init; }
    public required LayoutRect BgBarTransform { get; init; }
    public required Localize TitleTxtLocalize { get; init; }
    public required Localize SubtitleTxtLocalize { get; init; }

    /// <summary>Like the glow, anchored at the centre of the screen, since it flies to a canvas position.</summary>
    public required Image IconImage { get; init; }

    public required Image GlowImage { get; init; }
    public required Label TapToContinueText { get; init; }
    public required LocalizedString SubtitleTermUnlocked { get; init; }
    public required LocalizedString SubtitleTermDiscovered { get; init; }

    private LayoutRect TitleTransform => TitleTxtLocalize.LayoutRect;
    private LayoutRect SubtitleTransform => SubtitleTxtLocalize.LayoutRect;
    private LayoutRect IconTransform => IconImage.LayoutRect;
    private LayoutRect GlowTransform => GlowImage.LayoutRect;

    /// <summary>
    /// Turns a count of frames at 60 per second into seconds, whatever the real frame rate:
    /// Frame(20) is about 0.333.
    /// </summary>
    public static float Frame(int frameIndex) => frameIndex / 60f;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Both positions must be read before SetInitialState, which writes them back; the other
        // way round, bar and icon would be moved to zero.
        _initialBgBarPosition = BgBarTransform.AnchoredPosition;
        _initialIconPosition = IconTransform.AnchoredPosition;
        SetInitialState();
        FeatureUnlockPreset.UnlockSignal.AddListener(OnUnlock);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FeatureUnlockPreset.UnlockSignal.RemoveListener(OnUnlock);
    }

    private void OnUnlock(FeatureUnlockPreset preset)
    {
        // Done at the signal and not in Begin, so the button stays hidden while the banner waits
        // for its turn on the track. PopIn scales it up again.
        if (preset.HideTargetUntilAnimFinished)
        {
            preset.FlyInTarget?.LocalScale = Vector3.Zero;
        }

        ASequenceAction[] steps =
        [
            new FeatureUnlockSequenceAction(InAnimation(preset)),
            new WaitForTapSequenceAction(),
            new FeatureUnlockSequenceAction(OutAnimation(preset)),
        ];
        AGame.Service<ISequencer>()?.Append(steps, Track);
    }

    /// <summary>
    /// Gives each part the scale its entrance grows from: the bar opens in height, the two texts in
    /// width. The texts leave by shrinking in height, so both of their axes need the reset. UnitZ
    /// is zero in x and y, which hides the icon.
    /// </summary>
    private void SetInitialState()
    {
        BgCanvasGroup.Alpha = 0;
        BgCanvasGroup.BlocksRaycasts = false;
        BgBarTransform.AnchoredPosition = _initialBgBarPosition;
        BgBarTransform.LocalScale = new Vector3(1, 0, 1);
        TitleTransform.LocalScale = SubtitleTransform.LocalScale = new Vector3(0, 1, 1);
        IconTransform.AnchoredPosition = _initialIconPosition;
        IconTransform.LocalScale = Vector3.UnitZ;
        GlowTransform.LocalScale = Vector3.One;
        GlowImage.Alpha = 0;
        TapToContinueText.Alpha = 0;
    }

    /// <summary>
    /// Runs when the tween in starts, not when it is built; otherwise a second unlock would change
    /// the icon and texts of a banner still on screen. Raycasts stay blocked from here until the
    /// background has faded out.
    /// </summary>
    private void Begin(FeatureUnlockPreset preset)
    {
        SetInitialState();
        BgCanvasGroup.BlocksRaycasts = true;
        IconImage.Sprite = preset.FeatureIcon;
        TitleTxtLocalize.Term = preset.FeatureName.Term;
        SubtitleTxtLocalize.Term = (preset.IsDiscoverOnly ? SubtitleTermDiscovered : SubtitleTermUnlocked).Term;
        Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.SuccessCelebration);
    }

    /// <summary>
    /// The bar takes 0.5 s, the icon runs from 0.33 to 0.65 s, the title from 0.5 to 0.83 s and the
    /// subtitle from 0.58 to 0.92 s. The tap hint is appended, so it follows the longest of these
    /// and moves along if their times change.
    /// </summary>
    private TweenSequence InAnimation(FeatureUnlockPreset preset) => Tweens.Sequence()
        .InsertCall(0, () => Begin(preset))
        .Insert(0, BgCanvasGroup.TweenAlpha(1, 0.5f))
        .Insert(0, BgBarTransform.TweenAnchoredY(BarEndY, 0.5f).Eased(Ease.OutBack))
        .Insert(0, BgBarTransform.TweenScaleY(1, Frame(20)))
        .Insert(Frame(20), IconTransform.TweenScale(1, Frame(19)).Eased(Ease.OutBack))
        .Insert(0.5f, TitleTransform.TweenScaleX(1, Frame(20)))
        .Insert(0.5f + Frame(5), SubtitleTransform.TweenScaleX(1, Frame(20)))
        .Append(TapToContinueText.TweenAlpha(1, 0.33f));

    private TweenSequence OutAnimation(FeatureUnlockPreset preset)
    {
        // Worked out once, while the sequence is being built. Without a target the icon flies to
        // zero, the centre of the screen by its anchoring.
        var goal = preset.FlyInTarget?.GetCanvasPosition().XY() ?? Vector2.Zero;
        // The icon lands at 0.33 s, just as PopIn starts, and is hidden at 0.38 s, under the
        // growing button. The glow flares at 0.5 s and is gone by 0.87 s. It is moved in a
        // callback because SetInitialState leaves its position alone.
        return Tweens.Sequence()
            .InsertCall(0, () => GlowTransform.AnchoredPosition = goal)
            .Insert(0, TapToContinueText.TweenAlpha(0, 0.1f))
            .Insert(Frame(5), BgCanvasGroup.TweenAlpha(0, 0.35f))
            .InsertCall(Frame(5) + 0.35f, () => BgCanvasGroup.BlocksRaycasts = false)
            .Insert(Frame(5), BgBarTransform.TweenScaleY(0, 0.15f))
            .Insert(0, TitleTransform.TweenScaleY(0, 0.15f))
            .Insert(0, SubtitleTransform.TweenScaleY(0, 0.15f))
            .Insert(0, IconTransform.TweenAnchoredPosition(goal, Frame(20)).Eased(Ease.InCubic))
            .Insert(0, IconTransform.TweenScale(0.3f, Frame(17)))
            .InsertCall(Frame(20), () => PopIn(preset.FlyInTarget))
            .InsertCall(Frame(23), () => IconTransform.LocalScale = Vector3.UnitZ)
            .Insert(0.5f, GlowTransform.TweenScale(1.2f, Frame(4)))
            .Insert(0.5f, GlowImage.TweenAlpha(1, Frame(4)))
            .Insert(0.5f + Frame(4), GlowTransform.TweenScale(2, 0.3f))
            .Insert(0.5f + Frame(4), GlowImage.TweenAlpha(0, 0.3f));
    }

    private static void PopIn(LayoutRect? target)
    {
        // The player may take any time to tap, so the target can be gone by now; a missing one
        // ends up here too.
        if (target.IsAlive())
        {
            // Targets that were not hidden beforehand also have to grow from nothing.
            target.LocalScale = Vector3.Zero;
            target.TweenScale(1, 0.3f).Eased(Ease.OutBack);
            Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.NewSlotArrivalAnim);
        }
    }
}
