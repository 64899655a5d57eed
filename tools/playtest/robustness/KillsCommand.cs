/*
 * Queues kill plans and has several tasks carry them out, each driving one child process that is
 * started from this same program. A task sends a plan as a line on the child's standard input,
 * reads the result back as JSON after a mark, and reports it under a lock shared with the other
 * tasks. A task stops when the queue is closed and drained, so closing it matters as much as
 * filling it: two modes close it before the tasks start, while the aimed mode closes it from the
 * tracing code, because finished traces add further plans. Once the tasks have ended, the
 * collected results and failures decide the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;

namespace Dudedu.Playtest;

/// <summary>
/// Kills and quits the real executable in several games at once, each a <see cref="KillWorker"/> in a process and on a display
/// of its own, and reports what each end of a sitting cost the player. With "--writes" the kills are aimed at the writes of
/// each move in turn: each move is traced first, and then killed at each rename that the trace saw, at the commit record and
/// in the roll-forward of the next start.
/// </summary>
internal sealed class KillsCommand(string executable, string folder, FileInfo? record)
{
    /// <summary>
    /// Safe to take from on several tasks at once. While it is open and empty a task waits on it
    /// without limit; adding to it once it is closed throws.
    /// </summary>
    private readonly BlockingCollection<KillPlan> _plans = [];
    /// <summary>
    /// One trace for each kind of move. This, the results and the failures are changed only under
    /// the lock while tasks run, and are read without it after all tasks have ended.
    /// </summary>
    private readonly Dictionary<KillKind, KillResult> _traced = [];
    private readonly List<(KillPlan Plan, KillResult Result)> _results = [];
    private readonly List<string> _failures = [];
    private readonly Lock _lock = new();
    /// <summary>
    /// Set before the tasks start and not changed afterwards. Its length tells the tracing code how
    /// many traces to expect before it closes the queue.
    /// </summary>
    private KillKind[] _moves = [];

    public static Command Create()
    {
        var executable = new Argument<FileInfo>("executable").AcceptExistingOnly();
        var times = new Option<int>("--times") { HelpName = "N", DefaultValueFactory = _ => 100 };
        var parallel = new Option<int>("--parallel") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "Picks the minutes, the absences and the moves" };
        var record = new Option<FileInfo?>("--record") { HelpName = "FILE", Description = "Keep every result here, a line each" };
        var writes = new Option<bool>("--writes") { Description = "Kill each move at each of its writes (needs strace)" };
        var failing = new Option<bool>("--failing-disk")
        {
            Description = "Buy while every flush of a copy, of the record or of the folder fails, or every rename (needs strace)",
        };
        var moves = new Option<KillKind[]>("--moves")
        {
            HelpName = "KIND",
            Description = "With --writes, only these moves",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => KillPlan.AimedKinds,
        };
        var command = new Command("kills", "Kill and quit the real game at chosen moments; see tools/robustness/kills")
        {
            executable, times, parallel, seed, record, writes, moves, failing,
        };
        command.SetAction(given =>
        {
            var folder = Directory.CreateTempSubdirectory("dudedu-kills-");
            Console.WriteLine($"The saves and the logs are in {folder}");
            var kills = new KillsCommand(given.GetRequiredValue(executable).FullName, folder.FullName, given.GetValue(record));
            // Without a given seed one from 0 to 99,999 is drawn.
            var chosenSeed = given.GetValue(seed) ?? Random.Shared.Next(100_000);
            // The failing disk takes precedence over the aimed kills, and the number of kills
            // counts only in the plain run. At least one game is started even for zero or a
            // negative number, since with no tasks nothing would take the plans.
            var passed = given.GetValue(failing) ? kills.RunFailing(Math.Max(1, given.GetValue(parallel)), chosenSeed)
                : given.GetValue(writes)
                ? kills.RunAimed(given.GetRequiredValue(moves), Math.Max(1, given.GetValue(parallel)), chosenSeed)
                : kills.Run(given.GetValue(times), Math.Max(1, given.GetValue(parallel)), chosenSeed);
            // Only a passed run is cleared away; after a failure the saves and logs stay for a
            // look at what happened.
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
            // Results are appended one by one later, so what an earlier run left in the file has
            // to go first.
            File.WriteAllText(record.FullName, "");
        }

        Console.WriteLine($"{times} kills with seed {seed}, {parallel} at a time");
        // Everything is queued and the queue closed before any task starts, so each task ends by
        // itself when no plan is left.
        KillPlan.Mix(times, new Random(seed)).ForEach(_plans.Add);
        _plans.CompleteAdding();
        // Counting starts at 1, so with seed 40 the games get 41, 42 and so on: each differs from
        // the others and from the seed that mixed the plans.
        var workers = Enumerable.Range(1, parallel).Select(index => Task.Run(() => Work(index, seed + index))).ToArray();
        Task.WaitAll(workers);

        Summarise();
        // The count matters too: a plan whose game ended halfway brings no result, so 99 results
        // of 100 do not pass.
        return _failures.Count == 0 && _results.Count == times;
    }

    /// <summary>Traces each move, then kills it at each of its writes that the trace saw.</summary>
    private bool RunAimed(KillKind[] moves, int parallel, int seed)
    {
        if (record is not null)
        {
            File.WriteAllText(record.FullName, "");
        }

        // The intersection keeps the order of the known kinds and drops doubles. A kind named
        // twice would otherwise be counted twice here but only once among the traces, and the
        // queue would not be closed.
        _moves = [.. KillPlan.AimedKinds.Intersect(moves)];
        Console.WriteLine($"Kills at the writes of {_moves.Length} moves with seed {seed}, {parallel} at a time");
        var chance = new Random(seed);
        // Only the traces are queued here and the queue stays open; each finished trace adds the
        // kills for its own move.
        foreach (var kind in _moves)
        {
            _plans.Add(KillPlan.Traced(kind, chance));
        }

        var workers = Enumerable.Range(1, parallel).Select(index => Task.Run(() => Work(index, seed + index))).ToArray();
        Task.WaitAll(workers);

        var aimed = _results.Where(entry => entry.Plan.Aim is not (Aim.None or Aim.Trace)).ToList();
        var summary = new AimedSummary(_moves, aimed, _traced);
        summary.Print();
        // A failed trace leaves fewer traces than moves, so a run that could not aim at some move
        // does not pass on the strength of the others.
        return _failures.Count == 0 && _traced.Count == _moves.Length && summary.Holds;
    }

    /// <summary>A purchase on a disk that fails each kind of call in turn; each must hold and be whole once the disk heals.</summary>
    private bool RunFailing(int parallel, int seed)
    {
        Aim[] faults = [Aim.FailCopyFlush, Aim.FailRecordFlush, Aim.FailFolderFlush, Aim.FailRename];
        Console.WriteLine($"A purchase on a disk that fails {faults.Length} ways, {parallel} at a time");
        foreach (var fault in faults)
        {
            _plans.Add(new KillPlan(KillKind.Purchase, Aim: fault));
        }

        _plans.CompleteAdding();
        var workers = Enumerable.Range(1, parallel).Select(index => Task.Run(() => Work(index, seed + index))).ToArray();
        Task.WaitAll(workers);
        // A purchase holds only if the state is the one after the move, the fault was really
        // reached, and there are neither faults nor other changes. The difference in income is
        // bounded both ways: with a limit of 2 seconds, a gain of 3 fails just as a loss of 3
        // does.
        var held = _results.Count(entry =>
            entry.Result is { Move: "after", Mixed: false, Reached: true, Faults: [], Changes: [] } result &&
            Math.Abs(result.LostSeconds) <= result.MostLost);
        Console.WriteLine($"{held} of {faults.Length} purchases held on the failing disk and were whole once it healed");
        return _failures.Count == 0 && held == faults.Length;
    }

    /// <summary>
    /// Runs on a task of its own for the whole life of one child process, and hands it one plan at
    /// a time, waiting for each answer before the next.
    /// </summary>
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
        // Read in the background from the start: if nobody emptied the error pipe, a child that
        // filled it would block while this task waits for its standard output.
        var errors = worker.StandardError.ReadToEndAsync();
        var ready = Expect(worker, KillWorker.ReadyMark, index);
        // A child that did not get ready takes no plan, so the plans are left to the other games.
        while (ready && TakePlan() is { } plan)
        {
            worker.StandardInput.WriteLine(plan.ToString());
            worker.StandardInput.Flush();
            if (!Expect(worker, KillWorker.ResultMark, index, out var answer))
            {
                // The error text is complete only when the child's error stream ends, so this
                // waits for that. The plan is not queued again.
                Fail($"game {index} ended during \"{plan.Describe()}\": {errors.Result}");
                return;
            }

            Report(index, plan, JsonConvert.DeserializeObject<KillResult>(answer)!);
        }

        // The end of its input is the only sign to the child that no more plans come, and the wait
        // after it has no time limit.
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

        // The output ended before the mark came, which the caller treats as the end of the game.
        rest = "";
        return false;
    }

    /// <summary>The next plan; while moves are still being traced, waits for the kills that their traces bring.</summary>
    private KillPlan? TakePlan() => _plans.TryTake(out var plan, Timeout.Infinite) ? plan : null;

    /// <summary>
    /// For callers that do not hold the lock; code that already holds it calls the inner method
    /// directly.
    /// </summary>
    private void Fail(string failure)
    {
        lock (_lock)
        {
            Failed(failure);
        }
    }

    /// <summary>
    /// Expects the lock to be held. One failure closes the queue for all games: plans already in it
    /// are still carried out, but later traces add none.
    /// </summary>
    private void Failed(string failure)
    {
        _failures.Add(failure);
        Console.WriteLine($"FAILED: {failure}");
        if (!_plans.IsAddingCompleted)
        {
            // No kill waits for a trace that will not come.
            _plans.CompleteAdding();
        }
    }

    /// <summary>What a traced move wrote, and the kills aimed at it; once every move is traced, no more plans come.</summary>
    private void Traced(int index, KillPlan plan, KillResult result)
    {
        var writes = string.Join(", ", result.Writes.Select(write => write.Label));
        // Runs from the first write to the last, and is left out without writes, where there would
        // be no first element to read.
        var span = result.Writes.Count == 0
            ? ""
            : string.Create(
                CultureInfo.InvariantCulture,
                $" ({result.Writes[0].MillisecondsAfterMove:0} to {result.Writes[^1].MillisecondsAfterMove:0} ms after the move)");
        Console.WriteLine(
            $"     game {index} {plan.Describe()}: {(writes.Length > 0 ? writes : "no rename")}{span}, {result.Groups} groups");
        // A trace is used only if it saw at least one write, met no fault and carries no note.
        // Otherwise no kills are derived from it.
        if (result.Writes.Count == 0 || result.Faults.Count > 0 || result.Note is not null)
        {
            Failed($"the trace of the {plan.Move} saw nothing to aim at: {string.Join("; ", result.Faults.Append(result.Note ?? ""))}");
            return;
        }

        _traced[plan.Kind] = result;
        // Another game's failure may have closed the queue in the meantime, and adding to it now
        // would throw.
        if (_plans.IsAddingCompleted)
        {
            return;
        }

        foreach (var aimed in plan.AimedAt(result.Writes, result.Groups))
        {
            _plans.Add(aimed);
        }

        // Comes after this trace's own kills are added. With three moves the third good trace
        // closes the queue, and the games then work off what is left in it.
        if (_traced.Count == _moves.Length)
        {
            _plans.CompleteAdding();
        }
    }

    private void Report(int index, KillPlan plan, KillResult result)
    {
        // Held for the whole report, so that the running number, the record file and the printed
        // lines of different games do not get mixed up.
        lock (_lock)
        {
            // A trace is preparation and not a kill, so it enters neither the results nor the
            // record file.
            if (plan.Aim == Aim.Trace)
            {
                Traced(index, plan, result);
                return;
            }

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

            // Only a plain false is reported; a result that leaves this open adds nothing to the
            // line.
            if (result.Reached == false)
            {
                line += ", NOT REACHED";
            }

            // The note comes first, then the changes, then the faults.
            var notes = result.Note is null ? result.Changes : result.Changes.Prepend(result.Note);
            foreach (var note in notes.Concat(result.Faults.Select(fault => $"FAULT: {fault}")))
            {
                line += $"; {note}";
            }

            Console.WriteLine(line);
        }
    }

    private void Summarise()
    {
        // The largest loss in a group. An empty group gives NaN, since the maximum of no numbers
        // would throw.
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
        // The first figure covers kills only; quits get a line of their own.
        Console.WriteLine(
            $"Most income lost at one kill: {Most(idle.Concat(moves))}; after idle play {Most(idle)}, after a move {Most(moves)}");
        Console.WriteLine($"Most income lost at one quit: {Most(quits)}");
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Paid twice: {twice.Count} times, {twice.Sum(entry => entry.Result.PaidTwice):0} coins in all"));
        var asBefore = moves.Count(entry => entry.Result.Move == "before");
        var asAfter = moves.Count(entry => entry.Result.Move == "after");
        Console.WriteLine($"Moves: {asBefore} as before, {asAfter} as after, {mixed} mixed");
        // Sittings are counted once however much changed in them, but faults one by one: a sitting
        // with three changes and three faults adds 1 to the first number and 3 to the second.
        Console.WriteLine($"Other changes in {changes} sittings; {faults} faults; {_failures.Count} games failed");
    }
}
