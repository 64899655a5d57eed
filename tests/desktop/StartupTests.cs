using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Dudedu.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private const string ScarceFilesVariable = "DUDEDU_TEST_CLAIM_WITH_NO_FILE_TO_SPARE";
    private const string PlayVariable = "DUDEDU_TEST_PLAY_IN";
    internal const string HoldVariable = "DUDEDU_TEST_HOLD";
    private const int OpenFiles = 7; // RLIMIT_NOFILE

    private readonly string _folder = Directory.CreateTempSubdirectory("dudedu-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(0, "--help")]
    [InlineData(0, "--version")]
    [InlineData(2, "--fullscreen")]
    [InlineData(2, "--data-dir")]
    [InlineData(2, "--data-dir", "")]
    public void QuestionsAndMistakesDoNotStartTheGame(int exitCode, params string[] arguments) =>
        Assert.Equal(exitCode, Options.Run(arguments, _ => 99));

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstLetsGo()
    {
        using (SaveFolder.Claim(_folder))
        {
            Assert.Contains("already running", Refusals.Refused(_folder).Message);
        }

        SaveFolder.Claim(_folder).Dispose();
    }

    /// <summary>
    /// The folder itself is held, so a second copy is refused, and changes nothing, whatever has become of the lock's name
    /// while the first copy runs; the first copy takes the lock's name again once it looks at it, and says so.
    /// </summary>
    [Theory]
    [InlineData("removed")]
    [InlineData("replaced")]
    public void ASecondCopyIsRefusedWhateverBecameOfTheLock(string how)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "a lock held there can be neither removed nor replaced");
        var lockPath = Path.Combine(_folder, "running.lock");
        File.WriteAllText(Path.Combine(_folder, "curr.dat"), "the player's coins");
        using var first = SaveFolder.Claim(_folder);
        if (how == "removed")
        {
            File.Delete(lockPath);
        }
        else
        {
            File.WriteAllText(lockPath + ".new", "");
            File.Move(lockPath + ".new", lockPath, overwrite: true);
        }

        var names = Directory.EnumerateFileSystemEntries(_folder).Order().ToList();
        Assert.Contains("already running", Refusals.Refused(_folder).Message);
        Assert.Equal(names, Directory.EnumerateFileSystemEntries(_folder).Order());

        var line = LineOfTwoLooks(first);
        Assert.Equal($"Warning [Desktop] {lockPath} was removed or replaced while the game ran; the folder is still held by this " +
            "copy alone, and the lock is taken again as a new file" +
            (how == "removed" ? "" : "; what stood at its name is kept as running.lock.damaged"), line);
        Assert.Throws<IOException>(() => new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None).Dispose());
        Assert.Contains("already running", Refusals.Refused(_folder).Message);
        first.Dispose();
        SaveFolder.Claim(_folder).Dispose();
        Assert.Equal("the player's coins", File.ReadAllText(Path.Combine(_folder, "curr.dat")));
    }

    /// <summary>
    /// Whatever is put at the lock's name, before a start or while a copy runs, no save is ever written as the lock: a second
    /// name made for a save at the lock's name, a link to it, or a link to nothing, which a running copy notices too, is kept
    /// aside, and the lock is a new file that the game makes. The run's mark and its emptying at the close reach only that
    /// file, and every byte of the save stays as it was.
    /// </summary>
    [Theory]
    [InlineData("a second name of curr.dat", false)]
    [InlineData("a second name of curr.dat", true)]
    [InlineData("a link to curr.dat", true)]
    [InlineData("a link to nothing", true)]
    public void NoSaveIsEverWrittenAsTheLockWhateverIsPutAtItsName(string put, bool running)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "a lock held there can be neither removed nor replaced");
        var (lockPath, coins) = (Path.Combine(_folder, "running.lock"), Path.Combine(_folder, "curr.dat"));
        File.WriteAllText(coins, "the player's coins");
        void Put()
        {
            File.Delete(lockPath);
            if (put == "a second name of curr.dat")
            {
                Assert.Equal(0, MakeSecondName(coins, lockPath));
            }
            else
            {
                File.CreateSymbolicLink(lockPath, put == "a link to curr.dat" ? coins : Path.Combine(_folder, "none"));
            }
        }

        if (!running)
        {
            File.WriteAllText(lockPath, "");
            Put();
        }

        using var first = SaveFolder.Claim(_folder);
        var kept = $"{lockPath} is a second name of another file, which the game never writes as its lock; it is kept as " +
            "running.lock.damaged, and a new lock is taken";
        if (running)
        {
            Put();
            Assert.Equal($"Warning [Desktop] {lockPath} was removed or replaced while the game ran; the folder is still held by " +
                "this copy alone, and the lock is taken again as a new file; what stood at its name is kept as running.lock.damaged",
                LineOfTwoLooks(first));
        }
        else
        {
            Assert.Contains(first.Notes, note => note.Text == $"[Desktop] {kept}");
        }

        Assert.StartsWith("began ", Encoding.UTF8.GetString(ReadPastLocks(lockPath)));
        Assert.Equal("the player's coins", Encoding.UTF8.GetString(ReadPastLocks(coins)));
        first.Dispose();
        Assert.Equal(("the player's coins", ""), (File.ReadAllText(coins), File.ReadAllText(lockPath)));
        Assert.NotEqual(put == "a second name of curr.dat", File.ResolveLinkTarget(lockPath + ".damaged", false) is not null);
        using var next = SaveFolder.Claim(_folder);
        Assert.DoesNotContain(next.Notes, note => note.Level == LogLevel.Warning);
    }

    [DllImport("libc", EntryPoint = "link")]
    private static extern int MakeSecondName(string file, string name);

    /// <summary>
    /// A running copy whose folder is moved from its name while it runs goes on saving in the folder that it took, wherever it
    /// is, and says once where it went; whatever is put at the name since, another player's folder or a copy of its own that
    /// a second copy of the game has started on, is never written, to the byte. A folder deleted while it runs is said as an
    /// error, and every save in it is refused.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("another folder")]
    [InlineData("a copy, and a second copy on it")]
    [InlineData("deleted")]
    public void ACopyWhoseFolderIsMovedSavesOnlyInTheFolderThatItTook(string atName)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "a folder that holds a file held open cannot be moved there");
        var (folder, moved) = (Path.Combine(_folder, "saves"), Path.Combine(_folder, "moved"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "curr.dat"), "the first player's coins");
        SaveJournal.Files = RealDisk.Instance;
        using var first = SaveFolder.Claim(folder);
        var held = SaveJournal.Files;
        var coins = Path.Combine(folder, "curr.dat");
        if (atName == "deleted")
        {
            Directory.Delete(folder, recursive: true);
        }
        else
        {
            Directory.Move(folder, moved);
        }

        if (atName == "another folder")
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "curr.dat"), "another player's coins");
        }
        else if (atName.StartsWith("a copy", StringComparison.Ordinal))
        {
            CopyFolder(moved, folder);
        }

        var atNameBefore = Contents(folder);
        using var second = atName.EndsWith("a second copy on it", StringComparison.Ordinal) ? SaveFolder.Claim(folder) : null;
        SaveJournal.Files = held;
        var line = LineOfTwoLooks(first);
        if (atName == "deleted")
        {
            Assert.Equal($"Error [Desktop] The folder {folder} was deleted while the game ran, or moved to another disk, which copies " +
                "it and deletes it; nothing more can be saved in it, and the game plays on without saving, makes no folder in its " +
                "place, and logs only to the terminal", line);
            Assert.ThrowsAny<IOException>(() => AtomicFile.Write(held, coins, "played on"u8));
            Assert.True(SaveJournal.SavesRefused);
            Assert.False(Path.Exists(folder));
            first.Dispose();
            Assert.False(SaveJournal.SavesRefused);
            return;
        }

        Assert.Equal($"Warning [Desktop] The folder {folder} was moved to {moved} while the game ran; the game goes on saving in " +
            "it there, and leaves alone whatever stands at its name now", line);
        AtomicFile.Write(held, coins, "the first player's coins, played on"u8);
        held.Remove(Path.Combine(folder, "board.dat"));
        Assert.Equal("the first player's coins, played on", File.ReadAllText(Path.Combine(moved, "curr.dat")));
        if (second is not null)
        {
            atNameBefore = Contents(folder);
        }

        first.Dispose();
        Assert.Equal(atNameBefore, Contents(folder));
        Assert.Equal("", File.ReadAllText(Path.Combine(moved, "running.lock")));
    }

    /// <summary>Every name of the folder with what it holds, the names of its folders with an empty content.</summary>
    private static SortedDictionary<string, string> Contents(string folder) => !Directory.Exists(folder) ? [] : new(
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).ToDictionary(
            path => Path.GetRelativePath(folder, path),
            path => File.ResolveLinkTarget(path, returnFinalTarget: false)?.FullName is { } target ? $"link to {target}"
                : File.Exists(path) ? Convert.ToHexString(ReadPastLocks(path)) : "folder"), StringComparer.Ordinal);

    /// <summary>The whole file, read without the runtime's lock, which a lock that a copy holds would refuse.</summary>
    internal static byte[] ReadPastLocks(string path)
    {
        var handle = OpenFile(path, 0);
        Assert.True(handle >= 0, path);
        using var file = new FileStream(new Microsoft.Win32.SafeHandles.SafeFileHandle(handle, ownsHandle: true), FileAccess.Read);
        using var content = new MemoryStream();
        file.CopyTo(content);
        return content.ToArray();
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int OpenFile(string path, int flags);

    /// <summary>Copies the folder as a player would, past the lock that the runtime's own copies would wait for.</summary>
    internal static void CopyFolder(string from, string to)
    {
        using var copy = Process.Start("cp", ["-r", from, to]);
        copy.WaitForExit();
        Assert.Equal(0, copy.ExitCode);
    }

    /// <summary>
    /// A running copy looks at its lock every 5 s of its clock, from the moment it took the folder, and not sooner: a lock
    /// removed is taken again at the next look, however many times.
    /// </summary>
    [Fact]
    public void ARunningCopyLooksAtItsLockEveryFiveSecondsOfItsClock()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "a lock held there cannot be removed");
        var lockPath = Path.Combine(_folder, "running.lock");
        var clock = new FakeTimeProvider();
        var retaken = 0;
        void Note(LogLevel level, string line) => retaken += line.Contains("the lock is taken again", StringComparison.Ordinal) ? 1 : 0;
        Log.Written += Note;
        try
        {
            using var running = SaveFolder.Claim(_folder, clock);
            for (var look = 1; look <= 3; look++)
            {
                File.Delete(lockPath);
                clock.Advance(TimeSpan.FromSeconds(4.9));
                Assert.Equal((false, look - 1), (File.Exists(lockPath), retaken));
                clock.Advance(TimeSpan.FromSeconds(0.1));
                Assert.Equal((true, look), (File.Exists(lockPath), retaken));
            }
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    /// <summary>What a running copy logs as it looks at its lock twice, which is to be one line.</summary>
    private static string LineOfTwoLooks(SaveFolder running)
    {
        var logged = new List<string>();
        void Note(LogLevel level, string line) => logged.Add($"{level} {line}");
        Log.Written += Note;
        try
        {
            running.LookAtLock();
            running.LookAtLock();
        }
        finally
        {
            Log.Written -= Note;
        }

        return Assert.Single(logged);
    }

    /// <summary>
    /// A lock that a refused start removed while another start was opening it, and that a third start has made again since,
    /// is not the one held: the start that holds the old file takes the lock again, so that two starts never both run.
    /// </summary>
    [Fact]
    public void ALockMadeAgainWhileTheOldOneIsHeldIsNotTakenForIt()
    {
        var lockPath = Path.Combine(_folder, "running.lock");
        using var held = RealDisk.Instance.OpenLock(lockPath, make: true);
        Assert.True(RealDisk.Instance.NamesLock(held));
        Assert.SkipWhen(OperatingSystem.IsWindows(), "a file held there cannot be removed");

        File.Delete(lockPath);
        Assert.False(RealDisk.Instance.NamesLock(held));
        using (RealDisk.Instance.OpenLock(lockPath, make: true))
        {
            Assert.False(RealDisk.Instance.NamesLock(held));
        }
    }

    [Fact]
    public void TakingTheFolderRemovesOnlyTheGamesOwnUnfinishedWrites()
    {
        string[] unfinished = ["appdata.dat.tmp", "mainslotdata.2.bkp.tmp", "device-id.tmp", "device-id.copy.tmp", "preferences.json.tmp"];
        string[] others = ["appdata.dat", "notes.tmp", "analytics.jsonl.tmp", "old/appdata.dat.tmp"];
        Directory.CreateDirectory(Path.Combine(_folder, "old"));
        foreach (var name in unfinished.Concat(others))
        {
            File.WriteAllText(Path.Combine(_folder, name), "");
        }

        SaveFolder.Claim(_folder).Dispose();

        var left = Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(_folder, path));
        Assert.Equal([.. others.Append("running.lock").Order()], left.Order());
    }

    [Fact]
    public void TakingTheFolderFinishesAGroupOfSavesThatAnEarlierRunLeftWholeBeforeItClearsUp()
    {
        var (save, copy) = (Path.Combine(_folder, "appdata.dat"), Path.Combine(_folder, "appdata.dat.tmp"));
        File.WriteAllText(save, "old");
        File.WriteAllText(copy, "new");
        File.WriteAllBytes(Path.Combine(_folder, SaveNames.Record), SaveRecord.Seal([("appdata.dat", "new"u8.ToArray())]));

        using (var folder = SaveFolder.Claim(_folder))
        {
            Assert.Contains(folder.Notes, note => note.Text.Contains("Finished writing appdata.dat", StringComparison.Ordinal));
        }

        Assert.Equal("new", File.ReadAllText(save));
        Assert.Equal(["appdata.dat", "running.lock"], Directory.EnumerateFiles(_folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Odd things where the start finds a record, a copy or the lock: each is taken within seconds, without reading a pipe or
    /// a device, every save is kept, and the folder can still be held by one copy of the game only.
    /// </summary>
    [Theory]
    [InlineData("record pipe", "saves.commit.damaged")]
    [InlineData("lock pipe", "running.lock.damaged")]
    [InlineData("record link to a device", "saves.commit.damaged")]
    [InlineData("copy link to a device", "curr.dat is not there as it wrote it")]
    [InlineData("record folder", "saves.commit.damaged")]
    [InlineData("record link loop", "saves.commit.damaged")]
    [InlineData("lock link to a save", "running.lock.damaged")]
    [InlineData("oversized record", "saves.commit.damaged")]
    [InlineData("record removing device-id", "cut short")]
    [InlineData("record removing running.lock", "cut short")]
    public async Task OddFilesWhereTheStartLooksAreTakenAtOnceAndLeaveEverySave(string odd, string noted)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "pipes and links are made the Unix way");
        string[] saves = ["appdata.dat", "curr.dat", "device-id", "device-id.copy", "preferences.json"];
        foreach (var name in saves)
        {
            File.WriteAllText(Path.Combine(_folder, name), $"the player's {name}");
        }

        var record = Path.Combine(_folder, SaveNames.Record);
        var lockFile = Path.Combine(_folder, "running.lock");
        var copy = ("curr.dat", (byte[]?)"new coins"u8.ToArray());
        Action make = odd switch
        {
            "record pipe" => () => NamedPipe.Make(record),
            "lock pipe" => () => NamedPipe.Make(lockFile),
            "record link to a device" => () => File.CreateSymbolicLink(record, "/dev/zero"),
            "copy link to a device" => () =>
            {
                File.CreateSymbolicLink(Path.Combine(_folder, "curr.dat.tmp"), "/dev/zero");
                File.WriteAllBytes(record, SaveRecord.Seal([copy]));
            }
            ,
            "record folder" => () => File.WriteAllText(Path.Combine(Directory.CreateDirectory(record).FullName, "x"), ""),
            "record link loop" => () => File.CreateSymbolicLink(record, record),
            "lock link to a save" => () => File.CreateSymbolicLink(lockFile, Path.Combine(_folder, "appdata.dat")),
            "oversized record" => () =>
            {
                File.WriteAllText(Path.Combine(_folder, "curr.dat.tmp"), "new coins");
                var lines = Enumerable.Repeat(copy, (SaveRecord.Largest / (SaveRecord.Seal([copy, copy]).Length - SaveRecord.Seal([copy]).Length)) + 1);
                File.WriteAllBytes(record, SaveRecord.Seal(lines));
            }
            ,
            "record removing device-id" => () => File.WriteAllBytes(record, SaveRecord.Seal([("device-id", null)])),
            _ => () => File.WriteAllBytes(record, SaveRecord.Seal([("running.lock", null)])),
        };
        make();

        var cancel = TestContext.Current.CancellationToken;
        var claim = Task.Run(() => SaveFolder.Claim(_folder), cancel);
        if (await Task.WhenAny(claim, Task.Delay(TimeSpan.FromSeconds(10), cancel)) != claim)
        {
            // Lets the start's read of a pipe end, so that the test process can, and lets go of the folder if it is taken then.
            using (File.OpenWrite(odd == "lock pipe" ? lockFile : record))
            {
            }

            _ = claim.ContinueWith(taken => taken.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            Assert.Fail($"The folder with a {odd} was not taken within 10 s");
        }

        using (var folder = await claim)
        {
            Assert.Contains(folder.Notes, note => note.Text.Contains(noted, StringComparison.Ordinal));
            Assert.Contains("already running", Refusals.Refused(_folder).Message);
        }

        foreach (var name in saves)
        {
            Assert.Equal($"the player's {name}", File.ReadAllText(Path.Combine(_folder, name)));
        }

        Assert.False(Path.Exists(record));
        SaveFolder.Claim(_folder).Dispose();
    }

    /// <summary>
    /// Turns a second run of this test program into one that takes a folder with just the files to spare that hold it, so that
    /// the removal of unfinished writes cannot list the folder. It tells what the claim said, and what a second one says.
    /// </summary>
    [ModuleInitializer]
    internal static void ClaimWithNoFileToSpareIfAsked()
    {
        if (Environment.GetEnvironmentVariable(ScarceFilesVariable) is not { } folder)
        {
            return;
        }

        // A first claim brings in all the code that a claim runs, which would open files of its own.
        var first = Directory.CreateTempSubdirectory("dudedu-test-").FullName;
        SaveFolder.Claim(first).Dispose();
        Directory.Delete(first, recursive: true);
        GetFileLimit(OpenFiles, out var usual);
        // Two to spare, the lowest that are free: one for the folder's own lock, and one for the lock file.
        long secondFree;
        using (File.OpenHandle("/dev/null"))
        using (var probe = File.OpenHandle("/dev/null"))
        {
            secondFree = probe.DangerousGetHandle();
        }

        var scarce = usual with { Current = (ulong)secondFree + 1 };
        SetFileLimit(OpenFiles, ref scarce);
        string told;
        try
        {
            SaveFolder.Claim(folder).Dispose();
            told = "claimed";
        }
        catch (StartupException refusal)
        {
            told = refusal.Message;
        }

        SetFileLimit(OpenFiles, ref usual);
        Console.WriteLine(told);
        try
        {
            SaveFolder.Claim(folder).Dispose();
            Console.WriteLine("claimed");
        }
        catch (StartupException refusal)
        {
            Console.WriteLine(refusal.Message);
        }

        Environment.Exit(0);
    }

    /// <summary>Turns a run of this test program into one that takes the folder named, says so, and holds it until it is killed.</summary>
    [ModuleInitializer]
    internal static void HoldIfAsked()
    {
        if (Environment.GetEnvironmentVariable(HoldVariable) is not { } folder)
        {
            return;
        }

        var held = SaveFolder.Claim(folder);
        Console.WriteLine($"held {held.FullPath}");
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>
    /// The run's mark in its lock reaches the disk as it is written, and so does its emptying at a close in order, so that a
    /// power cut can neither lose the warning of a run that did not close nor give one after a run that did.
    /// </summary>
    [Fact]
    public void TheRunsMarkAndItsEmptyingAreFlushed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the open files are told the Linux way");
        var calls = new Flushes();
        SaveJournal.Files = new UnixDisk(calls);
        try
        {
            using var folder = SaveFolder.Claim(_folder);
            Assert.StartsWith("began ", Assert.Single(calls.Flushed, flushed => flushed.Name == "running.lock").Content);
            Assert.Contains(calls.Flushed, flushed => flushed.Name == Path.GetFileName(_folder));
            calls.Flushed.Clear();
            folder.Dispose();
            Assert.Equal([("running.lock", "")], calls.Flushed);
        }
        finally
        {
            SaveJournal.Files = RealDisk.Instance;
        }
    }

    /// <summary>
    /// A lock that the disk has no room to mark (ENOSPC), at its first byte or part way, is left as it was, empty, and the
    /// start goes on with every save untouched; the run is not marked, so no start after it speaks of it, and no mark cut
    /// short is left.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void ALockThatTheDiskHasNoRoomToMarkIsLeftAsItWas(int room)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the open files are told the Linux way");
        var (lockPath, coins) = (Path.Combine(_folder, SaveNames.Lock), Path.Combine(_folder, "curr.dat"));
        File.WriteAllText(coins, "the player's coins");
        File.WriteAllText(lockPath, "");
        var calls = new NoRoomInLock(room);
        SaveJournal.Files = new UnixDisk(calls);
        try
        {
            using (SaveFolder.Claim(_folder))
            {
                Assert.True(calls.Refused > 0);
                Assert.Equal(("", "the player's coins"), (Encoding.UTF8.GetString(ReadPastLocks(lockPath)), File.ReadAllText(coins)));
            }

            Assert.Equal(("", "the player's coins"), (File.ReadAllText(lockPath), File.ReadAllText(coins)));
            SaveJournal.Files = RealDisk.Instance;
            using var next = SaveFolder.Claim(_folder);
            Assert.DoesNotContain(next.Notes, note => note.Level == LogLevel.Warning);
        }
        finally
        {
            SaveJournal.Files = RealDisk.Instance;
        }
    }

    /// <summary>The real calls, but a write of the lock finds room for only so many bytes, and then none.</summary>
    private sealed class NoRoomInLock(int room) : UnixCalls
    {
        private const int NoSpace = 28;
        private int _taken;

        public int Refused { get; private set; }

        public override int Write(int handle, ReadOnlySpan<byte> bytes, long offset, out int error)
        {
            if (Path.GetFileName(new FileInfo($"/proc/self/fd/{handle}").LinkTarget) != SaveNames.Lock)
            {
                return base.Write(handle, bytes, offset, out error);
            }

            if (_taken >= room)
            {
                Refused++;
                error = NoSpace;
                return -1;
            }

            var written = base.Write(handle, bytes[..Math.Min(bytes.Length, room - _taken)], offset, out error);
            _taken += Math.Max(written, 0);
            return written;
        }
    }

    /// <summary>
    /// A lock taken again while the game runs is a new file, even where the run found its lock: the run's mark in it, and the
    /// folder's new name of it, reach the disk as they are written, so that a power cut after it can still tell that the run
    /// did not close in order.
    /// </summary>
    [Fact]
    public void TheMarkOfALockTakenAgainIsFlushedWithItsName()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the open files are told the Linux way");
        File.WriteAllText(Path.Combine(_folder, SaveNames.Lock), "");
        var calls = new Flushes();
        SaveJournal.Files = new UnixDisk(calls);
        try
        {
            using var folder = SaveFolder.Claim(_folder, new FakeTimeProvider());
            File.Delete(Path.Combine(_folder, SaveNames.Lock));
            calls.Flushed.Clear();
            folder.LookAtLock();
            Assert.StartsWith("began ", Assert.Single(calls.Flushed, flushed => flushed.Name == SaveNames.Lock).Content);
            Assert.Equal(SaveNames.Lock, calls.Flushed[0].Name);
            Assert.Equal(Path.GetFileName(_folder), Assert.Single(calls.Flushed, flushed => flushed.Name != SaveNames.Lock).Name);
        }
        finally
        {
            SaveJournal.Files = RealDisk.Instance;
        }
    }

    /// <summary>
    /// Letting go of the folder and a look at its lock that the disk holds up, at any of the look's calls, cannot harm each
    /// other: the close does not wait long, nothing that the look uses is let go of under it, the look ends without a fault,
    /// which on the timer's thread would end the game, and once it has, the folder is let go of as a close in order leaves
    /// it: the lock empty, the saves as they were, and the next start free to take it without a word of a crash.
    /// </summary>
    [Fact]
    public async Task ACloseAndALookHeldUpByTheDiskCannotHarmEachOther()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's calls are Linux's");
        var cancel = TestContext.Current.CancellationToken;
        int? calls = null;
        try
        {
            for (var holdAt = 1; holdAt <= (calls ?? 1); holdAt++)
            {
                var folder = Directory.CreateDirectory(Path.Combine(_folder, $"held at {holdAt}")).FullName;
                var lockPath = Path.Combine(folder, SaveNames.Lock);
                File.WriteAllText(Path.Combine(folder, "curr.dat"), "the player's coins");
                var disk = new HeldUp(calls is null ? int.MaxValue : holdAt);
                SaveJournal.Files = new UnixDisk(disk);
                var running = SaveFolder.Claim(folder, new FakeTimeProvider());
                File.Delete(lockPath);
                var look = Task.Run(() => disk.Count(running.LookAtLock), cancel);
                if (calls is null)
                {
                    await look;
                    calls = disk.Counted;
                    running.Dispose();
                    continue;
                }

                Assert.True(disk.Reached.Wait(TimeSpan.FromSeconds(30), cancel), $"The look never made call {holdAt}");
                running.Dispose();
                disk.Go.Set();
                await look;
                var lockLeft = File.Exists(lockPath) ? File.ReadAllText(lockPath) : "";
                Assert.Equal(("", "the player's coins"), (lockLeft, File.ReadAllText(Path.Combine(folder, "curr.dat"))));
                Assert.IsType<UnixDisk>(SaveJournal.Files);
                Assert.NotSame(running.Disk, SaveJournal.Files);
                SaveJournal.Files = RealDisk.Instance;
                using var next = SaveFolder.Claim(folder);
                Assert.DoesNotContain(next.Notes, note => note.Level == LogLevel.Warning);
            }

            Assert.InRange(calls ?? 0, 5, 100);
        }
        finally
        {
            SaveJournal.Files = RealDisk.Instance;
        }
    }

    /// <summary>The real calls, of which the one at a count made on one thread is held up until the test lets it go.</summary>
    private sealed class HeldUp(int holdAt) : UnixCalls
    {
        private int _thread = -1;

        public int Counted { get; private set; }

        public ManualResetEventSlim Reached { get; } = new();

        public ManualResetEventSlim Go { get; } = new();

        /// <summary>Counts the calls that the action makes on this thread.</summary>
        public void Count(Action action)
        {
            _thread = Environment.CurrentManagedThreadId;
            action();
            _thread = -1;
        }

        public override int Open(int folder, string path, int flags, int mode, out int error)
        {
            Call();
            return base.Open(folder, path, flags, mode, out error);
        }

        public override int Close(int handle, out int error)
        {
            Call();
            return base.Close(handle, out error);
        }

        public override int Read(int handle, Span<byte> buffer, long offset, out int error)
        {
            Call();
            return base.Read(handle, buffer, offset, out error);
        }

        public override int Write(int handle, ReadOnlySpan<byte> bytes, long offset, out int error)
        {
            Call();
            return base.Write(handle, bytes, offset, out error);
        }

        public override int Truncate(int handle, long length, out int error)
        {
            Call();
            return base.Truncate(handle, length, out error);
        }

        public override int Fsync(int handle, out int error)
        {
            Call();
            return base.Fsync(handle, out error);
        }

        public override int ChangeMode(int handle, int mode, out int error)
        {
            Call();
            return base.ChangeMode(handle, mode, out error);
        }

        public override int Rename(int folder, string from, string to, out int error)
        {
            Call();
            return base.Rename(folder, from, to, out error);
        }

        public override int Remove(int folder, string path, out int error)
        {
            Call();
            return base.Remove(folder, path, out error);
        }

        public override int Lock(int handle, int operation, out int error)
        {
            Call();
            return base.Lock(handle, operation, out error);
        }

        public override int Describe(int folder, string path, bool followLinks, out FileFacts facts, out int error)
        {
            Call();
            return base.Describe(folder, path, followLinks, out facts, out error);
        }

        public override int ReadLink(int folder, string path, byte[] buffer, out int error)
        {
            Call();
            return base.ReadLink(folder, path, buffer, out error);
        }

        /// <summary>Counts a call of the thread counted, and holds up the one at the count asked.</summary>
        private void Call()
        {
            if (Environment.CurrentManagedThreadId == _thread && ++Counted == holdAt)
            {
                Reached.Set();
                Go.Wait();
            }
        }
    }

    /// <summary>The real calls, noting the name of each file or folder flushed and what a file held then.</summary>
    private sealed class Flushes : UnixCalls
    {
        public List<(string Name, string Content)> Flushed { get; } = [];

        public override int Fsync(int handle, out int error)
        {
            var path = new FileInfo($"/proc/self/fd/{handle}").LinkTarget!;
            Flushed.Add((Path.GetFileName(path), File.Exists(path) ? Encoding.UTF8.GetString(ReadPastLocks(path)) : ""));
            return base.Fsync(handle, out error);
        }
    }

    /// <summary>
    /// The hold on the folder goes through the disk's calls: a flock that a signal interrupts is made again, and one that the
    /// system cannot take, as on a network disk that has no locks, refuses the start, as does a folder that the disk fails to
    /// open, in one line that says what the system answered, and changes nothing in the folder: where no lock keeps two
    /// copies apart, both would play from one folder and each write over the other's saves.
    /// </summary>
    [Theory]
    [InlineData("open", 4, null)]
    [InlineData("flock", 4, null)]
    [InlineData("flock", 37, "Cannot keep saves in {0}: the system cannot lock the folder (No locks available), so the game " +
        "could not tell whether another copy of it plays there too; keep them on another disk, with --data-dir.")]
    [InlineData("flock", 5, "Cannot keep saves in {0}: the system cannot lock the folder (Input/output error), so the game " +
        "could not tell whether another copy of it plays there too; keep them on another disk, with --data-dir.")]
    [InlineData("open", 5, "Cannot keep saves in {0}: the disk reports an input/output error.")]
    public void TheHoldOnTheFolderGoesThroughTheDisksCalls(string call, int error, string? said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        SaveJournal.Files = new UnixDisk(new FailingFolder(call, error, times: error == 4 ? 2 : int.MaxValue));
        try
        {
            if (said is not null)
            {
                File.WriteAllText(Path.Combine(_folder, "curr.dat"), "the player's coins");
                var before = Contents(_folder);
                for (var start = 1; start <= 2; start++)
                {
                    Assert.Equal(string.Format(said, _folder), Refusals.Refused(_folder).Message);
                    Assert.Equal(before, Contents(_folder));
                }

                return;
            }

            using var folder = SaveFolder.Claim(_folder);
            Assert.DoesNotContain(folder.Notes, note => note.Level == LogLevel.Warning);
            Assert.Contains("already running", Refusals.Refused(_folder).Message);
        }
        finally
        {
            SaveJournal.Files = RealDisk.Instance;
        }
    }

    /// <summary>
    /// A lock that the disk fails to open, or to look at once it is open, where no other copy holds the folder, refuses the
    /// start with what the disk answered, not as a copy already running, leaves the lock and the saves as they were, and lets
    /// go of the lock, so that the next start takes the folder.
    /// </summary>
    [Theory]
    [InlineData("open the lock")]
    [InlineData("look at the lock opened")]
    public void ALockThatTheDiskFailsToOpenIsSaidAsTheDisksFailure(string call)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        File.WriteAllText(Path.Combine(_folder, "curr.dat"), "the player's coins");
        File.WriteAllText(Path.Combine(_folder, SaveNames.Lock), "");
        var before = Contents(_folder);
        SaveJournal.Files = new UnixDisk(new FailingFolder(call, 5, times: int.MaxValue));
        try
        {
            Assert.Equal($"Cannot keep saves in {_folder}: the disk reports an input/output error.",
                Refusals.Refused(_folder).Message);
            Assert.Equal(before, Contents(_folder));
            SaveJournal.Files = RealDisk.Instance;
            using var next = SaveFolder.Claim(_folder);
        }
        finally
        {
            SaveJournal.Files = RealDisk.Instance;
        }
    }

    /// <summary>
    /// The real calls, but for the first few opens of the folder itself, or of the lock, or looks at the lock's name once it
    /// is open, or flocks on the folder, which answer the error.
    /// </summary>
    private sealed class FailingFolder(string call, int error, int times) : UnixCalls
    {
        private int _answered;

        private bool _lockOpened;

        public override int Open(int folder, string path, int flags, int mode, out int failed)
        {
            if (((call == "open" && folder == Libc.AT_FDCWD && (flags & Libc.O_DIRECTORY) != 0) ||
                (call == "open the lock" && path == SaveNames.Lock)) && Answers(out failed))
            {
                return -1;
            }

            var opened = base.Open(folder, path, flags, mode, out failed);
            _lockOpened |= path == SaveNames.Lock && opened >= 0;
            return opened;
        }

        public override int Describe(int folder, string path, bool followLinks, out FileFacts facts, out int failed)
        {
            facts = default;
            return call == "look at the lock opened" && _lockOpened && path == SaveNames.Lock && Answers(out failed)
                ? -1
                : base.Describe(folder, path, followLinks, out facts, out failed);
        }

        public override int Lock(int handle, int operation, out int failed) =>
            call == "flock" && IsFolder(handle) && Answers(out failed) ? -1 : base.Lock(handle, operation, out failed);

        private static bool IsFolder(int handle) => Directory.Exists(new FileInfo($"/proc/self/fd/{handle}").LinkTarget);

        private bool Answers(out int failed)
        {
            var answers = _answered < times;
            _answered += answers ? 1 : 0;
            failed = answers ? error : 0;
            return answers;
        }
    }

    /// <summary>
    /// A start on a copy of the folder made while a run played from it, and plays still, says that the run plays on from the
    /// saves that these were copied from, rather than that a run which still runs did not close in order.
    /// </summary>
    [Fact]
    public void AStartOnACopyOfARunningFolderSaysThatTheGameMayStillRunOnAnother()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the folder is copied the Linux way");
        var (running, copy) = (Path.Combine(_folder, "saves"), Path.Combine(_folder, "copy"));
        Directory.CreateDirectory(running);

        // The run is a process of the same program as this one, as a second copy of the game is.
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self, Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(StartupTests).Assembly.Location] : [])
        {
            Environment = { [HoldVariable] = running, ["DOTNET_EnableDiagnostics"] = "0" },
            RedirectStandardOutput = true,
        };
        using var run = Process.Start(start)!;
        try
        {
            Assert.Equal($"held {running}", run.StandardOutput.ReadLine());
            CopyFolder(running, copy);
            using var second = SaveFolder.Claim(copy);
            var warning = Assert.Single(second.Notes, note => note.Level == LogLevel.Warning).Text;
            Assert.Matches($@"^\[Desktop\] The run that began at .+ \(process {run.Id}\) still plays from the saves that these were " +
                "copied from while it ran; it saves only there, and this one goes on from what was copied$", warning);
        }
        finally
        {
            run.Kill();
            run.WaitForExit();
        }
    }

    /// <summary>
    /// A run that ended without closing, here killed, is told at the next start in one warning that names when it began; a
    /// run that closed in order, a second copy refused while the folder was held, a start refused once it held the folder,
    /// and the empty lock of an older build give none. A refused start leaves the lock as it found it, so the run that was
    /// killed is still told after it.
    /// </summary>
    [Theory]
    [InlineData("killed")]
    [InlineData("closed")]
    [InlineData("killed, then a refused start")]
    [InlineData("an older build's lock")]
    public void ARunThatEndedWithoutClosingIsToldAtTheNextStart(string before)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the run is killed the Linux way");
        var lockPath = Path.Combine(_folder, "running.lock");
        var began = DateTime.Now.AddSeconds(-1);
        int? killed = null;
        if (before.StartsWith("killed", StringComparison.Ordinal))
        {
            var start = new ProcessStartInfo("dotnet", [typeof(StartupTests).Assembly.Location])
            {
                Environment = { [HoldVariable] = _folder, ["DOTNET_EnableDiagnostics"] = "0" },
                RedirectStandardOutput = true,
            };
            using var run = Process.Start(start)!;
            try
            {
                Assert.Equal($"held {_folder}", run.StandardOutput.ReadLine());
                Assert.Contains("already running", Refusals.Refused(_folder).Message);
            }
            finally
            {
                run.Kill();
                run.WaitForExit();
            }

            killed = run.Id;
        }
        else if (before == "closed")
        {
            using (SaveFolder.Claim(_folder))
            {
                Assert.Contains("already running", Refusals.Refused(_folder).Message);
            }
        }
        else
        {
            File.WriteAllText(lockPath, "");
        }

        if (before.EndsWith("a refused start", StringComparison.Ordinal))
        {
            // As a start whose window cannot open is refused, once it has taken the folder.
            var lockBefore = File.ReadAllBytes(lockPath);
            using (var refused = SaveFolder.Claim(_folder))
            {
                Assert.Single(refused.Notes, note => note.Level == LogLevel.Warning);
                refused.Refuse();
            }

            Assert.Equal(lockBefore, File.ReadAllBytes(lockPath));
        }

        using var next = SaveFolder.Claim(_folder);
        var warnings = next.Notes.Where(note => note.Level == LogLevel.Warning).Select(note => note.Text).ToList();
        if (killed is not { } process)
        {
            Assert.Empty(warnings);
            return;
        }

        var warning = Assert.Single(warnings);
        var told = System.Text.RegularExpressions.Regex.Match(warning,
            $@"^\[Desktop\] The run that began at (.+) \(process {process}\) did not close in order, as when it is killed or " +
            "crashes; its last seconds of play may be missing$");
        Assert.True(told.Success, warning);
        var at = DateTime.ParseExact(told.Groups[1].Value, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(at, began.AddTicks(-(began.Ticks % TimeSpan.TicksPerSecond)), DateTime.Now);
    }

    /// <summary>Turns a run of this test program into a start of the game on the folder named, which tells why it was refused.</summary>
    [ModuleInitializer]
    internal static void PlayIfAsked()
    {
        if (Environment.GetEnvironmentVariable(PlayVariable) is not { } folder)
        {
            return;
        }

        Environment.Exit(Options.Run(["--data-dir", folder], options =>
        {
            try
            {
                return DesktopGame.Play(options) ? 0 : 1;
            }
            catch (StartupException refusal)
            {
                Console.WriteLine(refusal.Message);
                return 1;
            }
        }));
    }

    /// <summary>A start that finds no display is refused before it takes its folder: no folder, lock or identifier is made.</summary>
    [Fact]
    public void AStartWithNoDisplayLeavesNothingBehind()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the display is chosen the Linux way");
        var folder = Path.Combine(_folder, "new");
        var start = new ProcessStartInfo("dotnet", [typeof(StartupTests).Assembly.Location])
        {
            Environment = { [PlayVariable] = folder, ["SDL_VIDEO_DRIVER"] = "dummy", ["DOTNET_EnableDiagnostics"] = "0" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;
        var told = game.StandardOutput.ReadToEnd().Trim();
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.True(game.ExitCode == 1, errors);
        Assert.Equal("Dudedu needs a display, and found none.", told);
        Assert.False(Path.Exists(folder), "The start made the folder");
    }

    [Fact]
    public void AFolderThatIsHeldButCannotBeClearedUpSaysSoAndLetsGo()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The limit on open files is set the Linux way");
        using var claim = Process.Start(new ProcessStartInfo("dotnet", [typeof(StartupTests).Assembly.Location])
        {
            Environment = { [ScarceFilesVariable] = _folder, ["DOTNET_EnableDiagnostics"] = "0" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var told = claim.StandardOutput.ReadToEnd().Trim().Split('\n');
        var errors = claim.StandardError.ReadToEnd();
        claim.WaitForExit();

        Assert.True(claim.ExitCode == 0, errors);
        // The record cannot be told missing when it cannot be opened, and so the start stops on it.
        Assert.StartsWith($"Cannot read {Path.Combine(_folder, SaveNames.Record)}, ", told[0]);
        Assert.EndsWith(": the game has too many files open.", told[0]);
        Assert.Equal("claimed", told[^1]);
    }

    /// <summary>The box breaks its line between words, and a word longer than a line, such as a path, after a folder.</summary>
    [Theory]
    [InlineData("Dudedu needs a display, and found none.", "Dudedu needs a display, and|found none.")]
    [InlineData("Cannot read /home/player/a-long-folder-name/saves/curr.dat, and so on.",
        "Cannot read /home/player/|a-long-folder-name/saves/|curr.dat, and so on.")]
    [InlineData(@"Cannot keep saves in C:\Users\player\Documents\My Games: the disk is full.",
        @"Cannot keep saves in|C:\Users\player\Documents\My|Games: the disk is full.")]
    [InlineData("Name: abcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrstuvwxyz",
        "Name:|abcdefghijklmnopqrstuvwxyzabcd|efghijklmnopqrstuvwxyz")]
    public void TheBoxBreaksItsLineToFitItsWidth(string line, string expected)
    {
        const int Columns = 30;

        var wrapped = RefusalBox.Wrap(line, Columns);

        Assert.Equal(expected, wrapped.Replace('\n', '|'));
        Assert.All(wrapped.Split('\n'), part => Assert.InRange(part.Length, 1, Columns));
    }

    [Theory]
    [InlineData("/srv/games", "/srv/games/Dudedu")]
    [InlineData("games", "~/.local/share/Dudedu")]
    [InlineData("./games", "~/.local/share/Dudedu")]
    [InlineData("", "~/.local/share/Dudedu")]
    [InlineData(null, "~/.local/share/Dudedu")]
    public void OnLinuxTheSavesGoWhereTheDataHomeSaysOnlyWhenItIsAnAbsolutePath(string? dataHome, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the data home is a Linux setting");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        var given = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        try
        {
            Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), SaveFolder.DefaultPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", given);
        }
    }

    /// <summary>
    /// A signal ends a game that runs no sooner than its quit stops waiting for the disk, however long the pause and the
    /// hooks before that wait took, and a moment later; a main thread that does not begin the quit within a second, or a
    /// pause that never ends, does not keep the process much past the quit's own bound. Moments in seconds after the signal.
    /// </summary>
    [Theory]
    [InlineData(0.0, null, null, 1.0)]
    [InlineData(0.5, null, null, 1.5)]
    [InlineData(0.0, 0.3, null, 3.8)]
    [InlineData(0.0, 0.25, 3.3, 3.8)]
    [InlineData(0.0, 0.25, 4.1, 4.6)]
    [InlineData(0.0, -2.0, 1.5, 2.0)]
    public void ASignalEndsTheGameOnlyOnceItsQuitHasHadItsWait(double runtimeStarted, double? quitBegan, double? quitDeadline,
        double end) =>
        Assert.Equal(end, DesktopGame.EndOfQuit(TimeSpan.FromSeconds(runtimeStarted), Seconds(quitBegan), Seconds(quitDeadline))
            .TotalSeconds, precision: 6);

    private static TimeSpan? Seconds(double? seconds) => seconds is { } value ? TimeSpan.FromSeconds(value) : null;

    [Fact]
    public void TheLogMarksErrorsAndStaysBounded()
    {
        var standardError = Console.Error;
        Console.SetError(TextWriter.Null);
        using (new LogFile(_folder))
        {
            for (var i = 0; i < 400; i++)
            {
                Log.Info(new string('x', 10_000));
            }

            Log.Error("broken");
        }

        Console.SetError(standardError);
        Assert.Matches("^ERROR .* broken$", File.ReadLines(Path.Combine(_folder, LogFile.FileName)).Last());
        Assert.InRange(new DirectoryInfo(_folder).GetFiles().Sum(file => file.Length), 1, 1024 * 1024);
    }

    /// <summary>
    /// The log is written through the folder held: a link at its name is never followed into the file it leads to, and once
    /// the folder is moved, the log goes on in it there, not in a folder put at its name.
    /// </summary>
    [Fact]
    public void TheLogIsWrittenOnlyInTheFolderHeldAndNeverThroughALink()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "links and moves are made the Unix way");
        var (folder, moved, notes) = (Path.Combine(_folder, "saves"), Path.Combine(_folder, "moved"), Path.Combine(_folder, "notes.txt"));
        File.WriteAllText(notes, "the player's notes");
        Directory.CreateDirectory(folder);
        File.CreateSymbolicLink(Path.Combine(folder, LogFile.FileName), notes);
        var standardError = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            using var held = RealDisk.Instance.Hold(folder);
            using (new LogFile(folder, disk: held))
            {
                Log.Info("through the link");
                File.Delete(Path.Combine(folder, LogFile.FileName));
                Directory.Move(folder, moved);
                Directory.CreateDirectory(folder);
                Log.Info("in the folder moved");
            }
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.Equal("the player's notes", File.ReadAllText(notes));
        Assert.EndsWith("in the folder moved", File.ReadAllText(Path.Combine(moved, LogFile.FileName)).TrimEnd());
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("info", false)]
    [InlineData("debug", true)]
    [InlineData("DEBUG", true)]
    public void TheLogLeavesTheBookkeepingOutUnlessAskedFor(string level, bool kept)
    {
        var standardError = Console.Error;
        var terminal = new StringWriter();
        Console.SetError(terminal);
        try
        {
            using var log = new LogFile(_folder, level);
            Log.Debug("scene loaded");
            Log.Info("saves in here");
            Log.Warning("set aside");
        }
        finally
        {
            Console.SetError(standardError);
        }

        string[] expected = kept ? ["DEBUG", "INFO", "WARNING"] : ["INFO", "WARNING"];
        var inFile = File.ReadLines(Path.Combine(_folder, LogFile.FileName));
        var onTerminal = terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, inFile.Select(line => line.Split(' ')[0]));
        Assert.Equal(expected, onTerminal.Select(line => line.Split(' ')[0]));
    }

    [Fact]
    public void FramesAreHeldToTheRateThatTheGameAsksFor()
    {
        const int Frames = 10;
        App.TargetFrameRate = 100;
        var pacer = new FramePacer();
        pacer.WaitForNextFrame();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Frames; i++)
        {
            pacer.WaitForNextFrame();
        }

        var elapsed = Stopwatch.GetElapsedTime(start);
        App.TargetFrameRate = 0;

        // A busy machine may make the frames later, never sooner; only the first after a late wake may follow at once.
        Assert.True(elapsed >= TimeSpan.FromMilliseconds((Frames - 1) * 10 - 1), $"{Frames} frames took {elapsed}");
    }

    [Fact]
    public void TheLogGoesOnWhenTheTerminalHasGone()
    {
        var standardError = Console.Error;
        Console.SetError(new HungUpTerminal());
        try
        {
            using var log = new LogFile(_folder);
            Log.Info("saving");
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.EndsWith("saving", File.ReadLines(Path.Combine(_folder, LogFile.FileName)).Last());
    }

    private sealed class HungUpTerminal : StringWriter
    {
        public override void Write(string? value) => throw new IOException("Input/output error");
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetFileLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetFileLimit(int resource, ref Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Current, ulong Maximum);
}
