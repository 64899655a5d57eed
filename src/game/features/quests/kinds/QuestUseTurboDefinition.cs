namespace Assets.Scripts.Features.Quests;

/// <summary>
/// Counts whole seconds of turbo. While the game runs, the frame time in which the turbo ran goes into a buffer that is kept
/// across turbos, so that the calendar clock, which the player can set, changes nothing. A time away is credited as the
/// turbo that ran meanwhile: the turbo left at the pause, or the time away if that is shorter.
/// </summary>
/// <remarks>
/// The quest's state keeps the buffer with the moment and the turbo left that the count was counted up to, changed at every
/// frame without asking for a write, so that whichever write takes the quest file, a start after a close or a kill
/// credits the time since then as time away, and no step needs a write of its own. They are written at a pause, and
/// whenever the turbo's timer changes, in the group of saves in which the timer's file changes.
/// </remarks>
public sealed class QuestUseTurboDefinition : AQuestDefinition
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1);

    private Routine? _runningRoutine;
    private QuestStateSO? _state;

    // Whole ticks, so that the pieces of a turbo add up to exactly its length.
    private TimeSpan _timeBuffer;

    // An absence not yet credited, on the timers' clock, with the turbo left at its start: unknown for a quest written by the
    // build before this one, which kept only its moment, and read off the turbo's timer when the absence is credited.
    private DateTime? _pauseTime;
    private double? _turboTimeRemainingAtPause;

    private Look _last;

    private static SpeedMultiplier? Turbo => GameMode.Current?.EarningArea?.DoubleSpeed;

    private static ITimerManager? Timers => TimerManager.Instance?.tm;

    public override bool WritesEachStep => false;

    public override bool IsViable() => true;

    public override bool HasRedirect() => true;

    public override void Redirect() => Mode.EarningArea?.OpenSpeedUpWindow();

    // A loaded quest, and one that comes back after a change of mode, is credited from its saved moment as after an absence;
    // a new one takes on the buffer and any absence of the quest of this kind before it.
    protected override void Follow(QuestStateSO state)
    {
        _state = state;
        if (state.CountedUntil is { } moment)
        {
            _timeBuffer = TimeSpan.FromTicks(Math.Max(state.TimeBuffer ?? 0, 0));
            _pauseTime = new DateTime(moment);
            _turboTimeRemainingAtPause = state.TurboLeft is { } left ? Math.Max(left, 0) : null;
        }
        else if (_pauseTime is null && _runningRoutine is null && Timers is { } timers)
        {
            _last = Look.At(timers.GetCurrentTicks(), Turbo, byFrame: false);
        }

        Keep();
    }

    protected override void InitializeInternal()
    {
        if (DudeduGame.Instance is not { } game)
        {
            return;
        }

        _runningRoutine ??= game.StartRoutine(Tick());
        game.SignalOnApplicationPause.AddListener(OnPause);
        Timers?.OnRefreshSignal.AddListener(OnTimerChanged);
    }

    protected override void TerminateInternal()
    {
        _runningRoutine?.Stop();
        _runningRoutine = null;
        DudeduGame.Instance?.SignalOnApplicationPause.RemoveListener(OnPause);
        Timers?.OnRefreshSignal.RemoveListener(OnTimerChanged);
        RecordPause();
        _state = null;
    }

    private static long Ticks(double seconds) => (long)Math.Round(seconds * TimeSpan.TicksPerSecond);

    private static double Left(SpeedMultiplier? turbo) =>
        turbo is { State: TimerState.Running } ? Math.Max(turbo.GetRemainingTimeInSeconds(), 0) : 0;

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return null;
            if (!App.IsPaused && Timers is { } timers && Turbo is { } turbo)
            {
                Count(timers.GetCurrentTicks(), turbo);
            }
        }
    }

    private void Count(long now, SpeedMultiplier turbo)
    {
        if (_pauseTime is not null)
        {
            // A turbo whose end has come by the clock still runs until the timers expire it; a clock set back before then
            // gives it its time again, and that time has not run.
            if (turbo.State == TimerState.Undefined || (turbo.State == TimerState.Running && Left(turbo) <= 0))
            {
                return;
            }

            CreditTimeAway(now, turbo.CurrentTimerInfo);
            _last = Look.At(now, turbo, byFrame: true);
        }
        else
        {
            var look = Look.At(now, turbo, byFrame: true);
            _timeBuffer += RanSince(_last, look, turbo);
            _last = look;
        }

        Keep();
        while (_timeBuffer >= Step && _runningRoutine is not null)
        {
            _timeBuffer -= Step;
            IncrementSignal.Dispatch();
        }
    }

    /// <summary>The turbo time of the frame, which is all of it when the turbo ran at both looks.</summary>
    private static TimeSpan RanSince(Look last, Look now, SpeedMultiplier turbo)
    {
        var frame = TimeSpan.FromTicks(Ticks(Time.Delta));
        if (last.ByFrame && last.Running && now.Running)
        {
            return frame;
        }

        // It began or ended meanwhile, or both: the part of the frame that it ran, by the timers' clock. One that the timers
        // have ended before its end by the clock, which a clock set back brings, runs no more.
        var ran = turbo.CurrentTimerInfo is not { } timer ? (last.Running ? last.LeftTicks : 0)
            : !now.Running && timer.ExpireTicks > now.Ticks ? 0
            : Math.Min(timer.ExpireTicks, now.Ticks) - Math.Max(timer.ExpireTicks - Ticks(timer.Duration), last.Ticks);
        return TimeSpan.FromTicks(Math.Clamp(ran, 0, frame.Ticks));
    }

    private void CreditTimeAway(long now, TimerInfoSO? turbo)
    {
        if (_pauseTime is { } pause)
        {
            var (from, atPause) = _turboTimeRemainingAtPause is { } left
                ? (pause.Ticks, Ticks(left))
                : CountedBefore(pause.Ticks, turbo);
            var credit = Math.Min(atPause, now - from);
            _timeBuffer += TimeSpan.FromTicks(Math.Max(credit, 0));
        }

        _pauseTime = null;
        _turboTimeRemainingAtPause = 0;
    }

    /// <summary>
    /// Where the build before this one counted on from its moment, and the turbo left there: it counted the turbo's timer
    /// from the moment, or from the turbo's start if that came later, to the turbo's end.
    /// </summary>
    private static (long From, long Left) CountedBefore(long moment, TimerInfoSO? turbo)
    {
        if (turbo is null)
        {
            return (moment, 0);
        }

        var from = Math.Max(moment, turbo.ExpireTicks - Ticks(turbo.Duration));
        return (from, Math.Max(turbo.ExpireTicks - from, 0));
    }

    private void RecordPause()
    {
        if (_pauseTime is null && Timers is { } timers)
        {
            _pauseTime = timers.GetCurrentDateTime();
            _turboTimeRemainingAtPause = Left(Turbo);
        }

        Keep();
    }

    private void OnPause(bool paused)
    {
        if (paused)
        {
            RecordPause();
            _state?.RequestSave();
        }
    }

    private void OnTimerChanged(TimerRefreshEvent change, TimerInfoSO? timer)
    {
        if (timer is null || timer.ID != Turbo?.TimerID || Timers is not { } timers || change == TimerRefreshEvent.GlobalRefresh)
        {
            return;
        }

        var now = timers.GetCurrentTicks();
        if (_pauseTime is not null && change is TimerRefreshEvent.Added or TimerRefreshEvent.Updated)
        {
            // Turbo is added before the end of the one that ran away has been settled: that one has run out.
            CreditTimeAway(now, timer);
            _last = new Look(now, Running: false, LeftTicks: 0, ByFrame: false);
        }

        if (_pauseTime is null && _state is { } state)
        {
            state.CountedUntil = now;
            state.TurboLeft = change is TimerRefreshEvent.Added or TimerRefreshEvent.Updated
                ? Math.Max(timers.GetTimerExpirationDuration(timer), 0)
                : 0;
        }

        _state?.RequestSave();
    }

    /// <summary>Puts in the state what the count has been counted up to.</summary>
    private void Keep()
    {
        if (_state is not { } state)
        {
            return;
        }

        state.TimeBuffer = _timeBuffer.Ticks;
        state.CountedUntil = _pauseTime?.Ticks ?? _last.Ticks;
        state.TurboLeft = _pauseTime is null ? TimeSpan.FromTicks(_last.LeftTicks).TotalSeconds : _turboTimeRemainingAtPause;
    }

    /// <summary>One look at the turbo. After a frame's look, a frame in which the turbo ran throughout counts whole.</summary>
    private readonly record struct Look(long Ticks, bool Running, long LeftTicks, bool ByFrame)
    {
        public static Look At(long now, SpeedMultiplier? turbo, bool byFrame)
        {
            var left = QuestUseTurboDefinition.Ticks(Left(turbo));
            return new Look(now, left > 0, left, byFrame);
        }
    }
}
