using System.Diagnostics;

namespace Dudedu.Playtest;

/// <summary>The real disk, noting for the benchmark which files the saves' worker puts there and when it last finished.</summary>
public sealed class DiskWatch : IFileLayer
{
    private readonly Lock _gate = new();

    /// <summary>The disk written to: the game's own, which flushes, or a playtest's, which does not.</summary>
    public DiskFiles Disk { get; set; } = DiskFiles.Instance;

    public bool Flushes => Disk.Flushes;

    private readonly SortedSet<string> _files = new(StringComparer.Ordinal);
    private long _lastDone;

    /// <summary>What was seen since the last look: the files put in place or removed, and when the last step ended.</summary>
    public (string[] Files, long LastDone) Take()
    {
        lock (_gate)
        {
            var seen = (_files.Count == 0 ? [] : _files.ToArray(), _lastDone);
            _lastDone = 0;
            _files.Clear();
            return seen;
        }
    }

    public byte[]? ReadOrNull(string path)
    {
        var content = Disk.ReadOrNull(path);
        Note(file: null);
        return content;
    }

    public byte[]? ReadFollowingLinks(string path)
    {
        var content = Disk.ReadFollowingLinks(path);
        Note(file: null);
        return content;
    }

    public void Write(string path, ReadOnlySpan<byte> content)
    {
        Disk.Write(path, content);
        Note(file: null);
    }

    public void Flush(string path)
    {
        Disk.Flush(path);
        Note(file: null);
    }

    public void Rename(string from, string to)
    {
        Disk.Rename(from, to);
        Note(to);
    }

    public void Remove(string path)
    {
        Disk.Remove(path);
        var isOwn = Path.GetFileName(path) is SaveJournal.RecordName || path.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal);
        Note(isOwn ? null : path);
    }

    public void FlushFolder(string folder)
    {
        Disk.FlushFolder(folder);
        Note(file: null);
    }

    private void Note(string? file)
    {
        lock (_gate)
        {
            if (file is not null)
            {
                _files.Add(Path.GetFileName(file));
            }

            _lastDone = Stopwatch.GetTimestamp();
        }
    }
}
