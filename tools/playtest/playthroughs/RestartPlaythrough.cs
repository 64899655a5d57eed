/*
 * Compares the game before and after two ways of stopping it. Each visit stores the board, the
 * number of units on the track, the coins and the experience in the notes, and the next one checks
 * them before it plays on. The first quits in the middle of a drag and the second is killed.
 */
namespace Dudedu.Playtest;

public sealed class RestartPlaythrough : Playthrough
{
    public override string Summary => "The board, the track and the coins come back after a quit in mid-drag, and after a kill";

    public override RemoteValues Remote => BoardMoves.Undisturbed;

    public override IReadOnlyList<Visit> Visits =>
    [
        new(PlayAndQuit) { From = SavedGame.Veteran with { UnitLevel = 7, Board = [7, 6, 5, 3, 3, 2] } },
        new(PlayUntilKilled) { After = TimeSpan.FromSeconds(5), IsKilled = true },
        new(FindEverything) { After = TimeSpan.FromSeconds(5) },
    ];

    /// <summary>
    /// Describes each slot in order, so a unit that moved, changed level or left the track alters
    /// the text.
    /// </summary>
    private static string Board => string.Join(", ", GameMode.Active.Board.Slots.Select(slot => slot.Content switch
    {
        SlotUnitController unit => $"unit {unit.Level}{(unit.IsEarning ? " on track" : "")}",
        UnitBoxController box => $"box {box.Data.BoxQuality} of {box.Data.UnitLevel}",
        var other => other?.GetType().Name ?? "empty",
    }));

    private static void PlayAndQuit(Player player)
    {
        player.WaitForGame();
        // Slots 3 and 4 both hold level 3, so this merges them, and the result goes to the track.
        player.DragSlot(3, 4);
        player.SendToTrack(4);
        player.DragSlot(0, 11);
        player.Tap("QuickBuy");
        player.Wait(0.7);
        player.Shot("before");
        // The level 2 unit is picked up and never released, so the quit happens in mid-drag.
        player.Press(player.Slot(5));
        player.MoveTo(player.Slot(8));
        Remember(player);
    }

    private static void PlayUntilKilled(Player player)
    {
        FindEverything(player);
        player.Shot("after");
        player.Tap(player.Slot(1));
        player.DragToBin(2);
        Remember(player);
        // A kill gives no chance to save on the way out, so the writes must finish first.
        player.WaitForSaves();
    }

    private static void Remember(Player player)
    {
        player.Notes.Set("board", Board);
        player.Notes.Set("on track", player.UnitsOnTrack);
        player.Notes.Set("coins", Currency.Main.Coins);
        player.Notes.Set("xp", GameMode.Active.Economy.PlayerLevelXP);
    }

    private static void FindEverything(Player player)
    {
        player.WaitForGame();
        Assert.Equal(player.Notes.Get<string>("board"), Board);
        // The slash keeps a count of 1 from matching 10.
        Assert.StartsWith($"{player.Notes.Get<int>("on track")}/", player.Read("RoadCount"));
        Assert.Equal(player.Notes.Get<int>("xp"), GameMode.Active.Economy.PlayerLevelXP);
        // Units on the track go on earning, so the coins may have grown but not shrunk.
        Assert.True(Currency.Main.Coins >= player.Notes.Get<double>("coins"));
    }
}
