namespace Quor.Saving;

public sealed class LoadingUtilityTests : SaveTest
{
    [Fact]
    public void LoadsRunInOrderAndCountUntilTheLastHasEnded()
    {
        WriteFile("""{"Coins":1}""", "a");
        WriteFile("""{"Coins":3}""", "c");
        var seen = new List<string>();

        // Holding the serializer keeps the first load from ending before all are queued.
        lock (AJsonNetDataStorage.GlobalJsonSerializer)
        {
            foreach (var storage in new[] { "a", "b", "c" }.Select(id => Open(id, autoLoad: false)))
            {
                LoadingUtility.Load(storage, () => seen.Add(
                    $"coins {storage.Data.Coins}, {LoadingUtility.NumProcessesRunning} to go, b {SaveJournal.Exists(FileOf("b"))}"));
            }
        }

        Step();

        Assert.Equal(["coins 1, 3 to go, b False", "coins 5, 2 to go, b True", "coins 3, 1 to go, b True"], seen);
        Assert.Equal(0, LoadingUtility.NumProcessesRunning);
    }

    [Fact]
    public void DefaultsNeverGetAheadOfALoadThatIsStillToCome()
    {
        WriteFile("""{"Coins":1}""", "first");
        WriteFile("""{"Coins":900}""");
        var first = Open("first", autoLoad: false);
        var storage = Open(autoLoad: false);

        lock (AJsonNetDataStorage.GlobalJsonSerializer)
        {
            LoadingUtility.Load(first);
            LoadingUtility.Load(storage);
            Assert.False(first.LoadAsync(null));
            storage.SetDirty(DirtyFlag.OnEndOfFrame);
            Runtime.RunFrame();
        }

        Run(3);
        Assert.Equal((900, 900, false), (storage.Data.Coins, SavedCoins(), storage.IsDirty()));
    }

    /// <summary>
    /// A mark made before its storage has been loaded never puts the defaults in the place of a file, on a disk that stands
    /// in for the real one, and when the file fails to be read.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStrayMarkBeforeTheLoadLeavesTheFileAsItIs(bool failsRead)
    {
        var saved = Encipher("""{"Coins":900}""");
        var disk = TestDisk.InMemory([KeyValuePair.Create(FileOf(), saved)]);
        disk.FailsRead = path => failsRead && path == FileOf();
        SaveJournal.Files = disk;
        var storage = Open(autoLoad: false);

        storage.SetDirty(DirtyFlag.OnEndOfFrame);
        Step();
        WriteToDisk();

        Assert.Equal(saved, disk.Visible()["sample.dat"]);
        Assert.False(SaveJournal.SavesRefused);
    }

    [Fact]
    public void AFileOfDefaultsThatCannotBeWrittenDoesNotStopTheQueue()
    {
        var block = BlockWrites(FileOf("a"));
        LoadingUtility.Load(Open("a", autoLoad: false));
        LoadingUtility.Load(Open("b", autoLoad: false));
        Step(2);

        // What follows a group that the disk refused waits for it.
        Assert.Equal((0, null, null), (LoadingUtility.NumProcessesRunning, SavedCoins("a"), SavedCoins("b")));
        Assert.Contains(LogLines, line => line.Contains("Cannot write") && line.Contains("a.dat") && line.Contains("b.dat"));
        ExpectError("Cannot write");

        block.Delete();
        Run(SaveJournal.RetrySeconds + 0.1f);
        Assert.Equal((SampleSO.DefaultCoins, SampleSO.DefaultCoins), (SavedCoins("a"), SavedCoins("b")));
    }
}
