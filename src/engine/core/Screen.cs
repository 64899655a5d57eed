namespace Dudedu.Engine;

/// <summary>The fixed screen that the game sees, y up; the host scales it to the window.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float WorldHeight = 10f;
    public const float UnitsPerWorldUnit = Height / WorldHeight;

    /// <summary>The density of a hand-sized screen of this resolution.</summary>
    public const float Dpi = 320;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Portrait, unless a host that can be turned says otherwise.</summary>
    public static ScreenOrientation Orientation { get; set; }

    /// <summary>The part that nothing of the device covers: all of a desktop window.</summary>
    public static Rect SafeArea { get; set; } = new(0, 0, Width, Height);
}

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
