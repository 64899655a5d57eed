/*
 * Plays a tutorial as a chain of steps over the game. Initialize passes over the steps already
 * completed and enters the first open one; EnterStep sets the scene and StartTask arms whatever
 * will end the step. All those ways lead to FinishStep, which cleans up through OnStepExit and
 * starts the routine that moves to the next step, or destroys the overlay when none is left.
 * CurrentStepIndex and IsCurrentStepFinished together tell whether a step is still running, and
 * delayed callbacks are checked against both. TutorialStepList has to be set before Initialize is
 * called.
 */
namespace Quor.Tutorials;

/// <summary>An overlay that plays one tutorial and then destroys itself.</summary>
public abstract class ATutorialController : Component
{
    public ATutorialStepList? TutorialStepList { get; set; }

    /// <summary>Whether the overlay keeps input from the game.</summary>
    public abstract bool BlockRaycasts { get; set; }

    public abstract void Initialize();
}

/// <summary>Plays the steps of a list that are not done yet, one after another.</summary>
public abstract class ATutorialController<TTutorialStep> : ATutorialController where TTutorialStep : ATutorialStep
{
    private const float DarkenSeconds = 0.3f;
    private const float PauseBetweenSteps = 0.2f;

    /// <summary>Laid over the object to drag.</summary>
    public required TutorialDragHelper DragHelper { get; init; }

    /// <summary>Laid over the control to click.</summary>
    public required Button ButtonHelper { get; init; }

    public required TutorialBubbleController BubbleController { get; init; }
    public CanvasGroup? BackgroundDarkener { get; init; }
    public TutorialSpotlightController? TutorialSpotlight { get; init; }

    /// <summary>Fills the screen; its graphic is also what keeps touches from the game.</summary>
    public Button? TapToContinueButton { get; init; }

    /// <summary>The prompt, where it has no canvas group to fade.</summary>
    public SceneObject? TapToContinueText { get; init; }

    public CanvasGroup? TapToContinueCanvasGroup { get; init; }
    public float TapToContinueFadeDuration { get; init; } = 0.1f;

    public int CurrentStepIndex { get; private set; }

    /// <summary>Set from the end of a step until the next is entered.</summary>
    public bool IsCurrentStepFinished { get; private set; }

    /// <summary>
    /// Null once the index has run past the list, which is how EnterCurrentStep knows that the
    /// tutorial is over.
    /// </summary>
    public TTutorialStep? CurrentStep => GetStep(CurrentStepIndex);

    public override bool BlockRaycasts
    {
        // Without a button or its graphic this reads as false, and setting it has no effect.
        get => TapToContinueButton?.TargetGraphic?.RaycastTarget == true;
        set => TapToContinueButton?.TargetGraphic?.RaycastTarget = value;
    }

    public override void Initialize()
    {
        DragHelper.SceneObject.SetActive(false);
        ButtonHelper.SceneObject.SetActive(false);
        TapToContinueButton?.Clicked.AddListener(OnContinueClicked);
        HideTapToContinue(immediately: true);

        CurrentStepIndex = 0;
        // Stops at the first open step: with steps 0 and 1 completed and 2 open, play starts at 2.
        // If all are completed, the index ends past the list and the overlay is removed at once.
        while (CurrentStep?.CheckAlreadyCompleted() == true)
        {
            CurrentStepIndex++;
        }

        EnterCurrentStep();
    }

    /// <summary>
    /// An index out of range or a missing list gives null, but a list made for another step type
    /// makes the cast throw.
    /// </summary>
    public TTutorialStep? GetStep(int index) =>
        ((ATutorialStepList<TTutorialStep>?)TutorialStepList)?.Steps.ElementAtOrDefault(index);

    public void FinishStep()
    {
        // A step can be ended from several sides, such as a click and an exit action, so a second
        // call must not start a second routine.
        if (IsCurrentStepFinished || CurrentStep is not { } step)
        {
            return;
        }

        // Set before the exit work, so that a FinishStep call or a wrapped callback set off by
        // that work does nothing.
        IsCurrentStepFinished = true;
        BubbleController.HideBubble();
        OnStepExit(step, CurrentStepIndex);
        StartRoutine(DoProceedToNextStep());
    }

    /// <summary>Called by the tutor's animation, once he is in his place.</summary>
    public void ShowBubble()
    {
        // The animation may call this after the step has ended, when the bubble has already been
        // hidden and must stay so.
        if (CurrentStep is { ShowBubble: true } step && step.GetBubbleTerm() is not null && !IsCurrentStepFinished)
        {
            BubbleController.ShowBubble(step);
        }
    }

    public void ActivateTapToContinue()
    {
        TapToContinueButton?.Interactable = true;
        if (TapToContinueCanvasGroup is { } prompt)
        {
            Fade(prompt, 1, TapToContinueFadeDuration);
            OnTapToContinueActivated();
        }
        else
        {
            TapToContinueText?.SetActive(true);
        }
    }

    /// <summary>The object that a reference stands for; without one the step that is being set up is left at once.</summary>
    protected static SceneObject Resolve(ATutorialSceneObjectReference? reference, string role) =>
        reference?.GetValue() ?? throw new MissingTutorialTargetException(role);

    /// <summary>Wraps a callback so that it does nothing once the current step has ended.</summary>
    protected Action WhileThisStep(Action action)
    {
        // The index is taken when the callback is wrapped. For step 2, the finished flag stops a
        // late call during the pause, while the index is still 2; after that the index of 3 no
        // longer matches.
        var index = CurrentStepIndex;
        return () =>
        {
            if (this.IsAlive() && index == CurrentStepIndex && !IsCurrentStepFinished)
            {
                action();
            }
        };
    }

    protected virtual void OnTapToContinueActivated()
    {
    }

    protected virtual void OnContinueClicked() => FinishStep();

    protected virtual void HideTapToContinue(bool immediately)
    {
        // The button is disabled at once even when the prompt fades, so a tap during the fade
        // cannot count for the next step.
        TapToContinueButton?.Interactable = false;
        if (TapToContinueCanvasGroup is not { } prompt)
        {
            TapToContinueText?.SetActive(false);
        }
        else if (immediately)
        {
            prompt.KillTweens();
            prompt.Alpha = 0;
        }
        else
        {
            Fade(prompt, 0, TapToContinueFadeDuration);
        }
    }

    protected virtual void EnterStep(TTutorialStep step)
    {
        // Objects are hidden and shown before the task starts, so the task finds its targets in
        // the state the step asks for. An object on both lists ends up shown.
        SetAllActive(step.HideOnEnter, false);
        SetAllActive(step.ShowOnEnter, true);
        BlockRaycasts = step.BlockRaycasts;
        SetBackgroundDarkenerActive(step.DarkenBackground);
        SpotlightOf(step)?.MaxCornerRadius = step.SpotlightMaxCornerRadius;
        try
        {
            // A target that cannot be resolved ends the step instead of leaving the player stuck.
            // FinishStep runs the usual exit work, which also takes back a setup that got only
            // halfway, such as a helper already switched on.
            StartTask(step);
        }
        catch (MissingTutorialTargetException)
        {
            FinishStep();
        }
    }

    protected virtual void InitializeStepClickButton(TTutorialStep step)
    {
        var clickTarget = Resolve(step.ClickTarget, "clickTarget");
        ButtonHelper.SceneObject.SetActive(true);
        TutorialUtils.MatchPosition(ButtonHelper, clickTarget);
        // Called after the helper is placed; a missing additional spotlight target throws from
        // here as well.
        FocusSpotlight(step, clickTarget);
        ButtonHelper.Clicked.AddListener(() =>
        {
            // The target may be a holder around the control itself.
            var control = (clickTarget.GetInChildren<IPointerClickHandler>() as Component)?.SceneObject ?? clickTarget;
            var click = new PointerEvent { Position = TutorialUtils.ScreenPositionOf(ButtonHelper), Hovered = { clickTarget } };
            // The helper covers the real control, so the click is passed on by hand. It goes out
            // before FinishStep, while the helper is still in place and the step is still current.
            Pointer.Send(control, click, PointerMessage.Click);
            FinishStep();
        });
    }

    protected virtual void FinalizeStepClickButton(TTutorialStep step)
    {
        // The listener is a lambda of which no reference is kept, so all are removed; otherwise
        // the next click step would also click this step's target.
        ButtonHelper.Clicked.RemoveAllListeners();
        ButtonHelper.SceneObject.SetActive(false);
        SpotlightOf(step)?.Unfocus();
    }

    protected virtual void InitializeStepDrag(TTutorialStep step)
    {
        // Both ends are resolved before anything is switched on, so a missing one leaves the
        // helper untouched.
        var (subject, target) = (Resolve(step.DragFrom, "dragSubject"), Resolve(step.DragTo, "dragTarget"));
        DragHelper.SceneObject.SetActive(true);
        TutorialUtils.MatchPosition(DragHelper, subject);
        FocusSpotlight(step, subject, target);
        DragHelper.AssignDragSubject(subject, target);
        DragHelper.OnDragSuccess.AddOnce(FinishStep);
    }

    protected virtual void FinalizeStepDrag(TTutorialStep step)
    {
        DragHelper.SceneObject.SetActive(false);
        SpotlightOf(step)?.Unfocus();
    }

    protected virtual void DeactivateTutorial() => SceneObject.Destroy();

    private static void SetAllActive(IReadOnlyList<ATutorialSceneObjectReference> references, bool active)
    {
        foreach (var reference in references)
        {
            reference.GetValue()?.SetActive(active);
        }
    }

    private static void Fade(CanvasGroup? group, float alpha, float seconds)
    {
        // Stops a fade still under way, which would otherwise go on changing the same alpha
        // against the new one.
        group?.KillTweens();
        group?.TweenAlpha(alpha, seconds);
    }

    private static IEnumerator CallAfter(float seconds, Action action)
    {
        // With a delay of zero or less the routine reaches the action without yielding first.
        if (seconds > 0)
        {
            yield return Wait.Seconds(seconds);
        }

        action();
    }

    private void SetBackgroundDarkenerActive(bool active) => Fade(BackgroundDarkener, active ? 1 : 0, DarkenSeconds);

    private TutorialSpotlightController? SpotlightOf(TTutorialStep? step) =>
        step?.HasSpotlight == true ? TutorialSpotlight : null;

    /// <summary>
    /// The targets are resolved only when the step has a spotlight and the overlay owns one,
    /// because the arguments of a null-conditional call are not evaluated on null. A missing
    /// additional target therefore ends only steps that do use the spotlight.
    /// </summary>
    private void FocusSpotlight(TTutorialStep step, params SceneObject[] targets) => SpotlightOf(step)?.FocusAt(
        [.. step.AdditionalSpotlightTargets.Select(reference => Resolve(reference, "spotlightTarget")), .. targets]);

    /// <summary>
    /// The routine runs on the game and not on this overlay, so it can outlast the overlay;
    /// WhileThisStep then makes the action do nothing.
    /// </summary>
    private void After(float seconds, Action action) => AGame.Instance?.StartRoutine(CallAfter(seconds, WhileThisStep(action)));

    private void EnterCurrentStep()
    {
        if (CurrentStep is { } step)
        {
            EnterStep(step);
        }
        else
        {
            DeactivateTutorial();
        }
    }

    private void StartTask(TTutorialStep step)
    {
        switch (step.StepType)
        {
            case TutorialStepType.TapToContinue:
                FocusSpotlight(step);
                // The delay only brings up the prompt; the step itself ends in OnContinueClicked.
                After(step.TapToContinueDelay, ActivateTapToContinue);
                break;
            case TutorialStepType.ClickButton:
                InitializeStepClickButton(step);
                break;
            case TutorialStepType.Drag:
                InitializeStepDrag(step);
                break;
            case TutorialStepType.WaitUntil:
                // The condition may report after the step has ended in another way, so the
                // callback is wrapped.
                step.WaitUntil?.RegisterCallback(WhileThisStep(FinishStep));
                break;
            case TutorialStepType.WaitForSeconds:
                After(step.SecondsToWait, FinishStep);
                break;
            case TutorialStepType.None:
                // Such a step ends as it is entered and serves for its object lists and exit
                // actions.
                FinishStep();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step.StepType, "Unknown step type");
        }
    }

    private void OnStepExit(TTutorialStep step, int index)
    {
        SetAllActive(step.HideOnExit, false);
        SetAllActive(step.ShowOnExit, true);
        foreach (var action in step.ExecuteOnExit)
        {
            action.Execute();
        }

        // Looked up after the exit actions, since they may complete a step that follows. The
        // darkener stays on if the next step wants it too, which avoids a flicker between the two.
        var next = GetStep(GetFollowingStepIndex(index));
        if (next?.DarkenBackground != true)
        {
            SetBackgroundDarkenerActive(false);
        }

        // Keeps the spotlight for a next step that also uses one; click and drag steps still
        // unfocus it in their own cleanup below.
        if (SpotlightOf(next) is null)
        {
            SpotlightOf(step)?.Unfocus();
        }

        if (step.IsButtonClickStep)
        {
            FinalizeStepClickButton(step);
        }
        else if (step.IsDragStep)
        {
            FinalizeStepDrag(step);
        }

        // The tutor's animation can switch the prompt on in a step of any type, and it must not outlive that step.
        HideTapToContinue(immediately: false);
    }

    private int GetFollowingStepIndex(int index)
    {
        // Moves on by at least one. From step 2, with 3 completed and free to be skipped and 4
        // open, the result is 4. Past the last step GetStep gives null, the pattern fails and the
        // loop ends on an index without a step.
        do
        {
            index++;
        }
        while (GetStep(index) is { SkipOnlyIfPreviousSkipped: false } step && step.CheckAlreadyCompleted());

        return index;
    }

    private IEnumerator DoProceedToNextStep()
    {
        // Touches are held back during the pause, when neither step is in charge of them. The old
        // value returns before the next step is entered, and EnterStep then applies that step's
        // own setting.
        var wasBlocking = BlockRaycasts;
        BlockRaycasts = true;
        // Chosen before the pause, so a step that becomes completed during it is still entered.
        // After the last step there is no pause.
        var following = GetFollowingStepIndex(CurrentStepIndex);
        if (GetStep(following) is not null)
        {
            yield return Wait.Seconds(PauseBetweenSteps);
        }

        BlockRaycasts = wasBlocking;
        // There must be no yield between clearing the flag and moving the index: a late callback
        // of the old step would then find its index current and the flag clear, and would run.
        IsCurrentStepFinished = false;
        CurrentStepIndex = following;
        EnterCurrentStep();
    }
}

/// <summary>A step points at something that is not there.</summary>
public sealed class MissingTutorialTargetException(string role) : Exception(role);
