namespace Quor.ExtensionMethods;

/// <summary>The state of one move: each step closes the same share of the way that it takes of the tween's remainder.</summary>
internal class MoveToTransformHelper(Transform transform, Transform target)
{
    protected Transform Transform => transform;

    protected Transform Target => target;

    protected virtual Vector3 Destination => target.Position;

    private float CurrentPos { get; set; }

    public Tween Start(float duration) => Tweens.To(GetCurrentPos, SetCurrentPos, 1f, duration).For(transform);

    protected virtual void SetCurrentPos(float value) => transform.Position = Advance(transform.Position, value);

    protected Vector3 Advance(Vector3 from, float value)
    {
        // At 1 nothing remains to take a share of, and an ease that overshoots gets there before its last step.
        var share = value >= 1 || CurrentPos >= 1 ? 1 : Maths.Clamp01((value - CurrentPos) / (1 - CurrentPos));
        CurrentPos = value;
        return Vector3.Lerp(from, Destination, share);
    }

    private float GetCurrentPos() => CurrentPos;
}

internal class MoveToTransformOffsetHelper(Transform transform, Transform target, Vector3 targetLocalOffset)
    : MoveToTransformHelper(transform, target)
{
    protected override Vector3 Destination => Target.ToWorld(targetLocalOffset);
}

internal sealed class MoveToTransformParabolaHelper(
    Transform transform, Transform target, Vector3 targetLocalOffset, Vector3 forwardVector, float normalAmplitude)
    : MoveToTransformOffsetHelper(transform, target, targetLocalOffset)
{
    private Vector3 _purePosition = transform.Position;

    protected override void SetCurrentPos(float value)
    {
        var normal = Vector3.Cross(Destination - _purePosition, forwardVector).Normalized();
        _purePosition = Advance(_purePosition, value);
        Transform.Position = _purePosition + normal * GetParabolaParam(value) * normalAmplitude;
    }

    private static float GetParabolaParam(float p) => 1 - (2 * p - 1) * (2 * p - 1);
}
