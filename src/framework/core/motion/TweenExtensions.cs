namespace Quor.ExtensionMethods;

/// <summary>Punches that add to whatever else moves an object, and moves towards a target that may itself be moving.</summary>
public static class TweenExtensions
{
    public static Tween TweenBlendablePunchPosition(
        this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new BlendablePunchWorldPositionHelper(target, punch).Start(duration, vibrato, elasticity);

    public static Tween TweenBlendablePunchLocalPosition(
        this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new BlendablePunchLocalPositionHelper(target, punch).Start(duration, vibrato, elasticity);

    public static Tween TweenBlendablePunchScale(
        this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new BlendablePunchScaleHelper(target, punch).Start(duration, vibrato, elasticity);

    public static Tween TweenMove(this Transform t, Transform to, float duration) =>
        new MoveToTransformHelper(t, to).Start(duration);

    public static Tween TweenMove(this Transform t, Transform to, Vector3 targetPosLocalOffset, float duration) =>
        new MoveToTransformOffsetHelper(t, to, targetPosLocalOffset).Start(duration);

    /// <summary>
    /// Swings out by <paramref name="amplitude"/>, square to both the way and <paramref name="forwardVector"/>.
    /// </summary>
    public static Tween TweenMoveParabola(
        this Transform t, Transform to, Vector3 targetPosLocalOffset, Vector3 forwardVector, float amplitude, float duration) =>
        new MoveToTransformParabolaHelper(t, to, targetPosLocalOffset, forwardVector, amplitude).Start(duration);
}
