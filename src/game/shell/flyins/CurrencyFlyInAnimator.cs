/*
 * Flies one icon to its currency's picture in the bar, adds the carried amount to the displayed
 * value on arrival, and destroys its own object once the tweener reports that it has finished.
 * Currency, amount and delay have to be set before the first frame, because the tweener is created
 * and configured there. Landing and cleanup both hang on that tweener's signals.
 */
namespace Assets.Scripts.Shell.FlyIns;

/// <summary>One icon that carries a whole gain to its item of the currency bar.</summary>
public sealed class CurrencyFlyInAnimator : Component
{
    private const float FlightSeconds = 0.75f;
    private const float Swell = 2;
    private const float SecondsAfterLanding = 3;

    private GUIPositionTweener? _tweener;

    public CurrencyDisplay? AmountDisplay { get; init; }
    public double CarriedAmount { get; set; }
    public CurrencyID CurrencyID { get; set; }

    /// <summary>Seconds before the flight.</summary>
    public float Delay { get; set; }

    public bool DestinationReached { get; private set; }

    public Signal<CurrencyFlyInAnimator> SignalOnFinished { get; } = new();

    /// <summary>Setting it re-aims a flight that is under way.</summary>
    public CurrencyOverlayItem? TargetCurrencyOverlayItem
    {
        get;
        // Set CurrencyID and CarriedAmount first, since the label is filled from them here. Before
        // the first frame there is no flight to re-aim, and OnFirstFrame picks the target up.
        set
        {
            field = value;
            AmountDisplay?.SetCurrency(CurrencyID, CarriedAmount);
            _tweener?.TargetPosInScreenSpace = GetCurrencyPosition();
        }
    }

    protected override void OnFirstFrame()
    {
        AmountDisplay?.SetCurrency(CurrencyID, CarriedAmount);
        _tweener = GUIPositionTweener.Tween(LayoutRect, GetCurrencyPosition(), FlightSeconds, Swell, SecondsAfterLanding);
        _tweener?.Delay = Delay;
        _tweener?.SignalOnDestinationReached.AddOnce(Land);
        _tweener?.SignalOnFinished.AddOnce(Finish);
    }

    /// <summary>
    /// Without a target item or a picture on it, the icon heads for the viewport corner (1, 1).
    /// </summary>
    private Vector3 GetCurrencyPosition() => TargetCurrencyOverlayItem?.CurrencyController.CurrencyImage is { } icon
        ? icon.Transform.ToWorld(icon.LayoutRect.Rect.Center.XYZ())
        : GUIPositionTweener.ViewportToWorldPoint(new Vector3(1, 1, 0));

    private void Land()
    {
        Currency.Main.AddCurrencyDisplayValue(CurrencyID, CarriedAmount);
        DestinationReached = true;
    }

    private void Finish()
    {
        // Listeners run before the object is destroyed, so they can still read its amount and
        // target.
        SignalOnFinished.Dispatch(this);
        SceneObject.Destroy();
    }
}
