/*
 * Sizes the image that marks the nitro stretch from the multiplier's nitro threshold. Initialize
 * stores the multiplier and draws once, and a purchased Nitro upgrade draws again while the view
 * is shown. Before Initialize, drawing does nothing.
 */
namespace Assets.Scripts.Windows.SpeedUp;

/// <summary>Marks the stretch of the gauge that counts as nitro, from its far end backwards.</summary>
public sealed class NitroDisplayController : AViewBehaviour
{
    private SpeedMultiplier? _speedEffect;
    private Economy? _economy;

    public required Image NitroFillImage { get; init; }

    public float RangeMin { get; init; }

    public float RangeMax { get; init; } = 1;

    public void Initialize(SpeedMultiplier speedEffect)
    {
        _speedEffect = speedEffect;
        UpdateNitroFillImage();
    }

    public void UpdateNitroFillImage()
    {
        if (_speedEffect is not null)
        {
            var threshold = Maths.Clamp01(_speedEffect.GetNitroThreshold() / SpeedMultiplier.MaxDuration);
            // The ends are swapped because the stretch is measured from the far end: with a range
            // of 0 to 1, a threshold at 0.75 of MaxDuration gives a fill of 0.25.
            NitroFillImage.FillAmount = Maths.Lerp(RangeMax, RangeMin, threshold);
        }
    }

    protected override void OnShow()
    {
        // Kept in a field so that OnHide unsubscribes from this same economy, even if the current
        // mode has changed by then.
        _economy = GameMode.Current?.Economy;
        _economy?.SignalOnShopUpgradePurchased.AddListener(OnUpgradePurchased);
    }

    protected override void OnHide() => _economy?.SignalOnShopUpgradePurchased.RemoveListener(OnUpgradePurchased);

    private void OnUpgradePurchased(UpgradeType type, int level)
    {
        if (type == UpgradeType.Nitro)
        {
            UpdateNitroFillImage();
        }
    }
}
