namespace Dudedu.Playtest;

public sealed class BoardSwitchesPlaythrough : Playthrough
{
    public override string Summary =>
        "The board without the merge assist, with racers pinned, with low units replaced, and merging while it earns";

    public override RemoteValues Remote => BoardMoves.Undisturbed.WithEvent("gems")
        .With("allow_merge_tolerance_assist", false)
        .With("allow_drag_units_on_track", false)
        .With("allow_overwrite_low_units", true);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play)
        {
            From = SavedGame.Veteran with
            {
                Board = [9, 9, 5, 4, 5, 8, 3, 6, 7, 11, 12, 13],
                OnTrack = 1,
                Event = ("gems", new SavedGame { UnitLevel = 9, PlayerLevel = 9, Board = [3, 3] }),
            },
        },
    ];

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.Settle();
        ReplaceOnlyWhatIsOfNoUse(player);

        player.DragSlot(0, 1);
        player.DragSlot(1, 0);
        Assert.Equal([9, 9], player.Levels[..2]);

        // The assist would have merged this with the 5 further down.
        player.DragSlot(2, 3);
        Assert.Equal([4, 5, 5], player.Levels[2..5]);

        Overshoot(player, linger: 0.3);
        Assert.Equal([5, 5], player.Levels[3..5]);
        Overshoot(player, linger: 0);
        Assert.Equal([6, 0], player.Levels[3..5]);
        MergeWhilePaying(player);
    }

    private static void ReplaceOnlyWhatIsOfNoUse(Player player)
    {
        // Twelve slots can still merge a 4 up to level 15, but not a 3.
        bool Free() => GameMode.Active.UnitStore.TryFreeUpSlot(
            10, allowRemoveUnits: false, allowRemoveFreeBoxes: true, allowRemoveGoldBoxes: false, allowRemoveShopBoxes: false);
        Assert.True(Free());
        Assert.Equal(0, player.Levels[6]);
        Assert.False(Free());
    }

    /// <summary>Carries the middle unit of a row over its left neighbour and lets go on the rim of the board.</summary>
    private static void Overshoot(Player player, double linger)
    {
        player.Press(player.Slot(4));
        player.MoveTo(player.Slot(3));
        player.MoveTo(Pointer.Position with { X = 158 }, seconds: 0.05);
        player.Wait(linger);
        player.Release();
        player.Wait(1);
    }

    private static void MergeWhilePaying(Player player)
    {
        player.ChangeMode();
        player.Settle();
        var paying = player.Slot(0).Content!.SceneObject;
        player.WaitUntil(() => paying.GetInChildren<CurrencyAddDisplay>() is null);
        player.WaitUntil(() => paying.GetInChildren<CurrencyAddDisplay>() is not null);
        player.Drag(player.Slot(1), player.Slot(0));
        player.Wait(0.4);

        // The new unit is one of the old two out of the pool, and must not show their last pay again.
        Assert.Equal([4, 0], player.Levels[..2]);
        Assert.Null(player.Slot(0).Content!.SceneObject.GetInChildren<CurrencyAddDisplay>());
    }
}
