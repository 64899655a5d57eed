using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Dudedu.Engine;

/// <summary>
/// Writes the save files in groups, so that however the process or the machine ends, each group is on the disk whole or
/// not at all. What the game changes in one frame goes in one group.
/// </summary>
/// <remarks>
/// <para>
/// A group's files are written as temporary copies beside their places and flushed. Then a record that names them, with
/// their lengths and checksums, is flushed together with the folder. Only then is each copy renamed into place; the folder
/// is flushed again and the record removed. At the next start, before anything is read, a whole record finishes its
/// renames; a record cut short, or one whose copies are not all there, is removed with its copies and the old files stand.
/// A record that cannot be read at all, such as a pipe or a link, is kept aside under another name. A whole record that a
/// read-only folder keeps from being finished is played from: its content is taken into the next group, which the disk
/// gets once it takes writes again.
/// </para>
/// <para>
/// The disk's work is done on a worker, one group after another; a disk that does not flush is written in the frame. A
/// group reaches the disk at most once in <see cref="GroupSeconds"/>: what the frames hand over meanwhile waits, and the
/// groups that wait are written as one, which holds every frame's files whole. A pause or a quit hands everything over at
/// once. Until a group is on the disk, its content is what a read of those files finds. A group that the disk refuses is
/// tried again, together with whatever follows it, so nothing written later reaches the disk without it.
/// </para>
/// </remarks>
public static class SaveJournal
{
    public const string RecordName = "saves.commit";

    /// <summary>Above the record of a group of every file that the saves could have, a line of some 350 bytes each.</summary>
    public const int LargestRecord = 64 * 1024;

    /// <summary>The ending of every storage's file; the only other file in a group is the preferences.</summary>
    private const string SaveEnding = ".dat";

    private const int MostKeptAside = 100;

    /// <summary>Seconds between attempts to write a group that the disk has refused.</summary>
    public const float RetrySeconds = 2;

    /// <summary>
    /// The least seconds from one group's hand-over to the disk to the next one's, so that a busy game wakes the disk about
    /// once a second; a kill loses at most this much more than the moment it came.
    /// </summary>
    public const float GroupSeconds = 1;

    /// <summary>The longest that a quit waits for the disk, in seconds.</summary>
    public const float QuitWaitSeconds = 3;

    private const string Header = "dudedu saves 1";
    private const string WriteLine = "write";
    private const string RemoveLine = "remove";
    private const string EndLine = "end";

    private static readonly Lock Gate = new();
    private static readonly List<Group> Queued = [];

    // Set while no group is being written.
    private static readonly ManualResetEventSlim Idle = new(initialState: true);
    private static Group _open = new();
    private static Group? _writing;
    private static Group? _refused;
    private static string? _refusal;
    private static string _refusedBecause = "";
    private static bool _refusalChanged;
    private static bool _refusalReported;
    private static double _retryAt;
    private static double _nextGroupAt = double.NegativeInfinity;
    private static bool _handingAllOver;

    static SaveJournal() => Runtime.OnStop(() =>
    {
        lock (Gate)
        {
            (_open, _writing, _refused, _refusal, _refusalChanged, _refusalReported) = (new(), null, null, null, false, false);
            (_nextGroupAt, _handingAllOver) = (double.NegativeInfinity, false);
            Queued.Clear();
            Idle.Set();
            Files = DiskFiles.Instance;
            Committing = null;
        }
    });

    /// <summary>
    /// Raised on the main thread just before a frame's group is closed, so that it can take more files along. The group reaches
    /// the disk then, or with the others that wait once the interval has passed.
    /// </summary>
    public static event Action? Committing;

    /// <summary>
    /// Whether the disk refuses the saves: true from the moment a refused group is noticed on the main thread until a group
    /// reaches the disk again. Read it on the main thread.
    /// </summary>
    public static bool SavesRefused => _refusalReported;

    /// <summary>The disk that groups are written to; a test may stand in for it.</summary>
    public static IFileLayer Files { get; set; } = DiskFiles.Instance;

    /// <summary>Puts the file's new content in the frame's group. Any thread may call it.</summary>
    /// <param name="path">A storage's file or the preferences, the only files that a record may name.</param>
    public static void Stage(string path, byte[] content) => Set(Journaled(path), content);

    /// <summary>Puts the file's removal in the frame's group.</summary>
    public static void StageRemoval(string path) => Set(Journaled(path), null);

    /// <summary>The newest content of a file whose group is not on the disk yet; null content for a file to be removed.</summary>
    public static bool TryGetUnwritten(string path, out byte[]? content)
    {
        var fullPath = Path.GetFullPath(path);
        lock (Gate)
        {
            if (_open.TryGet(fullPath, out content))
            {
                return true;
            }

            for (var i = Queued.Count - 1; i >= 0; i--)
            {
                if (Queued[i].TryGet(fullPath, out content))
                {
                    return true;
                }
            }

            return (_writing?.TryGet(fullPath, out content) ?? false) || (_refused?.TryGet(fullPath, out content) ?? false);
        }
    }

    /// <summary>Whether the file is there, or will be once the groups under way are on the disk.</summary>
    public static bool Exists(string path) => TryGetUnwritten(path, out var content) ? content is not null : File.Exists(path);

    /// <summary>
    /// Hands the frame's group to the disk once the interval since the last one has passed, or at once while the game is
    /// paused or quitting, and a refused one again once its time has come. Called on the main thread at the end of every
    /// frame.
    /// </summary>
    public static void Commit() => Commit(now: false);

    /// <summary>Hands over everything and waits until it is on the disk or refused; false when something was refused.</summary>
    public static bool Finish() => Finish(Timeout.InfiniteTimeSpan, out _);

    /// <summary>
    /// Hands over everything and waits at most <paramref name="limit"/> for it. When something is not on the disk by then,
    /// refused or still being written, the log names its files and the result is false.
    /// </summary>
    public static bool Finish(TimeSpan limit)
    {
        if (Finish(limit, out var unwritten))
        {
            return true;
        }

        Log.Error($"[SaveJournal] Closing with {unwritten}");
        return false;
    }

    /// <summary>
    /// Ends what a group that the process did not live to finish left in the folder: a whole record is carried out, anything
    /// else leaves the old files standing. Runs before anything reads the folder, and says what it did, if anything.
    /// </summary>
    /// <remarks>
    /// It never stops the start. A whole record that the folder will not let be finished is staged, so that the game reads
    /// the group's files as they will be and the next group, which first finishes the record, writes them once the folder
    /// takes writes. A record that cannot be read, nor kept aside, is left where it is; the old files stand.
    /// </remarks>
    public static string? Recover(string folder) => Recover(Files, folder, atStart: true);

    /// <param name="atStart">Whether a folder that refuses a change is played from, as <see cref="Recover(string)"/> tells;
    /// otherwise the refusal is thrown.</param>
    internal static string? Recover(IFileLayer files, string folder, bool atStart = false)
    {
        var recordPath = Path.Combine(folder, RecordName);
        byte[]? record;
        try
        {
            record = files.ReadOrNull(recordPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return KeepAside(files, recordPath, error.Message, atStart);
        }

        if (record is null)
        {
            return null;
        }

        if (record.Length > LargestRecord)
        {
            return KeepAside(files, recordPath, $"{record.Length} bytes, larger than any group's", atStart);
        }

        var entries = Parse(record, out var whole);
        var found = whole ? entries.Select(entry => Find(files, folder, entry)).ToList() : [];
        var complete = whole &&
            entries.Index().All(entry => entry.Item.Content is null || found[entry.Index].Content is not null);
        var names = string.Join(", ", entries.Select(entry => entry.Name));
        try
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var path = Path.Combine(folder, entries[i].Name);
                if (!complete)
                {
                    TryRemove(files, path + AtomicFile.TemporarySuffix);
                }
                else if (entries[i].Content is null)
                {
                    files.Remove(path);
                }
                else if (found[i].IsCopy)
                {
                    files.Rename(path + AtomicFile.TemporarySuffix, path);
                }
            }

            files.FlushFolder(folder);
            files.Remove(recordPath);
        }
        catch (Exception error) when (atStart && error is IOException or UnauthorizedAccessException)
        {
            if (!complete)
            {
                return $"[SaveJournal] A group of saves that an earlier run began was cut short; the files before it stand " +
                    $"(its record cannot be removed: {error.Message})";
            }

            return PlayFrom(folder, entries, [.. found.Select(file => file.Content)])
                ? $"[SaveJournal] Cannot finish writing {names}, which an earlier run began ({error.Message}); the game " +
                    "plays from them, and writes them once the folder can be written"
                : null;
        }

        return complete
            ? $"[SaveJournal] Finished writing {names}, which an earlier run began"
            : "[SaveJournal] A group of saves that an earlier run began was cut short; the files before it stand";
    }

    /// <summary>Writes one folder's part of a group, as the remarks of the class tell.</summary>
    internal static void Write(IFileLayer files, string folder, IReadOnlyList<(string Name, byte[]? Content)> group)
    {
        var recordPath = Path.Combine(folder, RecordName);
        if (Recover(files, folder) is { } recovered)
        {
            Log.Warning(recovered);
        }

        var record = new StringBuilder(Header).Append('\n');
        var renamed = false;
        try
        {
            foreach (var (name, content) in group)
            {
                if (content is null)
                {
                    record.Append(CultureInfo.InvariantCulture, $"{RemoveLine} {name}\n");
                    continue;
                }

                var copy = Path.Combine(folder, name) + AtomicFile.TemporarySuffix;
                files.Write(copy, content);
                files.Flush(copy);
                record.Append(CultureInfo.InvariantCulture, $"{WriteLine} {content.Length} {Checksum(content)} {name}\n");
            }

            var bytes = Encoding.UTF8.GetBytes(record.ToString());
            bytes = [.. bytes, .. Encoding.UTF8.GetBytes($"{EndLine} {Checksum(bytes)}\n")];
            files.Write(recordPath, bytes);
            files.Flush(recordPath);
            files.FlushFolder(folder);

            renamed = true;
            foreach (var (name, content) in group)
            {
                var path = Path.Combine(folder, name);
                if (content is null)
                {
                    files.Remove(path);
                }
                else
                {
                    files.Rename(path + AtomicFile.TemporarySuffix, path);
                }
            }

            files.FlushFolder(folder);
            files.Remove(recordPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && !renamed)
        {
            foreach (var (name, _) in group)
            {
                TryRemove(files, Path.Combine(folder, name) + AtomicFile.TemporarySuffix);
            }

            TryRemove(files, recordPath);
            throw;
        }
    }

    private static void Set(string path, byte[]? content)
    {
        lock (Gate)
        {
            _open.Set(Path.GetFullPath(path), content);
        }
    }

    private static bool Finish(TimeSpan limit, out string unwritten)
    {
        Commit(now: true);
        var done = Idle.Wait(limit);
        lock (Gate)
        {
            NoticeRefusal();
            if (done && _refused is null)
            {
                unwritten = "";
                return true;
            }

            var names = new Group();
            foreach (var group in new[] { _refused, _writing }.Concat(Queued).Append(_open))
            {
                if (group is not null)
                {
                    names.Merge(group);
                }
            }

            unwritten = string.Join(", ", names.Names.Order(StringComparer.Ordinal)) + " not on the disk: " + (_refused is not null
                ? $"the disk refused them ({_refusedBecause})"
                : "the disk did not finish them in time");
            return false;
        }
    }

    private static void Commit(bool now)
    {
        bool handOver;
        lock (Gate)
        {
            handOver = !_open.IsEmpty;
        }

        if (handOver)
        {
            Committing?.Invoke();
        }

        lock (Gate)
        {
            NoticeRefusal();
            if (handOver)
            {
                Queued.Add(_open);
                _open = new();
            }

            // While paused or quitting no frame may come to hand over what waits, so the worker goes on until nothing does;
            // once the frames run again, what they hand over waits for the interval, however long the disk takes.
            var allNow = now || App.IsPaused || App.IsQuitting;
            _handingAllOver = allNow && (_handingAllOver || Queued.Count > 0 || _refused is not null);
            var due = _refused is not null
                ? now || Time.RealSinceStart >= _retryAt
                : Queued.Count > 0 && (allNow || Time.RealSinceStart >= _nextGroupAt);
            if (_writing is not null || !due)
            {
                return;
            }

            _nextGroupAt = Time.RealSinceStart + GroupSeconds;
            _writing = TakeBatch();
            Idle.Reset();
        }

        // A disk that need not be waited for is written in the frame, sparing a host that plays faster than real time a thread.
        if (Files.Flushes)
        {
            Background.Run(WriteBatches);
        }
        else
        {
            WriteBatches();
        }
    }

    // Under the gate. A refused group goes first, and each newer group over it.
    private static Group TakeBatch()
    {
        var batch = _refused ?? new Group();
        _refused = null;
        foreach (var group in Queued)
        {
            batch.Merge(group);
        }

        Queued.Clear();
        return batch;
    }

    private static void WriteBatches()
    {
        while (true)
        {
            Group batch;
            lock (Gate)
            {
                batch = _writing!;
            }

            string? refusal = null;
            var because = "";
            try
            {
                foreach (var (folder, files) in batch.ByFolder())
                {
                    Write(Files, folder, files);
                }
            }
            catch (Exception error)
            {
                (refusal, because) = ($"Cannot write {string.Join(", ", batch.Names)}, will keep trying: {error.Message}", error.Message);
            }

            lock (Gate)
            {
                if (refusal is not null)
                {
                    (_refused, _writing, _refusal, _refusalChanged, _handingAllOver) = (batch, null, refusal, true, false);
                    _refusedBecause = because;
                    Idle.Set();
                    return;
                }

                if (_refusal is not null)
                {
                    (_refusal, _refusalChanged) = (null, true);
                }

                // What the frames hand over meanwhile waits for the interval, which the main thread keeps.
                _handingAllOver &= Queued.Count > 0;
                if (!_handingAllOver)
                {
                    _writing = null;
                    Idle.Set();
                    return;
                }

                _writing = TakeBatch();
            }
        }
    }

    // Under the gate, on the main thread: the log and the clock belong to it.
    private static void NoticeRefusal()
    {
        if (!_refusalChanged)
        {
            return;
        }

        _refusalChanged = false;
        if (_refusal is null)
        {
            if (_refusalReported)
            {
                _refusalReported = false;
                Log.Info("[SaveJournal] The saves are being written again");
            }

            return;
        }

        _retryAt = Time.RealSinceStart + RetrySeconds;
        if (!_refusalReported)
        {
            _refusalReported = true;
            Log.Error($"[SaveJournal] {_refusal}");
        }
    }

    /// <summary>The content of a record's file, from its temporary copy or its place, or null when neither matches.</summary>
    private static (byte[]? Content, bool IsCopy) Find(IFileLayer files, string folder, Entry entry)
    {
        var path = Path.Combine(folder, entry.Name);
        if (entry.Content is null)
        {
            return (null, false);
        }

        if (ReadMatching(files, path + AtomicFile.TemporarySuffix, entry) is { } copy)
        {
            return (copy, true);
        }

        return (ReadMatching(files, path, entry), false);
    }

    // A file that cannot be read, or is no regular file, matches nothing.
    private static byte[]? ReadMatching(IFileLayer files, string path, Entry entry)
    {
        try
        {
            return files.ReadOrNull(path) is { } content && content.Length == entry.Length && Checksum(content) == entry.Content
                ? content
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stages a whole group that the folder will not let be finished; false when it is staged already.</summary>
    /// <remarks>
    /// A file that is staged already keeps what it has: that is this group's content from an earlier look, or newer, such as
    /// a save enciphered anew with the identifier chosen since.
    /// </remarks>
    private static bool PlayFrom(string folder, List<Entry> entries, List<byte[]?> contents)
    {
        var isNew = false;
        for (var i = 0; i < entries.Count; i++)
        {
            var path = Path.Combine(folder, entries[i].Name);
            if (!TryGetUnwritten(path, out _))
            {
                isNew = true;
                Set(path, entries[i].Content is null ? null : contents[i]);
            }
        }

        return isNew;
    }

    /// <summary>Renames a record that cannot be read to the first free name of "saves.commit.damaged", ".2.damaged"…</summary>
    /// <remarks>A folder in which no such name can be told free, as when nothing in it can be read, keeps the record.</remarks>
    private static string? KeepAside(IFileLayer files, string recordPath, string problem, bool atStart)
    {
        try
        {
            for (var number = 1; number <= MostKeptAside; number++)
            {
                var aside = number == 1 ? $"{recordPath}.damaged" : $"{recordPath}.{number}.damaged";
                if (!IsTaken(files, aside))
                {
                    files.Rename(recordPath, aside);
                    files.FlushFolder(Path.GetDirectoryName(recordPath)!);
                    return $"[SaveJournal] The record of a group of saves cannot be read ({problem}); it is kept as " +
                        $"{Path.GetFileName(aside)}, and the files before it stand";
                }
            }

            throw new IOException($"{MostKeptAside} records are kept aside already");
        }
        catch (Exception error) when (atStart && error is IOException or UnauthorizedAccessException)
        {
            return $"[SaveJournal] The record of a group of saves cannot be read ({problem}), nor kept aside " +
                $"({error.Message}); the files before it stand";
        }
    }

    private static bool IsTaken(IFileLayer files, string path)
    {
        try
        {
            return files.ReadOrNull(path) is not null;
        }
        catch (UnfitFileException)
        {
            return true;
        }
    }

    private static string Checksum(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    /// <summary>The record's entries; <paramref name="whole"/> is false for a record cut short or not of this game.</summary>
    /// <remarks>
    /// Only the names of the saves in the record's own folder are taken, once each, whatever else a damaged record may hold:
    /// one that names another file, such as the identifier or the lock, is not whole.
    /// </remarks>
    private static List<Entry> Parse(byte[] record, out bool whole)
    {
        var entries = new List<Entry>();
        var text = Encoding.UTF8.GetString(record);
        var end = text.LastIndexOf($"\n{EndLine} ", StringComparison.Ordinal);
        whole = end >= 0 && text.StartsWith(Header + "\n", StringComparison.Ordinal) &&
            text[(end + EndLine.Length + 2)..] == Checksum(Encoding.UTF8.GetBytes(text[..(end + 1)])) + "\n";
        foreach (var line in text.Split('\n').Skip(1))
        {
            var parts = line.Split(' ', 4);
            var entry = parts switch
            {
                [RemoveLine, var name] => new Entry(name, 0, null),
                [WriteLine, var length, var checksum, var name] when int.TryParse(length, CultureInfo.InvariantCulture, out var bytes) =>
                    new Entry(name, bytes, checksum),
                _ => null,
            };
            if (entry is not null && IsSaveName(entry.Name) && entries.TrueForAll(other => other.Name != entry.Name))
            {
                entries.Add(entry);
            }
            else if (parts is not ([EndLine, _] or [""]))
            {
                whole = false;
            }
        }

        return entries;
    }

    /// <summary>Whether a plain file name is one that the saves write: a storage's file or the preferences.</summary>
    private static bool IsSaveName(string name) =>
        name.IndexOfAny(['/', '\\', '\0']) < 0 && Path.GetFileName(name) == name && (name == Preferences.FileName ||
            (name.Length > SaveEnding.Length && name.EndsWith(SaveEnding, StringComparison.Ordinal)));

    private static string Journaled(string path) => IsSaveName(Path.GetFileName(path))
        ? path
        : throw new ArgumentException($"{path} is not a save, which a group holds only", nameof(path));

    private static void TryRemove(IFileLayer files, string path)
    {
        try
        {
            files.Remove(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>A file of a record: its name, its length, and its checksum, or null for a file to remove.</summary>
    private sealed record Entry(string Name, int Length, string? Content);

    /// <summary>Files by their full paths, each with its newest content.</summary>
    private sealed class Group
    {
        private readonly Dictionary<string, byte[]?> _files = [];

        public bool IsEmpty => _files.Count == 0;

        public IEnumerable<string> Names => _files.Keys.Select(Path.GetFileName)!;

        public void Set(string path, byte[]? content) => _files[path] = content;

        public bool TryGet(string path, out byte[]? content) => _files.TryGetValue(path, out content);

        public void Merge(Group newer)
        {
            foreach (var (path, content) in newer._files)
            {
                _files[path] = content;
            }
        }

        public IEnumerable<(string Folder, List<(string Name, byte[]? Content)> Files)> ByFolder() =>
            _files.GroupBy(file => Path.GetDirectoryName(file.Key)!)
                .Select(folder => (folder.Key, folder.Select(file => (Path.GetFileName(file.Key), file.Value)).ToList()));
    }
}
