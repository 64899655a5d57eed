/*
 * Drives one HUD button from the event manager's current and next events and from the active game
 * mode. While the view is shown, changes to either lead to UpdateState, which works out the look
 * afresh from those sources. In the main mode the button advertises the event and a tap enters the
 * event's mode; in another mode it wears the main mode's skin and a tap leads back there.
 */
using Halvorex.Framework.Visuals;

namespace Assets.Scripts.Shell.ModeButtons;

/// <summary>The HUD button that announces an event, leads into it, and from inside it leads back.</summary>
public sealed class EventIndicator : AViewBehaviour
{
    /// <summary>Switched off while there is no event, so it must not be the object that holds this component.</summary>
    public required Button Button { get; init; }

    public required Localize EventNameDisplay { get; init; }

    public required Image ButtonBg { get; init; }

    public required DynamicMaterialAnimator Blinking { get; init; }

    public required Image Icon { get; init; }

    public required Image Lock { get; init; }

    /// <summary>Shown for a tap before the event has begun.</summary>
    public required SceneObject LockedHintBubble { get; init; }

    /// <summary>The picture of the announcement.</summary>
    public required Image Car { get; init; }

    public required Image Title { get; init; }

    public required Localize EventAnnouncementText { get; init; }

    public required string TermNewEvent { get; init; }

    public required string TermUpcomingEvent { get; init; }

    private static EventManager Events => EventManager.Instance!;

    /// <summary>
    /// With no game mode yet, this counts as the main mode.
    /// </summary>
    private static bool InMainMode => GameMode.Current?.IsMainMode ?? true;

    protected override void OnShow()
    {
        Button.Clicked.AddListener(OnClicked);
        Events.SignalCurrentEventChanged.AddListener(OnEventChanged);
        Events.SignalNextEventChanged.AddListener(OnEventChanged);
        GameMode.OnGameModeChanged.AddListener(UpdateState);
        UpdateState();
    }

    protected override void OnHide()
    {
        Button.Clicked.RemoveListener(OnClicked);
        // Instance is checked for null here, unlike in OnShow, so hiding still works once the
        // manager is gone.
        EventManager.Instance?.SignalCurrentEventChanged.RemoveListener(OnEventChanged);
        EventManager.Instance?.SignalNextEventChanged.RemoveListener(OnEventChanged);
        GameMode.OnGameModeChanged.RemoveListener(UpdateState);
    }

    private void OnEventChanged(EventDefinition? changed)
    {
        // Off and on again replays the announcement.
        if (changed is not null)
        {
            Button.SceneObject.SetActive(false);
        }

        UpdateState();
    }

    private void UpdateState()
    {
        var running = Events.CurrentEvent is not null;
        // A running event wins over an upcoming one. With only an upcoming one, running is false,
        // so the button turns white and shows its lock.
        var shown = Events.CurrentEvent ?? Events.NextEvent;
        Button.SceneObject.SetActive(shown is not null);
        LockedHintBubble.SetActive(false);
        if (shown is null)
        {
            return;
        }

        if (!InMainMode)
        {
            // The announcement's title, picture and text are left as they were, since only the
            // main mode sets them.
            Apply(Events.MainGameMode.GameModeSkin.EventButtonSkin, running, Events.ReturnTerm);
            return;
        }

        Apply(shown.ButtonSkin, running, shown.ButtonSkin.NameTerm);
        Title.Sprite = shown.TitleSprite;
        Car.Sprite = shown.ButtonSkin.ButtonIcon;
        EventAnnouncementText.Term = running ? TermNewEvent : TermUpcomingEvent;
    }

    private void Apply(EventButtonSkin skin, bool running, string nameTerm)
    {
        EventNameDisplay.Term = nameTerm;
        ButtonBg.Color = running ? skin.ButtonColor : Color.White;
        Blinking.Enabled = running && InMainMode;
        Lock.SceneObject.SetActive(!running);
        Icon.Sprite = skin.ButtonIcon;
    }

    private void OnClicked()
    {
        // In the main mode an upcoming event yields no target, so the tap opens the hint, which
        // stays until the next UpdateState.
        var target = InMainMode ? Events.CurrentEvent?.GameModeDefinition : Events.MainGameMode;
        if (target is null)
        {
            LockedHintBubble.SetActive(true);
        }
        else if (Events.MainScreenController is { Ready: true } screen)
        {
            // A tap while the screen is not ready is dropped; ChangeMode would otherwise wait and
            // switch later.
            screen.ChangeMode(target);
        }
    }
}
