using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dudedu.TestSupport;

/// <summary>Named pipes, which a folder of saves may hold where a file belongs, and which would keep a careless read waiting.</summary>
public static class NamedPipe
{
    public static void Make(string path) => Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("600", 8)));

    /// <summary>Opens the pipe's reading end without waiting for a writer, which lets a writer waiting for a reader go on.</summary>
    public static SafeFileHandle OpenToRead(string path)
    {
        var handle = Open(path, OperatingSystem.IsMacOS() ? 0x4 : 0x800);
        Assert.True(handle >= 0, $"Cannot open {path} to read it");
        return new SafeFileHandle(handle, ownsHandle: true);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
