/*
 * Supplies the tweens that move, turn or scale a target from StartState to EndState. Each subclass
 * writes the vector to its own property in Set, which both jumps share, and builds a tween towards
 * EndState in Animate. SetupAnimation jumps to the start first, so the rotation, scale and
 * translation tweens name only their end.
 */
namespace Quor.View.Window.Animation;

/// <summary>Tweens one vector of the target's transform.</summary>
public abstract class ATweenTransformAnimation : ATweenAnimation
{
    /// <summary>
    /// With the defaults a tween runs from (1, 1, 1) to (0, 0, 0), so a scale played forwards
    /// shrinks the target to nothing.
    /// </summary>
    public Vector3 StartState { get; init; } = Vector3.One;

    public Vector3 EndState { get; init; }

    public override void SetToStartState(SceneObject target) => Set(target.LayoutRect, StartState);

    public override void SetToEndState(SceneObject target) => Set(target.LayoutRect, EndState);

    protected abstract void Set(LayoutRect rect, Vector3 state);
}

/// <summary>Moves the target relative to its anchors, and in depth.</summary>
public sealed class TweenAnchoredPos3DAnimation : ATweenTransformAnimation
{
    /// <summary>
    /// Goes through Set at each step, because the vector is split over two properties.
    /// </summary>
    protected override Tween Animate(SceneObject target, float duration) =>
        Tweens.To(() => StartState, state => Set(target.LayoutRect, state), EndState, duration).For(target.Transform);

    protected override void Set(LayoutRect rect, Vector3 state)
    {
        // A state of (10, 20, -5) puts -5 in the local Z and (10, 20) in the anchored position.
        rect.LocalPosition = rect.LocalPosition with { Z = state.Z };
        rect.AnchoredPosition = state.AsVector2();
    }
}

/// <summary>Turns the target between two sets of angles in degrees.</summary>
public sealed class TweenRotateAnimation : ATweenTransformAnimation
{
    /// <summary>
    /// Only the tween uses it; the jumps write the angles directly.
    /// </summary>
    public RotateMode RotateMode { get; init; }

    protected override Tween Animate(SceneObject target, float duration) =>
        target.Transform.TweenLocalRotation(EndState, duration, RotateMode);

    protected override void Set(LayoutRect rect, Vector3 state) => rect.LocalEuler = state;
}

/// <summary>Scales the target.</summary>
public sealed class TweenScaleAnimation : ATweenTransformAnimation
{
    protected override Tween Animate(SceneObject target, float duration) => target.Transform.TweenScale(EndState, duration);

    protected override void Set(LayoutRect rect, Vector3 state) => rect.LocalScale = state;
}

/// <summary>Moves the target within its parent.</summary>
public sealed class TweenTranslateAnimation : ATweenTransformAnimation
{
    protected override Tween Animate(SceneObject target, float duration) =>
        target.Transform.TweenLocalPosition(EndState, duration);

    protected override void Set(LayoutRect rect, Vector3 state) => rect.LocalPosition = state;
}
