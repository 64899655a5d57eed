namespace Quor.Utils.Helpers;

/// <summary>Asks about files that another program may hold.</summary>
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
}
