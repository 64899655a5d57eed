namespace Quor.RemoteConfig;

public enum RemoteUpdateResolveResult
{
    Fail,
    Success,
}

public delegate void RemoteUpdateResolveFunction<in TValue>(TValue? remoteValue, RemoteUpdateResolveResult result);

/// <summary>Points at a record inside a remote value and fetches it on request.</summary>
public sealed class RemoteConfigValueUpdater
{
    public string? RemoteId { get; init; }

    /// <summary>The children to descend through; empty for the value itself.</summary>
    public List<string> RemoteKeyTree { get; init; } = [];

    /// <summary>Calls the function exactly once, with the record or with a failure.</summary>
    public void UpdateValue<TValue>(RemoteUpdateResolveFunction<TValue> resolveFunction)
    {
        if (string.IsNullOrWhiteSpace(RemoteId))
        {
            resolveFunction(default, RemoteUpdateResolveResult.Fail);
            return;
        }

        RemoteConfigFetcher.GetValue(RemoteId, value =>
        {
            if (value.TryGetChildValue(RemoteKeyTree, out var child) && child.TryGetTypedValue<TValue>(out var record))
            {
                resolveFunction(record, RemoteUpdateResolveResult.Success);
            }
            else
            {
                resolveFunction(default, RemoteUpdateResolveResult.Fail);
            }
        });
    }
}
