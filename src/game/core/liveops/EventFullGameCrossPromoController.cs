/*
 * Listens to unit windows closing, prompts being refused and modes changing, but only while
 * enabled. Closing the window of the one chosen unit level opens the prompt, a refusal shows the
 * button, and a mode change works out afresh whether the button should show. The button opens the
 * same prompt, and FullGames decides whether there is a game to offer.
 */
namespace Assets.Scripts.Core.LiveOps;

/// <summary>Offers the full game behind an event's theme: once in a prompt, and from then on by a button.</summary>
public sealed class EventFullGameCrossPromoController : Component
{
    public required CanvasGroup CanvasGroup { get; init; }

    public required Button FullGameButton { get; init; }

    public required Image EventIcon { get; init; }

    public int PromptToDownloadAfterDiscoveringUnitLvl { get; init; } = 5;

    public void SetEnableFullGameButton(bool enable)
    {
        if (enable && EventManager.Instance?.CurrentEvent is { } running && EventIcon.Sprite is not null)
        {
            EventIcon.Sprite = running.GameModeSkin.IconSprite;
        }

        CanvasGroup.SetVisible(enable);
    }

    protected override void OnEnable()
    {
        DudeduGame.EventAggregator?.Register<EventNewUnitLevelWindowClosed>(OnUnitWindowClosed);
        DudeduGame.EventAggregator?.Register<EventOnFullGameDownloadPromptRejection>(OnPromptRejected);
        GameMode.OnGameModeChanged.AddListener(OnGameModeChanged);
        FullGameButton.Clicked.AddListener(OpenPrompt);
    }

    protected override void OnDisable()
    {
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelWindowClosed>(OnUnitWindowClosed);
        DudeduGame.EventAggregator?.Unregister<EventOnFullGameDownloadPromptRejection>(OnPromptRejected);
        GameMode.OnGameModeChanged.RemoveListener(OnGameModeChanged);
        FullGameButton.Clicked.RemoveListener(OpenPrompt);
    }

    private static void OpenPrompt() => DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.DownloadEventFullGameVersion);

    private void OnUnitWindowClosed(EventNewUnitLevelWindowClosed closed)
    {
        var eventID = closed.GameMode.GameModePrefix;
        // Only an exact match opens the prompt: with 5, closing the window of level 5 can open it
        // and that of level 6 cannot. The mode's prefix must also equal the ID of the running
        // event.
        if (closed.UnitLevel == PromptToDownloadAfterDiscoveringUnitLvl
            && eventID == EventManager.Instance?.CurrentEventID
            && FullGames.OfferedFor(eventID) is not null)
        {
            OpenPrompt();
        }
    }

    private void OnPromptRejected(EventOnFullGameDownloadPromptRejection rejection) => SetEnableFullGameButton(true);

    private void OnGameModeChanged()
    {
        var mode = GameMode.Active;
        // Here the level or any above it will do, unlike in the prompt's exact test, so a player
        // who returns at level 7 can still find the button.
        SetEnableFullGameButton(!mode.IsMainMode
            && mode.Economy.CurrentLastUnitLevelDiscovered >= PromptToDownloadAfterDiscoveringUnitLvl
            && FullGames.OfferedFor(mode.Definition.GameModePrefix) is not null);
    }
}
