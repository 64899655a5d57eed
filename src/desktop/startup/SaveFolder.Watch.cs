namespace Dudedu.Desktop;

// The look every few seconds at the folder held and at its lock, while the game runs.
internal sealed partial class SaveFolder
{
    /// <summary>How often a running copy looks whether the lock's name still names the file it holds.</summary>
    private static readonly TimeSpan LockWatch = TimeSpan.FromSeconds(5);

    /// <summary>Where the folder held stood when it was taken, its links followed, where the system tells it (Linux).</summary>
    private readonly string _takenAt;

    private ITimer? _watch;

    private bool _toldLockLost;

    private bool _toldMoved;

    private bool _toldRemoved;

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
                SaveJournal.Withhold(RemovedFolder, $"the folder {FullPath} was deleted while the game ran", folderDeleted: true);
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

    /// <summary>What a folder deleted while the game runs withholds every group of saves for, which the quit tells apart from
    /// the saves.</summary>
    private string RemovedFolder => FullPath;

    /// <summary>What holds the folder while the lock's name is not the file held: a copy runs only where the folder is held.
    /// </summary>
    private const string Holding = "the folder is still held by this copy alone";
}
