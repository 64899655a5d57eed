namespace Quor.Core;

/// <summary>Marks a type as a message of the event bus.</summary>
public interface IEvent;

/// <summary>An event whose sender wants to hear when it has been dealt with.</summary>
public interface ICallbackEvent : IEvent
{
    event Action<IEvent>? OnComplete;
}
