using System.IO.Enumeration;
using System.Runtime.InteropServices;
using System.Text;
using static Dudedu.Engine.Libc;

namespace Dudedu.Engine;

/// <summary>
/// The real disk on Linux and macOS, at large or held to one folder of saves by the folder's handle, every call of it made
/// through <see cref="UnixCalls"/>.
/// </summary>
/// <remarks>
/// A disk <see cref="Hold">held to a folder</see> keeps a handle of the folder, taken when the game takes it, and makes every
/// call of the folder's files relative to that handle (openat, renameat, unlinkat, statx or fstatat, readlinkat, a listing of
/// a handle opened from it, and fsync of the handle itself), so that it reads and writes the folder that it took wherever it
/// is moved, and never one that is put at its name since; a path outside the folder is refused. A folder that is removed
/// while it is held takes no new file, and every write in it fails.
/// </remarks>
public sealed class UnixDisk : IRealDisk
{
    private const int LinuxEOPNOTSUPP = 95;
    private const int MacENOTSUP = 45;
    private const int MacEOPNOTSUPP = 102;

    private readonly bool _flushes;
    private readonly UnixCalls _calls;

    /// <summary>The handle of the folder held; null for the disk at large.</summary>
    private readonly UnixHandle? _folder;

    /// <summary>The full path that the folder held had when it was taken; null for the disk at large.</summary>
    private readonly string? _folderPath;

    internal UnixDisk(bool flushes, UnixCalls calls) => (_flushes, _calls) = (flushes, calls);

    /// <summary>The real disk whose system calls a test answers, as a disk that fails or is interrupted would.</summary>
    internal UnixDisk(UnixCalls calls)
        : this(flushes: true, calls)
    {
    }

    private UnixDisk(UnixDisk disk, UnixHandle folder, string folderPath) =>
        (_flushes, _calls, _folder, _folderPath) = (disk._flushes, disk._calls, folder, folderPath);

    public bool Flushes => _flushes;

    public string? FolderPath => _folderPath;

    public bool IsRemoved => _folder is not null && FactsOfHeld(_folder, _folderPath!).LinkCount == 0;

    public string? FolderIdentity => _folder is null ? null : FactsOfHeld(_folder, _folderPath!) is var held ? $"{held.Device}:{held.Node}" : null;

    public IRealDisk Hold(string folder)
    {
        var fullPath = Path.GetFullPath(folder);

        // Closed when another program is started from the game, as a browser for a link, which would otherwise share the
        // handle, and the folder's lock with it, after the game has closed.
        var handle = Opened(AT_FDCWD, fullPath, O_RDONLY | O_DIRECTORY | O_CLOEXEC, 0, out var error);
        return handle >= 0
            ? new UnixDisk(this, new UnixHandle(handle, _calls), fullPath)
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
    /// file cut to nothing and written. A close that fails fails the write, as the disk may not have kept it.
    /// </remarks>
    public void Write(string path, ReadOnlySpan<byte> content)
    {
        var handle = OpenToWrite(path, O_CREAT, "write");
        try
        {
            ExpectOnlyName(handle, path);

            // The system cuts only a regular file: a pipe or a device that was there is turned away untouched.
            if (Retried(() => _calls.Truncate(handle, 0, out var failed) == 0 ? 0 : failed) is var truncateError && truncateError != 0)
            {
                throw truncateError == EINVAL
                    ? new UnfitFileException($"{path} is not a regular file")
                    : Failed($"Cannot write {path}", path, truncateError);
            }

            // macOS on ARM reads the mode of a new file where a call from here cannot pass it, so the file is given its mode now.
            if (OperatingSystem.IsMacOS())
            {
                _ = _calls.ChangeMode(handle, MacNewFileMode, out _);
            }

            WriteAll(handle, content, 0, path);
        }
        catch
        {
            _ = _calls.Close(handle, out _);
            throw;
        }

        Close(handle, path);
    }

    /// <remarks>
    /// The system's fsync, whose answer is checked: this runtime's own flushes return as if all were well when it fails, as it
    /// does with EIO. The file is opened anew for it; the system reports a failed write-back of the file to the next flush of
    /// any handle of it. A call that a signal interrupts is made again, as the system asks. It is opened as
    /// <see cref="Write"/> opens it, so that nothing put at the name since, a pipe, a link or a second name of another file,
    /// holds the flush up or is flushed in the file's place.
    /// </remarks>
    public void Flush(string path)
    {
        if (!_flushes)
        {
            return;
        }

        var handle = OpenToWrite(path, create: 0, "flush");
        try
        {
            ExpectOnlyName(handle, path);
            FlushHandle(handle, path);
        }
        catch
        {
            _ = _calls.Close(handle, out _);
            throw;
        }

        Close(handle, path);
    }

    /// <remarks>The system's own renameat: this runtime's moves copy a file that cannot be renamed, as across two disks, over
    /// the old one without flushing it.</remarks>
    public void Rename(string from, string to)
    {
        var toName = _folder is null ? to : RealDisk.NameIn(_folderPath!, to);
        var error = CallInFolder(from, (folder, name) =>
            Retried(() => _calls.Rename(folder, name, toName, out var failed) == 0 ? 0 : failed));
        if (error != 0)
        {
            throw Failed($"Cannot rename {from} to {Path.GetFileName(to)}", from, error);
        }
    }

    /// <remarks>A folder at the name is not removed, but refused.</remarks>
    public void Remove(string path)
    {
        var error = CallInFolder(path, (folder, name) =>
            Retried(() => _calls.Remove(folder, name, out var failed) == 0 ? 0 : failed));
        if (error is not (0 or ENOENT or ENOTDIR))
        {
            throw Failed($"Cannot remove {path}", path, error);
        }
    }

    /// <remarks>A file system that cannot flush a folder says so, and is taken at its word. The folder held is flushed through
    /// its own handle.</remarks>
    public void FlushFolder(string folder)
    {
        if (!_flushes)
        {
            return;
        }

        CallInFolder(folder, (held, name) =>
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
                    _ = _calls.Close(handle, out _);
                }
            }

            return 0;
        });
    }

    /// <remarks>The system's statx on Linux and fstatat on macOS, a link not followed.</remarks>
    public Standing WhatStands(string path) => Look(path, followLinks: false) switch
    {
        null => Standing.Nothing,
        { IsRegular: true } => Standing.File,
        { IsFolder: true } => Standing.Folder,
        { IsLink: true } => Standing.Link,
        _ => Standing.Other,
    };

    /// <remarks>The system's readlinkat, whose answer tells a name that holds no link from a disk that cannot say.</remarks>
    public string? LinkTarget(string path)
    {
        var buffer = new byte[4096];
        var length = 0;
        var failed = CallInFolder(path, (folder, name) =>
            Retried(() => (length = _calls.ReadLink(folder, name, buffer, out var error)) >= 0 ? 0 : error));
        return failed switch
        {
            0 => Encoding.UTF8.GetString(buffer, 0, length),
            EINVAL or ENOENT or ENOTDIR => null,
            _ => throw Failed($"Cannot read the link at {path}", path, failed),
        };
    }

    /// <remarks>
    /// The folder is opened anew from the held one and listed through that handle; a link is judged by where it leads only
    /// when the kinds are asked for.
    /// </remarks>
    public IReadOnlyList<string> List(string folder, string pattern, Listing kinds = Listing.Everything) =>
        CallInFolder(folder, (held, name) =>
        {
            var handle = Opened(held, name, O_RDONLY | O_DIRECTORY | O_CLOEXEC, 0, out var error);
            if (handle < 0)
            {
                return error is ENOENT ? [] : throw Failed($"Cannot list the folder {folder}", folder, error);
            }

            return Listed(handle, folder, pattern, kinds);
        });

    public bool TryLockFolder(out string? cannot)
    {
        cannot = null;
        if (_folder is null)
        {
            cannot = "the folder is not held by a handle here";
            return false;
        }

        var error = CallInFolder(_folderPath!, (handle, _) =>
            Retried(() => _calls.Lock(handle, LOCK_EX | LOCK_NB, out var failed) == 0 ? 0 : failed));
        if (error != 0 && error != EWOULDBLOCK)
        {
            cannot = Marshal.GetPInvokeErrorMessage(error);
        }

        return error == 0;
    }

    public bool IsAt(string path)
    {
        if (_folder is null)
        {
            return Look(path, followLinks: true) is { IsFolder: true };
        }

        var named = Facts(AT_FDCWD, path, followLinks: true, path);
        return named is not null && FactsOfHeld(_folder, path) is var held && (held.Device, held.Node) == (named.Value.Device, named.Value.Node);
    }

    /// <remarks>Where Linux tells it, through the link of the process's own open handle; null on macOS.</remarks>
    public string? WhereNow()
    {
        if (_folder is null || !OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return CallInFolder(_folderPath!, (handle, _) =>
            {
                var buffer = new byte[4096];
                var length = 0;
                var error = Retried(() => (length = _calls.ReadLink(AT_FDCWD, $"/proc/self/fd/{handle}", buffer, out var failed)) >= 0 ? 0 : failed);
                return error == 0 ? Encoding.UTF8.GetString(buffer, 0, length) : null;
            });
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <remarks>
    /// The lock is held as the runtime holds a file opened without sharing: by an exclusive flock that does not wait, which
    /// older builds of the game, and any other program that asks, find held.
    /// </remarks>
    public HeldLock OpenLock(string path, bool make)
    {
        try
        {
            return OpenLock(path, make, write: true);
        }
        catch (Exception error) when (!make && (error is IOException and not UnfitFileException || error is UnauthorizedAccessException))
        {
            return OpenLock(path, make, write: false);
        }
    }

    public byte[]? ReadLock(HeldLock held, int most)
    {
        var added = false;
        try
        {
            var handle = Use(held.Handle, held.Path, ref added);
            var content = new byte[most];
            var length = 0;
            while (length < content.Length)
            {
                var read = _calls.Read(handle, content.AsSpan(length), length, out var error);
                if (read < 0 && error != EINTR)
                {
                    return null;
                }

                if (read == 0)
                {
                    break;
                }

                length += Math.Max(read, 0);
            }

            return content[..length];
        }
        catch (IOException)
        {
            return null;
        }
        finally
        {
            Release(held.Handle, added);
        }
    }

    public void WriteLock(HeldLock held, ReadOnlySpan<byte> content)
    {
        var added = false;
        try
        {
            var handle = Use(held.Handle, held.Path, ref added);
            ExpectOnlyName(handle, held.Path, isLock: true);
            WriteAll(handle, content, 0, held.Path);
            var length = content.Length;
            if (Retried(() => _calls.Truncate(handle, length, out var failed) == 0 ? 0 : failed) is var error && error != 0)
            {
                throw Failed($"Cannot write {held.Path}", held.Path, error);
            }
        }
        finally
        {
            Release(held.Handle, added);
        }
    }

    public void FlushLock(HeldLock held, bool andName)
    {
        if (!_flushes)
        {
            return;
        }

        var added = false;
        try
        {
            FlushHandle(Use(held.Handle, held.Path, ref added), held.Path);
        }
        finally
        {
            Release(held.Handle, added);
        }

        if (andName)
        {
            FlushFolder(Path.GetDirectoryName(Path.GetFullPath(held.Path))!);
        }
    }

    public bool NamesLock(HeldLock held) =>
        Look(held.Path, followLinks: false) is { } named && FactsOfHeld(held.Handle, held.Path) is var facts &&
        (facts.Device, facts.Node) == (named.Device, named.Node);

    public void Append(string path, ReadOnlySpan<byte> content)
    {
        var handle = CallInFolder(path, (folder, name) =>
            Opened(folder, name, O_WRONLY | O_APPEND | O_CREAT | O_NOFOLLOW | O_NONBLOCK | O_CLOEXEC, NewFileMode, out var error) is var opened and >= 0
                ? opened
                : throw OpenFailed(path, error, "write", followLinks: false));
        try
        {
            var facts = ExpectOnlyName(handle, path);
            WriteAll(handle, content, facts?.Size ?? 0, path);
        }
        catch
        {
            _ = _calls.Close(handle, out _);
            throw;
        }

        Close(handle, path);
    }

    public long? SizeOrNull(string path) => Look(path, followLinks: false) is { IsRegular: true } facts ? facts.Size : null;

    // Linux says "not supported" with one number, macOS with either of two others.
    private static bool CannotFlushFolders(int error) =>
        error is EINVAL ||
        (OperatingSystem.IsMacOS() ? error is MacENOTSUP or MacEOPNOTSUPP : error is LinuxEOPNOTSUPP);

    private HeldLock OpenLock(string path, bool make, bool write)
    {
        var flags = (write ? O_RDWR : O_RDONLY) | O_NOFOLLOW | O_CLOEXEC | O_NONBLOCK | (make ? O_CREAT | O_EXCL : 0);
        var handle = CallInFolder(path, (folder, name) => Opened(folder, name, flags, NewFileMode, out var error) is var opened and >= 0
            ? opened
            : throw OpenFailed(path, error, "open", followLinks: false));
        var file = new UnixHandle(handle, _calls);
        try
        {
            if (make && OperatingSystem.IsMacOS())
            {
                _ = _calls.ChangeMode(handle, MacNewFileMode, out _);
            }

            // A second name made at the lock's name for another file, a save say, would have that file held and written.
            ExpectOnlyName(handle, path, isLock: true);

            // As the runtime's own lock, only a lock that another process holds stops the open; a disk that cannot lock is let be.
            var error = Retried(() => _calls.Lock(handle, LOCK_EX | LOCK_NB, out var failed) == 0 ? 0 : failed);
            if (error == EWOULDBLOCK)
            {
                throw new IOException($"The process cannot access the file '{path}' because it is being used by another process.", error);
            }

            return new HeldLock(file, path, write);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>The names of the folder open, which this closes, that match the pattern and are of the kinds asked.</summary>
    private List<string> Listed(int handle, string folder, string pattern, Listing kinds)
    {
        var listing = _calls.OpenListing(handle, out var error);
        if (listing == 0)
        {
            _ = _calls.Close(handle, out _);
            throw Failed($"Cannot list the folder {folder}", folder, error);
        }

        var found = new List<string>();
        try
        {
            for (int answer; (answer = _calls.NextName(listing, out var name, out var kind)) != -1;)
            {
                if (answer != 0)
                {
                    throw Failed($"Cannot list the folder {folder}", folder, answer);
                }

                if (name is null or "." or ".." || !FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: OperatingSystem.IsMacOS()))
                {
                    continue;
                }

                if (kinds is not Listing.Everything)
                {
                    var isFolder = kind == ListedKind.Folder ||
                        (kind is ListedKind.Link or ListedKind.Unknown && LeadsToFolder(handle, name));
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
            _ = _calls.CloseListing(listing, out _);
        }

        return found;
    }

    private byte[]? ReadRegular(string path, bool followLinks)
    {
        var flags = O_RDONLY | O_NONBLOCK | O_CLOEXEC | (followLinks ? 0 : O_NOFOLLOW);
        var error = 0;
        var handle = CallInFolder(path, (folder, name) => Opened(folder, name, flags, 0, out error));

        // Only a file that is not there is missing: a file that cannot be reached for another reason is one that cannot be
        // read, which its reader must not take for a missing one and write anew. A path through something that is no folder
        // names nothing either.
        if (handle < 0)
        {
            return error is ENOENT or ENOTDIR ? null : throw OpenFailed(path, error, "read", followLinks);
        }

        try
        {
            // Its kind and size are those of the file opened, asked of the open file itself, so that nothing put at the name
            // between a look and the open, such as a link, is read in its place. A device, such as /dev/zero, has the size 0,
            // and would read as an empty save.
            var facts = FactsOfOpen(handle, path);
            if (facts is { IsRegular: false } odd)
            {
                throw new UnfitFileException(odd.IsFolder ? $"{path} is a folder" : $"{path} is not a regular file");
            }

            if (facts?.Size > RealDisk.LargestFile)
            {
                throw TooLarge(path);
            }

            // A file that a program holds for itself, as this runtime marks such a file, is refused as the runtime's own reads
            // refuse it, so that the reader may try again.
            if (Retried(() => _calls.Lock(handle, LOCK_SH | LOCK_NB, out var failed) == 0 ? 0 : failed) is var locked &&
                locked == EWOULDBLOCK)
            {
                throw new IOException($"{path} is in use by another program", locked);
            }

            return ReadAll(handle, path, facts?.Size);
        }
        finally
        {
            _ = _calls.Close(handle, out _);
        }
    }

    /// <summary>
    /// Reads the file open from its start, as far as its size, or where the size could not be told, to its end; a file that
    /// cannot be sought, as a pipe, is no save.
    /// </summary>
    private byte[] ReadAll(int handle, string path, long? size)
    {
        var content = new byte[size ?? 4096];
        var length = 0;
        while (length < content.Length || size is null)
        {
            if (length == content.Length)
            {
                if (length > RealDisk.LargestFile)
                {
                    throw TooLarge(path);
                }

                Array.Resize(ref content, content.Length * 2);
            }

            var read = _calls.Read(handle, content.AsSpan(length), length, out var error);
            if (read < 0)
            {
                if (error == EINTR)
                {
                    continue;
                }

                throw error == ESPIPE ? new UnfitFileException($"{path} is not a regular file") : Failed($"Cannot read {path}", path, error);
            }

            if (read == 0)
            {
                break;
            }

            length += read;
        }

        return content[..length];
    }

    /// <summary>Writes all the bytes at the offset, a part at a time where the system takes only a part.</summary>
    private void WriteAll(int handle, ReadOnlySpan<byte> content, long offset, string path)
    {
        for (var done = 0; done < content.Length;)
        {
            var written = _calls.Write(handle, content[done..], offset + done, out var error);
            if (written < 0)
            {
                if (error == EINTR)
                {
                    continue;
                }

                throw Failed($"Cannot write {path}", path, error);
            }

            if (written == 0)
            {
                throw new IOException($"Cannot write {path}: the disk takes nothing more");
            }

            done += written;
        }
    }

    /// <summary>Lets go of a file written, saying so when the system reports that what was written may be lost; a close that
    /// a signal interrupts has let go all the same, and is not made again.</summary>
    private void Close(int handle, string path)
    {
        if (_calls.Close(handle, out var error) != 0 && error != EINTR)
        {
            throw Failed($"Cannot close {path}", path, error);
        }
    }

    private static UnfitFileException TooLarge(string path) =>
        new($"{path} is larger than {RealDisk.LargestFile / (1024 * 1024)} MB");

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
        return CallInFolder(path, (folder, name) => Opened(folder, name, flags, create == 0 ? 0 : NewFileMode, out var error) is var handle and >= 0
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
    /// <param name="isLock">Whether the file is the lock, which says so in its own words.</param>
    /// <returns>What the system says of the file; null where it cannot be asked.</returns>
    private FileFacts? ExpectOnlyName(int handle, string path, bool isLock = false) => FactsOfOpen(handle, path) switch
    {
        null => null,
        { LinkCount: > 1 } when isLock =>
            throw new SharedFileException($"{path} is a second name of another file, which the game never writes as its lock"),
        { IsRegular: false } => throw new UnfitFileException($"{path} is not a regular file"),
        { LinkCount: not 1 } shared =>
            throw new SharedFileException($"{path} is one of {shared.LinkCount} names of one file, which the saves never write through"),
        var facts => facts,
    };

    /// <summary>What the system says of a file open; null where it cannot be asked, as on a system library that lacks the
    /// call, where the file is read and written as ever, and turned away only when it cannot be sought.</summary>
    private FileFacts? FactsOfOpen(int handle, string path)
    {
        try
        {
            return Facts(handle, "", followLinks: false, path);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>What stands at the path, in the folder held; null when nothing does.</summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    private FileFacts? Look(string path, bool followLinks) =>
        CallInFolder(path, (folder, name) => Facts(folder, name, followLinks, path));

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

    /// <summary>Whether the name in the folder open leads to a folder, its links followed; one that cannot be looked at does
    /// not.</summary>
    private bool LeadsToFolder(int folder, string name)
    {
        var facts = default(FileFacts);
        var error = Retried(() => _calls.Describe(folder, name, followLinks: true, out facts, out var failed) == 0 ? 0 : failed);
        return error == 0 && facts.IsFolder;
    }

    private FileFacts FactsOfHeld(SafeHandle handle, string path)
    {
        var added = false;
        try
        {
            return FactsOfOpen(Use(handle, path, ref added), path) ?? throw new IOException($"Cannot look at {path}");
        }
        finally
        {
            Release(handle, added);
        }
    }

    /// <summary>The number of a handle held open, kept from being closed until <see cref="Release"/>.</summary>
    /// <exception cref="IOException">It has been let go.</exception>
    private static int Use(SafeHandle handle, string path, ref bool added)
    {
        try
        {
            handle.DangerousAddRef(ref added);
        }
        catch (ObjectDisposedException)
        {
            throw new IOException($"Cannot reach {path}: it is let go");
        }

        return (int)handle.DangerousGetHandle();
    }

    private static void Release(SafeHandle handle, bool added)
    {
        if (added)
        {
            handle.DangerousRelease();
        }
    }

    /// <summary>
    /// Makes the call with the folder's handle and the name of the path in that folder; for the disk at large, with the
    /// working folder and the path as it stands.
    /// </summary>
    /// <exception cref="IOException">The path lies outside the folder held, or the folder has been let go.</exception>
    private T CallInFolder<T>(string path, Func<int, string, T> call)
    {
        if (_folder is null)
        {
            return call(AT_FDCWD, path);
        }

        var name = RealDisk.NameIn(_folderPath!, path);
        var added = false;
        try
        {
            return call(Use(_folder, _folderPath!, ref added), name);
        }
        finally
        {
            Release(_folder, added);
        }
    }

    /// <summary>A handle of the system's that is let go through the calls that opened it.</summary>
    private sealed class UnixHandle : SafeHandle
    {
        private readonly UnixCalls _calls;

        public UnixHandle(int handle, UnixCalls calls)
            : base(-1, ownsHandle: true)
        {
            _calls = calls;
            SetHandle(handle);
        }

        public override bool IsInvalid => handle == -1;

        protected override bool ReleaseHandle() => _calls.Close((int)handle, out _) == 0;
    }
}
