namespace Dudedu.Engine.Drawing;

/// <summary>What holds for every picture of the screen, whichever surface it is drawn on.</summary>
public static class Display
{
    static Display() => Runtime.OnStop(Reset);

    /// <summary>Fills the window around the game's screen, and the screen wherever nothing is drawn.</summary>
    public static Color MarginColor { get; set; } = Color.Black;

    /// <summary>Pixels for each screen unit in the latest picture.</summary>
    public static float Scale { get; internal set; } = 1;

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
        (MarginColor, Scale) = (Color.Black, 1);
        Picture.ReleaseIdle(0);
    }
}
