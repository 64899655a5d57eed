using System.Runtime.InteropServices;

namespace Dudedu.TestSupport;

/// <summary>Named pipes, which a folder of saves may hold where a file belongs, and which would keep a careless read waiting.</summary>
public static class NamedPipe
{
    public static void Make(string path) => Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("600", 8)));

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
