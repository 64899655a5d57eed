namespace Assets.Scripts.Board.Football;

/// <summary>Shrinks a shadow as its ball rises.</summary>
public sealed class BallShadowController : Component
{
    public required LayoutRect Ball { get; init; }

    /// <summary>The height at which the shadow is gone.</summary>
    public float MaxBallHeight { get; init; } = 267;

    protected override void OnFrame() =>
        Transform.LocalScale = new Vector3(Math.Max(0, 1 - Ball.AnchoredPosition.Y / MaxBallHeight));
}
