namespace Dudedu.Engine;

/// <summary>Templates, data assets and other content by path, each made on first use.</summary>
public static class Catalog
{
    private static readonly OrderedDictionary<string, Lazy<object>> Entries = [];

    public static IEnumerable<string> Paths => Entries.Keys;

    public static void Register(string path, Func<object> create) => Entries[path] = new Lazy<object>(create);

    /// <summary>The entry at a path, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => Entries.GetValueOrDefault(path)?.Value as T;

    public static List<T> LoadAll<T>(string folder) =>
        [.. Entries.Where(entry => entry.Key.StartsWith(folder, StringComparison.Ordinal))
            .Select(entry => entry.Value.Value).OfType<T>()];

    internal static void Reset() => Entries.Clear();
}
