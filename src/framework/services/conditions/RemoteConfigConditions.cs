using Quor.RemoteConfig;

namespace Quor.Conditions;

/// <summary>Tests a remote switch.</summary>
public sealed class RemoteConfigBoolCondition : ABoolCondition
{
    private readonly RemoteReading<bool> _reading = new(value => value.BooleanValue);

    public string? RemoteId { get; init; }

    /// <summary>The children to descend through; empty for the value itself.</summary>
    public List<string> RemoteKeyTree { get; init; } = [];

    /// <summary>Holds until the fetch has ended, and when the value is missing or unreadable.</summary>
    public bool DefaultValue { get; init; }

    protected override bool GetValue() => _reading.Get(RemoteId, RemoteKeyTree) ?? DefaultValue;
}

/// <summary>Compares a remote integer with a constant; false without a key.</summary>
public sealed class RemoteConfigIntCondition : AIntCondition
{
    private readonly RemoteReading<int> _reading = new(value => value.IntValue);

    public string? RemoteId { get; init; }

    /// <summary>The children to descend through; empty for the value itself.</summary>
    public List<string> RemoteKeyTree { get; init; } = [];

    /// <summary>Holds until the fetch has ended, and when the value is missing or unreadable.</summary>
    public int DefaultValue { get; init; }

    protected override bool TryGetValue(out int value)
    {
        value = _reading.Get(RemoteId, RemoteKeyTree) ?? DefaultValue;
        return !string.IsNullOrWhiteSpace(RemoteId);
    }
}

/// <summary>Reads a remote value once after the fetch, because conditions are asked every frame.</summary>
internal sealed class RemoteReading<T>(Func<RemoteConfigValue, T> read) where T : struct
{
    private bool _isRead;
    private T? _value;

    public T? Get(string? remoteId, List<string> keyTree)
    {
        if (!RemoteConfigFetcher.HasFetchEnded || string.IsNullOrWhiteSpace(remoteId))
        {
            _isRead = false;
            return null;
        }

        if (!_isRead)
        {
            Read(remoteId, keyTree);
        }

        return _value;
    }

    private void Read(string remoteId, List<string> keyTree) => _isRead = RemoteConfigFetcher.GetValue(remoteId, value =>
        _value = value.TryGetChildValue(keyTree, out var child) && child.TryRead(read, out var result) ? result : null);
}
