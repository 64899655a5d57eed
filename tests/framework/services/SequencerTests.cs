/*
 * Drives a sequencer frame by frame and checks in which frame its actions take effect. Test
 * actions write names to a shared log, and Frames returns what each following frame added to it.
 * Actions on one track wait for each other, while separate tracks advance side by side. xUnit
 * builds the class anew for each test, so the log starts empty.
 */
using Quor.Core;
using Quor.SequenceActions.Actions;

namespace Quor.SequenceActions;

public sealed class SequencerTests : GameRootTest
{
    private readonly List<string> _log = [];
    private readonly ISequencer _sequencer;

    public SequencerTests()
    {
        new RegisterISequencer().PlaceIn();
        // The service is asked for only after these frames have run with the registering object in
        // place.
        Step(2);
        _sequencer = AGame.Service<ISequencer>()!;
    }

    [Fact]
    public void ATrackRunsItsActionsInTurnBesideTheOtherTracks()
    {
        _sequencer.Append([Steps("a", 2), Call("b"), Steps("c", 1)], "pop_ups");
        _sequencer.Append(Steps("x", 1), "rewards.inner");
        var wait = new WaitForSequenceEnd("pop_ups");

        // The routine of a ends only when it is resumed in the third frame, and b and c then run
        // in that same frame. c is still at its yield, so the track needs one more frame to end.
        Assert.Equal(["a x", "a", "b c"], Frames(3));
        Assert.True(_sequencer.IsPlaying && !wait.IsDone);
        Assert.Null(_sequencer.GetTrackSequence("rewards"));

        Step();
        Assert.True(!_sequencer.IsPlaying && wait.IsDone);
    }

    [Theory]
    [InlineData(true, "a", "a", "b")]
    [InlineData(false, "b a", "a", "")]
    public void APrependedActionWaitsForThePlayingOneOrInterruptsIt(bool afterPlaying, params string[] expected)
    {
        _sequencer.Append(Steps("a", 3), "t");
        Step();
        // The first a is already spent. Waiting, b comes after the two that remain; interrupting,
        // it runs at once and a resumes where it stopped, within the same frame.
        _sequencer.Prepend(Call("b"), "t", afterPlaying);

        Assert.Equal(expected, Frames(3));
        Assert.False(_sequencer.IsPlaying);
    }

    [Fact]
    public void WorkGivenToATrackThatHasJustFinishedIsNotLost()
    {
        _sequencer.Append(Call("a"), "first");
        _sequencer.Append(new CallbackSequenceAction(() => _sequencer.Append(Call("b"), "first")), "second");

        Assert.Equal(["a", "b"], Frames(2));
    }

    [Fact]
    public void SecondsAreWaitedBeforeFramesAndAPauseHoldsEverything()
    {
        // Falls due in the fourth unpaused frame: the seconds pass first, then two frames are
        // counted, and paused frames count towards neither.
        _sequencer.AddSingleImmediate(new CallbackSequenceAction(() => _log.Add("due"), delay: 0.01f) { FrameDelay = 2 });
        _sequencer.Append(Steps("a", 9), "t");
        Assert.Equal(["a", "a"], Frames(2));

        _sequencer.Pause(true);
        Assert.Equal(["", ""], Frames(2));
        _sequencer.Pause(false);
        Assert.Equal(["a", "a due"], Frames(2));
    }

    [Fact]
    public void AParallelSequenceAdvancesAllAndAKilledOneCallsNothing()
    {
        var parallel = new Sequence { RunActionsInParallel = true };
        parallel.Append([Call("a"), Steps("b", 5), Call("c"), new CallbackSequenceAction(() => _log.Add("late"), delay: 1f)]);
        _sequencer.Append(parallel, "t");
        _sequencer.Append(Call("next"), "t");
        Assert.Equal(["a b c", "b"], Frames(2));

        // Otherwise b's remaining steps and the one-second delay would still hold the track, and
        // next would have to wait.
        parallel.Kill(complete: false);
        Assert.Equal(["next"], Frames(1));
    }

    [Fact]
    public void ATweenWaitsItsTurnFollowsTheTimeScaleAndCanBeReplaced()
    {
        var value = 0f;
        var action = new TweenSequenceAction(Tweens.Between(0f, 1f, 1, now => value = now));
        Run(2);
        Assert.Equal(0, value);

        _sequencer.TimeScale = 2;
        _sequencer.Append(action, "t");
        // At double speed 0.6 s counts as 1.2 s, which is more than the tween's 1 s.
        Run(0.6f);
        Assert.Equal((1, false), (value, action.IsActive));

        Assert.True(action.Reset(Tweens.Between(1f, 5f, 1, now => value = now)));
        action.OnComplete = _ => _log.Add("done");
        _sequencer.AddSingleImmediate(action);
        Step();
        action.Complete();
        Assert.Equal(5, value);
        Assert.Equal(["done"], _log);
    }

    [Fact]
    public void ATweenWhoseTargetIsDestroyedDoesNotBlockItsTrack()
    {
        var banner = new SceneObject("Banner").PlaceIn();
        // Five frames are far too few for a tween of 10 s, so next can only run because the
        // banner's destruction ended it.
        _sequencer.Append([new TweenSequenceAction(Tweens.Between(0f, 1f, 10, _ => { }).For(banner)), Call("next")], "t");
        Step();
        banner.Destroy();
        Step(4);

        Assert.Equal(["next"], _log);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void AColourActionEndsOnItsTarget(float duration)
    {
        var image = new Image { Color = Color.White };
        _sequencer.Append(new GraphicColorSequenceAction(image, Color.Red, duration, disableOnComplete: true), "t");

        Run(duration + 0.05f);

        Assert.Equal((Color.Red, false, false), (image.Color, image.Enabled, _sequencer.IsPlaying));
    }

    private CallbackSequenceAction Call(string name) => new(() => _log.Add(name));

    private Stepping Steps(string name, int count) => new(() => _log.Add(name), count);

    /// <summary>What happens in each of the next frames.</summary>
    private string[] Frames(int count) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            // Drops what was logged before this frame, including by a Step outside Frames.
            _log.Clear();
            Step();
            return string.Join(' ', _log);
        }),
    ];

    /// <summary>
    /// Calls step in count successive frames, but ends only when resumed once more: with a count of
    /// 2 it logs in frames 1 and 2 and makes way for the next action in frame 3.
    /// </summary>
    private sealed class Stepping(Action step, int count) : ARoutineSequenceAction
    {
        protected override IEnumerator RoutineMethod()
        {
            for (var i = 0; i < count; i++)
            {
                step();
                yield return null;
            }
        }
    }
}
