using System.Collections.Immutable;
using Dudedu.Engine.Platform.StandIns;
using Newtonsoft.Json.Linq;

namespace Dudedu.Playtest;

/// <summary>A remote configuration to play under: one of the game's files, with some keys changed.</summary>
public sealed class RemoteValues
{
    private readonly string? _file;
    private readonly ImmutableDictionary<string, object?> _changes;

    private RemoteValues(string? file, ImmutableDictionary<string, object?> changes) => (_file, _changes) = (file, changes);

    public static RemoteValues Shipped { get; } = new(FileRemoteConfig.ShippedFile, []);

    public static RemoteValues Showcase { get; } = new(FileRemoteConfig.ShowcaseFile, []);

    /// <summary>The fetch fails.</summary>
    public static RemoteValues Unreachable { get; } = new(null, []);

    private Func<string, string>? Answer { get; init; }

    /// <summary>Has a value for whatever key is asked for.</summary>
    public static RemoteValues Answering(Func<string, string> answer) => new(null, []) { Answer = answer };

    /// <summary>Sets a key to a text, a number, a flag or an object that is served as JSON; null takes its value away.</summary>
    public RemoteValues With(string key, object? value) => new(_file, _changes.SetItem(key, value));

    internal IRemoteConfigService ServeFrom(string path)
    {
        WriteTo(path);
        return Answer is null ? new FileRemoteConfig(path) : new AnsweringService(Answer);
    }

    private void WriteTo(string path)
    {
        if (_file is null)
        {
            File.Delete(path);
            return;
        }

        var values = FileRemoteConfig.Read(_file);
        foreach (var (key, value) in _changes)
        {
            values[key] = value is null ? JValue.CreateNull() : JToken.FromObject(value);
        }

        File.WriteAllText(path, values.ToString());
    }

    private sealed class AnsweringService(Func<string, string> answer) : IRemoteConfigService
    {
        public IEnumerable<string> Keys => [];

        public Task FetchAsync() => Task.CompletedTask;

        public Task<bool> ActivateAsync() => Task.FromResult(true);

        public string GetValue(string key) => answer(key);
    }
}
