using System.Globalization;
using System.Text;
using Dudedu.Engine.Platform.StandIns;
using Quor.Saving;

namespace Dudedu.Desktop;

/// <summary>The folder of saves and logs, held by one running copy of the game at a time.</summary>
internal sealed class SaveFolder : IDisposable
{
    /// <summary>How many times the lock is taken again when a start that was refused removed it just as it was opened.</summary>
    private const int LockAttempts = 3;

    /// <summary>What a run writes in the lock when it begins; it empties the lock when it closes in order.</summary>
    private const string BeganMark = "began ";

    /// <summary>Above any mark that a run writes: a lock that holds more is not this game's, and is left as it is.</summary>
    private const int LargestMark = 4096;

    /// <summary>How often a running copy looks whether the lock's name still names the file it holds.</summary>
    private static readonly TimeSpan LockWatch = TimeSpan.FromSeconds(5);

    /// <summary>How long letting go of the folder waits for a look at the lock that is under way.</summary>
    private static readonly TimeSpan LockWatchWait = TimeSpan.FromSeconds(1);

    /// <summary>The hold on Linux and macOS; null on Windows, where the lock file is held so that no name can take its place,
    /// and where the system cannot lock the folder.</summary>
    private FolderLock? _folderLock;

    private readonly string _lockPath;

    /// <summary>Whether this start made the lock, which it removes again if it is refused.</summary>
    private readonly bool _madeLock;

    /// <summary>Keeps the watch of the lock's name and the letting go of the folder apart.</summary>
    private readonly Lock _gate = new();

    private FileStream _lock;
    private ITimer? _watch;

    /// <summary>What the lock held when this run wrote in it when it began, which a refused start puts back; null until then.
    /// </summary>
    private byte[]? _heldBefore;

    private byte[] _mark = [];

    private bool _refused;
    private volatile bool _letGo;
    private bool _toldLockLost;

    /// <summary>Whether the folder held was moved from its name while the game ran.</summary>
    private bool _folderMoved;

    private SaveFolder(string path, string lockPath, FileStream heldLock, bool madeLock, FolderLock? folderLock) =>
        (FullPath, _lockPath, _lock, _madeLock, _folderLock) = (path, lockPath, heldLock, madeLock, folderLock);

    public string FullPath { get; }

    /// <summary>What taking the folder found and did, for the log: a group left by an earlier run, an odd lock.</summary>
    public List<Note> Notes { get; } = [];

    /// <summary>Where this operating system keeps a game's saves.</summary>
    public static string DefaultPath
    {
        get
        {
            if (OperatingSystem.IsWindows())
            {
                var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
                return Path.Combine(documents, "My Games", App.ProductName, "Saves");
            }

            var home = Environment.GetFolderPath(
                Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            if (OperatingSystem.IsMacOS())
            {
                return Path.Combine(home, "Library", "Application Support", App.ProductName, "Saves");
            }

            // A relative path is to be ignored, or the saves would follow whatever folder the game was started in.
            var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var dataHome = data is { Length: > 0 } && Path.IsPathFullyQualified(data) ? data : Path.Combine(home, ".local", "share");
            return Path.Combine(dataHome, App.ProductName);
        }
    }

    /// <summary>Takes the folder, making it if need be. The system lets go of it however the process ends.</summary>
    /// <param name="clock">What times the looks at the lock; the machine's clock by default.</param>
    public static SaveFolder Claim(string path, TimeProvider? clock = null)
    {
        var fullPath = Path.GetFullPath(path);
        var lockPath = Path.Combine(fullPath, SaveNames.Lock);
        try
        {
            Directory.CreateDirectory(fullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot keep saves in {fullPath}: {WhyNoFolder(fullPath, error)}.");
        }

        // The folder itself is held before anything in it is read or changed, so that a second copy is refused whatever has
        // become of the lock's name, and changes nothing.
        var folderLock = FolderLock.TryTake(fullPath, out var cannotLockFolder);
        if (folderLock is null && cannotLockFolder is null && !OperatingSystem.IsWindows())
        {
            throw AlreadyRunning(fullPath);
        }

        string? oddLock;
        bool readFirst, unfinished;
        SaveFolder folder;
        try
        {
            oddLock = OddLock(lockPath);
            unfinished = SaveJournal.Files.IsTaken(Path.Combine(fullPath, SaveNames.Record));

            // A folder with no lock, as one that no copy has played from, or with a lock that no copy can hold, is read before a
            // lock is made or moved in it, so that a start that cannot read it leaves it as it was: every save where it stands,
            // and a group of saves that an earlier run left unfinished.
            readFirst = oddLock is not null || !SaveJournal.Files.IsTaken(lockPath);
            if (readFirst)
            {
                ExpectReadable(fullPath);
            }

            if (oddLock is not null)
            {
                oddLock = $"[Desktop] {oddLock}; it is kept as {Path.GetFileName(KeepAside(lockPath))}, and a new lock is taken";
            }

            folder = Hold(fullPath, lockPath, folderLock);
        }
        catch (UnreadableFileException unreadable)
        {
            folderLock?.Dispose();
            throw CannotRead(unreadable.FilePath, unreadable.InnerException!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            folderLock?.Dispose();
            throw Unusable(fullPath, error);
        }
        catch
        {
            folderLock?.Dispose();
            throw;
        }

        folder.AddNote(LogLevel.Warning, folder.EarlierRunNotClosed());
        folder.AddNote(LogLevel.Warning, cannotLockFolder is null ? null
            : $"[Desktop] The system cannot lock the folder {fullPath} itself ({cannotLockFolder}); only {SaveNames.Lock} holds it, " +
                "which its removal would let go");

        // Once the folder is held, a failure is the folder's, and the hold is let go. A group of saves that an earlier run
        // left whole is finished first, since its temporary files are its new saves; while its record is left, because the
        // folder is read-only, say, they are kept. A record or a file of its group that cannot be read stops the start, as
        // an unreadable save does, and is left as it is for a start on the healed disk to finish.
        try
        {
            folder.AddNote(LogLevel.Info, oddLock);

            // Before a group is finished, every save it would replace is read where it stands too, as are all the others, so
            // that a start refused over one of them leaves the group as it found it.
            if (!readFirst && unfinished)
            {
                ExpectReadable(fullPath);
            }

            var recovered = SaveJournal.Recover(fullPath, out var level);
            folder.AddNote(level, recovered);
            ExpectSavesReadable(fullPath).ForEach(kept => folder.AddNote(LogLevel.Info, kept));
            if (!SaveJournal.Files.IsTaken(Path.Combine(fullPath, SaveNames.Record)))
            {
                AtomicFile.RemoveLeftovers(SaveJournal.Files, fullPath, [.. SaveNames.Own]);
                folder.AddNote(LogLevel.Info, KeepAsideWhatBlocksWrites(fullPath));
            }

            folder.MarkRun();
            folder.WatchLock(clock ?? TimeProvider.System);
            return folder;
        }
        catch (StartupException)
        {
            folder.LetGoRefused();
            throw;
        }
        catch (UnreadableFileException unreadable)
        {
            folder.LetGoRefused();
            throw CannotRead(unreadable.FilePath, unreadable.InnerException!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            folder.LetGoRefused();
            throw new StartupException(
                $"Cannot clear up the unfinished writes in {fullPath}: {FileErrors.Why(error, FileErrors.Use.Writing)}.");
        }
    }

    /// <summary>The identifier that the saves are enciphered with; when its copies differ, the one that deciphers them.</summary>
    public string LoadDeviceId()
    {
        try
        {
            return DeviceIdFile.LoadOrCreate(FullPath, ids => SaveKeys.Choose(FullPath, ids));
        }
        catch (UnreadableFileException unreadable)
        {
            Refuse();
            throw CannotRead(unreadable.FilePath, unreadable.InnerException!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Refuse();
            throw Unusable(FullPath, error);
        }
    }

    /// <summary>
    /// Lets go of the folder; a start that was refused also removes the lock if it made it, so that it leaves the folder as it
    /// found it. The lock is removed while it is still held, where the system allows that, so that no other start can take it
    /// in between and run without a lock on the disk; on Windows, which does not, the removal of a lock that another start has
    /// taken since fails.
    /// </summary>
    public void Dispose()
    {
        // A look at the lock that a disk which does not answer holds up is not waited for long.
        var entered = _gate.TryEnter(LockWatchWait);
        try
        {
            if (_letGo)
            {
                return;
            }

            _letGo = true;
            _watch?.Dispose();
            if (_heldBefore is not null)
            {
                TryPut(_lock, _refused ? _heldBefore : []);
            }

            var remove = _refused && _madeLock;
            if (remove && !OperatingSystem.IsWindows())
            {
                RemoveLock();
            }

            _lock.Dispose();
            if (remove && OperatingSystem.IsWindows())
            {
                RemoveLock();
            }

            _folderLock?.Dispose();
        }
        finally
        {
            if (entered)
            {
                _gate.Exit();
            }
        }
    }

    /// <summary>
    /// Opens the lock, making it if need be, and holds it. A start that opened a lock which a refused start then removed would
    /// hold a lock that no other start can see, and another start may have made a new one there since, so the lock is taken
    /// again unless its name still names the file held. Where the folder itself is held, as on Linux and macOS, no other start
    /// of this game gets so far; the lock is held all the same, for an older one.
    /// </summary>
    private static SaveFolder Hold(string fullPath, string lockPath, FolderLock? folderLock)
    {
        for (var attempt = 1; ; attempt++)
        {
            var made = !File.Exists(lockPath);
            FileStream heldLock;
            try
            {
                heldLock = OpenLock(lockPath);
            }
            catch (UnfitFileException odd)
            {
                // A link put at the name since the look: the start is refused, and leaves it for the next start to move aside.
                throw Unusable(fullPath, odd);
            }
            catch (IOException) when (File.Exists(lockPath))
            {
                throw AlreadyRunning(fullPath);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (attempt < LockAttempts && error is not UnauthorizedAccessException)
                {
                    continue;
                }

                throw Unusable(fullPath, error);
            }

            if (DiskFiles.NamesFileHeld(heldLock.SafeFileHandle, lockPath) || attempt == LockAttempts)
            {
                return new SaveFolder(fullPath, lockPath, heldLock, made, folderLock);
            }

            heldLock.Dispose();
        }
    }

    /// <summary>Opens the lock for writing what this run is, or only for reading where it cannot be written, so that a folder
    /// which has become read-only can still be played from; held so that no other copy can open it. On Linux and macOS a link
    /// put at its name since it was looked at is not followed, but turned away with <see cref="UnfitFileException"/>.</summary>
    private static FileStream OpenLock(string lockPath)
    {
        if (!OperatingSystem.IsWindows())
        {
            return FolderLock.OpenFile(lockPath);
        }

        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>
    /// What the lock says of the run that last held the folder, when that run did not close in order, as when it was killed
    /// or crashed: it wrote when it began, and its close would have emptied the lock. An empty lock, as a run that closed
    /// in order or an older build leaves, says nothing, and neither does one that this game did not write.
    /// </summary>
    private string? EarlierRunNotClosed()
    {
        var text = Encoding.UTF8.GetString(ReadLock(_lock) ?? []);
        var parts = text.StartsWith(BeganMark, StringComparison.Ordinal) ? text[BeganMark.Length..].TrimEnd('\n').Split(' ') : [];
        if (parts is not [var when, "process", var process] ||
            !DateTime.TryParse(when, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var began) ||
            began.Kind != DateTimeKind.Utc)
        {
            return null;
        }

        return $"[Desktop] The run that began at {began.ToLocalTime():yyyy-MM-dd HH:mm:ss} (process {process}) did not close " +
            "in order, as when it is killed or crashes; its last seconds of play may be missing";
    }

    /// <summary>
    /// Writes in the lock when this run began, so that a start after a run that did not close in order can say so. Where
    /// the lock cannot be written, as in a folder that has become read-only, nothing is said then.
    /// </summary>
    private void MarkRun()
    {
        var before = ReadLock(_lock);
        if (!_lock.CanWrite || before is null || before.Length > LargestMark)
        {
            return;
        }

        _mark = Encoding.UTF8.GetBytes(
            $"{BeganMark}{DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)} process {Environment.ProcessId}\n");
        if (TryPut(_lock, _mark))
        {
            _heldBefore = before;
        }
        else
        {
            TryPut(_lock, before);
        }
    }

    /// <summary>What the lock holds, up to a byte past the largest mark; null where it cannot be read.</summary>
    private static byte[]? ReadLock(FileStream held)
    {
        try
        {
            var content = new byte[LargestMark + 1];
            var length = 0;
            for (int read; length < content.Length && (read = RandomAccess.Read(held.SafeFileHandle, content.AsSpan(length), length)) > 0;)
            {
                length += read;
            }

            return content[..length];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Makes the lock hold this; what it holds says only how a run ended, so a failure is let be.</summary>
    private static bool TryPut(FileStream held, byte[] content)
    {
        try
        {
            RandomAccess.Write(held.SafeFileHandle, content, 0);
            RandomAccess.SetLength(held.SafeFileHandle, content.Length);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    private static StartupException AlreadyRunning(string fullPath) =>
        new($"{App.ProductName} is already running with the saves in {fullPath}.");

    /// <summary>
    /// Looks every few seconds whether the lock's name still names the file held, and takes it again when it was removed or
    /// replaced, saying so. The folder stays held all the while, where the system holds it, so no other copy can have started.
    /// </summary>
    private void WatchLock(TimeProvider clock) => _watch = clock.CreateTimer(_ => LookAtLock(), null, LockWatch, LockWatch);

    internal void LookAtLock()
    {
        // A look that the disk holds up is not joined by more.
        if (!_gate.TryEnter())
        {
            return;
        }

        try
        {
            if (_letGo || DiskFiles.NamesFileHeld(_lock.SafeFileHandle, _lockPath))
            {
                _toldLockLost = false;
                return;
            }

            // A folder moved from its name takes the lock's name with it. The saves are written at the name, so the folder that
            // stands there since is held in its place, unless another copy holds it already.
            if (_folderLock is { } held && !held.IsAt(FullPath))
            {
                _folderMoved = true;
                if (FolderLock.TryTake(FullPath, out _) is { } atName)
                {
                    held.Dispose();
                    _folderLock = atName;
                }
            }

            if (OddLock(_lockPath) is { } odd)
            {
                throw new UnfitFileException(odd);
            }

            var taken = OpenLock(_lockPath);
            if (_letGo)
            {
                taken.Dispose();
                return;
            }

            _lock.Dispose();
            _lock = taken;
            if (_heldBefore is not null)
            {
                TryPut(_lock, _mark);
            }

            _toldLockLost = false;
            Log.Warning($"[Desktop] {_lockPath} was removed or replaced while the game ran; {Holding}, and the lock is taken again");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_toldLockLost)
            {
                var why = error is UnfitFileException ? error.Message : FileErrors.Why(error, FileErrors.Use.Writing);
                Log.Write(HoldsFolder ? LogLevel.Warning : LogLevel.Error,
                    $"[Desktop] {_lockPath} was removed or replaced while the game ran, and cannot be taken again ({why}); {Holding}");
            }

            _toldLockLost = true;
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>Whether the folder at its name is held by this copy, by the system's lock or, on Windows, by the lock file.</summary>
    private bool HoldsFolder => _folderLock?.IsAt(FullPath) ?? OperatingSystem.IsWindows();

    /// <summary>What holds the folder while the lock's name is not the file held.</summary>
    private string Holding => (_folderMoved, HoldsFolder) switch
    {
        (false, true) => "the folder is still held by this copy alone",
        (true, true) => "the folder was moved, and the one now at its name is held by this copy alone",
        (true, false) =>
            "the folder was moved, and the one now at its name is not held by this copy: another copy of the game could write it",
        (false, false) => "the folder is not held, and another copy of the game could start on it",
    };

    private void AddNote(LogLevel level, string? text)
    {
        if (text is not null)
        {
            Notes.Add(new(level, text));
        }
    }

    /// <summary>Marks the start refused, so that letting go of the folder removes the lock that this start made.</summary>
    public void Refuse() => _refused = true;

    private void LetGoRefused()
    {
        Refuse();
        Dispose();
    }

    private void RemoveLock()
    {
        try
        {
            File.Delete(_lockPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another start holds it now, or the folder cannot be changed: the lock stays, as it would have.
        }
    }

    /// <summary>
    /// Stops the start, before anything is written, when a save is there and cannot be read: the disk fails the read, or the
    /// player may not read it. Played on its defaults, it would part from the saves that go on being written, and a purchase
    /// would pay its price without its unit ever reaching the disk. A save or a copy of the identifier that is a link to
    /// nothing, as to a drive that is not mounted, stops it too: it would be taken for one never written, and the first write
    /// would put a new file in the link's place. What stands at a save's name and is no regular file of a sensible size, such
    /// as a pipe, a folder, a link to a device or a link that goes round in a loop, holds nothing that the game wrote: it is
    /// kept aside, once nothing has stopped the start, and its storage starts afresh, where it would otherwise hold back
    /// every save. A save that cannot be deciphered or parsed is its storage's to set aside, as ever.
    /// </summary>
    /// <returns>What was kept aside, for the log.</returns>
    private static List<string> ExpectSavesReadable(string folder) =>
    [
        .. ReadSaves(folder).Select(save => $"[Desktop] {save.Problem.Message}, which no save is; it is kept as " +
            $"{Path.GetFileName(KeepAside(save.Path, save.Problem))}, and its storage starts afresh"),
    ];

    /// <summary>
    /// Reads all that the start reads before it plays: every save where it stands, and what a group of saves that an earlier
    /// run left rests on; stops the start, as <see cref="ExpectSavesReadable"/> does, where one cannot be read, and changes
    /// nothing.
    /// </summary>
    private static void ExpectReadable(string folder)
    {
        ReadSaves(folder);
        SaveRecord.ExpectRecoverable(SaveJournal.Files, folder);
    }

    /// <summary>Reads every save, and stops the start as <see cref="ExpectSavesReadable"/> does; changes nothing.</summary>
    /// <returns>What stands at a save's name and is no save.</returns>
    private static List<(string Path, UnfitFileException Problem)> ReadSaves(string folder)
    {
        List<string> Entries(IEnumerable<string> patterns)
        {
            try
            {
                return [.. patterns.SelectMany(pattern => SaveJournal.Files.List(folder, pattern))];
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw CannotRead(folder, error);
            }
        }

        foreach (var path in Entries(SaveNames.DeviceIdCopies))
        {
            try
            {
                ExpectSomethingBehind(path, AtomicFile.Read(SaveJournal.Files, path));
            }
            catch (UnfitFileException)
            {
                // A copy that is no regular file counts as missing; the identifier's own reading sets it aside.
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw CannotRead(path, error);
            }
        }

        var odd = new List<(string Path, UnfitFileException Problem)>();
        foreach (var path in Entries(SaveNames.Saves))
        {
            try
            {
                if (!SaveJournal.TryGetUnwritten(path, out _))
                {
                    ExpectSomethingBehind(path, AtomicFile.Read(SaveJournal.Files, path));
                }
            }
            catch (UnfitFileException problem)
            {
                odd.Add((path, problem));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw CannotRead(path, error);
            }
        }

        return odd;
    }

    /// <summary>Stops the start when the file, which is there, read as none: it is a link that leads nowhere.</summary>
    private static void ExpectSomethingBehind(string path, byte[]? content)
    {
        if (content is null && SaveJournal.Files.LinkTarget(path) is { } target)
        {
            throw CannotRead(path, $"it is a link to {target}, where there is nothing");
        }
    }

    private static string KeepAside(string save, UnfitFileException odd)
    {
        try
        {
            return KeepAside(save);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{odd.Message}, and the game does not start while it stands there, since it cannot " +
                $"be moved aside: {FileErrors.Why(error, FileErrors.Use.Writing)}.");
        }
    }

    private static StartupException CannotRead(string save, Exception error) =>
        CannotRead(save, FileErrors.Why(error, FileErrors.Use.Reading));

    private static StartupException CannotRead(string save, string why) =>
        new($"Cannot read {save}, and the game does not start without it: {why}.");

    /// <summary>
    /// Moves what stands where a write puts its temporary copy, and says what it moved: a folder there, or a link to one, would
    /// refuse that write, and all saving with it, for good. Whatever else was there was an unfinished write, and is gone.
    /// </summary>
    private static string? KeepAsideWhatBlocksWrites(string folder)
    {
        var moved = new List<string>();
        var copies = SaveNames.Own.Select(pattern => pattern + SaveNames.TemporarySuffix);
        foreach (var path in copies.SelectMany(pattern => SaveJournal.Files.List(folder, pattern, Listing.Folders)))
        {
            try
            {
                moved.Add($"{Path.GetFileName(path)} as {Path.GetFileName(KeepAside(path))}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                moved.Add($"{Path.GetFileName(path)} stays, since it cannot be moved ({error.Message})");
            }
        }

        return moved.Count == 0 ? null
            : $"[Desktop] A folder stood where a save's temporary copy is written, and is kept aside: {string.Join(", ", moved)}";
    }

    /// <summary>
    /// What makes the lock no regular file, such as a pipe that would keep the start waiting or a link to another file, which
    /// is moved out of the way before a lock is taken; null for a sound lock, or none.
    /// </summary>
    private static string? OddLock(string lockPath) => SaveJournal.Files.WhatStands(lockPath) switch
    {
        Standing.Link => $"{lockPath} is a link, which the saves never are",
        Standing.Folder => $"{lockPath} is a folder",
        Standing.Other => $"{lockPath} is not a regular file",
        _ => null,
    };

    /// <summary>Renames the path to the first free name of "{path}.damaged", "{path}.2.damaged" and so on.</summary>
    /// <exception cref="IOException">No such name is free, or the rename fails.</exception>
    private static string KeepAside(string path)
    {
        var aside = SaveNames.FirstFreeAside(SaveJournal.Files, path, SaveNames.Damaged);
        SaveJournal.Files.Rename(path, aside);
        return aside;
    }

    /// <summary>
    /// Why the folder could not be made. The runtime says that something stands at its name whenever its own look there finds
    /// no folder, a look that the disk may have failed, so what stands there is asked again and told as it is.
    /// </summary>
    private static string WhyNoFolder(string path, Exception error)
    {
        if (OperatingSystem.IsWindows() || error.HResult != Libc.EEXIST)
        {
            return FileErrors.Why(error, FileErrors.Use.Writing);
        }

        try
        {
            return SaveJournal.Files.WhatStands(path) switch
            {
                Standing.File => "it is a file, not a folder",
                Standing.Link when SaveJournal.Files.LinkTarget(path) is { } target => $"it is a link to {target}, where there is no folder",
                Standing.Other => "it is not a folder",
                _ => "what stands at its name changed as it was looked at",
            };
        }
        catch (Exception look) when (look is IOException or UnauthorizedAccessException)
        {
            return FileErrors.Why(look, FileErrors.Use.Writing);
        }
    }

    private static StartupException Unusable(string path, Exception error) =>
        new($"Cannot keep saves in {path}: {FileErrors.Why(error, FileErrors.Use.Writing)}.");

    /// <summary>A line for the log, and how it is to be logged.</summary>
    public sealed record Note(LogLevel Level, string Text);
}
