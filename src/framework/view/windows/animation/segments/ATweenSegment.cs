/*
 * Runs a segment's tweens on one target and reports once, when the last of them ends. Start sets
 * the state, makes the tweens and counts them; OnTweenFinished counts down and uses the state to
 * choose which finish to report. A segment begins as Opened, so it must be closed, or set to
 * closed, before it can open. The two sealed classes differ in how many tweens they supply.
 */
namespace Quor.View.Window.Animation;

/// <summary>A segment that opens by playing tweens on one object and closes by playing them backwards.</summary>
public abstract class ATweenSegment : AWindowAnimationSegment
{
    /// <summary>
    /// Each start puts a new list here, so a start made from a finish callback does not disturb the
    /// loop in FinishAnimation.
    /// </summary>
    private List<Tween> _currentTweeners = [];
    private int _remainingCallbacks;

    public SceneObject? AnimationTarget { get; init; }

    protected abstract ATweenAnimation?[] Animations { get; }

    public override void SetToClosedState() =>
        Rest(WindowAnimationState.Closed, static (animation, target) => animation.SetToStartState(target));

    public override void SetToOpenedState() =>
        Rest(WindowAnimationState.Opened, static (animation, target) => animation.SetToEndState(target));

    public override bool StartOpenAnimation() => AnimationState == WindowAnimationState.Closed
        && Start(WindowAnimationState.Opening, (animation, target) => animation.Animate(target, OnTweenFinished, 1));

    public override bool StartCloseAnimation() => AnimationState == WindowAnimationState.Opened
        && Start(WindowAnimationState.Closing, (animation, target) => animation.AnimateBack(target, OnTweenFinished, 1));

    public override void FinishAnimation() => _currentTweeners.ForEach(tween => tween.Kill(complete: true));

    private void Rest(WindowAnimationState state, Action<ATweenAnimation, SceneObject> jump)
    {
        if (AnimationTarget is null)
        {
            return;
        }

        // Running tweens go first, or they would pull the target out of the look set below.
        _currentTweeners.ForEach(tween => tween.Kill());
        AnimationState = state;
        foreach (var animation in Animations.OfType<ATweenAnimation>())
        {
            jump(animation, AnimationTarget);
        }
    }

    private bool Start(WindowAnimationState state, Func<ATweenAnimation, SceneObject, Tween> play)
    {
        AnimationState = state;
        _currentTweeners = AnimationTarget is { } target
            ? [.. Animations.OfType<ATweenAnimation>().Select(animation => play(animation, target))]
            : [];
        // The extra one is taken off by the call below, so a segment without tweens or target
        // finishes at once (1 to 0), while two tweens go from 3 to 2 and finish after two
        // callbacks.
        _remainingCallbacks = _currentTweeners.Count + 1;
        OnTweenFinished();
        return true;
    }

    private void OnTweenFinished()
    {
        if (--_remainingCallbacks > 0)
        {
            return;
        }

        if (AnimationState == WindowAnimationState.Opening)
        {
            OnOpenAnimationFinished();
        }
        else
        {
            OnCloseAnimationFinished();
        }
    }
}

/// <summary>A segment of one tween.</summary>
public sealed class WindowTweenSegment : ATweenSegment
{
    public ATweenAnimation? TweenAnimation { get; init; }

    /// <summary>
    /// A null tween is filtered out by the base class, which leaves an empty segment that finishes
    /// at once.
    /// </summary>
    protected override ATweenAnimation?[] Animations => [TweenAnimation];

    public bool TestOpenAnimation() => StartOpenAnimation();
}

/// <summary>A segment of several tweens that run side by side.</summary>
public sealed class WindowTweenSegments : ATweenSegment
{
    public ATweenAnimation?[] TweenAnimations { get; init; } = [];

    protected override ATweenAnimation?[] Animations => TweenAnimations;
}
