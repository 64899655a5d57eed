namespace Dudedu.Engine.Drawing;

/// <summary>What holds for every picture of the screen, whichever surface it is drawn on.</summary>
public static class Display
{
    static Display() => Runtime.OnStop(Reset);

    /// <summary>
    /// Fills the window around the game's screen, and the screen wherever nothing is drawn. A picture over the whole screen that
    /// covers the margins lays its colour over this one, as far as it shows.
    /// </summary>
    public static Color MarginColor { get; set; } = Color.Black;

    /// <summary>Pixels for each screen unit in the latest picture.</summary>
    public static float Scale { get; internal set; } = 1;

    /// <summary>Whether the window may show new art a few frames late to keep moving. Off while a loading screen hides the wait.</summary>
    public static bool SpreadsNewArt { get; set; }

    /// <summary>The memory that rasterised art and text take up now.</summary>
    public static long PictureBytes => Picture.HeldBytes;

    /// <summary>Draws the screen as it is now, on the CPU.</summary>
    public static PixelTexture Capture(int width = Screen.Width, int height = Screen.Height)
    {
        using var surface = DrawSurface.OnCpu(width, height);
        surface.Draw();
        return surface.ReadBack();
    }

    private static void Reset()
    {
        (MarginColor, Scale, SpreadsNewArt) = (Color.Black, 1, false);
        Picture.ReleaseAll();
    }
}
