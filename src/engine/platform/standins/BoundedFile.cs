using System.Text;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>A text file that is only appended to; when full it becomes the ".old" file and starts again.</summary>
/// <param name="disk">The disk that it is written through: the real disk held to the folder of saves for a file kept there,
/// so that a link at its name is never followed, and the file is written in the folder held wherever it is.</param>
public sealed class BoundedFile(string path, int maxBytes, IRealDisk? disk = null)
{
    private readonly Lock _gate = new();
    private readonly IRealDisk _disk = disk ?? RealDisk.Instance;

    /// <summary>
    /// Adds the text from any thread; false when the disk would not take it. What stands in the way and holds nothing of the
    /// file's own, as a link or a second name of another file at its name, or a folder where its older part goes, is kept
    /// aside as the saves keep such a thing, under the first free damaged name, and the file goes on; that is told to
    /// <paramref name="said"/>, whose answer is written before the text.
    /// </summary>
    public bool TryAppend(string text, Func<string, string>? said = null)
    {
        lock (_gate)
        {
            var before = new StringBuilder();
            void Say(string note) => before.Append(said?.Invoke(note));
            try
            {
                if (_disk.SizeOrNull(path) is { } size && size + Encoding.UTF8.GetByteCount(text) > maxBytes)
                {
                    MakeOld(Say);
                }

                Append(() => Encoding.UTF8.GetBytes(before + text), Say);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    /// <param name="content">What to write, with what was said so far.</param>
    private void Append(Func<byte[]> content, Action<string> said)
    {
        try
        {
            _disk.Append(path, content());
        }
        catch (UnfitFileException unfit)
        {
            said($"{unfit.Message}; it is kept as {Path.GetFileName(SaveNames.KeepAside(_disk, path))}, and {Path.GetFileName(path)} " +
                "goes on in a new file");
            _disk.Append(path, content());
        }
    }

    private void MakeOld(Action<string> said)
    {
        var old = path + ".old";
        try
        {
            _disk.Rename(path, old);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException &&
            _disk.WhatStands(old) == Standing.Folder)
        {
            said($"{old} is a folder, where the older part of {Path.GetFileName(path)} goes; it is kept as " +
                $"{Path.GetFileName(SaveNames.KeepAside(_disk, old))}");
            _disk.Rename(path, old);
        }
    }
}
