using System.Runtime.InteropServices;

namespace Dudedu.Engine;

/// <summary>The real disk of the system that the game runs on, chosen once: <see cref="UnixDisk"/> or <see cref="WindowsDisk"/>.</summary>
public static class RealDisk
{
    /// <summary>The largest file that the saves read, far above any save, which is some kilobytes.</summary>
    public const int LargestFile = 16 * 1024 * 1024;

    public static IRealDisk Instance { get; } = Make(flushes: true);

    /// <summary>
    /// The real disk, asked to flush nothing: what is written still outlives the process, but perhaps not a power cut. For
    /// hosts that play far faster than real time and keep nothing.
    /// </summary>
    public static IRealDisk WithoutFlushes { get; } = Make(flushes: false);

    /// <summary>The path's name in the folder, "." for the folder itself.</summary>
    /// <exception cref="IOException">The path lies outside the folder, or below a name in it, through which the system would
    /// follow a link out of the folder; the saves are never kept below it.</exception>
    internal static string NameIn(string folder, string path)
    {
        var name = Path.GetRelativePath(folder, Path.GetFullPath(path));
        return name == ".." || name.IndexOfAny([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) >= 0 || Path.IsPathRooted(name)
            ? throw new IOException($"{path} lies outside the folder of saves {folder}")
            : name;
    }

    private static IRealDisk Make(bool flushes) =>
        OperatingSystem.IsWindows() ? new WindowsDisk(flushes, WindowsCalls.Real) : new UnixDisk(flushes, UnixCalls.Real);
}

/// <summary>
/// The real disk, at large or <see cref="Hold">held to one folder of saves</see> by what the folder is, as a database holds its
/// file; with what the desktop asks of the folder held beyond the saves' own <see cref="IFileLayer"/>: its lock, the looks
/// whether it still stands at its name, and the log's appends.
/// </summary>
public interface IRealDisk : IFileLayer, IDisposable
{
    /// <summary>The full path that the folder held had when it was taken; null for the disk at large.</summary>
    string? FolderPath { get; }

    /// <summary>Whether the folder held has been removed: no name leads to it any more, and it takes no new file.</summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    bool IsRemoved { get; }

    /// <summary>
    /// This disk held to the folder, which is taken now by what it is: a link at its name is followed once, now. Its calls
    /// take only paths in that folder, by the path that it has now. Disposing it lets go of the folder.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be opened.</exception>
    IRealDisk Hold(string folder);

    /// <summary>
    /// Takes the system's exclusive lock on the folder held, without waiting. No removal or replacement of a name in the
    /// folder lets go of it, as it would of a lock on a file whose name is removed, and the system lets go of it however the
    /// process ends.
    /// </summary>
    /// <param name="cannot">Why the system cannot lock the folder, as on a network disk that locks no folders; null when it
    /// is taken or held elsewhere.</param>
    /// <returns>Whether it is taken; false with <paramref name="cannot"/> null when another process holds it.</returns>
    bool TryLockFolder(out string? cannot);

    /// <summary>
    /// Whether the folder held stands at the path, a link there followed, rather than another put at its name since it was
    /// moved.
    /// </summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    bool IsAt(string path);

    /// <summary>
    /// What tells the folder held from every other, whatever its name or where it is moved, as the system numbers it: a copy
    /// of it is another; null for the disk at large, and where the system does not tell it.
    /// </summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    string? FolderIdentity { get; }

    /// <summary>Where the folder held is now, where the system tells it; null where it does not.</summary>
    string? WhereNow();

    /// <summary>
    /// Opens the lock file for reading and writing or, where it cannot be written, for reading only, and holds it so that no
    /// other copy of the game, and no older build, can. With <paramref name="make"/>, it is a new file that this makes, and
    /// nothing that stands at the name is opened. Either way a link at the name is not followed, and only a regular file that
    /// no other name leads to is taken, so that nothing written in the lock is ever written into another file.
    /// </summary>
    /// <exception cref="SharedFileException">Another name leads to the file at the name as well.</exception>
    /// <exception cref="UnfitFileException">What stands at the name is no regular file.</exception>
    /// <exception cref="IOException">Something stands at the name where one is to be made (<see cref="IOException.HResult"/>
    /// EEXIST), another process holds the file, or it cannot be opened.</exception>
    HeldLock OpenLock(string path, bool make);

    /// <summary>What the lock holds, up to <paramref name="most"/> bytes; null where it cannot be read.</summary>
    byte[]? ReadLock(HeldLock held, int most);

    /// <summary>
    /// Makes the lock hold the content and nothing more, unless another name leads to it since it was opened, so that nothing
    /// is ever written through the lock into another file.
    /// </summary>
    /// <exception cref="IOException">It is not written.</exception>
    void WriteLock(HeldLock held, ReadOnlySpan<byte> content);

    /// <summary>Has the disk keep what the lock holds, and with <paramref name="andName"/> its name in the folder too.</summary>
    /// <exception cref="IOException">The disk did not keep it.</exception>
    void FlushLock(HeldLock held, bool andName);

    /// <summary>
    /// Whether the lock's name names the very file held, rather than one made in its place since the file was removed; a link
    /// there is not followed, so it never does.
    /// </summary>
    /// <exception cref="IOException">The disk cannot tell.</exception>
    bool NamesLock(HeldLock held);

    /// <summary>
    /// Adds the bytes at the end of the file, making it if need be: a regular file of one name, a link at its name not
    /// followed.
    /// </summary>
    /// <exception cref="IOException">It cannot be opened or written, or is no such file.</exception>
    void Append(string path, ReadOnlySpan<byte> content);

    /// <summary>The size of the regular file at the name, a link not followed; null when there is none.</summary>
    long? SizeOrNull(string path);
}

/// <summary>A lock file held open by the disk that opened it, and let go when it is disposed.</summary>
public sealed class HeldLock : IDisposable
{
    internal HeldLock(SafeHandle handle, string path, bool canWrite) => (Handle, Path, CanWrite) = (handle, path, canWrite);

    public string Path { get; }

    /// <summary>Whether it was opened to be written; a lock in a folder that has become read-only is only read.</summary>
    public bool CanWrite { get; }

    internal SafeHandle Handle { get; }

    public void Dispose() => Handle.Dispose();
}
