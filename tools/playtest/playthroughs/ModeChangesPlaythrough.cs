/*
 * Looks for anything left behind by changing modes, with one variant for each event theme. Play
 * makes a few changes so that pools and caches fill, measures, makes fifty more and measures
 * again. Measure returns objects, listeners and heap together, and each has its own tolerance.
 */
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

public sealed class ModeChangesPlaythrough : Playthrough
{
    private const int Changes = 50;

    // Pools and the endless scenery keep as many pieces as their busiest moment so far has needed, and a later moment may
    // need a few more: four floating amounts, or a few toys on a lane. Anything kept for each change would be far more.
    private const int PiecesOfPeakDemand = 16;

    /// <summary>
    /// Carries the theme, so that the variants have names of their own.
    /// </summary>
    public override string Name => $"{Family}-{ThemeID}";

    public override string Summary =>
        $"Fifty changes to the {ThemeID} and back leave memory, scene objects and listeners where the first round left them";

    public override RemoteValues Remote => RemoteValues.Shipped.WithEvent(ThemeID).With("free_unit_box_frequency", 1e6);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = Idle with { Event = (ThemeID, Idle) } },
    ];

    protected override IEnumerable<Playthrough> Variants =>
        Themes.Events.Select(theme => new ModeChangesPlaythrough { ThemeID = theme.Id });

    // Too early for the boxes that come onto the board by themselves.
    private static SavedGame Idle => new() { UnitLevel = 6, PlayerLevel = 6, Board = [6, 5, 4, 3], OnTrack = 3 };

    private string ThemeID { get; init; } = "";

    private static void Play(Player player)
    {
        player.WaitForGame();
        // Both counts of changes are even, so the two measurements are taken in the same mode and
        // can be compared.
        Change(player, 4);
        var (objects, listeners, memory) = Measure();

        Change(player, Changes);
        var after = Measure();
        // Printed before the assertions, so the figures are there when one fails.
        Console.WriteLine($"Objects {objects} → {after.Objects}, listeners {listeners} → {after.Listeners}, heap {memory} → {after.Memory}");
        Assert.Equal(listeners, after.Listeners);
        // A single object kept at each change would add 50, well beyond the 16 allowed.
        Assert.InRange(after.Objects, objects - PiecesOfPeakDemand, objects + PiecesOfPeakDemand);
        // The heap may shrink freely but grow by a million bytes at most, about 20,000 for each
        // change.
        Assert.InRange(after.Memory, 0, memory + 1_000_000);
    }

    private static void Change(Player player, int times)
    {
        for (var i = 0; i < times; i++)
        {
            player.ChangeMode();
        }
    }

    /// <summary>
    /// Adds up the handlers of the listed signals; a new signal is watched only once it is added
    /// here. The forced collection leaves out garbage that merely awaits collecting.
    /// </summary>
    private static (int Objects, int Listeners, long Memory) Measure() => (
        Sight.AllObjects().Count(),
        DudeduGame.EventAggregator!.GetNumberOfHandlers()
            + GameMode.OnGameModeChanged.ListenerCount
            + GameMode.OnGameModeStartChanging.ListenerCount
            + Currency.Main.SignalOnCurrencyChange.ListenerCount
            + TimerManager.Instance!.tm.OnRefreshSignal.ListenerCount
            + Localization.LanguageChanged.ListenerCount
            + SlotController.SignalOnContentChanged.ListenerCount
            + SlotDragEvents.OnDragStart.ListenerCount
            + SlotDragEvents.OnDragContinue.ListenerCount
            + SlotDragEvents.OnDragEnd.ListenerCount
            + SlotUnitController.OnIsEarningStateChanged.ListenerCount
            + UnitBoxController.OpenSignal.ListenerCount
            + BaseSlotItemController.SignalRequestRemove.ListenerCount
            + EarningUnit.OnFinishReachedByAnyUnit.ListenerCount
            + PuppetOnTrack.SignalShootAtGoal.ListenerCount
            + EarningRecipe.SignalPreparingStateChanged.ListenerCount,
        GC.GetTotalMemory(forceFullCollection: true));
}
