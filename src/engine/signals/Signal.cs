namespace Dudedu.Engine;

/// <summary>A signal that carries no values.</summary>
public class Signal : SignalBase<Action>
{
    public void Dispatch()
    {
        foreach (var subscription in Subscriptions)
        {
            Take(subscription)?.Invoke();
        }
    }
}

/// <summary>A signal that carries one value.</summary>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Dispatch(T value)
    {
        foreach (var subscription in Subscriptions)
        {
            Take(subscription)?.Invoke(value);
        }
    }
}

/// <summary>A signal that carries two values.</summary>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Dispatch(T1 first, T2 second)
    {
        foreach (var subscription in Subscriptions)
        {
            Take(subscription)?.Invoke(first, second);
        }
    }
}

/// <summary>A signal that carries three values.</summary>
public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Dispatch(T1 first, T2 second, T3 third)
    {
        foreach (var subscription in Subscriptions)
        {
            Take(subscription)?.Invoke(first, second, third);
        }
    }
}

/// <summary>A signal that carries four values.</summary>
public class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Dispatch(T1 first, T2 second, T3 third, T4 fourth)
    {
        foreach (var subscription in Subscriptions)
        {
            Take(subscription)?.Invoke(first, second, third, fourth);
        }
    }
}
