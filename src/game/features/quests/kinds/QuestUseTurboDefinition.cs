namespace Assets.Scripts.Features.Quests;

/// <summary>Counts whole seconds of turbo, including those that ran while the player was away.</summary>
public sealed class QuestUseTurboDefinition : AQuestDefinition
{
    private Routine? _runningRoutine;
    private float _timeBuffer;
    private DateTime? _pauseTime;
    private double _turboTimeRemainingAtPause;

    // Frames go on in an unfocused window, so part of an absence may have been counted already.
    private double _countedSincePause;

    private static DateTime? Now => TimerManager.Instance?.tm.GetCurrentDateTime();

    private static SpeedMultiplier? RunningTurbo =>
        GameMode.Current?.EarningArea?.DoubleSpeed is { } turbo && turbo.GetRemainingTimeInSeconds() > 0 ? turbo : null;

    public override bool IsViable() => true;

    public override bool HasRedirect() => true;

    public override void Redirect() => Mode.EarningArea?.OpenSpeedUpWindow();

    protected override void InitializeInternal()
    {
        if (DudeduGame.Instance is { } game)
        {
            _runningRoutine ??= game.StartRoutine(Tick());
            game.SignalOnApplicationFocus.AddListener(OnFocus);
            CreditTimeAway();
        }
    }

    protected override void TerminateInternal()
    {
        _runningRoutine?.Stop();
        _runningRoutine = null;
        DudeduGame.Instance?.SignalOnApplicationFocus.RemoveListener(OnFocus);
        RecordPause();
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return null;
            if (RunningTurbo is not null)
            {
                _timeBuffer += Time.Delta;
                _countedSincePause += Time.Delta;
            }

            for (; _timeBuffer >= 1; _timeBuffer--)
            {
                IncrementSignal.Dispatch();
            }
        }
    }

    private void OnFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            CreditTimeAway();
        }
        else
        {
            RecordPause();
        }
    }

    private void RecordPause()
    {
        _pauseTime = Now;
        _turboTimeRemainingAtPause = RunningTurbo?.GetRemainingTimeInSeconds() ?? 0;
        _countedSincePause = 0;
    }

    private void CreditTimeAway()
    {
        if (Now - _pauseTime is { } away)
        {
            _timeBuffer += (float)Math.Max(Math.Min(_turboTimeRemainingAtPause, away.TotalSeconds) - _countedSincePause, 0);
        }

        _pauseTime = null;
    }
}
