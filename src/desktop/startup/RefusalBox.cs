using SDL;
using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>
/// Says why the game cannot start in a message box as well, for a player who started it from an icon and so has no terminal.
/// </summary>
internal static unsafe class RefusalBox
{
    /// <summary>Set, to anything but "0", to keep the box away: it waits for a click, which a test run has no one to give.</summary>
    public const string NoDialogsVariable = "DUDEDU_NO_DIALOGS";

    /// <summary>Shows the line and waits until the player closes the box; without a display there is no box, and no harm.</summary>
    public static void Show(string line)
    {
        if (Environment.GetEnvironmentVariable(NoDialogsVariable) is { Length: > 0 } and not "0")
        {
            return;
        }

        VideoDrivers.Choose();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, App.ProductName, line, null);
    }
}
