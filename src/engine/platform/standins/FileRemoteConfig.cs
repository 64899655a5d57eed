using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>Serves the members of one JSON file as the remote configuration; all but strings are served as JSON.</summary>
public sealed class FileRemoteConfig(string path) : IRemoteConfigService
{
    /// <summary>The largest file that is read, far above any real configuration.</summary>
    public const int LargestFile = 16 * 1024 * 1024;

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
    /// <exception cref="IOException">The path names no regular file of at most <see cref="LargestFile"/> bytes.</exception>
    public static JObject Read(string path)
    {
        var content = ReadBounded(path);
        using var reader = new JsonTextReader(new StreamReader(new MemoryStream(content))) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }

    // A device, a named pipe or a socket would be read for ever or keep the game waiting, so only a regular file is opened.
    // The system gives those a size of nought, so an empty file is turned away with them, as it would be anyway. A link is
    // followed to the end first: its own size is that of the name it holds, and it may name any of those.
    private static byte[] ReadBounded(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget is not null)
        {
            file = new FileInfo(file.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
        }

        if (Directory.Exists(file.FullName))
        {
            throw new IOException("it is a folder");
        }

        if (file.Exists && file.Length == 0)
        {
            throw new IOException("it is empty, or not a regular file");
        }

        if (file.Exists && file.Length > LargestFile)
        {
            throw new IOException($"it is larger than {LargestFile / (1024 * 1024)} MB");
        }

        // A file that grows meanwhile is read only as far as its size was, so that the read always ends.
        using var stream = file.OpenRead();
        var content = new byte[file.Length];
        return content[..stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false)];
    }

    private static string TextOf(JToken value) =>
        value.Type is JTokenType.String or JTokenType.Null ? (string?)value ?? "" : value.ToString(Formatting.None);
}
