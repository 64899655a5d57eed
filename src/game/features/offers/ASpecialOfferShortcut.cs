/*
 * Ties a main-screen view to the running offer; subclasses supply how it appears and which source
 * it reports. While the view is shown, changes of offer or game mode go through OfferToShow into
 * Show. OnShow and OnHide connect the click and the countdown separately. Each hook that adds
 * listeners has a counterpart that removes the same ones, so a new listener needs a line in both.
 */
namespace Assets.Scripts.Features.Offers;

/// <summary>A thing on the main screen that is there while an offer is on, counts its time down and opens its window.</summary>
public abstract class ASpecialOfferShortcut : ParentViewBehaviour
{
    public required Button OfferButton { get; init; }

    public required Label TimeText { get; init; }

    protected abstract SpecialOfferSource Source { get; }

    private static SpecialOffersManager? Offers => SpecialOffersManager.Instance;

    /// <summary>
    /// Null outside the main mode even while an offer runs, so the shortcut goes away there without
    /// ending the offer.
    /// </summary>
    private static SpecialOfferRewardPack? OfferToShow =>
        GameMode.Current is { IsMainMode: true } ? Offers?.GetActiveOffer() : null;

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        // Catches up with changes made while nothing was listening.
        ShowAtOnce();
        Offers?.SignalActiveOfferChanged.AddListener(OnOfferChanged);
        GameMode.OnGameModeStartChanging.AddListener(OnModeChanging);
        GameMode.OnGameModeChanged.AddListener(ShowAtOnce);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        Offers?.SignalActiveOfferChanged.RemoveListener(OnOfferChanged);
        GameMode.OnGameModeStartChanging.RemoveListener(OnModeChanging);
        GameMode.OnGameModeChanged.RemoveListener(ShowAtOnce);
    }

    /// <summary>Appears for a pack, and goes away for null.</summary>
    protected abstract void Show(SpecialOfferRewardPack? pack, bool animate);

    protected override void OnShow()
    {
        base.OnShow();
        OfferButton.Clicked.AddListener(OpenOffer);
        if (SpecialOffersManager.SpecialOfferTimerRef is { } timer)
        {
            timer.SignalOnTimeChange.AddListener(ShowTime);
            // Fills the label now instead of leaving old text until the next tick.
            ShowTime(timer.GetRemainingTimeInSeconds());
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        OfferButton.Clicked.RemoveListener(OpenOffer);
        SpecialOffersManager.SpecialOfferTimerRef?.SignalOnTimeChange.RemoveListener(ShowTime);
    }

    private void ShowAtOnce() => Show(OfferToShow, animate: false);

    private void OnOfferChanged() => Show(OfferToShow, animate: true);

    /// <summary>
    /// Withdraws before the mode changes; ShowAtOnce brings it back afterwards if the new mode is
    /// the main one.
    /// </summary>
    private void OnModeChanging(GameModeDefinition next) => Show(null, animate: false);

    private void ShowTime(double seconds) => TimeText.Text = DateTimeHelper.TimeToStringHighest2(Math.Max(seconds, 0), null);

    private void OpenOffer()
    {
        // Looked up again at the click, so a click after the offer has ended does nothing.
        if (OfferToShow is { } pack)
        {
            Offers?.OpenSpecialOfferWindow(Source, pack);
        }
    }
}

/// <summary>The running offer's icon on the HUD.</summary>
public sealed class SpecialOfferButton : ASpecialOfferShortcut
{
    protected override SpecialOfferSource Source => SpecialOfferSource.IconOnRight;

    protected override void Show(SpecialOfferRewardPack? pack, bool animate) => SceneObject.SetActive(pack is not null);
}
