namespace Quor.Core.Signals;

/// <summary>A signal whose typed listeners cannot keep each other from being called by throwing.</summary>
public abstract class ASafeSignal<TListener>(TListener doNothing) : BaseSafeSignal where TListener : Delegate
{
    /// <summary>All lasting listeners as one; never null.</summary>
    public Delegate listener
    {
        get => Listener ??= doNothing;
        set => Listener = (TListener)value;
    }

    private TListener? Listener { get; set; }

    private TListener? OnceListener { get; set; }

    public void AddListener(TListener callback) => Listener = AddUnique(Listener, callback);

    public void AddOnce(TListener callback) => OnceListener = AddUnique(OnceListener, callback);

    public void RemoveListener(TListener callback) => Listener = (TListener?)Delegate.Remove(Listener, callback);

    public override List<Type> GetTypes() => [.. typeof(TListener).GetGenericArguments()];

    public override void RemoveAllListeners()
    {
        Listener = OnceListener = null;
        base.RemoveAllListeners();
    }

    protected void DispatchSafely(Action<TListener> call, object?[]? args)
    {
        CallEach(Listener, call);
        CallEach(OnceListener, call);
        OnceListener = null;
        Dispatch(args);
    }

    protected virtual void OnListenerFailed(Exception error)
    {
    }

    private void CallEach(TListener? listeners, Action<TListener> call)
    {
        foreach (var each in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                call(each);
            }
            catch (Exception error)
            {
                OnListenerFailed(error);
            }
        }
    }
}

/// <summary>The safe signal without arguments, and the only one that reports what it catches.</summary>
public sealed class SafeSignal() : ASafeSignal<Action>(static () => { })
{
    public void Dispatch() => DispatchSafely(static each => each(), null);

    protected override void OnListenerFailed(Exception error) => LogException(error);
}

/// <summary>A safe signal with one argument.</summary>
public sealed class SafeSignal<T>() : ASafeSignal<Action<T>>(static _ => { })
{
    public void Dispatch(T a) => DispatchSafely(each => each(a), [a]);
}

/// <summary>A safe signal with two arguments.</summary>
public sealed class SafeSignal<T, U>() : ASafeSignal<Action<T, U>>(static (_, _) => { })
{
    public void Dispatch(T a, U b) => DispatchSafely(each => each(a, b), [a, b]);
}

/// <summary>A safe signal with three arguments.</summary>
public sealed class SafeSignal<T, U, V>() : ASafeSignal<Action<T, U, V>>(static (_, _, _) => { })
{
    public void Dispatch(T a, U b, V c) => DispatchSafely(each => each(a, b, c), [a, b, c]);
}

/// <summary>A safe signal with four arguments.</summary>
public sealed class SafeSignal<T, U, V, W>() : ASafeSignal<Action<T, U, V, W>>(static (_, _, _, _) => { })
{
    public void Dispatch(T a, U b, V c, W d) => DispatchSafely(each => each(a, b, c, d), [a, b, c, d]);
}
