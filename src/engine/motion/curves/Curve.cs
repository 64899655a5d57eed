namespace Dudedu.Engine.Motion;

/// <summary>A point of a <see cref="Curve"/> with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A function of one number, cubic between its keys and flat beyond the first and the last.</summary>
public sealed class Curve
{
    private readonly List<CurveKey> _keys = [];

    public Curve(params IEnumerable<CurveKey> keys)
    {
        foreach (var key in keys)
        {
            Add(key);
        }
    }

    /// <summary>The keys in order of time.</summary>
    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>The time of the last key; 0 without keys.</summary>
    public float Duration => _keys.Count == 0 ? 0 : _keys[^1].Time;

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>A line without corners through the points.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1, i + 1), Slope(points, i - 1, i + 1))));

    /// <summary>Adds a key, in place of one at the same time.</summary>
    public void Add(CurveKey key)
    {
        _keys.RemoveAll(other => other.Time == key.Time);
        _keys.Insert(_keys.FindLastIndex(other => other.Time < key.Time) + 1, key);
    }

    public void Add(float time, float value) => Add(new CurveKey(time, value));

    public void Clear() => _keys.Clear();

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            return 0;
        }

        var next = 0;
        while (next < _keys.Count && _keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Count)
        {
            return _keys[Math.Max(next - 1, 0)].Value;
        }

        var (a, b) = (_keys[next - 1], _keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var bend = t * (1 - t) * span * ((1 - t) * a.OutTangent - t * b.InTangent);
        return float.Lerp(a.Value, b.Value, t * t * (3 - 2 * t)) + bend;
    }

    private static float Slope((float Time, float Value)[] points, int from, int to)
    {
        var (a, b) = (points[Math.Max(from, 0)], points[Math.Min(to, points.Length - 1)]);
        return b.Time == a.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
