/*
 * Plays a shot as one tween sequence. Shoot resets the ball, flies it to the target, reports the
 * hit, bounces it down and fades it, and the last callback lets the owner take the instance back.
 */
namespace Assets.Scripts.Board.Football;

/// <summary>A ball in flight: it hits, bounces to rest in the goal and fades.</summary>
public sealed class ShotOnGoal : Component
{
    public required CanvasGroup BallCanvasGroup { get; init; }

    /// <summary>Moves over the ground.</summary>
    public required Transform BallRootTransform { get; init; }

    /// <summary>Rises above <see cref="BallRootTransform"/>.</summary>
    public required LayoutRect BallOffsetTransform { get; init; }

    /// <summary>World units a second.</summary>
    public float ShotSpeed { get; init; } = 10;

    /// <summary>
    /// Also sets the pause after the bounce, so it must not be shorter than FadeOutDuration. By
    /// default the bounce takes 2 s, the wait 1.5 and the fade 0.5, ending 4 s after the hit.
    /// </summary>
    public float BounceDuration { get; init; } = 2;

    public float FadeOutDuration { get; init; } = 0.5f;

    public void Shoot(Vector3 startPos, ShotTarget target, Action<bool>? callbackOnHit, Action<ShotOnGoal>? callbackOnFinish)
    {
        BallRootTransform.Position = startPos;
        // Must come before the resting height is read below, or a reused ball would start from its
        // last offset.
        BallOffsetTransform.AnchoredPosition = Vector2.Zero;
        BallCanvasGroup.Alpha = 1;

        // A distance of 5 units at a speed of 10 takes 0.5 s.
        var flight = Vector3.Distance(startPos, target.GroundCoordinates) / ShotSpeed;
        var rest = BallOffsetTransform.LocalPosition.Y;
        // Turns a world height into a local one: 1 unit at a scale of 0.5 becomes 2.
        var lift = target.VerticalOffset / Transform.WorldScale.Y;
        Tweens.Sequence().For(this)
            .Append(BallRootTransform.TweenPosition(target.GroundCoordinates, flight).Eased(Ease.Linear))
            .Join(BallOffsetTransform.TweenLocalY(rest + lift, flight))
            .AppendCall(() => callbackOnHit?.Invoke(target.IsBarHit))
            .Append(BallRootTransform.TweenPosition(target.BounceCoordinates, BounceDuration))
            .Join(BallOffsetTransform.TweenLocalY(rest, BounceDuration).Eased(Ease.OutBounce))
            .AppendWait(BounceDuration - FadeOutDuration)
            .Append(BallCanvasGroup.TweenAlpha(0, FadeOutDuration))
            .AppendCall(() => callbackOnFinish?.Invoke(this));
    }
}
