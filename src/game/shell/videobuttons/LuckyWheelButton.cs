namespace Assets.Scripts.Objects.Buttons;

/// <summary>Opens the lucky wheel, and lights up while one of the day's video spins is left.</summary>
public sealed class LuckyWheelButton() : AFreeGoButton(WindowID.LuckyWheel)
{
    private RegeneratingCurrency? _spins;

    protected override void OnShow()
    {
        base.OnShow();
        _spins = LuckyWheel.AdsPerDay;
        if (_spins is not null)
        {
            _spins.SignalOnValueChanged.AddListener(OnLimitChanged);
            OnLimitChanged();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        _spins?.SignalOnValueChanged.RemoveListener(OnLimitChanged);
    }

    private void OnLimitChanged() => UpdateFreeHighlight(_spins?.CurrentValue > 0);
}
