namespace Dudedu.Engine.Motion;

/// <summary>A place on a <see cref="Spline"/>, in the spline's own space, and the unit direction of travel there.</summary>
public readonly record struct SplineSample(Vector3 Location, Vector3 Tangent)
{
    /// <summary>The direction of travel in degrees, counter-clockwise from the x axis.</summary>
    public float Angle => Tangent.XY().Heading();

    /// <summary>The turn about z that points a picture drawn facing right along the path.</summary>
    public Quaternion Rotation => Rotations.AboutZ(Angle);
}

/// <summary>A point that a <see cref="Spline"/> passes, with the offset to its outgoing Bézier handle.</summary>
public readonly record struct SplineNode(Vector2 Position, Vector2 Handle);

/// <summary>A path of Bézier segments in its object's space that can be walked at constant speed.</summary>
public sealed class Spline : Component
{
    private const int StepsPerSegment = 24;

    /// <summary>The handle length, in radii, with which a Bézier segment follows a quarter circle.</summary>
    private const float QuarterCircleHandle = 0.5523f;

    private readonly SplineSample[] _samples;
    private readonly float[] _distances;

    public Spline(IReadOnlyList<SplineNode> nodes, bool closed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(nodes.Count, 2);
        var segments = closed ? nodes.Count : nodes.Count - 1;
        _samples = new SplineSample[segments * StepsPerSegment + 1];
        _distances = new float[_samples.Length];
        for (var i = 0; i < _samples.Length; i++)
        {
            var segment = Math.Min(i / StepsPerSegment, segments - 1);
            _samples[i] = Bezier(nodes[segment], nodes[(segment + 1) % nodes.Count], (float)i / StepsPerSegment - segment);
            _distances[i] = i == 0 ? 0 : _distances[i - 1] + Vector3.Distance(_samples[i - 1].Location, _samples[i].Location);
        }
    }

    public float Length => _distances[^1];

    /// <summary>A path without corners through the points.</summary>
    public static Spline Through(bool closed, params Vector2[] points)
    {
        Vector2 At(int i) => points[closed ? (i + points.Length) % points.Length : Math.Clamp(i, 0, points.Length - 1)];
        return new([.. points.Select((point, i) => new SplineNode(point, (At(i + 1) - At(i - 1)) / 6))], closed);
    }

    /// <summary>A clockwise lap around the origin that starts on the right side, at height <paramref name="startY"/>.</summary>
    public static Spline RoundedRectangle(Vector2 size, float radius, float startY = 0)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        var handle = radius * QuarterCircleHandle;
        Vector2 down = new(0, -handle), left = new(-handle, 0);
        SplineNode[] nodes =
        [
            new(new(x, startY), down / 8), new(new(x, radius - y), down),
            new(new(x - radius, -y), left), new(new(radius - x, -y), left),
            new(new(-x, radius - y), -down), new(new(-x, y - radius), -down),
            new(new(radius - x, y), -left), new(new(x - radius, y), -left),
            new(new(x, y - radius), down),
        ];
        return new(nodes, closed: true);
    }

    /// <summary>The place <paramref name="distance"/> along the path, which is clamped to its length.</summary>
    public SplineSample SampleAtDistance(float distance)
    {
        var found = Array.BinarySearch(_distances, distance);
        var next = Math.Clamp(found >= 0 ? found : ~found, 1, _samples.Length - 1);
        var span = _distances[next] - _distances[next - 1];
        var t = span > 0 ? Math.Clamp((distance - _distances[next - 1]) / span, 0, 1) : 0;
        var (a, b) = (_samples[next - 1], _samples[next]);
        return new(Vector3.Lerp(a.Location, b.Location, t), Direction(Vector3.Lerp(a.Tangent, b.Tangent, t)));
    }

    private static SplineSample Bezier(SplineNode from, SplineNode to, float t)
    {
        var (leaving, arriving) = (from.Position + from.Handle, to.Position - to.Handle);
        var middle = Vector2.Lerp(leaving, arriving, t);
        var early = Vector2.Lerp(Vector2.Lerp(from.Position, leaving, t), middle, t);
        var late = Vector2.Lerp(middle, Vector2.Lerp(arriving, to.Position, t), t);
        var heading = early == late ? to.Position - from.Position : late - early;
        return new(new(Vector2.Lerp(early, late, t), 0), Direction(new(heading, 0)));
    }

    private static Vector3 Direction(Vector3 vector) => vector == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(vector);
}
