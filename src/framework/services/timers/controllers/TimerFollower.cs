using Quor.Utils.Helpers;

namespace Quor.Timer;

public enum TimerDisplayFormat
{
    /// <summary>The two largest units, such as hours and minutes.</summary>
    HighestTwo,

    /// <summary>Groups of digits joined by colons.</summary>
    Digital,
}

/// <summary>Passes a controller's remaining seconds on to a display while its timer runs, and 0 otherwise.</summary>
internal sealed class TimerFollower(Action<double> show)
{
    public ITimerController? Followed { get; private set; }

    /// <summary>A timer may be overdue for a few frames before it is found expired; that shows as 0.</summary>
    public static string Format(double seconds, TimerDisplayFormat format) => format switch
    {
        TimerDisplayFormat.HighestTwo => DateTimeHelper.TimeToStringHighest2(Math.Max(seconds, 0), null),
        TimerDisplayFormat.Digital => DateTimeHelper.TimeToIntervalDigital(seconds, ":"),
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };

    public void Follow(ITimerController? controller)
    {
        if (Followed == controller)
        {
            return;
        }

        Followed?.SignalOnTimerStateChange.RemoveListener(Apply);
        Followed?.SignalOnTimeChange.RemoveListener(show);
        Followed = controller;
        if (controller == null)
        {
            return;
        }

        controller.SignalOnTimerStateChange.AddListener(Apply);
        Apply(controller.State);
    }

    public void Apply(TimerState state)
    {
        if (state == TimerState.Running && Followed != null)
        {
            Followed.SignalOnTimeChange.AddListener(show);
            show(Followed.GetRemainingTimeInSeconds());
        }
        else
        {
            Followed?.SignalOnTimeChange.RemoveListener(show);
            show(0);
        }
    }
}
