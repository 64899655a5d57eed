/*
 * Plays a tween as a sequencer step and holds it while a window is open. Play starts listening to
 * the window manager, whose events lead to UpdatePausedState, which pauses the tween or calls Play
 * again. The listener is removed when the tween completes.
 */
namespace Assets.Scripts.Shell.Unlocking;

/// <summary>A tween of the unlock banner, which stands still while any window is open.</summary>
public sealed class FeatureUnlockSequenceAction(Tween tween, float delay = 0) : TweenSequenceAction(tween, delay)
{
    /// <summary>
    /// Play also serves to resume after a pause, so without this flag each resume would add the
    /// listener again.
    /// </summary>
    private bool _isWindowEventListenerRegistered;

    public override void Play()
    {
        base.Play();
        if (!_isWindowEventListenerRegistered)
        {
            _isWindowEventListenerRegistered = true;
            DudeduGame.WindowMgr?.OnWindowEventSignal.AddListener(OnWindowEvent);
        }

        // A window may already be open when the step's turn comes, and no event would tell of it.
        UpdatePausedState();
    }

    protected override void HandleTweenCompleted()
    {
        DudeduGame.WindowMgr?.OnWindowEventSignal.RemoveListener(OnWindowEvent);
        base.HandleTweenCompleted();
    }

    private void OnWindowEvent(WindowEventType type, WindowDetail? window)
    {
        if (type is WindowEventType.Opening or WindowEventType.Closed or WindowEventType.AllClosed)
        {
            UpdatePausedState();
        }
    }

    private void UpdatePausedState()
    {
        // Without a window manager the comparison with null is false, so the tween runs.
        var isCovered = DudeduGame.WindowMgr?.OpenedWindows.Count > 0;
        if (isCovered && !IsPaused)
        {
            Pause();
        }
        else if (!isCovered && IsPaused)
        {
            Play();
        }
    }
}

/// <summary>Holds its track until the pointer goes down anywhere.</summary>
public sealed class WaitForTapSequenceAction : ARoutineSequenceAction
{
    protected override IEnumerator RoutineMethod()
    {
        // Checked once per frame; a press seen at the first check ends the step without a wait.
        while (!Pointer.WentDown)
        {
            yield return null;
        }
    }
}
