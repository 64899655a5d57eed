/*
 * Collects the bonuses that turn up on and around the board, and checks what each pays. The first
 * visit takes the boost box, two chests and a runner, and the second goes on a minute later to the
 * balloon. The third starts from a new save and carries an unopened chest through an event. TapBox
 * and SlotOf find a box by the type of its controller on the board of the active mode, so they
 * follow the player when the mode changes.
 */
namespace Dudedu.Playtest;

public sealed class BonusesPlaythrough : Playthrough
{
    public override string Summary => "The chest, the boost box, the balloon and the runner pay out, and the rate box arrives.";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(TakeTheBonuses) { From = SavedGame.Veteran with { Board = [14, 14, 12], OnTrack = 0 } },
        new(FindNoSecondChest) { After = TimeSpan.FromMinutes(1) },
        new(KeepOneChestThroughAnEvent) { From = SavedGame.Veteran with { Board = [9, 9], OnTrack = 0 } },
    ];

    private static GameMode Mode => GameMode.Active;

    private static bool HasBonus => Mode.BoostBoxBonusManager.IsAnyBonusActive();

    /// <summary>
    /// Null when no slot holds such a box, which serves both to wait for its arrival and to check
    /// that it has gone.
    /// </summary>
    private static SlotController? SlotOf<T>() => Mode.Board.Slots.FirstOrDefault(slot => slot.Content is T);

    /// <summary>
    /// Allows 100 seconds for the box to turn up, then lets it rest a moment before the tap. The
    /// slot is looked up again for the tap itself.
    /// </summary>
    private static void TapBox<T>(Player player, string window)
    {
        player.WaitUntil(() => SlotOf<T>() is not null, 100);
        player.Wait(1.5);
        player.Tap(SlotOf<T>()!);
        player.WaitForWindow(window);
    }

    private static void TakeTheBonuses(Player player)
    {
        player.WaitForGame();
        TakeTheBoostBox(player);
        OpenTheChest(player);
        // The second chest is put on the board directly instead of being waited for, and has to
        // open and pay like the first.
        Mode.SlotContentManager.SpawnItemInSlot(new PromoCodeBoxSO(), Mode.Board.GetFirstUnoccupiedSlot()!, isOnLoad: false);
        OpenTheChest(player);
        TapTheRunner(player);

        // The same discovery is announced twice, yet the save may hold only one rate box.
        DudeduGame.EventAggregator!.Trigger(new EventNewUnitLevelDiscovered(14, Mode.Definition));
        DudeduGame.EventAggregator.Trigger(new EventNewUnitLevelDiscovered(14, Mode.Definition));
        Assert.Single(Mode.SaveData.Slots.Slots, slot => slot.Content is RateBoxSO);
    }

    private static void TakeTheBoostBox(Player player)
    {
        TapBox<BoostBoxController>(player, WindowID.BoxWindow);
        player.ShotInBothLanguages("boost-box");
        // The window stays open for the whole lifetime of the box, which must not expire while the
        // player is looking at it.
        player.Wait(Mode.BoostBoxBonusManager.Config.ExpirationDuration);
        Assert.NotNull(SlotOf<BoostBoxController>());

        var diamonds = Currency.Main.Diamonds;
        player.Tap("TakeBonus");
        player.WaitUntil(() => HasBonus);
        // Taking the bonus costs 3 diamonds.
        Assert.Equal(diamonds - 3, Currency.Main.Diamonds);
        player.WaitUntil(() => SlotOf<BoostBoxController>() is null);
        player.Wait(4);
    }

    private static void OpenTheChest(Player player)
    {
        TapBox<PromoCodeBoxController>(player, WindowID.PromoCode);
        // The window can be closed until the chest is unlocked. From then on, claiming is the way
        // out, so the reward cannot be left behind.
        Assert.True(player.CanTap("Close"));
        player.ShotInBothLanguages("chest");
        player.Tap("UnlockChest");
        player.WaitFor("ClaimChest");
        Assert.False(player.CanTap("Close"));
        player.ShotInBothLanguages("chest-open");

        var diamonds = Currency.Main.Diamonds;
        player.Tap("ClaimChest");
        player.WaitForNoWindow();
        Assert.Equal(diamonds + 5, Currency.Main.Diamonds);
        Assert.Null(SlotOf<PromoCodeBoxController>());
    }

    private static void TapTheRunner(Player player)
    {
        // A runner is built on the spot, with one fixed speed for all that moves, so that the test
        // need not wait for one to pass.
        var button = new Button().And(new TouchArea()).Named("Runner").Sized(100, 100);
        var speed = new ReferencedFloat(1);
        var runner = button.With(new ClickableBonus
        {
            Button = button,
            CanvasGroup = button.With(new CanvasGroup()),
            Section = button.With(new ProceduralStripSection()),
            FinishLine = button.With(new FinishLine()),
            AliveSpeed = speed,
            DeadSpeed = speed,
            BaseTanksSpeed = speed,
        }).PlaceIn(Mode.OverlayCanvas.Transform);

        // Both figures are taken before the tap. If a minute earns 1000 coins, the purse must grow
        // by 1500 to 5000, a range that also leaves room for normal earnings.
        var (coins, minute) = (Currency.Main.Coins, Mode.EarningArea!.ComputeEarningsAfterTimeSkip(1).Currency.Value);
        player.Tap("Runner");
        Assert.InRange(Currency.Main.Coins - coins, 1.5 * minute, 5 * minute);
        Assert.False(player.CanTap("Runner"));
        // A tapped runner stays spent until its strip section is reset, after which it can be
        // tapped again.
        runner.Section.ResetState();
        Assert.True(player.CanTap("Runner"));
        runner.SceneObject.Destroy();
    }

    private static void FindNoSecondChest(Player player)
    {
        player.WaitForGame();
        Assert.Null(SlotOf<PromoCodeBoxController>());

        player.WaitUntil(() => Scenes.FindFirst<BalloonObjectController>() is not null, 200);
        player.Wait(6);
        player.Shot("balloon");
        // The balloon is tapped by place, so its position in the world is first turned into a
        // screen point.
        player.TapAt(Projection.WorldToScreen(Camera.Main, player.Find("Balloon").Transform.Position));
        player.WaitForWindow(WindowID.Balloon);
        player.ShotInBothLanguages("balloon-window");
        player.Tap("WatchForBonus");
        player.WaitUntil(() => HasBonus);
    }

    private static void KeepOneChestThroughAnEvent(Player player)
    {
        player.WaitForGame();
        var chests = AGame.Service<CodeChestManager>()!;
        Mode.SlotContentManager.SpawnItemInSlot(new PromoCodeBoxSO(), Mode.Board.GetFirstUnoccupiedSlot()!, isOnLoad: false);
        // One second more than the time remaining puts the clock past the change, so that the
        // player can then switch to the event.
        player.JumpClock(TimeSpan.FromSeconds(EventManager.Instance!.GetSecondsRemaining() + 1));
        player.ChangeMode();

        // The next chest falls due while the player is away from the main board.
        chests.RefreshTimer.ExpireTimer();
        player.WaitUntil(() => chests.RefreshTimer.State == TimerState.Expired);
        player.ChangeMode();
        // The two 9s merge here. Even after that, the board may hold only the chest that was kept,
        // and the timer for the next must be running again.
        player.Drag("Slot0", "Slot1");
        Assert.Single(Mode.Board.Slots, slot => slot.Content is PromoCodeBoxController);
        Assert.Equal(TimerState.Running, chests.RefreshTimer.State);
    }
}
