namespace Quor.RemoteConfig;

/// <summary>The values that stand in after a failed fetch, and the assets that are told when the fetch has ended.</summary>
public sealed class RemoteConfigGlobalData : DataAsset
{
    public List<RemoteKeyValuePair> DefaultValuesDict { get; init; } = [];

    /// <summary>Of these, the assets that are <see cref="IRemoteConfigUpdatable"/> are told.</summary>
    public List<DataAsset> UpdatedObjects { get; init; } = [];

    public Dictionary<string, string> DefaultValues => DefaultValuesDict
        .Where(pair => !string.IsNullOrEmpty(pair.Key) && !string.IsNullOrEmpty(pair.Value))
        .ToDictionary(pair => pair.Key, pair => pair.Value);

    public void UpdateAllObjects()
    {
        foreach (var asset in UpdatedObjects.OfType<IRemoteConfigUpdatable>())
        {
            asset.OnRemoteUpdate();
        }
    }
}

/// <summary>A remote key with its text.</summary>
public sealed record RemoteKeyValuePair(string Key, string Value);

/// <summary>A data asset that reads remote values once they are there.</summary>
public interface IRemoteConfigUpdatable
{
    void OnRemoteUpdate();
}
