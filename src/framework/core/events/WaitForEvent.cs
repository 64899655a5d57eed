namespace Quor.Core;

/// <summary>Holds a routine until the next event of a type is triggered on the bus service.</summary>
public sealed class WaitForEvent<T> : Wait where T : IEvent
{
    private readonly EventAggregator _bus =
        AGame.Service<EventAggregator>() ?? throw new InvalidOperationException("EventAggregator not available in Services");

    private bool _isCompleted;

    public WaitForEvent() => _bus.Register<T>(OnEvent);

    public override bool IsDone => _isCompleted;

    private void OnEvent(T evt)
    {
        _isCompleted = true;
        _bus.Unregister<T>(OnEvent);
    }
}
