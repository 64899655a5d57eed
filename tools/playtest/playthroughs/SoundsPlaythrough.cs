/*
 * Checks sounds by doing a deed and looking at what the world has recorded since. Play walks
 * through a table of deeds, each with the sound it must make and, where needed, a step to tidy up;
 * Hears runs the deed and returns the new sounds. The deeds share one board, so each finds it as
 * the last one left it. The tunes are compared afterwards, across a change to the event and back.
 */
using Dudedu.Content.Kit;

namespace Dudedu.Playtest;

public sealed class SoundsPlaythrough : Playthrough
{
    public override string Summary =>
        "Each deed the player hears has its own sound, a button that hides itself still clicks, and each board its tune";

    public override RemoteValues Remote => BoardMoves.Undisturbed.WithEvent("football");

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play)
        {
            From = SavedGame.Veteran with
            {
                Board = [2, 2, 1],
                Event = ("football", new SavedGame { UnitLevel = 10, PlayerLevel = 10, Board = [3] }),
            },
        },
    ];

    private static GameMode Mode => GameMode.Active;

    /// <summary>
    /// The order of the table matters. The merge drags slot 0 onto slot 1, and the next deed sends
    /// the unit in slot 1 to the track; the full board comes last because it leaves no slot for the
    /// chest.
    /// </summary>
    private static void Play(Player player)
    {
        player.WaitForGame();
        player.Settle();
        (string Deed, string Sound, Action Do, Action? Then)[] deeds =
        [
            ("a buy", "effects/button-click", () => player.Tap("QuickBuy"), null),
            ("a merge", "effects/merge", () => player.DragSlot(0, 1), null),
            ("a unit sent to the track", "effects/put-on-track", () => player.SendToTrack(1), null),
            ("a tap on the chest", "effects/button-click", () => TapAChest(player), () => CloseTheWindow(player)),
            ("a button that hides itself", "effects/button-click", () => TapAVanishingButton(player), null),
            ("a message", "effects/toast", () => DudeduGame.WindowExt!.PopUpNotifications.EnqueueNotification(
                new LocalizedPopUpNotification("Hud/TapToContinue")), null),
            ("a buy on a full board", "effects/insufficient-funds", () => BuyOnAFullBoard(player), null),
        ];
        foreach (var (deed, sound, action, then) in deeds)
        {
            // Other sounds may be heard as well, so the wanted one need only be among them. The
            // tidying up runs after the check and cannot supply the sound.
            Assert.True(Hears(player, action).Contains(sound), $"Silent: {deed} should sound {sound}");
            then?.Invoke();
        }

        Assert.DoesNotContain("effects/highlight-slot", Hears(player, () => DudeduGame.WindowExt!.PopUpNotifications
            .EnqueueNotification(new LocalizedPopUpNotification("Hud/TapToContinue"))));

        var mainTune = Music.Current;
        Assert.Equal(Mode.GameModeSkin.Music[0].SongAudioClip, mainTune);
        player.ChangeMode();
        // Mode is read afresh each time, so this is the event's skin and no longer the one
        // compared above.
        Assert.Equal(Mode.GameModeSkin.Music[0].SongAudioClip, Music.Current);
        Assert.NotEqual(mainTune, Music.Current);
        player.ChangeMode();
        Assert.Equal(mainTune, Music.Current);
    }

    /// <summary>The sounds that start while the action runs and the game settles after it.</summary>
    private static List<string> Hears(Player player, Action action)
    {
        // The count marks the place in the record: with 12 sounds before and 15 after, the last 3
        // are returned.
        var before = player.World.Sounds.Count;
        action();
        player.Wait(0.5);
        return player.World.Sounds[before..];
    }

    private static void TapAChest(Player player)
    {
        var slot = Mode.Board.GetFirstUnoccupiedSlot()!;
        Mode.SlotContentManager.SpawnItemInSlot(new PromoCodeBoxSO(), slot, isOnLoad: false);
        player.Wait(1);
        player.Tap(slot);
        player.WaitForWindow(WindowID.PromoCode);
    }

    private static void CloseTheWindow(Player player)
    {
        player.PressBack();
        player.WaitForNoWindow();
    }

    // Its own listener comes first and hides it, as the balloon's and the building site's do.
    private static void TapAVanishingButton(Player player)
    {
        var button = Buttons.Tappable(new Image().Sized(100, 100)).Named("Vanishing");
        button.Clicked.AddListener(() => button.SceneObject.SetActive(false));
        button.PlaceIn(Mode.OverlayCanvas.Transform);
        player.Tap("Vanishing");
        // By now the button is only hidden, so it is taken off the overlay for good.
        button.SceneObject.Destroy();
    }

    private static void BuyOnAFullBoard(Player player)
    {
        // Fills what is left of the board first, whose clicks are recorded too. Only the tap after
        // the loop finds no slot, and that one must give the sound of a refusal.
        while (Mode.Board.GetFirstUnoccupiedSlot() is not null)
        {
            player.Tap("QuickBuy");
            player.Wait(0.7);
        }

        player.Tap("QuickBuy");
    }
}
