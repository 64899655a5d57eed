/*
 * Checks that a DiskWatch names the files of a committed group and tells when the last was done.
 * The constructor plays one frame and waits for the background work before it sets the journal to
 * write through the watch, so that saves handed over at the start are not reported. The test then
 * stages, commits, waits and takes.
 */
using System.Diagnostics;

namespace Dudedu.Playtest.Tests;

public sealed class DiskWatchTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dudedu-test-");
    private readonly HeadlessGame _game;
    private readonly DiskWatch _disk = new();

    public DiskWatchTests()
    {
        _game = new HeadlessGame(new GameSetup(_folder.FullName));
        _game.Step();
        Background.WaitForAll();
        SaveJournal.Files = _disk.Watching(flushes: true);
    }

    public void Dispose()
    {
        _game.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void NamesTheSavesOfAGroupAndWhenTheLastReachedTheDisk()
    {
        var saves = Host.Current.DataFolder;
        File.WriteAllText(Path.Combine(saves, "old.dat"), "old");
        SaveJournal.Stage(Path.Combine(saves, "b.dat"), "b"u8.ToArray());
        SaveJournal.Stage(Path.Combine(saves, "a.dat"), "a"u8.ToArray());
        SaveJournal.StageRemoval(Path.Combine(saves, "old.dat"));
        var handedOver = Stopwatch.GetTimestamp();
        SaveJournal.Commit();
        Background.WaitForAll();
        var written = Stopwatch.GetTimestamp();

        var (files, lastDone) = _disk.Take();

        // Staged as b, a, old but reported in order of name, with the removed file among them.
        Assert.Equal(["a.dat", "b.dat", "old.dat"], files);
        Assert.InRange(lastDone, handedOver, written);
        Assert.Equal([], Directory.EnumerateFiles(saves, "*.tmp"));
        Assert.False(File.Exists(Path.Combine(saves, SaveNames.Record)));
        // Taking empties the watch, so a second take gives no files and 0.
        Assert.Equal(([], 0), _disk.Take());
    }
}
