using System.IO.Enumeration;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using static Dudedu.Engine.Libc;

namespace Dudedu.Engine;

/// <summary>
/// The real disk, or the real disk held to one folder of saves by what the folder is, as a database holds its file.
/// </summary>
/// <remarks>
/// On Linux and macOS a disk <see cref="Hold">held to a folder</see> keeps a handle of the folder, taken when the game takes
/// it, and makes every call of the folder's files relative to that handle (openat, renameat, unlinkat, statx or fstatat,
/// readlinkat, a listing of a handle opened from it, and fsync of the handle itself), so that it reads and writes the folder
/// that it took wherever it is moved, and never one that is put at its name since; a path outside the folder is refused. A
/// folder that is removed while it is held takes no new file, and every write in it fails. On Windows the folder is held by
/// its path: the lock file that the game holds open without leave to delete it keeps the folder from being moved or removed,
/// and so from being replaced, while it is open.
/// </remarks>
public sealed partial class DiskFiles : IFileLayer, IDisposable
{
    /// <summary>The largest file that the saves read, far above any save, which is some kilobytes.</summary>
    public const int LargestFile = 16 * 1024 * 1024;

    private readonly bool _flushes;
    private readonly SystemCalls _calls;

    /// <summary>The handle of the folder held; null for the disk at large, and on Windows.</summary>
    private readonly SafeFileHandle? _folder;

    /// <summary>The full path that the folder held had when it was taken; null for the disk at large.</summary>
    private readonly string? _folderPath;

    private DiskFiles(bool flushes) => (_flushes, _calls) = (flushes, SystemCalls.Real);

    /// <summary>The real disk whose system calls a test answers, as a disk that fails or is interrupted would.</summary>
    internal DiskFiles(SystemCalls calls) => (_flushes, _calls) = (true, calls);

    private DiskFiles(DiskFiles disk, SafeFileHandle? folder, string folderPath) =>
        (_flushes, _calls, _folder, _folderPath) = (disk._flushes, disk._calls, folder, folderPath);

    public static DiskFiles Instance { get; } = new(flushes: true);

    /// <summary>
    /// The real disk, asked to flush nothing: what is written still outlives the process, but perhaps not a power cut. For
    /// hosts that play far faster than real time and keep nothing.
    /// </summary>
    public static DiskFiles WithoutFlushes { get; } = new(flushes: false);

    public bool Flushes => _flushes;

    /// <summary>The path that the folder held had when it was taken; null for the disk at large.</summary>
    public string? FolderPath => _folderPath;

    /// <summary>
    /// This disk held to the folder, which is taken now by what it is: a link at its name is followed once, now. Its calls
    /// take only paths in that folder, by the path that it has now. Disposing it lets go of the folder.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be opened.</exception>
    public DiskFiles Hold(string folder)
    {
        var fullPath = Path.GetFullPath(folder);
        if (OperatingSystem.IsWindows())
        {
            return new DiskFiles(this, null, fullPath);
        }

        // Closed when another program is started from the game, as a browser for a link, which would otherwise share the
        // handle, and the folder's lock with it, after the game has closed.
        var handle = Opened(AT_FDCWD, fullPath, O_RDONLY | O_DIRECTORY | O_CLOEXEC, 0, out var error);
        return handle >= 0
            ? new DiskFiles(this, new SafeFileHandle(handle, ownsHandle: true), fullPath)
            : throw Failed($"Cannot open the folder {fullPath}", fullPath, error);
    }

    /// <summary>Lets go of the folder held; every call after it is refused.</summary>
    public void Dispose() => _folder?.Dispose();

    /// <remarks>
    /// The journal's own files are only ever regular files. A link, which may name a device or itself, is not followed but
    /// turned away, and so is a folder; a named pipe, which would keep the start waiting for a writer, is opened without
    /// waiting and turned away. What the file is, is asked of the file opened, never of the name before it is opened. A file
    /// is read only as far as its size was, so that the read always ends.
    /// </remarks>
    public byte[]? ReadOrNull(string path) => ReadRegular(path, followLinks: false);

    /// <remarks>The system follows the links, as it does for any other read, and the file that they led to is judged.</remarks>
    public byte[]? ReadFollowingLinks(string path) => ReadRegular(path, followLinks: true);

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
            InFolder(path);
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
                : Failed($"Cannot write {path}", path, truncateError);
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
            InFolder(path);
            if (new FileInfo(path).LinkTarget is not null)
            {
                throw new UnfitFileException($"{path} is a link, which the saves never are");
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            if (!FlushFileBuffers(stream.SafeFileHandle))
            {
                throw Failed($"Cannot flush {path}", path, Marshal.GetLastPInvokeError());
            }

            return;
        }

        var handle = OpenToWrite(path, create: 0, "flush");
        try
        {
            ExpectOnlyName(handle, path);
            FlushHandle(handle, path);
        }
        finally
        {
            _ = Close(handle);
        }
    }

    /// <remarks>
    /// The system's own rename, renameat on Linux and macOS and MoveFileEx without leave to copy on Windows: this runtime's
    /// moves copy a file that cannot be renamed, as across two disks, over the old one without flushing it.
    /// </remarks>
    public void Rename(string from, string to)
    {
        int error;
        if (OperatingSystem.IsWindows())
        {
            InFolder(from);
            InFolder(to);
            error = MoveFileEx(from, to, MOVEFILE_REPLACE_EXISTING) ? 0 : Marshal.GetLastPInvokeError();
        }
        else
        {
            var toName = _folder is null ? to : NameIn(to);
            error = In(from, (folder, name) => Retried(() => _calls.Rename(folder, name, toName, out var failed) == 0 ? 0 : failed));
        }

        if (error != 0)
        {
            throw Failed($"Cannot rename {from} to {Path.GetFileName(to)}", from, error);
        }
    }

    /// <remarks>A folder at the name is not removed, but refused.</remarks>
    public void Remove(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            InFolder(path);
            File.Delete(path);
            return;
        }

        var error = In(path, (folder, name) => Retried(() => _calls.Remove(folder, name, out var failed) == 0 ? 0 : failed));
        if (error is not (0 or ENOENT or ENOTDIR))
        {
            throw Failed($"Cannot remove {path}", path, error);
        }
    }

    /// <remarks>
    /// Windows keeps a folder's names in the file system's own journal and gives no way to flush them, so there it does
    /// nothing. Elsewhere a file system that cannot flush a folder says so, and is taken at its word. The folder held is
    /// flushed through its own handle.
    /// </remarks>
    public void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || !_flushes)
        {
            return;
        }

        In(folder, (held, name) =>
        {
            var opened = name == "." && _folder is not null;
            var error = 0;
            var handle = opened ? held : Opened(held, name, O_RDONLY | O_DIRECTORY | O_CLOEXEC, 0, out error);
            if (handle < 0)
            {
                throw Failed($"Cannot open the folder {folder} to flush it", folder, error);
            }

            try
            {
                var failed = Retried(() => _calls.Fsync(handle, out var failure) == 0 ? 0 : failure);
                if (failed != 0 && !CannotFlushFolders(failed))
                {
                    throw Failed($"Cannot flush the folder {folder}", folder, failed);
                }
            }
            finally
            {
                if (!opened)
                {
                    _ = Close(handle);
                }
            }

            return 0;
        });
    }

    // Linux says "not supported" with one number, macOS with either of two others.
    private static bool CannotFlushFolders(int error) =>
        error is EINVAL ||
        (OperatingSystem.IsMacOS() ? error is MacENOTSUP or MacEOPNOTSUPP : error is LinuxEOPNOTSUPP);

    /// <remarks>
    /// The system's statx on Linux and fstatat on macOS, a link not followed. On Windows, whose runtime tells nothing of a
    /// failure here, what it can tell.
    /// </remarks>
    public Standing WhatStands(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            InFolder(path);
            return new FileInfo(path).LinkTarget is not null ? Standing.Link
                : Directory.Exists(path) ? Standing.Folder
                : File.Exists(path) ? Standing.File
                : Standing.Nothing;
        }

        return Look(path, followLinks: false) switch
        {
            null => Standing.Nothing,
            { IsRegular: true } => Standing.File,
            { IsFolder: true } => Standing.Folder,
            { IsLink: true } => Standing.Link,
            _ => Standing.Other,
        };
    }

    /// <remarks>
    /// The system's readlinkat on Linux and macOS, whose answer tells a name that holds no link from a disk that cannot say.
    /// </remarks>
    public string? LinkTarget(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            InFolder(path);
            try
            {
                return new FileInfo(path).LinkTarget;
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
        }

        var buffer = new byte[4096];
        var length = 0;
        var failed = In(path, (folder, name) =>
            Retried(() => (length = _calls.ReadLink(folder, name, buffer, out var error)) >= 0 ? 0 : error));
        return failed switch
        {
            0 => Encoding.UTF8.GetString(buffer, 0, length),
            EINVAL or ENOENT or ENOTDIR => null,
            _ => throw Failed($"Cannot read the link at {path}", path, failed),
        };
    }

    /// <remarks>
    /// On Linux and macOS the folder is opened anew from the held one and listed through that handle; a link is judged by where
    /// it leads only when the kinds are asked for. On Windows, the runtime's own listings.
    /// </remarks>
    public IReadOnlyList<string> List(string folder, string pattern, Listing kinds = Listing.Everything)
    {
        if (OperatingSystem.IsWindows())
        {
            InFolder(folder);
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

        return In(folder, (held, name) =>
        {
            var handle = Opened(held, name, O_RDONLY | O_DIRECTORY | O_CLOEXEC, 0, out var error);
            if (handle < 0)
            {
                return error is ENOENT ? [] : throw Failed($"Cannot list the folder {folder}", folder, error);
            }

            return Listed(handle, folder, pattern, kinds);
        });
    }

    /// <summary>The names of the folder open, which this closes, that match the pattern and are of the kinds asked.</summary>
    private List<string> Listed(int handle, string folder, string pattern, Listing kinds)
    {
        var listing = OpenListing(handle);
        if (listing == 0)
        {
            var error = Marshal.GetLastPInvokeError();
            _ = Close(handle);
            throw Failed($"Cannot list the folder {folder}", folder, error);
        }

        const int folderKind = 4, linkKind = 10, unknownKind = 0;
        var found = new List<string>();
        try
        {
            for (int answer; (answer = NextName(listing, out var entry)) != -1;)
            {
                if (answer != 0)
                {
                    throw Failed($"Cannot list the folder {folder}", folder, answer);
                }

                var name = entry.NameLength >= 0 ? Marshal.PtrToStringUTF8(entry.Name, entry.NameLength) : Marshal.PtrToStringUTF8(entry.Name);
                if (name is null or "." or ".." || !FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: OperatingSystem.IsMacOS()))
                {
                    continue;
                }

                if (kinds is not Listing.Everything)
                {
                    var isFolder = entry.Kind == folderKind || (entry.Kind is linkKind or unknownKind &&
                        _calls.Describe(handle, name, followLinks: true, out var facts, out _) == 0 && facts.IsFolder);
                    if (isFolder != (kinds is Listing.Folders))
                    {
                        continue;
                    }
                }

                found.Add(Path.Combine(folder, name));
            }
        }
        finally
        {
            _ = CloseListing(listing);
        }

        return found;
    }

    /// <summary>
    /// Whether the path names the very file that the handle holds open, rather than one made in its place since the file was
    /// removed; a link there is not followed, so it never does.
    /// </summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    public bool NamesFileHeld(SafeFileHandle handle, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // A file held without leave to delete it cannot be removed or replaced there.
            InFolder(path);
            return File.Exists(path);
        }

        return Look(path, followLinks: false) is { } named && FactsOf(handle, path) is var held &&
            (held.Device, held.Node) == (named.Device, named.Node);
    }

    /// <summary>
    /// Whether the folder held stands at the path, a link there followed, rather than another put at its name since it was
    /// moved; on Windows, where nothing can be put at its name while its lock is held, whether a folder is there.
    /// </summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    public bool IsAt(string path)
    {
        if (_folder is null)
        {
            return Directory.Exists(path);
        }

        var named = Facts(AT_FDCWD, path, followLinks: true, path);
        return named is not null && FactsOf(_folder, path) is var held && (held.Device, held.Node) == (named.Value.Device, named.Value.Node);
    }

    /// <summary>Whether the folder held has been removed: no name leads to it any more, and it takes no new file.</summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    public bool IsRemoved => _folder is not null && FactsOf(_folder, _folderPath!).LinkCount == 0;

    /// <summary>
    /// What tells the folder held from every other, whatever its name or where it is moved, as the system numbers it: a copy
    /// of it is another; null for the disk at large, and on Windows.
    /// </summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    public string? FolderIdentity => _folder is null ? null : FactsOf(_folder, _folderPath!) is var held ? $"{held.Device}:{held.Node}" : null;

    /// <summary>Where the folder held is now, where the system tells it (Linux); null where it does not.</summary>
    public string? WhereNow()
    {
        if (_folder is null || !OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return In(_folderPath!, (handle, _) => new FileInfo($"/proc/self/fd/{handle}").LinkTarget);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Takes the system's exclusive lock on the folder held, through its handle, without waiting. No removal or replacement
    /// of a name in the folder lets go of it, as it would of a lock on a file whose name is removed, and the system lets go
    /// of it however the process ends.
    /// </summary>
    /// <param name="cannot">Why the system cannot lock the folder, as on a network disk that locks no folders; null when it
    /// is taken or held elsewhere.</param>
    /// <returns>Whether it is taken; false with <paramref name="cannot"/> null when another process holds it.</returns>
    public bool TryLockFolder(out string? cannot)
    {
        cannot = null;
        if (_folder is null)
        {
            cannot = "the folder is not held by a handle here";
            return false;
        }

        var error = In(_folderPath!, (handle, _) => Retried(() => _calls.Lock(handle, LOCK_EX | LOCK_NB, out var failed) == 0 ? 0 : failed));
        if (error != 0 && error != EWOULDBLOCK)
        {
            cannot = Marshal.GetPInvokeErrorMessage(error);
        }

        return error == 0;
    }

    /// <summary>
    /// Opens the lock file for reading and writing or, where it cannot be written, for reading only, and takes on it the lock
    /// that the runtime takes on a file opened without sharing: an exclusive flock that does not wait, which older builds of the
    /// game, and any other program that asks, find held. With <paramref name="make"/>, it is a new file that this makes, and
    /// nothing that stands at the name is opened. Either way a link at the name is not followed, and only a regular file that no
    /// other name leads to is taken, so that nothing written in the lock is ever written into another file.
    /// </summary>
    /// <exception cref="UnfitFileException">What stands at the name is no regular file of that one name.</exception>
    /// <exception cref="IOException">Something stands at the name where one is to be made (<see cref="IOException.HResult"/>
    /// EEXIST), another process holds the file, or it cannot be opened.</exception>
    public FileStream OpenLock(string path, bool make)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("the lock is opened by the runtime on Windows");
        }

        try
        {
            return OpenLock(path, make, FileAccess.ReadWrite);
        }
        catch (Exception error) when (!make && (error is IOException and not UnfitFileException || error is UnauthorizedAccessException))
        {
            return OpenLock(path, make, FileAccess.Read);
        }
    }

    private FileStream OpenLock(string path, bool make, FileAccess access)
    {
        var flags = (access == FileAccess.ReadWrite ? O_RDWR : O_RDONLY) | O_NOFOLLOW | O_CLOEXEC | O_NONBLOCK |
            (make ? O_CREAT | O_EXCL : 0);
        var handle = In(path, (folder, name) => Opened(folder, name, flags, NewFileMode, out var error) is var opened and >= 0
            ? opened
            : throw OpenFailed(path, error, "open", followLinks: false));
        var file = new SafeFileHandle(handle, ownsHandle: true);
        try
        {
            if (make && OperatingSystem.IsMacOS())
            {
                _ = ChangeMode(handle, MacNewFileMode);
            }

            // A second name made at the lock's name for another file, a save say, would have that file held and written.
            if (_calls.Describe(handle, "", followLinks: false, out var facts, out _) == 0 && facts.LinkCount > 1)
            {
                throw new SharedFileException($"{path} is a second name of another file, which the game never writes as its lock");
            }

            ExpectOnlyName(file, path);

            // As the runtime's own lock, only a lock that another process holds stops the open; a disk that cannot lock is let be.
            var error = Retried(() => _calls.Lock(handle, LOCK_EX | LOCK_NB, out var failed) == 0 ? 0 : failed);
            if (error == EWOULDBLOCK)
            {
                throw new IOException($"The process cannot access the file '{path}' because it is being used by another process.", error);
            }

            return new FileStream(file, access, bufferSize: 0);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Flushes what was written through the handle, and where it is open in the folder held, that folder's names.</summary>
    /// <exception cref="IOException">The disk did not keep it.</exception>
    public void FlushFile(SafeFileHandle held, string path, bool andFolder)
    {
        if (!_flushes || OperatingSystem.IsWindows())
        {
            if (_flushes && !FlushFileBuffers(held))
            {
                throw Failed($"Cannot flush {path}", path, Marshal.GetLastPInvokeError());
            }

            return;
        }

        FlushHandle((int)held.DangerousGetHandle(), path);
        if (andFolder)
        {
            FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
    }

    /// <summary>Throws unless the open file is a regular file that no other name leads to.</summary>
    /// <exception cref="UnfitFileException">It is not.</exception>
    public void ExpectOnlyName(SafeFileHandle held, string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            ExpectOnlyName((int)held.DangerousGetHandle(), path);
        }
    }

    /// <summary>
    /// Opens a file to add text at its end, making it if need be: a regular file of one name, a link at its name not followed.
    /// </summary>
    /// <exception cref="IOException">It cannot be opened, or is no such file.</exception>
    public FileStream OpenToAppend(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            InFolder(path);
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }

        var handle = In(path, (folder, name) =>
            Opened(folder, name, O_WRONLY | O_APPEND | O_CREAT | O_NOFOLLOW | O_NONBLOCK | O_CLOEXEC, NewFileMode, out var error) is var opened and >= 0
                ? opened
                : throw OpenFailed(path, error, "write", followLinks: false));
        var file = new SafeFileHandle(handle, ownsHandle: true);
        try
        {
            ExpectOnlyName(handle, path);
            return new FileStream(file, FileAccess.Write, bufferSize: 0);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>The size of the regular file at the name, a link not followed; null when there is none.</summary>
    public long? SizeOrNull(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            InFolder(path);
            return File.Exists(path) ? new FileInfo(path).Length : null;
        }

        return Look(path, followLinks: false) is { IsRegular: true } facts ? facts.Size : null;
    }

    /// <summary>Makes a call again for as long as a signal interrupts it; its error, or 0.</summary>
    private static int Retried(Func<int> call)
    {
        int error;
        while ((error = call()) == EINTR)
        {
        }

        return error;
    }

    /// <summary>
    /// What the system's error says, in the runtime's own kinds where a caller tells them apart, and otherwise as the system's
    /// text after ours with its number, for a caller to tell the cause by.
    /// </summary>
    private static Exception Failed(string what, string path, int error) => error switch
    {
        EACCES => new UnauthorizedAccessException($"Access to {path} is denied"),
        _ when error == ENAMETOOLONG => new PathTooLongException($"The path {path} is too long"),
        _ => new IOException($"{what}: {Marshal.GetPInvokeErrorMessage(error)}", error),
    };

    /// <summary>What a failed open of a file says: one that is no regular file is unfit, and all else as <see cref="Failed"/>.</summary>
    private static Exception OpenFailed(string path, int error, string purpose, bool followLinks) => error switch
    {
        EISDIR => new UnfitFileException($"{path} is a folder"),
        ENXIO => new UnfitFileException($"{path} is not a regular file"),
        _ when error == ELOOP => new UnfitFileException(followLinks
            ? $"{path} is a link that goes round in a loop"
            : $"{path} is a link, which the saves never are"),
        _ => Failed($"Cannot open {path} to {purpose} it", path, error),
    };

    private int Opened(int folder, string path, int flags, int mode, out int error)
    {
        var handle = -1;
        error = Retried(() => (handle = _calls.Open(folder, path, flags, mode, out var failed)) >= 0 ? 0 : failed);
        return error == 0 ? handle : -1;
    }

    /// <summary>
    /// Opens a file to write without following a link at its name or waiting for a pipe's reader; a folder, a pipe without a
    /// reader and a link are turned away with <see cref="UnfitFileException"/>.
    /// </summary>
    private int OpenToWrite(string path, int create, string purpose)
    {
        var flags = O_WRONLY | O_NONBLOCK | O_CLOEXEC | O_NOFOLLOW | create;
        return In(path, (folder, name) => Opened(folder, name, flags, create == 0 ? 0 : NewFileMode, out var error) is var handle and >= 0
            ? handle
            : throw OpenFailed(path, error, purpose, followLinks: false));
    }

    private void FlushHandle(int handle, string path)
    {
        if (Retried(() => _calls.Fsync(handle, out var error) == 0 ? 0 : error) is var failed && failed != 0)
        {
            throw Failed($"Cannot flush {path}", path, failed);
        }
    }

    /// <summary>
    /// Throws unless the open file is a regular file that no other name leads to: a second name made for another file, a save
    /// say, would have that file written over. Where the system cannot be asked, as on a platform whose answer has a form not
    /// known here, the write goes on as ever.
    /// </summary>
    private void ExpectOnlyName(int handle, string path)
    {
        FileFacts facts;
        try
        {
            if (_calls.Describe(handle, "", followLinks: false, out facts, out _) != 0)
            {
                return;
            }
        }
        catch (EntryPointNotFoundException)
        {
            return;
        }

        if (!facts.IsRegular)
        {
            throw new UnfitFileException($"{path} is not a regular file");
        }

        if (facts.LinkCount != 1)
        {
            throw new SharedFileException($"{path} is one of {facts.LinkCount} names of one file, which the saves never write through");
        }
    }

    /// <summary>What stands at the path, in the folder held; null when nothing does.</summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    private FileFacts? Look(string path, bool followLinks) =>
        In(path, (folder, name) => Facts(folder, name, followLinks, path));

    private FileFacts? Facts(int folder, string name, bool followLinks, string path)
    {
        var facts = default(FileFacts);
        var error = Retried(() => _calls.Describe(folder, name, followLinks, out facts, out var failed) == 0 ? 0 : failed);
        return error switch
        {
            0 => facts,
            ENOENT or ENOTDIR => null,
            _ => throw Failed($"Cannot look at {path}", path, error),
        };
    }

    private FileFacts FactsOf(SafeFileHandle handle, string path)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Facts((int)handle.DangerousGetHandle(), "", followLinks: false, path)
                ?? throw new IOException($"Cannot look at {path}");
        }
        catch (ObjectDisposedException)
        {
            throw new IOException($"Cannot look at {path}: it is let go");
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>
    /// Makes the call with the folder's handle and the name of the path in that folder; for the disk at large, with the
    /// working folder and the path as it stands.
    /// </summary>
    /// <exception cref="IOException">The path lies outside the folder held, or the folder has been let go.</exception>
    private T In<T>(string path, Func<int, string, T> call)
    {
        if (_folder is null)
        {
            return call(AT_FDCWD, path);
        }

        var name = NameIn(path);
        var added = false;
        try
        {
            try
            {
                _folder.DangerousAddRef(ref added);
            }
            catch (ObjectDisposedException)
            {
                throw new IOException($"Cannot reach {path}: the folder {_folderPath} is let go");
            }

            return call((int)_folder.DangerousGetHandle(), name);
        }
        finally
        {
            if (added)
            {
                _folder.DangerousRelease();
            }
        }
    }

    /// <summary>The path's name in the folder held, "." for the folder itself.</summary>
    /// <exception cref="IOException">The path lies outside the folder held, or below a name in it, through which the system
    /// would follow a link out of the folder; the saves are never kept below it.</exception>
    private string NameIn(string path)
    {
        var name = Path.GetRelativePath(_folderPath!, Path.GetFullPath(path));
        return name == ".." || name.IndexOfAny([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) >= 0 || Path.IsPathRooted(name)
            ? throw new IOException($"{path} lies outside the folder of saves {_folderPath}")
            : name;
    }

    /// <summary>On Windows, refuses a path outside the folder held, as the other systems do.</summary>
    private void InFolder(string path)
    {
        if (_folderPath is not null)
        {
            _ = NameIn(path);
        }
    }

    private byte[]? ReadRegular(string path, bool followLinks)
    {
        using var stream = OpenRegular(path, followLinks);
        if (stream is null)
        {
            return null;
        }

        // A file that a program holds for itself, as this runtime marks such a file, is refused as the runtime's own reads refuse
        // it, so that the reader may try again.
        if (!OperatingSystem.IsWindows() && Retried(() =>
                _calls.Lock((int)stream.SafeFileHandle.DangerousGetHandle(), LOCK_SH | LOCK_NB, out var failed) == 0 ? 0 : failed) is var error &&
            error == EWOULDBLOCK)
        {
            throw new IOException($"{path} is in use by another program", error);
        }

        var content = new byte[stream.Length];
        return content[..stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false)];
    }

    // Only a file that is not there is missing: a file that cannot be reached for another reason is one that cannot be read,
    // which its reader must not take for a missing one and write anew. A path through something that is no folder names
    // nothing either. Its kind and size are those of the file opened, asked of the open file itself, so that nothing put at
    // the name between a look and the open, such as a link, is read in its place.
    private FileStream? OpenRegular(string path, bool followLinks)
    {
        FileStream stream;
        if (OperatingSystem.IsWindows())
        {
            InFolder(path);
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
            var error = 0;
            var handle = In(path, (folder, name) => Opened(folder, name, flags, 0, out error));
            if (handle < 0)
            {
                return error is ENOENT or ENOTDIR ? null : throw OpenFailed(path, error, "read", followLinks);
            }

            var file = new SafeFileHandle(handle, ownsHandle: true);
            if (KindOf(file) is { } kind and not S_IFREG)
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
    private int? KindOf(SafeFileHandle handle)
    {
        try
        {
            return _calls.FileKind(handle, out var kind) == 0 ? kind : null;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);

    [LibraryImport("libc", EntryPoint = "fchmod", SetLastError = true)]
    private static partial int ChangeMode(int handle, int mode);
}
