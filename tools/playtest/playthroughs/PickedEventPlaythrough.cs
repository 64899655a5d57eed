/*
 * Starts a new player with an event order that names a single event, and checks that the first
 * merge, not the start of the game, sets it off. Changing mode must then lead to that event.
 */
namespace Dudedu.Playtest;

public sealed class PickedEventPlaythrough : Playthrough
{
    // The one that the shipped order leaves out.
    private const string Picked = "boats";

    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(20);

    public override string Summary => "With the showcase and one event named first, a new player's first merge starts it, briefly";

    public override RemoteValues Remote => RemoteValues.Showcase.With("event_priority_order", new[] { Picked });

    public override IReadOnlyList<Visit> Visits => [new(Play)];

    private static EventManager Events => EventManager.Instance!;

    private static void Play(Player player)
    {
        player.WaitForGame();
        Assert.Null(Events.CurrentEvent);
        player.MergeFirstPair();
        player.Settle();

        Assert.Equal(Picked, Events.CurrentEventID);
        // Twenty minutes are 1200 seconds, so anything from 1 to 1201 passes, and an event of
        // ordinary length would fail.
        Assert.InRange(Events.GetSecondsRemaining(), 1, Longest.TotalSeconds + 1);
        player.ChangeMode();
        Assert.Equal(Picked, GameMode.Active.Definition.GameModePrefix);
        player.Settle();
        player.Shot("picked");
    }
}
