namespace Quor.StateControls.Toggle;

/// <summary>Passes its state on to a list of styled objects and then to other toggles.</summary>
public sealed class ToggleList : AToggleableBehaviour
{
    /// <summary>Tells authors the lists of one object apart.</summary>
    public string? ToggleID { get; init; }

    public Togglable[] Toggles { get; set; } = [];

    public AToggleableBehaviour[] ToggleableBehaviours { get; set; } = [];

    public override void UpdateState()
    {
        foreach (ref var toggle in Toggles.AsSpan())
        {
            toggle.State = State;
        }

        foreach (var behaviour in ToggleableBehaviours)
        {
            behaviour.State = State;
        }
    }
}
