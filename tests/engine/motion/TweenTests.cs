/*
 * Checks tweens and sequences by stepping time in fixed amounts. Most tests animate _value through
 * MoveTo, which is linear so that values partway are easy to work out, and record handlers in
 * _calls, which Calls joins into one string. Together they show where a tween stands and which
 * handlers ran, in what order.
 */
namespace Dudedu.Engine.Tests.Motion;

public sealed class TweenTests : EngineTest
{
    private readonly List<string> _calls = [];
    private float _value;

    [Fact]
    public void ReadsItsStartValueWhenTheDelayEnds()
    {
        MoveTo(20, 1).Delayed(0.5f);
        Step(1, 0.25f);
        _value = 10;
        Step(3, 0.25f);
        // Half a second of the move has passed, from 10 towards 20. A start value read at
        // creation, 0, would give 10 here.
        Assert.Equal(15, _value, 3);
    }

    [Theory]
    [InlineData(true, 10, "done")]
    [InlineData(false, 0, "")]
    public void KillingByTargetCompletesAtOnceOnlyWhenAsked(bool complete, float value, string calls)
    {
        MoveTo(10, 1).For(this).OnComplete(Note("done"));
        var other = Tweens.After(5, () => { });
        Assert.Equal(1, Tweens.Kill(this, complete));
        Assert.Equal((value, calls), (_value, Calls()));
        // Time runs on to show that the killed tween neither moves the value nor calls its handler
        // again. The other tween has no such target and is due only at 5 seconds.
        Run(2);
        Assert.Equal((value, calls, 0), (_value, Calls(), Tweens.Count(this)));
        Assert.True(other.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlaysBackwardsToItsRewindHandler(bool cutShort)
    {
        // Without this, completing would end the tween and it could not be played backwards.
        var tween = MoveTo(10, 1).KeptAlive();
        tween.Complete();
        tween.OnRewind(Note("rewound")).KeptAlive(false).PlayBackwards(delay: 0.25f);
        Step(2, 0.25f);
        // The first step is spent on the delay, the second goes a quarter of the way back.
        Assert.Equal(7.5f, _value, 3);
        if (cutShort)
        {
            // For a tween playing backwards, completing means arriving at its start, so the value
            // is 0 and the rewind handler runs.
            tween.Kill(complete: true);
        }

        Step(cutShort ? 0 : 4, 0.25f);
        Assert.Equal((0, "rewound", false), (_value, Calls(), tween.IsActive));
    }

    [Fact]
    public void HasItsOwnTimeScaleAndCanIgnoreTheGames()
    {
        Time.Scale = 0;
        MoveTo(10, 1).InRealTime().TimeScale = 2;
        Tweens.After(0.1f, Note("scaled"));
        Step(1, 0.25f);
        // Real time ignores the stopped game clock: 0.25 seconds at double speed is half the way.
        // The scaled call never comes due.
        Assert.Equal((5, ""), (_value, Calls()));
    }

    [Fact]
    public void PunchesAddToOtherMotionAndLeaveNothingBehind()
    {
        var transform = SceneObject.Spawn("Bar").Transform;
        transform.PunchLocalPosition(new Vector3(10, 0, 0), 0.3f, vibrato: 1);
        transform.PunchLocalPosition(new Vector3(10, 0, 0), 0.3f, vibrato: 1);
        Step(1, 0.1f);
        Assert.Equal(20, transform.LocalPosition.X, 2);
        // A punch adds its own change instead of writing a position, so two of them sum to 20 and
        // this shift of 3 survives when they end.
        transform.LocalPosition += new Vector3(3, 0, 0);
        Run(0.5f);
        Assert.Equal(3, transform.LocalPosition.X, 2);
    }

    [Fact]
    public void ALongFrameKeepsTheOrderAndTheValuesOfASequence()
    {
        Tweens.Sequence()
            .Append(MoveTo(10, 0.05f))
            .AppendCall(() => _calls.Add($"{_value}"))
            .Append(Tweens.Sequence().AppendWait(0.05f).Append(MoveTo(20, 0.2f)).OnStart(Note("inner")));
        // One frame of 0.2 seconds covers the first move (0.05), the call, the wait (0.05) and
        // half of the last move. The call must see 10, not a later value.
        Step(1, 0.2f);
        Assert.Equal("10 inner", Calls());
        Assert.Equal(15, _value, 2);
    }

    [Fact]
    public void ANestedCallPausesItsSequenceOnTheSpot()
    {
        var outer = Tweens.Sequence();
        // The pause reaches the outer sequence from inside the inner one, and the next call,
        // though due at the same moment, has to wait for Play.
        var inner = Tweens.Sequence().Append(MoveTo(10, 0.1f)).AppendCall(outer.Pause).AppendCall(Note("after"));
        outer.Append(inner).Append(MoveTo(20, 0.1f)).OnComplete(Note("done"));
        Step(4, 0.25f);
        Assert.Equal((10, ""), (_value, Calls()));
        outer.Play();
        Step(1, 0.25f);
        Assert.Equal((20, "after done"), (_value, Calls()));
    }

    [Theory]
    [InlineData(true, "inner done")]
    [InlineData(false, "done")]
    public void CompletingASequenceRunsItsCallsOnlyWhenAsked(bool withCallbacks, string calls)
    {
        var sequence = Tweens.Sequence();
        // The pausing call must not stop Complete halfway: the value reaches 10 in both cases, and
        // OnComplete runs even when the inner calls are skipped.
        sequence.AppendCall(sequence.Pause).AppendCall(Note("inner")).Append(MoveTo(10, 1)).OnComplete(Note("done"));
        sequence.Complete(withCallbacks);
        Assert.Equal((10, calls), (_value, Calls()));
    }

    [Fact]
    public void EveryPassOfALoopedSequenceLooksTheSame()
    {
        // Each pass has to start from 0 again, although the one before ended at 9.
        Tweens.Sequence().AppendCall(() => _calls.Add($"{_value}")).Append(MoveTo(5, 0.1f)).Append(MoveTo(9, 0.1f)).Looped(3);
        Run(1);
        Assert.Equal((9, "0 0 0"), (_value, Calls()));
    }

    [Fact]
    public void AYoyoComesBack()
    {
        MoveTo(10, 0.5f).Looped(2, LoopMode.Yoyo).OnComplete(Note("done"));
        // After 0.75 seconds the second pass is halfway back; completion is reported once, after
        // both passes.
        Step(3, 0.25f);
        Assert.Equal(5, _value, 3);
        Step(1, 0.25f);
        Assert.Equal((0, "done"), (_value, Calls()));
    }

    [Fact]
    public void SurvivesAFailingHandlerAndADestroyedTarget()
    {
        var doomed = SceneObject.Spawn("Doomed");
        doomed.Transform.TweenScale(2, 0.5f).OnComplete(Note("ghost"));
        // The exception is reported as an error but does not keep the tween from completing, while
        // the destroyed object's tween ends without its handler.
        Tweens.After(0.1f, () => throw new InvalidOperationException("broken")).OnComplete(Note("next"));
        doomed.Destroy();
        Run(1);
        ExpectError("broken");
        Assert.Equal("next", Calls());
    }

    [Fact]
    public void TypingNeverCutsATag()
    {
        Typewriter.Type(_calls.Add, "a<b>c</b>", 0.2f).Eased(Ease.Linear);
        Run(0.3f);
        // A tag appears whole, together with the letter before it, so no partial markup is ever
        // passed on.
        Assert.Equal(["", "a<b>", "a<b>c</b>"], _calls);
    }

    private Tween MoveTo(float end, float seconds) =>
        Tweens.To(() => _value, value => _value = value, end, seconds).Eased(Ease.Linear);

    private Action Note(string call) => () => _calls.Add(call);

    private string Calls() => string.Join(' ', _calls);
}
