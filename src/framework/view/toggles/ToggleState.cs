using Quor.StateControls.StateChange;

namespace Quor.StateControls.Toggle;

/// <summary>Applies on or off values to several targets.</summary>
public sealed class ToggleState : AToggleableBehaviour
{
    /// <summary>A note for authors.</summary>
    public string? Description { get; init; }

    public List<ObjectToggleStatePreset?> ObjectToggleStatePreset { get; init; } = [];

    public override void UpdateState()
    {
        foreach (var preset in ObjectToggleStatePreset)
        {
            preset?.State = State;
        }
    }
}

/// <summary>Applies on or off values to one target.</summary>
public sealed class ToggleObjectState : Component, IToggleable
{
    public ObjectToggleStatePreset ObjectToggleStatePreset { get; init; } = new();

    public bool State
    {
        get => ObjectToggleStatePreset.State;
        set => ObjectToggleStatePreset.State = value;
    }
}

/// <summary>The values that one target takes for on and for off.</summary>
public class ObjectToggleStatePreset(object? target = null) : IToggleable
{
    private bool _state;

    public object? Target { get; set; } = target;

    public List<AStateValuePreset> OnStateValuePresets { get; init; } = [];

    public List<AStateValuePreset> OffStateValuePresets { get; init; } = [];

    public virtual bool State
    {
        get => _state;
        set => SetState(value);
    }

    public virtual void UpdateState()
    {
        foreach (var preset in _state ? OnStateValuePresets : OffStateValuePresets)
        {
            preset.ApplyTo(Target);
        }
    }

    protected virtual void SetState(bool state)
    {
        _state = state;
        UpdateState();
    }
}
