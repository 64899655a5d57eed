namespace Assets.Scripts.Windows.Discovery;

/// <summary>Assembles nothing: the unit plays one animation and is complete after a while.</summary>
public sealed class BasicBuildAnimation : AUnitBuildAnimation
{
    private Routine? _trigger;
    private Routine? _completion;

    /// <summary>Real seconds from the window's opening to completion.</summary>
    public float WaitDuration { get; init; } = 1.5f;

    /// <summary>Real seconds from the window's opening to the trigger.</summary>
    public float AnimatorTriggerDelay { get; init; } = 1.2f;

    public string AnimatorTrigger { get; init; } = "";

    public override void InitializeForUnit(AUnitSkinDefinition unitSkin, AUnitView unitView, Animator? buildAnimator)
    {
        _trigger?.Stop();
        _completion?.Stop();
        unitView.ApplySkin(unitSkin, null);
        _trigger = DudeduGame.Instance?.WaitAndInvoke(AnimatorTriggerDelay, () =>
        {
            if (AnimatorTrigger.Length > 0 && buildAnimator is { IsActiveAndEnabled: true })
            {
                buildAnimator.SetTrigger(AnimatorTrigger);
            }
        });
        _completion = DudeduGame.Instance?.WaitAndInvoke(WaitDuration, SignalOnComplete.Dispatch);
    }

    public override bool TryAttachComponentAtAngle(float angle) => false;

    public override bool AttachNextComponent() => false;

    public override bool IsFinished() => true;
}
