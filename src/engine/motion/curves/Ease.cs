namespace Dudedu.Engine.Motion;

/// <summary>The shape of a movement over its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,

    /// <summary>Goes there and back; the overshoot is the number of legs, so an even number ends where it began.</summary>
    InOutFlash,

    /// <summary>Holds the start value, and jumps at the very end.</summary>
    Step,
}

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes the back eases swing a tenth past their end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The share of the way covered at <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (ease == Ease.InOutFlash)
        {
            var legs = Math.Clamp(t, 0, 1) * MathF.Max(1, MathF.Round(overshoot));
            return Ease.InOutQuad.Evaluate(1 - MathF.Abs(legs % 2 - 1));
        }

        if (t <= 0 || t >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        return ease switch
        {
            Ease.InSine or Ease.InQuad or Ease.InCubic or Ease.InExpo or Ease.InBack => In(ease, t, overshoot),
            Ease.OutSine or Ease.OutQuad or Ease.OutCubic or Ease.OutExpo or Ease.OutBack => 1 - In(ease, 1 - t, overshoot),
            Ease.InOutSine or Ease.InOutQuad or Ease.InOutCubic => InOut(ease, t, overshoot),
            Ease.InOutBack => InOut(ease, t, overshoot * 1.525f),
            Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.075f) * MathF.Tau / 0.3f),
            Ease.OutBounce => Bounce(t),
            Ease.Step => 0,
            _ => t,
        };
    }

    private static float InOut(Ease family, float t, float overshoot) =>
        t < 0.5f ? In(family, 2 * t, overshoot) / 2 : 1 - In(family, 2 - 2 * t, overshoot) / 2;

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine or Ease.OutSine or Ease.InOutSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad or Ease.OutQuad or Ease.InOutQuad => t * t,
        Ease.InCubic or Ease.OutCubic or Ease.InOutCubic => t * t * t,
        Ease.InExpo or Ease.OutExpo => MathF.Pow(2, 10 * (t - 1)),
        _ => t * t * ((overshoot + 1) * t - overshoot),
    };

    private static float Bounce(float t)
    {
        var (peakTime, peak) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var fromPeak = t * 2.75f - peakTime;
        return fromPeak * fromPeak + peak;
    }
}
