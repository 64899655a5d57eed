using System.Diagnostics.CodeAnalysis;

namespace Quor.Utils.Helpers;

/// <summary>Reads and writes whole text files.</summary>
public static class FileHelper
{
    /// <summary>Null when the file can be had for reading alone, otherwise the reason why not.</summary>
    public static Exception? IsFileLocked(string filepath)
    {
        try
        {
            File.Open(filepath, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return null;
        }
        catch (UnauthorizedAccessException error)
        {
            Log.Error("Unauthorized file access!");
            return error;
        }
        catch (FileNotFoundException error)
        {
            Log.Error("File not found! Filepath: " + filepath);
            return error;
        }
        catch (IOException error)
        {
            return error;
        }
    }

    public static bool LoadData(string path, [NotNullWhen(true)] out string? data)
    {
        data = File.Exists(path) ? File.ReadAllText(path) : null;
        return data is not null;
    }

    public static void SaveData(string path, string data) => AtomicFile.WriteText(path, data);
}
