using System.Runtime.InteropServices;
using static Dudedu.Engine.Libc;

namespace Dudedu.Engine;

/// <summary>
/// Every system call that <see cref="UnixDisk"/> makes on Linux and macOS, each giving the system's error when it fails; a test
/// answers any of them as a failing or interrupted disk would, or changes the disk between two of them. A path is taken
/// relative to a folder's handle, or to the working folder where the handle is <see cref="AT_FDCWD"/> and the path full.
/// </summary>
internal partial class UnixCalls
{
    private const int S_IFMT = 0xF000;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1;
    private const uint STATX_NLINK = 0x4;
    private const uint STATX_INO = 0x100;
    private const uint STATX_SIZE = 0x200;

    public static UnixCalls Real { get; } = new();

    private static bool IsMacIntel => OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture is not Architecture.Arm64;

    /// <param name="mode">The mode of a file that it makes.</param>
    public virtual int Open(int folder, string path, int flags, int mode, out int error) =>
        Answer(OpenAt(folder, path, flags, mode), out error);

    /// <summary>Lets go of the handle; the system lets go of it even when it reports a failure, which may be a write that the
    /// disk did not keep.</summary>
    public virtual int Close(int handle, out int error) => Answer(CloseHandle(handle), out error);

    /// <summary>Reads into the buffer from the offset; how many bytes were read, 0 at the end.</summary>
    public virtual int Read(int handle, Span<byte> buffer, long offset, out int error) =>
        Answer((int)ReadAt(handle, ref MemoryMarshal.GetReference(buffer), buffer.Length, offset), out error);

    /// <summary>Writes the bytes at the offset; how many were written, which may be fewer.</summary>
    public virtual int Write(int handle, ReadOnlySpan<byte> bytes, long offset, out int error) =>
        Answer((int)WriteAt(handle, in MemoryMarshal.GetReference(bytes), bytes.Length, offset), out error);

    /// <summary>Cuts or lengthens the file to the length.</summary>
    public virtual int Truncate(int handle, long length, out int error) => Answer(TruncateHandle(handle, length), out error);

    public virtual int Fsync(int handle, out int error) => Answer(FsyncHandle(handle), out error);

    public virtual int ChangeMode(int handle, int mode, out int error) => Answer(ChangeModeOf(handle, mode), out error);

    /// <summary>Renames a name of the folder to another of it.</summary>
    public virtual int Rename(int folder, string from, string to, out int error) =>
        Answer(RenameAt(folder, from, folder, to), out error);

    /// <summary>Removes a name that is no folder.</summary>
    public virtual int Remove(int folder, string path, out int error) => Answer(RemoveAt(folder, path, 0), out error);

    /// <summary>The system's flock, which a handle that it is taken on holds until it is closed.</summary>
    public virtual int Lock(int handle, int operation, out int error) => Answer(Flock(handle, operation), out error);

    /// <summary>What stands at the path, a link followed or not; an empty path asks of the handle itself.</summary>
    /// <exception cref="EntryPointNotFoundException">The system's library lacks the call, as an old one may.</exception>
    public virtual int Describe(int folder, string path, bool followLinks, out FileFacts facts, out int error)
    {
        facts = default;
        if (OperatingSystem.IsLinux())
        {
            const uint wanted = STATX_TYPE | STATX_NLINK | STATX_INO | STATX_SIZE;
            var flags = (path.Length == 0 ? AT_EMPTY_PATH : 0) | (followLinks ? 0 : AT_SYMLINK_NOFOLLOW);
            var result = Answer(StatusX(folder, path, flags, wanted, out var status), out error);
            if (result == 0)
            {
                facts = new(status.Mode & S_IFMT, status.LinkCount, ((ulong)status.DeviceMajor << 32) | status.DeviceMinor,
                    status.Node, (long)status.Size);
            }

            return result;
        }

        var flag = followLinks ? 0 : AT_SYMLINK_NOFOLLOW;
        MacFileStatus mac;
        var answer = (path.Length == 0, IsMacIntel) switch
        {
            (true, false) => Answer(MacStatus(folder, out mac), out error),
            (true, true) => Answer(MacIntelStatus(folder, out mac), out error),
            (false, false) => Answer(MacStatusAt(folder, path, out mac, flag), out error),
            (false, true) => Answer(MacIntelStatusAt(folder, path, out mac, flag), out error),
        };
        if (answer == 0)
        {
            facts = new(mac.Mode & S_IFMT, mac.LinkCount, (uint)mac.Device, mac.Node, mac.Size);
        }

        return answer;
    }

    /// <summary>Where the link leads, in as many bytes of the buffer as the answer gives.</summary>
    public virtual int ReadLink(int folder, string path, byte[] buffer, out int error) =>
        Answer((int)ReadLinkAt(folder, path, buffer, buffer.Length), out error);

    /// <summary>Starts a listing of the folder open, which then owns the handle; 0 when it cannot.</summary>
    public virtual nint OpenListing(int handle, out int error)
    {
        var listing = IsMacIntel ? MacIntelOpenListing(handle) : OpenListingOf(handle);
        error = listing == 0 ? Marshal.GetLastPInvokeError() : 0;
        return listing;
    }

    /// <summary>
    /// The next name of the listing: 0 with a name and its kind as the listing tells it (<see cref="ListedKind"/>), -1 at
    /// the end, or the system's error.
    /// </summary>
    public virtual int NextName(nint listing, out string? name, out int kind)
    {
        var answer = ReadListing(listing, out var entry);
        name = answer != 0 ? null
            : entry.NameLength >= 0 ? Marshal.PtrToStringUTF8(entry.Name, entry.NameLength)
            : Marshal.PtrToStringUTF8(entry.Name);
        kind = entry.Kind;
        return answer;
    }

    /// <summary>Ends the listing, and lets go of its handle.</summary>
    public virtual int CloseListing(nint listing, out int error) => Answer(CloseListingOf(listing), out error);

    private static int Answer(int result, out int error)
    {
        error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
        return result;
    }

    [LibraryImport("libc", EntryPoint = "openat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenAt(int folder, string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int CloseHandle(int handle);

    [LibraryImport("libc", EntryPoint = "pread", SetLastError = true)]
    private static partial nint ReadAt(int handle, ref byte buffer, nint count, long offset);

    [LibraryImport("libc", EntryPoint = "pwrite", SetLastError = true)]
    private static partial nint WriteAt(int handle, in byte bytes, nint count, long offset);

    [LibraryImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static partial int TruncateHandle(int handle, long length);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FsyncHandle(int handle);

    [LibraryImport("libc", EntryPoint = "fchmod", SetLastError = true)]
    private static partial int ChangeModeOf(int handle, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int handle, int operation);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatusX(int folder, string path, int flags, uint wanted, out LinuxStatus status);

    // macOS on ARM has one form of these; on Intel the form with 64-bit nodes, which the runtime's own library uses too, is
    // named apart.
    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int MacStatus(int handle, out MacFileStatus status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int MacIntelStatus(int handle, out MacFileStatus status);

    [LibraryImport("libc", EntryPoint = "fstatat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStatusAt(int folder, string path, out MacFileStatus status, int flags);

    [LibraryImport("libc", EntryPoint = "fstatat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacIntelStatusAt(int folder, string path, out MacFileStatus status, int flags);

    [LibraryImport("libc", EntryPoint = "renameat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameAt(int fromFolder, string from, int toFolder, string to);

    [LibraryImport("libc", EntryPoint = "unlinkat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RemoveAt(int folder, string path, int flags);

    [LibraryImport("libc", EntryPoint = "readlinkat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint ReadLinkAt(int folder, string path, byte[] buffer, nint size);

    [LibraryImport("libc", EntryPoint = "fdopendir", SetLastError = true)]
    private static partial nint OpenListingOf(int handle);

    [LibraryImport("libc", EntryPoint = "fdopendir$INODE64", SetLastError = true)]
    private static partial nint MacIntelOpenListing(int handle);

    [LibraryImport("libc", EntryPoint = "closedir", SetLastError = true)]
    private static partial int CloseListingOf(nint listing);

    /// <summary>The next name of a listing in one form on every Unix: 0 with a name, -1 at the end, or the system's error.</summary>
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_ReadDir")]
    private static partial int ReadListing(nint listing, out ListedName name);

    /// <summary>What statx says of a file, the same on every processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct LinuxStatus
    {
        [FieldOffset(0)]
        public uint Mask;
        [FieldOffset(16)]
        public uint LinkCount;
        [FieldOffset(28)]
        public ushort Mode;
        [FieldOffset(32)]
        public ulong Node;
        [FieldOffset(40)]
        public ulong Size;
        [FieldOffset(136)]
        public uint DeviceMajor;
        [FieldOffset(140)]
        public uint DeviceMinor;
    }

    /// <summary>What fstat and fstatat say of a file on macOS.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct MacFileStatus
    {
        [FieldOffset(0)]
        public int Device;
        [FieldOffset(4)]
        public ushort Mode;
        [FieldOffset(6)]
        public ushort LinkCount;
        [FieldOffset(8)]
        public ulong Node;
        [FieldOffset(96)]
        public long Size;
    }

    /// <summary>A name that a listing gives, as the runtime's native library gives it on every Unix.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ListedName
    {
        public nint Name;
        public int NameLength;
        public int Kind;
    }
}

/// <summary>What the system says of a file: its kind, in the bits of a file's mode that tell it, how many names lead to it,
/// the device and node that tell it from every other file, and its size.</summary>
internal readonly record struct FileFacts(int Kind, uint LinkCount, ulong Device, ulong Node, long Size)
{
    private const int S_IFREG = 0x8000;
    private const int S_IFDIR = 0x4000;
    private const int S_IFLNK = 0xA000;

    public bool IsRegular => Kind == S_IFREG;

    public bool IsFolder => Kind == S_IFDIR;

    public bool IsLink => Kind == S_IFLNK;
}

/// <summary>The kinds of name that a listing tells, as the runtime's native library numbers them.</summary>
internal static class ListedKind
{
    public const int Unknown = 0;
    public const int Folder = 4;
    public const int Link = 10;
}

/// <summary>
/// The numbers that the system's calls on Linux and macOS take and give, by the system's own names; where Linux and macOS,
/// or Linux on ARM, number one differently, it is the one here.
/// </summary>
public static class Libc
{
    public const int EPERM = 1;
    public const int ENOENT = 2;
    public const int EINTR = 4;
    public const int EIO = 5;
    public const int ENXIO = 6;
    public const int EACCES = 13;
    public const int EEXIST = 17;
    public const int ENOTDIR = 20;
    public const int EISDIR = 21;
    public const int EINVAL = 22;
    public const int ENOSPC = 28;
    public const int ESPIPE = 29;
    public const int O_RDONLY = 0;
    public const int O_WRONLY = 1;
    public const int O_RDWR = 2;
    public const int LOCK_SH = 1;
    public const int LOCK_EX = 2;
    public const int LOCK_NB = 4;
    public const int LOCK_UN = 8;

    /// <summary>The mode of a new file, before the process's mask: read and write for all.</summary>
    public const int NewFileMode = 0b110_110_110;

    /// <summary>What a new file's mode comes to under the usual mask, given on macOS once it is made.</summary>
    public const int MacNewFileMode = 0b110_100_100;

    public static int ELOOP => IsMac ? 62 : 40;

    public static int EWOULDBLOCK => IsMac ? 35 : 11;

    public static int ENAMETOOLONG => IsMac ? 63 : 36;

    public static int O_CREAT => IsMac ? 0x200 : 0x40;

    public static int O_EXCL => IsMac ? 0x800 : 0x80;

    public static int O_APPEND => IsMac ? 0x8 : 0x400;

    public static int O_NONBLOCK => IsMac ? 0x4 : 0x800;

    public static int O_CLOEXEC => IsMac ? 0x1000000 : 0x80000;

    public static int O_NOFOLLOW => IsMac ? 0x100 : IsArm ? 0x8000 : 0x20000;

    public static int O_DIRECTORY => IsMac ? 0x100000 : IsArm ? 0x4000 : 0x10000;

    /// <summary>The "folder" that makes a call take its path as it stands, from the working folder.</summary>
    public static int AT_FDCWD => IsMac ? -2 : -100;

    public static int AT_SYMLINK_NOFOLLOW => IsMac ? 0x20 : 0x100;

    private static bool IsMac => OperatingSystem.IsMacOS();

    private static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;
}
