namespace Assets.Scripts.Shell.SlideIns;

/// <summary>Grows from nothing, and shrinks away in half the time.</summary>
public sealed class SlideInScale : SlideIn
{
    protected override void SetStateInImpl() => Transform.LocalScale = Vector3.One;

    protected override void SetStateOutImpl() => Transform.LocalScale = Vector3.Zero;

    protected override Tween SlideInImpl() => Transform.TweenScale(1, Duration);

    protected override Tween SlideOutImpl() => Transform.TweenScale(0, Duration / 2);
}
