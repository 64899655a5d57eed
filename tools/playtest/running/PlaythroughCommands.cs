/*
 * Builds the two commands that name the playthroughs and play them. The run command turns the
 * names it is given into a selection from Playthrough.All, starts a Runner task for each, prints
 * outcomes as they come in, and reports through the exit code whether all passed.
 */
using System.CommandLine;

namespace Dudedu.Playtest;

/// <summary>The "list" and "run" commands.</summary>
internal static class PlaythroughCommands
{
    private const string Everything = "all";

    public static Command List()
    {
        var command = new Command("list", "Name the playthroughs");
        command.SetAction(_ =>
        {
            foreach (var playthrough in Playthrough.All)
            {
                Console.WriteLine($"{playthrough.Name,-22} {playthrough.Summary}");
            }
        });
        return command;
    }

    public static Command Run()
    {
        var names = new Argument<string[]>("names") { Arity = ArgumentArity.OneOrMore };
        // Unless a playthrough overrides Name, it equals Family, so the same word turns up twice
        // and is reduced to one.
        names.AcceptOnlyFromAmong([Everything, .. Playthrough.All.SelectMany(NamesOf).Distinct()]);
        var shots = new Option<DirectoryInfo>("--shots") { HelpName = "DIR", Description = "Keep the pictures in this folder" };
        var command = new Command("run", "Play some playthroughs, or all, side by side") { names, shots };
        command.SetAction((given, cancellation) =>
        {
            var wanted = given.GetRequiredValue(names);
            // A family name picks all its variants, a full name just the one. A playthrough
            // matched by several words still runs once.
            var chosen = Playthrough.All.Where(playthrough => wanted.Contains(Everything) || wanted.Intersect(NamesOf(playthrough)).Any());
            return RunAsync(chosen, given.GetValue(shots)?.FullName, cancellation);
        });
        return command;
    }

    private static string[] NamesOf(Playthrough playthrough) => [playthrough.Family, playthrough.Name];

    private static async Task<int> RunAsync(IEnumerable<Playthrough> chosen, string? shotFolder, CancellationToken cancellation)
    {
        // The list starts each run exactly once; a lazy query would start them again at every
        // enumeration below.
        var runs = chosen.Select(playthrough => Runner.RunAsync(playthrough, shotFolder, cancellation)).ToList();
        await foreach (var finished in Task.WhenEach(runs))
        {
            Console.WriteLine(await finished);
        }

        // Every run has finished by now, so Result does not block.
        var passed = runs.Count(run => run.Result.Passed);
        Console.WriteLine($"{passed} of {runs.Count} passed");
        return passed == runs.Count ? 0 : 1;
    }
}
