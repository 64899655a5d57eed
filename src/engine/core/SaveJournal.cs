using System.Globalization;

namespace Dudedu.Engine;

/// <summary>
/// Writes the save files in groups, so that however the process or the machine ends, each group is on the disk whole or
/// not at all. What the game changes in one frame goes in one group; <see cref="SaveRecord"/> writes a group and recovers
/// what an ended run left, and this class decides when.
/// </summary>
/// <remarks>
/// The disk's work is done on a worker, one group after another; a disk that does not flush is written in the frame. A
/// group reaches the disk at most once in <see cref="GroupSeconds"/>: what the frames hand over meanwhile waits, and the
/// groups that wait are written as one, which holds every frame's files whole. A pause or a quit hands everything over at
/// once. Until a group is on the disk, its content is what a read of those files finds. A group that the disk refuses, in
/// any of its steps, is tried again every <see cref="RetrySeconds"/> from its content, together with whatever follows it,
/// so nothing written later reaches the disk without it.
/// </remarks>
public static class SaveJournal
{
    /// <summary>Seconds between attempts to write a group that the disk has refused.</summary>
    public const float RetrySeconds = 2;

    /// <summary>
    /// The least seconds from one group's hand-over to the disk to the next one's, so that a busy game wakes the disk about
    /// once a second; a kill loses at most this much more than the moment it came.
    /// </summary>
    public const float GroupSeconds = 1;

    /// <summary>The longest that a quit waits for the disk, in seconds.</summary>
    public const float QuitWaitSeconds = 3;

    /// <summary>
    /// Seconds that a group may take to reach the disk before the saves are told held up; a sound disk, even a busy one,
    /// takes a fraction of one.
    /// </summary>
    public const float HeldUpSeconds = 4;

    private static readonly Lock Gate = new();
    private static readonly List<Group> Queued = [];

    // The saves that could not be put in the frame's group, each with its problem; while there is one, the group waits.
    private static readonly Dictionary<string, string> Withheld = [];

    // The withheld save that stands for every save of a folder deleted while the game ran.
    private static string? _deletedFolder;

    // Each file's content in the last group whose record reached the disk whole and is still there: what the disk will hold
    // once the record is finished, by the next group or the next start.
    private static readonly Dictionary<string, byte[]?> Committed = [];

    // Set while no group is being written.
    private static readonly ManualResetEventSlim Idle = new(initialState: true);
    private static Group _open = new();
    private static Group? _writing;
    private static Refusal? _refusal;
    private static double _nextGroupAt = double.NegativeInfinity;
    private static bool _handingAllOver;

    // The group being written when the main thread last looked, since when, and whether it was told held up.
    private static Group? _watched;
    private static double _watchedSince;
    private static bool _heldUp;

    static SaveJournal() => Runtime.OnStop(() =>
    {
        lock (Gate)
        {
            (_open, _writing, _refusal) = (new(), null, null);
            (_nextGroupAt, _handingAllOver) = (double.NegativeInfinity, false);
            (_watched, _heldUp) = (null, false);
            Queued.Clear();
            Withheld.Clear();
            _deletedFolder = null;
            Committed.Clear();
            Idle.Set();
            Files = RealDisk.Instance;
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
    /// reaches the disk again, and while a save is withheld. Read it on the main thread.
    /// </summary>
    public static bool SavesRefused
    {
        get
        {
            lock (Gate)
            {
                return (_refusal?.IsReported ?? false) || Withheld.Count > 0;
            }
        }
    }

    /// <summary>
    /// Whether the saves are refused because their folder was deleted while the game ran, which no disk that heals mends. Read
    /// it on the main thread.
    /// </summary>
    public static bool SavesFolderDeleted
    {
        get
        {
            lock (Gate)
            {
                return _deletedFolder is not null;
            }
        }
    }

    /// <summary>
    /// Whether the saves are held up: a group has been on its way to the disk for <see cref="HeldUpSeconds"/> or more, as
    /// on a disk that hangs, and none is refused. Read it on the main thread.
    /// </summary>
    public static bool SavesHeldUp
    {
        get
        {
            lock (Gate)
            {
                return _heldUp && _refusal?.IsReported != true && Withheld.Count == 0;
            }
        }
    }

    /// <summary>
    /// The disk that groups are written to, and that every other read and write of the game's own files goes through: the
    /// storages' loads, the preferences, the backups, the identifier and the start's checks. A test may stand in for it.
    /// </summary>
    public static IFileLayer Files { get; set; } = RealDisk.Instance;

    /// <summary>Puts the file's new content in the frame's group. Any thread may call it.</summary>
    /// <param name="path">A storage's file or the preferences, the only files that a record may name.</param>
    public static void Stage(string path, byte[] content) => Set(Journaled(path), content);

    /// <summary>Puts the file's removal in the frame's group.</summary>
    public static void StageRemoval(string path) => Set(Journaled(path), null);

    /// <summary>
    /// Tells that a save which the frame changed could not be put in its group, as when its file could not be read: the group
    /// waits, taking in what the frames hand over after it, until the save is <see cref="Release">put in</see>, so that no
    /// move reaches the disk in part. Called on the main thread, by whoever tries the save again.
    /// </summary>
    /// <param name="save">The save's name, as its owner knows it.</param>
    /// <param name="folderDeleted">Whether it is withheld because the folder of saves was deleted, which the screen tells.
    /// </param>
    public static void Withhold(string save, string problem, bool folderDeleted = false)
    {
        lock (Gate)
        {
            Withheld[save] = problem;
            _deletedFolder = folderDeleted ? save : _deletedFolder;
        }
    }

    /// <summary>Tells that a withheld save is in the frame's group now, or has nothing to put in it.</summary>
    public static void Release(string save)
    {
        lock (Gate)
        {
            Withheld.Remove(save);
            _deletedFolder = _deletedFolder == save ? null : _deletedFolder;
        }
    }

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

            return (_writing?.TryGet(fullPath, out content) ?? false) || (_refusal?.Group?.TryGet(fullPath, out content) ?? false);
        }
    }

    /// <summary>
    /// Whether the file is there, or will be once the groups under way are on the disk, as <see cref="Files"/> tells. Anything
    /// at its name is there, what is no regular file too, and so is a file that the disk cannot tell of: only one that the
    /// disk says is missing is not.
    /// </summary>
    public static bool Exists(string path)
    {
        if (TryGetUnwritten(path, out var content))
        {
            return content is not null;
        }

        try
        {
            return Files.IsTaken(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// Hands the frame's group to the disk once the interval since the last one has passed, or at once while the game is
    /// paused or quitting, and a refused one again once its time has come. Called on the main thread at the end of every
    /// frame.
    /// </summary>
    public static void Commit() => Commit(now: false);

    /// <summary>Hands over everything and waits until it is on the disk or refused; false when something was refused.</summary>
    public static bool Finish() => Finish(Timeout.InfiniteTimeSpan, out _, out _);

    /// <summary>
    /// Hands over everything and waits at most <paramref name="limit"/> for it. When something is not on the disk by then,
    /// refused or still being written, the log names its files and the result is false.
    /// </summary>
    public static bool Finish(TimeSpan limit)
    {
        if (Finish(limit, out var unwritten, out var isLost))
        {
            return true;
        }

        if (isLost)
        {
            Log.Error($"[SaveJournal] Closing with {unwritten}");
        }
        else
        {
            Log.Warning($"[SaveJournal] Closing with {unwritten}");
        }

        return false;
    }

    /// <summary>
    /// What is not on the disk yet, as the quit names it, or null when everything is; for a host that must end the process
    /// before the quit is done, as when a call to the disk hangs. Any thread may ask.
    /// </summary>
    public static string? Pending()
    {
        // A thread that hangs never holds the gate, but the answer is not worth waiting for.
        if (!Gate.TryEnter(TimeSpan.FromSeconds(0.1)))
        {
            return "the saves cannot be looked at";
        }

        try
        {
            var empty = Idle.IsSet && _refusal?.Group is null && Withheld.Count == 0 && Queued.Count == 0 && _open.IsEmpty;
            return empty ? null : Unwritten("the disk has not finished them", out _);
        }
        finally
        {
            Gate.Exit();
        }
    }

    /// <summary>
    /// Ends what a group that the process did not live to finish left in the folder, as <see cref="SaveRecord.Recover"/> says:
    /// a whole record is carried out, one that never reached the disk whole leaves the old files standing. Runs before
    /// anything reads the folder, and says what it did, if anything.
    /// </summary>
    /// <remarks>
    /// A whole record that the folder will not let be finished is staged, so that the game reads the group's files as they
    /// will be and the next group, which first finishes the record, writes them once the folder takes writes. What stands at
    /// the record's name and is no record, and cannot be kept aside, is left where it is; the old files stand.
    /// </remarks>
    /// <exception cref="UnreadableFileException">The record, or a file of it that the outcome rests on, cannot be read: nothing
    /// is changed, and the start stops.</exception>
    public static string? Recover(string folder) => Recover(folder, out _);

    /// <inheritdoc cref="Recover(string)"/>
    /// <param name="level">How the line is to be logged.</param>
    public static string? Recover(string folder, out LogLevel level) => SaveRecord.Recover(Files, folder, PlayFrom, out level);

    private static void Set(string path, byte[]? content)
    {
        lock (Gate)
        {
            _open.Set(Path.GetFullPath(path), content);
        }
    }

    // isLost: whether something is not on the disk, nor in a record on the disk whole that the next start finishes.
    private static bool Finish(TimeSpan limit, out string unwritten, out bool isLost)
    {
        Commit(now: true);
        var done = Idle.Wait(limit);
        lock (Gate)
        {
            NoticeRefusal();
            if (done && _refusal?.Group is null && Withheld.Count == 0)
            {
                (unwritten, isLost) = ("", false);
                return true;
            }

            unwritten = Unwritten("the disk did not finish them in time", out isLost);
            return false;
        }
    }

    // Under the gate: the files not on the disk, and why.
    private static string Unwritten(string whenWriting, out bool isLost)
    {
        var pending = new Group();
        foreach (var group in new[] { _refusal?.Group, _writing }.Concat(Queued).Append(_open))
        {
            if (group is not null)
            {
                pending.Merge(group);
            }
        }

        // A file whose newest content is that of a record on the disk whole is kept: the next start finishes the record,
        // unless the folder that held it was deleted.
        var kept = pending.Files.ToLookup(file => _deletedFolder is null && Committed.TryGetValue(file.Path, out var committed) &&
            (committed is null) == (file.Content is null) && (committed ?? []).AsSpan().SequenceEqual(file.Content ?? []));
        var keptNames = string.Join(", ", kept[true].Select(file => Path.GetFileName(file.Path)).Order(StringComparer.Ordinal));
        var keptAre = kept[true].Count() == 1 ? "is" : "are";
        // A folder deleted is no save: what it was withheld for says why none of the files is on a disk, and stands first.
        var withheld = Withheld.Where(save => save.Key != _deletedFolder).ToList();
        var lost = kept[false].Select(file => Path.GetFileName(file.Path)).Concat(withheld.Select(save => save.Key))
            .Order(StringComparer.Ordinal).ToList();
        var reasons = withheld.Select(save => $"{save.Key} could not be saved ({save.Value})");
        var reason = _deletedFolder is not null ? string.Join("; ", reasons.Prepend(Withheld[_deletedFolder]))
            : _refusal?.Group is not null ? $"the disk refused them ({_refusal.Problem})"
            : withheld.Count > 0 ? string.Join("; ", reasons)
            : whenWriting;
        if (_deletedFolder is not null && lost.Count == 0)
        {
            isLost = true;
            return $"no save on the disk: {reason}";
        }

        isLost = lost.Count > 0;
        return !isLost
            ? $"{keptNames} part way to the disk: {reason}, but their group's record is on the disk whole, and the next " +
                "start finishes it"
            : $"{string.Join(", ", lost)} not on the disk: {reason}" + (keptNames.Length == 0 ? ""
                : $"; {keptNames} {keptAre} in a group whose record is on the disk whole, which the next start finishes");
    }

    private static void Commit(bool now)
    {
        // A group that a save is withheld from waits whole, and so does what the others have pending for it.
        bool handOver;
        lock (Gate)
        {
            handOver = !_open.IsEmpty && Withheld.Count == 0;
        }

        if (handOver)
        {
            Committing?.Invoke();
        }

        lock (Gate)
        {
            NoticeRefusal();
            WatchWriting();
            if (handOver && Withheld.Count == 0)
            {
                Queued.Add(_open);
                _open = new();
            }

            // While paused or quitting no frame may come to hand over what waits, so the worker goes on until nothing does;
            // once the frames run again, what they hand over waits for the interval, however long the disk takes.
            var allNow = now || App.IsPaused || App.IsQuitting;
            _handingAllOver = allNow && (_handingAllOver || Queued.Count > 0 || _refusal?.Group is not null);
            var due = _refusal?.Group is not null
                ? now || Time.RealSinceStart >= _refusal.RetryAt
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
        var batch = _refusal?.Group ?? new Group();
        _refusal?.Group = null;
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

            string? problem = null;
            try
            {
                foreach (var (folder, files) in batch.ByFolder())
                {
                    SaveRecord.Write(Files, folder, files, committed: () => MarkCommitted(folder, files),
                        recordGone: () => ForgetCommitted(folder));
                }
            }
            catch (Exception error)
            {
                problem = error.Message;
            }

            lock (Gate)
            {
                if (problem is not null)
                {
                    _refusal ??= new();
                    (_refusal.Group, _refusal.Problem, _refusal.RetryAt, _refusal.IsOver) = (batch, problem, double.NaN, false);
                    (_writing, _handingAllOver) = (null, false);
                    Idle.Set();
                    return;
                }

                _refusal?.IsOver = true;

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
        if (_refusal is { IsOver: true })
        {
            if (_refusal.IsReported)
            {
                Log.Info("[SaveJournal] The saves are being written again");
            }

            _refusal = null;
        }
        else if (_refusal is { Group: { } refused } && double.IsNaN(_refusal.RetryAt))
        {
            _refusal.RetryAt = Time.RealSinceStart + RetrySeconds;
            if (!_refusal.IsReported)
            {
                _refusal.IsReported = true;
                Log.Error($"[SaveJournal] Cannot write {string.Join(", ", refused.Names)}, will keep trying: {_refusal.Problem}");
            }
        }
    }

    // On the worker, once a group's record in the folder is on the disk whole.
    private static void MarkCommitted(string folder, List<(string Name, byte[]? Content)> files)
    {
        lock (Gate)
        {
            foreach (var (name, content) in files)
            {
                Committed[Path.Combine(folder, name)] = content;
            }
        }
    }

    // On the worker, once no record is left in the folder: what a record held is then on the disk or never will be.
    private static void ForgetCommitted(string folder)
    {
        lock (Gate)
        {
            foreach (var path in Committed.Keys.Where(path => Path.GetDirectoryName(path) == folder).ToList())
            {
                Committed.Remove(path);
            }
        }
    }

    // Under the gate, on the main thread: tells when the group being written has taken too long, and when the groups reach
    // the disk in time again. A group that follows a slow one at once keeps the saves held up until one is quick.
    private static void WatchWriting()
    {
        var now = Time.RealSinceStart;
        if (!ReferenceEquals(_writing, _watched))
        {
            var wasHeldUp = _heldUp;
            _heldUp = wasHeldUp && _writing is not null && now - _watchedSince >= HeldUpSeconds;
            if (wasHeldUp && !_heldUp && _refusal?.Group is null)
            {
                Log.Info("[SaveJournal] The saves that were held up have reached the disk");
            }

            (_watched, _watchedSince) = (_writing, now);
        }
        else if (_writing is not null && !_heldUp && now - _watchedSince >= HeldUpSeconds)
        {
            _heldUp = true;
            var names = string.Join(", ", _writing.Names.Order(StringComparer.Ordinal));
            var seconds = (now - _watchedSince).ToString("0.0", CultureInfo.InvariantCulture);
            Log.Warning($"[SaveJournal] The saves are held up: the disk has not finished writing {names} in {seconds} s; the game " +
                "waits for it");
        }
    }

    /// <summary>Stages a whole group that the folder will not let be finished; false when it is staged already.</summary>
    /// <remarks>
    /// A file that is staged already keeps what it has: that is this group's content from an earlier look, or newer, such as
    /// a save enciphered anew with the identifier chosen since.
    /// </remarks>
    private static bool PlayFrom(IReadOnlyList<(string Path, byte[]? Content)> files)
    {
        var isNew = false;
        foreach (var (path, content) in files)
        {
            lock (Gate)
            {
                Committed[Path.GetFullPath(path)] = content;
            }

            if (!TryGetUnwritten(path, out _))
            {
                isNew = true;
                Set(path, content);
            }
        }

        return isNew;
    }

    private static string Journaled(string path) => SaveNames.IsJournaled(Path.GetFileName(path))
        ? path
        : throw new ArgumentException($"{path} is not a save, which a group holds only", nameof(path));

    /// <summary>
    /// The disk's refusal of the saves, from the group that it refused until the main thread learns that a group reached the
    /// disk again.
    /// </summary>
    private sealed class Refusal
    {
        /// <summary>The group refused, to be tried again with whatever follows it; null while it is being tried.</summary>
        public Group? Group { get; set; }

        /// <summary>What the disk said the last time.</summary>
        public string Problem { get; set; } = "";

        /// <summary>When to try again, on the real clock; not a number until the main thread has seen the last refusal.</summary>
        public double RetryAt { get; set; } = double.NaN;

        /// <summary>Whether the log has told of it, and <see cref="SavesRefused"/> tells of it, on the main thread.</summary>
        public bool IsReported { get; set; }

        /// <summary>Whether a group has reached the disk since, for the main thread to take note of.</summary>
        public bool IsOver { get; set; }
    }

    /// <summary>Files by their full paths, each with its newest content.</summary>
    private sealed class Group
    {
        private readonly Dictionary<string, byte[]?> _files = [];

        public bool IsEmpty => _files.Count == 0;

        public IEnumerable<string> Names => _files.Keys.Select(Path.GetFileName)!;

        public IEnumerable<(string Path, byte[]? Content)> Files => _files.Select(file => (file.Key, file.Value));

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
