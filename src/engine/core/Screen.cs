namespace Dudedu.Engine;

/// <summary>The fixed screen that the game sees, y up; the host scales it to the window.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float WorldHeight = 10f;
    public const float UnitsPerWorldUnit = Height / WorldHeight;

    public static Vector2 Size => new(Width, Height);
}
