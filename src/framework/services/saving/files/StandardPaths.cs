namespace Quor.Saving;

/// <summary>Where the game keeps its files.</summary>
public static class StandardPaths
{
    /// <summary>The save folder: the host picks it for the operating system, unless the player names another.</summary>
    public static string SaveDataDirectory => Directory.CreateDirectory(App.DataFolder).FullName;
}
