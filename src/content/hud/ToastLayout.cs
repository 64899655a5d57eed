/*
 * Builds two messages that drop in from above: a general toast, whose text is set through a
 * localizer and parameters, and a button for a completed quest. Both pass through DropIn, which
 * wraps the message in an Animator with a hidden and a shown state. The controllers hold that
 * animator and share the trigger name with it, so the name given to DropIn must be the one the
 * controller fires.
 */
namespace Dudedu.Content.Hud;

/// <summary>The one-line messages that drop in under the coin counter.</summary>
internal static class ToastLayout
{
    private const float QuestSeconds = 3;

    public static PopupNotificationController Toasts()
    {
        var text = Outlined(size: 26).Wide().OneLine();
        var toast = Pill(Icon(Icons.Clock, 48), text).Padded(16, 12, 24, 12).Spaced(12).Sized(560, 0);
        // The toast lasts twice the controller's AnimDuration, so its length follows that constant
        // and is not set separately here.
        return new PopupNotificationController
        {
            MessageTextDisplay = text.Localized,
            MessageParamsManager = text.Parameters,
            NotificationAnimator =
                DropIn(toast, PopupNotificationController.ShowTrigger, 2 * PopupNotificationController.AnimDuration)
                .Named("Toast").Pinned(0.5f, 1, 0, -372),
        };
    }

    public static QuestCompletedPopUp QuestCompleted()
    {
        var button =
            Button(Tone.Orange, Icon(Icons.Quests, 44), ButtonText(Tone.Orange, "Hud/QuestCompleted", 26), Icon(Icons.Check, 36))
            .Named("QuestCompleted").Sized(400, 78);
        var animator = DropIn(button, QuestCompletedPopUp.Trigger, QuestSeconds).Named("QuestToast").Pinned(0.5f, 1, 0, -282);
        return animator.With(new QuestCompletedPopUp { Animator = animator, Button = button });
    }

    /// <summary>
    /// The wrapper stays active and keeps the pinned position, while the message inside is
    /// switched, moved and faded.
    /// </summary>
    private static Animator DropIn(SceneObject message, string trigger, float seconds)
    {
        // For 3 seconds, the message slides down 50 units by 0.3, rests until 2.8, then rises 30
        // while fading out. The length must stay above 0.5 seconds, or the exit keys would come
        // before the entry has ended.
        var show = new Clip(seconds).Active(message.Inactive(), (0, true))
            .MoveY(message, (0, 50), (0.3f, 0, Ease.OutBack), (seconds - 0.2f, 0), (seconds, 30))
            .Alpha(message.With(new CanvasGroup()), (0, 0), (0.15f, 1), (seconds - 0.2f, 1), (seconds, 0));

        // A chime of its own: the slot's hover tick means "you may drop it here", which a message does not.
        return new Animator(animator =>
        {
            animator.State("Hidden");
            animator.State("Shown", show).Then("Hidden")
                .OnEnter(() => Sound.Play(SoundClip.Load("effects/toast")));
            // Accepted from any state, so a new message need not wait for the animator to be back
            // in Hidden.
            animator.FromAny.To("Shown").On(trigger);
        }).Holding(message);
    }
}
