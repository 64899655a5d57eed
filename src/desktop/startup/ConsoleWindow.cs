using System.Runtime.InteropServices;

namespace Dudedu.Desktop;

/// <summary>The console that Windows gives the game when it is started from Explorer or a shortcut, not a terminal.</summary>
internal static unsafe partial class ConsoleWindow
{
    /// <summary>Closes the console if the game is the only program in it, so that a player sees just the game's window.</summary>
    public static void CloseIfOwnOnly()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }

        // A terminal that started the game is in the list as well, and keeps the log and the messages.
        var processes = stackalloc uint[2];
        if (GetConsoleProcessList(processes, 2) == 1 && FreeConsole())
        {
            Console.SetOut(TextWriter.Null);
            Console.SetError(TextWriter.Null);
        }
    }

    [LibraryImport("kernel32")]
    private static partial uint GetConsoleProcessList(uint* processes, uint count);

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FreeConsole();
}
