namespace Quor.SequenceActions.Actions;

/// <summary>An action that builds its tween only when its turn has come, and completes with it.</summary>
public abstract class CustomTweenSequenceAction : ASequenceAction
{
    public Tween? Tween { get; private set; }

    /// <summary>The scaled time of the current update.</summary>
    public float DeltaTime { get; private set; }

    public override void Update(float parentDeltaTime)
    {
        DeltaTime = GetLocalDeltaTime(parentDeltaTime);
        if (!ConsumeDelay(DeltaTime) && IsWaiting)
        {
            Play();
        }

        // A tween dies silently with its target, which would otherwise block the track for good.
        if (IsPlaying && Tween is { IsActive: false })
        {
            OnTweenCompleted();
        }
    }

    public override void Play()
    {
        if (!IsCompleted)
        {
            StartTween();
        }

        base.Play();
    }

    public override void Pause()
    {
        Tween?.Pause();
        base.Pause();
    }

    public override void Complete(bool withCallbacks = true)
    {
        if (IsCompleted)
        {
            return;
        }

        StartTween();
        Tween?.Complete();
        if (!IsCompleted)
        {
            OnTweenCompleted();
        }
    }

    public override void Kill(bool complete = false)
    {
        if (IsCompleted)
        {
            return;
        }

        Tween?.Kill(complete);
        base.Kill(complete);
    }

    public override bool Reset(float delay = 0, bool completeActiveTween = false, bool withCallbacks = false)
    {
        var wasDisposed = base.Reset(delay, completeActiveTween, withCallbacks);
        Tween?.Kill();
        Tween = null;
        return wasDisposed;
    }

    /// <summary>Makes the tween; without one the action completes at once.</summary>
    protected abstract Tween? GetAnimation();

    protected abstract void HandleActionCompleted();

    protected override void OnTimeScaleChanged() => Tween?.TimeScale = TimeScale;

    private void StartTween()
    {
        if (Tween == null)
        {
            Tween = GetAnimation();
            Tween?.Completed += OnTweenCompleted;
            OnTimeScaleChanged();
        }

        if (Tween == null)
        {
            OnTweenCompleted();
        }
        else
        {
            Tween.Play();
        }
    }

    private void OnTweenCompleted()
    {
        Tween?.Completed -= OnTweenCompleted;
        HandleActionCompleted();
        SetAsComplete();
    }
}
