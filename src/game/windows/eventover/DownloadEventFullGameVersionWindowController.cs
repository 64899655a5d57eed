/*
 * Looks up the full game listed for the current event when shown and acts on one of two buttons.
 * Both answers are reported to analytics first, and then the window closes, with true only if the
 * store page was opened. The listeners live from ShowWindow to HideWindow.
 */
namespace Assets.Scripts.Windows.EventOver;

/// <summary>Sends the player to the store page of the full game behind the running event.</summary>
public sealed class DownloadEventFullGameVersionWindowController : WindowControllerExtended
{
    private const string AnalyticsContext = "event_full_version_cross_promo";

    /// <summary>
    /// Null when no full game is listed; the title is then empty and a download click only closes
    /// the window.
    /// </summary>
    private EventCrossPromotionResourcePackage? _crossPromoResourcePackage;

    public required Button DownloadButton { get; init; }

    public required Button CloseButton { get; init; }

    public required Label GameTitleDisplay { get; init; }

    public required Image GameIcon { get; init; }

    protected override void ShowWindow()
    {
        _crossPromoResourcePackage = FullGames.ListedFor(EventManager.Instance?.CurrentEventID);
        GameTitleDisplay.Text = _crossPromoResourcePackage?.AppName ?? "";
        GameIcon.Sprite = GameMode.Active.GameModeSkin.IconSprite;
        DownloadButton.Clicked.AddListener(OnDownloadClicked);
        CloseButton.Clicked.AddListener(OnCloseClicked);
    }

    protected override void HideWindow()
    {
        DownloadButton.Clicked.RemoveListener(OnDownloadClicked);
        CloseButton.Clicked.RemoveListener(OnCloseClicked);
    }

    private void OnDownloadClicked()
    {
        if (EventManager.Instance?.CurrentEvent is null)
        {
            return;
        }

        // Sent before the check below, so a click counts even when this platform has no full
        // version.
        Report(isCancel: false);
        if (_crossPromoResourcePackage is not { } game || !game.HasFullVersionForCurrentPlatform())
        {
            CloseWindow(false);
            return;
        }

        FullGames.OpenStorePage(game, "_EventInProgress_CP");
        // Recorded only on this path, after the store page was requested.
        GameMode.Active.SaveData.Economy.FullGameVersionDownloadRedirected = true;
        CloseWindow(true);
    }

    private void OnCloseClicked()
    {
        Report(isCancel: true);
        // Only the close button raises this; a download click that finds no game does not.
        DudeduGame.EventAggregator?.Trigger(new EventOnFullGameDownloadPromptRejection());
        CloseWindow(false);
    }

    private void Report(bool isCancel) => DudeduGame.EventAggregator?.Trigger(
        new EventCrossPromoResult(AnalyticsContext, _crossPromoResourcePackage?.AppPackage, 0, isCancel));
}
