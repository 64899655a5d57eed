using System.CommandLine;
using Dudedu.Content;
using Dudedu.Content.Theming;
using Dudedu.Desktop;
using Newtonsoft.Json;

namespace Dudedu.Playtest;

/// <summary>The "bench" command: measures the game in the real window, and ends with one line of JSON.</summary>
internal static class BenchCommand
{
    private const int Width = 540;
    private const int Height = 960;

    public static Command Create()
    {
        var executable = new Option<string>("--game")
        {
            Description = "The executable whose start is timed, best a published one",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, App.ProductName),
        };
        var hours = new Option<int>("--hours") { Description = "Also follow the memory through this many hours of game time" };
        var command = new Command("bench", "Measure speed and memory; needs a display") { executable, hours };
        command.SetAction(given =>
        {
            var scratch = Directory.CreateTempSubdirectory("dudedu-bench");
            try
            {
                Run(scratch.FullName, given.GetRequiredValue(executable), given.GetValue(hours));
                return 0;
            }
            catch (Exception reason) when (reason is StartupException or PlaytestFailure)
            {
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

    private static void Run(string folder, string executable, int hours)
    {
        var remote = RemoteValues.Shipped.WithEvent(Themes.Events[0].Id);
        var game = new HeadlessGame(new GameSetup(folder) { Remote = remote, StartsAt = DateTimeOffset.UtcNow.AddDays(-1) });
        using var meter = new FrameMeter(game, Width, Height);
        var player = new Player(game);
        var bench = new Bench(player, meter);
        Bench.Save.Write();
        GameContent.Start();
        player.WaitForGame();

        var frames = bench.BusyFrames();
        var resident = Bench.ResidentMegabytes;
        Console.WriteLine($"{frames.Count} frames at {meter.Description}, {player.UnitsOnTrack} units on the track");
        Console.WriteLine($"{100.0 * frames.Count(frame => frame.Bytes > 0) / frames.Count:0}% of them allocate, "
            + $"{frames.Average(frame => frame.Bytes):0} bytes a frame on average");
        foreach (var (moment, worst) in bench.Stalls())
        {
            Console.WriteLine($"{moment,-14} longest frame {worst.Busy,4:0} ms of processor, "
                + $"{worst.Whole,4:0} ms on the wall, {worst.Logic,4:0} ms of that in logic");
        }

        var headlessSpeed = bench.HeadlessSpeed();
        for (var hour = 1; hour <= hours; hour++)
        {
            bench.PlayAnHour();
            Console.WriteLine($"After {hour} h: {Bench.ResidentMegabytes:0} MB resident, "
                + $"{GC.GetTotalMemory(forceFullCollection: false) / 1e6:0} MB managed, {Scenes.FindAll<Component>().Count()} components");
        }

        game.Quit();
        var figures = new Dictionary<string, double>
        {
            ["logic_p50_ms"] = Percentile(frames, 50, frame => frame.Logic),
            ["frame_p50_ms"] = Percentile(frames, 50, frame => frame.Whole),
            ["frame_p99_ms"] = Percentile(frames, 99, frame => frame.Whole),
            ["main_thread_p50_ms"] = Percentile(frames, 50, frame => frame.Busy),
            ["main_thread_p99_ms"] = Percentile(frames, 99, frame => frame.Busy),
            ["alloc_p50_bytes"] = Percentile(frames, 50, frame => frame.Bytes),
            ["rss_mb"] = resident,
            ["start_ms"] = StartTimer.MedianMilliseconds(executable, Host.Current.DataFolder),
            ["headless_speed"] = headlessSpeed,
        };
        Console.WriteLine(JsonConvert.SerializeObject(figures.ToDictionary(pair => pair.Key, pair => Math.Round(pair.Value, 2))));
    }

    private static double Percentile(List<FrameCost> frames, int percent, Func<FrameCost, double> figure) =>
        frames.Select(figure).Order().ElementAt(frames.Count * percent / 100);
}
