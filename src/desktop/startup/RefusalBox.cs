using System.Text;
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

    /// <summary>The longest line of the box, in letters: some 600 pixels in the system's font, which fits any screen.</summary>
    public const int Columns = 60;

    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>Shows the line and waits until the player closes the box; without a display there is no box, and no harm.</summary>
    public static void Show(string line)
    {
        if (Environment.GetEnvironmentVariable(NoDialogsVariable) is { Length: > 0 } and not "0")
        {
            return;
        }

        VideoDrivers.Choose();
        using var focus = BareDisplayFocus.Watch(App.ProductName);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, App.ProductName, Wrap(line, Columns), null);
    }

    /// <summary>
    /// Breaks the line into lines of at most so many letters, between words, and within a word too long for a line, such as a
    /// long path, after a folder's name, or else where the line is full.
    /// </summary>
    public static string Wrap(string line, int columns)
    {
        var lines = new List<string>();
        var current = new StringBuilder();
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var rest = word;
            if (current.Length > 0 && current.Length + 1 + rest.Length > columns && rest.Length <= columns)
            {
                lines.Add(current.ToString());
                current.Clear();
            }

            // Only a word longer than a whole line is broken, and it starts on the line that has room for its first part.
            while ((current.Length > 0 ? current.Length + 1 : 0) + rest.Length > columns)
            {
                var room = columns - (current.Length > 0 ? current.Length + 1 : 0);
                var cut = room > 1 ? rest.LastIndexOfAny(Separators, room - 1) + 1 : 0;
                if (cut <= 1 && current.Length > 0)
                {
                    lines.Add(current.ToString());
                    current.Clear();
                    continue;
                }

                cut = cut <= 1 ? columns : cut;
                current.Append(current.Length > 0 ? " " : "").Append(rest.AsSpan(0, cut));
                lines.Add(current.ToString());
                current.Clear();
                rest = rest[cut..];
            }

            current.Append(current.Length > 0 ? " " : "").Append(rest);
        }

        if (current.Length > 0 || lines.Count == 0)
        {
            lines.Add(current.ToString());
        }

        return string.Join('\n', lines);
    }
}
