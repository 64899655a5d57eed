namespace Quor.StateControls.Toggle;

/// <summary>Shows one object while it is on and another while it is off.</summary>
public sealed class ToggleSceneObject : AToggleableBehaviour
{
    public SceneObject? OnSceneObject { get; set; }

    public SceneObject? OffSceneObject { get; set; }

    public override void UpdateState()
    {
        OnSceneObject?.SetActive(State);
        OffSceneObject?.SetActive(!State);
    }
}
