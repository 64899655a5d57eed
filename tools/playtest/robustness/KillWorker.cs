using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Dudedu.Content;
using Newtonsoft.Json;

namespace Dudedu.Playtest;

/// <summary>
/// Plays the real executable on a display of its own with xdotool, ends it as each plan says, and reads what it left. It takes
/// the plans on its input, a line each, and answers each with a line that starts with <see cref="ResultMark"/>.
/// </summary>
internal sealed class KillWorker(string executable, string folder, Random chance, VirtualDisplay display)
{
    public const string CommandName = "kills-worker";
    public const string ReadyMark = "READY";
    public const string ResultMark = "RESULT ";

    /// <summary>The slot whose unit is out earning.</summary>
    private const int Racer = 0;

    /// <summary>
    /// Level 30, earning some hundreds of coins a second with one car, with pairs to merge and room to buy. The levels found so
    /// far make the buy button's unit cost a minute or more of the track's income, hours of the track's income, which no lap could hide.
    /// </summary>
    private static readonly SavedGame Start =
        new() { UnitLevel = 12, PlayerLevel = 30, Coins = 1e7, Board = [8, 1, 1, 1, 1, 2, 2, 3, 3, 0, 0, 0], OnTrack = 1 };

    /// <summary>An event of the shipped ones, whose reward a sitting of <see cref="KillKind.Reward"/> owes.</summary>
    private const string EndedEvent = "boats";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How long the game has after a move to make the write that a kill is aimed at; the move's group may wait for the interval
    /// between groups.
    /// </summary>
    private static readonly TimeSpan MoveWrites = TimeSpan.FromSeconds(4 + SaveJournal.GroupSeconds);

    /// <summary>The video runs three seconds before the wheel turns and pays.</summary>
    private static readonly TimeSpan SpinWrites = TimeSpan.FromSeconds(12 + SaveJournal.GroupSeconds);

    /// <summary>The steady write comes half a minute after the start; the tracer is attached some seconds before it.</summary>
    private static readonly TimeSpan BeforeSteadyWrite = TimeSpan.FromSeconds(20);

    private static readonly TimeSpan SteadyWrites = TimeSpan.FromSeconds(25 + SaveJournal.GroupSeconds);

    /// <summary>How long the start after a kill runs before it is ended in order, to read what it paid.</summary>
    private static readonly TimeSpan Recount = TimeSpan.FromSeconds(4);

    private Vector2[] _places = [];
    private Vector2 _buyButton;
    private Vector2 _collectButton;
    private Vector2 _wheelButton;
    private Vector2 _videoSpinButton;
    private Vector2 _rewardButton;
    private byte[] _wheelCounters = [];
    private long _fullSpins;
    private TrackIncome _income = null!;
    private double _price;
    private string _window = "";
    private Vector2 _windowSize;

    private string Saves => Path.Combine(folder, "saves");

    private string LogPath => Path.Combine(Saves, "dudedu.log");

    private string RemotePath => Path.Combine(folder, "remote-config.json");

    /// <summary>The same with events unlocked, so that the reward of one that has ended is offered at the start.</summary>
    private string EventRemotePath => Path.Combine(folder, "remote-config-event.json");

    private string TracePath => Path.Combine(folder, "strace.txt");

    private static RemoteValues EventRemote(RemoteValues remote) => remote.With("event_unlock_unit_level", 1)
        .With("event_unlock_delay_days", 30).With("event_interval_min_days", 30).With("event_interval_max_days", 30);

    private GameSetup Setup => new(folder)
    {
        StartsAt = DateTimeOffset.UtcNow,
        // An absence of hours would bring boxes onto the board.
        Remote = BoardMoves.Undisturbed.With("allow_merge_tolerance_assist", false).With("event_unlock_unit_level", 999)
            .With("free_unit_box_frequency", 86400).With("boost_box", new { SpawnIntervalMin = 86400, SpawnIntervalMax = 86400 }),
    };

    public static Command Create()
    {
        var executable = new Argument<FileInfo>("executable").AcceptExistingOnly();
        var folder = new Argument<DirectoryInfo>("folder");
        var seed = new Argument<int>("seed");
        var command = new Command(CommandName) { executable, folder, seed };
        command.Hidden = true;
        command.SetAction(given =>
        {
            using var display = new VirtualDisplay();
            var worker = new KillWorker(
                given.GetRequiredValue(executable).FullName,
                given.GetRequiredValue(folder).FullName,
                new Random(given.GetValue(seed)),
                display);
            worker.Run();
        });
        return command;
    }

    private static bool Eventually(Func<bool> condition, TimeSpan patience)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (watch.Elapsed > patience)
            {
                return false;
            }
        }

        return true;
    }

    private static void Terminate(GameRun game)
    {
        using var signal = Process.Start("kill", ["-TERM", $"{game.Id}"]);
        signal.WaitForExit();
    }

    private void Run()
    {
        PrepareSaves();
        PrepareEvent();
        using var reader = new HeadlessGame(Setup);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{ReadyMark} {display.Name}: {_income.PerSecond:0} coins/s, laps of {_income.LapSeconds:0.0} s, a unit for {_price:0}"));
        while (Console.ReadLine() is { Length: > 0 } line)
        {
            var plan = KillPlan.Parse(line);
            var result = plan.Aim == Aim.None ? Play(plan) : plan.IsFailingDisk ? PlayOnFailingDisk(plan) : PlayAimed(plan);
            Console.WriteLine(ResultMark + JsonConvert.SerializeObject(result));
        }
    }

    /// <summary>A headless visit leaves a whole set of saves, shows where things are and gives the track's income.</summary>
    private void PrepareSaves()
    {
        using var game = new HeadlessGame(Setup);
        Start.Write();
        GameContent.Start();
        var player = new Player(game);
        player.WaitForGame();
        player.Settle();
        var mode = GameMode.Active;
        _places = [.. mode.Board.Slots.Select(slot => Projection.WorldToScreen(Camera.Main, slot.Transform.Position))];
        _income = TrackIncome.Of(mode);
        var level = mode.Economy.GetInstantBuyUnitLevel(Currency.Main.GetCurrency(CurrencyID.Coins));
        _price = mode.Economy.GetUnitShopPrice(level).Value;
        _buyButton = Reach("QuickBuy");

        // The wheel's first spin for a video pays a prize of its own, which every sitting that spins it wins again.
        _fullSpins = LuckyWheel.AdsPerDay.InitialDeposit;
        _wheelButton = Reach("Hud/Wheel");
        player.TapAt(_wheelButton);
        player.WaitForWindow(WindowID.LuckyWheel);
        player.Wait(1);
        _videoSpinButton = Reach("FreeSpin");
        player.PressBack();
        player.WaitForNoWindow();

        // An hour away brings the offer, and with it the claim button.
        player.Minimise();
        game.Clock.Advance(TimeSpan.FromHours(1));
        player.Restore();
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        player.Wait(1);
        _collectButton = Reach("OfflineCollect");
        game.Quit();
        _wheelCounters = File.ReadAllBytes(Path.Combine(Saves, "rgcs.dat"));
    }

    /// <summary>A headless visit to a game that owes an event's reward finds the button that collects it.</summary>
    private void PrepareEvent()
    {
        var remote = EventRemote(Setup.Remote);
        _ = remote.ServeFrom(EventRemotePath);
        using var game = new HeadlessGame(Setup with { Folder = Path.Combine(folder, "event"), Remote = remote });
        Start.Write();
        Holdings.SetEventOwed(EndedEvent);
        GameContent.Start();
        var player = new Player(game);
        player.WaitForGame();
        player.WaitForWindow(WindowID.EventOver, 20);
        player.Wait(1);
        _rewardButton = Reach("Collect");
        game.Quit();
    }

    private static Vector2 Reach(Target target) =>
        target.TryReach(out var point, out var obstacle) ? point : throw new PlaytestFailure($"Cannot reach {target}: {obstacle}");

    /// <summary>Starts every sitting from the same board, and its absence where the plan puts it.</summary>
    private void Ready(KillPlan plan)
    {
        Holdings.SettleOwed();
        Start.WriteMode(GameModeDefinition.MainPrefix);
        if (plan.Kind == KillKind.Purchase)
        {
            // The buy button offers the best unit that the coins pay for.
            Holdings.SetCoins(Start.Coins);
        }
        else if (plan.Kind == KillKind.Spin)
        {
            File.WriteAllBytes(Path.Combine(Saves, "rgcs.dat"), _wheelCounters);
        }
        else if (plan.Kind == KillKind.Reward)
        {
            Holdings.SetEventOwed(EndedEvent);
        }

        var now = DateTime.UtcNow;
        var since = Holdings.Read(Saves, Start.Board.Length).AbsenceSince;
        if (plan.SecondsAway > 0)
        {
            Holdings.SetAbsenceSince(now.AddSeconds(-plan.SecondsAway));
        }
        else if (since > now || (now - since).TotalSeconds > 60)
        {
            Holdings.SetAbsenceSince(now);
        }

        // What this process saves waits for the end of a frame, which it has none of, to reach the disk.
        if (!SaveJournal.Finish())
        {
            throw new PlaytestFailure("The saves for the sitting could not be written.");
        }
    }

    private KillResult Play(KillPlan plan)
    {
        Ready(plan);
        var before = Holdings.Read(Saves, Start.Board.Length);
        var faults = new List<string>();
        int? delay = null;
        int[]? moved = null;
        double? away = null;
        var game = Launch();
        try
        {
            switch (plan.Kind)
            {
                case KillKind.Idle:
                    Thread.Sleep(TimeSpan.FromMinutes(plan.Minutes));
                    break;
                case KillKind.Purchase:
                    // Long enough for laps to be paid before the move, which a purchase writes.
                    Thread.Sleep(chance.Next(5000, 30000));
                    display.Xdotool($"{MoveTo(_buyButton)} click 1");
                    break;
                case KillKind.Merge:
                    Thread.Sleep(chance.Next(5000, 30000));
                    (var gesture, moved) = Merge(before.Board);
                    display.Xdotool(gesture);
                    break;
                case KillKind.Claim:
                    // The offer reaches the disk with the window; its absence is the one that the game counted.
                    Eventually(() => Holdings.Read(Saves, Start.Board.Length).OwedSecondsAway is not null, Patience);
                    away = Holdings.Read(Saves, Start.Board.Length).OwedSecondsAway;
                    Thread.Sleep(2500);
                    display.Xdotool($"{MoveTo(_collectButton)} click 1");
                    break;
                default:
                    // The loader ends about a second after the process starts.
                    Thread.Sleep(chance.Next(0, 1800));
                    Quit(game, plan.Kind is KillKind.TermShort or KillKind.TermLong, faults);
                    break;
            }

            if (!plan.IsQuit)
            {
                delay = plan.IsMove ? chance.Next(4) == 0 ? chance.Next(1000) : chance.Next(30) : 0;
                Thread.Sleep(delay.Value);
            }
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }

            game.WaitForExit();
            game.Dispose();
        }

        if (!plan.IsQuit)
        {
            // The next start pays for what the kill left unpaid; ending it in order puts that on the disk.
            faults.AddRange(Unsound());
            using var recount = Launch();
            Thread.Sleep(Recount);
            Quit(recount, terminate: true, faults);
        }

        faults.AddRange(Unsound());
        var after = Holdings.Read(Saves, Start.Board.Length);
        return Judge(plan, before, after, moved, away, delay, faults);
    }

    /// <summary>
    /// A move played with strace on the game: traced, to learn which files it writes and in what order, or killed at one of its
    /// writes. What the kill left is judged as in <see cref="Play"/>, after the next start; for a kill in the roll-forward, after
    /// the start after that.
    /// </summary>
    private KillResult PlayAimed(KillPlan plan)
    {
        Ready(plan);
        var before = Holdings.Read(Saves, Start.Board.Length);
        var faults = new List<string>();
        int[]? moved = null;
        double? away = null;
        File.Delete(TracePath);
        var options = SyscallTrace.Options(plan, Saves, TracePath);
        var since = Now;
        GameRun game = null!;
        Process? tracer = null;
        var killedByTool = false;

        // A call that strace only holds is killed here, once the trace shows it made as often as the plan says.
        bool IsKilledAtHeldCall()
        {
            if (!killedByTool && SyscallTrace.IsHeldByTool(plan) && SyscallTrace.CallsMade(TracePath) >= plan.Occurrence)
            {
                game!.Kill();
                killedByTool = true;
            }

            return killedByTool;
        }

        if (plan.WritesAtStart)
        {
            game = Begin(options, null);
            Eventually(() => IsLoaded || game.HasExited || IsKilledAtHeldCall(), Patience);
        }
        else
        {
            game = Launch(remote: plan.Kind == KillKind.Reward ? EventRemotePath : null);
        }

        bool killed;
        try
        {
            void Attach()
            {
                tracer = SyscallTrace.Attach(game.Id, options);
                since = Now;
            }

            switch (plan.Kind)
            {
                case KillKind.Purchase:
                    Thread.Sleep(chance.Next(5000, 10000));
                    Attach();
                    display.Xdotool($"{MoveTo(_buyButton)} click 1");
                    break;
                case KillKind.Merge:
                    Thread.Sleep(chance.Next(5000, 10000));
                    (var gesture, moved) = Merge(before.Board);
                    Attach();
                    display.Xdotool(gesture);
                    break;
                case KillKind.Claim:
                    Eventually(() => Holdings.Read(Saves, Start.Board.Length).OwedSecondsAway is not null, Patience);
                    away = Holdings.Read(Saves, Start.Board.Length).OwedSecondsAway;
                    Thread.Sleep(2500);
                    Attach();
                    display.Xdotool($"{MoveTo(_collectButton)} click 1");
                    break;
                case KillKind.Spin:
                    Thread.Sleep(chance.Next(3000, 6000));
                    display.Xdotool($"{MoveTo(_wheelButton)} click 1");
                    Thread.Sleep(2000);
                    Attach();
                    display.Xdotool($"{MoveTo(_videoSpinButton)} click 1");
                    break;
                case KillKind.Reward:
                    // The summary opens once the main screen is ready.
                    Thread.Sleep(4000);
                    Attach();
                    display.Xdotool($"{MoveTo(_rewardButton)} click 1");
                    break;
                case KillKind.Steady:
                    Thread.Sleep(BeforeSteadyWrite);
                    Attach();
                    break;
            }

            var writing = plan.Kind switch
            {
                KillKind.Spin => SpinWrites,
                KillKind.Steady => SteadyWrites,
                _ => MoveWrites,
            };
            killed = SyscallTrace.IsHeldByTool(plan)
                ? Eventually(() => game.HasExited || IsKilledAtHeldCall(), writing)
                : game.WaitForExit(writing);
            if (plan.Aim == Aim.Trace)
            {
                if (tracer is not null)
                {
                    SyscallTrace.Detach(tracer);
                }

                var writes = SyscallTrace.RenamesIn(TracePath, Saves, since);
                var groups = SyscallTrace.GroupsIn(TracePath, Saves, since);
                if (!killed)
                {
                    Quit(game, terminate: true, faults);
                }

                return new KillResult
                {
                    Plan = plan.ToString(),
                    Writes = writes,
                    Groups = groups,
                    Note = killed ? $"the game ended by itself: exit {game.ExitCode}" : null,
                    Faults = faults,
                };
            }
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }

            game.WaitForExit();
            game.Dispose();
            tracer?.WaitForExit();
            tracer?.Dispose();
        }

        var at = killed ? SyscallTrace.KilledAt(TracePath) : null;
        var reached = at is not null;
        var note = at is var (call, path, moment)
            ? string.Create(CultureInfo.InvariantCulture, $"killed at {call} {Path.GetFileName(path)} {(moment - since) * 1000:0} ms after the move")
            : plan.Aim is Aim.RecordWrite or Aim.RecordFlush
                ? $"nothing to inject into: no {SyscallTrace.CommitRecord} was written"
                : "the aimed write did not come";
        faults.AddRange(Unsound());
        if (reached && plan.Aim == Aim.RollForward)
        {
            (reached, var rolled) = RollForward();
            note += $"; {rolled}";
            faults.AddRange(Unsound());
        }

        using (var recount = Launch())
        {
            Thread.Sleep(Recount);
            Quit(recount, terminate: true, faults);
        }

        faults.AddRange(Unsound());
        var after = Holdings.Read(Saves, Start.Board.Length);
        return Judge(plan, before, after, moved, away, delay: null, faults) with { Reached = reached, Note = note };
    }

    /// <summary>
    /// A purchase made while the disk fails calls as the plan says: while it fails, the purchase must not be on the disk as
    /// done and the log must say that the saves are not kept; once it heals, the purchase must be there whole after a quit.
    /// </summary>
    private KillResult PlayOnFailingDisk(KillPlan plan)
    {
        Ready(plan);
        var before = Holdings.Read(Saves, Start.Board.Length);
        var faults = new List<string>();
        File.Delete(TracePath);
        var game = Launch();
        var note = "";
        int failed;
        try
        {
            Thread.Sleep(chance.Next(5000, 10000));
            var tracer = SyscallTrace.Attach(game.Id, SyscallTrace.FailingOptions(plan, Saves, TracePath));

            // A group on its way when the disk began to fail has had its time; from here on nothing reaches the disk.
            Thread.Sleep(TimeSpan.FromSeconds(SaveJournal.GroupSeconds + 0.5));
            var failing = Holdings.Read(Saves, Start.Board.Length);
            display.Xdotool($"{MoveTo(_buyButton)} click 1");

            // The move's group, and its retries at the interval, all meet the failing disk.
            Thread.Sleep(MoveWrites + TimeSpan.FromSeconds(2 * SaveJournal.RetrySeconds));
            failed = SyscallTrace.FailedCalls(TracePath);
            var during = Holdings.Read(Saves, Start.Board.Length);
            var onDisk = !during.Board.SequenceEqual(failing.Board) || during.Bought != failing.Bought ||
                during.Coins != failing.Coins || during.Progress != failing.Progress;
            var refusal = File.ReadLines(LogPath).FirstOrDefault(line => line.Contains("[SaveJournal] Cannot write", StringComparison.Ordinal));
            note = string.Create(
                CultureInfo.InvariantCulture,
                $"{failed} calls failed; while failing the disk held {(onDisk ? "A CHANGE" : "no change")} ({during.Coins:0} coins, board {string.Join(' ', during.Board)})");
            if (onDisk)
            {
                faults.Add("the purchase was on the disk while the disk failed");
            }

            if (refusal is null)
            {
                faults.Add("the log did not say that the saves are not kept");
            }
            else
            {
                note += $"; the log said: {refusal[(refusal.IndexOf("Cannot write", StringComparison.Ordinal))..]}";
            }

            var healed = Stopwatch.StartNew();
            SyscallTrace.Detach(tracer);
            tracer.Dispose();
            if (Eventually(() => File.ReadAllText(LogPath).Contains("The saves are being written again", StringComparison.Ordinal), Patience))
            {
                note += string.Create(CultureInfo.InvariantCulture, $"; written {healed.Elapsed.TotalSeconds:0.0} s after the disk healed");
            }
            else
            {
                faults.Add("the saves were not written once the disk healed");
            }

            Quit(game, terminate: true, faults);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }

            game.WaitForExit();
            game.Dispose();
        }

        // What the refusal logged is what this plan expects; any other error is a fault.
        faults.AddRange(Unsound().Where(line => !line.Contains("will keep trying", StringComparison.Ordinal)));
        var after = Holdings.Read(Saves, Start.Board.Length);
        return Judge(plan, before, after, null, null, null, faults) with { Reached = failed > 0, Note = note };
    }

    /// <summary>Starts the game on what a kill at a rename left, and kills it at its first rename of the files left over.</summary>
    private (bool Reached, string Note) RollForward()
    {
        if (!File.Exists(Path.Combine(Saves, SyscallTrace.CommitRecord)))
        {
            return (false, $"nothing to roll forward: no {SyscallTrace.CommitRecord} was left");
        }

        var leftovers = Directory.GetFiles(Saves, "*.tmp").Select(path => Path.GetFileName(path)).ToList();
        File.Delete(TracePath);
        using var start = Begin(SyscallTrace.RollForwardOptions(Saves, TracePath, leftovers), null);
        Eventually(() => start.HasExited || IsLoaded, Patience);
        var killed = start.HasExited;
        if (!killed)
        {
            start.Kill();
        }

        start.WaitForExit();
        var names = string.Join(", ", leftovers.Select(SyscallTrace.SaveName));
        return killed && SyscallTrace.KilledAt(TracePath) is (_, var path, _)
            ? (true, $"the start after it killed at its rename of {SyscallTrace.SaveName(Path.GetFileName(path) ?? "")} (left: {names})")
            : (false, $"the start after it made no rename of what was left ({names})");
    }

    private static double Now => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;

    private void Quit(GameRun game, bool terminate, List<string> faults)
    {
        if (terminate)
        {
            Terminate(game);
        }
        else
        {
            display.Xdotool($"windowactivate --sync {_window} key --clearmodifiers alt+F4");
        }

        if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            faults.Add(terminate ? "SIGTERM did not end the game" : "the close button did not end the game");
            game.Kill();
            game.WaitForExit();
        }
        else if (game.ExitCode != 0 || !File.ReadAllText(LogPath).Contains("[Desktop] Closed", StringComparison.Ordinal))
        {
            faults.Add($"the game did not close in order: exit code {game.ExitCode}");
        }
    }

    private KillResult Judge(
        KillPlan plan, Holdings before, Holdings after, int[]? merged, double? away, int? delay, List<string> faults)
    {
        var perSecond = _income.PerSecond;
        var tolerance = _income.ToleranceSeconds;
        var mostLost = _income.MostLostSeconds;
        var changes = before.OtherChanges(after).ToList();

        // The start pays for the time away at the rules of an absence; the rest of the time was played, and earns in full.
        // A game ended before it had dealt with the absence has left it to the next start, and its clock where it was.
        var span = (after.AbsenceSince - before.AbsenceSince).TotalSeconds;
        var absence = Math.Min(plan.SecondsAway > 0 ? away ?? after.OwedSecondsAway ?? plan.SecondsAway : 0, Math.Max(0, span));
        var ideal = before.Worth + perSecond * (span - absence) + _income.AbsencePay(absence);
        var lost = (ideal - after.Worth) / perSecond;

        string? move = null;
        var mixed = false;
        switch (plan.Kind)
        {
            case KillKind.Purchase:
                {
                    var changed = before.Board.Zip(after.Board).Where(pair => pair.First != pair.Second).ToList();
                    bool? board = changed switch { [] => false, [(0, > 0)] => true, _ => null };
                    var paidLost = lost - _price / perSecond;
                    bool? paid = Math.Abs(paidLost) <= mostLost ? true : Math.Abs(lost) <= mostLost ? false : null;
                    lost = board == true ? paidLost : lost;
                    (move, mixed) = Classify(("board", board), ("units bought", after.Bought != before.Bought), ("price", paid));
                    Expect(after.Experience == before.Experience && after.PlayerLevel == before.PlayerLevel, "experience changed");
                    break;
                }

            case KillKind.Merge:
                {
                    bool? board = after.Board.SequenceEqual(merged!) ? true : after.Board.SequenceEqual(before.Board) ? false : null;
                    (move, mixed) = Classify(("board", board), ("experience", after.Progress != before.Progress));
                    Expect(after.Bought == before.Bought, "units bought changed");
                    break;
                }

            case KillKind.Spin:
                // A counter that has not been saved yet has all its spins.
                (move, mixed) = Classify(
                    ("spins left", (after.SpinsLeft ?? _fullSpins) < (before.SpinsLeft ?? _fullSpins)),
                    ("prize", after.Diamonds > before.Diamonds),
                    ("first prize", after.IsFirstPrizeWon != before.IsFirstPrizeWon));
                Expect(after.Board.SequenceEqual(before.Board), "board");
                Expect(after.Progress == before.Progress, "progress changed");
                break;

            case KillKind.Reward:
                (move, mixed) = Classify(
                    ("reward owed", before.EventOwed is not null && after.EventOwed is null),
                    ("diamonds", after.Diamonds > before.Diamonds));
                Expect(after.Board.SequenceEqual(before.Board), "board");
                Expect(after.Progress == before.Progress, "progress changed");
                break;

            case KillKind.Claim when plan.Aim != Aim.None:
                {
                    // What the claim pays leaves the offer for the purse, so the worth stays as it was: a shortfall of the
                    // offer was written off and not paid, a surplus paid and still owed.
                    var claimed = !after.Owed.ContainsKey(GameModeDefinition.MainPrefix);
                    (move, mixed) = Classify(("offer", claimed), ("coins", claimed ? lost <= mostLost : lost < -tolerance));
                    Expect(after.Board.SequenceEqual(before.Board), "board");
                    Expect(after.Progress == before.Progress, "progress changed");
                    break;
                }

            default:
                move = plan.Kind == KillKind.Claim ? after.Owed.ContainsKey(GameModeDefinition.MainPrefix) ? "before" : "after" : null;
                var boards = $"board {string.Join(' ', before.Board)} to {string.Join(' ', after.Board)}";
                Expect(after.Board.SequenceEqual(before.Board), boards);
                Expect(after.Progress == before.Progress, "progress changed");
                break;
        }

        void Expect(bool same, string what)
        {
            if (!same)
            {
                changes.Add($"the {what}");
            }
        }

        return new KillResult
        {
            Plan = plan.ToString(),
            LostSeconds = lost,
            Tolerance = tolerance,
            MostLost = mostLost,
            PaidTwice = lost < -tolerance ? -lost * perSecond : 0,
            Move = move,
            Mixed = mixed,
            KillDelay = delay,
            Changes = changes,
            Detail = string.Create(
                CultureInfo.InvariantCulture,
                $"coins {before.Coins:0} and {before.Owed.GetValueOrDefault(GameModeDefinition.MainPrefix):0} owed to {after.Coins:0} and {after.Owed.GetValueOrDefault(GameModeDefinition.MainPrefix):0}, {span:0.0} s on the clock, {absence:0.0} s away"),
            Faults = faults,
        };
    }

    /// <summary>
    /// "before" or "after" when every part agrees, otherwise which part was which. A board that is neither is a mix; a price that
    /// fits neither is left to the count of coins.
    /// </summary>
    private static (string Move, bool Mixed) Classify(params (string Part, bool? Moved)[] parts)
    {
        var known = parts.Where(part => part.Moved is not null || part.Part == "board").ToList();
        if (known.All(part => part.Moved == true) || known.All(part => part.Moved == false))
        {
            return (known[0].Moved == true ? "after" : "before", false);
        }

        var each = known.Select(part => $"{part.Part} {part.Moved switch { true => "after", false => "before", _ => "neither" }}");
        return (string.Join(", ", each), true);
    }

    private IEnumerable<string> Unsound()
    {
        // A save that could not be read is kept as .bkp; a commit record or an identifier that could not be read, as .damaged.
        foreach (var aside in Directory.GetFiles(Saves, "*.bkp").Concat(Directory.GetFiles(Saves, "*.damaged")))
        {
            yield return $"{Path.GetFileName(aside)} was set aside";
            File.Delete(aside);
        }

        // A start killed before it opened its log leaves none.
        var lines = File.Exists(LogPath) ? File.ReadLines(LogPath) : [];
        foreach (var line in lines.Where(line => line.StartsWith("ERROR", StringComparison.Ordinal)))
        {
            yield return line;
        }
    }

    private bool IsLoaded => File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("Loaded the game in");

    /// <summary>Starts the game, under strace if it is given its options, and returns once it has loaded.</summary>
    private GameRun Launch(List<string>? strace = null, string? remote = null)
    {
        var game = Begin(strace, remote);
        if (!Eventually(() => IsLoaded, Patience))
        {
            game.Kill();
            throw new PlaytestFailure("The game did not start.");
        }

        FindWindow(game);
        return game;
    }

    private GameRun Begin(List<string>? strace, string? remote)
    {
        File.Delete(LogPath);
        string[] arguments = ["--data-dir", Saves, "--remote-config", remote ?? RemotePath];
        var start = strace is null
            ? display.Prepare(executable, arguments)
            : display.Prepare("strace", [.. strace, "--", executable, .. arguments]);
        (start.RedirectStandardError, start.RedirectStandardOutput) = (true, true);
        var started = Process.Start(start)!;
        started.ErrorDataReceived += (_, _) => { };
        started.OutputDataReceived += (_, _) => { };
        started.BeginErrorReadLine();
        started.BeginOutputReadLine();
        return new GameRun(started, strace is null ? started.Id : SyscallTrace.TracedChild(started, executable));
    }

    private void FindWindow(GameRun game)
    {
        _window = display.Xdotool($"search --sync --onlyvisible --pid {game.Id}");
        var geometry = display.Xdotool($"getwindowgeometry --shell {_window}").Split('\n').Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
        _windowSize = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
    }

    /// <summary>Two equal units, neither of them the racer, dragged together; with the board that it leads to.</summary>
    private (string Gesture, int[] Result) Merge(int[] board)
    {
        var pairs = Enumerable.Range(0, board.Length).Where(slot => slot != Racer && board[slot] > 0)
            .GroupBy(slot => board[slot]).Where(group => group.Count() > 1).ToList();
        var chosen = pairs[chance.Next(pairs.Count)].OrderBy(_ => chance.Next()).ToList();
        var (from, to) = (chosen[0], chosen[1]);
        var result = board.ToArray();
        (result[from], result[to]) = (0, board[to] + 1);
        var lifted = _places[from] + new Vector2(Pointer.DragThreshold * 2, 0);
        return ($"{MoveTo(_places[from])} mousedown 1 sleep 0.1 {MoveTo(lifted)} {MoveTo(_places[to])} mouseup 1", result);
    }

    private string MoveTo(Vector2 point)
    {
        var fromCentre = (point - Screen.Size / 2) * _windowSize.Y / Screen.Height;
        var (x, y) = (_windowSize.X / 2 + fromCentre.X, _windowSize.Y / 2 - fromCentre.Y);
        return $"mousemove --window {_window} {x:0} {y:0} sleep 0.1";
    }
}
