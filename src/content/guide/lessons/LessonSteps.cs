using Assets.Scripts.Tutorials.Dudedu.WaitUntil;
using FlagIsSet = Quor.Tutorials.CompletionFlags.IsTutorialFlagCompleted;

namespace Dudedu.Content.Guide;

/// <summary>The kinds of step that the tutorials are written in.</summary>
internal static class LessonSteps
{
    private const float SpotlightCorner = 26;

    /// <summary>Long enough for the bubble to open, so that a hasty tap does not skip it unread.</summary>
    private const float ReadingDelay = 0.7f;

    public static DudeduTutorialStep Say(Line line, ICondition[]? skipIf = null, ATutorialAction[]? then = null) =>
        Spoken(line, new() { TapToContinueDelay = ReadingDelay, OverlayType = TutorialOverlayType.DarkenBg }, skipIf, then);

    public static DudeduTutorialStep Click(
        ATutorialSceneObjectReference target, Line line, ICondition[]? skipIf = null, ATutorialAction[]? then = null) =>
        Spoken(line, Lit() with { StepType = TutorialStepType.ClickButton, ClickTarget = target }, skipIf, then);

    public static DudeduTutorialStep Drag(
        ATutorialSceneObjectReference from, ATutorialSceneObjectReference to, Line line, ICondition[] skipIf) =>
        Spoken(line, Lit() with { StepType = TutorialStepType.Drag, DragFrom = from, DragTo = to }, skipIf, null);

    /// <summary>Does something unseen.</summary>
    public static DudeduTutorialStep Do(params ATutorialAction[] actions) =>
        Silent() with { StepType = TutorialStepType.None, ExecuteOnExit = actions };

    /// <summary>Lets a window or a unit come to rest before a step points at it.</summary>
    public static DudeduTutorialStep Pause(float seconds) =>
        Silent() with { StepType = TutorialStepType.WaitForSeconds, SecondsToWait = seconds };

    /// <summary>A wait that ends by itself.</summary>
    public static DudeduTutorialStep Await(ATutorialWaitUntil wait) =>
        Silent() with { StepType = TutorialStepType.WaitUntil, WaitUntil = wait };

    /// <summary>A wait that needs the player to tap something in the game.</summary>
    public static DudeduTutorialStep AwaitPlayer(ATutorialWaitUntil wait) => Await(wait) with { BlockRaycasts = false };

    /// <summary>Lets the player dismiss every window and pop-up.</summary>
    public static DudeduTutorialStep[] AwaitClearScreen() =>
    [
        AwaitPlayer(new WaitForAllWindowsToClose { SkipIfNoWindowsOpened = true }),
        AwaitPlayer(new WaitUntilSequencerIsClear { Timeout = 0 }),
    ];

    public static ATutorialAction Mark(TutorialFlag flag) => new MarkTutorialFlagCompleted { Flag = flag };

    public static ICondition IsSet(TutorialFlag flag) => new FlagIsSet { Flag = flag };

    public static ICondition IsUnset(TutorialFlag flag) =>
        new FlagIsSet { Flag = flag, ActivationRule = Quor.Conditions.BoolActivationRule.IsFalse };

    private static DudeduTutorialStep Silent() => new() { Active = false, ShowBubble = false };

    private static DudeduTutorialStep Lit() =>
        new() { OverlayType = TutorialOverlayType.Spotlight, SpotlightMaxCornerRadius = SpotlightCorner };

    private static DudeduTutorialStep Spoken(Line line, DudeduTutorialStep step, ICondition[]? skipIf, ATutorialAction[]? then) =>
        step with
        {
            StepName = line.Term,
            BubbleTerm = GameModeTermSelector.ByGameMode($"Tutorial/{line.Term}"),
            ScreenPos = line.Place,
            Pose = line.Pose,
            Gesture = line.Gesture,
            BreathingStyle = line.Pose is TutorPose.PointingExcited or TutorPose.GrandioseHappy
                ? TutorBreathingStyle.Excited
                : TutorBreathingStyle.Normal,
            SkipStepIfAnyTrue = skipIf ?? [],
            ExecuteOnExit = then ?? [],
        };

    /// <summary>What the tutor says, by its term under "Tutorial/", and how.</summary>
    public sealed record Line(string Term, TutorScreenPos Place, TutorPose Pose, TutorGesture Gesture);
}
