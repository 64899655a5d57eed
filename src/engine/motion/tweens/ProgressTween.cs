/*
 * Runs an optional action before the first step, then feeds a function the progress shaped by the
 * curve, if set, or else by the ease.
 */
namespace Dudedu.Engine.Motion;

/// <summary>A tween that hands its eased progress to a function.</summary>
internal sealed class ProgressTween : Tween
{
    private readonly Action? _begin;
    private readonly Action<float> _apply;

    public ProgressTween(float duration, Action? begin, Action<float> apply)
    {
        Duration = Math.Max(duration, 0);
        _begin = begin;
        _apply = apply;
    }

    private protected override void Begin() => _begin?.Invoke();

    private protected override bool Sweep(float position, bool forward, bool announce)
    {
        Position = position;
        // Without a duration the division would give NaN, so the direction picks the end: 1
        // forwards, 0 backwards.
        var t = Duration > 0 ? position / Duration : (forward ? 1 : 0);
        _apply(EaseCurve?.Evaluate(t * EaseCurve.Duration) ?? Ease.Evaluate(t, Overshoot));
        return true;
    }
}
