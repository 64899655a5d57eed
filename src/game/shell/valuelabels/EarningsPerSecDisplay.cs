namespace Assets.Scripts.Shell.ValueLabels;

/// <summary>Shows what the track earns in a second, with all multipliers.</summary>
public sealed class EarningsPerSecDisplay : AViewBehaviour
{
    private const double ShortNotationFrom = 1_000_000;

    private ABaseEarningArea? _area;

    public required Label EarningsDisplayText { get; init; }

    protected override void OnShow()
    {
        _area = GameMode.Current?.EarningArea;
        _area?.OnEarningsPerSecondChanged.AddListener(Refresh);
        Refresh();
    }

    protected override void OnHide() => _area?.OnEarningsPerSecondChanged.RemoveListener(Refresh);

    private void Refresh() =>
        EarningsDisplayText.Text = $"{CurrencyConvertor.Convert(_area?.GetEarningsPerSec(true) ?? 0, ShortNotationFrom)}/s";
}
