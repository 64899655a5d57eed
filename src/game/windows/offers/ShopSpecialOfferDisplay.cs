/*
 * Switches the card between a running offer and its inactive state, and shows the cooldown beside
 * it. While visible it listens to the offer timer, the cooldown timer and the result of the nested
 * SpecialOfferDisplay. All of these lead to UpdateCard except the cooldown timer, which swaps the
 * countdown and asks the manager for a new offer once it expires.
 */
namespace Assets.Scripts.Windows.Offers;

/// <summary>The diamond shop's card with the running offer, or with the time until the next.</summary>
public sealed class ShopSpecialOfferDisplay : AViewBehaviour
{
    public required SceneObject InactiveOfferSceneObject { get; init; }
    public required SceneObject CooldownSceneObject { get; init; }
    public required SceneObject ActiveOfferSceneObject { get; init; }
    public required SpecialOfferDisplay SpecialOfferDisplay { get; init; }
    public required TimerDisplayInWindow CooldownTimerDisplay { get; init; }

    private static SpecialOffersManager? Offers => SpecialOffersManager.Instance;

    protected override void OnShow()
    {
        if (Offers is { } offers)
        {
            offers.SpecialOfferTimer.SignalOnTimerStateChange.AddListener(OnOfferTimerState);
            offers.SpecialOfferCooldownTimer.SignalOnTimerStateChange.AddListener(OnCooldownState);
            // The listener hears only later changes, so the present state is applied by hand. A
            // cooldown that ran out while the card was hidden thus tries to start an offer now,
            // before UpdateCard reads the result.
            OnCooldownState(offers.SpecialOfferCooldownTimer.State);
        }

        UpdateCard();
        SpecialOfferDisplay.ResultSignal.AddListener(OnResult);
    }

    protected override void OnHide()
    {
        Offers?.SpecialOfferTimer.SignalOnTimerStateChange.RemoveListener(OnOfferTimerState);
        Offers?.SpecialOfferCooldownTimer.SignalOnTimerStateChange.RemoveListener(OnCooldownState);
        SpecialOfferDisplay.ResultSignal.RemoveListener(OnResult);
    }

    private void OnResult(bool bought) => UpdateCard();

    private void OnOfferTimerState(TimerState newState)
    {
        // An expiry during a purchase leaves the card as it is, so the pack being paid for isn't
        // taken off the screen.
        if (newState == TimerState.Running || (newState == TimerState.Expired && !SpecialOfferDisplay.IsPurchaseInProgress))
        {
            UpdateCard();
        }
    }

    private void OnCooldownState(TimerState newState)
    {
        var isRunning = newState == TimerState.Running;
        CooldownTimerDisplay.TimerController = isRunning ? SpecialOffersManager.SpecialOfferCooldownTimerRef : null;
        CooldownSceneObject.SetActive(isRunning);
        if (newState == TimerState.Expired)
        {
            Offers?.TryStartOffer();
        }
    }

    private void UpdateCard()
    {
        // An offer counts only while its timer runs and the main mode is active; otherwise the
        // inactive side is shown.
        var pack = Offers is { IsOfferTimerRunning: true } offers && GameMode.Active.IsMainMode ? offers.GetActiveOffer() : null;
        ActiveOfferSceneObject.SetActive(pack is not null);
        InactiveOfferSceneObject.SetActive(pack is null);
        if (pack is not null)
        {
            SpecialOfferDisplay.SetOffer(pack, SpecialOfferSource.IAPShop);
        }
    }
}
