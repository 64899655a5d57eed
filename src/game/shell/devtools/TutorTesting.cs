/*
 * Builds one button per tutorial step and, on a click, copies the step's settings into the tutor's
 * animator parameters. Play sets the values before the triggers that go with them, and leaves the
 * pose trigger to a short routine. CurrentStep tells that routine whether its step is still the
 * latest.
 */
namespace Assets.Scripts.Utils;

/// <summary>Lists a tutorial's steps as buttons, each of which plays the step's pose on the tutor.</summary>
public sealed class TutorTesting : Component
{
    private const float AnimatorPoseChangeDelay = 1f / 12;

    /// <summary>
    /// Holds the Active flag of the last step played, to detect when the tutor has to enter or
    /// leave.
    /// </summary>
    private bool _isTutorCurrentlyOnScreen;

    public required DudeduTutorialStepList StepList { get; init; }

    /// <summary>Copied under this object for each step; its label takes the step's name.</summary>
    public required ITemplate<Button> StepButtonTemplate { get; init; }

    public Animator? TutorAnimator { get; init; }

    public DudeduTutorialStep? CurrentStep { get; private set; }

    protected override void OnCreate()
    {
        foreach (var step in StepList.Steps)
        {
            var button = StepButtonTemplate.Instantiate(Transform);
            button.GetInChildren<Label>()?.Text = step.StepName;
            button.Clicked.AddListener(() => Play(step));
        }
    }

    private void Play(DudeduTutorialStep step)
    {
        CurrentStep = step;
        // Without an animator the step is still recorded as current.
        if (TutorAnimator is not { } tutor)
        {
            return;
        }

        tutor.SetInt("ScreenPos", (int)step.ScreenPos);
        tutor.SetBool("Bounce", step.Bounce);
        tutor.SetBool("Active", step.Active);
        // A bounce triggers the transition even if the tutor stays where it is; otherwise only a
        // change of Active does.
        if (step.Bounce || step.Active != _isTutorCurrentlyOnScreen)
        {
            tutor.SetTrigger("TriggerTransition");
        }

        _isTutorCurrentlyOnScreen = step.Active;
        tutor.SetInt("Gesture", (int)step.Gesture);
        if (step.Gesture != TutorGesture.None)
        {
            tutor.SetTrigger("TriggerGesture");
        }

        tutor.SetInt("Pose", (int)step.Pose);
        if (step.Pose != TutorPose.DontChange)
        {
            StartRoutine(ChangePose(tutor, step));
        }
    }

    private IEnumerator ChangePose(Animator tutor, DudeduTutorialStep step)
    {
        yield return Wait.Seconds(AnimatorPoseChangeDelay);
        // If another step was clicked within the delay of about 0.083 seconds, this pose is
        // outdated and its trigger is dropped.
        if (CurrentStep == step)
        {
            tutor.SetTrigger("TriggerPoseTransition");
        }
    }
}
