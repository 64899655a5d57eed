/*
 * Opens the small mystery boxes in order over two visits, then the big box. The first visit is
 * killed after two boxes and notes the third box's reward, which the second visit must find
 * unchanged. OpenSmallBox waits for both the count of videos and the pop-ups, so the next tap
 * meets a quiet screen.
 */
namespace Dudedu.Playtest;

public sealed class MysteryBoxPlaythrough : Playthrough
{
    public override string Summary => "Small boxes earn puzzle pieces across a restart, and the pieces open the big box.";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(OpenTwoSmallBoxes) { From = SavedGame.Veteran, IsKilled = true },
        new(OpenTheBigBox),
    ];

    private static void Open(Player player)
    {
        player.Tap("Hud/MysteryBox");
        player.WaitForWindow(WindowID.MysteryBox);
    }

    private static void OpenSmallBox(Player player, int number)
    {
        var opened = SaveData.App.TotalMysteryBoxAdsWatched;
        player.Tap($"SmallBox{number}");
        player.WaitUntil(() => SaveData.App.TotalMysteryBoxAdsWatched == opened + 1);
        WaitOutPopUps(player);
    }

    /// <summary>
    /// Needs a pop-up to be on its way. Without the first wait, the second would pass at once,
    /// before the pop-up had appeared.
    /// </summary>
    private static void WaitOutPopUps(Player player)
    {
        player.WaitUntil(() => NotificationQueueManager.DisplayingNotification);
        player.WaitUntil(() => !NotificationQueueManager.DisplayingNotification, 30);
    }

    private static void OpenTwoSmallBoxes(Player player)
    {
        player.WaitForGame();
        Open(player);
        // Only the first small box is open to begin with, so the boxes have to be taken in order.
        Assert.False(player.CanTap("SmallBox2") || player.CanTap("OpenBox"));
        OpenSmallBox(player, 1);
        OpenSmallBox(player, 2);
        player.ShotInBothLanguages("row");
        // Index 2 is the third box, the next one still unopened.
        player.Notes.Set("waiting", SaveData.App.LatestRecordedMysteryRewards[2]!.Amount);
    }

    private static void OpenTheBigBox(Player player)
    {
        player.WaitForGame();
        // Set before the window opens, so that the pieces from the three remaining boxes are
        // enough for the big one.
        SaveData.App.CurrentAmountOfMysteryBoxKeys = 2;
        Open(player);
        Assert.Equal(player.Notes.Get<double>("waiting"), SaveData.App.LatestRecordedMysteryRewards[2]!.Amount);
        OpenSmallBox(player, 3);
        OpenSmallBox(player, 4);
        OpenSmallBox(player, 5);
        player.Wait(1.2);
        player.Shot("piece");
        player.WaitFor("OpenBox");
        player.ShotInBothLanguages("ready");

        var diamonds = Currency.Main.Diamonds;
        player.Tap("OpenBox");
        player.Wait(0.9);
        player.Shot("opening");
        // The 30 diamonds are paid and the pieces spent while the opening still plays, so leaving
        // early costs nothing.
        Assert.Equal((diamonds + 30, 0), (Currency.Main.Diamonds, SaveData.App.CurrentAmountOfMysteryBoxKeys));

        // Leaving in the middle of the opening must not leave the pop-ups waiting for good.
        Assert.True(NotificationQueueManager.IsSuppressed);
        player.PressBack();
        player.WaitForNoWindow();
        Assert.False(NotificationQueueManager.IsSuppressed);
        player.Wait(15);
        Open(player);
        Assert.True(player.CanTap("SmallBox1"));
        player.Shot("anew");
    }
}
