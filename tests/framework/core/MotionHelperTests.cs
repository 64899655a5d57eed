/*
 * Checks tweens, particle emission and fading over simulated time. Tests start a motion, advance
 * the engine by frames or seconds, and look at the state midway and at the end. What matters is
 * that motions work with changes made elsewhere: a target that moves, a second punch, or a call
 * that hides a group in mid-fade.
 */
using Quor.Core.ExtensionMethods;
using Quor.ExtensionMethods;

namespace Quor.Core;

public sealed class MotionHelperTests : EngineTest
{
    private readonly Transform _mover = new SceneObject().Transform;
    private readonly Transform _goal = new SceneObject().At(10, 0).Transform;

    [Fact]
    public void OverlappingPunchesLeaveOnlyTheMovesOfOthers()
    {
        _mover.TweenBlendablePunchPosition(Vector3.UnitX, 0.5f);
        Run(0.1f);
        Assert.NotEqual(0, _mover.Position.X);

        // Starts while the first punch is still running. Each must undo its own offset and no
        // more, so the 3 units added by hand are all that is left.
        _mover.TweenBlendablePunchLocalPosition(Vector3.One, 0.5f);
        _mover.Position += new Vector3(0, 3, 0);
        Run(1);

        Assert.Equal(0, Vector3.Distance(new Vector3(0, 3, 0), _mover.Position), 0.0001);
    }

    [Theory]
    [InlineData(Ease.Linear, 1)]
    [InlineData(Ease.OutBack, 1)]
    [InlineData(Ease.OutBounce, 1)]
    [InlineData(Ease.Linear, 0)]
    public void AMoveEndsOnATargetThatMovedMeanwhile(Ease ease, float seconds)
    {
        var move = _mover.TweenMove(_goal, seconds).Eased(ease);

        while (move.IsActive)
        {
            // The goal moves before each step, so a move that fixed its end point at the start
            // would miss. Exact equality also rules out leftovers from eases that overshoot, and
            // from a move of zero seconds.
            _goal.Position += Vector3.UnitY;
            Step();
        }

        Assert.Equal(_goal.Position, _mover.Position);
    }

    [Fact]
    public void ReachingTheEndTwiceStaysOnTheTarget()
    {
        // The curve reaches 1 at half time and stays there, so the tween sits at its end for many
        // frames before it finishes.
        var arrivesEarly = Curve.Linear((0, 0), (0.5f, 1), (1, 1));
        _mover.TweenMoveParabola(_goal, Vector3.Zero, Vector3.UnitZ, amplitude: 2, 1).Eased(arrivesEarly);

        Step(secondsEach: 0.25f);
        // After a quarter of the time the curve gives 0.5: half of the 10 units, at the top of the
        // arc. The arc bends along X cross Z, which is -Y, by the amplitude of 2.
        Assert.Equal(0, Vector3.Distance(new Vector3(5, -2, 0), _mover.Position), 0.001);
        Run(1);
        Assert.Equal(_goal.Position, _mover.Position);
    }

    /// <summary>
    /// One particle comes at once and the other four over a second, so half a second shows 1 + 2 =
    /// 3. Zero seconds still leaves the rest to later frames, and a count of zero still emits one.
    /// The lifetime of 10 keeps particles from expiring during the test.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 3)]
    [InlineData(5, 0, 5)]
    [InlineData(0, 1, 1)]
    public void ParticlesComeOneAtOnceAndTheRestOverTime(int count, float seconds, int afterHalfASecond)
    {
        var emitter = new ParticleEmitter { Lifetime = 10 }.PlaceIn();

        emitter.StartRoutine(emitter.EmitParticlesOverTime(count, seconds));

        Assert.Equal(1, emitter.Particles.Length);
        Run(0.5f);
        Assert.Equal(afterHalfASecond, emitter.Particles.Length);
        Run(1);
        Assert.Equal(Math.Max(count, 1), emitter.Particles.Length);
    }

    [Fact]
    public void AGroupAnswersOnlyOnceItsFadeStartsAndHidingEndsTheFade()
    {
        var group = new CanvasGroup().PlaceIn();
        group.SetVisible(false);
        group.TweenVisible(true, 1).Delayed(0.2f);

        // This is inside the 0.2 second delay, so the group must not react yet. By 0.4 it does,
        // though it is still partly transparent.
        Run(0.1f);
        Assert.False(group.Interactable);
        Run(0.3f);
        Assert.True(group.Interactable && group.BlocksRaycasts && group.Alpha > 0);

        group.SetVisible(false);
        // The fade had 0.8 seconds left, so if hiding had not stopped it, the group would be
        // visible again by now.
        Run(1);
        Assert.Equal((0, false), (group.Alpha, group.Interactable));
    }
}
