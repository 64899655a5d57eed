using Quor.StateControls.Toggle;

namespace Quor.CustomUI.Switches;

/// <summary>
/// An on/off component that puts on its look when it starts, and after that only when its state really changes.
/// </summary>
public abstract class AToggleable : AToggleableBehaviour
{
    protected override void OnFirstFrame() => UpdateState();

    protected override void SetState(bool state)
    {
        if (state != State)
        {
            base.SetState(state);
        }
    }
}

/// <summary>Enables a component while it is on.</summary>
public sealed class ToggleComponent : AToggleable
{
    public Component? TargetComponent { get; init; }

    public override void UpdateState() => TargetComponent?.Enabled = State;
}

/// <summary>Shows one object while it is on and another while it is off.</summary>
public sealed class ToggleSceneObject : AToggleable
{
    public SceneObject? OnSceneObject { get; init; }

    public SceneObject? OffSceneObject { get; init; }

    public override void UpdateState()
    {
        OnSceneObject?.SetActive(State);
        OffSceneObject?.SetActive(!State);
    }
}
