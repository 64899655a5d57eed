/*
 * Holds the life cycle that concrete actions build on: waiting, playing, paused, completed and
 * disposed, kept in four flags. A caller passes elapsed time to Update; the subclass scales it
 * with GetLocalDeltaTime, lets ConsumeDelay use it up while there is a delay, then calls Play and
 * finally SetAsComplete. Kill ends in Dispose, which clears callbacks and settings, and Reset
 * makes the same object ready for another run.
 */
namespace Quor.SequenceActions;

/// <summary>The state, delays and time scale that all sequence actions share; a finished one can be reused.</summary>
public abstract class ASequenceAction : ISequenceAction
{
    private float _localTimeScale = 1;
    private float _parentTimeScale = 1;

    public int ID { get; set; }

    public string? StringID { get; set; }

    public object? ObjectID { get; set; }

    public bool IsPlaying { get; protected set; }

    public bool IsPaused { get; protected set; }

    public bool IsCompleted { get; protected set; }

    public bool IsActive { get; private set; } = true;

    public float Delay
    {
        get;
        // Setting the delay also restarts its countdown, even when part of it has already run.
        set => field = RemainingDelay = value;
    }

    /// <summary>Updates to wait after <see cref="Delay"/> has run out.</summary>
    public ushort FrameDelay
    {
        get;
        set => field = RemainingFrameDelay = value;
    }

    public float RemainingDelay { get; protected set; }

    public ushort RemainingFrameDelay { get; protected set; }

    public Action<ISequenceAction>? OnPlay { get; set; }

    public Action<ISequenceAction>? OnPause { get; set; }

    public Action<ISequenceAction>? OnComplete { get; set; }

    public Action<ISequenceAction>? OnKill { get; set; }

    public Action<ISequenceAction>? OnDisposed { get; set; }

    public Sequence? ParentSequence { get; internal set; }

    public float TimeScale => _localTimeScale * _parentTimeScale;

    public float LocalTimeScale
    {
        get => _localTimeScale;
        set
        {
            _localTimeScale = value;
            OnTimeScaleChanged();
        }
    }

    protected internal float ParentTimeScale
    {
        get => _parentTimeScale;
        set
        {
            _parentTimeScale = value;
            OnTimeScaleChanged();
        }
    }

    /// <summary>Neither playing, paused nor completed: the action starts when its delay is over.</summary>
    protected bool IsWaiting => !IsPlaying && !IsPaused && !IsCompleted;

    public abstract void Update(float parentDeltaTime);

    public virtual void Play()
    {
        IsPaused = false;
        if (IsCompleted)
        {
            return;
        }

        IsPlaying = true;
        OnPlay?.Invoke(this);
    }

    public virtual void Pause()
    {
        IsPlaying = false;
        IsPaused = true;
        OnPause?.Invoke(this);
    }

    public virtual void Complete(bool withCallbacks = true)
    {
        if (!IsCompleted)
        {
            SetAsComplete();
        }
    }

    public virtual void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        // OnKill and a requested OnComplete have to run before Dispose, which clears the
        // callbacks.
        IsPlaying = IsPaused = false;
        OnKill?.Invoke(this);
        if (complete)
        {
            Complete(withCallbacks: true);
        }

        Dispose();
    }

    /// <summary>Makes the action fresh for another run. True when it had been disposed, so that nothing holds it now.</summary>
    public virtual bool Reset(float delay = 0, bool completeActiveTween = false, bool withCallbacks = false)
    {
        // Read first, because IsActive is set to true again below.
        var wasDisposed = !IsActive;
        if (IsActive && completeActiveTween && !IsCompleted)
        {
            Complete(withCallbacks);
        }
        else if (IsActive)
        {
            DisposeActionOnReset();
        }

        // Cleared only after a requested completion, so the old run can still report its end;
        // callbacks for the new run must be set after Reset.
        ClearCallbacks();
        IsActive = true;
        IsPlaying = IsPaused = IsCompleted = false;
        Delay = delay;
        // The frame delay survives a reset and counts again in full, unless Dispose has set it to
        // 0.
        RemainingFrameDelay = FrameDelay;
        return wasDisposed;
    }

    public virtual void Dispose()
    {
        // Raised before the fields are cleared, so the listener can still read the parent and the
        // object id. A second Dispose finds no callback and notifies nobody.
        OnDisposed?.Invoke(this);
        ParentSequence = null;
        ObjectID = null;
        IsActive = false;
        ClearCallbacks();
        _localTimeScale = _parentTimeScale = 1;
        Delay = FrameDelay = 0;
    }

    /// <summary>The names from the outermost sequence down to this action.</summary>
    public string?[] GetTrackPath() => [.. ParentSequence?.GetTrackPath() ?? [], StringID];

    public string PrintTrackPath(char divider, char nullValueAs) =>
        string.Join(divider, GetTrackPath().Select(name => name ?? nullValueAs.ToString()));

    /// <summary>
    /// Applies the local scale only, because the time passed in already carries the caller's scale.
    /// A local scale of 2 turns 0.1 s into 0.2 s.
    /// </summary>
    protected float GetLocalDeltaTime(float parentDeltaTime) => _localTimeScale * parentDeltaTime;

    /// <summary>Counts down the seconds, then the frames; true while the action must still wait.</summary>
    protected virtual bool ConsumeDelay(float deltaTime)
    {
        // The update that uses up the delay still waits, and its surplus is not carried over. A
        // delay of 0.5 with updates of 0.2 leaves 0.3, 0.1 and -0.1, so the fourth update is the
        // first to return false.
        if (RemainingDelay > 0)
        {
            RemainingDelay -= deltaTime;
        }
        else if (RemainingFrameDelay > 0)
        {
            RemainingFrameDelay--;
        }
        else
        {
            return false;
        }

        return true;
    }

    protected virtual void SetAsComplete()
    {
        // The flags change before the callback, so a listener sees a finished action and may reset
        // it at once.
        IsCompleted = true;
        IsPlaying = IsPaused = false;
        OnComplete?.Invoke(this);
    }

    protected virtual void OnTimeScaleChanged()
    {
    }

    protected virtual void DisposeActionOnReset()
    {
    }

    protected void ClearCallbacks() => OnDisposed = OnPlay = OnPause = OnComplete = OnKill = null;
}
