using System.Runtime.InteropServices;

namespace Dudedu.Desktop;

/// <summary>How the C library's allocator, which Skia, SDL and OpenGL share, hands out memory on Linux.</summary>
internal static partial class Allocator
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>The allocator's own default, which it would otherwise raise as it goes.</summary>
    private const int LargeBlockBytes = 128 * 1024;

    /// <summary>Threads beyond these share the arenas that there are, instead of keeping one each.</summary>
    private const int Arenas = 2;

    private static bool _isConfigured;

    /// <summary>Called before the window's libraries start their threads.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Once a large block is freed, glibc takes blocks of that size from its heap instead of mapping them on their own.
        // Pictures are such blocks, and the heap cannot shrink below the last that is still in use, so every change of theme
        // or window would leave tens of megabytes behind. With a fixed threshold each picture is returned when it goes.
        try
        {
            _ = SetOption(MmapThreshold, LargeBlockBytes);
            _ = SetOption(ArenaMax, Arenas);
            _isConfigured = true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"[Desktop] The allocator keeps its defaults: {error.Message}");
        }
    }

    /// <summary>
    /// Returns the whole pages that the heap holds free to the system. Freed pictures leave gaps between blocks still in use,
    /// which the heap cannot shrink past, and would otherwise keep until they are filled again.
    /// </summary>
    public static void Trim()
    {
        if (_isConfigured)
        {
            _ = TrimHeap(0);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keptBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
