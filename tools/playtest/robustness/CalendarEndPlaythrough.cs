/*
 * Plays the same visit twice on the last evening that a DateTimeOffset can hold, from 21:00 and
 * again about two hours later. Both starts fall before midnight, while times the game works out
 * ahead can fall beyond the calendar's end. There are few asserts, as getting through without an
 * error is the test.
 */
namespace Dudedu.Playtest;

public sealed class CalendarEndPlaythrough : Playthrough
{
    public override string Summary => "A clock on the calendar's last evening plays, pauses and quits without an error";

    public override DateTimeOffset StartsAt => new(9999, 12, 31, 21, 0, 0, TimeSpan.Zero);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = SavedGame.Veteran },
        new(Play) { After = TimeSpan.FromHours(2) },
    ];

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.Settle();
        // Windows opened at the start would cover the wheel's button, so they are closed one by
        // one.
        while (player.TopWindow is not null)
        {
            player.PressBack();
            player.Settle();
        }

        // The wheel's next new face is due after the calendar's end.
        player.Tap("Hud/Wheel");
        player.WaitForWindow(WindowID.LuckyWheel);
        player.PressBack();
        player.Minimise();
        player.Wait(5);
        player.Restore();
        player.Wait(2);
    }
}
