namespace Dudedu.Playtest;

public sealed class CalendarEndPlaythrough : Playthrough
{
    public override string Summary => "A clock at the calendar's last day plays and quits without an error";

    public override DateTimeOffset StartsAt => new(9999, 12, 31, 21, 0, 0, TimeSpan.Zero);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = SavedGame.Veteran },
        new(Play) { After = TimeSpan.FromHours(2) },
    ];

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.Wait(3);
        Console.WriteLine(string.Join(" | ", player.Texts));
        player.Minimise();
        player.Wait(5);
        player.Restore();
        player.Wait(2);
    }
}
