using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using static Dudedu.Engine.Libc;

namespace Dudedu.Desktop;

/// <summary>
/// The system's own lock on the save folder itself, on Linux and macOS: an exclusive flock on a handle of the folder. No
/// removal or replacement of a name in the folder lets go of it, as it would of a lock on a file whose name is removed,
/// and the system lets go of it however the process ends.
/// </summary>
/// <remarks>
/// Windows needs none: there the lock file is held open without leave to delete it, so its name can be neither removed nor
/// replaced while a copy of the game runs, and that holds the folder as soundly. The lock file itself is opened here too, on
/// Linux and macOS, so that a link at its name is never followed.
/// </remarks>
internal sealed class FolderLock : IDisposable
{

    private readonly int _handle;
    private int _closed;

    private FolderLock(int handle) => _handle = handle;

    /// <summary>Takes the folder's lock.</summary>
    /// <param name="cannot">Why the system cannot lock this folder, as on a network disk that locks no folders; null when
    /// it is taken or held elsewhere, or on Windows.</param>
    /// <returns>The lock held; null when another process holds it, and null with <paramref name="cannot"/> set when the
    /// folder cannot be locked, or on Windows, which needs no such lock.</returns>
    public static FolderLock? TryTake(string folder, out string? cannot)
    {
        cannot = null;
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        // Closed when another program is started from the game, as a browser for a link, which would otherwise share the lock
        // and hold it after the game has closed.
        var flags = O_RDONLY | O_DIRECTORY | O_CLOEXEC;
        int handle, error;
        do
        {
            handle = Libc.Open(folder, flags, 0);
            error = handle < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (error == EINTR);

        if (handle < 0)
        {
            cannot = Marshal.GetPInvokeErrorMessage(error);
            return null;
        }

        int result;
        using (var held = new SafeFileHandle(handle, ownsHandle: false))
        {
            do
            {
                result = Libc.Flock(held, LOCK_EX | LOCK_NB);
                error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            }
            while (error == EINTR);
        }

        if (result == 0)
        {
            return new FolderLock(handle);
        }

        Libc.Close(handle);
        if (error != EWOULDBLOCK)
        {
            cannot = Marshal.GetPInvokeErrorMessage(error);
        }

        return null;
    }

    /// <summary>
    /// Opens the lock file in the folder, making it if need be, for reading and writing or, where it cannot be written, for
    /// reading only, and takes on it the lock that the runtime takes on a file opened without sharing: an exclusive flock that
    /// does not wait, which older builds of the game, and any other program that asks, find held. A link at its name is not
    /// followed, however late it was put there, so that nothing written in the lock is written into the file it leads to.
    /// </summary>
    /// <exception cref="UnfitFileException">A link, or a second name of another file, stands at the name.</exception>
    /// <exception cref="IOException">Another process holds the file, or it cannot be opened.</exception>
    public static FileStream OpenFile(string path)
    {
        try
        {
            return OpenFile(path, FileAccess.ReadWrite);
        }
        catch (Exception error) when (error is IOException and not UnfitFileException or UnauthorizedAccessException)
        {
            return OpenFile(path, FileAccess.Read);
        }
    }

    private static FileStream OpenFile(string path, FileAccess access)
    {
        var flags = (access == FileAccess.ReadWrite ? O_RDWR : O_RDONLY) | O_NOFOLLOW | O_CLOEXEC | O_CREAT;

        // The file is made only where nothing stands at its name, so that the open that made it can give it its mode: macOS
        // on ARM reads the mode of a new file where a call from here cannot pass it.
        var handle = Opened(path, flags | O_EXCL, out var error);
        var made = handle >= 0;
        if (error == EEXIST)
        {
            handle = Opened(path, flags, out error);
        }

        if (handle < 0)
        {
            throw error switch
            {
                ENOENT => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
                EACCES or EPERM => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                _ when error == ELOOP => new UnfitFileException($"{path} is a link, which the saves never are"),
                _ when error == ENAMETOOLONG => new PathTooLongException($"The path '{path}' is too long."),
                _ => new IOException($"Cannot open {path}: {Marshal.GetPInvokeErrorMessage(error)}", error),
            };
        }

        var file = new SafeFileHandle(handle, ownsHandle: true);
        try
        {
            // A second name made at the lock's name for another file, a save say, would have that file held and written.
            if (DiskFiles.NameCount(file) is > 1)
            {
                throw new UnfitFileException($"{path} is a second name of another file, which the game never writes as its lock");
            }

            if (made && OperatingSystem.IsMacOS())
            {
                _ = Libc.ChangeMode(handle, MacNewFileMode);
            }

            // As the runtime's own lock, only a lock that another process holds stops the open; a disk that cannot lock is let be.
            int result;
            do
            {
                result = Libc.Flock(file, LOCK_EX | LOCK_NB);
                error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            }
            while (error == EINTR);

            if (error == EWOULDBLOCK)
            {
                throw new IOException($"The process cannot access the file '{path}' because it is being used by another process.", error);
            }

            return new FileStream(file, access);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static int Opened(string path, int flags, out int error)
    {
        int handle;
        do
        {
            handle = Libc.Open(path, flags, NewFileMode);
            error = handle < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (error == EINTR);

        return handle;
    }

    /// <summary>Whether the path still names the folder held, rather than one put at its name since the folder was moved.</summary>
    public bool IsAt(string path)
    {
        using var handle = new SafeFileHandle(_handle, ownsHandle: false);
        return DiskFiles.NamesFileHeld(handle, path);
    }

    /// <summary>Lets go of the folder.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _closed, 1) == 0)
        {
            Libc.Close(_handle);
        }
    }
}
