/*
 * Fills the rest of a twelve-slot board with one box of each kind, then opens, discards and
 * displaces them. OpenUnitBoxes, ThrowAway and MakeRoom must run in this order, since each starts
 * from the board that the last one left. The expected rows list the slots from 0 to 11: a unit or
 * a closed unit box counts with its level, and an empty slot or any other box as 0.
 */
namespace Dudedu.Playtest;

public sealed class BoxesPlaythrough : Playthrough
{
    public override string Summary =>
        "Every kind of box is opened, dragged, merged into, thrown away or replaced by a better unit";

    public override RemoteValues Remote => BoardMoves.Undisturbed;

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = SavedGame.Veteran with { Board = [14, 7, 4, 3, 5, 3], OnTrack = 1 } },
    ];

    private static GameMode Mode => GameMode.Active;

    private static void Play(Player player)
    {
        player.WaitForGame();
        Put(player, 6, new UnitBoxSO { UnitLevel = 7, BoxQuality = BoxQualities.Free });
        Put(player, 7, new UnitBoxSO { UnitLevel = 9, BoxQuality = BoxQualities.Shop });
        Put(player, 8, new UnitBoxSO { UnitLevel = 11, BoxQuality = BoxQualities.Golden });
        Put(player, 9, new RateBoxSO());
        Put(player, 10, new PromoCodeBoxSO());
        Put(player, 11, new BoostBoxSO(BonusType.GoldenBox));
        player.Wait(0.8);
        player.Shot("all-boxes");
        OpenUnitBoxes(player);
        ThrowAway(player);
        MakeRoom(player);
    }

    /// <summary>
    /// Clears the slot first, so it works on an occupied one too, and spawns the item as a new
    /// arrival, not as one restored from a save.
    /// </summary>
    private static void Put(Player player, int slot, ASlotItemSO item)
    {
        Mode.SlotContentManager.RemoveContentFromSlot(player.Slot(slot));
        Mode.SlotContentManager.SpawnItemInSlot(item, player.Slot(slot), isOnLoad: false);
    }

    private static void OpenUnitBoxes(Player player)
    {
        player.Tap(player.Slot(8));
        player.Wait(0.4);
        player.Shot("opening");
        // The 7 from slot 1 merges into the free box of level 7, which leaves an 8 in slot 6. That
        // empties slot 1 for the shop box, which is dropped there and ends up as an open 9.
        player.DragSlot(1, 6);
        player.DragSlot(7, 1);
        Assert.Equal([14, 9, 4, 3, 5, 3, 8, 0, 11, 0, 0, 0], player.Levels);
        Assert.False(player.Sees("UnitBox"));
    }

    private static void ThrowAway(Player player)
    {
        // Slot 9 holds the rate box, which goes only after the player has confirmed.
        player.DragToBin(9);
        player.WaitForWindow(WindowID.Confirmation);
        player.ShotInBothLanguages("throw-away");
        player.Tap("Yes");
        player.WaitForNoWindow();
        Assert.False(player.Slot(9).IsOccupied());
        Assert.Equal(17, Mode.Economy.RateAppUnitLevel);

        // The box leaves while the question is open, and "yes" must not take the unit that has its slot by then.
        player.DragToBin(10);
        player.WaitForWindow(WindowID.Confirmation);
        Mode.UnitStore.OverwriteSlotContentWithUnit(13, UnitStore.BareUnit, player.Slot(10), default);
        player.Tap("Yes");
        player.WaitForNoWindow();
        Assert.Equal(13, player.Levels[10]);
        // Nobody touches the boost box in slot 11, so it has to expire by itself.
        player.WaitUntil(() => !player.Slot(11).IsOccupied(), seconds: 15);
    }

    private static void MakeRoom(Player player)
    {
        var store = Mode.UnitStore;
        // These three boxes take the last slots without a unit, so the board is full for the
        // checks below.
        Put(player, 7, new UnitBoxSO { UnitLevel = 6, BoxQuality = BoxQualities.Free });
        Put(player, 9, new UnitBoxSO { UnitLevel = 2, BoxQuality = BoxQualities.Golden });
        Put(player, 11, new UnitBoxSO { UnitLevel = 8, BoxQuality = BoxQualities.Free });
        var granted = 0;
        store.OnFreeUnitGranted.AddListener((_, _) => granted++);
        // With no slot free the grant must be refused, and the listener must not hear of a unit
        // that never came.
        Assert.False(store.GrantFreeUnit(8, UnitStore.BareUnit, default, out _));
        Assert.Equal(0, granted);

        // An allowed box goes before any unit, and of the lowest units the later one.
        bool Free(bool units) =>
            store.TryFreeUpSlot(8, units, allowRemoveFreeBoxes: true, allowRemoveGoldBoxes: false, allowRemoveShopBoxes: true);
        // The free box of level 6 in slot 7 gives way, although lower units are allowed to go.
        Assert.True(Free(units: true));
        Assert.Equal([14, 9, 4, 3, 5, 3, 8, 0, 11, 2, 13, 8], player.Levels);
        // The free box left in slot 11 is of level 8, no lower than the level asked for, and
        // golden boxes are not allowed, so nothing can go without touching units.
        Assert.False(Free(units: false));
        // The lowest units are the 3s in slots 3 and 5, and the one in slot 5 goes.
        Assert.True(Free(units: true));
        Assert.Equal([14, 9, 4, 3, 5, 0, 8, 0, 11, 2, 13, 8], player.Levels);

        // Slot 5 has just become free. The delivery must fill the board again and keep one crate
        // waiting in the queue.
        Mode.UnitBoxManager.RequestGoldenBoxDelivery(3, triggerEvent: false);
        player.Wait(1.5);
        Assert.True(store.AreSlotsFull());
        Assert.Equal(1, Mode.UnitBoxManager.NumQueuedGoldenCrates);
    }
}
