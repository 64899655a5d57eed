/*
 * Looks up a colour by finding the first stop later than the given time and blending from its
 * predecessor; outside the stops the nearest end colour holds.
 */
namespace Dudedu.Engine.Motion;

/// <summary>Colours blended along 0..1; white without stops.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    /// <summary>
    /// The sort is stable, so two stops at one time keep their given order and form a hard edge:
    /// the first ends the blend before it, the second starts the next.
    /// </summary>
    private readonly (float Time, Color Color)[] _stops = [.. stops.OrderBy(stop => stop.Time)];

    public static Gradient Solid(Color color) => new((0, color));

    public static Gradient Between(Color start, Color end) => new((0, start), (1, end));

    /// <summary>White that stays opaque until <paramref name="from"/> and is gone at 1.</summary>
    public static Gradient FadeOut(float from = 0) => new((from, Color.White), (1, new Color(1, 1, 1, 0)));

    public Color Evaluate(float time)
    {
        for (var i = 0; i < _stops.Length; i++)
        {
            if (time < _stops[i].Time)
            {
                var (a, b) = (_stops[Math.Max(i - 1, 0)], _stops[i]);
                return i == 0 ? b.Color : Color.Lerp(a.Color, b.Color, (time - a.Time) / (b.Time - a.Time));
            }
        }

        return _stops.Length == 0 ? Color.White : _stops[^1].Color;
    }
}
