using System.Globalization;

namespace Dudedu.Playtest;

/// <summary>
/// The kills aimed at the writes, a line for each move: at its renames, at the commit record and in the roll-forward. A kill
/// holds when it was made where it was aimed, left the move all before or all after, and lost no more than two laps and the
/// interval between groups of saves.
/// </summary>
internal sealed class AimedSummary(
    KillKind[] moves, List<(KillPlan Plan, KillResult Result)> kills, IReadOnlyDictionary<KillKind, KillResult> traced)
{
    /// <summary>
    /// Every kill made where it was aimed held, and at least one was; one whose call did not come is not counted, unless it
    /// left a move mixed, paid twice or a fault all the same.
    /// </summary>
    public bool Holds => kills.Any(entry => entry.Result.Reached == true) && kills.All(entry =>
        entry.Result.Reached == true ? IsHeld(entry.Result) : entry.Result is { Mixed: false, PaidTwice: 0, Faults.Count: 0 });

    public void Print()
    {
        Console.WriteLine();
        foreach (var kind in moves)
        {
            var ofKind = kills.Where(entry => entry.Plan.Kind == kind).ToList();
            var move = new KillPlan(kind).Move;
            if (!traced.TryGetValue(kind, out var trace))
            {
                Console.WriteLine($"{move}: not traced");
                continue;
            }

            var files = string.Join(", ", trace.Writes.Select(write => write.Label)) + $"; {trace.Groups} groups";
            Console.WriteLine(
                $"{move} ({files}): at a rename {Describe(ofKind, "the write did not come", Aim.Rename)}; at the commit record " +
                $"{Describe(ofKind, "nothing to inject into", Aim.RecordWrite, Aim.RecordFlush)}; in the roll-forward " +
                $"{Describe(ofKind, "nothing to roll forward", Aim.RollForward)}");
        }

        var reached = kills.Where(entry => entry.Result.Reached == true).ToList();
        var faults = kills.Sum(entry => entry.Result.Faults.Count);
        var mostLost = kills.Select(entry => entry.Result.MostLost).DefaultIfEmpty(0).Max();
        Console.WriteLine(
            $"{kills.Count} kills aimed at a write, {reached.Count} made there: {reached.Count(entry => entry.Result.Mixed)} MIXED, " +
            $"{reached.Count(entry => entry.Result.PaidTwice > 0)} paid twice, {reached.Count(entry => IsHeld(entry.Result))} held " +
            string.Create(CultureInfo.InvariantCulture, $"(at most {mostLost:0.0} s lost); ") +
            $"{kills.Count - reached.Count} not made where aimed; {faults} faults");
        Console.WriteLine(Holds ? "Every kill made where it was aimed held." : "Not every kill held.");
    }

    /// <summary>Made where aimed, all before or all after, and at most two laps and the interval between groups lost.</summary>
    private static bool IsHeld(KillResult result) =>
        result is { Reached: true, Mixed: false, PaidTwice: 0, Faults.Count: 0 } && result.LostSeconds <= result.MostLost;

    private static string Describe(List<(KillPlan Plan, KillResult Result)> ofKind, string none, params Aim[] aims)
    {
        var some = ofKind.Where(entry => aims.Contains(entry.Plan.Aim)).ToList();
        var reached = some.Where(entry => entry.Result.Reached == true).Select(entry => entry.Result).ToList();
        if (reached.Count == 0)
        {
            return some.Count == 0 ? "none" : $"0 of {some.Count} made: {none}";
        }

        var line = $"{reached.Count} of {some.Count} made";
        var moves = reached.Where(result => result.Move is not null).ToList();
        if (moves.Count > 0)
        {
            line += $": {moves.Count(result => result.Move == "before")} as before, " +
                $"{moves.Count(result => result.Move == "after")} as after, {moves.Count(result => result.Mixed)} MIXED";
        }

        return line + string.Create(
            CultureInfo.InvariantCulture,
            $", income lost {reached.Min(result => result.LostSeconds):0.0} to {reached.Max(result => result.LostSeconds):0.0} s");
    }
}
