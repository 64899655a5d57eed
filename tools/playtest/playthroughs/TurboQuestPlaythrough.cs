namespace Dudedu.Playtest;

public sealed class TurboQuestPlaythrough : Playthrough
{
    private const double TurboSeconds = 600;
    private const double Frame = 1.0 / 60;

    public override string Summary =>
        "The turbo quest counts every whole second that the turbo ran, in play, away, after a kill and after a quit, and its " +
        "count is not written on its own";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(CountWhileTheLapsSave) { From = SavedGame.Veteran, IsKilled = true },
        new(CountOnAfterTheKillAndAway) { After = TimeSpan.FromMinutes(1) },
        new(CountOnAfterTheQuitUntilDone) { After = TimeSpan.FromMinutes(1) },
    ];

    private static Quest TurboQuest => QuestBoard.Of<QuestUseTurboDefinition>();

    private static byte[]? Saved(string name) => SaveJournal.Files.ReadOrNull(Path.Combine(App.DataFolder, name));

    private static void CountWhileTheLapsSave(Player player)
    {
        player.WaitForGame();
        player.Settle();
        QuestBoard.Put<QuestUseTurboDefinition>();
        player.Wait(2);
        GameMode.Active.EarningArea!.ActivateDoubleSpeed((float)TurboSeconds);
        player.Wait(1 + SaveJournal.GroupSeconds);

        // The laps write the coins all the while; the quest's steps are not written, and its file stands.
        var (board, coins) = (Saved("quests.dat"), Saved("curr.dat"));
        player.Wait(20);
        AssertCountsAllTheTurbo(player);
        Assert.NotEqual(coins, Saved("curr.dat"));
        Assert.Equal(board, Saved("quests.dat"));

        // Counted and never written: the kill loses these steps, which the next start counts again from the clock.
        player.Wait(3);
        AssertCountsAllTheTurbo(player);
    }

    private static void CountOnAfterTheKillAndAway(Player player)
    {
        player.WaitForGame();
        player.WaitUntil(() => GameMode.Active.QuestsManager?.IsReady == true);
        player.Wait(1);
        AssertCountsAllTheTurbo(player);

        player.Leave(TimeSpan.FromSeconds(45.5));
        player.Wait(1);
        AssertCountsAllTheTurbo(player);
        player.Wait(2.7);
    }

    private static void CountOnAfterTheQuitUntilDone(Player player)
    {
        player.WaitForGame();
        player.WaitUntil(() => GameMode.Active.QuestsManager?.IsReady == true);
        player.Wait(1);
        AssertCountsAllTheTurbo(player);

        // Done in the frame in which the turbo's time reaches the count, and not before.
        player.WaitUntil(() => TurboQuest.IsClaimable, TurboQuest.RequiredCount);
        Assert.InRange(TurboRan, TurboQuest.RequiredCount, TurboQuest.RequiredCount + Frame);
    }

    private static double TurboRan => TurboSeconds - GameMode.Active.EarningArea!.DoubleSpeed.GetRemainingTimeInSeconds();

    /// <summary>Looks on either side of a whole second of turbo, where a frame lost or counted twice shows.</summary>
    private static void AssertCountsAllTheTurbo(Player player)
    {
        player.WaitUntil(() => TurboRan % 1 > 1 - Frame, 1);
        Assert.Equal((int)Math.Floor(TurboRan), TurboQuest.CurrentCount);
        player.Wait(Frame);
        Assert.Equal((int)Math.Floor(TurboRan), TurboQuest.CurrentCount);
    }
}
