using System.Runtime.InteropServices;

namespace Dudedu.TestSupport;

/// <summary>
/// Bytes that lie between two pages that cannot be read or written, against the upper one or the lower one: a read or a
/// write past either end stops the process with a fault, which fails the run, instead of passing unseen. Linux only.
/// </summary>
public sealed class GuardedMemory : IDisposable
{
    private const int ReadWrite = 3;
    private const int NoAccess = 0;
    private const int PrivateAnonymous = 0x22;

    private readonly nint _mapped;
    private readonly nuint _mappedBytes;

    /// <param name="againstEnd">Whether the last byte lies just before the upper guard, or the first after the lower.</param>
    public GuardedMemory(long bytes, bool againstEnd = true)
    {
        var page = Environment.SystemPageSize;
        var span = Math.Max(page, (bytes + page - 1) / page * page);
        _mappedBytes = (nuint)(span + (2 * page));
        _mapped = Map(0, _mappedBytes, ReadWrite, PrivateAnonymous, -1, 0);
        if (_mapped == -1 || Protect(_mapped, (nuint)page, NoAccess) != 0
            || Protect(_mapped + page + (nint)span, (nuint)page, NoAccess) != 0)
        {
            throw new InvalidOperationException($"Cannot guard {bytes} bytes: error {Marshal.GetLastPInvokeError()}");
        }

        Address = againstEnd ? _mapped + page + (nint)(span - bytes) : _mapped + page;
        Length = bytes;
    }

    public static bool IsSupported => OperatingSystem.IsLinux();

    public nint Address { get; }

    public long Length { get; }

    public unsafe Span<byte> Bytes => new((void*)Address, checked((int)Length));

    public void Dispose() => _ = Unmap(_mapped, _mappedBytes);

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static extern nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "mprotect", SetLastError = true)]
    private static extern int Protect(nint address, nuint length, int protection);

    [DllImport("libc", EntryPoint = "munmap", SetLastError = true)]
    private static extern int Unmap(nint address, nuint length);
}
