/*
 * Drives a bar item through showing and hiding from two independent needs: IsRequested, and
 * fly-ins counted by the two OnChunksAnimation methods. Both setters end in UpdateState, which
 * shows the item while either need holds and otherwise starts a timer that slides it out. Each
 * fly-in start must be paired with one completion, or the count never returns to zero and the item
 * stays. Changes of state are announced through OnStateUpdatedEvent.
 */
namespace Assets.Scripts.Shell.CurrencyBar;

/// <summary>A bar item that is visible while it is requested or flown to, and for a moment longer.</summary>
public sealed class DynamicCurrencyOverlayItem : CurrencyOverlayItem
{
    /// <summary>
    /// Counts overlapping fly-ins: with two under way, the first completion leaves 1 and the item
    /// stays, and the second reaches 0 and releases it.
    /// </summary>
    private int _currentAnimations;
    /// <summary>
    /// Negative infinity makes the time since the last fly-in infinite until one has ended, so the
    /// short delay applies.
    /// </summary>
    private double _chunksAnimationFinished = double.NegativeInfinity;
    private Routine? _hideTimer;

    /// <summary>
    /// The usual round runs from top to bottom and back to Hidden, which is also the starting
    /// value. A new need turns HideTimeOut straight back to Visible, but Hiding back to Showing,
    /// with the slide-in.
    /// </summary>
    public enum State
    {
        Hidden,
        Showing,
        Visible,
        HideTimeOut,
        Hiding,
    }

    public event Action<DynamicCurrencyOverlayItem>? OnStateUpdatedEvent;

    public event Action<DynamicCurrencyOverlayItem>? OnCurrencyUpdatedEvent;

    public required AnimatedLayout AnimatedLayout { get; init; }

    /// <summary>Seconds that the item stays once nothing needs it.</summary>
    public float DelayAfterRequired { get; init; } = 0.1f;

    /// <summary>Seconds that the item stays after a fly-in was sent to it.</summary>
    public float DelayAfterChunks { get; init; } = 2;

    public State CurrentState
    {
        get;
        private set
        {
            field = value;
            OnStateUpdatedEvent?.Invoke(this);
        }
    }

    public bool IsRequested
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    }

    public bool IsAnimatingChunks
    {
        get;
        set
        {
            // Only the change from true to false stamps the time, and it does so before
            // UpdateState reads it to choose the delay.
            if (field && !value)
            {
                _chunksAnimationFinished = Time.RealSinceStart;
            }

            field = value;
            UpdateState();
        }
    }

    public void OnChunksAnimationStart()
    {
        _currentAnimations++;
        IsAnimatingChunks = true;
    }

    public void OnChunksAnimationComplete()
    {
        if (--_currentAnimations == 0)
        {
            IsAnimatingChunks = false;
        }
    }

    /// <summary>Shakes the amount and flushes it red.</summary>
    public void AnimateNotEnoughCurrency()
    {
        // Completing the earlier run first puts the colours back, so that the resting colours read
        // below are not a half-faded red.
        Tweens.Kill(this, complete: true);
        if (CurrencyController is not { CurrencyImage: { } icon, TextField: { } text })
        {
            return;
        }

        Tweens.Sequence().Tagged(this)
            .Append(icon.TweenColor(Color.Red, 0.3f))
            .Append(icon.TweenColor(icon.Color, 2))
            .Insert(0, text.TweenColor(Color.Red, 0.3f))
            .Append(text.TweenColor(text.Color, 2));
        icon.Transform.TweenBlendablePunchPosition(new Vector3(0.2f, 0, 0), 1.5f).Tagged(this);
        text.Transform.TweenBlendablePunchPosition(new Vector3(0.2f, 0, 0), 1.5f).Tagged(this);
    }

    protected override void OnDisplayValueChanged(CurrencyID id, double newValue, double diff)
    {
        // The early returns of the base method do not hold back the event below.
        base.OnDisplayValueChanged(id, newValue, diff);
        OnCurrencyUpdatedEvent?.Invoke(this);
    }

    private void UpdateState()
    {
        if (IsRequested || IsAnimatingChunks)
        {
            // In every state: a show animation that ends late leaves the item Visible with its timer still running.
            StopRoutine(_hideTimer);
            Show();
        }
        else if (CurrentState == State.Visible && _hideTimer is not { IsDone: false } && IsActiveAndEnabled)
        {
            var sinceChunks = Time.RealSinceStart - _chunksAnimationFinished;
            // With a delay of 2 after chunks and a fly-in that ended 0.5 seconds ago, the item
            // waits 1.5 more; after 5 seconds it waits just DelayAfterRequired.
            _hideTimer = StartRoutine(
                HideAfter(sinceChunks < DelayAfterChunks ? DelayAfterChunks - (float)sinceChunks : DelayAfterRequired));
        }
    }

    private void Show()
    {
        if (CurrentState is not (State.Hidden or State.Hiding))
        {
            CurrentState = State.Visible;
            return;
        }

        CurrentState = State.Showing;
        AnimatedLayout.AnimateIn(() =>
        {
            CurrentState = State.Visible;
            // A need that ended during the slide-in started no timer, as the state was not yet
            // Visible, so it is checked again here.
            UpdateState();
        });
    }

    private IEnumerator HideAfter(float seconds)
    {
        CurrentState = State.HideTimeOut;
        yield return Wait.RealSeconds(seconds);
        CurrentState = State.Hiding;
        AnimatedLayout.AnimateOut(() => CurrentState = State.Hidden);
    }
}
