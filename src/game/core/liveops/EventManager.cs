/*
 * Keeps its place in the schedule in EventDataSO and moves on when the timer is no longer running.
 * Once the save is read, loading is over, the main screen is ready and the unit level is reached,
 * Begin subscribes to the timer, whose refreshes go through UpdateState to Advance. Advance starts
 * the chosen event, schedules a gap, or notes an ending for Finish, which runs EventEnding and
 * then picks the next event if none is lined up.
 */
namespace Assets.Scripts.Core.LiveOps;

/// <summary>Runs the live-ops events on one timer that alternates between a gap and a running event.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    public const string TimerID = "LiveOpsEventTimer";

    private const string NoData = "Data is null";

    private JsonNetDataStorageDirty<EventDataSO>? _eventDS;
    private bool _isOpen;
    private bool _isUpdating;
    /// <summary>
    /// Holds the schedule still while an ending runs. Finish clears it and then calls UpdateState
    /// itself, to catch up on a refresh that was turned away meanwhile.
    /// </summary>
    private bool _isFinishing;

    public required EventDefinitions Definitions { get; init; }

    public EventSchedule Schedule { get; init; } = new();

    /// <summary>The caption of the event button while an event is being played.</summary>
    public required string ReturnTerm { get; init; }

    /// <summary>Handed over when the main screen loads; the schedule waits until then.</summary>
    public MainScreenController? MainScreenController { get; set; }

    public Signal<EventDefinition?> SignalCurrentEventChanged { get; } = new();

    public Signal<EventDefinition?> SignalNextEventChanged { get; } = new();

    /// <summary>Null until the save has been read.</summary>
    public EventDataSO? Data => _isOpen ? _eventDS?.Data : null;

    public IReadOnlyList<EventDefinition> EventDefinitions => Definitions.Events;

    public GameModeDefinition MainGameMode => Definitions.MainGameMode;

    /// <summary>
    /// Null as well when the saved ID is not among the definitions. The setter needs the save to
    /// have been read, and it stores the ID before it signals, so a listener that reads the
    /// property back gets the new event.
    /// </summary>
    public EventDefinition? CurrentEvent
    {
        get => GetEventByID(Data?.CurrentEventID);
        private set
        {
            Data!.CurrentEventID = value?.EventID;
            SignalCurrentEventChanged.Dispatch(value);
        }
    }

    public EventDefinition? NextEvent
    {
        get => GetEventByID(Data?.NextEventID);
        private set
        {
            Data!.NextEventID = value?.EventID;
            SignalNextEventChanged.Dispatch(value);
        }
    }

    public EventDefinition? LastEvent => GetEventByID(Data?.LastEventID);

    /// <summary>
    /// Before the save is read this gives NoData, because null already means that no event is
    /// running.
    /// </summary>
    public string? CurrentEventID => Data is { } data ? data.CurrentEventID : NoData;

    public string? NextEventID => Data is { } data ? data.NextEventID : NoData;

    public string? LastEventID => Data is { } data ? data.LastEventID : NoData;

    public int EventCounter => Data?.EventCounter ?? 0;

    private static ITimerManager Timers => TimerManager.Instance!.tm;

    private bool IsUnlocked => GameMode.Active.Economy.LifetimeLastUnitLevelDiscovered >= Schedule.UnitLvlToUnlock;

    public EventDefinition? GetEventByID(string? id)
    {
        for (var i = 0; i < EventDefinitions.Count; i++)
        {
            if (EventDefinitions[i].EventID == id)
            {
                return EventDefinitions[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Zero when the timer is not running. The gap uses the same timer, so between events this is
    /// the time until the next one starts.
    /// </summary>
    public double GetSecondsRemaining() =>
        Timers.GetRunningTimerInfo(TimerID) is { } timer ? Timers.GetTimerExpirationDuration(timer) : 0;

    protected override void OnFirstFrame()
    {
        _eventDS = SaveFiles.Create<EventDataSO>("eventdata");
        Schedule.ReadRemoteValues();
        LoadingUtility.Load(_eventDS, () => _isOpen = true);
        StartRoutine(BeginWhenReady());
    }

    protected override void OnDestroy()
    {
        TimerManager.Instance?.tm.OnRefreshSignal.RemoveListener(OnTimerRefresh);
        base.OnDestroy();
    }

    private IEnumerator BeginWhenReady()
    {
        yield return Wait.Until(() => _isOpen && LoadingUtility.NumProcessesRunning == 0 && MainScreenController is { Ready: true });
        if (IsUnlocked)
        {
            Begin();
        }
        else
        {
            DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(OnUnitDiscovered);
        }
    }

    private void OnUnitDiscovered(EventNewUnitLevelDiscovered discovery)
    {
        if (IsUnlocked)
        {
            DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(OnUnitDiscovered);
            Begin();
        }
    }

    private void Begin()
    {
        Timers.OnRefreshSignal.AddListener(OnTimerRefresh);
        // The skin is set on the mode's definition and EventDataSO holds only the event's ID, so a
        // running event has to put it on again after a restart.
        CurrentEvent?.ApplySkin();
        if (Data!.UnfinishedEnding is not null)
        {
            StartRoutine(Finish());
        }

        UpdateState();
        SignalCurrentEventChanged.Dispatch(CurrentEvent);
    }

    private void OnTimerRefresh(TimerRefreshEvent refresh, TimerInfoSO? timer)
    {
        if (timer?.ID == TimerID)
        {
            UpdateState();
        }
    }

    private void UpdateState()
    {
        if (_isUpdating)
        {
            // A timer of no length reports back from inside the step that started it.
            this.InvokeNextFrame(UpdateState);
            return;
        }

        if (_isFinishing || Timers.IsTimerRunning(TimerID))
        {
            return;
        }

        _isUpdating = true;
        try
        {
            Advance(Data!);
        }
        finally
        {
            _isUpdating = false;
        }
    }

    private void Advance(EventDataSO data)
    {
        // Goes by the saved ID and not by CurrentEvent, so an event whose definition is gone still
        // ends. While an earlier ending is owed, the event that is over stays current, until that
        // ending is settled and UpdateState comes round again.
        if (data.CurrentEventID is not { } endedID)
        {
            if (NextEvent is { } next)
            {
                StartEvent(next);
            }
            else
            {
                ScheduleNextEvent(Schedule.UnlockDelayDays);
            }
        }
        else if (data.UnfinishedEnding is null)
        {
            data.UnfinishedEnding = new UnfinishedEnding(endedID);
            CurrentEvent = null;
            StartRoutine(Finish());
        }
    }

    private void ScheduleNextEvent(float delayDays)
    {
        // Selecting also counts the choice, so it must not be repeated just to look. With no
        // events to choose from it gives null, and no timer starts.
        NextEvent = GetEventByID(Schedule.Select(EventDefinitions.Select(definition => definition.EventID), Data!));
        if (NextEvent is not null)
        {
            StartTimer(delayDays);
        }
    }

    private void StartEvent(EventDefinition next)
    {
        StartTimer(Schedule.EventDurationInDays);
        next.ApplySkin();
        CurrentEvent = next;
        Data!.LastEventID = next.EventID;
        NextEvent = null;
    }

    private static void StartTimer(float days)
    {
        // With 3 days at 14:20, the 20 minutes past the hour are taken off, which leaves 71 hours
        // 40 minutes and ends the event at 14:00.
        Timers.CreateTimer(TimerID, EventSchedule.SecondsFor(days, Clock.LocalNow));
        Timers.Save();
    }

    private IEnumerator Finish()
    {
        var data = Data!;
        _isFinishing = true;
        if (GetEventByID(data.UnfinishedEnding!.EventID) is { } ended)
        {
            // Run returns once the summary window has been opened, while the reward stays owed
            // until that window closes. The next gap can therefore begin behind the open window,
            // and onSettled checks the schedule again after the payment.
            yield return new EventEnding(ended, MainGameMode, data, MainScreenController!).Run(onSettled: UpdateState);
        }
        else
        {
            data.UnfinishedEnding = null;
        }

        _isFinishing = false;

        // An ending taken up again after a restart may find the schedule already moved on.
        if (data.CurrentEventID is null && NextEvent is null)
        {
            ScheduleNextEvent(Schedule.IntervalBetweenEvents.RandomValue);
        }

        UpdateState();
    }
}
