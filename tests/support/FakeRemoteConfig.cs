namespace Dudedu.TestSupport;

/// <summary>A remote configuration service that serves what a test puts into it.</summary>
public sealed class FakeRemoteConfig : Dictionary<string, string>, IRemoteConfigService
{
    /// <summary>Replace it to make the fetch fail or take its time.</summary>
    public Task Fetch { get; set; } = Task.CompletedTask;

    IEnumerable<string> IRemoteConfigService.Keys => Keys;

    public Task FetchAsync() => Fetch;

    public Task<bool> ActivateAsync() => Task.FromResult(true);

    public string GetValue(string key) => TryGetValue(key, out var text) ? text : "";
}
