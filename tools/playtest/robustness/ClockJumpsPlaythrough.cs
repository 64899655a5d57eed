namespace Dudedu.Playtest;

public sealed class ClockJumpsPlaythrough : Playthrough
{
    private static readonly TimeSpan Years = TimeSpan.FromDays(6 * 365);

    public override string Summary => "A clock set years ahead and back again leaves no countdown longer than its length";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Look) { From = SavedGame.Veteran },
        new(CollectAway) { After = Years },
        new(Look) { After = -Years + TimeSpan.FromMinutes(5) },
    ];

    private static void CollectAway(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        player.Tap("OfflineCollect");
        player.Wait(3);
        while (player.TopWindow is { } window)
        {
            Console.WriteLine($"closing {window}");
            player.PressBack();
            player.Wait(1);
        }

        Look(player);
    }

    private static void Look(Player player)
    {
        player.WaitForGame();
        player.Wait(3);
        Console.WriteLine($"now {Clock.UtcNow:O}");
        foreach (var timer in TimerManager.Instance!.tm.GetRunningTimersWithPrefix(""))
        {
            Console.WriteLine($"{timer.ID}: left {TimerManager.Instance.tm.GetTimerExpirationDuration(timer):0} of {timer.Duration:0}");
        }

        Console.WriteLine(string.Join(" | ", player.Texts));
        player.Tap("Quests");
        player.Wait(1);
        Console.WriteLine(string.Join(" | ", player.Texts));
        player.Shot("quests");
    }
}
