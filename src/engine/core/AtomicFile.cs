using System.Text;

namespace Dudedu.Engine;

/// <summary>Reads and writes whole files; a kill or a full disk leaves all of the old content or all of the new.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private const int ReadAttempts = 5;
    private const int MillisecondsBetweenAttempts = 100;

    /// <summary>Reads a whole file, waiting a moment for a virus scanner or a backup program to let go of it.</summary>
    public static byte[] Read(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return File.ReadAllBytes(path);
            }
            catch (IOException error)
                when (attempt < ReadAttempts && error is not (FileNotFoundException or DirectoryNotFoundException))
            {
                Thread.Sleep(MillisecondsBetweenAttempts);
            }
        }
    }

    /// <param name="flushToDisk">False is faster and still survives a kill, but not a power cut.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool flushToDisk = true)
    {
        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(content);
            stream.Flush(flushToDisk);
        }

        File.Move(temporary, path, overwrite: true);
    }

    public static void WriteText(string path, string text, bool flushToDisk = true) =>
        Write(path, Encoding.UTF8.GetBytes(text), flushToDisk);
}
