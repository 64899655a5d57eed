/*
 * Plays the basic game from a board with one level 2 unit and compares slot levels, coins and
 * track counts with exact expected values. Play runs its helpers in a fixed order, since each
 * starts from the board the one before it left, so a changed purchase or drag shifts the arrays
 * asserted further on. In those arrays the index is the slot and 0 is an empty slot. The two later
 * visits name no save of their own and count on the units that Play leaves behind.
 */
namespace Dudedu.Playtest;

public sealed class CoreLoopPlaythrough : Playthrough
{
    public override string Summary =>
        "Buy, merge, discover, level up, swap, race, open boxes and sell; a full board and track refuse";

    public override RemoteValues Remote => BoardMoves.Undisturbed;

    /// <summary>
    /// Play ends on [1, 3, 3, 0, 1, 0]. The free box of the second visit then fills slot 3, which
    /// makes the five units that the third visit expects on the track.
    /// </summary>
    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = new SavedGame { UnitLevel = 2, PlayerLevel = 2, Coins = 5000, Board = [2] } },
        new(WaitForAFreeBox) { Remote = RemoteValues.Shipped },
        new(PlayWithoutTheTrack) { Remote = Remote.With("disable_track_interaction", true) },
    ];

    private static void Play(Player player)
    {
        player.WaitForGame();
        BuyAndMerge(player);
        DiscoverAndLevelUp(player);
        FillTheBoard(player);
        Race(player);
        Sell(player);
    }

    /// <summary>
    /// Buys one unit into the first free slot, so the board must have one. The slot is looked up
    /// before the tap, because afterwards it is taken and the lookup would give the next one. A
    /// purchase that arrives as a box is tapped open, so callers find a unit either way.
    /// </summary>
    private static void Buy(Player player)
    {
        var slot = GameMode.Active.Board.GetFirstUnoccupiedSlot()!;
        player.Tap("QuickBuy");
        player.Wait(0.7);
        if (slot.Content is UnitBoxController)
        {
            player.Tap(slot);
            player.Wait(1.1);
        }

        Assert.IsType<SlotUnitController>(slot.Content);
    }

    private static void BuyAndMerge(Player player)
    {
        Buy(player);
        Buy(player);
        Assert.Equal([2, 1, 1, 0, 0], player.Levels);
        Assert.True(Currency.Main.Coins < 5000);

        // Slot 1 holds a level 1 unit, so only slot 2, with the other level 1, may light up. The
        // level 2 unit in slot 0 must stay dark.
        player.Press(player.Slot(1));
        player.MoveTo(Pointer.Position + new Vector2(-50, -60));
        player.Wait(0.3);
        Assert.Equal([0, 0, 1, 0, 0], GameMode.Active.Board.Slots.Select(slot => slot.CompatibilityHighlight!.Alpha));
        player.Shot("dragging");

        // Let go short of the partner: it lies in the drag's direction, so it is found all the same.
        player.Release();
        player.Wait(0.08);
        player.Shot("fusing");
        player.Wait(0.25);
        player.Shot("fused");
        player.Wait(1);
        Assert.Equal([2, 0, 2, 0, 0], player.Levels);
        Assert.Contains("effects/merge", player.World.Sounds);
    }

    /// <summary>
    /// Merging the two level 2 units makes the first level 3, which opens the discovery window.
    /// Four purchases and two merges then give [0, 2, 3, 2, 0], enough to collect a level, and the
    /// level adds a sixth slot.
    /// </summary>
    private static void DiscoverAndLevelUp(Player player)
    {
        player.DragSlot(0, 2);
        player.WaitForWindow(WindowID.NewUnitDiscovered);
        player.WaitFor("DiscoveryContinue");
        player.Tap("DiscoveryContinue");
        player.WaitForNoWindow();
        player.WaitUntil(() => player.SeesText(Localization.Translate("Hud/TapToContinue")));
        player.Wait(1);
        player.TapAt(Screen.Size / 2);
        Assert.Equal([0, 0, 3, 0, 0], player.Levels);

        Buy(player);
        Buy(player);
        player.DragSlot(0, 1);
        Buy(player);
        Buy(player);
        player.DragSlot(0, 3);
        player.WaitUntil(() => player.CanTap("CollectLevel"));
        player.Tap("CollectLevel");
        player.WaitUntil(() => player.Levels.Length == 6);
        player.WaitFor("Arrival");
        player.Wait(0.4);
        player.Shot("new-slot");
        player.Wait(1);
        Assert.Equal([0, 2, 3, 2, 0, 0], player.Levels);
    }

    /// <summary>
    /// Shows the two outcomes of a drag without a merge: onto an empty slot the unit moves, and
    /// onto a unit of another level the two swap. The last two purchases fill slots 4 and 5, so the
    /// next one must show the hint and cost nothing.
    /// </summary>
    private static void FillTheBoard(Player player)
    {
        player.DragSlot(2, 0);
        Assert.Equal([3, 2, 0, 2, 0, 0], player.Levels);
        Buy(player);
        player.DragSlot(2, 0);
        Assert.Equal([1, 2, 3, 2, 0, 0], player.Levels);
        Buy(player);
        Buy(player);

        var coins = Currency.Main.Coins;
        player.Tap("QuickBuy");
        player.Wait(0.5);
        Assert.True(player.SeesText(Localization.Translate(HintMessagesManager.AllSlotsOccupiedTerm)));
        Assert.Equal(coins, Currency.Main.Coins);
        player.ShotInBothLanguages("board-full");
        player.Wait(2);
    }

    private static void Race(Player player)
    {
        foreach (var slot in (int[])[2, 1, 0])
        {
            player.SendToTrack(slot);
        }

        Assert.Equal("3/3", player.Read("RoadCount"));
        player.SendToTrack(3);
        player.Wait(0.5);
        Assert.True(player.SeesText(Localization.Translate(HintMessagesManager.TrackIsFullTerm)));
        player.ShotInBothLanguages("track-full");

        // Nothing is sold or collected here, so a rise in coins has to come from the units on the
        // track.
        var coins = Currency.Main.Coins;
        player.WaitUntil(() => Currency.Main.Coins > coins);
        player.Tap(player.Slot(0));
        Assert.Equal("2/3", player.Read("RoadCount"));

        // A merge calls a unit back from the track.
        player.DragSlot(3, 1);
        Assert.Equal([1, 3, 3, 0, 1, 1], player.Levels);
        Assert.Equal(1, player.UnitsOnTrack);
        // Slot 2 holds the last unit on the track. Calling it back stops the income, which would
        // otherwise upset the exact sum that Sell checks.
        player.Tap(player.Slot(2));
    }

    private static void Sell(Player player)
    {
        // A sale pays one hundredth of the unit's coin price. The sum is worked out before the
        // drag, while the coins are still untouched.
        var expected = Currency.Main.Coins + 0.01 * GameMode.Active.Economy.GetUnitCoinPrice(1).Value;
        player.DragToBin(5);
        Assert.Equal(0, player.Levels[5]);
        Assert.Equal(expected, Currency.Main.Coins, 0.001);
        player.Wait(0.3);
        player.Shot("sold");
    }

    /// <summary>
    /// Five units run here, more than the three that filled the track in Race, and a tap on a slot
    /// must not call its unit back.
    /// </summary>
    private static void PlayWithoutTheTrack(Player player)
    {
        player.WaitForGame();
        Assert.Equal(5, player.UnitsOnTrack);
        player.Tap(player.Slot(0));
        Assert.Equal(5, player.UnitsOnTrack);
        Assert.False(player.Sees("Recall") || player.Sees("RoadCapacity"));
    }

    /// <summary>
    /// Slot 3 is the first empty one, so the box lands there. It must still be closed after 8
    /// seconds and open by itself within the next 1.5, without a tap.
    /// </summary>
    private static void WaitForAFreeBox(Player player)
    {
        player.WaitForGame();
        player.WaitUntil(() => player.Slot(3).Content is UnitBoxController, seconds: 21);
        player.Wait(8);
        Assert.IsType<UnitBoxController>(player.Slot(3).Content);
        player.WaitUntil(() => player.Slot(3).Content is SlotUnitController, seconds: 1.5);
    }
}
