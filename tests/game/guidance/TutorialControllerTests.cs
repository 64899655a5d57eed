/*
 * Tests how the tutorial controller skips, plays and leaves its steps. Play builds a controller
 * with its helpers and starts it on the given steps, and each step made by Noted writes its name
 * to _left on exit. The tests read that list to see which steps were really played, since skipped
 * ones leave no entry.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Guidance;

public sealed class TutorialControllerTests : RulesTest
{
    private static readonly ICondition Always = new TutorialCondition(null, ComparisonActivationRule.EqualsTo, 0);

    private readonly List<string> _left = [];

    [Fact]
    public void StepsThatAreDoneAreSkippedUnlessTheyFollowAPlayedStepAndAskToStay()
    {
        // Step a is skipped because nothing was played before it, and c because its condition
        // holds. Step d stays although c just before it was skipped, since b was played earlier;
        // it is still open when Play returns.
        var tutorial = Play(
            Noted("a") with { SkipStepIfAnyTrue = [Always], SkipOnlyIfPreviousSkipped = true },
            Noted("b"),
            Noted("c") with { SkipStepIfAnyTrue = [Always] },
            Noted("d") with { SkipStepIfAnyTrue = [Always], SkipOnlyIfPreviousSkipped = true });

        Assert.Equal(["b"], _left);
        RunUntil(() => !tutorial.IsAlive());
        Assert.Equal(["b", "d"], _left);
    }

    [Theory]
    [InlineData(TutorialStepType.ClickButton)]
    [InlineData(TutorialStepType.Drag)]
    public void AStepWithoutItsTargetIsLeftAtOnce(TutorialStepType type)
    {
        // The reference points at nothing, so waiting for a click or drag would block the tutorial
        // for good.
        Play(Noted("lost") with { StepType = type, ClickTarget = new TutorialSceneObjectReference() });

        Assert.Equal(["lost"], _left);
    }

    [Theory]
    [InlineData(TutorialStepType.TapToContinue)]
    [InlineData(TutorialStepType.WaitForSeconds)]
    [InlineData(TutorialStepType.WaitUntil)]
    public void ACallbackThatOutlivesItsStepDoesNotTouchTheNext(TutorialStepType type)
    {
        // All three waits are set to one second and the type picks which applies. The second step
        // has nothing to wait for, so only a stale callback could end it.
        var tutorial = Play(
            Noted("early") with { StepType = type, TapToContinueDelay = 1, SecondsToWait = 1, WaitUntil = new AfterASecond() },
            Noted("next") with { StepType = TutorialStepType.WaitUntil });

        tutorial.FinishStep();
        // Runs past the one-second mark so that the late callback has had its chance to fire.
        RunUntil(() => Time.Now > 2);

        Assert.Equal(["early"], _left);
        Assert.False(tutorial.TapToContinueButton!.Interactable);
    }

    [Fact]
    public void StepsDescribeThemselves()
    {
        var step = new DudeduTutorialStep { StepType = TutorialStepType.Drag, DragFrom = new HighestLevelSlot() };

        Assert.Equal("<empty bubble> (Drag from HighestLevelSlot to NULL)", step.ToString());
        Assert.Equal("Empty step", (step with { StepType = TutorialStepType.None, ShowBubble = false }).ToString());
    }

    private static Controller Play(params DudeduTutorialStep[] steps)
    {
        var (drag, click, tap) = (new TutorialDragHelper(), new Button(), new Button());
        var tutorial =
            new Controller { DragHelper = drag, ButtonHelper = click, TapToContinueButton = tap, BubbleController = new() };
        // The step list must be set before Initialize, which starts the first step.
        tutorial.Holding(drag, click, tap).PlaceIn().TutorialStepList = new DudeduTutorialStepList { Steps = steps };
        tutorial.Initialize();
        return tutorial;
    }

    private DudeduTutorialStep Noted(string name) =>
        new() { StepType = TutorialStepType.None, ExecuteOnExit = [new Note(_left, name)] };

    private sealed class Controller : ATutorialController<DudeduTutorialStep>;

    private sealed class Note(List<string> notes, string name) : ATutorialAction
    {
        public override void Execute() => notes.Add(name);
    }

    /// <summary>
    /// Keeps no handle to the delayed call, so it still fires after its step has been left.
    /// </summary>
    private sealed class AfterASecond : ATutorialWaitUntil
    {
        public override void RegisterCallback(Action callback) => Tweens.After(1, callback);
    }
}
