/*
 * Ties a controller to the timer behind its id and derives one state from it. SetID and Restart
 * look the timer up through UpdateState, and refresh events from the manager that concern the
 * timer end there too. UpdateState works out the state, joins or leaves the manager's signal,
 * starts or stops the tick routine, and only then announces. Clear undoes the subscription and the
 * routine without a word to listeners.
 */
namespace Quor.Timer;

/// <summary>The link between a controller and its timer: it derives the state from the manager's events, and ticks.</summary>
internal sealed class TimerBinding(Component owner, ITimerController controller, Action<TimerState> onStateChange, Action onTick)
{
    private ITimerManager? _followed;
    private Routine? _runningRoutine;

    /// <summary>
    /// Seconds of real time between ticks. Tick reads it once as it starts, so a new value counts
    /// from the next start of the routine.
    /// </summary>
    public float UpdateFrequency { get; set; } = 0.25f;

    public string? ConfiguredID { get; private set; }

    public TimerState State { get; private set; }

    public TimerInfoSO? Timer { get; private set; }

    public double RemainingSeconds => Timer == null ? -1 : Manager.GetTimerExpirationDuration(Timer);

    public string? RemainingText => Timer == null ? null : Manager.GetTimerExpirationDurationFormat(Timer);

    public static ITimerManager Manager =>
        TimerManager.Instance?.tm ?? throw new InvalidOperationException("No scene holds a TimerManager");

    public void SetID(string? timerID)
    {
        Clear();
        ConfiguredID = string.IsNullOrEmpty(timerID) ? null : timerID;

        // A template that is still being built only takes note of the id.
        if (owner.IsInScene)
        {
            Restart();
        }
    }

    /// <summary>Looks the timer up again and announces the state, changed or not.</summary>
    public void Restart()
    {
        // UpdateState prefers the id of a bound timer, so the timer is forgotten first to make the
        // controller's present id count.
        Timer = null;
        UpdateState(force: true);
    }

    /// <summary>Lets go of the timer without announcing it.</summary>
    public void Clear()
    {
        Follow(null);
        Timer = null;
        _runningRoutine?.Stop();
        State = TimerState.Undefined;
    }

    public void Drive(Action<ITimerManager, string> operation)
    {
        if (controller.TimerID is { Length: > 0 } id)
        {
            operation(Manager, id);
        }
    }

    private void UpdateState(bool force)
    {
        var manager = TimerManager.Instance?.tm;
        var id = Timer?.ID ?? controller.TimerID;
        if (Timer == null && !string.IsNullOrEmpty(id))
        {
            if (manager == null)
            {
                // With an id but no manager, nothing can be looked up: the state stays as it was
                // and nothing is announced, even when forced.
                return;
            }

            Timer = manager.GetTimerInfo(id);
        }

        var previous = State;
        // An id without a timer gives NotRunning, which still follows the manager, so that
        // OnRefresh can pick up a timer created later.
        State = Timer != null ? (Timer.IsExpired ? TimerState.Expired : TimerState.Running)
            : string.IsNullOrEmpty(id) ? TimerState.Undefined
            : TimerState.NotRunning;

        // Before the announcement, because a listener may answer it by starting the timer.
        Follow(State == TimerState.Undefined ? null : manager);

        if (State != TimerState.Running)
        {
            _runningRoutine?.Stop();
        }
        else if (_runningRoutine is not { IsDone: false } && owner.SceneObject.ActiveInHierarchy)
        {
            _runningRoutine = owner.StartRoutine(Tick());
        }

        if (State == previous && !force)
        {
            return;
        }

        onStateChange(State);
        controller.SignalOnTimerStateChange.Dispatch(State);
    }

    private void Follow(ITimerManager? manager)
    {
        if (_followed == manager)
        {
            return;
        }

        _followed?.OnRefreshSignal.RemoveListener(OnRefresh);
        _followed = manager;
        _followed?.OnRefreshSignal.AddListener(OnRefresh);
    }

    private void OnRefresh(TimerRefreshEvent refreshEvent, TimerInfoSO? timer)
    {
        if (timer == null)
        {
            return;
        }

        if (!owner.IsAlive())
        {
            Clear();
            return;
        }

        var disposed = refreshEvent == TimerRefreshEvent.Disposed;
        // With no timer bound, any event but Disposed may supply one. With one bound, only Added
        // may replace it, as when the same id is created anew; a Disposed for the old record then
        // no longer matches and is ignored.
        var mayTakeOver = Timer == null ? !disposed : refreshEvent == TimerRefreshEvent.Added;
        if (timer != Timer && !(mayTakeOver && timer.ID == (Timer?.ID ?? controller.TimerID)))
        {
            return;
        }

        // After a disposal UpdateState asks the manager for the id again, and finding nothing
        // leads to NotRunning.
        Timer = disposed ? null : timer;
        UpdateState(force: false);
    }

    private IEnumerator Tick()
    {
        var pause = Wait.RealSeconds(UpdateFrequency);
        while (State == TimerState.Running)
        {
            onTick();
            yield return pause;
        }
    }
}
