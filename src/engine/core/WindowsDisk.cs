using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using static Dudedu.Engine.WindowsCalls;

namespace Dudedu.Engine;

/// <summary>
/// The real disk on Windows, at large or held to one folder of saves by its path, every call of the system's own made
/// through <see cref="WindowsCalls"/>.
/// </summary>
/// <remarks>
/// The folder is held by its path: the lock file that the game holds open without leave to delete it keeps the folder from
/// being moved or removed, and so from being replaced, while it is open. A rename is written through before it returns,
/// since Windows gives no way to flush a folder's names; a file that other names lead to as well is never written, as on
/// the other systems.
/// </remarks>
public sealed class WindowsDisk : IRealDisk
{
    private const int ERROR_ACCESS_DENIED = 5;

    private readonly bool _flushes;
    private readonly WindowsCalls _calls;

    internal WindowsDisk(bool flushes, WindowsCalls calls) => (_flushes, _calls) = (flushes, calls);

    private WindowsDisk(WindowsDisk disk, string folderPath) => (_flushes, _calls, FolderPath) = (disk._flushes, disk._calls, folderPath);

    public bool Flushes => _flushes;

    public string? FolderPath { get; }

    /// <remarks>A folder whose lock is held cannot be removed.</remarks>
    public bool IsRemoved => false;

    public string? FolderIdentity => null;

    public IRealDisk Hold(string folder) => new WindowsDisk(this, Path.GetFullPath(folder));

    public void Dispose()
    {
    }

    public byte[]? ReadOrNull(string path) => ReadRegular(path, followLinks: false);

    public byte[]? ReadFollowingLinks(string path) => ReadRegular(path, followLinks: true);

    /// <remarks>A folder, a link or a file that other names lead to as well is turned away before anything of it changes.</remarks>
    public void Write(string path, ReadOnlySpan<byte> content)
    {
        ExpectInFolder(path);
        if (Directory.Exists(path))
        {
            throw new UnfitFileException($"{path} is a folder");
        }

        ExpectNoLink(path);
        using var file = _calls.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        ExpectOnlyName(file, path);
        _calls.SetLength(file, 0);
        _calls.Write(file, content, 0);
    }

    /// <remarks>The system's FlushFileBuffers, whose answer is checked.</remarks>
    public void Flush(string path)
    {
        if (!_flushes)
        {
            return;
        }

        ExpectInFolder(path);
        ExpectNoLink(path);
        using var file = _calls.Open(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        ExpectOnlyName(file, path);
        FlushHandle(file, path);
    }

    /// <remarks>
    /// The system's MoveFileEx, without leave to copy, as this runtime's moves would across two disks, and written through, so
    /// that the new name is on the disk when it returns.
    /// </remarks>
    public void Rename(string from, string to)
    {
        ExpectInFolder(from);
        ExpectInFolder(to);
        if (!_calls.Move(from, to, MOVEFILE_REPLACE_EXISTING | MOVEFILE_WRITE_THROUGH, out var error))
        {
            throw Failed($"Cannot rename {from} to {Path.GetFileName(to)}", from, error);
        }
    }

    public void Remove(string path)
    {
        ExpectInFolder(path);
        File.Delete(path);
    }

    /// <remarks>
    /// Windows keeps a folder's names in the file system's own journal and gives no way to flush them, so this does nothing;
    /// every rename is written through instead.
    /// </remarks>
    public void FlushFolder(string folder)
    {
    }

    /// <remarks>What the runtime can tell, which tells nothing of a failure here.</remarks>
    public Standing WhatStands(string path)
    {
        ExpectInFolder(path);
        return new FileInfo(path).LinkTarget is not null ? Standing.Link
            : Directory.Exists(path) ? Standing.Folder
            : File.Exists(path) ? Standing.File
            : Standing.Nothing;
    }

    public string? LinkTarget(string path)
    {
        ExpectInFolder(path);
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <remarks>The runtime's own listings.</remarks>
    public IReadOnlyList<string> List(string folder, string pattern, Listing kinds = Listing.Everything)
    {
        ExpectInFolder(folder);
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

    /// <remarks>
    /// Windows locks no folder: the lock file, which the game opens next and holds without leave to delete it, holds the
    /// folder, and a second copy is refused where it finds that file held. So there is nothing more to take here.
    /// </remarks>
    public bool TryLockFolder(out string? cannot)
    {
        cannot = null;
        return true;
    }

    /// <remarks>Nothing can be put at its name while its lock is held, so a folder there is the one held.</remarks>
    public bool IsAt(string path) => Directory.Exists(path);

    public string? WhereNow() => null;

    /// <remarks>
    /// Held without sharing, and without leave to delete it, so that its name can be neither removed nor replaced, and the
    /// folder that holds it neither moved nor removed, while it is open. A lock found is opened as it stands, and one made is
    /// a new file; either is taken only when no other name leads to it, as the file's own count of its names tells.
    /// </remarks>
    public HeldLock OpenLock(string path, bool make)
    {
        ExpectInFolder(path);
        var mode = make ? FileMode.CreateNew : FileMode.Open;
        SafeFileHandle file;
        var canWrite = true;
        try
        {
            file = _calls.Open(path, mode, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (!make && error is IOException or UnauthorizedAccessException)
        {
            file = _calls.Open(path, mode, FileAccess.Read, FileShare.None);
            canWrite = false;
        }

        try
        {
            ExpectOnlyName(file, path, isLock: true);
            return new HeldLock(file, path, canWrite);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public byte[]? ReadLock(HeldLock held, int most)
    {
        try
        {
            var content = new byte[most];
            var length = 0;
            for (int read; length < content.Length && (read = _calls.Read(Handle(held), content.AsSpan(length), length)) > 0;)
            {
                length += read;
            }

            return content[..length];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            return null;
        }
    }

    public void WriteLock(HeldLock held, ReadOnlySpan<byte> content)
    {
        var file = Handle(held);
        ExpectOnlyName(file, held.Path, isLock: true);
        _calls.Write(file, content, 0);
        _calls.SetLength(file, content.Length);
    }

    /// <remarks>The lock's name is not flushed apart: the folder's names are in the file system's journal.</remarks>
    public void FlushLock(HeldLock held, bool andName)
    {
        if (_flushes)
        {
            FlushHandle(Handle(held), held.Path);
        }
    }

    /// <remarks>A file held without leave to delete it cannot be removed or replaced there.</remarks>
    public bool NamesLock(HeldLock held)
    {
        ExpectInFolder(held.Path);
        return File.Exists(held.Path);
    }

    public void Append(string path, ReadOnlySpan<byte> content)
    {
        ExpectInFolder(path);
        ExpectNoLink(path);
        using var file = _calls.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        ExpectOnlyName(file, path);
        _calls.Write(file, content, _calls.Length(file));
    }

    public long? SizeOrNull(string path)
    {
        ExpectInFolder(path);
        return File.Exists(path) ? new FileInfo(path).Length : null;
    }

    private static SafeFileHandle Handle(HeldLock held) =>
        held.Handle is SafeFileHandle { IsClosed: false } file ? file : throw new IOException($"Cannot reach {held.Path}: it is let go");

    private byte[]? ReadRegular(string path, bool followLinks)
    {
        ExpectInFolder(path);
        if (!followLinks)
        {
            ExpectNoLink(path);
        }

        if (Directory.Exists(path))
        {
            throw new UnfitFileException($"{path} is a folder");
        }

        SafeFileHandle file;
        try
        {
            file = _calls.Open(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        using (file)
        {
            var length = LengthOrNone(file);
            if (length < 0)
            {
                throw new UnfitFileException($"{path} is not a regular file");
            }

            if (length > RealDisk.LargestFile)
            {
                throw new UnfitFileException($"{path} is larger than {RealDisk.LargestFile / (1024 * 1024)} MB");
            }

            var content = new byte[length];
            var done = 0;
            for (int read; done < content.Length && (read = _calls.Read(file, content.AsSpan(done), done)) > 0;)
            {
                done += read;
            }

            return content[..done];
        }
    }

    /// <summary>The length of a file open; -1 for one that cannot be sought, such as a pipe.</summary>
    private long LengthOrNone(SafeFileHandle file)
    {
        try
        {
            return _calls.Length(file);
        }
        catch (NotSupportedException)
        {
            return -1;
        }
    }

    private void FlushHandle(SafeFileHandle file, string path)
    {
        if (!_calls.Flush(file, out var error))
        {
            throw Failed($"Cannot flush {path}", path, error);
        }
    }

    /// <summary>
    /// Throws unless no other name leads to the file open: a second name made for another file, a save say, would have that
    /// file written over. Where the system cannot tell, the write goes on as ever.
    /// </summary>
    private void ExpectOnlyName(SafeFileHandle file, string path, bool isLock = false)
    {
        if (!_calls.LinkCount(file, out var count, out _) || count <= 1)
        {
            return;
        }

        throw new SharedFileException(isLock
            ? $"{path} is a second name of another file, which the game never writes as its lock"
            : $"{path} is one of {count} names of one file, which the saves never write through");
    }

    private static void ExpectNoLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
        {
            throw new UnfitFileException($"{path} is a link, which the saves never are");
        }
    }

    /// <summary>Refuses a path outside the folder held, as the other systems do.</summary>
    private void ExpectInFolder(string path)
    {
        if (FolderPath is not null)
        {
            _ = RealDisk.NameIn(FolderPath, path);
        }
    }

    private static Exception Failed(string what, string path, int error) => error == ERROR_ACCESS_DENIED
        ? new UnauthorizedAccessException($"Access to {path} is denied")
        : new IOException($"{what}: {Marshal.GetPInvokeErrorMessage(error)}", error);
}
