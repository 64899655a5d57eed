using System.CommandLine;
using System.Globalization;
using Dudedu.Content;
using Dudedu.Testing;
using Newtonsoft.Json;

namespace Dudedu.Playtest;

/// <summary>
/// Prints what the player owns by the saves of a folder, as one line, for a script that compares a folder before and after
/// the real game has played from it. The saves are read from a copy of the folder's regular files, since a headless game
/// finishes a group of saves left whole before it reads, as the game's start does; so the folder itself stays as it is.
/// </summary>
internal static class HoldingsCommand
{
    /// <summary>Level 30 with a board to merge on and room to buy, and nothing on the track, so that a sitting earns nothing.
    /// </summary>
    private static readonly SavedGame Saved =
        new() { UnitLevel = 12, PlayerLevel = 30, Coins = 1e7, Diamonds = 500, Board = [8, 1, 1, 1, 1, 2, 2, 3, 3, 0, 0, 0] };

    /// <summary>The shipped values, less what would change the board by itself: no box falls for a day, no event begins.
    /// </summary>
    private static readonly RemoteValues Quiet = BoardMoves.Undisturbed.With("event_unlock_unit_level", 999)
        .With("free_unit_box_frequency", 86400).With("boost_box", new { SpawnIntervalMin = 86400, SpawnIntervalMax = 86400 });

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("folder");
        var make = new Option<bool>("--make") { Description = "First write the saves of a player at level 30 into the folder" };
        var remote = new Option<FileInfo?>("--remote-config")
        {
            HelpName = "FILE",
            Description = "Write the remote values for the game to play the saves under, which change nothing by themselves",
        };
        var unfinished = new Option<double?>("--unfinished-coins")
        {
            HelpName = "N",
            Description = "Then leave a whole group of saves that sets the coins to N, as a kill during its renames would",
        };
        var reach = new Option<string?>("--reach")
        {
            HelpName = "TARGET",
            Description = "Print instead where a player taps the target in the game of these saves: x and y on the screen, y up",
        };
        var command = new Command("holdings", "Print what the player owns by the saves in a folder, as one line")
        {
            folder, make, remote, unfinished, reach,
        };
        command.SetAction(given =>
        {
            var saves = given.GetRequiredValue(folder).FullName;
            if (given.GetValue(remote) is { } file)
            {
                _ = Quiet.ServeFrom(file.FullName);
            }

            if (given.GetValue(make))
            {
                Make(saves);
            }

            if (given.GetValue(unfinished) is { } coins)
            {
                LeaveUnfinished(saves, coins);
            }

            Console.WriteLine(given.GetValue(reach) is { } target ? Reach(saves, target) : Read(saves));
        });
        return command;
    }

    private static void Make(string saves)
    {
        Play(saves, game =>
        {
            Saved.Write();
            GameContent.Start();
            var player = new Player(game);
            player.WaitForGame();
            player.Settle();
            game.Quit();
        });
    }

    private static void LeaveUnfinished(string saves, double coins)
    {
        Play(saves, _ =>
        {
            // Every rename is refused, as if the process had been killed at the first.
            SaveJournal.Files = new TestDisk(flushes: false) { FailsRename = TestDisk.Every, KeepsWritten = false };
            Holdings.SetCoins(coins);
            if (SaveJournal.Finish())
            {
                throw new PlaytestFailure("The group was finished after all.");
            }
        });
    }

    private static string Reach(string saves, string target) => Play(saves, keep: false, game =>
    {
        GameContent.Start();
        var player = new Player(game);
        player.WaitForGame();
        player.Settle();
        return ((Target)target).TryReach(out var point, out var obstacle)
            ? string.Create(CultureInfo.InvariantCulture, $"{point.X:0} {point.Y:0}")
            : throw new PlaytestFailure($"Cannot reach {target}: {obstacle}");
    });

    /// <summary>All that <see cref="Holdings"/> reads but the moment when the absence began, which every start moves.</summary>
    private static string Read(string saves) => Play(saves, keep: false, _ =>
    {
        var holdings = Holdings.Read(App.DataFolder, int.MaxValue);
        return JsonConvert.SerializeObject(holdings with { AbsenceSince = default });
    });

    /// <summary>Runs a headless game on a copy of the folder's saves, and puts what it leaves in the folder if asked.</summary>
    private static T Play<T>(string saves, bool keep, Func<HeadlessGame, T> play)
    {
        var work = Directory.CreateTempSubdirectory("dudedu-holdings-").FullName;
        try
        {
            var copy = Directory.CreateDirectory(Path.Combine(work, "saves")).FullName;
            CopyRegularFiles(Directory.CreateDirectory(saves).FullName, copy);
            T result;
            using (var game = new HeadlessGame(new GameSetup(work) { StartsAt = DateTimeOffset.UtcNow, Remote = Quiet }))
            {
                result = play(game);
            }

            if (keep)
            {
                CopyRegularFiles(copy, saves);
            }

            return result;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void Play(string saves, Action<HeadlessGame> play) => Play(saves, keep: true, game =>
    {
        play(game);
        return 0;
    });

    /// <summary>
    /// Copies the files that could be saves, passing over pipes, folders and whatever else is odd. A save, the preferences or
    /// the identifier that is a link is copied from where it leads, as the game reads them; any other link is passed over.
    /// </summary>
    private static void CopyRegularFiles(string from, string to)
    {
        foreach (var path in Directory.EnumerateFiles(from).Where(path => !path.EndsWith(".log", StringComparison.Ordinal)))
        {
            var name = Path.GetFileName(path);
            var target = Path.Combine(to, name);
            try
            {
                var isReadThroughLinks = name.EndsWith(".dat", StringComparison.Ordinal) || name == "preferences.json" ||
                    name.StartsWith("device-id", StringComparison.Ordinal);
                var disk = RealDisk.Instance;
                var content = isReadThroughLinks ? disk.ReadFollowingLinks(path) : disk.ReadOrNull(path);
                if (content is not null && !(File.Exists(target) && File.ReadAllBytes(target).AsSpan().SequenceEqual(content)))
                {
                    File.WriteAllBytes(target, content);
                }
            }
            catch (UnfitFileException)
            {
            }
        }
    }
}
