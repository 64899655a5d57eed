using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Dudedu.Desktop;

// The run's mark in the lock: what it says of the run before, how it is written, and its emptying at a close in order.
internal sealed partial class SaveFolder
{
    /// <summary>What a run writes in the lock when it begins; it empties the lock when it closes in order.</summary>
    private const string BeganMark = "began ";

    /// <summary>Above any mark that a run writes: a lock that holds more is not this game's, and is left as it is.</summary>
    private const int LargestMark = 4096;

    /// <summary>How far the system's time of a process's start may lie after the time that the process read as it began.
    /// </summary>
    private static readonly TimeSpan StartTimeSlack = TimeSpan.FromSeconds(2);

    /// <summary>What the lock held when this run wrote in it when it began, which a refused start puts back; null until then.
    /// </summary>
    private byte[]? _heldBefore;

    private byte[] _mark = [];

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
    /// What the lock says of the run that last held the folder, when that run did not close in order, as when it was killed
    /// or crashed: it wrote when it began, and its close would have emptied the lock. An empty lock, as a run that closed
    /// in order or an older build leaves, says nothing, and neither does one that this game did not write. A run writes
    /// which folder it took, as the system tells it from every other: a lock that names another folder was copied with
    /// these saves while that run played, and says only that they hold its play up to the copy, since that run saved on in
    /// its own folder, and may still be playing there.
    /// </summary>
    private string? EarlierRunNotClosed()
    {
        if (ReadMark(_disk.ReadLock(_lock, LargestMark + 1)) is not var (began, process, folder))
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

    /// <summary>The run that a lock's content marks as begun, and the folder it took if it says; null where it marks none.</summary>
    private static (DateTime Began, string Process, string? Folder)? ReadMark(byte[]? content)
    {
        var text = content is null || content.Length > LargestMark ? "" : Encoding.UTF8.GetString(content);
        var parts = text.StartsWith(BeganMark, StringComparison.Ordinal) ? text[BeganMark.Length..].TrimEnd('\n').Split(' ') : [];
        var (when, process, folder) = parts switch
        {
            [var at, "process", var id] => (at, id, null),
            [var at, "process", var id, "folder", var taken] => (at, id, taken),
            _ => (null, null, (string?)null),
        };
        return when is not null && process is not null &&
            DateTime.TryParse(when, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var began) &&
            began.Kind == DateTimeKind.Utc
            ? (began, process, folder)
            : null;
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
}
