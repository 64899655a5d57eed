/*
 * Builds the short messages that tell a player why something is not possible. Manager holds the
 * texts and the one template, and each message made from it plays its clip once and then despawns
 * itself.
 */
namespace Dudedu.Content.Board;

/// <summary>The refusals that float up from where the player tapped.</summary>
public static class HintMessages
{
    private static Template<HintMessageController> Message { get; } = new(() =>
    {
        var text = Outlined(size: 30).OneLine();
        // Lets taps pass through the message to the board beneath it.
        var fade = new CanvasGroup { BlocksRaycasts = false };
        var plate = Row(text).Backed(Surfaces.Capsule(Palette.Navy)).Padded(24, 12).Hugging().And(fade);
        var hint =
            new HintMessageController { MessageLocalize = text.Localized, MessageText = text, LerpToCenterParameter = 0.25f };
        // Pops up within 0.3 s, stays readable until 1.4 s and fades while still rising. The
        // despawn falls on the end of the fade, at 1.8 s.
        var rise = new Clip()
            .Scale(plate, (0, 0.2f), (0.3f, 1, Ease.OutBack))
            .MoveY(plate, (0, 20), (1.8f, 150, Ease.OutCubic))
            .Alpha(fade, (1.4f, 1), (1.8f, 0))
            .Call(1.8f, hint.Despawn);
        // Runs on real time, so a message still leaves when game time is slowed or stopped.
        return hint.Named("Hint").And(new ClipPlayer { Clip = rise, UsesRealTime = true }).Holding(plate);
    });

    public static HintMessagesManager Manager() => new()
    {
        Template = Message,
        AllSlotsOccupied = GameModeTermSelector.ByGameMode("Hints/SlotsFull"),
        TrackIsFull = GameModeTermSelector.ByGameMode("Hints/TrackFull"),
        TryAgainLater = "Hints/TryAgainLater",
        UnavailableOffline = "Hints/Offline",
        QuestNotFinished = "Hints/QuestNotFinished",
        NegativeColor = Color.Lerp(Tone.Red.Top, Color.White, 0.25f),
    };
}
