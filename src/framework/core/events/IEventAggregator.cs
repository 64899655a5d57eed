namespace Quor.Core;

/// <summary>Receives the events of one type.</summary>
public delegate void EventHandler<in T>(T evt);

/// <summary>The order in which groups of handlers hear an event.</summary>
public enum HandlerPriority
{
    High = 0,
    Normal = 1,
}

/// <summary>Delivers events at once to the handlers of their exact type: by priority, then newest first.</summary>
public interface IEventAggregator : IDisposable
{
    void RegisterOnce<T>(EventHandler<T> handler, HandlerPriority priority = HandlerPriority.Normal) where T : IEvent;

    void Register<T>(EventHandler<T> handler, HandlerPriority priority = HandlerPriority.Normal, bool registerOnce = false)
        where T : IEvent;

    /// <summary>A handler removed while its priority is being delivered to still hears that one event.</summary>
    void Unregister<T>(EventHandler<T> handler) where T : IEvent;

    int GetNumberOfHandlers();

    /// <summary>Delivers the one shared instance of an event type that carries no data.</summary>
    void Trigger(Type eventType);

    /// <summary>Delivers to the handlers of the event's run-time type.</summary>
    void Trigger<T>(T evt) where T : IEvent;

    /// <summary>Delivers to the handlers of <typeparamref name="T"/>, which may be a base of the event's type.</summary>
    void TriggerAs<T>(T evt) where T : IEvent;

    /// <summary>Ends the running delivery of the event after the current priority.</summary>
    void StopPropagation<T>(T evt) where T : IEvent;

    /// <summary>Ends the running delivery of the event after the current handler.</summary>
    void StopPropagationImmediately<T>(T evt) where T : IEvent;

    bool IsStoppedImmediately<T>(T evt) where T : IEvent;
}
