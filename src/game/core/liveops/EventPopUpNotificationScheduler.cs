/*
 * Compares each tick of the running event timer with the one before, and shows a toast when more
 * of the thresholds have been reached. Apart from that, it shows one when the player enters the
 * event's mode with two hours or less to go.
 */
namespace Assets.Scripts.Core.LiveOps;

/// <summary>Reminds the player with toasts that the running event is about to end.</summary>
public sealed class EventPopUpNotificationScheduler : Component
{
    private const double RemindOnEntryWithinSeconds = 7200;

    /// <summary>
    /// Starts at 0, where all the default thresholds count as reached, so the first tick shows no
    /// toast, even with 4 minutes left.
    /// </summary>
    private double _lastSecondsRemaining;

    public required TimerController EventTimer { get; init; }

    public required string EventEndsInMinutesTerm { get; init; }

    public IReadOnlyList<int> NotifyAtMinutesRemaining { get; init; } = [30, 15, 10, 5, 1];

    protected override void OnFirstFrame()
    {
        EventTimer.SignalOnTimeChange.AddListener(OnTick);
        DudeduGame.EventAggregator?.Register<EventGameModeTransition>(OnModeTransition);
    }

    protected override void OnDestroy()
    {
        EventTimer.SignalOnTimeChange.RemoveListener(OnTick);
        DudeduGame.EventAggregator?.Unregister<EventGameModeTransition>(OnModeTransition);
    }

    private void OnTick(double secondsRemaining)
    {
        if (EventTimer.State != TimerState.Running)
        {
            return;
        }

        // A tick that passes several thresholds still gives one toast: with the defaults, going
        // from 1000 to 500 seconds raises the count from 1 to 3. When the time jumps up for a new
        // event the count falls, and nothing is shown.
        if (ThresholdsReached(secondsRemaining) > ThresholdsReached(_lastSecondsRemaining))
        {
            ShowToast();
        }

        _lastSecondsRemaining = secondsRemaining;
    }

    private int ThresholdsReached(double secondsRemaining)
    {
        var reached = 0;
        for (var i = 0; i < NotifyAtMinutesRemaining.Count; i++)
        {
            reached += secondsRemaining <= NotifyAtMinutesRemaining[i] * 60 ? 1 : 0;
        }

        return reached;
    }

    private void OnModeTransition(EventGameModeTransition transition)
    {
        if (transition.Finished
            && EventManager.Instance is { CurrentEvent: { } running } events
            && GameMode.Active.Definition == running.GameModeDefinition
            && events.GetSecondsRemaining() <= RemindOnEntryWithinSeconds)
        {
            ShowToast();
        }
    }

    private void ShowToast() =>
        DudeduGame.WindowExt?.PopUpNotifications.EnqueueNotification(new EventTimeRemainingNotification(EventEndsInMinutesTerm));
}
