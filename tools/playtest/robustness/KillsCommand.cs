using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;

namespace Dudedu.Playtest;

/// <summary>
/// Kills and quits the real executable in several games at once, each a <see cref="KillWorker"/> in a process and on a display
/// of its own, and reports what each end of a sitting cost the player.
/// </summary>
internal sealed class KillsCommand(string executable, string folder, FileInfo? record)
{
    private readonly Queue<KillPlan> _plans = [];
    private readonly List<(KillPlan Plan, KillResult Result)> _results = [];
    private readonly List<string> _failures = [];
    private readonly Lock _lock = new();

    public static Command Create()
    {
        var executable = new Argument<FileInfo>("executable").AcceptExistingOnly();
        var times = new Option<int>("--times") { HelpName = "N", DefaultValueFactory = _ => 100 };
        var parallel = new Option<int>("--parallel") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "Picks the minutes, the absences and the moves" };
        var record = new Option<FileInfo?>("--record") { HelpName = "FILE", Description = "Keep every result here, a line each" };
        var command = new Command("kills", "Kill and quit the real game at chosen moments; see tools/robustness/kills")
        {
            executable, times, parallel, seed, record,
        };
        command.SetAction(given =>
        {
            var folder = Directory.CreateTempSubdirectory("dudedu-kills-");
            Console.WriteLine($"The saves and the logs are in {folder}");
            var kills = new KillsCommand(given.GetRequiredValue(executable).FullName, folder.FullName, given.GetValue(record));
            var chosenSeed = given.GetValue(seed) ?? Random.Shared.Next(100_000);
            var passed = kills.Run(given.GetValue(times), Math.Max(1, given.GetValue(parallel)), chosenSeed);
            if (passed)
            {
                folder.Delete(recursive: true);
            }

            return passed ? 0 : 1;
        });
        return command;
    }

    private bool Run(int times, int parallel, int seed)
    {
        if (record is not null)
        {
            File.WriteAllText(record.FullName, "");
        }

        Console.WriteLine($"{times} kills with seed {seed}, {parallel} at a time");
        KillPlan.Mix(times, new Random(seed)).ForEach(_plans.Enqueue);
        var workers = Enumerable.Range(1, parallel).Select(index => Task.Run(() => Work(index, seed + index))).ToArray();
        Task.WaitAll(workers);

        Summarise();
        return _failures.Count == 0 && _results.Count == times;
    }

    private void Work(int index, int seed)
    {
        var program = typeof(KillsCommand).Assembly.Location;
        var place = Directory.CreateDirectory(Path.Combine(folder, $"{index}")).FullName;
        var start = new ProcessStartInfo("dotnet", [program, KillWorker.CommandName, executable, place, $"{seed}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var worker = Process.Start(start)!;
        var errors = worker.StandardError.ReadToEndAsync();
        var ready = Expect(worker, KillWorker.ReadyMark, index);
        while (ready && TakePlan() is { } plan)
        {
            worker.StandardInput.WriteLine(plan.ToString());
            worker.StandardInput.Flush();
            if (!Expect(worker, KillWorker.ResultMark, index, out var answer))
            {
                Fail($"game {index} ended during \"{plan.Describe()}\": {errors.Result}");
                return;
            }

            Report(index, plan, JsonConvert.DeserializeObject<KillResult>(answer)!);
        }

        worker.StandardInput.Close();
        worker.WaitForExit();
        if (!ready)
        {
            Fail($"game {index} did not start: {errors.Result}");
        }
    }

    private bool Expect(Process worker, string mark, int index) => Expect(worker, mark, index, out _);

    /// <summary>Passes on what the worker says until the line that starts with the mark.</summary>
    private static bool Expect(Process worker, string mark, int index, out string rest)
    {
        while (worker.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(mark, StringComparison.Ordinal))
            {
                rest = line[mark.Length..];
                if (mark == KillWorker.ReadyMark)
                {
                    Console.WriteLine($"game {index} on{rest}");
                }

                return true;
            }

            Console.WriteLine($"game {index}: {line}");
        }

        rest = "";
        return false;
    }

    private KillPlan? TakePlan()
    {
        lock (_lock)
        {
            return _plans.TryDequeue(out var plan) ? plan : null;
        }
    }

    private void Fail(string failure)
    {
        lock (_lock)
        {
            _failures.Add(failure);
            Console.WriteLine($"FAILED: {failure}");
        }
    }

    private void Report(int index, KillPlan plan, KillResult result)
    {
        lock (_lock)
        {
            _results.Add((plan, result));

            // Kept as it comes, so that a run cut short still leaves its results.
            if (record is not null)
            {
                File.AppendAllLines(record.FullName, [JsonConvert.SerializeObject(result)]);
            }
            var line = string.Create(
                CultureInfo.InvariantCulture,
                $"{_results.Count,4} game {index} {plan.Describe()}: lost {result.LostSeconds:0.0} s (±{result.Tolerance:0.0})");
            if (result.PaidTwice > 0)
            {
                line += string.Create(CultureInfo.InvariantCulture, $", PAID TWICE {result.PaidTwice:0} coins");
            }

            if (result.Move is not null)
            {
                line += result.Mixed ? $", MIXED: {result.Move}" : $", as {result.Move}";
            }

            if (result.KillDelay is > 0)
            {
                line += $", killed {result.KillDelay} ms later";
            }

            foreach (var note in result.Changes.Concat(result.Faults.Select(fault => $"FAULT: {fault}")))
            {
                line += $"; {note}";
            }

            Console.WriteLine(line);
        }
    }

    private void Summarise()
    {
        string Most(IEnumerable<(KillPlan Plan, KillResult Result)> some) =>
            some.Select(entry => entry.Result.LostSeconds).DefaultIfEmpty(double.NaN).Max()
                .ToString("0.0", CultureInfo.InvariantCulture) + " s";

        var idle = _results.Where(entry => entry.Plan.Kind == KillKind.Idle).ToList();
        var moves = _results.Where(entry => entry.Plan.IsMove).ToList();
        var quits = _results.Where(entry => entry.Plan.IsQuit).ToList();
        var twice = _results.Where(entry => entry.Result.PaidTwice > 0).ToList();
        var mixed = moves.Count(entry => entry.Result.Mixed);
        var faults = _results.Sum(entry => entry.Result.Faults.Count);
        var changes = _results.Count(entry => entry.Result.Changes.Count > 0);
        Console.WriteLine();
        Console.WriteLine(
            $"{_results.Count} kills and quits: {idle.Count} after idle play, {moves.Count} after a move, {quits.Count} quits");
        Console.WriteLine(
            $"Most income lost at one kill: {Most(idle.Concat(moves))}; after idle play {Most(idle)}, after a move {Most(moves)}");
        Console.WriteLine($"Most income lost at one quit: {Most(quits)}");
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Paid twice: {twice.Count} times, {twice.Sum(entry => entry.Result.PaidTwice):0} coins in all"));
        var asBefore = moves.Count(entry => entry.Result.Move == "before");
        var asAfter = moves.Count(entry => entry.Result.Move == "after");
        Console.WriteLine($"Moves: {asBefore} as before, {asAfter} as after, {mixed} mixed");
        Console.WriteLine($"Other changes in {changes} sittings; {faults} faults; {_failures.Count} games failed");
    }
}
