namespace Dudedu.Playtest;

public sealed class TurboQuestPlaythrough : Playthrough
{
    private const double TurboSeconds = 600;

    public override string Summary =>
        "The turbo quest counts by the clock without a write of its own, and loses no second to a kill or a closed game";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(CountWhileTheLapsSave) { From = SavedGame.Veteran, IsKilled = true },
        new(CountOnAfterTheKill) { After = TimeSpan.FromMinutes(1) },
    ];

    private static Quest TurboQuest => QuestBoard.Of<QuestUseTurboDefinition>();

    private static long Now => TimerManager.Instance!.tm.GetCurrentTicks();

    private static byte[]? Saved(string name) => SaveJournal.Files.ReadOrNull(Path.Combine(App.DataFolder, name));

    private static void CountWhileTheLapsSave(Player player)
    {
        player.WaitForGame();
        player.Settle();
        QuestBoard.Put<QuestUseTurboDefinition>();
        GameMode.Active.EarningArea!.ActivateDoubleSpeed((float)TurboSeconds);
        player.Wait(1 + SaveJournal.GroupSeconds);

        // The laps write the coins all the while; the quest's steps are not written, and its file stands.
        var (board, coins) = (Saved("quests.dat"), Saved("curr.dat"));
        player.Wait(20);
        Assert.InRange(TurboQuest.CurrentCount, 21, 23);
        Assert.NotEqual(coins, Saved("curr.dat"));
        Assert.Equal(board, Saved("quests.dat"));

        player.Notes.Set("count", TurboQuest.CurrentCount);
        player.Notes.Set("at", Now);
        player.Wait(3);
    }

    private static void CountOnAfterTheKill(Player player)
    {
        player.WaitForGame();
        player.Wait(1);
        var since = TimeSpan.FromTicks(Now - player.Notes.Get<long>("at")).TotalSeconds;
        var expected = player.Notes.Get<int>("count") + since;
        Assert.InRange(TurboQuest.CurrentCount, expected - 2, expected + 1);
    }
}
