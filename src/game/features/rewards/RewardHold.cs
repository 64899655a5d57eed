namespace Assets.Scripts.Features.Rewards;

/// <summary>Keeps reward pop-ups and fly-ins waiting while a window builds suspense. Releasing it twice is harmless.</summary>
public sealed class RewardHold
{
    private WindowControllerExtended? _holder;

    public void Begin(WindowControllerExtended window)
    {
        if (_holder is null)
        {
            _holder = window;
            window.SuspendCurrencyFlyIns = true;
            NotificationQueueManager.Suppress();
        }
    }

    public void Release()
    {
        if (_holder is { } window)
        {
            _holder = null;
            window.SuspendCurrencyFlyIns = false;
            NotificationQueueManager.ResumeSuppression();
        }
    }
}
