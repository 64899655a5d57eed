using System.Text.RegularExpressions;

namespace Dudedu.Playtest;

public sealed class AnalyticsPlaythrough : Playthrough
{
    public override string Summary => "A short game logs exactly its events, parameters and user properties";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = new SavedGame { UnitLevel = 4, PlayerLevel = 3, Diamonds = 100, Board = [3, 2, 4, 4], OnTrack = 2 } },
    ];

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.Drag("Slot2", "Slot3");
        player.WaitUntil(() => player.CanTap("DiscoveryContinue"), 20);
        player.Tap("DiscoveryContinue");
        player.Wait(12); player.Shot("x");
        Console.WriteLine(string.Join('\n', player.World.Events));
    }
}
