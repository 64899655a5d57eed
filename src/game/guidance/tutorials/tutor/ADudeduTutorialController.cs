/*
 * Extends the base controller's step hooks with the tutor's animation, a guiding hand, vibration
 * and step reports. Initialize applies the skin's animators and listens for the prompt signal;
 * EnterStep then directs the tutor before the base enters the step. The click and drag hooks
 * resolve their targets, lay HandTargetHelper over the one to reach and start the hand, and their
 * Finalize counterparts cancel it before the base cleans up. OnDisable removes the listeners and
 * lifts the suppression set in OnEnable.
 */
namespace Assets.Scripts.Guidance.Tutorials;

/// <summary>Plays a tutorial with the tutor, and a hand that shows each tap and drag.</summary>
public abstract class ADudeduTutorialController : ATutorialController<DudeduTutorialStep>
{
    private const float AnimatorPoseChangeDelay = 1f / 12;

    /// <summary>
    /// Null until AllowHandInterrupt is first read.
    /// </summary>
    private bool? _allowHandInterrupt;
    /// <summary>
    /// Remembered so that OnDisable releases the very manager that was suppressed, even if the game
    /// mode has changed since.
    /// </summary>
    private HelpHandManager? _suppressedHints;

    public Animator? TutorAnimator { get; init; }

    public bool SuppressHelpHandManager { get; init; } = true;

    /// <summary>Seconds from the tap-to-continue prompt until the hand taps.</summary>
    public float TapToContinueHandDelay { get; init; } = 0.5f;

    public required Transform TapToContinueHandTarget { get; init; }

    public required HelpHandController HelpHand { get; init; }

    /// <summary>Laid over the current target, to aim the hand.</summary>
    public required Transform HandTargetHelper { get; init; }

    /// <summary>Whether the hand gets out of the way while the player drags.</summary>
    public bool AllowHandInterrupt
    {
        get
        {
            if (_allowHandInterrupt is null)
            {
                // True is stored before the request, so the getter has an answer even if the
                // callback has not run yet. A value that arrives later applies to later reads, and
                // the request is made once per controller.
                _allowHandInterrupt = true;
                RemoteConfigFetcher.GetBool("tutorial_hand_drag_allow_interrupt", value => _allowHandInterrupt = value);
            }

            return _allowHandInterrupt.Value;
        }
    }

    public override void Initialize()
    {
        var skin = GameMode.Current?.GameModeSkin;
        if (skin?.TutorAnimator is { } tutor)
        {
            TutorAnimator?.Controller = tutor;
        }

        if (skin?.TutorBubbleAnimator is { } bubble)
        {
            BubbleController.BubbleAnimator?.Controller = bubble;
        }

        // The signal is static and outlives this controller, so OnDisable must remove the
        // listener. Adding it before the base call lets a request made during that call be heard.
        TutorAnimSignals.SignalRequestTapToContinue.AddListener(ActivateTapToContinue);
        base.Initialize();
    }

    protected override void OnEnable()
    {
        _suppressedHints = SuppressHelpHandManager ? GameMode.Current?.HelpHandManager : null;
        _suppressedHints?.SetSuppressed(this, true);
        _suppressedHints?.HelpHand.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        TutorAnimSignals.SignalRequestTapToContinue.RemoveListener(ActivateTapToContinue);
        TapToContinueButton?.Clicked.RemoveListener(OnContinueClicked);
        // The manager may have been destroyed before this controller is disabled.
        if (_suppressedHints.IsAlive())
        {
            _suppressedHints.SetSuppressed(this, false);
        }
    }

    protected override void OnTapToContinueActivated() =>
        HelpHand.ShowTapGuide(TapToContinueHandTarget.Position, delay: TapToContinueHandDelay);

    protected override void OnContinueClicked()
    {
        Vibrations.Vibrate(VibrationIntensity.Moderate);
        base.OnContinueClicked();
    }

    protected override void HideTapToContinue(bool immediately)
    {
        HelpHand.CancelRunningSequence();
        base.HideTapToContinue(immediately);
    }

    protected override void EnterStep(DudeduTutorialStep step)
    {
        if (TutorialStepList?.AnalyticsID is { Length: > 0 } id)
        {
            DudeduGame.EventAggregator?.Trigger(new EventTutorialStepStarted(id, CurrentStepIndex));
        }

        if (TutorAnimator is not null)
        {
            DirectTutor(TutorAnimator, step);
        }

        base.EnterStep(step);
    }

    protected override void InitializeStepClickButton(DudeduTutorialStep step)
    {
        var clickTarget = Resolve(step.ClickTarget, "clickTarget");
        // The base hook and the aiming both run inside the callback, because positions and sizes
        // read outside it could come from a target still near zero scale.
        AtFullScale([clickTarget], () =>
        {
            base.InitializeStepClickButton(step);
            TutorialUtils.MatchPosition(HandTargetHelper.SceneObject, clickTarget);
            HelpHand.ShowTapGuide(HandTargetHelper.Position, force: true);
        });
    }

    protected override void FinalizeStepClickButton(DudeduTutorialStep step)
    {
        HelpHand.CancelRunningSequence();
        base.FinalizeStepClickButton(step);
    }

    protected override void InitializeStepDrag(DudeduTutorialStep step)
    {
        var (subject, target) = (Resolve(step.DragFrom, "dragSubject"), Resolve(step.DragTo, "dragTarget"));
        AtFullScale([subject, target], () =>
        {
            base.InitializeStepDrag(step);
            TutorialUtils.MatchPosition(HandTargetHelper.SceneObject, target);
        });
        ShowDragGuide();
        // The hand leaves when a drag starts and returns if it fails; after a success it stays
        // away. Without the interrupt, a drag does not cancel the guide.
        if (AllowHandInterrupt)
        {
            DragHelper.OnDragStart.AddListener(HelpHand.CancelRunningSequence);
            DragHelper.OnDragFailed.AddListener(ShowDragGuide);
        }
    }

    protected override void FinalizeStepDrag(DudeduTutorialStep step)
    {
        // This clears every listener on the two signals, so a listener added elsewhere would be
        // lost too.
        DragHelper.OnDragStart.RemoveAllListeners();
        DragHelper.OnDragFailed.RemoveAllListeners();
        HelpHand.CancelRunningSequence();
        base.FinalizeStepDrag(step);
    }

    /// <summary>Measures targets that are still scaling in as they will be when they have arrived.</summary>
    private static void AtFullScale(SceneObject[] targets, Action measure)
    {
        var undo = new List<Action>();
        foreach (var target in targets)
        {
            TransformUtils.EnsureNonZeroScale(target.Transform, out var revertCallbacks);
            // Later targets are reverted first. If two targets share a parent that both calls
            // changed, the scale recorded first is restored last and wins.
            undo.InsertRange(0, revertCallbacks);
        }

        // The scales are restored even when measuring throws, for instance on a missing target;
        // otherwise the objects would keep their temporary size.
        try
        {
            measure();
        }
        finally
        {
            undo.ForEach(revert => revert());
        }
    }

    /// <summary>
    /// Both ends are read at each call, so a guide repeated after a failed drag uses the helpers'
    /// current positions.
    /// </summary>
    private void ShowDragGuide() => HelpHand.ShowDragGuide(DragHelper.Transform.Position, HandTargetHelper.Position);

    /// <summary>
    /// Each number is set before the trigger that goes with it, so a transition started by the
    /// trigger finds this step's value.
    /// </summary>
    private void DirectTutor(Animator tutor, DudeduTutorialStep step)
    {
        tutor.SetInt("ScreenPos", (int)step.ScreenPos);
        tutor.SetBool("Bounce", step.Bounce);
        tutor.SetBool("Active", step.Active);
        tutor.SetTrigger("TriggerTransition");
        tutor.SetInt("Gesture", (int)step.Gesture);
        if (step.Gesture != TutorGesture.None)
        {
            tutor.SetTrigger("TriggerGesture");
        }

        tutor.SetInt("Pose", (int)step.Pose);
        // DontChange sends no trigger. Other poses follow about 83 ms after the rest, and the
        // callback goes through WhileThisStep because the tutorial can move on in that time.
        if (step.Pose != TutorPose.DontChange)
        {
            Tweens.After(AnimatorPoseChangeDelay, WhileThisStep(() => tutor.SetTrigger("TriggerPoseTransition")));
        }

        tutor.SetInt("IdleStyle", (int)step.BreathingStyle);
    }
}
