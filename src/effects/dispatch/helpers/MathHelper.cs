namespace Halvorex.Framework.Core.Helpers;

/// <summary>Planar geometry for the animators; angles are in degrees.</summary>
public static class MathHelper
{
    public const float EPSILON = 0.00001f;

    public static float GetT(float tStart, float tEnd, float tCurrent) => (tCurrent - tStart) / (tEnd - tStart);

    public static Vector3 PointOnLine(Vector3 pointA, Vector3 pointB, float t) => Vector2.Lerp(pointA.XY(), pointB.XY(), t).XYZ();

    /// <summary>A point on a line of segments that each take the same share of <paramref name="t"/>.</summary>
    public static Vector3 PointOnLineMultiLine(IReadOnlyList<Vector3> waypoints, float t)
    {
        if (t <= 0 || t >= 1 || waypoints.Count == 1)
        {
            return t <= 0 ? waypoints[0] : waypoints[^1];
        }

        var along = (waypoints.Count - 1) * t;
        var segment = Math.Min((int)along, waypoints.Count - 2);
        return PointOnLine(waypoints[segment], waypoints[segment + 1], along - segment);
    }

    /// <summary>A compass direction: 0 is up, 90 is right.</summary>
    public static Vector3 VectorFromAngle(float currentAngle) => Compass(currentAngle * 0.01745329f);

    public static Vector3 VectorDirectionFromPosition(Vector3 start, Vector3 goal) =>
        Compass(MathF.Atan2(goal.X - start.X, goal.Y - start.Y));

    public static float AngleDirectionFromPosition(Vector3 start, Vector3 goal) => (goal - start).XY().Heading();

    public static Quaternion RotationFromVectors(Vector3 start, Vector3 goal, float shiftAngle = 0) =>
        Rotations.AboutZ(AngleDirectionFromPosition(start, goal) + shiftAngle);

    /// <summary>One of the two perpendiculars of a direction.</summary>
    public static Vector3 PrepDirection(bool negative, Vector3 direction) =>
        new Vector3(direction.Y, -direction.X, 0) * (negative ? -1 : 1);

    /// <summary>A zig-zag from start to goal that begins on a random side.</summary>
    public static Vector3[] CurvePointsBetween(Vector3 start, Vector3 goal, float bouncOffset, int bouncesNumber) =>
        CurvePointsBetween(start, goal, new Vector2(bouncOffset), bouncesNumber);

    /// <summary>A zig-zag whose every corner lies off the line by a random amount in <paramref name="bouncOffset"/>.</summary>
    public static Vector3[] CurvePointsBetween(Vector3 start, Vector3 goal, Vector2 bouncOffset, int bouncesNumber)
    {
        var direction = VectorDirectionFromPosition(start, goal);
        var firstSide = Rng.Range(0, 2);
        var corners = Enumerable.Range(1, bouncesNumber).Select(k => PointOnLine(start, goal, k / (bouncesNumber + 1f))
            + PrepDirection((firstSide + k) % 2 == 0, direction) * Rng.Range(bouncOffset.X, bouncOffset.Y));
        return [start, .. corners, goal];
    }

    public static bool IsRange(float found, float from, float to) => from <= found && found <= to;

    public static bool EqualsInTolerance(float value, float compare, float tolerance) => MathF.Abs(value - compare) <= tolerance;

    public static bool IsEquel(float value, float compare) => EqualsInTolerance(value, compare, EPSILON);

    public static bool EqVector(Vector3 vec1, Vector3 vec2) => IsEquel(vec1.X, vec2.X) && IsEquel(vec1.Y, vec2.Y);

    public static Spliting GetDistribution(uint split, float percentDelay) =>
        split <= 1 ? new Spliting(1, 0) : new Spliting((1 - percentDelay) / split, percentDelay / (split - 1));

    /// <summary>A remainder in which whole multiples give the divisor, so that a progress of 1 stays at its end.</summary>
    public static float Modulo(float numberToModulo, float moduloOperator)
    {
        if (numberToModulo == 0 || moduloOperator == 0)
        {
            return 0;
        }

        var remainder = numberToModulo % moduloOperator;
        return remainder == 0 || remainder + EPSILON >= moduloOperator ? moduloOperator : remainder;
    }

    public static float GetLineLength(IReadOnlyList<Vector3> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
        }

        return length;
    }

    /// <summary>Clockwise from the top.</summary>
    public static Vector2 GetCirclePosition(float radiusX, float radiusY, float t) =>
        Compass(6.28f * t).XY() * new Vector2(radiusX, radiusY);

    /// <summary>Clockwise at constant speed from the top-left corner, which is the origin.</summary>
    public static Vector2 GetRectPosition(float width, float height, float t)
    {
        var (w, h) = (width == 0 ? 0.0001f : width, height == 0 ? 0.0001f : height);
        var along = Modulo(t, 1) * 2 * (w + h);
        return along < w ? new Vector2(along, 0)
            : along < w + h ? new Vector2(w, w - along)
            : along < 2 * w + h ? new Vector2(2 * w + h - along, -h)
            : new Vector2(0, along - 2 * (w + h));
    }

    /// <summary>Like <see cref="GetRectPosition"/>, with a quarter of the time for each edge.</summary>
    public static Vector2 GetRectPositionUniform(float width, float height, float t) =>
        GetRectPosition(1, 1, t) * new Vector2(width, height);

    /// <summary>The point at a share of a path's length; past the end it wraps around or carries straight on.</summary>
    public static Vector3 GetLinePosition(IReadOnlyList<Vector3> path, float t, bool wrap)
    {
        var total = GetLineLength(path);
        if (total == 0)
        {
            return path.Count == 0 ? Vector3.Zero : path[0];
        }

        var distance = wrap ? Modulo(total * t, total) : total * t;
        for (var i = 1; ; i++)
        {
            var length = Vector3.Distance(path[i - 1], path[i]);
            if (distance <= length || i == path.Count - 1)
            {
                return length == 0 ? path[i] : Vector3.Lerp(path[i - 1], path[i], distance / length);
            }

            distance -= length;
        }
    }

    private static Vector3 Compass(float radians) => new(MathF.Sin(radians), MathF.Cos(radians), 0);

    /// <summary>The shares of the whole time that one step moves and that it holds.</summary>
    public readonly record struct Spliting(float ProgressDistribution, float DelayDistribution);
}
