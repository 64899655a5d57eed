/*
 * Builds two HUD buttons and wires their parts to the controllers that run them. Indicator hangs a
 * padlock, countdown, name, reminder and two bubbles on an icon button, then puts the button on a
 * sheet that carries the controllers. FullGame keeps its controller and CanvasGroup on the button
 * itself. Bubble makes the cards under the event button, and Passing times how they pop up and
 * vanish.
 */
using Halvorex.Framework.Animation;
using Halvorex.Framework.Visuals;

namespace Dudedu.Content.LiveOps;

/// <summary>The HUD's way into an event, and to the full game behind it.</summary>
public static class EventButtons
{
    private static readonly Tone Plain = new(Color.White, Color.Hex(0xdde1ec), Color.Hex(0x9aa3bd));

    public static SceneObject Indicator(TimerController timer)
    {
        var button = IconButton(Plain, Icons.Gift).Named("Event").InHud(HudPlace.Event);
        // The cast throws if the target graphic is not an Image; the indicator needs this one both
        // as ButtonBg and to carry the blinking animator.
        var face = (Image)button.TargetGraphic!;
        var padlock = Icon(Icons.Lock, 36).Pinned(0, 1, 6, -6);
        // A width of 250 with a height of 0 makes the text wrap and the bubble as tall as its
        // lines.
        var locked = Bubble(Body("Events/NotYet", 22).Sized(250, 0));
        var name = Outlined("Events/Names/cars", 18).OneLine().Sized(176, 26).Pinned(0.5f, 0, 0, -24);
        var announcement = Bubble(
            Icon(null, 64).As(out var picture),
            Column(Heading("Events/New", 22).OneLine().As(out var line), Icon(null, 190, 54).As(out var title)).Spaced(2));
        announcement.And(new ClipPlayer { Clip = Passing(announcement, 4) });
        // Passing ends its shrinking at 2.5 + 0.2 = 2.7 seconds, and the call switches the bubble
        // off at that moment. Change both numbers together, or the bubble is cut short or stays
        // active at scale 0.
        var brief = Passing(locked, 2.5f).Call(2.7f, () => locked.SceneObject.SetActive(false));
        locked.Inactive().And(new ClipPlayer { Clip = brief });
        var reminder = Badge(out var reminders).Named("EventReminder");
        button.Holding(padlock, HudTag(out var countdown), name, reminder, announcement, locked);
        // The indicator's Icon is the last Image found under the button's Face, so another image
        // added there can change which one the controller gets.
        return Sheet("EventIndicator").Holding(button).And(
            new TimerDisplay { TimerController = timer, TimeText = countdown },
            new LiveOpsAlertHintController { Hint = reminder, NumberText = reminders },
            new EventIndicator
            {
                Button = button,
                ButtonBg = face,
                Blinking = face.With(new DynamicMaterialAnimator
                {
                    Enabled = false,
                    FromTo = new(0, 0.04f),
                    GlobalTimeSettings = { EaseFunction = TimeControler.EaseFunctions.Sin },
                }),
                Icon = button.Face.GetAllInChildren<Image>().Last(),
                Lock = padlock,
                LockedHintBubble = locked,
                EventNameDisplay = name.Localized,
                Car = picture,
                Title = title,
                EventAnnouncementText = line.Localized,
                TermNewEvent = "Events/New",
                TermUpcomingEvent = "Events/Upcoming",
            });
    }

    public static SceneObject FullGame()
    {
        var button = IconButton(Tone.Teal, Icons.Gift, 68).Named("FullGame").InHud(HudPlace.MysteryBox);
        // The button starts invisible and deaf to taps though it is active; the controller gets
        // this group along with the button.
        var group = new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false };
        return button.And(group, new EventFullGameCrossPromoController
        {
            CanvasGroup = group,
            FullGameButton = button,
            EventIcon = button.Face.GetAllInChildren<Image>().Last(),
        });
    }

    /// <summary>A card under the button, which lets taps through.</summary>
    private static RowLayout Bubble(params IEnumerable<SceneObject?> content) =>
        Row(content).Backed(Surfaces.Paper()).Padded(16, 10, 16, 14).Pinned(1, 0, 0, -60).Pivoted(1, 1)
            .And(new CanvasGroup { BlocksRaycasts = false });

    /// <summary>Pops a bubble up and takes it away after a while.</summary>
    private static Clip Passing(SceneObject bubble, float seconds) =>
        new Clip().Scale(bubble, (0, 0), (0.3f, 1, Ease.OutBack), (seconds, 1), (seconds + 0.2f, 0, Ease.InBack));
}
