using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Dudedu.Content;

namespace Dudedu.Playtest;

/// <summary>Plays the real executable on the X display with xdotool, kills it in mid-move, and reads what it left.</summary>
internal sealed class KillsCommand(string executable, string folder, Random chance)
{
    /// <summary>The slot whose unit is out earning, which keeps the other saves busy.</summary>
    private const int Racer = 0;

    private static readonly SavedGame Start =
        new() { UnitLevel = 8, PlayerLevel = 30, Coins = 1e6, Board = [8, 1, 1, 1, 1, 2, 2, 3, 3, 3, 4, 5], OnTrack = 1 };

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private Vector2[] _places = [];
    private string _window = "";
    private Vector2 _windowSize;

    private string Saves => Path.Combine(folder, "saves");

    private string LogPath => Path.Combine(Saves, "dudedu.log");

    private GameSetup Setup => new(folder)
    {
        StartsAt = DateTimeOffset.UtcNow,
        Remote = BoardMoves.Undisturbed.With("allow_merge_tolerance_assist", false).With("event_unlock_unit_level", 999),
    };

    public static Command Create()
    {
        var executable = new Argument<FileInfo>("executable").AcceptExistingOnly();
        var times = new Option<int>("--times") { HelpName = "N", DefaultValueFactory = _ => 200 };
        var command = new Command("kills", "Kill the real game in mid-move; see tools/robustness/kills") { executable, times };
        command.SetAction(given =>
        {
            var folder = Directory.CreateTempSubdirectory("dudedu-kills-");
            Console.WriteLine($"The saves and the log are in {folder}");
            var kills = new KillsCommand(given.GetRequiredValue(executable).FullName, folder.FullName, new Random());
            kills.Run(given.GetValue(times));
            folder.Delete(recursive: true);
        });
        return command;
    }

    private static string Xdotool(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        var answer = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return answer.Trim();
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

    private static int[] ReadBoard()
    {
        using var storage = SaveFiles.Create<SlotsSO>("slotdata", GameModeDefinition.MainPrefix);
        storage.Load(overrideExisting: true);
        return [.. storage.Data.Slots.Take(Start.Board.Length).Select(slot => slot.Content?.HeldUnitLevel ?? 0)];
    }

    private void Run(int times)
    {
        PrepareSaves();
        using var reader = new HeadlessGame(Setup);
        var moved = 0;
        for (var kill = 1; kill <= times; kill++)
        {
            if (ReadBoard().Count(level => level > 0) < 6)
            {
                Start.WriteMode(GameModeDefinition.MainPrefix);
            }

            moved += PlayAndKill() ? 1 : 0;
            Console.WriteLine($"{kill} kills: {kill - moved} boards as before the last move, {moved} as after it");
        }

        using var last = Launch();
        last.Kill();
        last.WaitForExit();
        AssertSound();
    }

    /// <summary>A headless visit leaves a whole set of saves, and shows where the slots are.</summary>
    private void PrepareSaves()
    {
        using var game = new HeadlessGame(Setup);
        Start.Write();
        GameContent.Start();
        var player = new Player(game);
        player.WaitForGame();
        player.Settle();
        _places = [.. GameMode.Active.Board.Slots.Select(slot => Projection.WorldToScreen(Camera.Main, slot.Transform.Position))];
        game.Quit();
    }

    private Process Launch()
    {
        File.Delete(LogPath);
        string[] arguments = ["--data-dir", Saves, "--remote-config", Path.Combine(folder, "remote-config.json")];
        var game = Process.Start(new ProcessStartInfo(executable, arguments) { RedirectStandardError = true })!;
        game.BeginErrorReadLine();
        if (!Eventually(() => File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("Self unloading"), Patience))
        {
            game.Kill();
            throw new PlaytestFailure("The game did not start.");
        }

        _window = Xdotool($"search --sync --onlyvisible --pid {game.Id}");
        var geometry = Xdotool($"getwindowgeometry --shell {_window}").Split('\n').Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
        _windowSize = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
        return game;
    }

    /// <summary>Whether the last move was in the save.</summary>
    private bool PlayAndKill()
    {
        using var game = Launch();
        int[] before, after;
        try
        {
            Thread.Sleep(800);
            for (var moves = chance.Next(1, 3); moves > 0; moves--)
            {
                MakeMove();
                Thread.Sleep(700);
            }

            before = ReadBoard();
            (var lastGesture, after) = AnyMove(before);
            Xdotool(lastGesture);

            // The save is written within a frame or two of the drop.
            Thread.Sleep(chance.Next(4) == 0 ? chance.Next(1000) : chance.Next(30));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        var found = ReadBoard();
        AssertSound();
        Assert.True(found.SequenceEqual(before) || found.SequenceEqual(after), $"The board is {string.Join(' ', found)}.");
        return found.SequenceEqual(after);
    }

    /// <summary>A busy machine can miss a gesture. A move that was made but not saved would not survive the repeat.</summary>
    private void MakeMove()
    {
        var (gesture, expected) = AnyMove(ReadBoard());
        for (var tries = 0; tries < 3; tries++)
        {
            Xdotool(gesture);
            if (Eventually(() => ReadBoard().SequenceEqual(expected), TimeSpan.FromSeconds(5)))
            {
                return;
            }

            Console.WriteLine("A gesture was missed.");
        }

        throw new PlaytestFailure($"The board is {string.Join(' ', ReadBoard())}, not {string.Join(' ', expected)}.");
    }

    private void AssertSound()
    {
        Assert.Empty(Directory.GetFiles(Saves, "*.bkp"));
        Assert.DoesNotContain(File.ReadLines(LogPath), line => line.StartsWith("ERROR", StringComparison.Ordinal));
    }

    /// <summary>A merge where the chosen unit has an equal, otherwise a swap; with the board that it leads to.</summary>
    private (string Gesture, int[] Result) AnyMove(int[] board)
    {
        var slots = Enumerable.Range(0, Start.Board.Length).Where(slot => slot != Racer).OrderBy(_ => chance.Next()).ToList();
        var from = slots.First(slot => board[slot] > 0);
        var to = slots.Where(slot => slot != from).OrderByDescending(slot => board[slot] == board[from]).First();
        var result = board.ToArray();
        (result[from], result[to]) = board[from] == board[to] ? (0, board[to] + 1) : (board[to], board[from]);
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
