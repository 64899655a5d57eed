/*
 * Plays as one step of the reward track: it shows the view, fills it from the reward, waits for
 * the clip to end or for a tap, and hides the view again. While it runs, the queue manager's
 * suppression signal pauses and resumes both the routine and the animator.
 */
namespace Assets.Scripts.Shell.RewardPopUps;

/// <summary>Plays one reward pop-up, which a tap anywhere cuts short unless a tutorial is running.</summary>
public sealed class RewardNotificationSequenceAction(INotificationDisplay display, AEventRewardReceived reward)
    : ARoutineSequenceAction
{
    public override void Play()
    {
        base.Play();
        OnTimeScaleChanged();
    }

    public override void Pause()
    {
        base.Pause();
        display.Animator.Speed = 0;
    }

    protected override void OnTimeScaleChanged()
    {
        // A waiting action shares its view with the one that is playing.
        if (IsPlaying)
        {
            display.Animator.Speed = TimeScale;
        }
    }

    protected override IEnumerator RoutineMethod()
    {
        // The signal reports only changes, so a suppression that began earlier has to be picked up
        // here.
        if (NotificationQueueManager.IsSuppressed)
        {
            Pause();
        }

        NotificationQueueManager.SignalOnSuppressedStateChanged.AddListener(OnSuppressedStateChanged);
        Show(true);
        display.Display(reward);

        var skippable = AGame.Service<ITutorialsManager>()?.IsTutorialRunning() != true;
        // With a length of 0 the loop is skipped, yet the callback below still runs.
        for (var elapsed = 0f; elapsed < display.AnimationLength; elapsed += DeltaTime)
        {
            yield return null;
            // On the first pass elapsed is still 0, so a tap in that frame does not close the
            // pop-up.
            if (skippable && Pointer.WentDown && elapsed > 0)
            {
                break;
            }
        }

        NotificationQueueManager.SignalOnSuppressedStateChanged.RemoveListener(OnSuppressedStateChanged);
        Show(false);
        reward.CallbackOnClaimed?.Invoke();
    }

    private void Show(bool shown)
    {
        display.DisplayObject.SetActive(shown);
        NotificationQueueManager.DisplayingNotification = shown;
    }

    private void OnSuppressedStateChanged(bool suppressed)
    {
        if (suppressed)
        {
            Pause();
        }
        else
        {
            Play();
        }
    }
}
