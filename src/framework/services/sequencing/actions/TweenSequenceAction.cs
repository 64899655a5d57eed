/*
 * Wraps a ready-made tween, which stays paused until the delay is over and Play releases it. The
 * tween's Completed event leads to OnTweenCompleted, which completes the action. InitTween and
 * DropTween attach and detach the tween, so that one action can serve several tweens in turn.
 */
namespace Quor.SequenceActions.Actions;

/// <summary>An action that holds a tween back until its turn has come, and completes with it.</summary>
public class TweenSequenceAction : ASequenceAction
{
    public TweenSequenceAction()
    {
    }

    public TweenSequenceAction(Tween tween, float delay = 0)
    {
        InitTween(tween);
        Delay = delay;
    }

    public Tween? Tween { get; private set; }

    public override void Update(float parentDeltaTime)
    {
        if (IsWaiting && !ConsumeDelay(GetLocalDeltaTime(parentDeltaTime)))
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
        // InitTween does not apply the time scale, so the tween receives it here before it runs.
        OnTimeScaleChanged();
        Tween?.Play();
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

        var tween = Tween;
        tween?.Complete(withCallbacks);
        // Completing the tween can run callbacks that reset this action with another tween, which
        // must then be left alone. Otherwise the base call finishes the action, or does nothing if
        // the event already did.
        if (Tween == tween)
        {
            DropTween();
            base.Complete(withCallbacks);
        }
    }

    public override void Kill(bool complete = false)
    {
        Tween?.Kill(complete);
        DropTween();
        base.Kill(complete);
    }

    /// <summary>Makes the action fresh and gives it its next tween.</summary>
    public bool Reset(Tween tween, float delay = 0, bool completeActiveTween = false, bool withCallbacks = false)
    {
        var wasDisposed = Reset(delay, completeActiveTween, withCallbacks);
        InitTween(tween);
        return wasDisposed;
    }

    protected virtual void HandleTweenCompleted()
    {
    }

    protected override void DisposeActionOnReset() => DropTween();

    protected override void OnTimeScaleChanged() => Tween?.TimeScale = TimeScale;

    private void InitTween(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        DropTween();
        Tween = tween;
        tween.Completed += OnTweenCompleted;
        // Held back so that it does not run during the delay.
        tween.Pause();
    }

    private void DropTween()
    {
        // Unsubscribed before the kill, so that dropping a tween cannot count as its completion.
        Tween?.Completed -= OnTweenCompleted;
        Tween?.Kill();
        Tween = null;
    }

    private void OnTweenCompleted()
    {
        Tween?.Completed -= OnTweenCompleted;
        HandleTweenCompleted();
        SetAsComplete();
    }
}
