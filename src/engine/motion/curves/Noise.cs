/*
 * Hashes the four grid corners around a point into directions, and blends how far the point lies
 * along them.
 */
namespace Dudedu.Engine.Motion;

/// <summary>Smooth pseudo-random fields that are the same on every run.</summary>
public static class Noise
{
    /// <summary>Gradient noise in 0..1 with about one bump a unit.</summary>
    public static float Perlin(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - column, y - row);
        var below = float.Lerp(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), Fade(u));
        var above = float.Lerp(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), Fade(u));
        // Unit slopes keep the blend within about 0.7071 of zero, so this scaling gives 0.5 either
        // side of 0.5. At whole coordinates the result is exactly 0.5.
        return 0.5f + float.Lerp(below, above, Fade(v)) * 0.7071f;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Slope(int column, int row, float dx, float dy)
    {
        // Unsigned wrap-around is part of the mixing, and lets negative cells hash too.
        var hash = (uint)column * 374761393 + (uint)row * 668265263;
        hash = (hash ^ (hash >> 13)) * 1274126177;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536));
        return cos * dx + sin * dy;
    }
}
