using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dudedu.Engine;

/// <summary>
/// The system's calls that <see cref="WindowsDisk"/> makes, each as Windows answers it: the opens, reads and writes of the
/// runtime, which throw as it does, and the system's own flush, count of a file's names and rename, which give its error. A
/// test answers them as Windows would, where they cannot run.
/// </summary>
internal partial class WindowsCalls
{
    /// <summary>Has the rename replace a file at the new name.</summary>
    public const int MOVEFILE_REPLACE_EXISTING = 0x1;

    /// <summary>Has the rename return only once it is on the disk.</summary>
    public const int MOVEFILE_WRITE_THROUGH = 0x8;

    public static WindowsCalls Real { get; } = new();

    /// <exception cref="IOException">It cannot be opened.</exception>
    public virtual SafeFileHandle Open(string path, FileMode mode, FileAccess access, FileShare share) =>
        File.OpenHandle(path, mode, access, share);

    public virtual int Read(SafeFileHandle handle, Span<byte> buffer, long offset) => RandomAccess.Read(handle, buffer, offset);

    public virtual void Write(SafeFileHandle handle, ReadOnlySpan<byte> bytes, long offset) => RandomAccess.Write(handle, bytes, offset);

    public virtual void SetLength(SafeFileHandle handle, long length) => RandomAccess.SetLength(handle, length);

    public virtual long Length(SafeFileHandle handle) => RandomAccess.GetLength(handle);

    /// <summary>The system's FlushFileBuffers; false with its error when the disk did not keep the file.</summary>
    public virtual bool Flush(SafeFileHandle handle, out int error) => Answer(FlushFileBuffers(handle), out error);

    /// <summary>How many names lead to the file open, as the file itself counts them.</summary>
    public virtual bool LinkCount(SafeFileHandle handle, out uint count, out int error)
    {
        var told = Answer(GetFileInformationByHandle(handle, out var information), out error);
        count = information.NumberOfLinks;
        return told;
    }

    /// <summary>The system's MoveFileEx, with the flags given.</summary>
    public virtual bool Move(string from, string to, int flags, out int error) => Answer(MoveFileEx(from, to, flags), out error);

    private static bool Answer(bool done, out int error)
    {
        error = done ? 0 : Marshal.GetLastPInvokeError();
        return done;
    }

    [LibraryImport("kernel32.dll", EntryPoint = "MoveFileExW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string from, string to, int flags);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FlushFileBuffers(SafeFileHandle handle);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetFileInformationByHandle(SafeFileHandle handle, out FileInformation information);

    /// <summary>What the system says of a file open, of which only the count of its names is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 52)]
    private struct FileInformation
    {
        [FieldOffset(40)]
        public uint NumberOfLinks;
    }
}
