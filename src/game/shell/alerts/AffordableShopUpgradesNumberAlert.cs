namespace Assets.Scripts.Shell.Alerts;

/// <summary>
/// Counts the kinds of shop upgrade that the player can pay for. It is woken by changes of the main mode's coins.
/// </summary>
public sealed class AffordableShopUpgradesNumberAlert : AAutoGameModeBehaviour
{
    public NumberAlertHintDisplay? NumberAlertHintDisplay { get; init; }

    public void RefreshState()
    {
        if (GameMode is { } mode)
        {
            var affordable = mode.Economy.GetNumAffordableUpgradeTypes(Currency.Main.GetCurrency(mode.PrimaryCurrency));
            NumberAlertHintDisplay?.SetAlertNumber(affordable);
        }
    }

    protected override void OnGameModeLinked() => RefreshState();

    protected override void OnShow()
    {
        Currency.Instance?.SignalOnCoinsChange.AddListener(OnCoinsChanged);
        RefreshState();
    }

    protected override void OnHide() => Currency.Instance?.SignalOnCoinsChange.RemoveListener(OnCoinsChanged);

    private void OnCoinsChanged(double amount, double difference, Vector3 position) => RefreshState();
}
