using System.Text;

namespace Dudedu.Engine.Tests.Core;

/// <summary>When the groups of saves reach the disk: at most once an interval, at once for a pause or a quit, in order.</summary>
public sealed class SaveJournalPaceTests : EngineTest
{
    /// <summary>
    /// Two seconds of frames that each save: the first group goes at once and the rest wait out the interval, read as they
    /// will be. A pause hands what waits over at once, and so does a quit.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FramesWithinTheIntervalShareAGroupAndAPauseOrAQuitWritesAtOnce(bool flushes)
    {
        var disk = UseDisk(new TestDisk(flushes));
        var path = Path.Combine(DataFolder, "coins.dat");
        for (var frame = 0; frame < 2 / FrameSeconds; frame++)
        {
            SaveJournal.Stage(path, Encoding.UTF8.GetBytes($"{frame}"));
            Step();
        }

        Assert.Equal(2, disk.Groups);
        Assert.NotEqual("119", File.ReadAllText(path));
        Assert.True(SaveJournal.TryGetUnwritten(path, out var waiting) && Encoding.UTF8.GetString(waiting!) == "119");

        Runtime.SetPaused(true);
        Background.WaitForAll();
        Assert.Equal((3, "119"), (disk.Groups, File.ReadAllText(path)));

        Runtime.SetPaused(false);
        SaveJournal.Stage(path, "quit"u8.ToArray());
        Step();
        Assert.Equal(3, disk.Groups);
        Runtime.Quit();
        Assert.Equal((4, "quit"), (disk.Groups, File.ReadAllText(path)));
    }

    /// <summary>A frame that saves while the pause's group is still on its way to the disk waits for the interval again.</summary>
    [Fact]
    public void OnceTheGameRunsAgainItsGroupsWaitForTheIntervalHoweverSlowTheDisk()
    {
        var disk = UseDisk(new TestDisk { StallSeconds = 20 });
        var path = Path.Combine(DataFolder, "coins.dat");
        SaveJournal.Stage(path, "paused"u8.ToArray());
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        SaveJournal.Stage(path, "playing"u8.ToArray());
        FakeClock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Runtime.RunFrame();
        disk.Unstall();
        Background.WaitForAll();

        Assert.Equal((1, "paused"), (disk.Groups, File.ReadAllText(path)));
        Run(SaveJournal.GroupSeconds);
        Assert.Equal((2, "playing"), (disk.Groups, File.ReadAllText(path)));
    }

    [Fact]
    public void NoNewerGroupReachesTheDiskWhileARefusedOneWaits()
    {
        var disk = UseDisk(new TestDisk { RefusesWrite = TestDisk.Named("coins.dat.tmp") });
        var (coins, board) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "board.dat"));
        SaveJournal.Stage(coins, "c1"u8.ToArray());
        Step(2);
        ExpectError("Cannot write coins.dat");

        for (var frame = 0; frame < SaveJournal.RetrySeconds * 3 / FrameSeconds; frame++)
        {
            SaveJournal.Stage(board, Encoding.UTF8.GetBytes($"b{frame}"));
            Step();
            Assert.False(File.Exists(board), $"frame {frame}");
        }

        Assert.Equal(0, disk.Groups);
        Assert.True(SaveJournal.Exists(board) && SaveJournal.Exists(coins));
        disk.RefusesWrite = _ => false;
        Run(SaveJournal.RetrySeconds);
        Assert.Equal((1, "c1", "b359"), (disk.Groups, File.ReadAllText(coins), File.ReadAllText(board)));
        Assert.Contains(LogLines, line => line.Contains("written again"));
    }

    /// <summary>A quit waits a few seconds for a stalled disk, and names what it could not write, stalled or refused.</summary>
    [Theory]
    [InlineData(false, "did not finish them")]
    [InlineData(true, "refused them")]
    public void AQuitWaitsForTheDiskAFewSecondsAndNamesWhatItLeavesUnwritten(bool refused, string reason)
    {
        var disk = UseDisk(new TestDisk { RefusesWrite = TestDisk.Named(refused ? "coins.dat.tmp" : ""), StallSeconds = refused ? 0 : 20 });
        SaveJournal.Stage(Path.Combine(DataFolder, "coins.dat"), "c1"u8.ToArray());
        Step(refused ? 1 : 0);
        SaveJournal.Stage(Path.Combine(DataFolder, "board.dat"), "b1"u8.ToArray());

        var quitting = System.Diagnostics.Stopwatch.StartNew();
        Runtime.Quit();

        Assert.InRange(quitting.Elapsed.TotalSeconds, refused ? 0 : SaveJournal.QuitWaitSeconds - 0.1, SaveJournal.QuitWaitSeconds + 1);
        disk.Unstall();
        Assert.Contains(LogLines, line => line.Contains("Closing with board.dat, coins.dat not on the disk") && line.Contains(reason));

        ExpectError("Closing with");
        if (refused)
        {
            ExpectError("Cannot write");
        }
    }

    private static TestDisk UseDisk(TestDisk disk)
    {
        SaveJournal.Files = disk;
        return disk;
    }
}
