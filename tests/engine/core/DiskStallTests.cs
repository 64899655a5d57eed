using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dudedu.Engine.Tests.Core;

/// <summary>
/// Nothing that stands at a temporary copy's name while the game runs holds the saves up or is followed, and a disk that
/// hangs is told while it does.
/// </summary>
public sealed class DiskStallTests : EngineTest
{
    public enum Odd
    {
        Pipe,
        PipeWithAReader,
        Folder,
        LinkToAFile,
        HardLinkToAFile,
    }

    /// <summary>
    /// A pipe, which would hold the write in its open until a reader comes, or stream the copy away, a folder, which would
    /// refuse it, and a link or a second name of another file, which would have it written over that file: each is moved to
    /// the first free damaged name, said once, and the group reaches the disk in the same frame.
    /// </summary>
    [Theory]
    [InlineData(Odd.Pipe)]
    [InlineData(Odd.PipeWithAReader)]
    [InlineData(Odd.Folder)]
    [InlineData(Odd.LinkToAFile)]
    [InlineData(Odd.HardLinkToAFile)]
    public void WhatStandsAtATemporaryNameWhileTheGameRunsIsMovedAsideAndTheSavesGoOn(Odd odd)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && odd is not Odd.Folder, "pipes and links are made on Linux and macOS");
        var (coins, board) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "board.dat"));
        var (copy, elsewhere) = (coins + SaveNames.TemporarySuffix, Path.Combine(DataFolder, "elsewhere"));
        SaveJournal.Stage(coins, "c1"u8.ToArray());
        SaveJournal.Stage(board, "b1"u8.ToArray());
        Step();

        File.WriteAllText(elsewhere, "not a save");
        var reader = Make(odd, copy, elsewhere);
        try
        {
            SaveJournal.Stage(coins, "c2"u8.ToArray());
            SaveJournal.Stage(board, "b2"u8.ToArray());
            FakeClock.Advance(TimeSpan.FromSeconds(SaveJournal.GroupSeconds));
            Runtime.RunFrame();

            // The group is handed to a worker; one that waits for a pipe's reader would never be done.
            Assert.True(Background.WaitForAll(TimeSpan.FromSeconds(30)), "The write waits for the pipe");
        }
        finally
        {
            using var release = odd is Odd.Pipe && File.Exists(copy) ? NamedPipe.OpenToRead(copy) : null;
            Background.WaitForAll();
            reader?.Dispose();
        }

        Step();
        Assert.Equal(("c2", "b2", false), (File.ReadAllText(coins), File.ReadAllText(board), SaveJournal.SavesRefused));
        Assert.Equal("not a save", File.ReadAllText(elsewhere));
        var aside = copy + ".damaged";
        var kept = odd switch
        {
            Odd.Folder => Directory.Exists(aside),
            Odd.LinkToAFile => File.ResolveLinkTarget(aside, returnFinalTarget: false)?.FullName == elsewhere,
            Odd.HardLinkToAFile => File.Exists(aside) && File.ReadAllText(aside) == "not a save",
            _ => File.Exists(aside) && new FileInfo(aside).LinkTarget is null &&
                RealDisk.Instance.WhatStands(aside) is Standing.Other,
        };
        Assert.True(kept, $"{odd} was not kept as {Path.GetFileName(aside)}");
        Assert.Single(LogLines, line => line.Contains("coins.dat.tmp", StringComparison.Ordinal) &&
            line.Contains("kept as coins.dat.tmp.damaged", StringComparison.Ordinal));
        Assert.False(File.Exists(copy));
    }

    /// <summary>
    /// What is put at a temporary copy's name after the copy is written and before it is flushed is not flushed in its place:
    /// a pipe would hold the flush in its open for good, and a link or a second name of another file would be flushed and
    /// then renamed into the save's place. The group is refused, and the next try writes it whole.
    /// </summary>
    [Theory]
    [InlineData(Odd.Pipe)]
    [InlineData(Odd.LinkToAFile)]
    [InlineData(Odd.HardLinkToAFile)]
    public void WhatIsPutAtATemporaryNameBeforeItsFlushIsNeverFlushedOrPutInPlace(Odd odd)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "pipes and links are made on Linux and macOS");
        var (coins, board) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "board.dat"));
        var (copy, elsewhere) = (coins + SaveNames.TemporarySuffix, Path.Combine(DataFolder, "elsewhere"));
        SaveJournal.Stage(coins, "c1"u8.ToArray());
        SaveJournal.Stage(board, "b1"u8.ToArray());
        Step();

        File.WriteAllText(elsewhere, "not a save");
        var disk = new TestDisk();
        var swapped = false;
        disk.Done = _ =>
        {
            // Each step ends here; the first to find the copy written puts the odd thing in its place.
            if (!swapped && File.Exists(copy))
            {
                swapped = true;
                File.Delete(copy);
                Make(odd, copy, elsewhere);
            }
        };
        SaveJournal.Files = disk;
        try
        {
            SaveJournal.Stage(coins, "c2"u8.ToArray());
            SaveJournal.Stage(board, "b2"u8.ToArray());
            FakeClock.Advance(TimeSpan.FromSeconds(SaveJournal.GroupSeconds));
            Runtime.RunFrame();
            Assert.True(Background.WaitForAll(TimeSpan.FromSeconds(30)), "The flush waits for the pipe");
        }
        finally
        {
            using var release = odd is Odd.Pipe && File.Exists(copy) ? NamedPipe.OpenToRead(copy) : null;
            Background.WaitForAll();
        }

        Step();
        Assert.True(swapped);
        Assert.Equal(("c1", "b1", "not a save"), (File.ReadAllText(coins), File.ReadAllText(board), File.ReadAllText(elsewhere)));
        Assert.Null(new FileInfo(coins).LinkTarget);
        ExpectError("Cannot write");

        RunUntil(() => !SaveJournal.SavesRefused, limitSeconds: SaveJournal.RetrySeconds + 1);
        Assert.Equal(("c2", "b2", "not a save", false),
            (File.ReadAllText(coins), File.ReadAllText(board), File.ReadAllText(elsewhere), SaveJournal.SavesRefused));
        Assert.False(File.Exists(copy));
    }

    /// <summary>
    /// A group that has not reached the disk within <see cref="SaveJournal.HeldUpSeconds"/>, on the clock that the frames
    /// see, is told held up, once, and not refused; the notice goes once it lands, and the next quick group keeps it gone.
    /// </summary>
    [Fact]
    public void AGroupHeldPastTheThresholdIsToldHeldUpUntilItLands()
    {
        var disk = new TestDisk { StallSeconds = 600 };
        SaveJournal.Files = disk;
        var coins = Path.Combine(DataFolder, "coins.dat");
        SaveJournal.Stage(coins, "c1"u8.ToArray());
        try
        {
            // The frames go on while the worker waits for the disk; the group is seen under way from the frame after.
            while (Time.RealSinceStart < SaveJournal.HeldUpSeconds)
            {
                Frame();
                Assert.False(SaveJournal.SavesHeldUp, $"{Time.RealSinceStart} s");
            }

            while (Time.RealSinceStart < SaveJournal.HeldUpSeconds + (3 * FrameSeconds))
            {
                Frame();
            }

            Assert.Equal((true, false), (SaveJournal.SavesHeldUp, SaveJournal.SavesRefused));
            Assert.Single(LogLines, line => line.Contains("held up:", StringComparison.Ordinal) && line.Contains("coins.dat"));
            Assert.False(File.Exists(coins));
        }
        finally
        {
            disk.Unstall();
        }

        Step();
        Assert.Equal(("c1", false), (File.ReadAllText(coins), SaveJournal.SavesHeldUp));
        Assert.Contains(LogLines, line => line.Contains("held up have reached the disk", StringComparison.Ordinal));

        SaveJournal.Stage(coins, "c2"u8.ToArray());
        Run(SaveJournal.GroupSeconds + SaveJournal.HeldUpSeconds);
        Assert.Equal(("c2", false), (File.ReadAllText(coins), SaveJournal.SavesHeldUp));
        Assert.Single(LogLines, line => line.Contains("held up:", StringComparison.Ordinal));

        void Frame()
        {
            FakeClock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.RunFrame();
        }
    }

    /// <summary>Makes the odd thing at the name; a pipe's reader, for the pipe that has one.</summary>
    private static SafeFileHandle? Make(Odd odd, string at, string elsewhere)
    {
        switch (odd)
        {
            case Odd.Folder:
                Directory.CreateDirectory(at);
                return null;
            case Odd.LinkToAFile:
                File.CreateSymbolicLink(at, elsewhere);
                return null;
            case Odd.HardLinkToAFile:
                Assert.Equal(0, HardLink(elsewhere, at));
                return null;
            default:
                NamedPipe.Make(at);
                return odd is Odd.PipeWithAReader ? NamedPipe.OpenToRead(at) : null;
        }
    }

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int HardLink(string existing, string name);
}
