/*
 * Keeps one buy button pointed at the unit level that the economy picks for the current balance of
 * the mode's primary currency. Initialize subscribes to balance changes and unit discoveries; both
 * lead to UpdateDisplay, which passes the level and its sprite to PurchaseDisplay. The purchase
 * itself happens in that display's button, while the click handler here only decides whether to
 * schedule a promotion. ResetState undoes the subscriptions and also runs on destruction.
 */
namespace Assets.Scripts.Features.Purchasing;

/// <summary>The quick-buy button: keeps its widget on the unit that the economy picks for the player's coins.</summary>
public sealed class UnitInstantBuyController : AGameModeBehaviour
{
    private const float LowFundsPromotionDelay = 3.5f;

    private int _currentLvl;

    public required UnitPurchaseDisplay PurchaseDisplay { get; init; }

    private int ChosenLevel => Mode.Economy.GetInstantBuyUnitLevel(Currency.Main.GetCurrency(Mode.PrimaryCurrency));

    protected override void Initialize()
    {
        DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(OnNewUnitDiscovered);
        Currency.Main.SignalOnCurrencyChange.AddListener(OnCurrencyChanged);

        // Ahead of the button's own listener, so that it sees the coins as they were before the purchase.
        PurchaseDisplay.Button.Button.Clicked.AddListener(OnUnitInstantBuyAttempt);
        PurchaseDisplay.Initialize(Mode, Mode.UnitStore, null);
        UpdateDisplay();
    }

    protected override void ResetState()
    {
        PurchaseDisplay.ResetState();
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(OnNewUnitDiscovered);
        Currency.Instance?.SignalOnCurrencyChange.RemoveListener(OnCurrencyChanged);
        PurchaseDisplay.Button.Button.Clicked.RemoveListener(OnUnitInstantBuyAttempt);
    }

    protected override void OnDestroy()
    {
        ResetState();
        base.OnDestroy();
    }

    private void UpdateDisplay()
    {
        var level = ChosenLevel;
        PurchaseDisplay.SetUnitLevel(level);
        PurchaseDisplay.SetUnitSprite(Mode.GameModeSkin.GetUnitSkinByLevel(level).SpriteFront);
        // The punch plays only when the level differs from the last one shown, so ordinary coin
        // gains don't shake the picture.
        if (level != _currentLvl)
        {
            _currentLvl = level;
            var picture = PurchaseDisplay.ItemImage.Transform;
            // Completing the old punch first puts the picture back at its resting scale; otherwise
            // a quick second change would start from a half-shrunk one.
            picture.KillTweens(complete: true);
            picture.PunchScale(new Vector3(-0.15f), 0.5f, vibrato: 5);
        }
    }

    private void OnUnitInstantBuyAttempt()
    {
        var level = ChosenLevel;
        var price = Mode.Economy.GetUnitCoinPrice(level);
        // Asks whether the coins cover this purchase and the next one too: with prices of 100 and
        // 110, a balance of 180 is short of 210 and schedules the popup, although the purchase
        // itself can be paid.
        if (!Currency.Main.HasEnoughCurrency(price.ID, price.Value + Mode.Economy.GetNextUnitCoinPrice(level).Value)
            && AGame.Service<CrossPromotionManager>() is { } promotions)
        {
            DudeduGame.Instance?.WaitAndInvoke(
                LowFundsPromotionDelay, () => promotions.TryShowInsufficientFundsPopupCrossPromotion());
        }
    }

    private void OnCurrencyChanged(CurrencyID currency, double newValue, double difference, Vector3 position)
    {
        if (currency == Mode.PrimaryCurrency)
        {
            UpdateDisplay();
        }
    }

    private void OnNewUnitDiscovered(EventNewUnitLevelDiscovered discovery)
    {
        if (discovery.GameMode == Mode.Definition)
        {
            UpdateDisplay();
        }
    }
}
