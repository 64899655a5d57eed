namespace Dudedu.Playtest;

public sealed class LeaderboardsPlaythrough : Playthrough
{
    public override string Summary =>
        "The player pages through the leaderboard, meets the same rivals after a restart and climbs.";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(PageThrough) { From = SavedGame.Veteran with { OnTrack = 0 } },
        new(Climb),
    ];

    private static LeaderboardsManager Boards => AGame.Service<LeaderboardsManager>()!;

    private static string Rivals => string.Join(' ', Boards.NewestGeneratedLeaderboardEntities.Select(row => row.Name));

    private static int FirstShown => Scenes.FindAll<LeaderboardEntry>().Where(row => row.Name != "OwnRow")
        .Min(row => int.Parse(row.PositionText.Text[1..]));

    private static void Open(Player player)
    {
        player.WaitForGame();
        player.Tap("Hud/Leaderboards");
        player.WaitForWindow(WindowID.Leaderboards);
    }

    private static bool IsEnabled(Player player, string button) => player.Find(button).Require<Button>().Interactable;

    private static void PageThrough(Player player)
    {
        player.WaitForGame();

        // A name kept from an older save may hold anything.
        SaveData.App.PlayerName = "<b>Bo</b>";
        Open(player);
        Assert.True(Boards.NewestGeneratedPlayerEntity!.Position > 101 && player.Sees("OwnRow"));
        Assert.Equal("<b>Bo</b>", Scenes.FindAll<LeaderboardEntry>().Single(row => row.Name == "OwnRow").NameText.PlainText);
        Assert.Equal((76, true, false), (FirstShown, IsEnabled(player, "Back"), IsEnabled(player, "Forward")));
        player.ShotInBothLanguages("outside");

        player.Tap("Back");
        Assert.Equal((51, true), (FirstShown, IsEnabled(player, "Forward")));
        player.Tap("ToTop");
        Assert.Equal((1, false), (FirstShown, IsEnabled(player, "Back")));
        player.Shot("top");
        player.Tap("Forward");
        Assert.Equal(26, FirstShown);

        var chance = Rng.State;
        Boards.GenerateLeaderboardEntities(LeaderboardVersion.MAIN);
        Assert.Equal(chance, Rng.State);
        player.Notes.Set("rivals", Rivals);
    }

    private static void Climb(Player player)
    {
        Open(player);
        Assert.Equal(player.Notes.Get<string>("rivals"), Rivals);

        GameMode.Active.SaveData.Statistics.TotalEarnings = 3e20;
        player.Tap("Refresh");
        Assert.InRange(Boards.NewestGeneratedPlayerEntity!.Position, 2, 100);
        Assert.False(player.Sees("OwnRow"));
        player.Wait(0.5);
        player.Shot("inside");
    }
}
