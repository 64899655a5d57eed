namespace Quor.Core;

/// <summary>A callback queued for the end of the frame on behalf of an object, or of nobody.</summary>
public readonly record struct EOFCallback(object? LinkedObject, Action? Callback)
{
    public EOFCallback(Action? callback) : this(null, callback)
    {
    }

    public bool Equals(EOFCallback other) => ReferenceEquals(LinkedObject, other.LinkedObject) && Callback == other.Callback;

    public override int GetHashCode() => Callback?.GetHashCode() ?? 0;
}

/// <summary>The game root's queue of signals and callbacks that each run once when the frame ends, signals first.</summary>
internal sealed class EOFCallbacks : AEndOfFrameHandler
{
    private readonly List<Signal> _eofSignals = [];
    private readonly List<EOFCallback> _eofCallbacks = [];

    public void Add(Signal signal) => Add(_eofSignals, signal);

    public void Add(EOFCallback callback) => Add(_eofCallbacks, callback);

    public bool Remove(Signal signal) => Remove(_eofSignals, signal);

    public bool Remove(EOFCallback callback) => Remove(_eofCallbacks, callback);

    public bool Contains(Signal signal) => _eofSignals.Contains(signal);

    public bool Contains(EOFCallback callback) => _eofCallbacks.Contains(callback);

    public override void OnEndOfFrame()
    {
        Drain(_eofSignals, static signal => signal.Dispatch());
        Drain(_eofCallbacks, static record => record.Callback?.Invoke());
        UpdateEnabled();
    }

    private static void Drain<T>(List<T> queue, Action<T> run)
    {
        var started = 0;
        try
        {
            while (started < queue.Count)
            {
                run(queue[started++]);
            }
        }
        finally
        {
            // After a failure the rest waits for the next frame, and what has run does not run again.
            queue.RemoveRange(0, Math.Min(started, queue.Count));
        }
    }

    private void Add<T>(List<T> queue, T item)
    {
        if (!queue.Contains(item))
        {
            queue.Add(item);
        }

        UpdateEnabled();
    }

    private bool Remove<T>(List<T> queue, T item)
    {
        var removed = queue.Remove(item);
        UpdateEnabled();
        return removed;
    }

    private void UpdateEnabled() => EndOfFrameCallbackEnabled = _eofSignals.Count + _eofCallbacks.Count > 0;
}
