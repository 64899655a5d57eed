namespace Quor.StateControls.StateChange;

/// <summary>Sets one property of a target.</summary>
public abstract class AStateValuePreset
{
    public abstract void ApplyTo(object? targetObject);

    public abstract bool IsValidFor(object? targetObject);

    public abstract bool IsValidForType(Type targetType);
}

/// <summary>A value preset for targets of one type, which ignores all others and any that are gone.</summary>
public abstract class AStateValuePreset<T> : AStateValuePreset where T : class
{
    public override void ApplyTo(object? targetObject)
    {
        if (targetObject is T target && target.IsAlive())
        {
            ApplyTo(target);
        }
    }

    public abstract void ApplyTo(T targetObject);

    public override bool IsValidFor(object? targetObject) => targetObject is T;

    public override bool IsValidForType(Type targetType) => typeof(T).IsAssignableFrom(targetType);
}

/// <summary>A value preset that carries the value it sets.</summary>
public abstract class AStateValuePreset<T, U>(U presetState = default!) : AStateValuePreset<T> where T : class
{
    public U PresetState { get; init; } = presetState;
}
