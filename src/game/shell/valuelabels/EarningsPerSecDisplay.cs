namespace Assets.Scripts.Shell.ValueLabels;

/// <summary>Shows what the track earns in a second, with all multipliers.</summary>
public sealed class EarningsPerSecDisplay : AViewBehaviour
{
    private const double ShortNotationFrom = 1_000_000;

    private ABaseEarningArea? _area;

    public required Label EarningsDisplayText { get; init; }

    // The area announces a change of the permanent speed on a signal of its own, and the rate includes it.
    protected override void OnShow()
    {
        _area = GameMode.Current?.EarningArea;
        _area?.OnEarningsPerSecondChanged.AddListener(Refresh);
        _area?.OnSpeedMultiplierUpdated.AddListener(OnSpeedChanged);
        Refresh();
    }

    protected override void OnHide()
    {
        _area?.OnEarningsPerSecondChanged.RemoveListener(Refresh);
        _area?.OnSpeedMultiplierUpdated.RemoveListener(OnSpeedChanged);
    }

    private void OnSpeedChanged(float multiplier) => Refresh();

    private void Refresh() =>
        EarningsDisplayText.Text = $"{CurrencyConvertor.Convert(_area?.GetEarningsPerSec(true) ?? 0, ShortNotationFrom)}/s";
}
