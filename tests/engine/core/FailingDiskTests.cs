using System.Text;

namespace Dudedu.Engine.Tests.Core;

/// <summary>
/// A disk that fails a flush or a rename refuses the group, as a full or read-only one does: the old files stand, the
/// refusal is told once, and the group is written again from its content every retry interval until the disk takes it.
/// </summary>
public sealed class FailingDiskTests : EngineTest
{
    private const string Folder = "/saves";

    public enum Fault
    {
        CopyFlush,
        RecordFlush,
        FolderFlush,
        Rename,
    }

    /// <summary>
    /// The system's own flush is asked, and its failure reported: fsync fails with EINVAL on a regular file that the system
    /// keeps in no disk, such as one that sets the process's own standing.
    /// </summary>
    [Fact]
    public void AFlushThatTheSystemFailsIsReported()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "a file that cannot be flushed is a Linux one");
        var error = Assert.Throws<IOException>(() => RealDisk.Instance.Flush("/proc/self/oom_score_adj"));
        Assert.Contains("Invalid argument", error.Message);
    }

    /// <summary>A rename that cannot be done in one step, as to another disk, fails and leaves both names as they were.</summary>
    [Fact]
    public void ARenameToAnotherDiskFailsAndCopiesNothing()
    {
        var elsewhere = "/dev/shm";
        Assert.SkipUnless(OperatingSystem.IsLinux() && Directory.Exists(elsewhere) && DeviceOf(elsewhere) != DeviceOf(DataFolder), "needs a second disk");
        var (from, to) = (Path.Combine(DataFolder, "coins.dat.tmp"), Path.Combine(elsewhere, $"dudedu-{Guid.NewGuid():N}.dat"));
        File.WriteAllText(from, "new");
        try
        {
            var error = Assert.Throws<IOException>(() => RealDisk.Instance.Rename(from, to));
            Assert.Contains("cross-device", error.Message);
            Assert.Equal(("new", false), (File.ReadAllText(from), File.Exists(to)));
        }
        finally
        {
            File.Delete(to);
        }

        static string DeviceOf(string path) =>
            File.ReadLines("/proc/self/mountinfo").Select(line => line.Split(' '))
                .Where(fields => path.StartsWith(fields[4], StringComparison.Ordinal)).MaxBy(fields => fields[4].Length)![2];
    }

    /// <summary>
    /// With every flush of a copy, of the record or of the folder failing, or every rename: the group throws, and whatever
    /// the power does then, the old files stand or, once the record has reached the disk whole, the new ones. Written again on a disk that
    /// takes it, the group is on the disk whole wherever the power fails, though a flush that failed left its file lost.
    /// </summary>
    [Theory]
    [InlineData(Fault.CopyFlush)]
    [InlineData(Fault.RecordFlush)]
    [InlineData(Fault.FolderFlush)]
    [InlineData(Fault.Rename)]
    public void AGroupThatAFailedFlushOrRenameRefusedIsWrittenAgainWholeFromItsContent(Fault fault)
    {
        var (before, after) = (Files(("coins.dat", "c0"), ("board.dat", "b0")), Files(("coins.dat", "c1"), ("board.dat", "b1")));
        var group = after.Select(file => (file.Key, (byte[]?)Encoding.UTF8.GetBytes(file.Value))).ToList();
        var disk = TestDisk.InMemory(before.Select(file => KeyValuePair.Create(Path.Combine(Folder, file.Key), file.Value)));
        Break(disk, fault, broken: true);

        Assert.IsNotType<TestDisk.Cut>(Assert.ThrowsAny<IOException>(() => SaveRecord.Write(disk, Folder, group)));
        Assert.Equal(before, WithoutCopies(disk.Visible()));
        foreach (var afterCut in disk.EveryWayThePowerCanFail())
        {
            var recovered = Recovered(afterCut);
            Assert.True(recovered.SequenceEqual(before) || (fault is Fault.FolderFlush or Fault.Rename && recovered.SequenceEqual(after)), Describe(recovered));
        }

        Break(disk, fault, broken: false);
        SaveRecord.Write(disk, Folder, group);
        Assert.Equal(after, disk.Visible());
        foreach (var afterCut in disk.EveryWayThePowerCanFail())
        {
            Assert.Equal(after, Recovered(afterCut));
        }
    }

    /// <summary>
    /// In the game: a group that a failed flush or rename refused leaves the old files on the disk, is told once, and is
    /// tried again every <see cref="SaveJournal.RetrySeconds"/>, not sooner, until the disk takes it: from its content, or,
    /// once its record is on the disk whole, by finishing the record.
    /// </summary>
    [Theory]
    [InlineData(Fault.CopyFlush)]
    [InlineData(Fault.RecordFlush)]
    [InlineData(Fault.FolderFlush)]
    [InlineData(Fault.Rename)]
    public void ARefusedGroupIsToldOnceAndTriedAgainFromItsContentAtTheRetryInterval(Fault fault)
    {
        var disk = new TestDisk();
        SaveJournal.Files = disk;
        var (coins, board) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "board.dat"));
        File.WriteAllText(coins, "c0");
        File.WriteAllText(board, "b0");
        Break(disk, fault, broken: true);
        SaveJournal.Stage(coins, "c1"u8.ToArray());
        SaveJournal.Stage(board, "b1"u8.ToArray());

        // The frame hands the group over, and the next one learns of the refusal.
        Step(2);

        // Every frame for some retry intervals: each attempt fails once, at the retry interval after the last.
        var attempts = new List<double> { Time.RealSinceStart };
        Assert.Equal(1, disk.Faults);
        for (var end = Time.RealSinceStart + (3.5 * SaveJournal.RetrySeconds); Time.RealSinceStart < end; Step())
        {
            Assert.True(SaveJournal.SavesRefused);
            Assert.Equal(("c0", "b0"), (File.ReadAllText(coins), File.ReadAllText(board)));
            Assert.Equal(("c1", "b1"), (Unwritten(coins), Unwritten(board)));
            if (disk.Faults > attempts.Count)
            {
                attempts.Add(Time.RealSinceStart);
            }
        }

        Assert.Equal((4, 4), (attempts.Count, disk.Faults));
        Assert.All(attempts.Zip(attempts.Skip(1)), pair =>
            Assert.InRange(pair.Second - pair.First, SaveJournal.RetrySeconds, SaveJournal.RetrySeconds + (3 * FrameSeconds)));
        var copies = CopiesWritten();
        Assert.Equal(fault == Fault.Rename ? 1 : 4, copies);

        Assert.Single(LogLines, line => line.Contains("Cannot write", StringComparison.Ordinal));
        ExpectError("will keep trying");

        Break(disk, fault, broken: false);
        Run(SaveJournal.RetrySeconds);
        Assert.Equal(("c1", "b1", false), (File.ReadAllText(coins), File.ReadAllText(board), SaveJournal.SavesRefused));
        Assert.Equal(copies + 1, CopiesWritten());
        Assert.Contains(LogLines, line => line.Contains("written again", StringComparison.Ordinal));

        int CopiesWritten() => disk.Written.Count(write => write.Path == coins + SaveNames.TemporarySuffix);
        static string Unwritten(string path) =>
            SaveJournal.TryGetUnwritten(path, out var content) ? Encoding.UTF8.GetString(content!) : "written";
    }

    private static void Break(TestDisk disk, Fault fault, bool broken)
    {
        Func<string, bool> picks = broken ? TestDisk.Every : _ => false;
        switch (fault)
        {
            case Fault.CopyFlush:
                disk.FailsFlush = path => picks(path) && path.EndsWith(SaveNames.TemporarySuffix, StringComparison.Ordinal);
                break;
            case Fault.RecordFlush:
                disk.FailsFlush = path => picks(path) && Path.GetFileName(path) == SaveNames.Record;
                break;
            case Fault.FolderFlush:
                disk.FailsFolderFlush = picks;
                break;
            default:
                disk.FailsRename = picks;
                break;
        }
    }

    private static SortedDictionary<string, string> Recovered(TestDisk disk)
    {
        SaveRecord.Recover(disk, Folder, playFrom: null);
        return WithoutCopies(disk.Visible());
    }

    // What the start removes anyway: temporary files that no whole record names.
    private static SortedDictionary<string, string> WithoutCopies(SortedDictionary<string, string> files) =>
        new(files.Where(file => !file.Key.EndsWith(SaveNames.TemporarySuffix, StringComparison.Ordinal) &&
            !file.Key.StartsWith(SaveNames.Record, StringComparison.Ordinal)).ToDictionary());

    private static SortedDictionary<string, string> Files(params (string Name, string Content)[] files) =>
        new(files.ToDictionary(file => file.Name, file => file.Content));

    private static string Describe(IDictionary<string, string> files) => string.Join(", ", files.Select(file => $"{file.Key}={file.Value}"));
}
