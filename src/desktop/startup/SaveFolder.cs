using System.Diagnostics;
using System.Globalization;
using System.Text;
using Dudedu.Engine.Platform.StandIns;
using Quor.Saving;

namespace Dudedu.Desktop;

/// <summary>The folder of saves and logs, held by one running copy of the game at a time.</summary>
/// <remarks>
/// The folder is held by what it is, not by its name. On Linux and macOS the game takes a handle of the folder when it starts,
/// takes the system's exclusive flock on that handle, and makes every read, write, rename, removal, listing, look and flush
/// of its files relative to it, through <see cref="SaveJournal.Files"/>, the real disk held to the folder: so it writes only
/// the folder that it took, wherever that is moved, and never one put at its name, and no removal or replacement of a name in
/// the folder lets go of the hold. The lock file is held too, for older builds. On Windows the lock file is held open without
/// leave to delete it, so that its name can be neither removed nor replaced, and the folder that holds the open file can be
/// neither moved nor removed, which keeps anything else from being put at the folder's name while the game runs.
/// </remarks>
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

    /// <summary>How far the system's time of a process's start may lie after the time that the process read as it began.
    /// </summary>
    private static readonly TimeSpan StartTimeSlack = TimeSpan.FromSeconds(2);

    /// <summary>How long letting go of the folder waits for a look at the lock that is under way.</summary>
    private static readonly TimeSpan LockWatchWait = TimeSpan.FromSeconds(1);

    /// <summary>The real disk held to the folder, through which the lock is opened and looked at.</summary>
    private readonly IRealDisk _disk;

    /// <summary>The disk that the saves went through before the folder was held, put back when it is let go.</summary>
    private readonly IFileLayer _layerBefore;

    private readonly string _lockPath;

    /// <summary>Where the folder held stood when it was taken, its links followed, where the system tells it (Linux).</summary>
    private readonly string _takenAt;

    /// <summary>Whether this run made the lock, which a refused start removes again, and whose name its flushes keep.</summary>
    private bool _madeLock;

    /// <summary>Keeps the watch of the lock's name and the letting go of the folder apart.</summary>
    private readonly Lock _gate = new();

    private HeldLock _lock;
    private ITimer? _watch;

    /// <summary>What the lock held when this run wrote in it when it began, which a refused start puts back; null until then.
    /// </summary>
    private byte[]? _heldBefore;

    private byte[] _mark = [];

    private bool _refused;

    /// <summary>Set once the folder is to be let go of, before the close waits for a look under way.</summary>
    private volatile bool _closing;

    private volatile bool _letGo;
    private bool _toldLockLost;
    private bool _toldMoved;
    private bool _toldRemoved;

    private SaveFolder(string path, string lockPath, HeldLock heldLock, bool madeLock, IRealDisk disk, IFileLayer layerBefore) =>
        (FullPath, _lockPath, _lock, _madeLock, _disk, _layerBefore, _takenAt) =
        (path, lockPath, heldLock, madeLock, disk, layerBefore, disk.WhereNow() ?? path);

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
        if (disk is not WindowsDisk && !disk.TryLockFolder(out var cannotLockFolder))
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

        _disk.Dispose();
    }

    /// <summary>
    /// Empties the lock at a close in order, as <see cref="Put"/> does. A lock that other names lead to as well, as a backup
    /// made by hard links while the game ran gives it, is not written through them: its name is removed from the folder
    /// instead, while the folder is still held, so that the next start finds no mark of this run, which closed in order, and
    /// the backup keeps the mark that it was taken with. A failure is let be, as the emptying's.
    /// </summary>
    private void EmptyLock()
    {
        try
        {
            _disk.WriteLock(_lock, []);
            _disk.FlushLock(_lock, andName: false);
        }
        catch (SharedFileException)
        {
            try
            {
                if (_disk.NamesLock(_lock))
                {
                    _disk.Remove(_lockPath);
                    _disk.FlushFolder(FullPath);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The next start says that the run did not close in order, as it would have.
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Not written for another reason, as the disk's: the next start says that the run did not close in order.
        }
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
            var made = !SaveJournal.Files.IsTaken(lockPath);
            HeldLock heldLock;
            try
            {
                heldLock = disk.OpenLock(lockPath, made);
            }
            catch (SharedFileException shared) when (attempt < LockAttempts)
            {
                keptAside = $"[Desktop] {shared.Message}; it is kept as {Path.GetFileName(KeepAside(lockPath))}, and a new lock is taken";
                continue;
            }
            catch (UnauthorizedAccessException) when (!made && attempt < LockAttempts && !OperatingSystem.IsWindows())
            {
                // Only the lock may not be opened, as when its mode was changed: the folder is held, so no other copy runs on
                // it, and the lock, which holds no save, is kept aside for a new one rather than keep every start out.
                keptAside = $"[Desktop] {lockPath} may not be opened; it is kept as {Path.GetFileName(KeepAside(lockPath))}, " +
                    "and a new lock is taken";
                continue;
            }
            catch (UnfitFileException odd)
            {
                // A link put at the name since the look: the start is refused, and leaves it for the next start to move aside.
                throw Unusable(fullPath, odd);
            }
            catch (IOException error) when (!made && HeldElsewhere(error) && SaveJournal.Files.IsTaken(lockPath))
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

            if (disk.NamesLock(heldLock) || attempt == LockAttempts)
            {
                return (heldLock, made, keptAside);
            }

            heldLock.Dispose();
        }
    }

    /// <summary>
    /// What the lock says of the run that last held the folder, when that run did not close in order, as when it was killed
    /// or crashed: it wrote when it began, and its close would have emptied the lock. An empty lock, as a run that closed
    /// in order or an older build leaves, says nothing, and neither does one that this game did not write. A run writes
    /// which folder it took, as the system tells it from every other: a lock that names another folder was copied with
    /// these saves while that run played, and says only that they hold its play up to the copy, since that run saved on in
    /// its own folder, and may still be playing there.
    /// </summary>
    private string? EarlierRunNotClosed()
    {
        var text = Encoding.UTF8.GetString(_disk.ReadLock(_lock, LargestMark + 1) ?? []);
        var parts = text.StartsWith(BeganMark, StringComparison.Ordinal) ? text[BeganMark.Length..].TrimEnd('\n').Split(' ') : [];
        var (when, process, folder) = parts switch
        {
            [var at, "process", var id] => (at, id, null),
            [var at, "process", var id, "folder", var taken] => (at, id, taken),
            _ => (null, null, (string?)null),
        };
        if (when is null || process is null ||
            !DateTime.TryParse(when, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var began) ||
            began.Kind != DateTimeKind.Utc)
        {
            return null;
        }

        var run = $"run that began at {began.ToLocalTime():yyyy-MM-dd HH:mm:ss} (process {process})";
        var copied = folder is not null && folder != Identity(_disk);
        return (copied, RunsThisGame(process, began)) switch
        {
            (true, true) => $"[Desktop] The {run} still plays from the saves that these were copied from while it ran; it saves only " +
                "there, and this one goes on from what was copied",
            (true, false) => $"[Desktop] These saves were copied while the {run} played from them, " +
                "so they hold its play only up to the copy; that run saved on in its own folder, and this one goes on from what " +
                "was copied",
            (false, true) when folder is null => $"[Desktop] The {run} may still be running on another copy of these saves, which " +
                "were copied while it ran; it saves only in its own copy, and this one goes on from what was copied",
            _ => $"[Desktop] The {run} did not close in order, as when it is killed or crashes; its last seconds of play may be missing",
        };
    }

    /// <summary>What tells the folder held from every other, for the run's mark; null where the system cannot tell it.</summary>
    private static string? Identity(IRealDisk disk)
    {
        try
        {
            return disk.FolderIdentity;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether the process still runs, and runs this game; a number that the system has given another since does not.</summary>
    /// <param name="began">When the run began that is asked after: a process that started after it is another run.</param>
    private static bool RunsThisGame(string process, DateTime? began = null)
    {
        if (!int.TryParse(process, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id == Environment.ProcessId)
        {
            return false;
        }

        try
        {
            using var running = Process.GetProcessById(id);
            using var self = Process.GetCurrentProcess();
            return !running.HasExited && running.ProcessName == self.ProcessName &&
                (began is not { } at || running.StartTime.ToUniversalTime() <= at + StartTimeSlack);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Writes in the lock when this run began, and flushes it, so that a start after a run that did not close in order can
    /// say so, even after a power cut. Where the lock cannot be written, as in a folder that has become read-only, nothing
    /// is said then.
    /// </summary>
    private void MarkRun()
    {
        var before = _disk.ReadLock(_lock, LargestMark + 1);
        if (!_lock.CanWrite || before is null || before.Length > LargestMark)
        {
            return;
        }

        var folder = Identity(_disk) is { } identity ? $" folder {identity}" : "";
        _mark = Encoding.UTF8.GetBytes(
            $"{BeganMark}{DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)} process {Environment.ProcessId}{folder}\n");
        if (Put(_mark, flush: true))
        {
            _heldBefore = before;
        }
        else
        {
            Put(before, flush: false);
        }
    }

    /// <summary>
    /// Makes the lock hold this, and with <paramref name="flush"/> has the disk keep it, and the lock's name where this run
    /// made it; what it holds says only how a run ended, so a failure is let be. A lock that another name leads to since is
    /// not written, so that nothing is ever written through the lock into another file.
    /// </summary>
    private bool Put(byte[] content, bool flush)
    {
        try
        {
            _disk.WriteLock(_lock, content);
            if (flush)
            {
                _disk.FlushLock(_lock, andName: _madeLock && content.Length > 0);
            }

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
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
    /// removed or replaced is still told as one.
    /// </summary>
    private static StartupException HeldByAnother(string fullPath, string lockPath, IRealDisk disk)
    {
        try
        {
            disk.ReadOrNull(lockPath);
        }
        catch (IOException error) when (error.HResult == Libc.EWOULDBLOCK)
        {
            return AlreadyRunning(fullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Told by who holds the folder, as a lock that is no regular file is.
        }

        return FolderHolder(disk) is { } other && !RunsThisGame(other.Id.ToString(CultureInfo.InvariantCulture))
            ? new($"Cannot keep saves in {fullPath} while another program, {other.Name} (process {other.Id}), holds the folder; " +
                "the game starts once it lets go of it.")
            : AlreadyRunning(fullPath);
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

    /// <summary>
    /// Looks every few seconds whether the folder held still stands at its name, and whether the lock's name still names the
    /// file held, and takes the lock again when it was removed or replaced, saying so. The folder stays held all the while,
    /// where the system holds it, so no other copy can have started on it.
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
            if (!_closing)
            {
                Look();
            }
        }
        finally
        {
            _gate.Exit();
        }

        // A close that did not wait for this look to end is finished here, now that nothing uses what it lets go of.
        if (_closing && !_letGo && _gate.TryEnter())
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

    private void Look()
    {
        var lost = false;
        try
        {
            if (LookAtFolder())
            {
                return;
            }

            if (_disk.NamesLock(_lock))
            {
                _toldLockLost = false;
                return;
            }

            lost = true;
            var (taken, keptAside) = MakeLockAgain();
            _lock.Dispose();
            _lock = taken;
            _madeLock = true;
            if (_heldBefore is not null)
            {
                Put(_mark, flush: true);
            }

            _toldLockLost = false;
            Log.Warning($"[Desktop] {_lockPath} was removed or replaced while the game ran; {Holding}, and the lock is taken again " +
                $"as a new file{(keptAside is null ? "" : $"; what stood at its name is kept as {Path.GetFileName(keptAside)}")}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_toldLockLost)
            {
                var why = error is UnfitFileException ? error.Message : FileErrors.Why(error, FileErrors.Use.Writing);
                Log.Warning(lost
                    ? $"[Desktop] {_lockPath} was removed or replaced while the game ran, and cannot be taken again ({why}); {Holding}"
                    : $"[Desktop] Cannot look at the folder {FullPath} or at its lock while the game runs ({why}); {Holding}");
            }

            _toldLockLost = true;
        }
    }

    /// <summary>
    /// Says once that the folder held was moved from its name, or removed; true when it was removed, which leaves no lock to
    /// take. The saves go on in the folder held, wherever it is, and never in one put at its name; in a removed folder every
    /// save is refused, as on a disk that refuses them, and said so on the screen.
    /// </summary>
    private bool LookAtFolder()
    {
        if (_disk.IsRemoved)
        {
            if (!_toldRemoved)
            {
                // Said on the screen as saves that the disk refuses are, for as long as the game runs.
                SaveJournal.Withhold(RemovedFolder, "it was deleted while the game ran", folderDeleted: true);
                Log.Error($"[Desktop] The folder {FullPath} was deleted while the game ran, or moved to another disk, which copies " +
                    "it and deletes it; nothing more can be saved in it, and the game plays on without saving, makes no folder in " +
                    "its place, and logs only to the terminal");
            }

            _toldRemoved = true;
            return true;
        }

        bool atName;
        try
        {
            atName = _disk.IsAt(FullPath);
        }
        catch (IOException error) when (error.HResult == Libc.ELOOP)
        {
            // A link that goes round in a loop, put at the name or on its way, leads to no folder.
            atName = false;
        }

        if (!atName)
        {
            if (!_toldMoved)
            {
                var now = _disk.WhereNow();
                var took = _takenAt == FullPath ? "" : $", {_takenAt},";
                Log.Warning(now is not null && now == _takenAt
                    ? $"[Desktop] The name {FullPath} leads to another folder now, or to none, though the folder that the game " +
                        $"took{took} has not moved, as when a link on the way is changed or a disk is mounted over it; the game " +
                        "goes on saving in it, and leaves alone whatever the name leads to now"
                    : $"[Desktop] The folder {FullPath} was moved{(now is null ? "" : $" to {now}")} while the game ran; the " +
                        "game goes on saving in it there, and leaves alone whatever stands at its name now");
            }

            _toldMoved = true;
        }

        return false;
    }

    /// <summary>
    /// Makes the lock anew as a file that nothing stood in the place of; what stands at its name, which this run did not
    /// make, is kept aside first, and never written.
    /// </summary>
    private (HeldLock Lock, string? KeptAside) MakeLockAgain()
    {
        try
        {
            return (_disk.OpenLock(_lockPath, make: true), null);
        }
        catch (IOException error) when (error.HResult == Libc.EEXIST)
        {
            var aside = SaveNames.KeepAside(_disk, _lockPath);
            return (_disk.OpenLock(_lockPath, make: true), aside);
        }
    }

    /// <summary>What a folder deleted while the game runs withholds from every group of saves.</summary>
    private string RemovedFolder => $"every save in {FullPath}";

    /// <summary>What holds the folder while the lock's name is not the file held: a copy runs only where the folder is held.
    /// </summary>
    private const string Holding = "the folder is still held by this copy alone";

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

    /// <summary>
    /// Stops the start, before anything is written, when a save is there and cannot be read: the disk fails the read, or the
    /// player may not read it. Played on its defaults, it would part from the saves that go on being written, and a purchase
    /// would pay its price without its unit ever reaching the disk. A storage's save that is a link to nothing, as to a drive
    /// that is not mounted, stops it too: it would be taken for one never written, and the first write would put a new file
    /// in the link's place. What stands at a save's name and is no regular file of a sensible size, such as a pipe, a folder,
    /// a link to a device, a link that goes round in a loop, or any link at the preferences' name, holds nothing that the
    /// game wrote: it is kept aside, once nothing has stopped the start, and its storage starts afresh, where it would
    /// otherwise hold back every save. A save that cannot be deciphered or parsed is its storage's to set aside, as ever.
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

    private static string KeepAside(string path) => SaveNames.KeepAside(SaveJournal.Files, path);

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
