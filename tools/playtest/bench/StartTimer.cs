/*
 * Starts the executable three times in turn on the same save folder and takes the middle one of
 * the times it needed to report on standard error that it had loaded.
 */
using System.Diagnostics;

namespace Dudedu.Playtest;

/// <summary>Times a real executable from its start until its loading screen has gone.</summary>
internal static class StartTimer
{
    private const string LastLoaderLine = "Loaded the game in";
    private const int Runs = 3;

    public static double MedianMilliseconds(string executable, string saveFolder) =>
        Enumerable.Range(0, Runs).Select(_ => Time(executable, saveFolder)).Order().ElementAt(Runs / 2);

    private static double Time(string executable, string saveFolder)
    {
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo(executable, ["--data-dir", saveFolder]) { RedirectStandardError = true })!;
        try
        {
            while (game.StandardError.ReadLine() is { } line)
            {
                if (line.Contains(LastLoaderLine, StringComparison.Ordinal))
                {
                    return watch.Elapsed.TotalMilliseconds;
                }
            }

            throw new PlaytestFailure($"{executable} ended before it was playable.");
        }
        finally
        {
            // Reached on success too, when the game is still running. Waiting for its exit keeps
            // one run from overlapping the next on the same save folder.
            game.Kill();
            game.WaitForExit();
        }
    }
}
