namespace Assets.Scripts.Board.Football;

/// <summary>Picks where a shot ends. Goal coordinates run from 0 to 1: x to the right, y up, z from front to back.</summary>
public sealed class SoccerGoal : Component
{
    public required Box Extents { get; init; }

    public ProjectionWithProbability[] AvailableProjections { get; init; } =
        [new(ProjectBack, 50), new(ProjectLeft, 10), new(ProjectBar, 5, IsBarHit: true)];

    public static Vector3 ProjectBack(Vector3 point) => point with { Z = 0 };

    public static Vector3 ProjectLeft(Vector3 point) => point with { X = 0 };

    public static Vector3 ProjectTop(Vector3 point) => point with { Y = 1 };

    public static Vector3 ProjectBar(Vector3 point) => point with { Y = 1, Z = 1 };

    public static Vector3 ProjectGround(Vector3 point) => point with { Y = 0 };

    public ShotTarget GetRandomTarget()
    {
        var projection = GetRandomProjection();
        var hit = projection.ProjectionDelegate(new Vector3(Rng.Value, Rng.Value, Rng.Value));
        var ground = Extents.GetPoint(ProjectGround(hit));
        var bounce = Extents.GetPoint(new Vector3(Rng.Range(0, hit.X), 0, Rng.Value));
        return new ShotTarget(ground, bounce, Extents.GetPoint(hit).Y - ground.Y, projection.IsBarHit);
    }

    private ProjectionWithProbability GetRandomProjection()
    {
        var roll = Rng.Range(0, AvailableProjections.Sum(projection => projection.ProbabilityWeight));
        return Array.Find(AvailableProjections, projection => (roll -= projection.ProbabilityWeight) < 0)
            ?? AvailableProjections[0];
    }

    /// <summary>One face or edge of the goal that shots hit, and how often.</summary>
    public sealed record ProjectionWithProbability(
        Func<Vector3, Vector3> ProjectionDelegate, int ProbabilityWeight, bool IsBarHit = false);
}

/// <summary>Where a shot hits, as a world point on the ground and a height above it, and where it rolls afterwards.</summary>
public readonly record struct ShotTarget(
    Vector3 GroundCoordinates, Vector3 BounceCoordinates, float VerticalOffset, bool IsBarHit);

/// <summary>A solid given by the objects at its eight corners.</summary>
public sealed record Box(
    Transform FrontBottomLeft, Transform FrontBottomRight, Transform FrontTopLeft, Transform FrontTopRight,
    Transform BackBottomLeft, Transform BackBottomRight, Transform BackTopLeft, Transform BackTopRight)
{
    /// <summary>The world position of a point of the unit cube.</summary>
    public Vector3 GetPoint(Vector3 normalizedCoordinates)
    {
        Vector3 Across(Transform left, Transform right) => Vector3.Lerp(left.Position, right.Position, normalizedCoordinates.X);
        Vector3 Up(Vector3 bottom, Vector3 top) => Vector3.Lerp(bottom, top, normalizedCoordinates.Y);

        var front = Up(Across(FrontBottomLeft, FrontBottomRight), Across(FrontTopLeft, FrontTopRight));
        var back = Up(Across(BackBottomLeft, BackBottomRight), Across(BackTopLeft, BackTopRight));
        return Vector3.Lerp(front, back, normalizedCoordinates.Z);
    }
}
