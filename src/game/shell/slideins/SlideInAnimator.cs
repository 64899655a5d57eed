namespace Assets.Scripts.Shell.SlideIns;

/// <summary>Leaves the sliding to an animator, so eases and delays have no effect.</summary>
public sealed class SlideInAnimator : SlideIn
{
    public required Animator Animator { get; init; }

    /// <summary>True while the element is in, unless <see cref="Invert"/>.</summary>
    public required AnimatorParameter AnimatorStateBool { get; init; }

    /// <summary>Jumps to the end of the change.</summary>
    public required AnimatorParameter AnimatorSkipTrigger { get; init; }

    public bool Invert { get; init; }

    protected override void SetStateInImpl() => Jump();

    protected override void SetStateOutImpl() => Jump();

    protected override Tween? SlideInImpl() => Slide();

    protected override Tween? SlideOutImpl() => Slide();

    private void Jump()
    {
        Slide();
        Animator.SetTrigger(AnimatorSkipTrigger);
    }

    private Tween? Slide()
    {
        Animator.ResetTrigger(AnimatorSkipTrigger);
        Animator.SetBool(AnimatorStateBool, CurrentTargetState == SlideState.In != Invert);
        return null;
    }
}
