namespace Dudedu.Engine.Platform;

/// <summary>One picture on its way, polled on the main thread. It ends with a sprite, with an error, or with neither when the
/// answer was not a picture.</summary>
public sealed class ImageDownload : IDisposable
{
    private const double TimeoutSeconds = 15;

    private readonly CancellationTokenSource? _cancellation;
    private readonly double _deadline;
    private Task<byte[]>? _body;

    internal ImageDownload(Sprite? sprite, string? error) => (Sprite, Error) = (sprite, error);

    internal ImageDownload(Func<CancellationToken, Task<byte[]>> fetch)
    {
        _cancellation = new CancellationTokenSource();
        _deadline = Time.RealSinceStart + TimeoutSeconds;
        Transfer = _body = Task.Run(() => fetch(_cancellation.Token));
    }

    public bool IsDone
    {
        get
        {
            if (_body is { IsCompleted: true })
            {
                Finish(_body);
            }
            else if (_body is not null && Time.RealSinceStart >= _deadline)
            {
                Abandon("The request timed out");
            }

            return _body is null;
        }
    }

    /// <summary>The whole picture, pivoted at its centre.</summary>
    public Sprite? Sprite { get; private set; }

    /// <summary>What went wrong with the address, the network or the answer's status.</summary>
    public string? Error { get; private set; }

    /// <summary>The work on the network, for a host that wants to wait for it.</summary>
    public Task Transfer { get; } = Task.CompletedTask;

    /// <summary>Gives up a download that has not ended; a finished one keeps its sprite.</summary>
    public void Dispose()
    {
        if (_body is not null)
        {
            Abandon("The request was cancelled");
        }
    }

    private void Finish(Task<byte[]> body)
    {
        _body = null;
        if (body.IsCompletedSuccessfully)
        {
            Sprite = Sprite.Decode(body.Result);
        }
        else
        {
            Error = body.Exception?.InnerException?.Message ?? "The request timed out";
        }
    }

    private void Abandon(string reason)
    {
        (_body, Error) = (null, reason);
        _cancellation?.Cancel();
    }
}
