using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>Which of SDL's ways to reach a display it may try, set before it tries any, for the window and the box.</summary>
internal static class VideoDrivers
{
    /// <summary>
    /// Leaves Wayland out on Linux where the environment names no Wayland display. Asked all the same, Wayland's library looks
    /// for one, and without XDG_RUNTIME_DIR it prints an error of its own before the game's first line. A driver that the
    /// player names in SDL_VIDEO_DRIVER still holds.
    /// </summary>
    public static void Choose()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not { Length: > 0 })
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm");
        }
    }
}
