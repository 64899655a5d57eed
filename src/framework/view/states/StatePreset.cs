namespace Quor.StateControls.StateChange;

/// <summary>A look that can be put on.</summary>
public interface IStatePreset
{
    void Apply();
}

/// <summary>The base of the presets that are not components.</summary>
public abstract class AStatePreset : IStatePreset
{
    public abstract void Apply();
}

/// <summary>Values for one target; those meant for another kind of target are skipped.</summary>
public sealed class ObjectStatePreset(object? target = null, params IEnumerable<AStateValuePreset?> valuePresets) : AStatePreset
{
    public object? Target { get; set; } = target;

    public List<AStateValuePreset?> ValuePresets { get; init; } = [.. valuePresets];

    public override void Apply()
    {
        foreach (var preset in ValuePresets)
        {
            preset?.ApplyTo(Target);
        }
    }
}

/// <summary>A look made of values for several targets, applied in order.</summary>
public class BaseStatePreset : AStatePreset
{
    public List<ObjectStatePreset?> ObjectPresets { get; init; } = [];

    public override void Apply()
    {
        foreach (var preset in ObjectPresets)
        {
            preset?.Apply();
        }
    }
}

/// <summary>A look with a name.</summary>
public sealed class StatePreset : BaseStatePreset
{
    public string? StateID { get; set; }
}
