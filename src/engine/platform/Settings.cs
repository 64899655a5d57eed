using Newtonsoft.Json.Linq;

namespace Dudedu.Engine.Platform;

/// <summary>The keys, words and addresses of this build, kept out of the code in assets/settings.json.</summary>
public static class Settings
{
    private static readonly Lazy<JObject> Values = new(() => JObject.Parse(AssetFiles.ReadText("settings.json")));

    /// <summary>The name by which a store knows this game.</summary>
    public static string ApplicationId => Text("applicationId");

    /// <summary>The web page that store links lead to, with "{id}" for the application; empty when there is none.</summary>
    public static string StorePage => Text("storePage");

    public static string AdNetworkKey => Text("adNetworkKey");

    public static string RecorderKey => Text("recorderKey");

    /// <summary>The names and texts of the members of the object at a dotted path; a missing one is an error.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Texts(string path) =>
        Values.Value.SelectToken(path) is JObject members
            ? members.Properties().Select(member => KeyValuePair.Create(member.Name, (string?)member.Value ?? ""))
            : throw new KeyNotFoundException($"settings.json has no \"{path}\"");

    /// <summary>The text at a dotted path, such as "saves.salt"; a missing one is an error.</summary>
    public static string Text(string path) =>
        (string?)Values.Value.SelectToken(path) ?? throw new KeyNotFoundException($"settings.json has no \"{path}\"");
}
