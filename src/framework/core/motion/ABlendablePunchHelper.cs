/*
 * Tweens a private multiplier instead of the transform's own value, and passes each change in it,
 * scaled by the punch vector, to AddPos. The subclasses add that offset to world position, local
 * position or scale, so movement from elsewhere is kept.
 */
namespace Quor.ExtensionMethods;

/// <summary>The state of one punch, which applies only the change since its last step.</summary>
internal abstract class ABlendablePunchHelper(Transform target, Vector3 punchVector)
{
    protected Transform Target => target;

    /// <summary>
    /// Only X is used; it is the share of the punch vector applied so far, and starts at zero.
    /// </summary>
    private Vector3 CurrentLerpParam { get; set; }

    public Tween Start(float duration, int vibrato, float elasticity) =>
        Tweens.Punch(GetLerpParam, SetLerpParam, Vector3.UnitX, duration, vibrato, elasticity).For(target);

    protected abstract void AddPos(Vector3 offset);

    private Vector3 GetLerpParam() => CurrentLerpParam;

    private void SetLerpParam(Vector3 value)
    {
        // Must run before the new value is stored. Going from 0.2 to 0.5 adds 0.3 of the punch,
        // and a return to 0 takes it all back.
        AddPos((value.X - CurrentLerpParam.X) * punchVector);
        CurrentLerpParam = value;
    }
}

internal sealed class BlendablePunchWorldPositionHelper(Transform target, Vector3 punch) : ABlendablePunchHelper(target, punch)
{
    protected override void AddPos(Vector3 offset) => Target.Position += offset;
}

internal sealed class BlendablePunchLocalPositionHelper(Transform target, Vector3 punch) : ABlendablePunchHelper(target, punch)
{
    protected override void AddPos(Vector3 offset) => Target.LocalPosition += offset;
}

internal sealed class BlendablePunchScaleHelper(Transform target, Vector3 punch) : ABlendablePunchHelper(target, punch)
{
    protected override void AddPos(Vector3 offset) => Target.LocalScale += offset;
}
