namespace Dudedu.Playtest;

public sealed class AnalyticsPlaythrough : Playthrough
{
    public override string Summary => "A short game logs exactly its events, parameters and user properties";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = new SavedGame { Diamonds = 100, Board = [1, 1, 2, 3] } },
    ];

    private static void Play(Player player)
    {
        player.WaitForGame();
        for (var slot = 0; slot < 3; slot++)
        {
            player.DragSlot(slot, slot + 1);
            player.Settle();
        }

        player.Wait(6);
        player.Settle();
        player.Tap("Turbo");
        player.Tap("TurboVideo");
        player.Tap("SkipVideo");
        player.Tap("TurboVideo");
        player.Wait(4);
        player.Tap("TurboDiamonds");
        player.Wait(1);

        Console.WriteLine(string.Join('\n', player.World.Events));
        Console.WriteLine(string.Join('\n', player.World.UserProperties));
        Console.WriteLine(string.Join('\n', player.World.Screens));
    }
}
