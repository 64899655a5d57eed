namespace Dudedu.Engine;

/// <summary>The running application as the game sees it.</summary>
public static class App
{
    public const string ProductName = "Dudedu";

    private static bool _backIsQueued;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string DataFolder => Host.Current.DataFolder;

    public static string DeviceId => Host.Current.DeviceId;

    /// <summary>The frames a second that the host aims at; 0 or less leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool VerticalSync { get; set; }

    public static bool RunInBackground { get; set; }

    public static bool KeepScreenAwake { get; set; }

    public static bool IsFocused { get; internal set; }

    public static bool IsPaused { get; internal set; }

    public static bool IsQuitting { get; internal set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends the game after the frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>True during the one frame that follows a press of the back key.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>While set, gets the back key in place of the game: for what covers the game from outside, such as an ad.</summary>
    public static Action? BackKeyTaker { get; set; }

    public static Signal LowMemory { get; } = new();

    /// <summary>The last word before the game ends: every quit hook has run, and nothing is destroyed yet.</summary>
    public static Signal Closing { get; } = new();

    public static void Quit() => QuitRequested = true;

    public static void PressBack()
    {
        if (BackKeyTaker is { } taker)
        {
            MainThread.Post(taker);
        }
        else
        {
            _backIsQueued = true;
        }
    }

    internal static void BeginFrame() => (BackPressed, _backIsQueued) = (_backIsQueued, false);

    internal static void Reset()
    {
        IsPaused = IsQuitting = QuitRequested = BackPressed = _backIsQueued = KeepScreenAwake = false;
        BackKeyTaker = null;
        IsFocused = VerticalSync = RunInBackground = true;
        TargetFrameRate = 0;
        LowMemory.RemoveAllListeners();
        Closing.RemoveAllListeners();
    }
}
