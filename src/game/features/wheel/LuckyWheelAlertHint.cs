namespace Assets.Scripts.Features.Wheel;

/// <summary>The badge of the wheel's button: the video spins that are left.</summary>
public sealed class LuckyWheelAlertHint : AAlertHint
{
    public override int GetNumAlerts() => (int)LuckyWheel.AdsPerDay.CurrentValue;

    protected override void OnShow()
    {
        base.OnShow();
        LuckyWheel.AdsPerDay.SignalOnValueChanged.AddListener(OnLimitChanged);
    }

    protected override void OnHide()
    {
        base.OnHide();
        LuckyWheel.AdsPerDay.SignalOnValueChanged.RemoveListener(OnLimitChanged);
    }

    private void OnLimitChanged() => RefreshSignal.Dispatch();
}
