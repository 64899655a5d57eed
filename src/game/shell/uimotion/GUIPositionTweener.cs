/*
 * Runs one flight from the first frame on: an optional wait out of sight, the flight, the arrival
 * signal, a second optional wait out of sight, then the finish signal. Positions are kept in
 * viewport coordinates and converted each frame, so the flight keeps its place on the screen if
 * the camera moves. It runs on unscaled time, so the time scale does not affect it.
 */
namespace Assets.Scripts.Shell.UiMotion;

/// <summary>Flies its object to a target, swelling on the way. The target may move during the flight.</summary>
public sealed class GUIPositionTweener : Component
{
    /// <summary>
    /// The visible part of a viewport runs from 0 to 1 on each axis.
    /// </summary>
    private static readonly Vector3 OutOfSight = new(2, 2, 0);

    public float Duration { get; set; } = 0.5f;

    /// <summary>The scale that is added at mid-flight.</summary>
    public float ScaleIncrease { get; set; } = 0.5f;

    public float WaitForSecondsAfterReachingDestination { get; set; }

    /// <summary>Real seconds before the flight; set it before the first frame.</summary>
    public float Delay { get; set; }

    public Vector3 TargetPosInViewport { get; set; }

    public Vector3 TargetPosInScreenSpace
    {
        get => ViewportToWorldPoint(TargetPosInViewport);
        set => TargetPosInViewport = WorldToViewportPoint(value);
    }

    public Signal SignalOnDestinationReached { get; } = new();

    public Signal SignalOnFinished { get; } = new();

    public static GUIPositionTweener? Tween(LayoutRect? element, Vector3 target, float duration, float scaleIncrease, float wait) =>
        element?.SceneObject.With(new GUIPositionTweener
        {
            Duration = duration,
            ScaleIncrease = scaleIncrease,
            TargetPosInScreenSpace = target,
            WaitForSecondsAfterReachingDestination = wait,
        });

    public static Vector3 WorldToViewportPoint(Vector3 point) => Camera.All is [var camera, ..] ? camera.WorldToViewport(point).XYZ() : point;

    public static Vector3 ViewportToWorldPoint(Vector3 point) => Camera.All is [var camera, ..] ? camera.ViewportToWorld(point.XY()) : point;

    /// <summary>
    /// The start is read here, before a delay can park the object elsewhere.
    /// </summary>
    protected override void OnFirstFrame() => StartRoutine(Fly(WorldToViewportPoint(Transform.Position), Transform.LocalScale));

    private IEnumerator Fly(Vector3 current, Vector3 startingScale)
    {
        if (Delay > 0)
        {
            yield return ParkFor(Delay);
        }

        for (float time = 0, done = 0; time < Duration; time += Time.UnscaledDelta)
        {
            var x = 2 * time / Duration - 1;
            // Fast at both ends and slow in the middle: after a quarter of the time x is -0.5,
            // progress is 0.4375 and the added scale is 75% of its peak.
            var progress = (1 + x * x * x) / 2;
            // Covers a share of the distance still left, so a moved target is still met: going
            // from 0.4375 to 0.5 takes 0.0625 / 0.5625, or a ninth, of the rest.
            current = Vector3.Lerp(current, TargetPosInViewport, Maths.InverseLerp(done, 1, progress));
            done = progress;
            Transform.Position = ViewportToWorldPoint(current);
            Transform.LocalScale = startingScale + new Vector3(ScaleIncrease * (1 - x * x));
            yield return null;
        }

        // The loop stops short of the target, and is skipped when Duration is zero, so the end is
        // set outright.
        Transform.Position = TargetPosInScreenSpace;
        Transform.LocalScale = startingScale;
        SignalOnDestinationReached.Dispatch();
        yield return null;
        if (WaitForSecondsAfterReachingDestination > 0)
        {
            yield return ParkFor(WaitForSecondsAfterReachingDestination);
        }

        SignalOnFinished.Dispatch();
    }

    private Wait ParkFor(float seconds)
    {
        Transform.Position = ViewportToWorldPoint(OutOfSight);
        return Wait.RealSeconds(seconds);
    }
}
