namespace Dudedu.Engine.Platform;

/// <summary>The service that publishes tuning values by key; its tasks may complete on any thread.</summary>
public interface IRemoteConfigService
{
    /// <summary>The keys of the active values.</summary>
    IEnumerable<string> Keys { get; }

    /// <summary>Obtains the published values. The task always ends: completed, faulted or cancelled.</summary>
    Task FetchAsync();

    /// <summary>Makes the fetched values the active ones; the result is false when there was nothing new.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active text of a key, empty when the key is unknown.</summary>
    string GetValue(string key);
}
