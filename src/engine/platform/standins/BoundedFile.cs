using System.Text;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>A text file that is only appended to; when full it becomes the ".old" file and starts again.</summary>
/// <param name="disk">The disk that it is written through: the real disk held to the folder of saves for a file kept there,
/// so that a link at its name is never followed, and the file is written in the folder held wherever it is.</param>
public sealed class BoundedFile(string path, int maxBytes, IRealDisk? disk = null)
{
    private readonly Lock _gate = new();
    private readonly IRealDisk _disk = disk ?? RealDisk.Instance;

    /// <summary>Adds the text from any thread; false when the disk would not take it.</summary>
    public bool TryAppend(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        lock (_gate)
        {
            try
            {
                if (_disk.SizeOrNull(path) is { } size && size + bytes.Length > maxBytes)
                {
                    _disk.Rename(path, path + ".old");
                }

                _disk.Append(path, bytes);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
