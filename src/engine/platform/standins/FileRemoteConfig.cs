using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>Serves the members of one JSON file as the remote configuration; all but strings are served as JSON.</summary>
public sealed class FileRemoteConfig(string path) : IRemoteConfigService
{
    private Dictionary<string, string> _active = [];
    private Dictionary<string, string>? _fetched;

    /// <summary>The values that players get.</summary>
    public static string ShippedFile => AssetFiles.FullPath("remote-config.json");

    /// <summary>The values that turn every feature on and shorten the long waits.</summary>
    public static string ShowcaseFile => AssetFiles.FullPath("remote-config.showcase.json");

    public IEnumerable<string> Keys => _active.Keys;

    public Task FetchAsync()
    {
        try
        {
            _fetched = Read(path).Properties().ToDictionary(member => member.Name, member => TextOf(member.Value));
            return Task.CompletedTask;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[RemoteConfig] Cannot read {path}: {error.Message}");
            return Task.FromException(error);
        }
    }

    public Task<bool> ActivateAsync()
    {
        var isNew = _fetched is not null;
        _active = _fetched ?? _active;
        _fetched = null;
        return Task.FromResult(isNew);
    }

    public string GetValue(string key) => _active.GetValueOrDefault(key, "");

    /// <summary>Reads a configuration file, leaving texts that look like dates as they are written.</summary>
    public static JObject Read(string path)
    {
        using var reader = new JsonTextReader(File.OpenText(path)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }

    private static string TextOf(JToken value) =>
        value.Type is JTokenType.String or JTokenType.Null ? (string?)value ?? "" : value.ToString(Formatting.None);
}
