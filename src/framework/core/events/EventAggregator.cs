/*
 * Maps each event type to an array with one handler list per priority. Trigger finds the array by
 * type and walks it from High to Normal, and each list calls its handlers from the end, so the
 * newest comes first. Handlers may register, unregister, stop or trigger events while a delivery
 * runs: removals during a walk are only marked and swept when the outermost walk ends, and the
 * stop flags are saved and restored around each delivery.
 */
namespace Quor.Core;

/// <summary>The game's event bus.</summary>
public class EventAggregator : IEventAggregator
{
    /// <summary>
    /// Sizes the arrays that are indexed by priority, here 1 + 1 = 2, so Normal has to stay the
    /// highest value of the enum.
    /// </summary>
    private const int PriorityCount = (int)HandlerPriority.Normal + 1;

    private readonly Dictionary<Type, IHandlers?[]> _handlersDictionary = [];
    private readonly Dictionary<Type, IEvent> _eventInstancePool = [];
    /// <summary>
    /// The key is the event's run-time type, even when TriggerAs delivers it to the handlers of a
    /// base type.
    /// </summary>
    private readonly Dictionary<Type, EventPropagation> _propagationFlags = [];
    private int _numberOfHandlers;

    private interface IHandlers
    {
        void Trigger(IEvent evt, EventAggregator aggregator);
    }

    public void RegisterOnce<T>(EventHandler<T> handler, HandlerPriority priority = HandlerPriority.Normal) where T : IEvent =>
        Register(handler, priority, registerOnce: true);

    /// <summary>
    /// Registering the same handler twice makes it run twice. One added to a list that is being
    /// walked is not heard in that walk, while one added to a later priority is.
    /// </summary>
    public void Register<T>(EventHandler<T> handler, HandlerPriority priority = HandlerPriority.Normal, bool registerOnce = false)
        where T : IEvent
    {
        if (!_handlersDictionary.TryGetValue(typeof(T), out var byPriority))
        {
            _handlersDictionary[typeof(T)] = byPriority = new IHandlers?[PriorityCount];
        }

        var handlers = (Handlers<T>)(byPriority[(int)priority] ??= new Handlers<T>());
        handlers.Items.Add(new HandlerSettings<T>(handler, registerOnce));
        _numberOfHandlers++;
    }

    /// <summary>
    /// Looks through every priority and removes at most one registration from each; an unknown
    /// handler changes nothing.
    /// </summary>
    public void Unregister<T>(EventHandler<T> handler) where T : IEvent
    {
        foreach (var handlers in _handlersDictionary.GetValueOrDefault(typeof(T)) ?? [])
        {
            if (handlers is Handlers<T> typed && typed.Remove(handler))
            {
                _numberOfHandlers--;
            }
        }
    }

    public int GetNumberOfHandlers() => _numberOfHandlers;

    public virtual void Trigger(Type eventType) => Trigger(GetEventInstance(eventType), eventType);

    public virtual void Trigger<T>(T evt) where T : IEvent => Trigger(evt, evt.GetType());

    public virtual void TriggerAs<T>(T evt) where T : IEvent => Trigger(evt, typeof(T));

    /// <summary>
    /// Keeps an immediate stop that was already requested, rather than weakening it to an ordinary
    /// one.
    /// </summary>
    public void StopPropagation<T>(T evt) where T : IEvent =>
        _propagationFlags[evt.GetType()] = new(true, IsStoppedImmediately(evt));

    public void StopPropagationImmediately<T>(T evt) where T : IEvent => _propagationFlags[evt.GetType()] = new(true, true);

    public bool IsStoppedImmediately<T>(T evt) where T : IEvent =>
        _propagationFlags.GetValueOrDefault(evt.GetType()).StoppedImmediately;

    public void Dispose()
    {
        _handlersDictionary.Clear();
        _eventInstancePool.Clear();
        _propagationFlags.Clear();
        _numberOfHandlers = 0;
    }

    protected virtual void Trigger<T>(T evt, Type asType) where T : IEvent
    {
        if (!_handlersDictionary.TryGetValue(asType, out var byPriority))
        {
            return;
        }

        // A stop belongs to one delivery: a nested one starts clean and hands the outer one its marks back.
        var eventType = evt.GetType();
        var outerFlags = _propagationFlags.GetValueOrDefault(eventType);
        // If a handler triggers the same event type again and that inner delivery is stopped, the
        // outer one still goes on to its next priority.
        _propagationFlags[eventType] = default;
        try
        {
            foreach (var handlers in byPriority)
            {
                handlers?.Trigger(evt, this);
                if (_propagationFlags.GetValueOrDefault(eventType).Stopped)
                {
                    break;
                }
            }
        }
        finally
        {
            // In a finally block, so that a throwing handler does not leave its stop flags behind.
            _propagationFlags[eventType] = outerFlags;
        }
    }

    /// <summary>
    /// Creates the instance on first request and reuses it, so the type needs a public
    /// parameterless constructor.
    /// </summary>
    private IEvent GetEventInstance(Type eventType)
    {
        if (!_eventInstancePool.TryGetValue(eventType, out var instance))
        {
            instance = Activator.CreateInstance(eventType) as IEvent
                ?? throw new ArgumentException($"{eventType.Name} is not an event", nameof(eventType));
            _eventInstancePool[eventType] = instance;
        }

        return instance;
    }

    private readonly record struct EventPropagation(bool Stopped, bool StoppedImmediately);

    private sealed class HandlerSettings<T>(EventHandler<T> handler, bool invokeOnce)
    {
        public EventHandler<T> Handler => handler;

        public bool InvokeOnce => invokeOnce;

        /// <summary>
        /// Set when the handler is removed during a walk; the item stays in the list until the
        /// sweep.
        /// </summary>
        public bool Disposed { get; set; }
    }

    private sealed class Handlers<T> : IHandlers where T : IEvent
    {
        /// <summary>
        /// Counts the walks in progress, which exceed one when a handler triggers the same event
        /// type again.
        /// </summary>
        private int _walks;

        public List<HandlerSettings<T>> Items { get; } = [];

        private bool Triggering => _walks > 0;

        /// <summary>
        /// True only when a live registration was removed, which keeps the handler count from
        /// dropping twice for one item.
        /// </summary>
        public bool Remove(EventHandler<T> handler)
        {
            foreach (var item in Items)
            {
                if (item.Handler != handler)
                {
                    continue;
                }

                if (!Triggering)
                {
                    // Changing the list inside foreach works here because the method returns
                    // before the enumerator moves on.
                    return Items.Remove(item);
                }

                var wasRegistered = !item.Disposed;
                item.Disposed = true;
                return wasRegistered;
            }

            return false;
        }

        public void Trigger(IEvent evt, EventAggregator aggregator)
        {
            var isNested = Triggering;
            _walks++;
            try
            {
                // Going backwards leaves handlers added at the end unvisited and the remaining
                // indexes unchanged.
                for (var i = Items.Count - 1; i >= 0; i--)
                {
                    var item = Items[i];
                    // Only a nested walk skips marked items; the outermost one still delivers its
                    // event to them.
                    if (isNested && item.Disposed)
                    {
                        continue;
                    }

                    item.Handler((T)evt);
                    if (item.InvokeOnce)
                    {
                        // Comes after the call, so a handler that throws stays registered. As a
                        // walk is running, this only marks the item.
                        aggregator.Unregister(item.Handler);
                    }

                    if (aggregator.IsStoppedImmediately(evt))
                    {
                        break;
                    }
                }
            }
            finally
            {
                if (--_walks == 0)
                {
                    // Only the outermost walk may sweep, since removing items earlier would shift
                    // the indexes of a walk still in progress.
                    Items.RemoveAll(static item => item.Disposed);
                }
            }
        }
    }
}
