namespace Assets.Scripts.Features.Quests;

/// <summary>
/// Counts whole seconds of turbo by the timers' clock, including those that ran while the player was away or the game was
/// not running. The quest's state keeps the moment that its count has been counted up to, so a step needs no write of its
/// own: the count last written, with its moment, tells the next start what to add. Only the start of the turbo, after
/// which the time before it must not count, is written at once, in the group of the move that started it.
/// </summary>
public sealed class QuestUseTurboDefinition : AQuestDefinition
{
    private Routine? _runningRoutine;
    private QuestStateSO? _state;

    // Unknown until the first count after the quest has started counting, which takes in all the time since the saved moment.
    private bool? _wasRunning;

    private static TimerController? Turbo => GameMode.Current?.EarningArea?.DoubleSpeed;

    public override bool WritesEachStep => false;

    public override bool IsViable() => true;

    public override bool HasRedirect() => true;

    public override void Redirect() => Mode.EarningArea?.OpenSpeedUpWindow();

    // A new quest counts from now, and a loaded one from its saved moment, from the next frame on, once the quest listens.
    protected override void Follow(QuestStateSO state)
    {
        _state = state;
        _wasRunning = null;
        state.CountedUntil ??= TimerManager.Instance?.tm.GetCurrentTicks();
    }

    protected override void InitializeInternal()
    {
        if (DudeduGame.Instance is { } game)
        {
            _runningRoutine ??= game.StartRoutine(Tick());
        }
    }

    protected override void TerminateInternal()
    {
        _runningRoutine?.Stop();
        _runningRoutine = null;
        _state = null;
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return null;
            Count();
        }
    }

    private void Count()
    {
        if (_state is not { } state || TimerManager.Instance?.tm is not { } timers || Turbo is not { } turbo)
        {
            return;
        }

        var now = timers.GetCurrentTicks();
        var running = turbo.GetRemainingTimeInSeconds() > 0;
        if (running && _wasRunning == false)
        {
            // The turbo starts now: the time since the last count ran without it.
            state.CountedUntil = now;
            state.RequestSave();
            _wasRunning = true;
            return;
        }

        // A turbo that has ended since the last count, in a pause or while the game was not running, counts up to its end.
        // The first count may start from a saved moment before the turbo began: one whose start was not written with the
        // quest, as when the game ended between the two, or one started before this count. It counts from the turbo's start.
        var since = state.CountedUntil is { } saved && saved <= now ? saved : now;
        if (_wasRunning is null && turbo.CurrentTimerInfo is { } timer)
        {
            since = Math.Clamp(timer.ExpireTicks - (long)(timer.Duration * TimeSpan.TicksPerSecond), since, now);
        }

        var end = running ? now : Math.Clamp(turbo.CurrentTimerInfo?.ExpireTicks ?? since, since, now);
        var seconds = (end - since) / TimeSpan.TicksPerSecond;
        state.CountedUntil = running ? since + (seconds * TimeSpan.TicksPerSecond) : now;
        _wasRunning = running;
        for (var step = 0; step < seconds && _state == state; step++)
        {
            IncrementSignal.Dispatch();
        }
    }
}
