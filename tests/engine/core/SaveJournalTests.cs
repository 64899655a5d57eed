using System.Text;

namespace Dudedu.Engine.Tests.Core;

public sealed class SaveJournalTests : EngineTest
{
    private const string Folder = "/saves";

    /// <summary>Four moves, each of several files; the third removes one, and the last only touches one.</summary>
    private static readonly (string Name, string? Content)[][] Moves =
    [
        [("coins.dat", "c1"), ("board.dat", "b1"), ("quests.dat", "q1")],
        [("board.dat", "b2"), ("level.dat", "l2"), ("coins.dat", "c2")],
        [("quests.dat", null), ("coins.dat", "c3"), ("level.dat", "l3"), ("board.dat", "b3")],
        [("coins.dat", "c4")],
    ];

    private static readonly Dictionary<string, string> Before = new() { ["coins.dat"] = "c0", ["board.dat"] = "b0" };

    /// <summary>
    /// Ends the machine after every step that a move's write takes, with every choice of the folder's changes since its last
    /// flush lost or kept, and then again after every step of the next start's recovery.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMoveIsOnTheDiskWholeOrNotAtAllWhereverThePowerFails(bool cutAgainWhileRecovering)
    {
        var endings = 0;
        for (var move = 0; move < Moves.Length; move++)
        {
            for (var step = 0; ; step++)
            {
                var disk = After(Before, Moves[..move]);
                disk.CutAfter(step);
                var error = Record.Exception(() => SaveRecord.Write(disk, Folder, Group(Moves[move])));
                if (error is null)
                {
                    Assert.Equal(StateAfter(move + 1), disk.Visible());
                    break;
                }

                Assert.IsType<TestDisk.Cut>(error is UnreadableFileException ? error.InnerException : error);
                foreach (var afterCut in disk.EveryWayThePowerCanFail())
                {
                    endings++;
                    var expected = Recovered(afterCut.Copy());
                    Assert.True(
                        expected.SequenceEqual(StateAfter(move)) || expected.SequenceEqual(StateAfter(move + 1)),
                        $"move {move + 1}, step {step}: {Describe(expected)}");
                    if (cutAgainWhileRecovering)
                    {
                        ExpectTheSameAfterACutWhileRecovering(afterCut, expected);
                    }
                }
            }
        }

        Assert.InRange(endings, 40, 100_000);
    }

    [Fact]
    public void ARecordCutShortOrNotOfTheGameLeavesTheOldFilesAndNamesNothingButItsFoldersSaves()
    {
        var written = After(Before, []);
        SaveRecord.Write(written, Folder, Group(Moves[0]));
        var whole = Encoding.UTF8.GetString(written.Written.Single(write => write.Path.EndsWith(SaveNames.Record)).Content);
        var group = Group(Moves[0]);
        var boardLine = whole.IndexOf("write 2 ", StringComparison.Ordinal);
        var withoutBoard = whole.Remove(boardLine, whole.IndexOf('\n', boardLine) + 1 - boardLine);

        foreach (var (record, missing) in new[]
                 {
                     (whole[..(whole.Length / 2)], null),
                     (whole.Replace(" coins.dat", " coinz.dat"), null),
                     (Sealed([.. group.Select(file => file.Name == "coins.dat" ? ("../coins.dat", file.Content) : file)]), null),
                     (withoutBoard, null),
                     (Sealed([.. group, ("device-id", null)]), null),
                     (Sealed([.. group, ("running.lock", null)]), null),
                     (Sealed([.. group, .. group]), null),
                     (whole, "board.dat"),
                     ("not a record", null),
                 })
        {
            var damaged = After(Before, []);
            foreach (var (name, content) in Moves[0].Where(file => file.Name != missing))
            {
                damaged.Put(Path.Combine(Folder, $"{name}{SaveNames.TemporarySuffix}"), content!);
            }

            damaged.Put(Path.Combine(Folder, SaveNames.Record), record);
            Assert.Equal(StateAfter(0), Recovered(damaged));
        }

        static string Sealed(List<(string Name, byte[]? Content)> group) => Encoding.UTF8.GetString(SaveRecord.Seal(group));
    }

    /// <summary>
    /// Whether a name is taken is asked of the disk without reading what stands there, even a file that the disk fails to
    /// read; a name that the disk cannot tell of is taken, both for a file to be set aside under and for a save to be there,
    /// so that nothing at it is written over or taken for missing. When it can tell of none, the disk's failure is said.
    /// </summary>
    [Fact]
    public void WhetherANameIsTakenIsToldWithoutReadingItAndANameTheDiskCannotTellOfIsTaken()
    {
        var (coins, board) = (Path.Combine(Folder, "coins.dat"), Path.Combine(Folder, "board.dat"));
        var disk = TestDisk.InMemory(new Dictionary<string, string> { [coins] = "c0", [coins + ".damaged"] = "kept before" });
        (disk.FailsRead, disk.FailsLook) = (TestDisk.Every, TestDisk.Named("coins.dat.2.damaged", "board.dat"));
        SaveJournal.Files = disk;

        Assert.Equal(coins + ".3.damaged", SaveNames.FirstFreeAside(disk, coins, SaveNames.Damaged));
        Assert.Equal(
            (true, true, false),
            (SaveJournal.Exists(coins), SaveJournal.Exists(board), SaveJournal.Exists(Path.Combine(Folder, "level.dat"))));

        disk.FailsLook = TestDisk.Every;
        var failed = Assert.ThrowsAny<IOException>(() => SaveNames.FirstFreeAside(disk, coins, SaveNames.Damaged));
        Assert.Equal($"Cannot look at {coins}.damaged: {TestDisk.InputOutput}", failed.Message);
    }

    [Fact]
    public void SavesOfAFrameAreReadAsTheyWillBeUntilTheyAreOnTheDisk()
    {
        var path = Path.Combine(DataFolder, "coins.dat");
        File.WriteAllText(path, "old");
        SaveJournal.Stage(path, "new"u8.ToArray());
        SaveJournal.StageRemoval(Path.Combine(DataFolder, "board.dat"));

        Assert.True(SaveJournal.TryGetUnwritten(path, out var unwritten) && unwritten.AsSpan().SequenceEqual("new"u8));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(SaveJournal.Exists(Path.Combine(DataFolder, "board.dat")));

        Step();

        Assert.False(SaveJournal.TryGetUnwritten(path, out _));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["coins.dat"], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void AWholeGroupThatAReadOnlyFolderKeepsFromBeingFinishedIsPlayedFromAndWrittenOnceTheFolderCanBe()
    {
        var disk = new TestDisk { IsReadOnly = true };
        var written = After(Before, []);
        SaveRecord.Write(written, Folder, Group([.. Moves[0], ("preferences.json", "{\"volume\": \"3\"}"), ("old.dat", null)]));
        foreach (var (path, content) in written.Written)
        {
            File.WriteAllBytes(Path.Combine(DataFolder, Path.GetFileName(path)), content);
        }

        File.WriteAllText(Path.Combine(DataFolder, "coins.dat"), "c0");
        File.WriteAllText(Path.Combine(DataFolder, "old.dat"), "o0");
        var before = Snapshot();
        SaveJournal.Files = disk;

        Assert.Contains(
            "Cannot finish writing coins.dat, board.dat, quests.dat, preferences.json, old.dat", SaveJournal.Recover(DataFolder));
        Assert.Null(SaveJournal.Recover(DataFolder));

        // A save staged over the group since, as one enciphered anew with the identifier chosen, is newer than the record.
        SaveJournal.Stage(Path.Combine(DataFolder, "quests.dat"), "q2"u8.ToArray());
        Assert.Null(SaveJournal.Recover(DataFolder));
        Preferences.Load();

        Assert.Equal(before, Snapshot());
        Assert.Equal("3", Preferences.GetString("volume"));
        Assert.True(SaveJournal.TryGetUnwritten(Path.Combine(DataFolder, "coins.dat"), out var coins));
        Assert.Equal("c1"u8, coins!);
        Assert.False(SaveJournal.Exists(Path.Combine(DataFolder, "old.dat")));
        Assert.False(SaveJournal.Finish());
        ExpectError(TestDisk.ReadOnly);
        Assert.Equal(before, Snapshot());

        disk.IsReadOnly = false;
        Assert.True(SaveJournal.Finish());
        Assert.Equal(
            new SortedDictionary<string, string>
            {
                ["board.dat"] = "b1",
                ["coins.dat"] = "c1",
                ["preferences.json"] = "{\"volume\": \"3\"}",
                ["quests.dat"] = "q2",
            },
            Snapshot());

        SortedDictionary<string, string> Snapshot() =>
            new(Directory.GetFiles(DataFolder).ToDictionary(file => Path.GetFileName(file), File.ReadAllText));
    }

    /// <summary>
    /// A folder made at a save's name between two groups, or at one that a group left part way through its renames is still
    /// to write or remove, would refuse that group and every one after it: it is kept aside whole, whether the game is running
    /// or starting, and every group reaches the disk.
    /// </summary>
    /// <param name="atStart">Whether the folders are made while a group's renames are left part way, for the next start to
    /// finish, rather than between two groups of a run.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderMadeAtASavesNameIsKeptAsideAndSavingGoesOn(bool atStart)
    {
        string Save(string name) => Path.Combine(DataFolder, name);
        void MakeFolders()
        {
            foreach (var name in new[] { "coins.dat", "old.dat" })
            {
                File.Delete(Save(name));
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(Save(name)).FullName, "kept"), $"the player's {name}");
            }
        }

        foreach (var (name, content) in new[] { ("coins.dat", "c1"), ("board.dat", "b1"), ("old.dat", "o1") })
        {
            SaveJournal.Stage(Save(name), Encoding.UTF8.GetBytes(content));
        }

        Assert.True(SaveJournal.Finish());
        (string, byte[]?)[] second = [("board.dat", "b2"u8.ToArray()), ("coins.dat", "c2"u8.ToArray()), ("old.dat", null)];
        string said;
        if (atStart)
        {
            var refusing = new TestDisk { FailsRename = TestDisk.Named("coins.dat") };
            Assert.ThrowsAny<IOException>(() => SaveRecord.Write(refusing, DataFolder, second));
            MakeFolders();

            // The start logs the line once its log is open.
            said = SaveJournal.Recover(DataFolder, out var level)!;
            Assert.StartsWith("[SaveRecord] Finished writing board.dat, coins.dat, old.dat", said);
            Assert.Equal(LogLevel.Warning, level);
        }
        else
        {
            MakeFolders();
            foreach (var (name, content) in second)
            {
                Set(Save(name), content);
            }

            Assert.True(SaveJournal.Finish(), "The second group reached the disk");
            said = string.Join('\n', LogLines);
        }

        SaveJournal.Stage(Save("coins.dat"), "c3"u8.ToArray());
        Assert.True(SaveJournal.Finish(), "The next group reached the disk");

        Assert.Equal(
            new SortedDictionary<string, string>
            {
                ["board.dat"] = "b2",
                ["coins.dat"] = "c3",
                [Path.Combine("coins.dat.damaged", "kept")] = "the player's coins.dat",
                [Path.Combine("old.dat.damaged", "kept")] = "the player's old.dat",
            },
            new SortedDictionary<string, string>(Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories)
                .ToDictionary(file => Path.GetRelativePath(DataFolder, file), File.ReadAllText)));
        Assert.All(["coins.dat", "old.dat"], name =>
            Assert.Contains($"{Save(name)} is a folder, which no save is; it is kept as {name}.damaged", said, StringComparison.Ordinal));

        static void Set(string path, byte[]? content)
        {
            if (content is null)
            {
                SaveJournal.StageRemoval(path);
            }
            else
            {
                SaveJournal.Stage(path, content);
            }
        }
    }

    private static void ExpectTheSameAfterACutWhileRecovering(TestDisk afterCut, SortedDictionary<string, string> expected)
    {
        for (var step = 0; ; step++)
        {
            var disk = afterCut.Copy();
            disk.CutAfter(step);
            if (Record.Exception(() => SaveRecord.Recover(disk, Folder, playFrom: null)) is null)
            {
                // The recovery is done, and the power may still fail before the folder's last changes are flushed.
                foreach (var after in disk.EveryWayThePowerCanFail())
                {
                    Assert.Equal(expected, Recovered(after));
                }

                return;
            }

            foreach (var again in disk.EveryWayThePowerCanFail())
            {
                Assert.Equal(expected, Recovered(again));
            }
        }
    }

    private static SortedDictionary<string, string> Recovered(TestDisk disk)
    {
        SaveRecord.Recover(disk, Folder, playFrom: null);
        var files = disk.Visible();
        Assert.DoesNotContain(SaveNames.Record, files.Keys);

        // What the start removes anyway: temporary files that no whole record names.
        foreach (var leftover in files.Keys.Where(name => name.EndsWith(SaveNames.TemporarySuffix)).ToList())
        {
            files.Remove(leftover);
        }

        return files;
    }

    private static SortedDictionary<string, string> StateAfter(int moves)
    {
        var files = new SortedDictionary<string, string>(Before);
        foreach (var (name, content) in Moves[..moves].SelectMany(move => move))
        {
            if (content is null)
            {
                files.Remove(name);
            }
            else
            {
                files[name] = content;
            }
        }

        return files;
    }

    private static List<(string Name, byte[]? Content)> Group((string Name, string? Content)[] move) =>
        [.. move.Select(file => (file.Name, file.Content is null ? null : Encoding.UTF8.GetBytes(file.Content)))];

    private static string Describe(IDictionary<string, string> files) => string.Join(", ", files.Select(file => $"{file.Key}={file.Value}"));

    private static TestDisk After(Dictionary<string, string> before, (string Name, string? Content)[][] moves)
    {
        var disk = TestDisk.InMemory(before.Select(file => KeyValuePair.Create(Path.Combine(Folder, file.Key), file.Value)));
        foreach (var move in moves)
        {
            SaveRecord.Write(disk, Folder, Group(move));
        }

        return disk;
    }
}
