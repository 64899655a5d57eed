/*
 * Takes a playthrough through its visits in order, over one temporary save folder, and sums up the
 * result as an Outcome. Callers may start any number at once: each waits for a free core before
 * its first visit and holds it until its last.
 */
using System.Diagnostics;
using System.Text;

namespace Dudedu.Playtest;

/// <summary>Plays a playthrough's visits one after another, with as many playthroughs side by side as there are cores.</summary>
public static class Runner
{
    private static readonly SemaphoreSlim FreeCores = new(Environment.ProcessorCount);

    public static async Task<Outcome> RunAsync(Playthrough playthrough, string? shotFolder, CancellationToken cancellation)
    {
        // Stays outside the try, so that a wait that is cancelled does not release a core it never
        // got.
        await FreeCores.WaitAsync(cancellation);
        try
        {
            return await PlayAsync(playthrough, shotFolder, cancellation);
        }
        finally
        {
            FreeCores.Release();
        }
    }

    private static async Task<Outcome> PlayAsync(Playthrough playthrough, string? shotFolder, CancellationToken cancellation)
    {
        var watch = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory($"dudedu-{playthrough.Name}-");
        var report = new StringBuilder();
        for (var visit = 0; visit < playthrough.Visits.Count; visit++)
        {
            var (passed, output) = await VisitProcess.RunAsync(playthrough, visit, folder.FullName, shotFolder, cancellation);
            report.Append(output);
            // Later visits build on the saves of this one, so the first failure ends the
            // playthrough. Its folder is kept for inspection, while a pass deletes it.
            if (!passed)
            {
                report.Append($"In visit {visit + 1} of {playthrough.Visits.Count}. The saves and the log are in {folder}");
                return new Outcome(playthrough.Name, false, watch.Elapsed, report.ToString());
            }
        }

        folder.Delete(recursive: true);
        return new Outcome(playthrough.Name, true, watch.Elapsed, report.ToString());
    }
}

/// <summary>How a playthrough ended, with whatever it printed.</summary>
public sealed record Outcome(string Name, bool Passed, TimeSpan Duration, string Report)
{
    /// <summary>
    /// Trimming comes before indenting, so an empty report leaves a single line and a longer one is
    /// set in under its heading.
    /// </summary>
    public override string ToString() =>
        $"{(Passed ? "ok    " : "FAILED")} {Name} ({Duration.TotalSeconds:0.0} s)\n{Report}"
            .TrimEnd().ReplaceLineEndings("\n    ");
}
