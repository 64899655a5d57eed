using System.Diagnostics;
using Dudedu.Testing;

namespace Dudedu.Playtest;

/// <summary>Notes for the benchmark which files the saves' worker puts on the real disk, and when it last finished.</summary>
public sealed class DiskWatch
{
    private readonly Lock _gate = new();
    private readonly SortedSet<string> _files = new(StringComparer.Ordinal);
    private long _lastDone;

    /// <summary>The real disk, watched: flushed as the game flushes it, or not, as a playtest leaves it.</summary>
    public TestDisk Watching(bool flushes) => new(flushes) { KeepsWritten = false, Done = Note };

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

    // A group's own files, its record and its temporary copies, come and go with every group.
    private void Note(string? file)
    {
        var isOwn = file is not null && (Path.GetFileName(file) is SaveNames.Record ||
            file.EndsWith(SaveNames.TemporarySuffix, StringComparison.Ordinal));
        lock (_gate)
        {
            if (file is not null && !isOwn)
            {
                _files.Add(Path.GetFileName(file));
            }

            _lastDone = Stopwatch.GetTimestamp();
        }
    }
}
