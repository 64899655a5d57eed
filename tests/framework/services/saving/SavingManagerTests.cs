/*
 * Checks when storages marked dirty reach the disk, in what order, and what happens to the rest of
 * a group when one of them cannot be written. Most tests open storages, change their data, mark
 * them with a DirtyFlag and then move the game on with Step, Run, SetPaused or Quit. Order and
 * moment are read from _writes, which Watched storages fill as they are written, while content is
 * read back from the files. The failure tests block a path or a read, watch that no part of a move
 * gets through, then lift the block and let a retry interval pass.
 */
using Quor.Core;

namespace Quor.Saving;

public sealed class SavingManagerTests : SaveTest
{
    /// <summary>
    /// Holds moment names in the first test and storage ids in the others, in the order of the
    /// writes. The test framework makes a new instance for each case, so it starts empty.
    /// </summary>
    private readonly List<string> _writes = [];

    /// <summary>
    /// The flags are set in turn on one storage, and the moment of the single write is expected.
    /// WithinOneSecond with OnEndOfFrame gives "frame" in both orders, so a lazier flag set later
    /// must not postpone the write. Manual alone gives null: neither the pause nor the quit writes
    /// it, and it stays dirty.
    /// </summary>
    [Theory]
    [InlineData("at once", DirtyFlag.Immediate)]
    [InlineData("frame", DirtyFlag.OnEndOfFrame, DirtyFlag.OnEndOfFrame)]
    [InlineData("frame", DirtyFlag.WithinOneSecond, DirtyFlag.OnEndOfFrame)]
    [InlineData("frame", DirtyFlag.OnEndOfFrame, DirtyFlag.WithinOneSecond)]
    [InlineData("second", DirtyFlag.WithinOneSecond)]
    [InlineData("pause", DirtyFlag.Manual, DirtyFlag.OnApplicationPause)]
    [InlineData(null, DirtyFlag.Manual)]
    public void AStorageIsWrittenOnceAtTheMomentOfItsMostUrgentFlag(string? expected, params DirtyFlag[] flags)
    {
        var moment = "at once";
        // The lambda captures the variable and not its value, so it adds the name that is current
        // when the write happens. A write made inside SetDirty is therefore recorded as "at once".
        var storage = new Watched("sample", _ => _writes.Add(moment));
        Array.ForEach(flags, storage.SetDirty);
        At("frame", () => Step());
        // This run stops short of the second, and the next 0.2 s brings the total past 1.1 s, so
        // the one-second write is pinned between the two.
        At("too early", () => Run(0.9f));
        At("second", () => Run(0.2f));
        At("too late", () => Run(3));
        At("pause", () => Runtime.SetPaused(true));
        At("quit", Runtime.Quit);

        // A single entry also shows that the later moments, pause and quit included, do not write
        // the storage again.
        Assert.Equal(expected == null ? [] : [expected], _writes);
        Assert.Equal(expected == null, storage.IsDirty());

        void At(string name, Action action)
        {
            moment = name;
            action();
        }
    }

    [Fact]
    public void TheNewestMarkIsWrittenFirstAndADisposedStorageNotAtAll()
    {
        var storages = new[] { "a", "b", "gone", "c" }.Select(id => new Watched(id, _writes.Add)).ToList();
        // The marks go a, b, gone, c, and the writes are expected in reverse. The storage at index
        // 2 is disposed only after its mark, so a pending mark has to be dropped with it.
        storages.ForEach(storage => storage.SetDirty(DirtyFlag.OnEndOfFrame));
        storages[2].Dispose();
        Step();

        Assert.Equal(["c", "b", "a"], _writes);
    }

    [Theory]
    [InlineData(DirtyFlag.OnApplicationPause)]
    [InlineData(DirtyFlag.WithinOneSecond)]
    [InlineData(DirtyFlag.OnEndOfFrame)]
    public void WhatALaterQuitHookMarksIsStillWritten(DirtyFlag flag)
    {
        var storage = Open();
        AGame.RegisterService(new QuitListener(() =>
        {
            // The mark comes before the change, so 42 reaches the file only if the data is
            // serialized at the write and not at the mark.
            storage.SetDirty(flag);
            storage.Data.Coins = 42;
        }));

        Runtime.Quit();

        Assert.Equal(42, SavedCoins());
        // The manager is no longer registered once the quit is over, so no later frame could make
        // up for a write missed here.
        Assert.Null(AGame.Service<SavingManager>());
    }

    [Theory]
    [InlineData(DirtyFlag.WithinOneSecond)]
    [InlineData(DirtyFlag.OnEndOfFrame)]
    [InlineData(DirtyFlag.Immediate)]
    public void AFailedWriteKeepsTheOldFilesOfItsGroupAndIsTriedAgain(DirtyFlag flag)
    {
        WriteFile("""{"Coins":1}""");
        WriteFile("""{"Coins":1}""", "other");
        var (other, storage) = (Open("other"), Open());
        // Only the file of the default storage is blocked. The file of "other" could be written,
        // so its staying at 1 shows that it waits for its group.
        var block = BlockWrites(FileOf());
        other.Data.Coins = storage.Data.Coins = 2;
        other.SetDirty(flag);
        storage.SetDirty(flag);
        Run(7);
        Assert.Equal((1, 1), (SavedCoins("other"), SavedCoins()));
        // One line is expected for the whole run, so repeated tries must not repeat the message.
        Assert.Single(LogLines, line => line.Contains("Cannot write"));
        // A newly opened storage reads 2 while the file still holds 1, so a load has to see
        // content that is waiting to be written.
        Assert.Equal(2, Open().Data.Coins);

        block.Delete();
        // Waiting slightly longer than a full interval guarantees that a retry falls after the
        // block is gone, wherever in the interval it was removed.
        Run(SaveJournal.RetrySeconds + 0.1f);
        Assert.Equal((2, 2), (SavedCoins("other"), SavedCoins()));
        Assert.Contains(LogLines, line => line.Contains("written again"));

        storage.Data.Coins = 3;
        storage.SetDirty(DirtyFlag.OnEndOfFrame);
        Step();
        WriteToDisk();
        Assert.Equal(3, SavedCoins());
        ExpectError("Cannot write");
    }

    /// <summary>
    /// A move changes two storages, and one of them cannot be written: its damaged file cannot be copied aside yet, or its
    /// file could not be read at the load, as when another program held it for longer than the load waits. The other's file
    /// waits with it, the saves are shown as refused, and both reach the disk together once the one can be written, with what
    /// its file held kept aside; one that never can is named at the quit, and the other's file stands.
    /// </summary>
    [Theory]
    [InlineData("damaged, not yet copied aside", true)]
    [InlineData("held by another program at the load", true)]
    [InlineData("failing to read", false)]
    public void AMoveWhoseOneStorageCannotBeWrittenNeverReachesTheDiskInPart(string fault, bool heals)
    {
        WriteFile("""{"Coins":1}""", "other");
        var other = Open("other");
        var disk = new TestDisk();
        SaveJournal.Files = disk;
        IDisposable? held = null;
        BlockedWrite? block = null;
        // Loading is put off until the fault is in place, because the fault has to meet the load
        // itself.
        var storage = Open(autoLoad: false);
        string before;
        if (fault == "damaged, not yet copied aside")
        {
            File.WriteAllText(FileOf(), before = "damaged");
            // The block is on the backup path and not on the save file, so it is the copying aside
            // that fails. The damaged file must not be overwritten before that copy exists.
            block = BlockWrites(FileOf(extension: "bkp"));
        }
        else
        {
            // Here the file is sound and only the reading fails: an exclusive handle holds it
            // until it is released below, or the test disk refuses that path for the whole test.
            WriteFile("""{"Coins":1}""");
            before = File.ReadAllText(FileOf());
            held = heals ? File.Open(FileOf(), FileMode.Open, FileAccess.Read, FileShare.None) : null;
            disk.FailsRead = path => !heals && path == FileOf();
        }

        LoadingUtility.Load(storage);
        Step();
        // The load falls back to the defaults instead of throwing, so the game can go on with data
        // that must not yet replace the file.
        Assert.Equal(SampleSO.DefaultCoins, storage.Data.Coins);
        other.Data.Coins = storage.Data.Coins = 2;
        other.SetDirty(DirtyFlag.OnEndOfFrame);
        storage.SetDirty(DirtyFlag.OnEndOfFrame);
        // The check runs in every frame across three retry intervals, so even a brief partial
        // write between two tries would be caught.
        for (var frame = 0; frame < 3 * SaveJournal.RetrySeconds / FrameSeconds; frame++)
        {
            Step();
            Assert.Equal(1, SavedCoins("other"));
            Assert.True(SaveJournal.SavesRefused);
        }

        Assert.Equal(2, Open("other").Data.Coins);
        held?.Dispose();
        block?.Delete();
        if (heals)
        {
            Run(SaveJournal.RetrySeconds + 0.1f);
            Assert.Equal((2, 2, false), (SavedCoins("other"), SavedCoins(), SaveJournal.SavesRefused));
            // What the file held is kept in the backup unchanged, and this goes for the sound file
            // that could not be read as well as for the damaged one.
            Assert.Equal(before, File.ReadAllText(FileOf(extension: "bkp")));
            Assert.Contains(LogLines, line => line.Contains("sample is being saved again", StringComparison.Ordinal));
        }
        else
        {
            Runtime.Quit();
            Assert.Equal((1, 1), (SavedCoins("other"), SavedCoins()));
            // Both names are listed as not on the disk, but only sample is given as the cause,
            // since other.dat was merely waiting for it.
            Assert.Contains(LogLines, line => line.Contains("Closing with other.dat, sample not on the disk: sample could not be saved"));
            ExpectError("Closing with");
        }

        ExpectError(block is null ? "cannot be read" : "cannot be copied");
        ExpectError("Cannot write sample");
    }

    /// <summary>
    /// A storage that held its move back is written after all by another way than the saving manager's: its file is removed
    /// with its progress, as an event's is when it ends. Or it is disposed, and can never be written. The move that waited for
    /// it reaches the disk without waiting any longer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStorageThatHeldItsMoveBackReleasesItHoweverItIsWrittenAtLastOrWhenItGoes(bool isDisposed)
    {
        WriteFile("""{"Coins":1}""", "other");
        var other = Open("other");
        File.WriteAllText(FileOf(), "damaged");
        var block = BlockWrites(FileOf(extension: "bkp"));
        var storage = Open();
        other.Data.Coins = storage.Data.Coins = 2;
        other.SetDirty(DirtyFlag.OnEndOfFrame);
        storage.SetDirty(DirtyFlag.OnEndOfFrame);
        Run(SaveJournal.RetrySeconds);
        Assert.Equal((1, true), (SavedCoins("other"), SaveJournal.SavesRefused));

        if (isDisposed)
        {
            // The block stays in place here, so only the disposal can have released the other
            // storage.
            storage.Dispose();
        }
        else
        {
            block.Delete();
            // The mark is cleared before the file is deleted, so the manager has no pending flag
            // left that would write the file anew.
            storage.ClearDirty();
            storage.DeleteData();
        }

        Run(SaveJournal.RetrySeconds + 0.1f);
        // The existence of the file equals isDisposed: disposing leaves the damaged file where it
        // is, while DeleteData removes it.
        Assert.Equal((2, isDisposed, false), (SavedCoins("other"), File.Exists(FileOf()), SaveJournal.SavesRefused));
        ExpectError("cannot be copied");
        ExpectError("Cannot write sample");
    }

    /// <summary>
    /// A storage without a flag whose save object asks to be saved, and which cannot be written yet, holds the frame's group
    /// as any other does, and is tried again until it is written, rather than throw at the caller.
    /// </summary>
    [Fact]
    public void AStorageWithoutAFlagThatCannotBeWrittenIsKeptTryingByTheManager()
    {
        WriteFile("""{"Coins":1}""", "other");
        var other = Open("other");
        File.WriteAllText(FileOf("plain"), "damaged");
        var block = BlockWrites(FileOf("plain", "bkp"));
        var storage = new JSDataStorage<SampleSO>("plain", LockWord, suppressLoading: false);
        other.Data.Coins = storage.Data.Coins = 2;
        other.SetDirty(DirtyFlag.OnEndOfFrame);
        // Save returns true although nothing can be written yet, so true does not mean that the
        // file is on the disk. The damaged file is replaced only after the block is gone.
        Assert.True(storage.Data.Save());
        Run(SaveJournal.RetrySeconds);
        Assert.Equal((1, true), (SavedCoins("other"), SaveJournal.SavesRefused));

        block.Delete();
        Run(SaveJournal.RetrySeconds + 0.1f);
        Assert.Equal((2, 2, false), (SavedCoins("other"), SavedCoins("plain"), SaveJournal.SavesRefused));
        ExpectError("cannot be copied");
        ExpectError("Cannot write plain");
    }

    /// <summary>
    /// The manager looks at what is due in every frame of the game, so a frame in which nothing falls due allocates nothing,
    /// with a storage waiting for the pause and one that could not be written waiting to be tried again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameInWhichNoSaveFallsDueAllocatesNothing(bool hasRetry)
    {
        var waiting = Open();
        waiting.Data.Coins = 3;
        waiting.SetDirty(DirtyFlag.OnApplicationPause);
        if (hasRetry)
        {
            File.WriteAllText(FileOf("plain"), "damaged");
            BlockWrites(FileOf("plain", "bkp"));
            var refused = new JSDataStorage<SampleSO>("plain", LockWord, suppressLoading: false);
            refused.Data.Coins = 2;
            Assert.True(refused.Data.Save());
        }

        // Two frames run before the measurement, so that the work of the first frames after the
        // marks is not counted.
        Step(2);
        // The counter covers the current thread only, so the check holds for work that the frames
        // do on the test's own thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Runtime.RunFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Still being dirty proves that the measured frames really had a waiting storage to pass
        // over.
        Assert.True(waiting.IsDirty());
        if (hasRetry)
        {
            Assert.True(SaveJournal.SavesRefused);
            ExpectError("cannot be copied");
            ExpectError("Cannot write plain");
        }
    }

    [Fact]
    public void WhatWaitsForAPauseIsWrittenAtTheSteadyIntervalInOneFrameWhileTheGameRuns()
    {
        var storages = new[] { "a", "b", "c" }.Select(id => new Watched(id, _writes.Add)).ToList();
        storages.ForEach(storage => storage.SetDirty(DirtyFlag.OnApplicationPause));
        Run(SavingManager.SteadyWriteSeconds - 1);
        Assert.Empty(_writes);

        // The loop ends at the first frame that writes anything, so finding three entries
        // afterwards proves that they were written in one frame. They come in the order of
        // marking, unlike the end-of-frame writes, which go newest first.
        for (var frames = 0; _writes.Count == 0 && frames < 120; frames++)
        {
            Step();
        }

        Assert.Equal(["a", "b", "c"], _writes);
        Assert.All(storages, storage => Assert.False(storage.IsDirty()));

        storages[0].SetDirty(DirtyFlag.OnApplicationPause);
        Run(SavingManager.SteadyWriteSeconds - 3);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Assert.Equal(4, _writes.Count);

        // The pause wrote everything, so the interval begins again.
        storages[1].SetDirty(DirtyFlag.OnApplicationPause);
        // If the interval still ran from the write before the pause, b would fall due about 3 s
        // into this run and the count would be 5.
        Run(SavingManager.SteadyWriteSeconds - 1);
        Assert.Equal(4, _writes.Count);
        Run(1.1f);
        Assert.Equal(["a", "b", "c", "a", "b"], _writes);
    }

    [Fact]
    public void WhateverTheirFlagsTheStoragesChangedInAFrameReachTheDiskTogether()
    {
        // The flags range from at once to the next pause. A single frame must write all four,
        // because storages changed together would contradict each other on the disk if s3 were
        // left for the pause.
        var storages = new[] { DirtyFlag.Immediate, DirtyFlag.OnEndOfFrame, DirtyFlag.WithinOneSecond, DirtyFlag.OnApplicationPause }
            .Select((flag, i) => (Flag: flag, Storage: Open($"s{i}"))).ToList();
        foreach (var (flag, storage) in storages)
        {
            storage.Data.Coins = 9;
            storage.SetDirty(flag);
        }

        Step();
        Assert.All(storages, entry => Assert.Equal(9, SavedCoins(entry.Storage.SaveID)));
        Assert.All(storages, entry => Assert.False(entry.Storage.IsDirty()));
    }

    [Fact]
    public void AStorageThatMustBeWrittenFirstIsWrittenJustBeforeWhateverWritesTheOther()
    {
        var first = new Watched("first", _writes.Add);
        var second = new Watched("second", _writes.Add);
        var secondWasOnDisk = new List<bool>();
        // The handler saves the first storage directly, without a mark, so its write lands inside
        // the write of the second. The pair is expected three times: from the frame's end, from
        // Immediate and from the quit.
        second.Writing += () =>
        {
            first.Save();
            // This looks before the second storage's own write, hence false the first time and
            // true for the two later rounds.
            secondWasOnDisk.Add(SaveJournal.Exists(FileOf("second")));
        };
        second.SetDirty(DirtyFlag.OnEndOfFrame);
        Step();
        second.SetDirty(DirtyFlag.Immediate);
        second.SetDirty(DirtyFlag.OnApplicationPause);
        Runtime.Quit();

        Assert.Equal(["first", "second", "first", "second", "first", "second"], _writes);
        Assert.Equal([false, true, true], secondWasOnDisk);
    }

    /// <summary>
    /// Reports its id after the base class has handled the data, so a write that throws is not
    /// recorded.
    /// </summary>
    private sealed class Watched(string id, Action<string> written) : JsonNetDataStorageDirty<SampleSO>(id, LockWord, true, "dat")
    {
        protected override void SaveData(string data)
        {
            base.SaveData(data);
            written(SaveID);
        }
    }

    private sealed class QuitListener(Action onQuit) : IApplicationQuitHandler
    {
        public void OnApplicationQuit() => onQuit();
    }
}
