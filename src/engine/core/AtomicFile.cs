using System.Text;

namespace Dudedu.Engine;

/// <summary>Writes a file so that a kill or a full disk leaves either all of the old content or all of the new.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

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
