using System.Diagnostics;
using System.Globalization;
using Dudedu.Engine.Platform.StandIns;
using Quor.Saving;

namespace Dudedu.Desktop;

/// <summary>The folder of saves and logs, held by one running copy of the game at a time.</summary>
/// <remarks>
/// The folder is held by what it is, not by its name. On Linux and macOS the game takes a handle of the folder when it starts,
/// takes the system's exclusive flock on that handle, and makes every read, write, rename, removal, listing, look and flush
/// of its files relative to it, through <see cref="SaveJournal.Files"/>, the real disk held to the folder: so it writes only
/// the folder that it took, wherever that is moved, and never one put at its name, and no removal or replacement of a name in
/// the folder lets go of the hold. The lock file is held too, for older builds. Once the folder is held, every call about it
/// and its lock, the lock's looks and its keeping aside too, goes through that held disk, and only the start's checks of the
/// saves go through <see cref="SaveJournal.Files"/>, which is the same disk unless a test stands in for it. On Windows the
/// lock file is held open without leave to delete it, so that its name can be neither removed nor replaced, and the folder
/// that holds the open file can be neither moved nor removed, which keeps anything else from being put at the folder's name
/// while the game runs.
/// </remarks>
internal sealed partial class SaveFolder : IDisposable
{
    /// <summary>How many times the lock is taken again when a start that was refused removed it just as it was opened.</summary>
    private const int LockAttempts = 3;

    /// <summary>How long letting go of the folder waits for a look at the lock that is under way.</summary>
    private static readonly TimeSpan LockWatchWait = TimeSpan.FromSeconds(1);

    /// <summary>The real disk held to the folder, through which the lock is opened and looked at.</summary>
    private readonly IRealDisk _disk;

    /// <summary>The disk that the saves went through before the folder was held, put back when it is let go.</summary>
    private readonly IFileLayer _layerBefore;

    private readonly string _lockPath;

    /// <summary>Whether this run made the lock, which a refused start removes again, and whose name its flushes keep.</summary>
    private bool _madeLock;

    /// <summary>Keeps the watch of the lock's name and the letting go of the folder apart.</summary>
    private readonly Lock _gate = new();

    private HeldLock _lock;

    private bool _refused;

    /// <summary>Set once the folder is to be let go of, before the close waits for a look under way.</summary>
    private volatile bool _closing;

    private volatile bool _letGo;

    /// <summary>What tells apart each folder that a copy of the game in this process holds, as the system lists no holder
    /// for it.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> HeldHere = new();

    /// <summary>What tells the folder held apart, as <see cref="HeldHere"/> keeps it; null where the system cannot tell it.</summary>
    private readonly string? _identity;

    private SaveFolder(string path, string lockPath, HeldLock heldLock, bool madeLock, IRealDisk disk, IFileLayer layerBefore)
    {
        (FullPath, _lockPath, _lock, _madeLock, _disk, _layerBefore, _takenAt) =
            (path, lockPath, heldLock, madeLock, disk, layerBefore, disk.WhereNow() ?? path);
        if ((_identity = Identity(disk)) is not null)
        {
            HeldHere[_identity] = true;
        }
    }

    public string FullPath { get; }

    /// <summary>The real disk held to the folder, for the files that the game keeps there beside the saves, as its log.</summary>
    public IRealDisk Disk => _disk;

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

    /// <summary>
    /// Takes the folder, making it if need be, and from then on has the saves go through the real disk held to it, where they
    /// went through the real disk; a stand-in disk of a test is kept, and the folder is held for it all the same. The system
    /// lets go of it however the process ends.
    /// </summary>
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

        IRealDisk disk;
        try
        {
            disk = (SaveJournal.Files as IRealDisk ?? RealDisk.Instance).Hold(fullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unusable(fullPath, error);
        }

        // The folder itself is held before anything in it is read or changed, so that a second copy is refused whatever has
        // become of the lock's name, and changes nothing. A disk that gives no lock, as some network and user-space file
        // systems do not, cannot keep two copies apart: a mark of the game's own in the lock can be neither taken nor
        // broken soundly there, by two starts at once, by a copy on another machine or by one stopped for a while, so the
        // start is refused, and nothing in the folder is changed. The Windows disk holds the folder by its lock file instead.
        if (!disk.TryLockFolder(out var cannotLockFolder))
        {
            var refusal = cannotLockFolder is null ? HeldByAnother(fullPath, lockPath, disk) : NoLock(fullPath, cannotLockFolder);
            disk.Dispose();
            throw refusal;
        }

        var layerBefore = SaveJournal.Files;
        if (layerBefore is IRealDisk)
        {
            SaveJournal.Files = disk;
        }

        void LetGoOfDisk()
        {
            if (SaveJournal.Files == disk)
            {
                SaveJournal.Files = layerBefore;
            }

            disk.Dispose();
        }

        string? oddLock;
        bool readFirst, unfinished;
        SaveFolder folder;
        try
        {
            oddLock = OddLock(lockPath, disk);
            unfinished = SaveJournal.Files.IsTaken(Path.Combine(fullPath, SaveNames.Record));

            // A folder with no lock, as one that no copy has played from, or with a lock that no copy can hold, is read before a
            // lock is made or moved in it, so that a start that cannot read it leaves it as it was: every save where it stands,
            // and a group of saves that an earlier run left unfinished.
            readFirst = oddLock is not null || !disk.IsTaken(lockPath);
            if (readFirst)
            {
                ExpectReadable(fullPath);
            }

            if (oddLock is not null)
            {
                var keptAs = Path.GetFileName(SaveNames.KeepAside(disk, lockPath));
                oddLock = $"[Desktop] {oddLock}; it is kept as {keptAs}, and a new lock is taken";
            }

            var (heldLock, made, shared) = Hold(fullPath, lockPath, disk);
            oddLock ??= shared;
            folder = new SaveFolder(fullPath, lockPath, heldLock, made, disk, layerBefore);
        }
        catch (UnreadableFileException unreadable)
        {
            LetGoOfDisk();
            throw CannotRead(unreadable.FilePath, unreadable.InnerException!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LetGoOfDisk();
            throw Unusable(fullPath, error);
        }
        catch
        {
            LetGoOfDisk();
            throw;
        }

        folder.AddNote(LogLevel.Warning, folder.EarlierRunNotClosed());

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
            ExpectSavesReadable(fullPath).ForEach(kept => folder.AddNote(LogLevel.Warning, kept));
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
    /// taken since fails. What the lock holds at the end is flushed, so that a power cut after a close in order gives no
    /// warning at the next start.
    /// </summary>
    /// <remarks>
    /// A look at the lock that a disk which does not answer holds up is not waited for long: nothing that the look uses is
    /// let go of under it, and the look lets go of the folder itself once its call returns.
    /// </remarks>
    public void Dispose()
    {
        _closing = true;
        if (_gate.TryEnter(LockWatchWait))
        {
            try
            {
                LetGo();
            }
            finally
            {
                _gate.Exit();
            }
        }
    }

    /// <summary>Lets go of the folder, once; only with the gate held, so that no look is under way.</summary>
    private void LetGo()
    {
        if (_letGo)
        {
            return;
        }

        _letGo = true;
        _watch?.Dispose();
        if (_heldBefore is not null && _refused)
        {
            Put(_heldBefore, flush: true);
        }
        else if (_heldBefore is not null)
        {
            EmptyLock();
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

        if (SaveJournal.Files == _disk)
        {
            SaveJournal.Files = _layerBefore;
        }

        if (_toldRemoved)
        {
            SaveJournal.Release(RemovedFolder);
        }

        if (_identity is not null)
        {
            HeldHere.TryRemove(_identity, out _);
        }

        _disk.Dispose();
    }

    /// <summary>
    /// Opens the lock, making it if nothing is there, and holds it. A start that opened a lock which a refused start then
    /// removed would hold a lock that no other start can see, and another start may have made a new one there since, so the
    /// lock is taken again unless its name still names the file held. Where the folder itself is held, as on Linux and macOS,
    /// no other start of this game gets so far; the lock is held all the same, for an older one. A lock that other names lead
    /// to as well, such as a second name made for a save, is never written: it is kept aside, and a new lock is made.
    /// </summary>
    /// <returns>The lock held, whether this start made it, and what was kept aside, for the log.</returns>
    private static (HeldLock Lock, bool Made, string? KeptAside) Hold(string fullPath, string lockPath, IRealDisk disk)
    {
        string? keptAside = null;
        for (var attempt = 1; ; attempt++)
        {
            var made = !disk.IsTaken(lockPath);
            HeldLock heldLock;
            try
            {
                heldLock = disk.OpenLock(lockPath, made);
            }
            catch (SharedFileException shared) when (attempt < LockAttempts)
            {
                keptAside = $"[Desktop] {shared.Message}; it is kept as " +
                    $"{Path.GetFileName(SaveNames.KeepAside(disk, lockPath))}, and a new lock is taken";
                continue;
            }
            catch (UnauthorizedAccessException) when (!made && attempt < LockAttempts && !OperatingSystem.IsWindows())
            {
                // Only the lock may not be opened, as when its mode was changed: the folder is held, so no other copy runs on
                // it, and the lock, which holds no save, is kept aside for a new one rather than keep every start out.
                keptAside = $"[Desktop] {lockPath} may not be opened; it is kept as " +
                    $"{Path.GetFileName(SaveNames.KeepAside(disk, lockPath))}, and a new lock is taken";
                continue;
            }
            catch (UnfitFileException odd)
            {
                // A link put at the name since the look: the start is refused, and leaves it for the next start to move aside.
                throw Unusable(fullPath, odd);
            }
            catch (IOException error) when (!made && HeldElsewhere(error) && disk.IsTaken(lockPath))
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

            bool namesLock;
            try
            {
                namesLock = disk.NamesLock(heldLock);
            }
            catch
            {
                // Held no longer, so that a start after this refused one finds the lock free.
                heldLock.Dispose();
                throw;
            }

            if (namesLock || attempt == LockAttempts)
            {
                return (heldLock, made, keptAside);
            }

            heldLock.Dispose();
        }
    }

    /// <summary>
    /// Whether the lock could not be opened because another process holds it, as an older build does; on Linux and macOS any
    /// other failure, as the disk's, is said as the system gave it.
    /// </summary>
    private static bool HeldElsewhere(IOException error) => OperatingSystem.IsWindows() || error.HResult == Libc.EWOULDBLOCK;

    private static StartupException AlreadyRunning(string fullPath) =>
        new($"{App.ProductName} is already running with the saves in {fullPath}.");

    /// <summary>
    /// Why the folder is held by another process: a copy of the game holds its lock file too, whatever build it is; where
    /// the system tells who holds the folder (Linux), another program is named, and a copy of the game whose lock's name was
    /// removed or replaced is still told as one, as is one in this very process or whose mark the lock holds. Where neither tells, as when the
    /// process that took the folder's lock has ended and left it to a child, another program is said to hold it, unnamed.
    /// </summary>
    private static StartupException HeldByAnother(string fullPath, string lockPath, IRealDisk disk)
    {
        byte[]? mark = null;
        try
        {
            mark = disk.ReadOrNull(lockPath);
        }
        catch (IOException error) when (error.HResult == Libc.EWOULDBLOCK)
        {
            return AlreadyRunning(fullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Told by who holds the folder, as a lock that is no regular file is.
        }

        var holder = FolderHolder(disk);
        if (holder is { } other ? RunsThisGame(other.Id.ToString(CultureInfo.InvariantCulture))
            : (Identity(disk) is { } identity && HeldHere.ContainsKey(identity)) ||
                (ReadMark(mark) is { } run && RunsThisGame(run.Process, run.Began)))
        {
            return AlreadyRunning(fullPath);
        }

        var named = holder is { } program ? $", {program.Name} (process {program.Id})," : "";
        return new($"Cannot keep saves in {fullPath} while another program{named} holds the folder; the game can start once " +
            "that program lets go of it.");
    }

    /// <summary>
    /// The other process that holds the system's lock on the folder, as the system lists it (Linux), with the folder open;
    /// null where it cannot be told.
    /// </summary>
    private static (int Id, string Name)? FolderHolder(IRealDisk disk)
    {
        if (!OperatingSystem.IsLinux() || disk.WhereNow() is not { } folder)
        {
            return null;
        }

        try
        {
            foreach (var line in File.ReadLines("/proc/locks"))
            {
                // "1: FLOCK  ADVISORY  WRITE 1234 08:01:5678 0 EOF"; a process waiting for the lock is listed with "->".
                if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, "FLOCK", _, _, var number, ..] &&
                    int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id != Environment.ProcessId &&
                    HoldsOpen(id, folder))
                {
                    using var process = Process.GetProcessById(id);
                    return (id, process.ProcessName);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or
            InvalidOperationException)
        {
            // The process has ended since, or may not be looked at.
        }

        return null;
    }

    private static bool HoldsOpen(int process, string folder)
    {
        try
        {
            return new DirectoryInfo($"/proc/{process}/fd").EnumerateFileSystemInfos().Any(open => open.LinkTarget == folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static StartupException NoLock(string fullPath, string why) =>
        new($"Cannot keep saves in {fullPath}: the system cannot lock the folder ({why}), so the game could not tell whether " +
            "another copy of it plays there too; keep them on another disk, with --data-dir.");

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
            _disk.Remove(_lockPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another start holds it now, or the folder cannot be changed: the lock stays, as it would have.
        }
    }

    /// <summary>A line for the log, and how it is to be logged.</summary>
    public sealed record Note(LogLevel Level, string Text);
}
