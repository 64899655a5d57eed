namespace Quor.Timer;

/// <summary>The base of components that act on one timer's expiry, also when it happened while the game was closed.</summary>
public abstract class AConsumeSpecificTimerListener : Component
{
    private string? _timerID;

    public string? TimerID
    {
        get => _timerID;
        set => SetTimerID(value);
    }

    private static ITimerManager? Manager => TimerManager.Instance?.tm;

    public void SetTimerID(string? timerID)
    {
        _timerID = string.IsNullOrEmpty(timerID) ? null : timerID;

        // Not listening during the look-up, so that a timer which expires in it is consumed once.
        Manager?.OnRefreshSignal.RemoveListener(OnRefresh);
        if (_timerID == null || !IsInScene)
        {
            return;
        }

        var timer = Manager?.GetTimerInfo(_timerID);
        Manager?.OnRefreshSignal.AddListener(OnRefresh);
        Offer(timer);
    }

    protected abstract void OnConsume(TimerInfoSO timer);

    protected override void OnFirstFrame() => SetTimerID(_timerID);

    protected override void OnEnable()
    {
        if (_timerID != null)
        {
            Manager?.OnRefreshSignal.AddListener(OnRefresh);
        }
    }

    protected override void OnDisable() => Manager?.OnRefreshSignal.RemoveListener(OnRefresh);

    private void OnRefresh(TimerRefreshEvent refreshEvent, TimerInfoSO? timer) => Offer(timer);

    private void Offer(TimerInfoSO? timer)
    {
        if (timer is { IsExpired: true, IsConsumed: false } && timer.ID == _timerID)
        {
            OnConsume(timer);
        }
    }
}
