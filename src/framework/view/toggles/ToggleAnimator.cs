namespace Quor.StateControls.Toggle;

/// <summary>Runs an animator while it is on.</summary>
public sealed class ToggleAnimator : AToggleableBehaviour
{
    public Animator? TargetAnimator { get; set; }

    /// <summary>Whether going from off to on plays <see cref="StateName"/>.</summary>
    public bool RestartAnimWhenTurnedOn { get; set; }

    public string StateName { get; set; } = "";

    public override void UpdateState() => TargetAnimator?.Enabled = State;

    protected override void SetState(bool state)
    {
        var restart = RestartAnimWhenTurnedOn && !State && state;
        base.SetState(state);
        if (restart)
        {
            TargetAnimator?.Play(StateName);
        }
    }
}
