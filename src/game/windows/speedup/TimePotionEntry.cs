/*
 * Presents one time skip with its price and its earnings, and grants those earnings once the
 * diamonds are paid. DisplayTimePotion has to run first: it looks up the skip by index and stores
 * the computed earnings. OnBought then applies that stored result, triggers an event and sends the
 * window's close event.
 */
namespace Assets.Scripts.Windows.SpeedUp;

/// <summary>A card that sells some minutes of earnings for diamonds, at the amount that it showed when it opened.</summary>
public sealed class TimePotionEntry : ParentViewBehaviour
{
    private ABaseEarningArea.TimeSkipComputationResult? _earningAmount;

    public required PurchaseWithDiamondsButton BuyButton { get; init; }

    public required Localize Title { get; init; }

    public required Image Icon { get; init; }

    public required CurrencyDisplay CoinDisplay { get; init; }

    /// <summary>Shows how long a time is skipped.</summary>
    public Label? Duration { get; init; }

    public double MinutesToSkip { get; private set; }

    public void DisplayTimePotion(int index)
    {
        var mode = GameMode.Active;
        var definition = mode.Economy.GetTimeSkipDefinition(index);
        BuyButton.DiamondCost = definition.CostInDiamonds;
        MinutesToSkip = definition.MinutesToSkip;
        Title.Term = definition.TitleTerm;
        // The helper gets seconds: 90 minutes are passed as 5400.
        Duration?.Text = DateTimeHelper.TimeToStringRelevantValues(MinutesToSkip * 60, " ");
        Icon.Sprite = mode.GameModeSkin.GetTimeSkipSpriteByIndex(index);
        // Needs an active mode that has an EarningArea. The result is kept whole, as OnBought
        // later calls Apply on it.
        _earningAmount = mode.EarningArea!.ComputeEarningsAfterTimeSkip(definition.MinutesToSkip);
        CoinDisplay.SetCurrency(_earningAmount.Currency);
    }

    protected override void OnShow()
    {
        base.OnShow();
        BuyButton.SignalOnPurchaseSuccess.AddListener(OnBought);
    }

    private void OnBought()
    {
        _earningAmount?.Apply();
        // The event takes the skipped time in seconds too, while MinutesToSkip stays in minutes.
        DudeduGame.EventAggregator?.Trigger(new EventTimePotionBought(BuyButton.DiamondCost, MinutesToSkip * 60));
        SendGameEvent(TimePotionsWindowController.CloseEventID);
    }
}
