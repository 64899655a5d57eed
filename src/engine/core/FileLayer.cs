using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dudedu.Engine;

/// <summary>The few things that the saves ask of a disk, so that a test can stand in for one that loses its power.</summary>
public interface IFileLayer
{
    /// <summary>Whether it waits for the disk to keep what it writes; only then are the saves written on a worker.</summary>
    bool Flushes { get; }

    /// <summary>The whole file, or null when there is none.</summary>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnfitFileException">It is no regular file, or over <see cref="DiskFiles.LargestFile"/> bytes.</exception>
    byte[]? ReadOrNull(string path);

    /// <summary>
    /// Reads the file that the path leads to through any links, as <see cref="ReadOrNull"/> reads a file: a player may have
    /// made a save a link to a file kept elsewhere.
    /// </summary>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnfitFileException">What the path leads to is no regular file of a sensible size, or the links go
    /// round in a loop.</exception>
    byte[]? ReadFollowingLinks(string path);

    /// <summary>Makes or replaces the file with the content, which a power cut may take until it is flushed.</summary>
    void Write(string path, ReadOnlySpan<byte> content);

    /// <summary>Returns once the content written to the file has reached the disk.</summary>
    /// <exception cref="IOException">The disk did not keep it. What it holds of the file is then worth nothing, and a flush
    /// again may well say it is kept: the file is written anew from the content, or not used.</exception>
    void Flush(string path);

    /// <summary>
    /// Puts the file in the other one's place in a single step; it may also be a folder, a link or a pipe. A rename that
    /// the disk cannot do in one step, as across two disks, fails: it is never done as a copy.
    /// </summary>
    void Rename(string from, string to);

    /// <summary>Removes the file; nothing happens when there is none.</summary>
    void Remove(string path);

    /// <summary>Returns once the names made, renamed and removed in the folder have reached the disk.</summary>
    void FlushFolder(string folder);
}

/// <summary>The real disk.</summary>
public sealed partial class DiskFiles : IFileLayer
{
    /// <summary>The largest file that the saves read, far above any save, which is some kilobytes.</summary>
    public const int LargestFile = 16 * 1024 * 1024;

    private const int NoSuchFile = 2;
    private const int Interrupted = 4;
    private const int NoDeviceOrAddress = 6;
    private const int PermissionDenied = 13;
    private const int NotAFolder = 20;
    private const int IsAFolder = 21;
    private const int LinuxTooManyLinks = 40;
    private const int MacTooManyLinks = 62;
    private const int InvalidArgument = 22;
    private const int NotSupported = 95;
    private const int MacNotSupported = 45;
    private const int MacOperationNotSupported = 102;
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int ReplaceExisting = 1;
    private const int LinuxNonBlocking = 0x800;
    private const int MacNonBlocking = 0x4;
    private const int LinuxCreate = 0x40;
    private const int MacCreate = 0x200;
    private const int LinuxNoFollow = 0x20000;
    private const int LinuxArmNoFollow = 0x8000;
    private const int MacNoFollow = 0x100;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int NewFileMode = 0b110_110_110;
    private const int MacNewFileMode = 0b110_100_100;
    private const int SharedLockWithoutWaiting = 1 | 4;
    private const int LinuxWouldWait = 11;
    private const int MacWouldWait = 35;
    private const int KindMask = 0xF000;
    private const int RegularKind = 0x8000;
    private const int EmptyPath = 0x1000;
    private const uint StatxKind = 0x1;
    private const uint StatxNames = 0x4;


    private readonly bool _flushes;
    private readonly SystemCalls _calls;

    private DiskFiles(bool flushes) => (_flushes, _calls) = (flushes, SystemCalls.Real);

    /// <summary>The real disk whose system calls a test answers, as a disk that fails or is interrupted would.</summary>
    internal DiskFiles(SystemCalls calls) => (_flushes, _calls) = (true, calls);

    public static DiskFiles Instance { get; } = new(flushes: true);

    /// <summary>
    /// The real disk, asked to flush nothing: what is written still outlives the process, but perhaps not a power cut. For
    /// hosts that play far faster than real time and keep nothing.
    /// </summary>
    public static DiskFiles WithoutFlushes { get; } = new(flushes: false);

    public bool Flushes => _flushes;

    /// <remarks>
    /// The journal's own files are only ever regular files. A link, which may name a device or itself, and a folder are
    /// turned away; a named pipe, which would keep the start waiting for a writer, is opened without waiting and turned away
    /// because it cannot be sought. A file is read only as far as its size was, so that the read always ends.
    /// </remarks>
    public byte[]? ReadOrNull(string path) => ReadRegular(_calls, path, followLinks: false);

    /// <remarks>The system follows the links, as it does for any other read.</remarks>
    public byte[]? ReadFollowingLinks(string path) => ReadRegular(_calls, path, followLinks: true);

    /// <summary>Throws unless the path names a regular file that can be opened without waiting, or nothing.</summary>
    /// <exception cref="UnfitFileException">Says what the path names instead, in a few words.</exception>
    public static void ExpectRegularOrNone(string path) => OpenRegular(SystemCalls.Real, path, followLinks: false)?.Dispose();

    /// <remarks>
    /// Whatever stands at the name is written only if it is a regular file of that one name: a link is not followed, a named
    /// pipe is not waited for, and a folder, a pipe, a device or a second name of another file is turned away with
    /// <see cref="UnfitFileException"/> before anything of it changes, so that the writer can move it aside. Only then is the
    /// file cut to nothing and written.
    /// </remarks>
    public void Write(string path, ReadOnlySpan<byte> content)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(path))
            {
                throw new UnfitFileException($"{path} is a folder");
            }

            if (new FileInfo(path).LinkTarget is not null)
            {
                throw new UnfitFileException($"{path} is a link, which the saves never are");
            }

            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(content);
            return;
        }

        var handle = OpenToWrite(path, OperatingSystem.IsMacOS() ? MacCreate : LinuxCreate, "write");
        using var file = new SafeFileHandle(handle, ownsHandle: true);
        ExpectOnlyName(handle, path);

        // The system cuts only a regular file: a pipe or a device that was there is turned away untouched.
        if (Retried(() => _calls.Truncate(handle, out var failed) == 0 ? 0 : failed) is var truncateError && truncateError != 0)
        {
            throw truncateError == InvalidArgument
                ? new UnfitFileException($"{path} is not a regular file")
                : Failed($"Cannot write {path}", truncateError);
        }

        // macOS on ARM reads the mode of a new file where a call from here cannot pass it, so the file is given its mode now.
        if (OperatingSystem.IsMacOS())
        {
            _ = ChangeMode(handle, MacNewFileMode);
        }

        RandomAccess.Write(file, content, fileOffset: 0);
    }

    /// <remarks>
    /// This runtime's own flushes return as if all were well when the system's flush fails, as fsync does with EIO, so the
    /// system is asked itself and its answer checked: fsync on Linux and macOS, FlushFileBuffers on Windows. The file is opened
    /// anew for it; the system reports a failed write-back of the file to the next flush of any handle of it. A call that a
    /// signal interrupts is made again, as the system asks. It is opened as <see cref="Write"/> opens it, so that nothing put at
    /// the name since, a pipe, a link or a second name of another file, holds the flush up or is flushed in the file's place.
    /// </remarks>
    public void Flush(string path)
    {
        if (!_flushes)
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            if (new FileInfo(path).LinkTarget is not null)
            {
                throw new UnfitFileException($"{path} is a link, which the saves never are");
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            if (!FlushFileBuffers(stream.SafeFileHandle))
            {
                throw Failed($"Cannot flush {path}", Marshal.GetLastPInvokeError());
            }

            return;
        }

        var handle = OpenToWrite(path, create: 0, "flush");
        try
        {
            ExpectOnlyName(handle, path);
            if (Retried(() => _calls.Fsync(handle, out var error) == 0 ? 0 : error) is var failed && failed != 0)
            {
                throw Failed($"Cannot flush {path}", failed);
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    /// <remarks>
    /// The system's own rename, rename on Linux and macOS and MoveFileEx without leave to copy on Windows: this runtime's
    /// moves copy a file that cannot be renamed, as across two disks, over the old one without flushing it.
    /// </remarks>
    public void Rename(string from, string to)
    {
        var error = OperatingSystem.IsWindows()
            ? MoveFileEx(from, to, ReplaceExisting) ? 0 : Marshal.GetLastPInvokeError()
            : Retried(() => _calls.Rename(from, to, out var failed) == 0 ? 0 : failed);
        if (error != 0)
        {
            throw Failed($"Cannot rename {from} to {Path.GetFileName(to)}", error);
        }
    }

    public void Remove(string path) => File.Delete(path);

    /// <remarks>
    /// Windows keeps a folder's names in the file system's own journal and gives no way to flush them, so there it does
    /// nothing. Elsewhere a file system that cannot flush a folder says so, and is taken at its word.
    /// </remarks>
    public void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || !_flushes)
        {
            return;
        }

        var handle = OpenOrThrow(_calls, folder, ReadOnly, 0, error => Failed($"Cannot open the folder {folder} to flush it", error));
        try
        {
            var error = Retried(() => _calls.Fsync(handle, out var failed) == 0 ? 0 : failed);
            if (error != 0 && !CannotFlushFolders(error))
            {
                throw Failed($"Cannot flush the folder {folder}", error);
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static int NonBlocking => OperatingSystem.IsMacOS() ? MacNonBlocking : LinuxNonBlocking;

    private static int TooManyLinks => OperatingSystem.IsMacOS() ? MacTooManyLinks : LinuxTooManyLinks;

    // Linux says "not supported" with one number, macOS with either of two others.
    private static bool CannotFlushFolders(int error) =>
        error is InvalidArgument ||
        (OperatingSystem.IsMacOS() ? error is MacNotSupported or MacOperationNotSupported : error is NotSupported);

    /// <summary>Makes a call again for as long as a signal interrupts it; its error, or 0.</summary>
    private static int Retried(Func<int> call)
    {
        int error;
        while ((error = call()) == Interrupted)
        {
        }

        return error;
    }

    private static int OpenOrThrow(SystemCalls calls, string path, int flags, int mode, Func<int, Exception> failure)
    {
        var handle = -1;
        var error = Retried(() => (handle = calls.Open(path, flags, mode, out var failed)) >= 0 ? 0 : failed);
        return error == 0 ? handle : throw failure(error);
    }

    /// <summary>
    /// Opens a file to write without following a link at its name or waiting for a pipe's reader; a folder, a pipe without a
    /// reader and a link are turned away with <see cref="UnfitFileException"/>.
    /// </summary>
    private int OpenToWrite(string path, int create, string purpose)
    {
        var flags = WriteOnly | NonBlocking | create | (OperatingSystem.IsMacOS()
            ? MacNoFollow | MacCloseOnExec
            : LinuxCloseOnExec |
                (RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? LinuxArmNoFollow : LinuxNoFollow));
        return OpenOrThrow(_calls, path, flags, create == 0 ? 0 : NewFileMode, error => error switch
        {
            IsAFolder => new UnfitFileException($"{path} is a folder"),
            NoDeviceOrAddress => new UnfitFileException($"{path} is not a regular file"),
            _ when error == TooManyLinks => new UnfitFileException($"{path} is a link, which the saves never are"),
            PermissionDenied => new UnauthorizedAccessException($"Access to {path} is denied"),
            _ => Failed($"Cannot open {path} to {purpose} it", error),
        });
    }

    /// <summary>
    /// Throws unless the open file is a regular file that no other name leads to: a second name made for another file, a save
    /// say, would have that file written over. Where the system cannot be asked, as on a platform whose answer has a form not
    /// known here, the write goes on as ever.
    /// </summary>
    private static void ExpectOnlyName(int handle, string path)
    {
        if (Describe(handle) is not var (isRegular, names))
        {
            return;
        }

        if (!isRegular)
        {
            throw new UnfitFileException($"{path} is not a regular file");
        }

        if (names != 1)
        {
            throw new UnfitFileException($"{path} is one of {names} names of one file, which the saves never write through");
        }
    }

    // The kind of an open file and how many names lead to it, from statx on Linux, whose answer has one form on every
    // processor, and from fstat on macOS on ARM; null where neither can be asked. The runtime's own answer leaves the names out.
    private static (bool IsRegular, uint Names)? Describe(int handle)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                const uint kindAndNames = StatxKind | StatxNames;
                return StatusX(handle, "", EmptyPath, kindAndNames, out var status) == 0 && (status.Mask & kindAndNames) == kindAndNames
                    ? ((status.Mode & KindMask) == RegularKind, status.Names)
                    : null;
            }

            if (OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture is Architecture.Arm64)
            {
                return MacStatus(handle, out var status) == 0 ? ((status.Mode & KindMask) == RegularKind, status.Names) : null;
            }
        }
        catch (EntryPointNotFoundException)
        {
        }

        return null;
    }

    private static byte[]? ReadRegular(SystemCalls calls, string path, bool followLinks)
    {
        using var stream = OpenRegular(calls, path, followLinks);
        if (stream is null)
        {
            return null;
        }

        // A file that a program holds for itself, as this runtime marks such a file, is refused as the runtime's own reads refuse
        // it, so that the reader may try again.
        if (!OperatingSystem.IsWindows() && Flock(stream.SafeFileHandle, SharedLockWithoutWaiting) != 0 &&
            Marshal.GetLastPInvokeError() == (OperatingSystem.IsMacOS() ? MacWouldWait : LinuxWouldWait))
        {
            throw new IOException($"{path} is in use by another program", Marshal.GetLastPInvokeError());
        }

        var content = new byte[stream.Length];
        return content[..stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false)];
    }

    // Only a file that is not there is missing: a file that cannot be reached for another reason is one that cannot be read,
    // which its reader must not take for a missing one and write anew. A path through something that is no folder names
    // nothing either. Its kind and size are those of the file opened.
    private static FileStream? OpenRegular(SystemCalls calls, string path, bool followLinks)
    {
        if (!followLinks && new FileInfo(path).LinkTarget is not null)
        {
            throw new UnfitFileException($"{path} is a link, which the saves never are");
        }

        if (Directory.Exists(path))
        {
            throw new UnfitFileException($"{path} is a folder");
        }

        FileStream stream;
        if (OperatingSystem.IsWindows())
        {
            try
            {
                stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
        }
        else
        {
            var handle = -1;
            var error = Retried(() => (handle = calls.Open(path, ReadOnly | NonBlocking, 0, out var failed)) >= 0 ? 0 : failed);
            if (error != 0)
            {
                return error switch
                {
                    NoSuchFile or NotAFolder => null,
                    PermissionDenied => throw new UnauthorizedAccessException($"Access to {path} is denied"),
                    _ when error == TooManyLinks => throw new UnfitFileException($"{path} is a link that goes round in a loop"),
                    _ => throw Failed($"Cannot open {path}", error),
                };
            }

            stream = new FileStream(new SafeFileHandle(handle, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        }

        var problem = !stream.CanSeek || !IsRegular(calls, stream.SafeFileHandle) ? "not a regular file"
            : stream.Length > LargestFile ? $"larger than {LargestFile / (1024 * 1024)} MB"
            : null;
        if (problem is not null)
        {
            stream.Dispose();
            throw new UnfitFileException($"{path} is {problem}");
        }

        return stream;
    }

    // A device, such as /dev/zero, can be sought and has the size 0, so it would read as an empty save: the system is asked
    // what kind of file it is, through the runtime's own native library, which gives the answer in one form on every Unix.
    // On Windows a name in a folder leads to no device. A file open for reading whose kind cannot be told, as on a runtime
    // whose library lacks the call, is read as ever.
    private static bool IsRegular(SystemCalls calls, SafeFileHandle handle)
    {
        try
        {
            return OperatingSystem.IsWindows() || calls.FileKind(handle, out var kind) != 0 || kind == RegularKind;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat")]
    private static partial int FileStatus(SafeFileHandle handle, out Status status);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static partial int Truncate(int handle, long length);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatusX(int handle, string path, int flags, uint wanted, out LinuxStatus status);

    [LibraryImport("libc", EntryPoint = "fstat")]
    private static partial int MacStatus(int handle, out MacFileStatus status);

    [LibraryImport("libc", EntryPoint = "fchmod", SetLastError = true)]
    private static partial int ChangeMode(int handle, int mode);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameFile(string from, string to);

    [LibraryImport("kernel32.dll", EntryPoint = "MoveFileExW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string from, string to, int flags);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FlushFileBuffers(SafeFileHandle handle);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle handle, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);

    /// <summary>The system's text after ours, and its number where the runtime keeps it, for a caller to tell the cause by.</summary>
    private static IOException Failed(string what, int error) => new($"{what}: {Marshal.GetPInvokeErrorMessage(error)}", error);

    /// <summary>
    /// Whether the path names the very file that the handle holds open, rather than one made in its place since the file was
    /// removed. Where the system cannot tell, whether anything is there at all.
    /// </summary>
    public static bool NamesFileHeld(SafeFileHandle handle, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // A file held without leave to delete it cannot be removed or replaced there.
            return File.Exists(path);
        }

        try
        {
            return FileStatus(handle, out var held) == 0 && PathStatus(path, out var named) == 0
                ? (held.Device, held.Node) == (named.Device, named.Node)
                : File.Exists(path);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return File.Exists(path);
        }
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PathStatus(string path, out Status status);

    /// <summary>
    /// What the runtime's native library says of a file, of which only the kind, the device and the node are read; room is
    /// left for the rest.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public int Flags;
        public int Mode;
        public uint Owner;
        public uint Group;
        public long Size;
        public long Accessed;
        public long AccessedNanoseconds;
        public long Modified;
        public long ModifiedNanoseconds;
        public long Changed;
        public long ChangedNanoseconds;
        public long Born;
        public long BornNanoseconds;
        public long Device;
        public long SpecialDevice;
        public long Node;
    }

    /// <summary>The start of what statx says of a file, the same on every processor.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct LinuxStatus
    {
        public uint Mask;
        public uint BlockSize;
        public ulong Attributes;
        public uint Names;
        public uint User;
        public uint Group;
        public ushort Mode;
    }

    /// <summary>The start of what fstat says of a file on macOS on ARM.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct MacFileStatus
    {
        public int Device;
        public ushort Mode;
        public ushort Names;
    }

    /// <summary>
    /// The system's calls that the disk makes on Linux and macOS, each giving the system's error when it fails; a test
    /// answers some of them as a failing or interrupted disk would.
    /// </summary>
    internal class SystemCalls
    {
        public static SystemCalls Real { get; } = new();

        /// <param name="mode">The mode of a file that it makes.</param>
        public virtual int Open(string path, int flags, int mode, out int error) => Answer(DiskFiles.Open(path, flags, mode), out error);

        public virtual int Fsync(int handle, out int error) => Answer(DiskFiles.Fsync(handle), out error);

        /// <summary>Cuts the file to nothing.</summary>
        public virtual int Truncate(int handle, out int error) => Answer(DiskFiles.Truncate(handle, 0), out error);

        public virtual int Rename(string from, string to, out int error) => Answer(RenameFile(from, to), out error);

        /// <summary>The kind of the file open, in the bits of a file's mode that tell it; 0 when it is told.</summary>
        public virtual int FileKind(SafeFileHandle handle, out int kind)
        {
            var result = FileStatus(handle, out var status);
            kind = status.Mode & KindMask;
            return result;
        }

        private static int Answer(int result, out int error)
        {
            error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            return result;
        }
    }
}

/// <summary>A path that names what the saves never write: a link, a folder, a pipe, a file too large.</summary>
public sealed class UnfitFileException(string message) : IOException(message);
