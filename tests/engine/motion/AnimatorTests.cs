/*
 * Drives animators and clip players by fixed frame times and checks the scale of one box, the
 * state reached and the calls made. Note builds handlers that append a word to _calls, so a test
 * can compare both the number and the order of calls. Frames are often longer than the clips, to
 * show that nothing due within a frame is lost.
 */
namespace Dudedu.Engine.Tests.Motion;

public sealed class AnimatorTests : EngineTest
{
    private readonly List<string> _calls = [];
    private readonly SceneObject _box = SceneObject.Spawn("Box");

    private float Scale => _box.Transform.LocalScale.X;

    [Fact]
    public void ATriggerIsUsedOnceAndEveryCallRunsHoweverLongTheFrame()
    {
        var animator = _box.With(new Animator(a =>
        {
            a.State("Idle").OnEnter(Note("idle"));
            a.State("Open", new Clip().Call(0, Note("start")).Call(0.1f, Note("end"))).Then("Idle");
            a.FromAny.To("Open").On("Open");
        }));
        Step();
        animator.SetTrigger(Animator.Id("Open"));
        // The first frame alone outlasts the 0.1 second clip, yet both calls run in order before
        // Idle returns. The later frames would open it again if the trigger were still set.
        Step(3, 0.25f);
        Assert.Equal(["idle", "start", "end", "idle"], _calls);
    }

    [Fact]
    public void FollowsBoolsIntsAndSpeeds()
    {
        var animator = _box.With(new Animator(a =>
        {
            a.State("Idle").To("Grow").When("On").When("Kind", 2);
            a.State("Grow", new Clip().Scale(_box, (0, 0), (2, 8, Ease.Linear))).SpeedFrom("Pace").To("Idle").When("On", false);
        }));
        animator.SetBool("On", true);
        Step();
        // Both conditions must hold, and Kind is not 2 yet.
        Assert.Equal("Idle", animator.CurrentState?.Name);

        animator.SetInt("Kind", 2);
        animator.SetFloat("Pace", 4);
        animator.Speed = 0.5f;
        Step(1, 0.25f);
        // The clip advances 0.25 × 4 × 0.5 = 0.5 seconds, a quarter of the way to 8. The length
        // stays the clip's own 2 seconds, whatever the speeds.
        Assert.Equal((2, 2), (Scale, animator.CurrentLength));

        animator.SetBool("On", false);
        Step();
        // Idle has no clip, so leaving Grow gives the box back its scale from before.
        Assert.Equal(1, Scale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DisablingFreezesItAndDeactivatingResetsIt(bool enabledWhenDeactivated)
    {
        var animator = Shrinker();
        animator.SetBool("Gone", true);
        Step(1, 0.25f);
        animator.Enabled = false;
        Step(2, 0.25f);
        animator.Enabled = true;
        Step(1, 0.25f);
        // Only the two enabled frames count: 1 falls to 0.75, holds while disabled, then falls to
        // 0.5.
        Assert.Equal(0.5f, Scale);

        // Deactivating must reset the parameters, state and scale even if the animator was already
        // disabled.
        animator.Enabled = enabledWhenDeactivated;
        _box.SetActive(false);
        _box.SetActive(true);
        animator.Enabled = true;
        Step();
        Assert.Equal((1, false, "Idle"), (Scale, animator.GetBool("Gone"), animator.CurrentState?.Name));
    }

    [Fact]
    public void ACallMayDeactivateTheObject()
    {
        var clip = new Clip().Scale(_box, (0, 3)).Call(0.1f, () => _box.SetActive(false)).Call(0.2f, Note("late"));
        new SceneObject().And(new Animator(a => a.State("Pop", clip))).PlaceIn(_box.Transform);
        Assert.Equal(3, Scale);
        // Both calls fall within the first frame, but the one at 0.1 deactivates the animator's
        // parent, so the one at 0.2 must not run.
        Step(2, 0.25f);
        Assert.Empty(_calls);
        Assert.Equal(1, Scale);
    }

    [Fact]
    public void EveryLayerSeesATrigger()
    {
        var animator = _box.With(new Animator(a =>
        {
            foreach (var layer in new[] { a.AddLayer(), a.AddLayer() })
            {
                layer.State("Waiting").To("Done").On("Skip");
                layer.State("Done").OnEnter(Note("done"));
            }
        }));
        animator.SetTrigger("Skip");
        animator.Advance(1);
        // The first layer must not use the trigger up before the second has seen it; it is cleared
        // once both have moved.
        Assert.Equal((2, false), (_calls.Count, animator.GetBool("Skip")));
    }

    [Theory]
    [InlineData(WrapMode.Once, 1)]
    [InlineData(WrapMode.Loop, 4)]
    [InlineData(WrapMode.PingPong, 2)]
    public void ACallAtTheEndRunsOnceForEveryArrival(WrapMode wrap, int calls)
    {
        _box.With(new ClipPlayer { Clip = new Clip { Wrap = wrap }.Call(0.25f, Note("end")) });
        // The frames add up to 1.125 seconds. A loop reaches its end at 0.25, 0.5, 0.75 and 1, a
        // ping-pong only at 0.25 and 0.75.
        Step(9, 0.125f);
        Assert.Equal(calls, _calls.Count);
    }

    [Fact]
    public void ARunningFrameAllocatesNothing()
    {
        var clip = new Clip().MoveY(_box, (0, 0), (0.1f, 5)).Call(0.05f, () => { });
        _box.With(new Animator(a => a.State("Bob", clip).Then("Bob")));
        Tweens.Sequence().Append(_box.Transform.TweenScale(2, 0.1f)).AppendCall(() => { }).Looped();
        // A first run lets one-time allocations happen before the measurement starts.
        Run(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Animator Shrinker() => _box.With(new Animator(a =>
    {
        a.State("Idle").To("Gone").When("Gone");
        a.State("Gone", new Clip().Scale(_box, (0, 1), (1, 0, Ease.Linear)));
    }));

    private Action Note(string call) => () => _calls.Add(call);
}
