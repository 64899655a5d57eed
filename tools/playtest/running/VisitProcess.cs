/*
 * Holds both ends of a visit. RunAsync, in the parent, starts this same assembly again with the
 * hidden visit command and collects its output and exit code. Play, in the child, sets up the
 * game, plays the visit and returns 0 or 1. Between visits, the save folder and its carried.json
 * are the link: the clock's position and the notes are read from there at the start and written
 * back after a pass.
 */
using System.CommandLine;
using System.Diagnostics;
using Dudedu.Content;
using Newtonsoft.Json;

namespace Dudedu.Playtest;

/// <summary>Runs one visit in a process of its own, because the game keeps class-wide state.</summary>
internal static class VisitProcess
{
    private const string CommandName = "visit";
    private const string ShotsOption = "--shots";
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(10);

    public static async Task<(bool Passed, string Output)> RunAsync(
        Playthrough playthrough, int visit, string folder, string? shotFolder, CancellationToken cancellation)
    {
        // Each playthrough gets a subfolder of its own, so that those running side by side do not
        // mix their pictures.
        string[] shots = shotFolder is null ? [] : [ShotsOption, Path.Combine(shotFolder, playthrough.Name)];
        var program = typeof(VisitProcess).Assembly.Location;
        string[] arguments = [program, CommandName, playthrough.Name, $"{visit}", folder, .. shots];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        // Both streams are drained from the start; a child that filled an unread pipe would block
        // and never exit.
        var output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        try
        {
            await process.WaitForExitAsync(cancellation).WaitAsync(HangLimit, cancellation);
            return (process.ExitCode == 0, string.Concat(await output));
        }
        catch (Exception reason) when (reason is TimeoutException or OperationCanceledException)
        {
            // Killing the child closes its ends of the pipes, which lets the pending reads finish,
            // so what it printed before the stop is still reported.
            process.Kill();
            return (false, $"{string.Concat(await output)}The game was stopped: {reason.Message}\n");
        }
    }

    /// <summary>The other end of <see cref="RunAsync"/>.</summary>
    public static Command Command()
    {
        var name = new Argument<string>("name");
        var index = new Argument<int>("index");
        var folder = new Argument<string>("folder");
        var shots = new Option<string>(ShotsOption);
        var command = new Command(CommandName) { name, index, folder, shots };
        command.Hidden = true;
        command.SetAction(given => Play(
            Playthrough.Find(given.GetRequiredValue(name)),
            given.GetValue(index),
            given.GetRequiredValue(folder),
            given.GetValue(shots)));
        return command;
    }

    private static int Play(Playthrough playthrough, int index, string folder, string? shotFolder)
    {
        var visit = playthrough.Visits[index];
        var carriedFile = Path.Combine(folder, "carried.json");
        // No earlier visit has written the file when the first one starts, so that one begins at
        // zero with empty notes.
        var carried = index == 0
            ? new Carried(TimeSpan.Zero, new Notes())
            : JsonConvert.DeserializeObject<Carried>(File.ReadAllText(carriedFile))!;
        // The seed moves on by one per visit, so seed 1 gives 1, 2, 3. Later counts from the first
        // visit's start: if the clock stood at 4 minutes and the game was then closed for an hour,
        // this visit begins at 1 hour 4 minutes.
        var game = new HeadlessGame(new GameSetup(folder)
        {
            HasTutorials = playthrough.HasTutorials,
            Seed = playthrough.Seed + index,
            StartsAt = playthrough.StartsAt,
            Later = carried.Since + visit.After,
            Remote = visit.Remote ?? playthrough.Remote,
            PrepareSaves = visit.PrepareSaves,
            ShotFolder = shotFolder,
        });
        try
        {
            // Saves can be written only once the runtime is up and before the game loads them,
            // hence between these two steps.
            visit.From?.Write();
            GameContent.Start();
            visit.Play(new Player(game) { Notes = carried.Notes });
            if (!visit.IsKilled)
            {
                game.Quit();
            }

            // Errors that the game merely logged fail the visit too, and inside the try they are
            // reported like any other failure.
            game.FailOnErrors();
        }
        catch (Exception failure)
        {
            Console.WriteLine(Describe(failure));
            Console.WriteLine($"After {Time.RealSinceStart:0.0} s of play. The screen: {game.SaveEvidence()}");
            return 1;
        }

        // The player wrote into this same Notes object, so its new entries go along. A failed
        // visit has returned before this point and hands nothing on.
        var handedOn = carried with { Since = game.Clock.Since(playthrough.StartsAt) };
        File.WriteAllText(carriedFile, JsonConvert.SerializeObject(handedOn));
        return 0;
    }

    private static string Describe(Exception failure)
    {
        // An unexpected exception is printed whole. For a failed check, the message and the stack
        // lines that mention the playthroughs are enough to find the step.
        if (failure is not (PlaytestFailure or Xunit.Sdk.XunitException))
        {
            return failure.ToString();
        }

        var steps = failure.StackTrace!.Split('\n').Where(line => line.Contains("playthroughs", StringComparison.Ordinal));
        return string.Join('\n', steps.Prepend(failure.Message));
    }

    /// <summary>What one visit hands to the next: the calendar, as the time since the first visit began, and the notes.</summary>
    private sealed record Carried(TimeSpan Since, Notes Notes);
}
