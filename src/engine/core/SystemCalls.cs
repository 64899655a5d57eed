using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dudedu.Engine;

public sealed partial class DiskFiles
{
    private const int LinuxEOPNOTSUPP = 95;
    private const int MacENOTSUP = 45;
    private const int MacEOPNOTSUPP = 102;
    private const int MOVEFILE_REPLACE_EXISTING = 1;
    private const int S_IFMT = 0xF000;
    private const int S_IFREG = 0x8000;
    private const int S_IFDIR = 0x4000;
    private const int S_IFLNK = 0xA000;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1;
    private const uint STATX_NLINK = 0x4;

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat")]
    private static partial int FileStatus(SafeFileHandle handle, out Status status);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static partial int Truncate(int handle, long length);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatusX(int handle, string path, int flags, uint wanted, out LinuxStatus status);

    [LibraryImport("libc", EntryPoint = "fstat")]
    private static partial int MacStatus(int handle, out MacFileStatus status);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameFile(string from, string to);

    [LibraryImport("kernel32.dll", EntryPoint = "MoveFileExW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string from, string to, int flags);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FlushFileBuffers(SafeFileHandle handle);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PathStatus(string path, out Status status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinkStatus(string path, out Status status);

    /// <summary>
    /// The system's calls that the disk makes on Linux and macOS, each giving the system's error when it fails; a test
    /// answers some of them as a failing or interrupted disk would.
    /// </summary>
    internal class SystemCalls
    {
        public static SystemCalls Real { get; } = new();

        /// <param name="mode">The mode of a file that it makes.</param>
        public virtual int Open(string path, int flags, int mode, out int error) => Answer(Libc.Open(path, flags, mode), out error);

        public virtual int Fsync(int handle, out int error) => Answer(DiskFiles.Fsync(handle), out error);

        /// <summary>Cuts the file to nothing.</summary>
        public virtual int Truncate(int handle, out int error) => Answer(DiskFiles.Truncate(handle, 0), out error);

        public virtual int Rename(string from, string to, out int error) => Answer(RenameFile(from, to), out error);

        /// <summary>The kind of the file open, in the bits of a file's mode that tell it; 0 when it is told.</summary>
        public virtual int FileKind(SafeFileHandle handle, out int kind)
        {
            var result = FileStatus(handle, out var status);
            kind = status.Mode & S_IFMT;
            return result;
        }

        /// <summary>The kind of what stands at the path, a link not followed, as <see cref="FileKind"/> gives it.</summary>
        public virtual int LinkKind(string path, out int kind, out int error)
        {
            var result = Answer(LinkStatus(path, out var status), out error);
            kind = status.Mode & S_IFMT;
            return result;
        }

        private static int Answer(int result, out int error)
        {
            error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            return result;
        }
    }
}

/// <summary>
/// The system's calls on Linux and macOS that the desktop's lock on the save folder makes too, and the numbers that they take
/// and give, by the system's own names; where Linux and macOS, or Linux on ARM, number one differently, it is the one here.
/// </summary>
public static partial class Libc
{
    public const int EPERM = 1;
    public const int ENOENT = 2;
    public const int EINTR = 4;
    public const int ENXIO = 6;
    public const int EACCES = 13;
    public const int EEXIST = 17;
    public const int ENOTDIR = 20;
    public const int EISDIR = 21;
    public const int EINVAL = 22;
    public const int O_RDONLY = 0;
    public const int O_WRONLY = 1;
    public const int O_RDWR = 2;
    public const int LOCK_SH = 1;
    public const int LOCK_EX = 2;
    public const int LOCK_NB = 4;

    /// <summary>The mode of a new file, before the process's mask: read and write for all.</summary>
    public const int NewFileMode = 0b110_110_110;

    /// <summary>What a new file's mode comes to under the usual mask, given on macOS once it is made (<see cref="ChangeMode"/>).</summary>
    public const int MacNewFileMode = 0b110_100_100;

    public static int ELOOP => IsMac ? 62 : 40;

    public static int EWOULDBLOCK => IsMac ? 35 : 11;

    public static int ENAMETOOLONG => IsMac ? 63 : 36;

    public static int O_CREAT => IsMac ? 0x200 : 0x40;

    public static int O_EXCL => IsMac ? 0x800 : 0x80;

    public static int O_NONBLOCK => IsMac ? 0x4 : 0x800;

    public static int O_CLOEXEC => IsMac ? 0x1000000 : 0x80000;

    public static int O_NOFOLLOW => IsMac ? 0x100 : IsArm ? 0x8000 : 0x20000;

    public static int O_DIRECTORY => IsMac ? 0x100000 : IsArm ? 0x4000 : 0x10000;

    private static bool IsMac => OperatingSystem.IsMacOS();

    private static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;

    /// <param name="mode">The mode of a file that it makes.</param>
    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    public static partial int Flock(SafeFileHandle handle, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    public static partial int Close(int handle);

    [LibraryImport("libc", EntryPoint = "fchmod", SetLastError = true)]
    public static partial int ChangeMode(int handle, int mode);
}
