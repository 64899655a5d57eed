namespace Quor.Core.Signals;

/// <summary>
/// The untyped side of the safe signals: listeners that get the signal and its arguments, and are not isolated.
/// </summary>
public class BaseSafeSignal
{
    /// <summary>Hears of every exception that a <see cref="SafeSignal"/> catches.</summary>
    public static event Action<Exception>? OnExceptionEvent;

    private Action<BaseSafeSignal, object?[]?>? BaseListener { get; set; }

    private Action<BaseSafeSignal, object?[]?>? OnceBaseListener { get; set; }

    public static void LogException(Exception exception) => OnExceptionEvent?.Invoke(exception);

    public virtual void Dispatch(object?[]? args)
    {
        BaseListener?.Invoke(this, args);
        OnceBaseListener?.Invoke(this, args);
        OnceBaseListener = null;
    }

    public virtual void AddListener(Action<BaseSafeSignal, object?[]?> callback) =>
        BaseListener = AddUnique(BaseListener, callback);

    public virtual void AddOnce(Action<BaseSafeSignal, object?[]?> callback) =>
        OnceBaseListener = AddUnique(OnceBaseListener, callback);

    public virtual void RemoveListener(Action<BaseSafeSignal, object?[]?> callback) => BaseListener -= callback;

    public virtual List<Type> GetTypes() => [];

    public virtual void RemoveAllListeners() => BaseListener = OnceBaseListener = null;

    protected static T AddUnique<T>(T? listeners, T callback) where T : Delegate =>
        listeners?.GetInvocationList().Contains(callback) == true ? listeners : (T)Delegate.Combine(listeners, callback);
}
