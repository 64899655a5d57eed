using System.Text;

namespace Dudedu.Engine.Tests.Core;

/// <summary>
/// A group of saves left part way, by a kill at any of its steps or by a refused rename, whose record, a copy that waits or a
/// file in place cannot be read when the folder is next recovered. What cannot be read is neither a match nor a mismatch:
/// nothing is changed while it cannot be read, and once the disk heals every file of the group holds, byte for byte, what
/// the group wrote, or, when its record never reached the disk whole, what it held before.
/// </summary>
public sealed class PartWayRecoveryTests : EngineTest
{
    private const string Folder = "/saves";

    private static readonly (string Name, string? Content)[] Move =
        [("coins.dat", "c1"), ("board.dat", "b1"), ("old.dat", null), ("stats.dat", "s1")];

    private static readonly SortedDictionary<string, string> Before =
        new() { ["board.dat"] = "b0", ["coins.dat"] = "c0", ["old.dat"] = "o0", ["stats.dat"] = "s0" };

    private static readonly SortedDictionary<string, string> After =
        new() { ["board.dat"] = "b1", ["coins.dat"] = "c1", ["stats.dat"] = "s1" };

    /// <summary>A kill at each change that the group's write makes, and a refusal of each of its renames.</summary>
    public static TheoryData<string, int> Endings()
    {
        var endings = new TheoryData<string, int>();
        for (var change = 0; ; change++)
        {
            var disk = Fresh();
            disk.KillAt(change);
            if (Record.Exception(() => SaveRecord.Write(disk, Folder, Group())) is null)
            {
                break;
            }

            endings.Add("kill", change);
        }

        foreach (var (index, _) in Move.Index().Where(file => file.Item.Content is not null))
        {
            endings.Add("refused rename", index);
        }

        return endings;
    }

    /// <param name="at">The change killed, counted from 0, or the file of <see cref="Move"/> whose rename is refused.</param>
    [Theory]
    [MemberData(nameof(Endings))]
    public void AGroupLeftPartWayIsTouchedNotWhileItCannotBeReadAndIsWholeOnceTheDiskHeals(string ending, int at)
    {
        var left = Fresh();
        if (ending == "kill")
        {
            left.KillAt(at);
        }
        else
        {
            left.FailsRename = TestDisk.Named(Move[at].Name);
        }

        Assert.NotNull(Record.Exception(() => SaveRecord.Write(left, Folder, Group())));

        // A kill keeps what the process wrote, flushed or not: once the record is there whole, the group is done.
        var isDone = left.Visible().GetValueOrDefault(SaveNames.Record) == Encoding.UTF8.GetString(SaveRecord.Seal(Group()));
        foreach (var unreadable in left.Visible().Keys)
        {
            var disk = left.Copy();
            disk.FailsRead = TestDisk.Named(unreadable);
            var standing = disk.Visible();
            var error = Record.Exception(() => SaveRecord.Recover(disk, Folder, NeverPlayedFrom));
            if (error is not null || unreadable == SaveNames.Record)
            {
                var refusal = Assert.IsType<UnreadableFileException>(error);
                Assert.Equal(Path.Combine(Folder, unreadable), refusal.FilePath);
                Assert.Equal(standing, disk.Visible());
            }

            disk.FailsRead = _ => false;
            SaveRecord.Recover(disk, Folder, NeverPlayedFrom);
            Assert.Equal(isDone ? After : Before, Saves(disk));
        }
    }

    /// <summary>
    /// A copy that reads but does not match its record: before any rename is done the group is undone and the files before it
    /// stand; once one is done the group can be neither finished nor undone, so the rest of it is finished, the copy is kept
    /// aside, and the line says which file holds what.
    /// </summary>
    /// <param name="damaged">The copy that the disk gives back changed.</param>
    /// <param name="refused">The file whose rename was refused, so that those before it are in place, or null for a kill at
    /// the first rename.</param>
    [Theory]
    [InlineData("coins.dat", null, "did not reach the disk whole (coins.dat is not there as it wrote it); it is undone, and the files before it stand")]
    [InlineData("board.dat", "board.dat", "coins.dat, old.dat, stats.dat are as the group wrote them, and board.dat keeps what it held before it; what does not match is kept as board.dat.tmp.damaged")]
    public void ACopyThatDoesNotMatchItsRecordIsUndoneBeforeTheRenamesAndKeptAsideAfterThem(string damaged, string? refused, string said)
    {
        var disk = Fresh();
        if (refused is null)
        {
            disk.KillAt((2 * Move.Count(file => file.Content is not null)) + 3);
        }
        else
        {
            disk.FailsRename = TestDisk.Named(refused);
        }

        Assert.NotNull(Record.Exception(() => SaveRecord.Write(disk, Folder, Group())));
        disk = disk.Copy();
        disk.Put(Path.Combine(Folder, damaged + SaveNames.TemporarySuffix), "damaged");

        Assert.Contains(said, SaveRecord.Recover(disk, Folder, NeverPlayedFrom));
        var expected = new SortedDictionary<string, string>(refused is null ? Before : After);
        if (refused is not null)
        {
            (expected[damaged], expected[damaged + ".tmp.damaged"]) = (Before[damaged], "damaged");
        }

        Assert.Equal(expected, Saves(disk));
    }

    /// <summary>
    /// In the game: a group whose rename the disk refused, and whose record or waiting copy it then cannot read, is refused at
    /// each retry and touched not. A quit says that the group is on the disk part way and that the next start finishes it, or
    /// which newer content is lost; once the disk heals, the retry or the next start puts the group in place whole.
    /// </summary>
    [Theory]
    [InlineData("saves.commit", "retry", "")]
    [InlineData("board.dat.tmp", "retry", "")]
    [InlineData("saves.commit", "quit", "Closing with board.dat, coins.dat part way to the disk: the disk refused them (Cannot read")]
    [InlineData("board.dat.tmp", "quit after a newer move", "Closing with coins.dat not on the disk: the disk refused them (Cannot read")]
    public void InTheGameAGroupWhoseFilesCannotBeReadIsRefusedUntilTheyCan(string unreadable, string then, string closing)
    {
        var disk = new TestDisk { FailsRename = TestDisk.Named("board.dat") };
        SaveJournal.Files = disk;
        var (coins, board) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "board.dat"));
        File.WriteAllText(coins, "c0");
        File.WriteAllText(board, "b0");
        SaveJournal.Stage(coins, "c1"u8.ToArray());
        SaveJournal.Stage(board, "b1"u8.ToArray());
        Step(2);
        ExpectError(TestDisk.CrossDevice);
        Assert.Equal(("c1", "b0"), (File.ReadAllText(coins), File.ReadAllText(board)));

        disk.FailsRead = TestDisk.Named(unreadable);
        var standing = Folder();
        var faults = disk.Faults;
        Run(2.5f * SaveJournal.RetrySeconds);
        Assert.Equal(standing, Folder());
        Assert.True(SaveJournal.SavesRefused);
        Assert.InRange(disk.Faults - faults, 2, 3);
        Assert.DoesNotContain(LogLines, line => line.Contains("stand", StringComparison.Ordinal) || line.Contains("kept as", StringComparison.Ordinal));

        disk.FailsRename = _ => false;
        if (then == "retry")
        {
            disk.FailsRead = _ => false;
            Run(SaveJournal.RetrySeconds);
            Assert.Contains(LogLines, line => line.Contains("Finished writing coins.dat, board.dat, whose group of saves was left part way"));
            Assert.DoesNotContain(LogLines, line => line.Contains("earlier run", StringComparison.Ordinal));
            Assert.Equal(("c1", "b1", false), (File.ReadAllText(coins), File.ReadAllText(board), SaveJournal.SavesRefused));
            return;
        }

        if (then == "quit after a newer move")
        {
            SaveJournal.Stage(coins, "c2"u8.ToArray());
        }

        Runtime.Quit();
        var line = Assert.Single(LogLines, line => line.Contains("Closing with", StringComparison.Ordinal));
        Assert.Contains(closing, line);
        Assert.EndsWith(then == "quit" ? "the next start finishes it" : "; board.dat is in a group whose record is on the disk whole, which the next start finishes", line);
        if (then != "quit")
        {
            ExpectError("Closing with");
        }

        Assert.Contains("Finished writing coins.dat, board.dat, which an earlier run began", SaveRecord.Recover(new TestDisk(), DataFolder, NeverPlayedFrom));
        Assert.Equal(("c1", "b1"), (File.ReadAllText(coins), File.ReadAllText(board)));

        SortedDictionary<string, string> Folder() =>
            new(Directory.GetFiles(DataFolder).ToDictionary(file => Path.GetFileName(file), File.ReadAllText));
    }

    /// <summary>
    /// In the game: once a retry has kept a damaged copy aside and removed its group's record, no record is left for the next
    /// start to finish, and a quit that finds the group still refused says that its files are not on the disk.
    /// </summary>
    [Fact]
    public void AQuitAfterTheRunHasEndedARecordDoesNotSayTheNextStartFinishesIt()
    {
        var disk = new TestDisk { FailsRename = TestDisk.Named("board.dat") };
        SaveJournal.Files = disk;
        var (coins, board) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "board.dat"));
        File.WriteAllText(coins, "c0");
        File.WriteAllText(board, "b0");
        SaveJournal.Stage(coins, "c1"u8.ToArray());
        SaveJournal.Stage(board, "b1"u8.ToArray());
        Step(2);
        ExpectError(TestDisk.CrossDevice);

        File.WriteAllText(board + SaveNames.TemporarySuffix, "damaged");
        (disk.FailsRename, disk.RefusesWrite) = (_ => false, TestDisk.Named("board.dat.tmp"));
        Run(1.5f * SaveJournal.RetrySeconds);
        Assert.Contains(LogLines, line => line.Contains("can be neither finished nor undone", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(DataFolder, SaveNames.Record)));

        Runtime.Quit();
        var line = Assert.Single(LogLines, line => line.Contains("Closing with", StringComparison.Ordinal));
        Assert.Contains("Closing with board.dat, coins.dat not on the disk: the disk refused them", line);
        Assert.DoesNotContain("next start", line);
        ExpectError("Closing with");
    }

    private static TestDisk Fresh() => TestDisk.InMemory(Before.Select(file => KeyValuePair.Create(Path.Combine(Folder, file.Key), file.Value)));

    private static List<(string Name, byte[]? Content)> Group() =>
        [.. Move.Select(file => (file.Name, file.Content is null ? null : Encoding.UTF8.GetBytes(file.Content)))];

    /// <summary>The files as the start leaves them, which removes the temporary copies that no record names.</summary>
    private static SortedDictionary<string, string> Saves(TestDisk disk) =>
        new(disk.Visible().Where(file => !file.Key.EndsWith(SaveNames.TemporarySuffix, StringComparison.Ordinal)).ToDictionary());

    // At the start, on a disk that takes every change: a folder that refuses one is never played from.
    private static bool NeverPlayedFrom(IReadOnlyList<(string Path, byte[]? Content)> files)
    {
        Assert.Fail("A folder that takes changes was played from");
        return false;
    }
}
