using System.Text;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>A text file that is only appended to; when full it becomes the ".old" file and starts again.</summary>
public sealed class BoundedFile(string path, int maxBytes)
{
    private readonly Lock _gate = new();

    /// <summary>Adds the text from any thread; false when the disk would not take it.</summary>
    public bool TryAppend(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        lock (_gate)
        {
            try
            {
                var file = new FileInfo(path);
                if (file.Exists && file.Length + bytes.Length > maxBytes)
                {
                    File.Move(path, path + ".old", overwrite: true);
                }

                File.AppendAllBytes(path, bytes);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
