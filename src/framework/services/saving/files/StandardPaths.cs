namespace Quor.Saving;

/// <summary>Where the game keeps its files.</summary>
public static class StandardPaths
{
    /// <summary>
    /// The save folder: the host picks it for the operating system, unless the player names another, and makes it as it starts.
    /// One removed since is not made again here: the saves in it are refused, and said so.
    /// </summary>
    public static string SaveDataDirectory => Path.GetFullPath(App.DataFolder);
}
