/*
 * Draws a pack and carries its purchase from the button to the granted content. SetOffer remembers
 * the pack for sale and records that it was shown, while the shared offer timer refreshes the
 * countdown as long as the view is visible. Buy pauses that timer and asks the store;
 * OnStoreAnswered either resumes it or grants the pack, records the sale and raises ResultSignal.
 */
namespace Assets.Scripts.Windows.Offers;

/// <summary>Shows a pack with its remaining time, and sells it through the store.</summary>
public sealed class SpecialOfferDisplay : AViewBehaviour
{
    private SpecialOfferRewardPack? _currentOffer;
    private SpecialOfferSource _source;

    public required SpecialOfferRewardsDisplay RewardsDisplay { get; init; }
    public required Label TimerDisplay { get; init; }
    public Label? DiscountPercentageDisplay { get; init; }
    public required Button BuyButton { get; init; }

    /// <summary>What the store calls the pack.</summary>
    public required string ProductTerm { get; init; }

    /// <summary>
    /// True from the request to the store until its answer. Owners check it to ignore an expiring
    /// timer meanwhile, and Buy checks it to refuse a second request.
    /// </summary>
    public bool IsPurchaseInProgress { get; private set; }

    /// <summary>Raised with true when the pack has been bought.</summary>
    public Signal<bool> ResultSignal { get; } = new();

    private static TimerController? Timer => SpecialOffersManager.SpecialOfferTimerRef;

    public void SetOffer(SpecialOfferRewardPack offer, SpecialOfferSource source)
    {
        (_currentOffer, _source) = (offer, source);
        DisplayOffer(offer);
        SaveData.App.RegisterSpecialOfferShown(offer.ID);
    }

    /// <summary>
    /// Only draws the pack. Buy sells the one last given to SetOffer.
    /// </summary>
    public void DisplayOffer(SpecialOfferRewardPack offer)
    {
        RewardsDisplay.DisplayReward(offer);
        DiscountPercentageDisplay?.Text = offer.DiscountText;
        UpdateTimeCounter(Timer?.GetRemainingTimeInSeconds() ?? 0);
        // A pack no longer on sale ends the running offer, which those listening to the timer then
        // react to.
        if (!offer.IsOnSale)
        {
            Timer?.ExpireTimer();
        }
    }

    public void UpdateTimeCounter(double remainingTime) =>
        TimerDisplay.Text = DateTimeHelper.TimeToStringHighest2(Math.Max(remainingTime, 0), null);

    protected override void OnShow()
    {
        Timer?.SignalOnTimeChange.AddListener(UpdateTimeCounter);
        BuyButton.Clicked.AddListener(Buy);
    }

    protected override void OnHide()
    {
        Timer?.SignalOnTimeChange.RemoveListener(UpdateTimeCounter);
        BuyButton.Clicked.RemoveListener(Buy);
    }

    private void Buy()
    {
        // Needs a pack, a store and a running offer; if one is missing, the click does nothing.
        if (IsPurchaseInProgress || _currentOffer is not { } pack || Host.Find<IStore>() is not { } store
            || SpecialOffersManager.Instance is not { IsOfferTimerRunning: true } offers)
        {
            return;
        }

        IsPurchaseInProgress = true;
        offers.PauseTimer();
        // The callback keeps this manager and pack, so the answer applies to what was ordered even
        // if SetOffer has since replaced the pack.
        store.Purchase(pack.ID, Localization.Translate(ProductTerm), bought => OnStoreAnswered(offers, pack, bought));
    }

    private void OnStoreAnswered(SpecialOffersManager offers, SpecialOfferRewardPack pack, bool bought)
    {
        IsPurchaseInProgress = false;
        if (!bought)
        {
            offers.ResumeTimer();
            return;
        }

        pack.GrantContent();
        SaveData.App.RegisterSpecialOfferBought(pack.ID);
        offers.OnOfferPurchased(pack, _source);
        // Raised last, so listeners find the content granted and the sale recorded.
        ResultSignal.Dispatch(true);
    }
}
