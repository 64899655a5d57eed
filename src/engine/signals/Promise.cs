namespace Dudedu.Engine;

/// <summary>Work that ends once, well or badly. A callback added after the end is called at once.</summary>
public sealed class Promise : Wait
{
    private readonly Signal _settled = new();
    private bool _isDone;

    public override bool IsDone => _isDone;

    public Exception? Failure { get; private set; }

    public Promise Then(Action onSuccess) => Finally(() =>
    {
        if (Failure is null)
        {
            onSuccess();
        }
    });

    public Promise Fail(Action<Exception> onFailure) => Finally(() =>
    {
        if (Failure is not null)
        {
            onFailure(Failure);
        }
    });

    public Promise Finally(Action onEnd)
    {
        if (_isDone)
        {
            onEnd();
        }
        else
        {
            _settled.AddOnce(onEnd);
        }

        return this;
    }

    public void Resolve() => Settle(null);

    public void Reject(Exception failure) => Settle(failure);

    private void Settle(Exception? failure)
    {
        if (!_isDone)
        {
            (_isDone, Failure) = (true, failure);
            _settled.Dispatch();
        }
    }
}

/// <summary>A value that arrives once. A callback added after that is called at once.</summary>
public sealed class Promise<T> : Wait
{
    private readonly Promise _arrival = new();

    public override bool IsDone => _arrival.IsDone;

    public T? Value { get; private set; }

    public Promise<T> Then(Action<T> onValue)
    {
        _arrival.Then(() => onValue(Value!));
        return this;
    }

    public void Resolve(T value)
    {
        if (!IsDone)
        {
            Value = value;
            _arrival.Resolve();
        }
    }
}
