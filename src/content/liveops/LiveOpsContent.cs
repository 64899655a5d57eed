/*
 * Connects the live-ops events to the main stage and to each mode's skin. AddTo makes one timer
 * and gives that same object to the pop-up scheduler and to the HUD indicator, so both go by the
 * same event. Dress fills in the skin fields that differ from theme to theme.
 */
namespace Dudedu.Content.LiveOps;

/// <summary>What the live-ops events add to the game, whatever their theme.</summary>
public static class LiveOpsContent
{
    public static IEnumerable<WindowEntry> Windows =>
    [
        new(WindowID.EventOver, EventWindows.EventOver),
        new(WindowID.DownloadEventFullGameVersion, EventWindows.FullGame),
    ];

    public static void AddTo(MainStage stage)
    {
        var timer = new TimerController { TimerID = EventManager.TimerID };
        stage.Logic.Holding(
            timer.And(new EventPopUpNotificationScheduler { EventTimer = timer, EventEndsInMinutesTerm = "Events/EndsIn" }),
            new SoldierReportsManager { ReportTemplate = StoryReport.Template });
        stage.Hud.Holding(EventButtons.Indicator(timer), EventButtons.FullGame());
    }

    public static void Dress(BaseGameModeSkin skin, Theme theme)
    {
        skin.IconSprite = theme.IsMain ? Art.Sprite("app/icon") : theme.Art("icon");
        skin.TitleSprite = theme.IsMain ? null : theme.Art("title");
        // Reads IconSprite back from the skin, so the icon must be set first. The theme's id
        // completes the term of the event's name.
        skin.EventButtonSkin = new EventButtonSkin($"Events/Names/{theme.Id}", theme.Accent.Top, Color.White, skin.IconSprite);
    }
}
