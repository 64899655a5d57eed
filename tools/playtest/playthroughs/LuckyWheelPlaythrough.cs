/*
 * Spins the lucky wheel and checks that the prize under the pointer is the one paid. Both visits
 * go through Open and Spin, which take the payment as an action so that free and paid spins share
 * the same checks. The first visit is killed after its win and leaves the expected diamonds in the
 * notes, and the second checks that they were saved.
 */
namespace Dudedu.Playtest;

public sealed class LuckyWheelPlaythrough : Playthrough
{
    public override string Summary => "The wheel is spun for videos and diamonds, and stops on the prize that it pays.";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(WinTheFirstPrize) { From = SavedGame.Veteran, IsKilled = true },
        new(SpinOn),
    ];

    private static LuckyWheelWindowController Window => Scenes.FindFirst<LuckyWheelWindowController>()!;

    private static void Open(Player player)
    {
        player.WaitUntil(() => !NotificationQueueManager.DisplayingNotification);
        player.Tap("Hud/Wheel");
        player.WaitForWindow(WindowID.LuckyWheel);
    }

    private static LuckyGameReward Spin(Player player, Action pay)
    {
        LuckyGameReward? paid = null;
        // Registered before paying, so the event cannot be missed, and for one event only, so each
        // spin gets its own reward.
        DudeduGame.EventAggregator!.RegisterOnce<EventLuckyWheelSpin>(spin => paid = spin.Reward);
        pay();
        player.WaitUntil(() => paid is not null);
        Assert.False(player.CanTap("Close"));
        player.WaitUntil(() => !Window.IsSpinning);

        // Measured once the disc has stopped: the prize nearest the pointer must be the same
        // object that the event announced.
        var pointer = Window.Disc.WheelHead.Position;
        Assert.Same(
            paid, Window.Disc.RewardPool.MinBy(prize => Vector3.Distance(prize.RewardDisplay.Transform.Position, pointer)));
        return paid!;
    }

    private static void WinTheFirstPrize(Player player)
    {
        player.WaitForGame();
        Open(player);
        player.ShotInBothLanguages("ready");

        var diamonds = Currency.Main.Diamonds;
        // The expected prize is read before Spin runs, as arguments are evaluated from left to
        // right.
        Assert.Same(Window.FirstTimeReward, Spin(player, () => player.Tap("FreeSpin")).RewardDefinition);
        player.Wait(0.5);
        player.ShotInBothLanguages("won");
        player.Notes.Set("diamonds", diamonds + 10);
    }

    private static void SpinOn(Player player)
    {
        player.WaitForGame();
        Assert.Equal((player.Notes.Get<double>("diamonds"), 2), (Currency.Main.Diamonds, LuckyWheel.AdsPerDay.CurrentValue));

        HashSet<ALuckyGameRewardDefinition> won = [];
        for (var spin = 0; spin < 5; spin++)
        {
            Open(player);
            won.Add(Spin(player, () => player.Tap("PaidSpin")).RewardDefinition);
            player.Wait(4);
            player.PressBack();
            player.WaitForNoWindow();
        }

        // Equal prizes collapse in the set, so five identical wins would leave a count of 1.
        Assert.True(won.Count > 1, "Reopening the wheel repeats its prize");

        Open(player);
        player.Tap("PaidSpin");
        player.WaitUntil(() => NotificationQueueManager.IsSuppressed);
        // Closing in the middle of a spin must lift the hold on notifications and leave the wheel
        // closable when it is opened again.
        DudeduGame.WindowMgr!.CloseAllWindows();
        player.WaitForNoWindow();
        Assert.False(NotificationQueueManager.IsSuppressed);
        player.Wait(4);
        Open(player);
        Assert.True(player.CanTap("Close"));
    }
}
