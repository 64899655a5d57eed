namespace Dudedu.Engine;

/// <summary>A signal offered to its listeners in ascending priority until one of them answers true.</summary>
public sealed class ConsumableSignal
{
    private (Func<bool> Listener, int Priority)[] _subscriptions = [];

    public void AddListener(Func<bool> listener, int priority)
    {
        RemoveListener(listener);
        _subscriptions = [.. _subscriptions.Append((Listener: listener, Priority: priority)).OrderBy(entry => entry.Priority)];
    }

    public void RemoveListener(Func<bool> listener) =>
        _subscriptions = Array.FindAll(_subscriptions, entry => entry.Listener != listener);

    /// <summary>Whether a listener consumed it.</summary>
    public bool Dispatch() => Array.Exists(_subscriptions, entry => entry.Listener());
}
