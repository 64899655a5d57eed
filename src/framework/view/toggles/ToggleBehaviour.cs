namespace Quor.StateControls.Toggle;

/// <summary>Enables a component while it is on.</summary>
public sealed class ToggleBehaviour : AToggleableBehaviour
{
    public Component? TargetBehaviour { get; set; }

    public override void UpdateState() => TargetBehaviour?.Enabled = State;
}
