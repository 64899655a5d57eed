/*
 * Derives new vectors from existing ones by picking, replacing, adding to, scaling or clamping
 * components, and projects points onto axes and lines. The receiver comes in by value and the
 * result is returned, so a call whose result is dropped has no effect. The narrower forms lean on
 * the wider ones: additions end in WithAddAll with 0 for the untouched components, multiplications
 * in WithMultAll with 1, and clamps are chained from ClampX, ClampY and ClampZ. No state is shared
 * between calls.
 */
namespace Quor.Core.ExtensionMethods;

/// <summary>Copies of vectors with some components changed, and a little geometry.</summary>
public static class VectorExtensionMethods
{
    public static Vector2 xy(this Vector3 v) => new(v.X, v.Y);
    /// <summary>
    /// The second letter lands in Y of the result, so (1, 2, 3) gives (1, 3); going back to three
    /// dimensions means reading the old Z from Y.
    /// </summary>
    public static Vector2 xz(this Vector3 v) => new(v.X, v.Z);
    public static Vector2 yz(this Vector3 v) => new(v.Y, v.Z);
    /// <summary>
    /// Reversed letters swap the components: (1, 2, 3) gives (2, 1).
    /// </summary>
    public static Vector2 yx(this Vector3 v) => new(v.Y, v.X);
    public static Vector2 zx(this Vector3 v) => new(v.Z, v.X);
    public static Vector2 zy(this Vector3 v) => new(v.Z, v.Y);

    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };
    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };
    /// <summary>
    /// Widens to three dimensions, whereas the overloads for Vector3 and Vector4 replace a Z that
    /// is already there.
    /// </summary>
    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);
    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };
    /// <summary>
    /// Only Z survives from the receiver, so the constructor is enough and no copy with changes is
    /// needed.
    /// </summary>
    public static Vector3 WithXY(this Vector3 v, float x, float y) => new(x, y, v.Z);
    public static Vector3 WithXZ(this Vector3 v, float x, float z) => new(x, v.Y, z);
    public static Vector3 WithYZ(this Vector3 v, float y, float z) => new(v.X, y, z);
    public static Vector4 WithX(this Vector4 v, float x) => v with { X = x };
    public static Vector4 WithY(this Vector4 v, float y) => v with { Y = y };
    public static Vector4 WithZ(this Vector4 v, float z) => v with { Z = z };
    public static Vector4 WithW(this Vector4 v, float w) => v with { W = w };

    public static Vector2 WithAddX(this Vector2 v, float x) => v.WithAddAll(x, 0);
    public static Vector2 WithAddY(this Vector2 v, float y) => v.WithAddAll(0, y);
    public static Vector2 WithAddAll(this Vector2 v, float x, float y) => v + new Vector2(x, y);
    public static Vector2 WithAddAll(this Vector2 v, float value) => v + new Vector2(value);
    public static Vector3 WithAddX(this Vector3 v, float x) => v.WithAddAll(x, 0, 0);
    public static Vector3 WithAddY(this Vector3 v, float y) => v.WithAddAll(0, y, 0);
    public static Vector3 WithAddZ(this Vector3 v, float z) => v.WithAddAll(0, 0, z);
    public static Vector3 WithAddXY(this Vector3 v, float x, float y) => v.WithAddAll(x, y, 0);
    public static Vector3 WithAddXZ(this Vector3 v, float x, float z) => v.WithAddAll(x, 0, z);
    public static Vector3 WithAddYZ(this Vector3 v, float y, float z) => v.WithAddAll(0, y, z);
    public static Vector3 WithAddAll(this Vector3 v, float x, float y, float z) => v + new Vector3(x, y, z);
    public static Vector3 WithAddAll(this Vector3 v, float value) => v + new Vector3(value);

    /// <summary>
    /// The filler is 1 here, not 0 as in the additions, because a factor of 0 would wipe out the
    /// component that should stay.
    /// </summary>
    public static Vector2 WithMultX(this Vector2 v, float x) => v.WithMultAll(x, 1);
    public static Vector2 WithMultY(this Vector2 v, float y) => v.WithMultAll(1, y);
    public static Vector2 WithMultAll(this Vector2 v, float x, float y) => v * new Vector2(x, y);
    public static Vector2 WithMultAll(this Vector2 v, float value) => v * value;
    public static Vector3 WithMultX(this Vector3 v, float x) => v.WithMultAll(x, 1, 1);
    public static Vector3 WithMultY(this Vector3 v, float y) => v.WithMultAll(1, y, 1);
    public static Vector3 WithMultZ(this Vector3 v, float z) => v.WithMultAll(1, 1, z);
    public static Vector3 WithMultXY(this Vector3 v, float x, float y) => v.WithMultAll(x, y, 1);
    public static Vector3 WithMultXZ(this Vector3 v, float x, float z) => v.WithMultAll(x, 1, z);
    public static Vector3 WithMultYZ(this Vector3 v, float y, float z) => v.WithMultAll(1, y, z);
    public static Vector3 WithMultAll(this Vector3 v, float x, float y, float z) => v * new Vector3(x, y, z);
    public static Vector3 WithMultAll(this Vector3 v, float value) => v * value;

    public static Vector3 ClampX(this Vector3 v, float min, float max) => v.WithX(Maths.Clamp(v.X, min, max));
    public static Vector3 ClampY(this Vector3 v, float min, float max) => v.WithY(Maths.Clamp(v.Y, min, max));
    public static Vector3 ClampZ(this Vector3 v, float min, float max) => v.WithZ(Maths.Clamp(v.Z, min, max));
    /// <summary>
    /// The Vector2 is a range and not a position: its X is the lower bound and its Y the upper one,
    /// whichever component is being clamped.
    /// </summary>
    public static Vector3 ClampX(this Vector3 v, Vector2 minMax) => v.ClampX(minMax.X, minMax.Y);
    public static Vector3 ClampY(this Vector3 v, Vector2 minMax) => v.ClampY(minMax.X, minMax.Y);
    public static Vector3 ClampZ(this Vector3 v, Vector2 minMax) => v.ClampZ(minMax.X, minMax.Y);
    /// <summary>
    /// The two steps touch different components, so their order does not affect the result.
    /// </summary>
    public static Vector3 ClampXY(this Vector3 v, Vector2 minMaxX, Vector2 minMaxY) => v.ClampX(minMaxX).ClampY(minMaxY);
    public static Vector3 ClampXZ(this Vector3 v, Vector2 minMaxX, Vector2 minMaxZ) => v.ClampX(minMaxX).ClampZ(minMaxZ);
    public static Vector3 ClampYZ(this Vector3 v, Vector2 minMaxY, Vector2 minMaxZ) => v.ClampY(minMaxY).ClampZ(minMaxZ);
    /// <summary>
    /// Passes the same range three times, which selects the overload with one range per component.
    /// </summary>
    public static Vector3 ClampAll(this Vector3 v, Vector2 minMax) => v.ClampAll(minMax, minMax, minMax);

    public static Vector3 ClampXY(this Vector3 v, float minX, float maxX, float minY, float maxY) =>
        v.ClampX(minX, maxX).ClampY(minY, maxY);

    public static Vector3 ClampXZ(this Vector3 v, float minX, float maxX, float minZ, float maxZ) =>
        v.ClampX(minX, maxX).ClampZ(minZ, maxZ);

    public static Vector3 ClampYZ(this Vector3 v, float minY, float maxY, float minZ, float maxZ) =>
        v.ClampY(minY, maxY).ClampZ(minZ, maxZ);

    public static Vector3 ClampAll(this Vector3 v, Vector2 minMaxX, Vector2 minMaxY, Vector2 minMaxZ) =>
        v.ClampXY(minMaxX, minMaxY).ClampZ(minMaxZ);

    /// <summary>
    /// Bounds are read in pairs, minimum then maximum, for X, Y and Z in turn; since all six are
    /// plain floats, the compiler cannot catch a swapped pair.
    /// </summary>
    public static Vector3 ClampAll(this Vector3 v, float minX, float maxX, float minY, float maxY, float minZ, float maxZ) =>
        v.ClampXY(minX, maxX, minY, maxY).ClampZ(minZ, maxZ);

    public static Vector3 MultiplyElementWise(this Vector3 a, Vector3 b) => a * b;
    /// <summary>
    /// The result is a Vector3 with Z set to 0: (2, 3) and (4, 5) give (8, 15, 0).
    /// </summary>
    public static Vector3 MultiplyElementWise(this Vector2 a, Vector2 b) => new(a * b, 0);
    public static Vector3 DivideElementWise(this Vector3 a, Vector3 b) => a / b;
    /// <summary>
    /// Z is filled in after the division and so is 0, not the outcome of dividing 0 by 0.
    /// </summary>
    public static Vector3 DivideElementWise(this Vector2 a, Vector2 b) => new(a / b, 0);

    /// <summary>
    /// The last argument is a fraction of the gap, not a length, and is not clamped: from (0, 0, 0)
    /// to (10, 0, 0), 0.25 gives (2.5, 0, 0) and 1.5 goes past the end to (15, 0, 0).
    /// </summary>
    public static Vector3 Towards(this Vector3 a, Vector3 b, float normalizedDistance) => a + (b - a) * normalizedDistance;

    public static Vector3 InBetween(this Vector3 a, Vector3 b) => a.Towards(b, 0.5f);

    /// <summary>
    /// The axis runs through the origin in both directions. With axis (0, 0, 2) and point (3, 4,
    /// 5), the direction becomes (0, 0, 1), the dot product 5 and the result (0, 0, 5).
    /// </summary>
    public static Vector3 NearestPointOnAxis(this Vector3 axisDirection, Vector3 point, bool isNormalized = false)
    {
        // The formula below holds only for unit length, as the direction enters it twice: passing
        // true with (0, 0, 2) would give (0, 0, 20) in that example, four times too far.
        var direction = isNormalized ? axisDirection : axisDirection.Normalized();
        return direction * Vector3.Dot(point, direction);
    }

    /// <summary>
    /// Shifts the line so that it passes through the origin, projects there and shifts back. For
    /// direction (1, 0, 0) through (0, 2, 0) and point (5, 7, 0), the offset (5, 5, 0) projects to
    /// (5, 0, 0) and the result is (5, 2, 0).
    /// </summary>
    public static Vector3 NearestPointOnLine(
        this Vector3 lineDirection, Vector3 point, Vector3 pointOnLine, bool isNormalized = false) =>
        pointOnLine + lineDirection.NearestPointOnAxis(point - pointOnLine, isNormalized);

    /// <summary>
    /// Dividing by the squared length lets onNormal have any length except zero: (3, 4) on (2, 0)
    /// is (12, 0) / 4, which is (3, 0).
    /// </summary>
    public static Vector2 ProjectOn(this Vector2 vector, Vector2 onNormal) =>
        onNormal * Vector2.Dot(vector, onNormal) / Vector2.Dot(onNormal, onNormal);

    /// <summary>
    /// The sign is lost: (-1, 4, -3) gives 1.
    /// </summary>
    public static float MinAbsComponent(this Vector3 v) => Math.Min(Math.Abs(v.X), Math.Min(Math.Abs(v.Y), Math.Abs(v.Z)));
}
