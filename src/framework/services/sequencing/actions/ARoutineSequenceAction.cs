namespace Quor.SequenceActions.Actions;

/// <summary>An action that steps a routine once an update; whatever the routine yields only means "next update".</summary>
public abstract class ARoutineSequenceAction : ASequenceAction
{
    private IEnumerator? _activeRoutine;

    /// <summary>The scaled time of the current update, by which the routine measures its waits.</summary>
    public float DeltaTime { get; private set; }

    public override void Update(float parentDeltaTime)
    {
        DeltaTime = GetLocalDeltaTime(parentDeltaTime);
        if (IsWaiting && !ConsumeDelay(DeltaTime))
        {
            Play();
        }

        if (!IsPlaying || _activeRoutine is not { } routine || routine.MoveNext())
        {
            return;
        }

        // The routine's last step may itself have completed, killed or reset the action.
        if (routine != _activeRoutine)
        {
            return;
        }

        _activeRoutine = null;
        HandleRoutineCompleted();
        SetAsComplete();
    }

    public override void Play()
    {
        if (_activeRoutine == null && !IsCompleted)
        {
            _activeRoutine = RoutineMethod();
            HandleRoutineStarted();
        }

        base.Play();
    }

    public override void Complete(bool withCallbacks = true)
    {
        _activeRoutine = null;
        base.Complete(withCallbacks);
    }

    public override void Kill(bool complete = false)
    {
        if (IsCompleted)
        {
            return;
        }

        _activeRoutine = null;
        base.Kill(complete);
    }

    public override bool Reset(float delay = 0, bool completeActiveTween = false, bool withCallbacks = false)
    {
        var wasDisposed = base.Reset(delay, completeActiveTween, withCallbacks);
        _activeRoutine = null;
        return wasDisposed;
    }

    protected abstract IEnumerator RoutineMethod();

    protected virtual void HandleRoutineStarted()
    {
    }

    protected virtual void HandleRoutineCompleted()
    {
    }
}
