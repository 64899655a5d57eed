/*
 * Writes the formatted value of one upgrade to a label. It refreshes when a game mode is linked,
 * when a purchase of its type is announced and whenever it is shown, which makes up for purchases
 * it did not hear of while hidden.
 */
namespace Assets.Scripts.Shell.LinkedDisplays;

/// <summary>Shows what the owned level of one upgrade does, as a percentage unless told otherwise.</summary>
public sealed class ShopUpgradeCurrentValueDisplay : AAutoGameModeBehaviour
{
    public required Label Text { get; init; }
    public UpgradeType UpgradeType { get; init; } = UpgradeType.Track;
    public ShopUpgradeValueFormatter Formatter { get; init; } = new();
    public bool HideIfZero { get; init; } = true;

    protected override void OnGameModeLinked() => Refresh();

    protected override void OnShow()
    {
        DudeduGame.EventAggregator?.Register<EventShopUpgradePurchased>(OnUpgradePurchased);
        Refresh();
    }

    protected override void OnHide() => DudeduGame.EventAggregator?.Unregister<EventShopUpgradePurchased>(OnUpgradePurchased);

    private void OnUpgradePurchased(EventShopUpgradePurchased evt)
    {
        if (evt.UpgradeType == UpgradeType)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        // Without a game mode the value counts as 0, which hides the label unless HideIfZero is
        // off.
        var value = GameMode?.Economy.GetShopUpgradeValueAtCurrentLevel(UpgradeType) ?? 0;
        Text.Enabled = value > 0 || !HideIfZero;
        Text.Text = Formatter.FormatValue(value);
    }
}
