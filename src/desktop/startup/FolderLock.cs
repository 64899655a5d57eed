using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dudedu.Desktop;

/// <summary>
/// The system's own lock on the save folder itself, on Linux and macOS: an exclusive flock on a handle of the folder. No
/// removal or replacement of a name in the folder lets go of it, as it would of a lock on a file whose name is removed,
/// and the system lets go of it however the process ends.
/// </summary>
/// <remarks>
/// Windows needs none: there the lock file is held open without leave to delete it, so its name can be neither removed nor
/// replaced while a copy of the game runs, and that holds the folder as soundly.
/// </remarks>
internal sealed class FolderLock : IDisposable
{
    private const int O_RDONLY = 0;
    private const int LinuxO_DIRECTORY = 0x10000;
    private const int LinuxArmO_DIRECTORY = 0x4000;
    private const int MacO_DIRECTORY = 0x100000;
    private const int LinuxO_CLOEXEC = 0x80000;
    private const int MacO_CLOEXEC = 0x1000000;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
    private const int EINTR = 4;
    private const int LinuxEWOULDBLOCK = 11;
    private const int MacEWOULDBLOCK = 35;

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

        var mac = OperatingSystem.IsMacOS();
        var folderOnly = mac ? MacO_DIRECTORY
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? LinuxArmO_DIRECTORY
            : LinuxO_DIRECTORY;

        // Closed when another program is started from the game, as a browser for a link, which would otherwise share the lock
        // and hold it after the game has closed.
        var flags = O_RDONLY | folderOnly | (mac ? MacO_CLOEXEC : LinuxO_CLOEXEC);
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
        if (error != (mac ? MacEWOULDBLOCK : LinuxEWOULDBLOCK))
        {
            cannot = Marshal.GetPInvokeErrorMessage(error);
        }

        return null;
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
