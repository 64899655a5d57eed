namespace Quor.Timer;

/// <summary>The base of components that are offered every expired timer until it is marked as consumed.</summary>
public abstract class AConsumeTimersListener : Component
{
    protected abstract void OnConsume(TimerInfoSO timer);

    protected override void OnFirstFrame()
    {
        if (TimerManager.Instance?.tm is not { } manager)
        {
            return;
        }

        manager.OnRefreshSignal.AddListener(OnRefresh);
        manager.RefreshAll();
        manager.GetUnconsumedExpiredTimers(OnConsume);
    }

    protected override void OnDestroy() => TimerManager.Instance?.tm.OnRefreshSignal.RemoveListener(OnRefresh);

    private void OnRefresh(TimerRefreshEvent refreshEvent, TimerInfoSO? timer)
    {
        if (timer is { IsExpired: true, IsConsumed: false })
        {
            OnConsume(timer);
        }
    }
}
