/*
 * Presents one offer and closes with whether it was bought. Preparing the window starts the offer
 * timer if needed and hands the pack to SpecialOfferDisplay, which does the selling. The close
 * button, the expiry of the timer and a finished purchase all go through Close, which reports a
 * cancelled offer before closing.
 */
namespace Assets.Scripts.Windows.Offers;

public sealed record SpecialOfferContext(SpecialOfferSource Source, SpecialOfferRewardPack RewardPack);

public sealed record SpecialOfferWindowResult(bool Bought);

/// <summary>Shows a special offer until it is bought, declined or runs out.</summary>
public sealed class SpecialOfferWindowController : WindowControllerExtended
{
    /// <summary>
    /// The offer not yet answered. Close clears it, so the outcome is reported once.
    /// </summary>
    private SpecialOfferContext? _shown;

    public required Button CloseButton { get; init; }

    public required SpecialOfferDisplay SpecialOfferDisplay { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        _shown = context as SpecialOfferContext;
        if (_shown is null || SpecialOffersManager.Instance is not { } offers)
        {
            return;
        }

        // A running timer is left alone, so opening the window again doesn't lengthen the offer.
        // It has to run before SetOffer, which displays the remaining time.
        if (!offers.IsOfferTimerRunning)
        {
            offers.StartOfferTimer(_shown.RewardPack);
        }

        SpecialOfferDisplay.SetOffer(_shown.RewardPack, _shown.Source);
    }

    public override void OnWindowOpened()
    {
        base.OnWindowOpened();
        if (SpecialOffersManager.SpecialOfferTimerRef is { } timer)
        {
            timer.SignalOnTimerStateChange.AddListener(OnOfferTimerState);
            // The offer may have expired before the listener was added, so the current state is
            // checked at once.
            OnOfferTimerState(timer.State);
        }
    }

    public override void OnWindowClosed(bool onPreload)
    {
        base.OnWindowClosed(onPreload);
        SpecialOffersManager.SpecialOfferTimerRef?.SignalOnTimerStateChange.RemoveListener(OnOfferTimerState);
        _shown = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CloseButton.Clicked.AddListener(() => Close(offerBought: false));
        SpecialOfferDisplay.ResultSignal.AddListener(Close);
    }

    private void OnOfferTimerState(TimerState newState)
    {
        if (newState == TimerState.Expired && !SpecialOfferDisplay.IsPurchaseInProgress)
        {
            Close(offerBought: false);
        }
    }

    private void Close(bool offerBought)
    {
        if (_shown is var (source, pack))
        {
            // Cleared before reporting, so a call to Close set off by the report finds nothing
            // left to report.
            _shown = null;
            // A sale isn't reported here, because SpecialOfferDisplay has already told the
            // manager.
            if (!offerBought)
            {
                SpecialOffersManager.Instance?.ReportResult(pack, source, isCancel: true);
            }

            SaveData.App.RegisterSpecialOfferShown(pack.ID);
        }

        CloseWindow(new SpecialOfferWindowResult(offerBought));
    }
}
