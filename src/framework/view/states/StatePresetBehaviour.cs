namespace Quor.StateControls.StateChange;

/// <summary>Holds one look, which it applies only when told to.</summary>
public sealed class StatePresetBehaviour : Component, IStatePreset
{
    public StatePreset? StatePreset { get; set; } = new();

    public void Apply() => StatePreset?.Apply();
}
