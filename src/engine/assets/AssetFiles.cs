namespace Dudedu.Engine;

/// <summary>The files shipped in the assets folder, by slash-separated path.</summary>
public static class AssetFiles
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static string ReadText(string path) => File.ReadAllText(FullPath(path));

    public static byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    /// <summary>The paths of the matching files in a folder and below it, in a stable order.</summary>
    public static List<string> List(string folder, string pattern = "*") => !Directory.Exists(FullPath(folder))
        ? []
        : [.. Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/')).Order(StringComparer.Ordinal)];
}
