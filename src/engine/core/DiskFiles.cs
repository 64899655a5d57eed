using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using static Dudedu.Engine.Libc;

namespace Dudedu.Engine;

/// <summary>The real disk.</summary>
public sealed partial class DiskFiles : IFileLayer
{
    /// <summary>The largest file that the saves read, far above any save, which is some kilobytes.</summary>
    public const int LargestFile = 16 * 1024 * 1024;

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
    /// The journal's own files are only ever regular files. A link, which may name a device or itself, is not followed but
    /// turned away, and so is a folder; a named pipe, which would keep the start waiting for a writer, is opened without
    /// waiting and turned away. What the file is, is asked of the file opened, never of the name before it is opened. A file
    /// is read only as far as its size was, so that the read always ends.
    /// </remarks>
    public byte[]? ReadOrNull(string path) => ReadRegular(_calls, path, followLinks: false);

    /// <remarks>The system follows the links, as it does for any other read, and the file that they led to is judged.</remarks>
    public byte[]? ReadFollowingLinks(string path) => ReadRegular(_calls, path, followLinks: true);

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

        var handle = OpenToWrite(path, O_CREAT, "write");
        using var file = new SafeFileHandle(handle, ownsHandle: true);
        ExpectOnlyName(handle, path);

        // The system cuts only a regular file: a pipe or a device that was there is turned away untouched.
        if (Retried(() => _calls.Truncate(handle, out var failed) == 0 ? 0 : failed) is var truncateError && truncateError != 0)
        {
            throw truncateError == EINVAL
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
            _ = Libc.Close(handle);
        }
    }

    /// <remarks>
    /// The system's own rename, rename on Linux and macOS and MoveFileEx without leave to copy on Windows: this runtime's
    /// moves copy a file that cannot be renamed, as across two disks, over the old one without flushing it.
    /// </remarks>
    public void Rename(string from, string to)
    {
        var error = OperatingSystem.IsWindows()
            ? MoveFileEx(from, to, MOVEFILE_REPLACE_EXISTING) ? 0 : Marshal.GetLastPInvokeError()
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

        var handle = OpenOrThrow(_calls, folder, O_RDONLY, 0, error => Failed($"Cannot open the folder {folder} to flush it", error));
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
            _ = Libc.Close(handle);
        }
    }

    // Linux says "not supported" with one number, macOS with either of two others.
    private static bool CannotFlushFolders(int error) =>
        error is EINVAL ||
        (OperatingSystem.IsMacOS() ? error is MacENOTSUP or MacEOPNOTSUPP : error is LinuxEOPNOTSUPP);

    /// <summary>Makes a call again for as long as a signal interrupts it; its error, or 0.</summary>
    private static int Retried(Func<int> call)
    {
        int error;
        while ((error = call()) == EINTR)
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
        var flags = O_WRONLY | O_NONBLOCK | O_CLOEXEC | O_NOFOLLOW | create;
        return OpenOrThrow(_calls, path, flags, create == 0 ? 0 : NewFileMode, error => error switch
        {
            EISDIR => new UnfitFileException($"{path} is a folder"),
            ENXIO => new UnfitFileException($"{path} is not a regular file"),
            _ when error == ELOOP => new UnfitFileException($"{path} is a link, which the saves never are"),
            EACCES => new UnauthorizedAccessException($"Access to {path} is denied"),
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
        if (Describe(handle) is not var (isRegular, linkCount))
        {
            return;
        }

        if (!isRegular)
        {
            throw new UnfitFileException($"{path} is not a regular file");
        }

        if (linkCount != 1)
        {
            throw new UnfitFileException($"{path} is one of {linkCount} names of one file, which the saves never write through");
        }
    }

    /// <summary>How many names lead to the open file; null where the system cannot be asked.</summary>
    public static uint? NameCount(SafeFileHandle file) => Describe((int)file.DangerousGetHandle())?.LinkCount;

    // The kind of an open file and how many names lead to it, from statx on Linux, whose answer has one form on every
    // processor, and from fstat on macOS on ARM; null where neither can be asked. The runtime's own answer leaves the names out.
    private static (bool IsRegular, uint LinkCount)? Describe(int handle)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                const uint typeAndLinkCount = STATX_TYPE | STATX_NLINK;
                return StatusX(handle, "", AT_EMPTY_PATH, typeAndLinkCount, out var status) == 0 && (status.Mask & typeAndLinkCount) == typeAndLinkCount
                    ? ((status.Mode & S_IFMT) == S_IFREG, status.LinkCount)
                    : null;
            }

            if (OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture is Architecture.Arm64)
            {
                return MacStatus(handle, out var status) == 0 ? ((status.Mode & S_IFMT) == S_IFREG, status.LinkCount) : null;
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
        if (!OperatingSystem.IsWindows() && Libc.Flock(stream.SafeFileHandle, LOCK_SH | LOCK_NB) != 0 &&
            Marshal.GetLastPInvokeError() == EWOULDBLOCK)
        {
            throw new IOException($"{path} is in use by another program", Marshal.GetLastPInvokeError());
        }

        var content = new byte[stream.Length];
        return content[..stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false)];
    }

    // Only a file that is not there is missing: a file that cannot be reached for another reason is one that cannot be read,
    // which its reader must not take for a missing one and write anew. A path through something that is no folder names
    // nothing either. Its kind and size are those of the file opened, asked of the open file itself, so that nothing put at
    // the name between a look and the open, such as a link, is read in its place.
    private static FileStream? OpenRegular(SystemCalls calls, string path, bool followLinks)
    {
        FileStream stream;
        if (OperatingSystem.IsWindows())
        {
            if (!followLinks && new FileInfo(path).LinkTarget is not null)
            {
                throw new UnfitFileException($"{path} is a link, which the saves never are");
            }

            if (Directory.Exists(path))
            {
                throw new UnfitFileException($"{path} is a folder");
            }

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
            var flags = O_RDONLY | O_NONBLOCK | O_CLOEXEC | (followLinks ? 0 : O_NOFOLLOW);
            var handle = -1;
            var error = Retried(() => (handle = calls.Open(path, flags, 0, out var failed)) >= 0 ? 0 : failed);
            if (error != 0)
            {
                return error switch
                {
                    ENOENT or ENOTDIR => null,
                    EACCES => throw new UnauthorizedAccessException($"Access to {path} is denied"),
                    _ when error == ELOOP => throw new UnfitFileException(followLinks
                        ? $"{path} is a link that goes round in a loop"
                        : $"{path} is a link, which the saves never are"),
                    _ => throw Failed($"Cannot open {path}", error),
                };
            }

            var file = new SafeFileHandle(handle, ownsHandle: true);
            if (KindOf(calls, file) is { } kind and not S_IFREG)
            {
                file.Dispose();
                throw new UnfitFileException(kind == S_IFDIR ? $"{path} is a folder" : $"{path} is not a regular file");
            }

            stream = new FileStream(file, FileAccess.Read, bufferSize: 0);
        }

        var problem = !stream.CanSeek ? "not a regular file"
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
    // A file open for reading whose kind cannot be told, as on a runtime whose library lacks the call, gives null, and is
    // read as ever unless it cannot be sought.
    private static int? KindOf(SystemCalls calls, SafeFileHandle handle)
    {
        try
        {
            return calls.FileKind(handle, out var kind) == 0 ? kind : null;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <remarks>
    /// The system's lstat on Linux and macOS. On Windows, whose runtime tells nothing of a failure here, what it can tell.
    /// </remarks>
    public Standing WhatStands(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileInfo(path).LinkTarget is not null ? Standing.Link
                : Directory.Exists(path) ? Standing.Folder
                : File.Exists(path) ? Standing.File
                : Standing.Nothing;
        }

        var kind = 0;
        var error = Retried(() => _calls.LinkKind(path, out kind, out var failed) == 0 ? 0 : failed);
        return error switch
        {
            0 => kind switch
            {
                S_IFREG => Standing.File,
                S_IFDIR => Standing.Folder,
                S_IFLNK => Standing.Link,
                _ => Standing.Other,
            },
            ENOENT or ENOTDIR => Standing.Nothing,
            EACCES => throw new UnauthorizedAccessException($"Access to {path} is denied"),
            _ => throw Failed($"Cannot look at {path}", error),
        };
    }

    /// <remarks>
    /// The runtime's read of a link on Linux and macOS gives none however it fails; what stands at the name then tells a
    /// name that holds no link from a disk that cannot say, as <see cref="WhatStands"/> says.
    /// </remarks>
    public string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget
                ?? (OperatingSystem.IsWindows() || WhatStands(path) is not Standing.Link ? null
                : throw new IOException($"Cannot read the link at {path}"));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <remarks>The runtime's own listings, which tell a link to a folder by where it leads.</remarks>
    public IReadOnlyList<string> List(string folder, string pattern, Listing kinds = Listing.Everything)
    {
        try
        {
            return kinds switch
            {
                Listing.Files => [.. Directory.EnumerateFiles(folder, pattern)],
                Listing.Folders => [.. Directory.EnumerateDirectories(folder, pattern)],
                _ => [.. Directory.EnumerateFileSystemEntries(folder, pattern)],
            };
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
    }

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
}
