namespace Quor.Core;

/// <summary>Handlers in the order they were added, which may come and go while they are being called.</summary>
internal sealed class HandlerList<T> where T : class
{
    private readonly List<T> _handlers = [];
    private int _next;

    public bool Contains(T handler) => _handlers.Contains(handler);

    public void Add(T handler) => _handlers.Add(handler);

    public void Remove(T handler)
    {
        var index = _handlers.IndexOf(handler);
        if (index < 0)
        {
            return;
        }

        _handlers.RemoveAt(index);
        if (index < _next)
        {
            _next--;
        }
    }

    public void CallEach(Action<T> call)
    {
        for (_next = 0; _next < _handlers.Count;)
        {
            call(_handlers[_next++]);
        }
    }
}
