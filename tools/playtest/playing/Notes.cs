using Newtonsoft.Json;

namespace Dudedu.Playtest;

/// <summary>What a player remembers from one visit to the next.</summary>
public sealed class Notes
{
    [JsonProperty]
    private readonly Dictionary<string, string> _values = [];

    public void Set<T>(string name, T value) => _values[name] = JsonConvert.SerializeObject(value);

    public T Get<T>(string name) => _values.TryGetValue(name, out var json)
        ? JsonConvert.DeserializeObject<T>(json)!
        : throw new PlaytestFailure($"No note is named \"{name}\".");
}
