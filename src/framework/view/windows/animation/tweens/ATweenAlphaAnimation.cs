/*
 * Supplies the alpha tweens, which differ in the component they drive: a canvas group, added when
 * the target has none, or a graphic, which the target must already have.
 */
namespace Quor.View.Window.Animation;

/// <summary>Fades the target.</summary>
public abstract class ATweenAlphaAnimation : ATweenAnimation
{
    public float StartAlpha { get; init; }

    public float EndAlpha { get; init; } = 1;
}

/// <summary>Fades the target and all below it through its canvas group.</summary>
public sealed class TweenCanvasGroupAnimation : ATweenAlphaAnimation
{
    public override void SetToStartState(SceneObject target) => target.GetOrAdd<CanvasGroup>().Alpha = StartAlpha;

    public override void SetToEndState(SceneObject target) => target.GetOrAdd<CanvasGroup>().Alpha = EndAlpha;

    /// <summary>
    /// Only the end is given; SetupAnimation has set StartAlpha just before, so with the defaults
    /// the fade runs from 0 to 1.
    /// </summary>
    protected override Tween Animate(SceneObject target, float duration) =>
        target.GetOrAdd<CanvasGroup>().TweenAlpha(EndAlpha, duration);
}

/// <summary>Fades the target's own graphic.</summary>
public sealed class TweenGraphicAlphaAnimation : ATweenAlphaAnimation
{
    public override void SetToStartState(SceneObject target) => target.Require<Graphic>().Alpha = StartAlpha;

    public override void SetToEndState(SceneObject target) => target.Require<Graphic>().Alpha = EndAlpha;

    protected override Tween Animate(SceneObject target, float duration) =>
        target.Require<Graphic>().TweenAlpha(EndAlpha, duration);
}
