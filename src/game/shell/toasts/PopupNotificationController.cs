namespace Assets.Scripts.Shell.Toasts;

/// <summary>Shows toasts one at a time, dropping those that are out of date when their turn comes.</summary>
public sealed class PopupNotificationController
{
    /// <summary>Seconds of real time that a toast occupies the display.</summary>
    public const float AnimDuration = 1.5f;

    public const string ShowTrigger = "Show";

    private readonly Queue<APopUpNotification> _queuedNotifications = [];
    private bool _isPlaying;

    public required Localize MessageTextDisplay { get; init; }
    public required LocalizationParams MessageParamsManager { get; init; }
    public required Animator NotificationAnimator { get; init; }

    public void EnqueueNotification(APopUpNotification notification)
    {
        _queuedNotifications.Enqueue(notification);
        if (!_isPlaying)
        {
            ShowNext();
        }
    }

    private void ShowNext()
    {
        _isPlaying = false;
        while (!_isPlaying && _queuedNotifications.TryDequeue(out var toast))
        {
            if (toast.IsStillValid())
            {
                _isPlaying = true;
                toast.ApplyTo(MessageTextDisplay, MessageParamsManager);
                NotificationAnimator.SceneObject.SetActive(true);
                NotificationAnimator.SetTrigger(ShowTrigger);
                DudeduGame.Instance?.WaitAndInvoke(AnimDuration, ShowNext);
            }
        }
    }
}
