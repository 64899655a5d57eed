using System.Runtime.InteropServices;

namespace Dudedu.Engine;

/// <summary>The few things that the saves ask of a disk, so that a test can stand in for one that loses its power.</summary>
public interface IFileLayer
{
    /// <summary>Whether it waits for the disk to keep what it writes; only then are the saves written on a worker.</summary>
    bool Flushes { get; }

    /// <summary>The whole file, or null when there is none.</summary>
    byte[]? ReadOrNull(string path);

    /// <summary>Makes or replaces the file with the content, and returns once the content has reached the disk.</summary>
    void WriteFlushed(string path, ReadOnlySpan<byte> content);

    /// <summary>Puts the file in the other one's place in a single step.</summary>
    void Rename(string from, string to);

    /// <summary>Removes the file; nothing happens when there is none.</summary>
    void Remove(string path);

    /// <summary>Returns once the names made, renamed and removed in the folder have reached the disk.</summary>
    void FlushFolder(string folder);
}

/// <summary>The real disk.</summary>
public sealed partial class DiskFiles : IFileLayer
{
    private const int InvalidArgument = 22;
    private const int NotSupported = 95;

    private readonly bool _flushes;

    private DiskFiles(bool flushes) => _flushes = flushes;

    public static DiskFiles Instance { get; } = new(flushes: true);

    /// <summary>
    /// The real disk, asked to flush nothing: what is written still outlives the process, but perhaps not a power cut. For
    /// hosts that play far faster than real time and keep nothing.
    /// </summary>
    public static DiskFiles WithoutFlushes { get; } = new(flushes: false);

    public bool Flushes => _flushes;

    public byte[]? ReadOrNull(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public void WriteFlushed(string path, ReadOnlySpan<byte> content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(content);
        stream.Flush(flushToDisk: _flushes);
    }

    public void Rename(string from, string to) => File.Move(from, to, overwrite: true);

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

        var handle = Open(folder, 0);
        if (handle < 0)
        {
            throw new IOException($"Cannot open the folder {folder} to flush it (error {Marshal.GetLastPInvokeError()})");
        }

        try
        {
            if (Fsync(handle) != 0 && Marshal.GetLastPInvokeError() is not (InvalidArgument or NotSupported) and var error)
            {
                throw new IOException($"Cannot flush the folder {folder} (error {error})");
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
