namespace Assets.Scripts.Board.Football;

/// <summary>Turns a ball by the distance that it has moved, so that it seems to roll.</summary>
public sealed class BallRotator : Component
{
    private Vector3 _lastPosition;

    /// <summary>The ball's radius in its own units.</summary>
    public required float LocalRadius { get; init; }

    /// <summary>Which directions of travel turn it anticlockwise.</summary>
    public Vector3 SignWeights { get; init; } = Vector3.One;

    public float ZMultiplier { get; init; } = 1;

    /// <summary>In world units, as it was when first asked.</summary>
    public float Radius => field == 0 ? field = Transform.WorldScale.X * LocalRadius : field;

    public float Circumference => MathF.Tau * Radius;

    protected override void OnEnable() => _lastPosition = Transform.Position;

    protected override void OnFrame()
    {
        var moved = Transform.Position - _lastPosition;
        _lastPosition = Transform.Position;
        if (Circumference != 0)
        {
            var sign = Vector3.Dot(moved, SignWeights) < 0 ? -1 : 1;
            var distance = Math.Abs(moved.X) + Math.Abs(moved.Y) + Math.Abs(moved.Z) * ZMultiplier;
            Transform.Rotate(new Vector3(0, 0, 360 * sign * distance / Circumference));
        }
    }
}
