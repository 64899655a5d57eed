/*
 * Advances one animation clock and turns its progress into the value that an effect applies. Each
 * Update feeds the elapsed time to an inner SequenceT and passes the progress it returns through
 * GetT, which cuts it into steps, plays it there and back, eases it and maps it to a range as
 * TDimension asks. ProcessPlay, Reset and Stop all lead to Restart, which hands the loop and delay
 * settings to the sequence, so changes to those count from the next restart. Duration and the
 * shaping settings are read on each Update.
 */
using Halvorex.Framework.Core.Helpers;

namespace Halvorex.Framework.Animation;

/// <summary>Turns elapsed time into the shaped progress that drives an effect.</summary>
public sealed class TimeControler
{
    /// <summary>
    /// Floor for Duration, by which Update divides: a duration of 0 would give infinity, or NaN
    /// when delta is 0 too.
    /// </summary>
    public const float MINIMAL_DURATION = 0.0001f;

    private readonly SequenceT m_SequenceT = new();
    private float m_OverridedTByFunction;
    private bool m_Completed;
    private float m_OriginalT;
    /// <summary>
    /// Tells the once modes that they have already started. Restart clears it and ProcessPlay sets
    /// it, so after a direct Reset or Stop a once mode starts again on the next ProcessPlay.
    /// </summary>
    private bool m_StartTimeSet;

    public enum EaseFunctions
    {
        Linear,
        QuaterSin,
        HalfSin,
        Sin,
        OutQuint,
        OutElastic,
        InOutCubic,
        InCubic,
        Digital,
    }

    /// <summary>What enabling or playing the owner does; the "once" modes restart only the first time.</summary>
    public enum PlayMode
    {
        FromBegin,
        FromBeginOnce,
        RandomInTime,
        RandomInTimeOnce,
        OnPlay,
    }

    public Action? TIMING_COMPETED { get; set; }

    /// <summary>Called after every restart by <see cref="ProcessPlay"/>.</summary>
    public Action? RESET_FROM_ENABLE { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; set; } = 1;

    public float FirstDelay { get; set; }

    /// <summary>The pause after each loop.</summary>
    public float Delay { get; set; }

    /// <summary>Loops in a sequence; negative is endless.</summary>
    public int Loops { get; set; } = -1;

    public float SequenceLoopDelay { get; set; }

    /// <summary>Repeats of the sequence after its first run; -1 is endless.</summary>
    public int SequenceLoops { get; set; }

    public PlayMode _PlayMode
    {
        get;
        set
        {
            field = value;
            if (value == PlayMode.OnPlay)
            {
                Stop();
            }
        }
    }

    /// <summary>Shapes by <see cref="EaseCurve"/> in place of <see cref="EaseFunction"/>.</summary>
    public bool CustomEase
    {
        get;
        set
        {
            // A change of this switch turns OverrideDuration off, while setting the same value
            // leaves it alone, so set CustomEase first and OverrideDuration after it.
            OverrideDuration &= field == value;
            field = value;
        }
    }

    /// <summary>Makes <see cref="Duration"/> follow the last key of <see cref="EaseCurve"/>.</summary>
    public bool OverrideDuration
    {
        get;
        set
        {
            field = value;
            FollowCurveDuration();
        }
    }

    public Curve EaseCurve
    {
        get;
        set
        {
            field = value;
            FollowCurveDuration();
        }
    } = new(new CurveKey(0, 0), new CurveKey(1, 1));

    public EaseFunctions EaseFunction { get; set; } = EaseFunctions.QuaterSin;

    public TimeDimension TDimension { get; set; } = new();

    /// <summary>Receives the loop events.</summary>
    public Action<BasicT.ActionTypes>? Action
    {
        get => m_SequenceT.GetBasicT().Action;
        set => m_SequenceT.GetBasicT().Action = value;
    }

    /// <summary>
    /// The input is clamped, but the result need not end at 1 or stay below it: HalfSin and Sin
    /// peak at t = 0.5 and are back near 0 at t = 1, Digital drops from 1 to 0 at the middle, and
    /// OutElastic gives about 1.3 at t = 0.175.
    /// </summary>
    public static float GetTByFunction(float t, EaseFunctions easeFunction)
    {
        t = Maths.Clamp01(t);
        return easeFunction switch
        {
            EaseFunctions.Linear => t,
            EaseFunctions.QuaterSin => MathF.Sin(1.57079f * t),
            EaseFunctions.HalfSin => MathF.Sin(3.1415f * t),
            EaseFunctions.Sin => (1 + MathF.Cos(6.283f * ((t + 0.5f) % 1))) / 2,
            EaseFunctions.OutQuint => 1 + MathF.Pow(t - 1, 5),
            EaseFunctions.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.0875f) * MathF.Tau / 0.35f),
            EaseFunctions.InOutCubic => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - 8 * MathF.Pow(t - 1, 4),
            EaseFunctions.InCubic => t * t * t,
            _ => t < 0.5f ? 1 : 0,
        };
    }

    /// <summary>Advances by <paramref name="delta"/> seconds and gives the shaped value.</summary>
    public float Update(float delta)
    {
        Duration = Math.Max(Duration, MINIMAL_DURATION);
        m_OriginalT = m_SequenceT.Update(delta / Duration, delta);
        // On the update that completes the sequence the flag is still unset, so the last progress
        // is shaped as it came; later updates hold GetT(1) until a restart.
        m_OverridedTByFunction = GetT(m_Completed ? 1 : m_OriginalT);
        if (!m_Completed && m_SequenceT.IsCompleted())
        {
            TIMING_COMPETED?.Invoke();
            m_Completed = true;
        }

        return m_OverridedTByFunction;
    }

    /// <summary>Shapes a progress, without changing any state.</summary>
    public float GetT(float t)
    {
        t = TDimension.TSplit >= 2 ? TDimension.TSplitEaseCurve.Evaluate(t) : t;
        // The return leg mirrors the eased value: with linear ease, t = 0.9 gives leg 1.8, eased
        // 0.8 and thus 0.2.
        var leg = TDimension.YoyoEmulation ? 2 * t : t;
        var isReturning = TDimension.YoyoEmulation && leg > 1;
        var eased = EaseInSteps(isReturning ? MathHelper.Modulo(leg, 1) : leg);
        var value = MapToRange(isReturning ? 1 - eased : eased);
        // The end value replaces the result only at t = 1, after easing and mapping, so a custom
        // one may lie outside TRange. Start gives way to the computed value when a shift is set.
        return !MathHelper.IsEquel(t, 1) ? value : TDimension.TEndValue switch
        {
            TimeDimension.TimeEndValue.Custom => TDimension.TEndValueCustom,
            TimeDimension.TimeEndValue.Start when TDimension.TShift == 0 => TDimension.TRange.X,
            _ => value,
        };
    }

    public void ProcessPlay()
    {
        if (m_StartTimeSet && _PlayMode is PlayMode.FromBeginOnce or PlayMode.RandomInTimeOnce)
        {
            return;
        }

        var isRandom = _PlayMode is PlayMode.RandomInTime or PlayMode.RandomInTimeOnce;
        // A random mode asks for a random first delay when FirstDelay is set, and for a random
        // regular delay when it is 0.
        Reset(isRandom && FirstDelay != 0, isRandom && FirstDelay == 0);
        m_StartTimeSet = true;
        RESET_FROM_ENABLE?.Invoke();
    }

    public void Play() => ProcessPlay();

    public void Reset(bool randomFirstDelay = false, bool randomDelay = false) => Restart(Loops, randomFirstDelay, randomDelay);

    /// <summary>
    /// Restarts with zero loops but leaves Loops as it is, so a later Reset brings the full count
    /// back.
    /// </summary>
    public void Stop() => Restart(0, false, false);

    public bool IsCompleted() => m_Completed;

    public bool IsLoopingCompleted() => m_SequenceT.IsCompleted();

    public bool IsLoopingProgressing() => m_SequenceT.IsProgressing();

    public float GetTFromFunction() => m_OverridedTByFunction;

    public float GetTOriginal() => m_OriginalT;

    /// <summary>Copies the timing and shaping of another controller, but not its first delay or its listeners.</summary>
    public void Set(TimeControler other)
    {
        (_PlayMode, CustomEase, EaseFunction) = (other._PlayMode, other.CustomEase, other.EaseFunction);
        (EaseCurve, TDimension) = (new Curve(other.EaseCurve.Keys), new TimeDimension(other.TDimension));
        (Delay, Duration, Loops) = (other.Delay, other.Duration, other.Loops);
        (SequenceLoops, SequenceLoopDelay) = (other.SequenceLoops, other.SequenceLoopDelay);
        (m_Completed, m_StartTimeSet) = (other.m_Completed, other.m_StartTimeSet);
        (m_OriginalT, m_OverridedTByFunction) = (other.m_OriginalT, other.m_OverridedTByFunction);
    }

    private void Restart(int loops, bool randomFirstDelay, bool randomDelay)
    {
        m_Completed = m_StartTimeSet = false;
        m_SequenceT.SetSettings(loops, Delay, FirstDelay, SequenceLoops, SequenceLoopDelay, randomFirstDelay, randomDelay);
    }

    private void FollowCurveDuration()
    {
        if (OverrideDuration && EaseCurve.Keys.Count > 0)
        {
            Duration = EaseCurve.Duration;
        }
    }

    private float EaseInSteps(float t)
    {
        if (TDimension.TSplit < 2)
        {
            return ApplyEase(t);
        }

        var stepLength = 1f / TDimension.TSplit;
        var moving = MathHelper.GetDistribution(TDimension.TSplit, TDimension.TSplitPercentDelay).ProgressDistribution;
        var step = (int)((t - MathHelper.EPSILON) / stepLength);
        // Each step eases on its own, and the clamp to 1 holds it once its moving part is over.
        // With four steps, t = 0.6 lies 0.1 into step 2; if moving is 0.125, linear ease gives
        // 0.25 * (2 + 0.8) = 0.7.
        return stepLength * (step + ApplyEase(Math.Min(MathHelper.Modulo(t, stepLength) / moving, 1)));
    }

    private float ApplyEase(float t) => CustomEase ? EaseCurve.Evaluate(t) : GetTByFunction(t, EaseFunction);

    private float MapToRange(float t)
    {
        var (start, end) = (TDimension.TRange.X, TDimension.TRange.Y);
        if (TDimension.TShift == 0)
        {
            return float.Lerp(start, end, t);
        }

        var length = MathF.Abs(start - end);
        // The value runs past the end and comes in again at the low side: range 2 to 6 with shift
        // 0.5 at t = 0.75 gives 2 + (4 * 1.25 mod 4) = 3.
        var wrapped = Math.Min(start, end) + MathHelper.Modulo(length * (TDimension.TShift + t), length);
        return start > end ? 1 - wrapped : wrapped;
    }
}
