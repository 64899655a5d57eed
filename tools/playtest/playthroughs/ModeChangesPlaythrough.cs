using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

public sealed class ModeChangesPlaythrough : Playthrough
{
    private const int Changes = 50;

    public override string Summary => "Fifty changes of mode leave memory, scene objects and listeners where the first round left them";

    public override RemoteValues Remote => RemoteValues.Shipped.WithEvent(Themes.Events[0].Id).With("free_unit_box_frequency", 1e6);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = Idle with { Event = (Themes.Events[0].Id, Idle) } },
    ];

    // Too early for the boxes that come onto the board by themselves.
    private static SavedGame Idle => new() { UnitLevel = 6, PlayerLevel = 6, Board = [6, 5, 4, 3], OnTrack = 3 };

    private static void Play(Player player)
    {
        player.WaitForGame();
        Change(player, 4);
        var (objects, listeners, memory) = Measure();

        Change(player, Changes);
        var after = Measure();
        Console.WriteLine($"Objects {objects} → {after.Objects}, listeners {listeners} → {after.Listeners}, heap {memory} → {after.Memory}");
        Assert.Equal((objects, listeners), (after.Objects, after.Listeners));
        Assert.InRange(after.Memory, 0, memory + 1_000_000);
    }

    private static void Change(Player player, int times)
    {
        for (var i = 0; i < times; i++)
        {
            player.ChangeMode();
        }
    }

    private static (int Objects, int Listeners, long Memory) Measure() => (
        Sight.AllObjects().Count(),
        DudeduGame.EventAggregator!.GetNumberOfHandlers()
            + GameMode.OnGameModeChanged.ListenerCount
            + Currency.Main.SignalOnCurrencyChange.ListenerCount
            + TimerManager.Instance!.tm.OnRefreshSignal.ListenerCount
            + Localization.LanguageChanged.ListenerCount,
        GC.GetTotalMemory(forceFullCollection: true));
}
