using Dudedu.Testing;

namespace Dudedu.Playtest;

/// <summary>
/// A folder made at the coins' save while the game runs, or at a start that finishes a group of saves left part way through
/// its renames: it is kept aside, the player is never told that the progress is not saved, and what was bought after it is
/// all there at the next visit.
/// </summary>
public sealed class FolderAtSavePlaythrough : Playthrough
{
    /// <summary>Seconds of income that the start of the next visit may add to what the player owned at the quit.</summary>
    private const double SlackSeconds = 10;

    private const string Coins = "curr.dat";

    public override string Name => $"{Family}-{(AtStart ? "at-start" : "while-running")}";

    public override string Summary => AtStart
        ? "A folder at a save that a group left part way stands aside at the start, and saving goes on"
        : "A folder made at a save while the game runs stands aside, and saving goes on";

    public override RemoteValues Remote => BoardMoves.Undisturbed;

    public override IReadOnlyList<Visit> Visits => AtStart
        ?
        [
            new(LeaveAGroupPartWay) { From = SavedGame.Veteran, IsKilled = true },
            new(BuyAfterTheStart) { PrepareSaves = MakeFolder },
            new(FindWhatWasBought),
        ]
        :
        [
            new(BuyAroundAFolder) { From = SavedGame.Veteran },
            new(FindWhatWasBought),
        ];

    protected override IEnumerable<Playthrough> Variants => [new FolderAtSavePlaythrough(), new FolderAtSavePlaythrough { AtStart = true }];

    private bool AtStart { get; init; }

    private static Holdings Owned => Holdings.Read(App.DataFolder, GameMode.Active.Board.Slots.Count);

    private static double Rate => GameMode.Active.EarningArea!.GetEarningsPerSec(includeMultipliers: true);

    private static void BuyAroundAFolder(Player player)
    {
        player.WaitForGame();
        var bought = Owned.Bought;
        Buy(player);

        // The saves are read once the next purchase has reached the disk, as a folder at a save's name reads as no save.
        MakeFolder(App.DataFolder);
        Buy(player);
        Assert.Equal(bought + 2, Owned.Bought);
        ExpectKeptAside(player);
        player.Minimise();
        player.Notes.Set("owned", Owned);
    }

    /// <summary>A purchase whose group the disk takes up to its renames and no further, and then the process is killed.</summary>
    private static void LeaveAGroupPartWay(Player player)
    {
        player.WaitForGame();
        SaveJournal.Files = new TestDisk(flushes: false) { FailsRename = TestDisk.Named(Coins) };
        player.Game.ForgiveErrors("[SaveJournal] Cannot write");
        var before = Owned;
        player.Tap("QuickBuy");
        player.WaitUntil(() => File.Exists(Path.Combine(App.DataFolder, SaveNames.Record)), SaveJournal.GroupSeconds + 2, "the record");
        player.Wait(SaveJournal.GroupSeconds + 1);
        Assert.True(File.Exists(Path.Combine(App.DataFolder, SaveNames.Record)), "The group is left part way");
        Assert.Equal(before.Bought + 1, Owned.Bought);
        player.Notes.Set("owned", Owned);
    }

    private static void BuyAfterTheStart(Player player)
    {
        FindWhatWasBought(player);
        Assert.False(File.Exists(Path.Combine(App.DataFolder, SaveNames.Record)), "The group is finished");
        var bought = Owned.Bought;
        Buy(player);
        Assert.Equal(bought + 1, Owned.Bought);
        ExpectKeptAside(player);
        player.Minimise();
        player.Notes.Set("owned", Owned);
    }

    private static void FindWhatWasBought(Player player)
    {
        player.WaitForGame();
        player.Notes.Get<Holdings>("owned").ExpectKept(Owned, Rate * SlackSeconds);
        Assert.False(player.Sees("SavesRefused"), "The saves are kept");
    }

    /// <summary>Buys a unit, and waits past the interval and a retry, so that a group the disk refused would have said so.</summary>
    private static void Buy(Player player)
    {
        player.Tap("QuickBuy");
        player.Wait(SaveJournal.GroupSeconds + SaveJournal.RetrySeconds + 1);
        Assert.False(player.Sees("SavesRefused"), "The saves are kept");
    }

    private static void ExpectKeptAside(Player player)
    {
        var kept = Path.Combine(App.DataFolder, Coins + "." + SaveNames.Damaged, "kept");
        Assert.Equal("the player's notes", File.ReadAllText(kept));
        Assert.True(File.Exists(Path.Combine(App.DataFolder, Coins)), "The coins are saved in their place");
        Assert.Contains(player.Game.LogLines, line => line.Contains($"{Coins} is a folder, which no save is", StringComparison.Ordinal));
    }

    private static void MakeFolder(string saves)
    {
        var path = Path.Combine(saves, Coins);
        File.Delete(path);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "kept"), "the player's notes");
    }
}
