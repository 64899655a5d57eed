namespace Quor.StateControls.StateChange;

/// <summary>Holds several looks, to be applied by name.</summary>
public sealed class MultiStatePresetBehaviour : Component
{
    public StatePreset[] StatePresets { get; set; } = [];

    /// <summary>Applies the first look of exactly that name; false when there is none.</summary>
    public bool ApplyState(string stateID)
    {
        foreach (var preset in StatePresets)
        {
            if (preset.StateID == stateID)
            {
                preset.Apply();
                return true;
            }
        }

        return false;
    }
}
