/*
 * Builds the HUD buttons for the progress features, with All as the single way in. Each builder
 * makes an icon button, gives it a place in the HUD and adds components that deal with presses,
 * badges and unlocking. Some buttons name the window they open through Opens or BuildsOnPress,
 * while the others are handed to a component that takes care of the press. Attention turns a clip
 * into the looping highlight used by the wheel and the mystery box.
 */
using static Dudedu.Content.Progress.PrizeParts;

namespace Dudedu.Content.Progress;

/// <summary>The HUD's ways into the quests, the wheel, the mystery box, the leaderboards and the running offer.</summary>
internal static class ProgressButtons
{
    /// <summary>
    /// Builds new buttons on each call. The manager is needed only for the lesson on the quests
    /// button.
    /// </summary>
    public static IEnumerable<SceneObject> All(QuestsManager quests) =>
        [Quests(quests), InstantClaim(), Wheel(), MysteryBox(), Leaderboards(), Offer()];

    private static SceneObject Quests(QuestsManager quests)
    {
        // The activator switches the button off, so what has to keep listening is on an object of its own.
        var button = IconButton(Tone.Orange, Icons.Quests).Named("Quests").Stretched().Opens(WindowID.Quests)
            .And(new QuestsButtonActivator()).Badged(new QuestsHint(), FeatureIDs.Quests);
        // The first entry of FirstTimeQuests goes to the lesson as its welcome quest, so that list
        // must not be empty and its order matters. QuestKinds puts the Welcome quest first.
        return Box(0, 0, button).Named("QuestsPlace").InHud(HudPlace.Quests)
            .Gated(FeatureIDs.Quests, Icons.Quests, UnlockType.ExclusiveToMainGameMode)
            .And(Lessons.Quests(button, welcome: quests.FirstTimeQuests[0]));
    }

    private static QuestInstantClaimButton InstantClaim()
    {
        var place = HudPlace.QuestReward;
        var button = IconButton(Tone.Green, Icons.Coin, place.Width).Named("InstantClaim");
        // Relies on the icon being the first child of the button's face. The coin alone pulses,
        // and the same image is passed on as CurrencyImage so that it can show another currency.
        var currency = button.Face.Transform.GetChild(0).SceneObject.Require<Image>().Pulsing(1.12f);

        // Only above the button is there room for a long amount beside the track.
        button.Holding(
            HudTag(out var amount).Pinned(0, 1, -4, 16).Pivoted(0, 0.5f),
            Icon(Icons.Video, 32).Pinned(0, 0, 11, 0),
            Badge(out var count).Pinned(1, 0, -14, 0).Scaled(0.95f));
        var group = new CanvasGroup();
        // Starts inactive and is handed over as the alert hint. It is listed before the button
        // among the children so that it lies behind it.
        var glow = Icon(Icons.Glow, 170).Colored(Palette.Gold).Named("Attention").Inactive();
        return new QuestInstantClaimButton
        {
            CanvasGroup = group,
            VideoButton = button.Video("instantQuestClaim"),
            RewardDisplay = button.With(new CurrencyDisplay { TextField = amount, CurrencyImage = currency }),
            NumUnclaimedQuestsDisplay = count,
            AlertHint = glow.With(new MutuallyExclusiveSceneObject()),
        }.And(group).Holding(glow, button).InHud(place);
    }

    private static Button Wheel()
    {
        var button = IconButton(Tone.Purple, Icons.Wheel).Named("Wheel").InHud(HudPlace.Wheel).BuildsOnPress(WindowID.LuckyWheel);
        var icon = button.Face.Transform.GetChild(0).SceneObject;
        // Two full turns in 1.4 seconds, then 2.1 seconds of rest, because the clip lasts 3.5
        // seconds and Attention loops it whole.
        var turn = new Clip(3.5f).Rotate(icon, (0, 0), (1.4f, -720, Ease.OutCubic));
        return button.And(new LuckyWheelButton { Button = button, HighlightAnimator = Attention(icon, turn) })
            .Gated(FeatureIDs.LuckyWheel, Icons.Wheel).Badged(new LuckyWheelAlertHint(), FeatureIDs.LuckyWheel);
    }

    /// <summary>
    /// Has no window ID of its own here: the press is left to MysteryBoxButton, which receives the
    /// button. The picture is shared by the button and its gate, so both change together.
    /// </summary>
    private static Button MysteryBox()
    {
        var picture = Picture("mystery-icon");
        var button = IconButton(Tone.Teal, picture).Named("MysteryBox").InHud(HudPlace.MysteryBox);
        var icon = button.Face.Transform.GetChild(0).SceneObject;
        // The rattle ends upright at 0.55 seconds, and the remaining 3.95 seconds of the clip are
        // the pause between two calls for attention.
        var rattle = new Clip(4.5f).Rotate(icon, (0, 0), (0.1f, 10), (0.25f, -10), (0.4f, 7), (0.55f, 0));
        return button.And(new MysteryBoxButton { Button = button, HighlightAnimator = Attention(icon, rattle) })
            .Gated(FeatureIDs.MysteryBox, picture, UnlockType.ExclusiveToMainGameMode)
            .Badged(new SimpleAlertHint(), FeatureIDs.MysteryBox)
            .And(Lessons.MysteryBox(button));
    }

    private static Button Leaderboards()
    {
        var button = IconButton(Tone.Blue, Icons.Trophy).Named("Leaderboards").InHud(HudPlace.Leaderboards)
            .BuildsOnPress(WindowID.Leaderboards);
        // Passes an activator of its own to Gated, unlike the wheel and the mystery box, which
        // leave that argument out.
        return button.And(new OpenLeaderboardButton { Button = button })
            .Gated(new LeaderboardsButtonActivator(), FeatureIDs.Leaderboards, Icons.Trophy, UnlockType.UnlockByMainGameMode)
            .Badged(new SimpleAlertHint(), FeatureIDs.Leaderboards);
    }

    /// <summary>
    /// Not gated by a feature like its neighbours; SpecialOfferButton gets the button and the time
    /// label and is the only component that governs them here.
    /// </summary>
    private static Button Offer()
    {
        var button = IconButton(Tone.Red, Picture("offer-tag")).Named("Offer").InHud(HudPlace.SpecialOffer);
        // The result can be dropped because Pulsing adds its player to the icon in place.
        button.Face.Transform.GetChild(0).SceneObject.Pulsing(1.12f);
        return button.Holding(HudTag(out var time)).And(new SpecialOfferButton { OfferButton = button, TimeText = time });
    }

    /// <summary>Plays the clip over and over while the button has the animator switched on.</summary>
    private static Animator Attention(SceneObject icon, Clip clip) =>
        icon.With(new Animator(animator => animator.State("Calling", clip.Looping())));
}
