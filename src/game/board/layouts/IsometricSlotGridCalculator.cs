namespace Assets.Scripts.Board.Layouts;

/// <summary>The standard rows, laid along two slanted axes.</summary>
public sealed class IsometricSlotGridCalculator : StandardSlotGridCalculator
{
    public float IsometryAngleDeg { get; init; } = 30;

    /// <summary>Spreads the positions; the cells keep their size.</summary>
    public float ScaleMultiplier { get; init; } = 1;

    protected override Vector2 TransformCellPos(float cellXPos, float cellYPos) =>
        ScaleMultiplier * (cellXPos * Maths.Direction(-IsometryAngleDeg) + cellYPos * Maths.Direction(IsometryAngleDeg));
}
