/*
 * Leaves the motion of a segment to an animator by setting its parameters, and keeps the matching
 * state. A successful start sets Opening or Closing and returns; the segment stays there until a
 * clip calls OnOpenAnimationFinished or OnCloseAnimationFinished, or until FinishAnimation or a
 * resting method jumps to an idle state. When the animator cannot play, the start reports the
 * finish itself.
 */
namespace Quor.View.Window.Animation;

/// <summary>A segment played by an animator with the states "OpenIdle" and "ClosedIdle", whose clips report their ends.</summary>
public sealed class WindowAnimationBridge : AWindowAnimationSegment
{
    public Animator? Animator { get; set; }

    /// <summary>The value that the skip parameter is given at each start.</summary>
    public bool SkipAnimation { get; set; }

    public string AnimatorOpenParam { get; init; } = "isOpen";

    public string AnimatorSkipParameter { get; init; } = "skipAnim";

    public static bool ContainsParameter(IEnumerable<string>? parameters, string parameterName) =>
        parameters?.Contains(parameterName) == true;

    public override void SetToOpenedState() => Rest(WindowAnimationState.Opened, "OpenIdle");

    public override void SetToClosedState() => Rest(WindowAnimationState.Closed, "ClosedIdle");

    public override bool StartOpenAnimation()
    {
        if (AnimationState != WindowAnimationState.Closed)
        {
            return false;
        }

        if (!TryStart(WindowAnimationState.Opening))
        {
            OnOpenAnimationFinished();
        }

        // True even when the finish was reported above: the signal has gone out, and false would
        // make WindowAnimationController count the part as finished a second time.
        return true;
    }

    public override bool StartCloseAnimation()
    {
        if (AnimationState != WindowAnimationState.Opened)
        {
            return false;
        }

        if (!TryStart(WindowAnimationState.Closing))
        {
            OnCloseAnimationFinished();
        }

        return true;
    }

    public override void FinishAnimation()
    {
        if (AnimationState == WindowAnimationState.Closing)
        {
            SetToClosedState();
        }
        else if (AnimationState == WindowAnimationState.Opening)
        {
            SetToOpenedState();
        }
    }

    private void Rest(WindowAnimationState state, string animatorState)
    {
        if (Animator is null)
        {
            return;
        }

        // The parameter has to agree with the idle state that is played, or the animator could
        // leave it again.
        Animator.SetBool(AnimatorOpenParam, state == WindowAnimationState.Opened);
        Animator.Play(animatorState);
        AnimationState = state;
    }

    private bool TryStart(WindowAnimationState state)
    {
        // On failure the state is left alone, and the caller's finish call then moves it straight
        // to its resting value.
        if (Animator is not { IsActiveAndEnabled: true } || !ContainsParameter(Animator.Parameters, AnimatorOpenParam))
        {
            return false;
        }

        AnimationState = state;
        Animator.SetBool(AnimatorSkipParameter, SkipAnimation);
        Animator.SetBool(AnimatorOpenParam, state == WindowAnimationState.Opening);
        return true;
    }
}
