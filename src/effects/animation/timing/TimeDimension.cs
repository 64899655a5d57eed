namespace Halvorex.Framework.Animation;

/// <summary>How a <see cref="TimeControler"/> cuts its progress into steps and maps it to a range.</summary>
public sealed class TimeDimension()
{
    public TimeDimension(TimeDimension other) : this()
    {
        (TSplit, TSplitPercentDelay, YoyoEmulation) = (other.TSplit, other.TSplitPercentDelay, other.YoyoEmulation);
        (TRange, TShift, TEndValue, TEndValueCustom) = (other.TRange, other.TShift, other.TEndValue, other.TEndValueCustom);
        TSplitEaseCurve = new Curve(other.TSplitEaseCurve.Keys);
    }

    public enum TimeEndValue
    {
        Start,
        End,
        Custom,
    }

    /// <summary>The number of steps; it takes effect from 2.</summary>
    public uint TSplit { get; set; } = 1;

    /// <summary>The share of the whole time spent holding between steps.</summary>
    public float TSplitPercentDelay { get; set; }

    /// <summary>Remaps the progress before it is cut into steps.</summary>
    public Curve TSplitEaseCurve { get; set; } = Curve.Linear((0, 0), (1, 1));

    /// <summary>Plays there and back within one loop.</summary>
    public bool YoyoEmulation { get; set; }

    public Vector2 TRange { get; set; } = new(0, 1);

    /// <summary>A phase shift in lengths of the range, around which the value then wraps.</summary>
    public float TShift { get; set; }

    public TimeEndValue TEndValue { get; set; } = TimeEndValue.End;

    public float TEndValueCustom { get; set; }
}
