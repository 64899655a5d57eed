namespace Dudedu.Engine;

/// <summary>
/// A list of listeners, called in the order of subscription. A duplicate is ignored. During a dispatch, a listener that is
/// added waits for the next one and a listener that is removed is no longer called.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    // Replaced, never changed, so that a dispatch can walk it without a copy.
    private Subscription[] _subscriptions = [];

    public int ListenerCount => _subscriptions.Length;

    protected ReadOnlySpan<Subscription> Subscriptions => _subscriptions;

    public void AddListener(TListener listener) => Add(listener, once: false);

    public void AddOnce(TListener listener) => Add(listener, once: true);

    public bool HasListener(TListener listener) => IndexOf(listener) >= 0;

    public void RemoveListener(TListener listener)
    {
        var index = IndexOf(listener);
        if (index >= 0)
        {
            _subscriptions[index].IsRemoved = true;
            _subscriptions = [.. _subscriptions.AsSpan(0, index), .. _subscriptions.AsSpan(index + 1)];
        }
    }

    public void RemoveAllListeners()
    {
        foreach (var subscription in _subscriptions)
        {
            subscription.IsRemoved = true;
        }

        _subscriptions = [];
    }

    /// <summary>The listener to call now, or null if it has left since the dispatch began.</summary>
    protected TListener? Take(Subscription subscription)
    {
        if (subscription.IsRemoved)
        {
            return null;
        }

        if (subscription.Once)
        {
            RemoveListener(subscription.Listener);
        }

        return subscription.Listener;
    }

    private void Add(TListener listener, bool once)
    {
        if (!HasListener(listener))
        {
            _subscriptions = [.. _subscriptions, new Subscription(listener, once)];
        }
    }

    private int IndexOf(TListener listener)
    {
        for (var i = 0; i < _subscriptions.Length; i++)
        {
            if (_subscriptions[i].Listener.Equals(listener))
            {
                return i;
            }
        }

        return -1;
    }

    protected sealed class Subscription(TListener listener, bool once)
    {
        public TListener Listener => listener;

        public bool Once => once;

        public bool IsRemoved { get; set; }
    }
}
