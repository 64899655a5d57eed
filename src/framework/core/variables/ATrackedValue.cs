namespace Quor.DataStructures.Tracked;

public delegate T Getter<out T>();

public delegate void Setter<in T>(T value);

/// <summary>A value that announces every write, even of the same value.</summary>
public interface ITrackedValue<T> : IDisposable
{
    T Value { get; set; }

    /// <summary>Carries the new value and then the old one; null once disposed.</summary>
    Signal<T, T>? OnValueChange { get; }
}

/// <summary>A tracked value that leaves it to the derived class where the value is kept.</summary>
public abstract class ATrackedValue<T> : ITrackedValue<T>
{
    public Signal<T, T>? OnValueChange { get; private set; } = new();

    public T Value
    {
        get => GetValue();
        set
        {
            var old = GetValue();
            SetValue(value);
            OnValueChange?.Dispatch(value, old);
        }
    }

    public static implicit operator T(ATrackedValue<T> tracked) => tracked.Value;

    public void Dispose()
    {
        OnValueChange?.RemoveAllListeners();
        OnValueChange = null;
    }

    protected abstract void SetValue(T newValue);

    protected abstract T GetValue();
}

/// <summary>A tracked value that holds the value itself.</summary>
public class TrackedValue<T>(T value = default!) : ATrackedValue<T>
{
    private T _value = value;

    protected override void SetValue(T newValue) => _value = newValue;

    protected override T GetValue() => _value;
}

/// <summary>A tracked value that reaches a value kept elsewhere.</summary>
public class ReferencedTrackedValue<T>(Getter<T> getter, Setter<T> setter) : ATrackedValue<T>
{
    protected override void SetValue(T newValue) => setter(newValue);

    protected override T GetValue() => getter();
}
