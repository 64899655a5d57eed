namespace Quor.View.Window.Animation;

/// <summary>An animation controller that runs several parts side by side and finishes with the last of them.</summary>
public abstract class AParallelAnimationController : AWindowAnimationController
{
    private Action? _finishedCallback;
    private Routine? _delayedStart;
    private int _unfinishedParts;

    /// <summary>Frames before the opening moves, so that the slow first frames of a new window do not swallow it.</summary>
    public int OpenAnimationFramesDelay { get; init; } = 2;

    public WindowAnimationState WindowAnimationState { get; protected set; } = WindowAnimationState.Opened;

    public override bool IsOpened => WindowAnimationState == WindowAnimationState.Opened;

    public override bool IsAnimating => WindowAnimationState is WindowAnimationState.Opening or WindowAnimationState.Closing;

    /// <summary>Whether there is any part to wait for.</summary>
    protected virtual bool HasParts => true;

    public override bool StartOpenAnimation(Action? openFinishedCallback)
    {
        SetToClosedState();
        BeginRun(WindowAnimationState.Opening, openFinishedCallback);
        if (HasParts && OpenAnimationFramesDelay > 0 && IsActiveAndEnabled)
        {
            _delayedStart = StartRoutine(StartAfterDelay());
        }
        else
        {
            StartRun();
        }

        return true;
    }

    public override bool StartCloseAnimation(Action? closeFinishedCallback)
    {
        BeginRun(WindowAnimationState.Closing, closeFinishedCallback);
        StartRun();
        return true;
    }

    public override void FinishAnimation()
    {
        if (!IsAnimating)
        {
            return;
        }

        // One more part keeps the run from ending, and its callback from starting another, halfway through this.
        AddPart();
        StartDelayedRun();
        FinishParts();
        EndRun();
    }

    // Deactivation ends the routine that waits, and the window would stay opening for good.
    protected override void OnDisable() => StartDelayedRun();

    /// <summary>Starts the parts of the run; each is announced with <see cref="AddPart"/>.</summary>
    protected abstract void StartParts(bool opening);

    protected abstract void FinishParts();

    protected void AddPart() => _unfinishedParts++;

    protected void OnPartFinished()
    {
        if (IsAnimating && --_unfinishedParts <= 0)
        {
            EndRun();
        }
    }

    private void BeginRun(WindowAnimationState state, Action? callback)
    {
        StopRoutine(_delayedStart);
        _delayedStart = null;
        WindowAnimationState = state;
        _finishedCallback = callback;
        _unfinishedParts = 1;
    }

    private IEnumerator StartAfterDelay()
    {
        for (var frame = 0; frame < OpenAnimationFramesDelay; frame++)
        {
            yield return null;
        }

        StartDelayedRun();
    }

    private void StartDelayedRun()
    {
        if (_delayedStart is null)
        {
            return;
        }

        StopRoutine(_delayedStart);
        _delayedStart = null;
        StartRun();
    }

    private void StartRun()
    {
        StartParts(WindowAnimationState == WindowAnimationState.Opening);
        OnPartFinished();
    }

    private void EndRun()
    {
        var callback = _finishedCallback;
        _finishedCallback = null;
        if (WindowAnimationState == WindowAnimationState.Opening)
        {
            WindowAnimationState = WindowAnimationState.Opened;
            callback?.Invoke();
            OnOpenAnimationFinishedSignal.Dispatch();
        }
        else
        {
            WindowAnimationState = WindowAnimationState.Closed;
            OnCloseAnimationFinishedSignal.Dispatch();
            callback?.Invoke();
        }
    }
}
