namespace Quor.DataStructures.Variables;

/// <summary>A shared value that tells its listeners when it changes.</summary>
public abstract class AVariable : DataAsset
{
    public event Action? OnChanged;

    public abstract void SetValue(object? value);

    public abstract object? GetValue();

    public virtual string ToString(string formatString) => ToString() ?? "";

    /// <summary>Tells every listener the current value again.</summary>
    public void ForceUpdate() => DispatchChangeEvent();

    protected virtual void DispatchChangeEvent() => OnChanged?.Invoke();
}

/// <summary>A typed variable, which starts every run from its authored value.</summary>
public abstract class AVariable<T> : AVariable
{
    private T _initialValue = default!;
    private T _value = default!;
    private bool _isLoaded;

    public event Action<T>? OnValueChanged;

    /// <summary>The authored value. Once the variable has a value, changing this leaves that alone.</summary>
    public T InitialValue
    {
        get => _initialValue;
        set
        {
            _initialValue = value;
            if (!_isLoaded)
            {
                (_value, _isLoaded) = (value, true);
            }
        }
    }

    public T Value
    {
        get => _value;
        set
        {
            _isLoaded = true;
            if (!EqualityComparer<T>.Default.Equals(_value, value))
            {
                _value = value;
                DispatchChangeEvent();
            }
        }
    }

    public static implicit operator T(AVariable<T> variable) => variable.Value;

    public override object? GetValue() => Value;

    public override void SetValue(object? value) => Value = value is T || (value is null && !typeof(T).IsValueType)
        ? (T)value!
        : throw new InvalidCastException($"{GetType().Name} cannot hold {value?.GetType().Name ?? "null"}");

    /// <summary>Calls back now and after every change.</summary>
    public void RegisterAutoUpdate(Action<T> autoUpdateCallback)
    {
        OnValueChanged -= autoUpdateCallback;
        OnValueChanged += autoUpdateCallback;
        autoUpdateCallback(Value);
    }

    public void UnregisterAutoUpdate(Action<T> autoUpdateCallback) => OnValueChanged -= autoUpdateCallback;

    public override string ToString() => Value?.ToString() ?? "";

    protected override void DispatchChangeEvent()
    {
        base.DispatchChangeEvent();
        OnValueChanged?.Invoke(Value);
    }
}
