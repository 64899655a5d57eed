using System.Diagnostics;
using System.Globalization;
using Dudedu.Desktop;

namespace Dudedu.Playtest;

/// <summary>
/// The cores that the real game takes on the busy board in its window, drawn each way: the processor time that the system
/// counts for its process (user and system, all threads) and for its main thread, over the time on the wall, shown at 60
/// and at 30 frames a second, and minimised.
/// </summary>
internal static class GameCores
{
    /// <summary>The way that the game takes by itself, with nothing asked of it.</summary>
    public const string Chosen = "chosen";

    public static readonly string[] Ways = ["gl", "cpu", Chosen];

    private const string DrawingWith = "drawing with ";
    private const int Width = 540;
    private const int Height = 960;
    private const double TicksPerSecond = 100;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Shown = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Minimised = TimeSpan.FromSeconds(20);

    /// <summary>The figures by name, such as <c>cpu_cores_60fps</c>; what could not be measured is said and left out.</summary>
    public static Dictionary<string, double> Measure(string executable, string folder)
    {
        var figures = new Dictionary<string, double>();
        foreach (var rate in (int[])[60, 30])
        {
            var board = Path.Combine(folder, $"board-{rate}");
            var (clock, nitroEnd) = BusyBoard(board, lowFrameRate: rate == 30);
            foreach (var way in Ways)
            {
                var run = Path.Combine(folder, $"{way}-{rate}");
                CopyFolder(board, run);
                while (DateTimeOffset.UtcNow.ToUnixTimeSeconds() <= clock)
                {
                    Thread.Sleep(200);
                }

                Play(executable, run, way, rate, figures);
                if (DateTimeOffset.UtcNow.ToUnixTimeSeconds() > nitroEnd)
                {
                    Console.WriteLine($"The nitro ended before the {way} run at {rate} frames a second did");
                }
            }
        }

        return figures;
    }

    private static void Play(string executable, string run, string way, int rate, Dictionary<string, double> figures)
    {
        var saves = Path.Combine(run, "saves");
        var start = new ProcessStartInfo(executable, ["--data-dir", saves, "--remote-config", Path.Combine(run, "remote-config.json")])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (way == Chosen)
        {
            start.Environment.Remove(GameWindow.DrawingVariable);
        }
        else
        {
            start.Environment[GameWindow.DrawingVariable] = way;
        }

        using var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, _) => { };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            var log = Path.Combine(saves, "dudedu.log");
            if (!Await(() => Logged(log, "Loaded the game in"), TimeSpan.FromSeconds(60)))
            {
                throw new PlaytestFailure($"The game drawn with {way} did not start");
            }

            var window = Xdotool("search", "--onlyvisible", "--pid", $"{game.Id}")?.Split('\n')[0];
            if (window is null)
            {
                Console.WriteLine("xdotool is needed to measure the cores of the real game");
                return;
            }

            Xdotool("windowsize", "--sync", window, $"{Width}", $"{Height}");
            Thread.Sleep(Settling);
            var (process, main) = Sample(game.Id, Shown);
            Console.WriteLine($"{way,-4} at {rate} frames a second, {Width}×{Height}: {process:0.00} cores, "
                + $"{main:0.00} of them on the main thread, drawing with {DrawingMethod(log)}");
            figures[$"{way}_cores_{rate}fps"] = process;
            figures[$"{way}_main_thread_cores_{rate}fps"] = main;
            if (rate != 60)
            {
                return;
            }

            Xdotool("windowminimize", window);
            if (!Await(() => Logged(log, "Minimised"), TimeSpan.FromSeconds(5)))
            {
                Console.WriteLine("The window was not minimised; a window manager is needed for that");
                return;
            }

            Thread.Sleep(TimeSpan.FromSeconds(2));
            var (asleep, _) = Sample(game.Id, Minimised);
            Console.WriteLine($"{way,-4} minimised: {asleep * 100:0.00}% of a core");
            figures[$"{way}_minimised_core_percent"] = asleep * 100;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>Leaves the busy board in the folder; gives the saves' clock and the end of the nitro, in Unix seconds.</summary>
    private static (long Clock, long NitroEnd) BusyBoard(string folder, bool lowFrameRate)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["busy-save", folder]) { RedirectStandardOutput = true };
        if (lowFrameRate)
        {
            start.ArgumentList.Add("--low-frame-rate");
        }

        using var maker = Process.Start(start)!;
        var lines = maker.StandardOutput.ReadToEnd().Trim().Split('\n');
        maker.WaitForExit();
        if (maker.ExitCode != 0)
        {
            throw new PlaytestFailure($"The busy board was not made: {string.Join(" ", lines)}");
        }

        var moments = lines[^1].Split(' ').Select(long.Parse).ToArray();
        return (moments[0], moments[1]);
    }

    /// <summary>The cores of the whole process and of its main thread over the time given.</summary>
    private static (double Process, double Main) Sample(int id, TimeSpan time)
    {
        var (process, main, watch) = (Ticks($"/proc/{id}/stat"), Ticks($"/proc/{id}/task/{id}/stat"), Stopwatch.StartNew());
        Thread.Sleep(time);
        var seconds = watch.Elapsed.TotalSeconds * TicksPerSecond;
        return ((Ticks($"/proc/{id}/stat") - process) / seconds, (Ticks($"/proc/{id}/task/{id}/stat") - main) / seconds);
    }

    /// <summary>User and system time, the 14th and 15th fields, counted after the name, which may hold spaces.</summary>
    private static long Ticks(string stat)
    {
        var text = File.ReadAllText(stat);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    /// <summary>What the log's first line of the window says that it draws with.</summary>
    private static string DrawingMethod(string log)
    {
        var line = File.ReadLines(log).First(line => line.Contains(DrawingWith, StringComparison.Ordinal));
        var start = line.IndexOf(DrawingWith, StringComparison.Ordinal) + DrawingWith.Length;
        return line[start..line.IndexOf(", saves in", start, StringComparison.Ordinal)];
    }

    private static bool Logged(string log, string text) =>
        File.Exists(log) && File.ReadLines(log).Any(line => line.Contains(text, StringComparison.Ordinal));

    private static bool Await(Func<bool> condition, TimeSpan longest)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < longest; Thread.Sleep(200))
        {
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What xdotool printed, or null where it failed or is missing.</summary>
    private static string? Xdotool(params string[] arguments)
    {
        try
        {
            using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
            var said = tool.StandardOutput.ReadToEnd().Trim();
            tool.WaitForExit();
            return tool.ExitCode == 0 ? said : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
