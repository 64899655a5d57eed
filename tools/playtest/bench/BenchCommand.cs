/*
 * Measures the game's frames, saves, memory and start, prints the findings as it goes and puts the
 * figures into JSON on the last line. The command's action makes a scratch folder, then either Run
 * plays the busy board in this process's own window or RunDrawing gathers figures from other
 * processes only. A full Run ends in DrawingFigures as well, where Child starts this same
 * executable with --busy-only or --costs-only and reads what it prints. Those two short modes and
 * Child therefore share a format: the next-to-last line describes the run and the last is the
 * JSON. The way to draw reaches a child through an environment variable.
 */
using System.CommandLine;
using System.Diagnostics;
using Dudedu.Content;
using Dudedu.Desktop;
using Newtonsoft.Json;

namespace Dudedu.Playtest;

/// <summary>The "bench" command: measures the game in the real window, and ends with one line of JSON.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// The same size as GameCores gives the real game's window, so that the figures of both are for
    /// equally many pixels.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// This and CostsOnly serve as option names, as the mode that Run compares with, and as the
    /// argument that Child passes on, so the three stay in step.
    /// </summary>
    private const string BusyOnly = "--busy-only";
    private const string CostsOnly = "--costs-only";
    /// <summary>
    /// Put in front of a child's command line, this holds the child to processors 0 and 1.
    /// </summary>
    private static readonly string[] OnTwoCores = ["taskset", "-c", "0,1"];

    public static Command Create()
    {
        var executable = new Option<string>("--game")
        {
            Description = "The executable whose start is timed, best a published one",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, App.ProductName),
        };
        // Left out, this is 0 and the loop over the hours in Run does not turn once.
        var hours = new Option<int>("--hours") { Description = "Also follow the memory through this many hours of game time" };
        var busyOnly = new Option<bool>(BusyOnly) { Description = "Only the busy screen's frames and memory", Hidden = true };
        var costsOnly = new Option<bool>(CostsOnly) { Description = "Only the cores of the screens, at a steady rate", Hidden = true };
        var drawingOnly = new Option<bool>("--drawing-only") { Description = "Only what drawing costs, each way" };
        var compare = new Option<string>("--compare-drawing")
        {
            Description = "Only compare each screen drawn the window's way with the same drawn on the CPU, with pictures into this folder",
            Hidden = true,
        };
        var command = new Command("bench", "Measure speed and memory; needs a display")
        {
            executable, hours, busyOnly, costsOnly, drawingOnly, compare,
        };
        command.SetAction(given =>
        {
            var scratch = Directory.CreateTempSubdirectory("dudedu-bench");
            try
            {
                var comparesInto = given.GetValue(compare);
                // The busy screen wins if both modes are asked for, and a folder for comparing
                // implies the costs mode, the only one that uses it. Null means the full run.
                var only = given.GetValue(busyOnly) ? BusyOnly : given.GetValue(costsOnly) || comparesInto is not null ? CostsOnly : null;
                // This goes before every other mode: the hours, the short modes and the comparison
                // are not looked at here.
                if (given.GetValue(drawingOnly))
                {
                    RunDrawing(scratch.FullName, given.GetRequiredValue(executable));
                }
                else
                {
                    Run(scratch.FullName, given.GetRequiredValue(executable), given.GetValue(hours), only, comparesInto);
                }

                return 0;
            }
            catch (Exception reason) when (reason is StartupException or PlaytestFailure)
            {
                // These two kinds of failure become a message and exit code 1, which Child takes
                // as a run that was not measured; other exceptions pass through.
                Console.Error.WriteLine(reason.Message);
                return 1;
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
        });
        return command;
    }

    private static void Run(string folder, string executable, int hours, string? only, string? comparesInto = null)
    {
        // OpenGL, even where the game would draw on the CPU itself; the CPU's figures come from a run of their own.
        if (Environment.GetEnvironmentVariable(GameWindow.DrawingVariable) is null)
        {
            // A value already there is kept, because Child chooses the way to draw by setting this
            // variable. It has to be settled before the meter below opens the window.
            Environment.SetEnvironmentVariable(GameWindow.DrawingVariable, "gl");
        }

        // The clock starts a day behind the real one, which gives the game time played here a
        // day's room before it reaches the present.
        var game = new HeadlessGame(new GameSetup(folder) { Remote = Bench.Remote, StartsAt = DateTimeOffset.UtcNow.AddDays(-1) });
        // Its constructor takes over the game's RunFrame and the files of the save journal, so it
        // has to exist before anything is saved or played.
        using var meter = new FrameMeter(game, Width, Height);
        var player = new Player(game);
        var bench = new Bench(player, meter);
        // The save has to be in place before the content starts, and the bench may only play once
        // the wait below is over.
        Bench.Save.Write();
        GameContent.Start();
        player.WaitForGame();
        if (only == CostsOnly)
        {
            var costs = bench.DrawingCosts(comparesInto);
            game.Quit();
            // Child uses this line as its heading and parses the one after it, so nothing may be
            // printed between or after them.
            Console.WriteLine($"Drawn with {meter.Description}");
            Console.WriteLine(JsonConvert.SerializeObject(costs));
            return;
        }

        var frames = bench.BusyFrames();
        // Read right after the busy frames, before stalls, headless play and extra hours can
        // change it; this value is what rss_mb reports.
        var resident = Bench.ResidentMegabytes;
        Console.WriteLine($"{frames.Count} frames at {meter.Description}, {player.UnitsOnTrack} units on the track");
        if (only == BusyOnly)
        {
            game.Quit();
            Console.WriteLine(JsonConvert.SerializeObject(new Dictionary<string, double>
            {
                ["frame_p50_ms"] = Percentile(frames, 50, frame => frame.Whole),
                ["frame_p99_ms"] = Percentile(frames, 99, frame => frame.Whole),
                ["main_thread_p50_ms"] = Percentile(frames, 50, frame => frame.Busy),
                ["main_thread_p99_ms"] = Percentile(frames, 99, frame => frame.Busy),
                ["alloc_p50_bytes"] = Percentile(frames, 50, frame => frame.Bytes),
                ["rss_mb"] = resident,
            }));
            return;
        }

        Console.WriteLine($"{100.0 * frames.Count(frame => frame.Bytes > 0) / frames.Count:0}% of them allocate, "
            + $"{frames.Average(frame => frame.Bytes):0} bytes a frame on average");
        var groups = frames.Where(frame => frame.HandedOver).ToList();
        // The median time after drawing in frames without a save is the baseline. With three
        // groups at 0.5, 0.6 and 0.7 ms and a baseline of 0.2, saving cost 1.2 ms, which is then
        // divided by the seconds of the busy run.
        var unsaved = Percentile(frames.Where(frame => !frame.HandedOver).ToList(), 50, frame => frame.EndOfFrame);
        var savingPerSecond = groups.Sum(frame => frame.EndOfFrame - unsaved) / Bench.BusySeconds;
        // With no groups the averages and medians print as NaN, while DefaultIfEmpty supplies a
        // zeroed frame so that Max gives 0 instead of throwing.
        Console.WriteLine($"{groups.Count} groups of saves handed to the disk in {Bench.BusySeconds} s, "
            + $"{groups.Count / (double)Bench.BusySeconds:0.0} a second, of {Average(groups, frame => frame.Files.Length):0.0} files; "
            + $"the main thread spent {savingPerSecond:0.00} ms a second more after drawing than in the frames that hand none over "
            + $"({unsaved:0.000} ms at the median), the worker {Percentile(groups, 50, frame => frame.Worker):0.0} ms "
            + $"at the median for each and {groups.DefaultIfEmpty().Max(frame => frame.Worker):0.0} at the longest");
        WriteKinds(groups);

        var figures = new Dictionary<string, double>();
        foreach (var (moment, worst, group, handedOver) in bench.Stalls())
        {
            Console.WriteLine($"{moment,-14} longest frame {worst.Busy,4:0} ms of processor, "
                + $"{worst.Whole,4:0} ms on the wall, {worst.Logic,4:0} ms of that in logic");
            // A moment without a list of groups is only printed and adds nothing to the JSON.
            if (handedOver is null)
            {
                continue;
            }

            // A moment called "Big win" would give keys such as big_win_longest_frame_ms. The
            // worker's key is added only where the moment had a group of its own, so a reader of
            // the JSON has to allow for its absence.
            var key = moment.ToLowerInvariant().Replace(' ', '_');
            figures[$"{key}_longest_frame_ms"] = worst.Whole;
            figures[$"{key}_longest_main_thread_ms"] = worst.Busy;
            WriteKinds(handedOver);
            if (group is { } own)
            {
                Console.WriteLine($"{"",-14} its own group, {string.Join(", ", own.Files)}, was handed over in a frame of "
                    + $"{own.Busy:0.0} ms of processor ({own.EndOfFrame:0.0} after drawing), {own.Whole:0.0} ms on the wall, "
                    + $"and was on the disk {own.Worker:0.0} ms after that frame's end");
                figures[$"{key}_worker_ms"] = own.Worker;
            }
            else
            {
                Console.WriteLine($"{"",-14} no group of its own: every group in that time was like the laps'");
            }
        }

        var (headlessSpeed, headlessGroups, wall) = bench.HeadlessSpeed();
        Console.WriteLine($"Headless, {headlessSpeed:0} times real time: {headlessGroups} groups of saves in {wall.TotalSeconds:0.0} s, "
            + "written without flushes in the frames that handed them over");
        for (var hour = 1; hour <= hours; hour++)
        {
            bench.PlayAnHour();
            // No collection is forced, so the managed figure also counts garbage that has not been
            // collected yet.
            Console.WriteLine($"After {hour} h: {Bench.ResidentMegabytes:0} MB resident, "
                + $"{GC.GetTotalMemory(forceFullCollection: false) / 1e6:0} MB managed, {Scenes.FindAll<Component>().Count()} components");
        }

        // The game here ends before the other processes are measured and before the start is timed
        // on the current host's data folder.
        game.Quit();
        var drawing = DrawingFigures(folder, executable);
        figures["logic_p50_ms"] = Percentile(frames, 50, frame => frame.Logic);
        figures["frame_p50_ms"] = Percentile(frames, 50, frame => frame.Whole);
        figures["frame_p99_ms"] = Percentile(frames, 99, frame => frame.Whole);
        figures["main_thread_p50_ms"] = Percentile(frames, 50, frame => frame.Busy);
        figures["main_thread_p99_ms"] = Percentile(frames, 99, frame => frame.Busy);
        figures["alloc_p50_bytes"] = Percentile(frames, 50, frame => frame.Bytes);
        figures["busy_groups_per_s"] = groups.Count / (double)Bench.BusySeconds;
        figures["busy_saving_main_thread_ms_per_s"] = savingPerSecond;
        figures["rss_mb"] = resident;
        figures["start_ms"] = StartTimer.MedianMilliseconds(executable, Host.Current.DataFolder);
        figures["headless_speed"] = headlessSpeed;
        foreach (var (name, figure) in drawing)
        {
            figures[name] = figure;
        }

        // Rounding happens only here and in RunDrawing; a child prints its figures unrounded.
        Console.WriteLine(JsonConvert.SerializeObject(figures.ToDictionary(pair => pair.Key, pair => Math.Round(pair.Value, 2))));
    }

    private static void RunDrawing(string folder, string executable)
    {
        var figures = DrawingFigures(folder, executable);
        Console.WriteLine(JsonConvert.SerializeObject(figures.ToDictionary(pair => pair.Key, pair => Math.Round(pair.Value, 2))));
    }

    /// <summary>
    /// What drawing each way costs, each measured in a process of its own so that the libraries of the other way are not
    /// counted: the busy screen on the CPU, also on two cores; the cores of the busy screen, the tip card, each window and
    /// the welcome-back window at a steady rate each way; and the real game's cores on the busy board.
    /// </summary>
    private static Dictionary<string, double> DrawingFigures(string folder, string executable)
    {
        var figures = new Dictionary<string, double>();
        // Child waits for its process to end, so the runs follow one another and do not compete
        // for the processor.
        Add("cpu_", Child(BusyOnly, "cpu", "On the CPU"));
        Add("two_core_cpu_", Child(BusyOnly, "cpu", "On the CPU, on two cores", OnTwoCores));
        // This leaves "gl" and "cpu". The chosen way means that the variable is absent, so it is
        // no value to hand to a child.
        foreach (var way in GameCores.Ways.Where(way => way != GameCores.Chosen))
        {
            Add($"{way}_", Child(CostsOnly, way, $"Steady rates, {way}"));
        }

        // No prefix, because these names already start with their way, as in cpu_cores_60fps.
        Add("", GameCores.Measure(executable, folder));
        return figures;

        void Add(string prefix, Dictionary<string, double> more)
        {
            foreach (var (name, figure) in more)
            {
                figures[prefix + name] = figure;
            }
        }
    }

    /// <summary>The figures of a run of the benchmark in a process of its own, drawn the way given.</summary>
    private static Dictionary<string, double> Child(string only, string way, string title, string[]? prefix = null)
    {
        // With OnTwoCores this reads taskset -c 0,1, then this executable, bench and the mode;
        // without a prefix the executable comes first. The first item is what gets started and the
        // rest are its arguments.
        string[] command = [.. prefix ?? [], Environment.ProcessPath!, "bench", only];
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true };
        start.Environment[GameWindow.DrawingVariable] = way;
        using var run = Process.Start(start)!;
        // The output is read to its end before the wait, since a child that fills the pipe would
        // otherwise block and never exit. Split gives at least one item, so empty output fails the
        // check for a brace below.
        var lines = run.StandardOutput.ReadToEnd().Trim().Split('\n');
        run.WaitForExit();
        if (run.ExitCode != 0 || !lines[^1].StartsWith('{'))
        {
            throw new PlaytestFailure($"{title}: not measured: {string.Join(" ", lines)}");
        }

        Console.WriteLine($"{title}: {lines[^2]}");
        // Everything but the heading is printed, in its order: from lines A, B, heading and JSON
        // come A, B and JSON.
        foreach (var line in lines[..^2].Append(lines[^1]))
        {
            Console.WriteLine($"{"",-4}{line}");
        }

        return JsonConvert.DeserializeObject<Dictionary<string, double>>(lines[^1])!;
    }

    /// <summary>
    /// Takes the value at a zero-based place in the sorted figures, rounded down: 250 frames at 99
    /// percent give place 247, and 4 frames at 50 give place 2, the upper of the middle two. The
    /// percentage has to stay below 100, or the place lies past the end.
    /// </summary>
    private static double Percentile(List<FrameCost> frames, int percent, Func<FrameCost, double> figure) =>
        frames.Count == 0 ? double.NaN : frames.Select(figure).Order().ElementAt(frames.Count * percent / 100);

    /// <summary>
    /// Groups count as one kind when their file names match exactly. DiskWatch hands the names over
    /// sorted, so the order of writing does not split a kind. The commonest kind comes first, and
    /// an empty list prints nothing.
    /// </summary>
    private static void WriteKinds(List<FrameCost> groups)
    {
        foreach (var kind in groups.GroupBy(frame => string.Join(", ", frame.Files)).OrderByDescending(kind => kind.Count()))
        {
            Console.WriteLine($"{"",-14} {kind.Count(),4} of {kind.Key}, on the disk {Percentile([.. kind], 50, frame => frame.Worker):0.0} ms "
                + $"after the frame at the median, {kind.Max(frame => frame.Worker):0.0} at the longest");
        }
    }

    /// <summary>
    /// The check is needed because Average on an empty list throws.
    /// </summary>
    private static double Average(List<FrameCost> frames, Func<FrameCost, double> figure) =>
        frames.Count == 0 ? double.NaN : frames.Average(figure);
}
