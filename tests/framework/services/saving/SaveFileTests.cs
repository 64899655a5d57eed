using System.Runtime.InteropServices;
using Dudedu.Engine.Platform.StandIns;

namespace Quor.Saving;

public sealed class SaveFileTests : SaveTest
{
    private const string LongSave = """{"Coins":9,"Owner":"a name that is long enough to fill several blocks of the cipher"}""";

    private static readonly Dictionary<string, Func<string>> _damage = new()
    {
        ["empty file"] = () => "",
        ["zeroes"] = () => new string('\0', 64),
        ["not Base64"] = () => "{ plain text }",
        ["cut mid-block"] = () => Encipher(LongSave)[..40],
        ["cut at a block"] = () => Encipher(LongSave)[..64],
        ["bit flipped inside a text"] = () => FlipBit(Encipher(LongSave), 35),
        ["another device"] = () => DataStorageUtils.CreateCrypt("other-device", LockWord).Encrypt(LongSave),
        ["another file"] = () => DataStorageUtils.CreateCrypt(App.DeviceId, "other").Encrypt(LongSave),
        ["empty text"] = () => Encipher(""),
        ["null"] = () => Encipher("null"),
        ["an array"] = () => Encipher("[1]"),
        ["unfinished JSON"] = () => Encipher("""{"Coins":9,"Owner":"half" """),
        ["wrong kind of value"] = () => Encipher("""{"Owner":"half","Items":[{"Level":1}],"Coins":"many"}"""),
        ["number too large"] = () => Encipher("""{"Owner":"half","Coins":99999999999}"""),
        ["unknown type outside a list"] = () => Encipher("""{"Owner":"half","Favourite":{"$type":"Dragon"}}"""),
        ["asset id that is no text"] = () => Encipher("""{"Owner":"half","Asset":{"a":1}}"""),
    };

    public static TheoryData<string> Damage => [.. _damage.Keys];

    // The fixture was made without this code. "tseesctr-edtevice" interleaves the device id and the lock word:
    //   openssl kdf -keylen 32 -kdfopt digest:SHA1 -kdfopt pass:tseesctr-edtevice -kdfopt salt:SALT -kdfopt iter:2 PBKDF2
    //   openssl enc -aes-128-cbc -K FIRST_HALF -iv SECOND_HALF -base64 -A -in sample.json
    [Fact]
    public void ReadsAndWritesExactlyWhatOpenSslDoes()
    {
        var fixture = Path.Combine(AppContext.BaseDirectory, "services/saving/fixtures/sample");
        File.Copy(fixture + ".dat", FileOf());

        var storage = Open();
        Assert.Equal((1250, "Žofie"), (storage.Data.Coins, storage.Data.Owner));
        Assert.Equal(7, Assert.IsType<SampleUnit>(Assert.Single(storage.Data.Items)).Level);
        Assert.Equal(File.ReadAllText(fixture + ".json"), storage.ExternalSaveData(disableEncryption: true, indented: false));

        File.Delete(FileOf());
        storage.Save();
        WriteToDisk();
        Assert.Equal(File.ReadAllBytes(fixture + ".dat"), File.ReadAllBytes(FileOf()));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsCopiedAsideAndTheLoadEndsWithCleanDefaults(string damage)
    {
        var content = _damage[damage]();
        File.WriteAllText(FileOf(), content);
        var storage = Open(autoLoad: false);

        LoadingUtility.Load(storage);
        Step();

        Assert.Equal(0, LoadingUtility.NumProcessesRunning);
        Assert.Equal((SampleSO.DefaultCoins, null, 0), (storage.Data.Coins, storage.Data.Owner, storage.Data.Items.Count));
        Assert.Equal(content, File.ReadAllText(FileOf(extension: "bkp")));
        Assert.Contains(LogLines, line => line.Contains("sample.dat") && line.Contains("sample.bkp"));

        storage.Data.Coins = 77;
        storage.Save();
        WriteToDisk();
        Assert.Equal(77, SavedCoins());
    }

    [Fact]
    public void EachDifferentDamagedFileGetsOneBackup()
    {
        foreach (var content in new[] { "first", "first", "second", "first", "second", "third" })
        {
            File.WriteAllText(FileOf(), content);
            Open().Save();
            WriteToDisk();
        }

        Assert.Equal(
            ["sample.2.bkp second", "sample.3.bkp third", "sample.bkp first"],
            Directory.GetFiles(DataFolder, "*.bkp").Select(path => $"{Path.GetFileName(path)} {File.ReadAllText(path)}").Order());
    }

    /// <summary>
    /// A damaged file's copy goes under the next name when what has the first is no copy: it is read as a save is, never
    /// waited for, nor read past the bound of a save, and left as it is.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    [InlineData("folder")]
    [InlineData("over the bound")]
    public async Task WhatHasABackupsNameAndIsNoCopyIsPassedOver(string odd)
    {
        Assert.SkipWhen(odd is "pipe" or "link to a device" && OperatingSystem.IsWindows(), "pipes and devices are the Unix way");
        var backup = FileOf(extension: "bkp");
        switch (odd)
        {
            case "pipe":
                Assert.Equal(0, MakeFifo(backup, Convert.ToUInt32("600", 8)));
                break;
            case "link to a device":
                File.CreateSymbolicLink(backup, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(backup);
                break;
            default:
                using (var large = File.Create(backup))
                {
                    large.SetLength(RealDisk.LargestFile + 1);
                }

                break;
        }

        File.WriteAllText(FileOf(), "damaged");
        var cancel = TestContext.Current.CancellationToken;
        var load = Task.Run(() => Open(), cancel);
        if (await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10), cancel)) != load)
        {
            // Lets the read of the pipe end, so that the test process can.
            using var writer = File.OpenWrite(backup);
            Assert.Fail($"A backup that is a {odd} was still being read after 10 s");
        }

        Assert.Equal(SampleSO.DefaultCoins, (await load).Data.Coins);
        Assert.Equal("damaged", File.ReadAllText(FileOf("sample.2", "bkp")));
        Assert.Contains(LogLines, line => line.Contains("sample.2.bkp", StringComparison.Ordinal));
        Assert.True(odd switch
        {
            "pipe" => IsPipe(backup),
            "link to a device" => new FileInfo(backup).LinkTarget == "/dev/zero",
            "folder" => Directory.Exists(backup),
            _ => new FileInfo(backup).Length == RealDisk.LargestFile + 1,
        });
    }

    /// <summary>
    /// A damaged file whose first backup's name holds a copy that cannot be read, as one that the disk fails or that none may
    /// read, is copied under the next name, and saving goes on: what was saved in this sitting is read in the next, and the
    /// older copy is left as it was.
    /// </summary>
    [Theory]
    [InlineData("disk fails it")]
    [InlineData("no right")]
    public void ADamagedFileBesideABackupThatCannotBeReadIsCopiedUnderTheNextNameAndSavingGoesOn(string how)
    {
        Assert.SkipWhen(how == "no right" && !UnreadableFile.IsThere, "needs a file none may read");
        var backup = FileOf(extension: "bkp");
        if (how == "no right")
        {
            File.CreateSymbolicLink(backup, UnreadableFile.Path);
        }
        else
        {
            File.WriteAllText(backup, "an older copy");
            SaveJournal.Files = new TestDisk { FailsRead = TestDisk.Named(Path.GetFileName(backup)) };
        }

        File.WriteAllText(FileOf(), "damaged");
        var storage = Open();
        (storage.Data.Coins, storage.Data.Owner) = (77, "Ada");
        storage.Data.Items.Add(new SampleUnit { Level = 3 });
        storage.Save();
        WriteToDisk();

        var next = Open().Data;
        Assert.Equal((77, "Ada", 3), (next.Coins, next.Owner, Assert.IsType<SampleUnit>(Assert.Single(next.Items)).Level));
        Assert.Equal("damaged", File.ReadAllText(FileOf("sample.2", "bkp")));
        Assert.Contains(LogLines, line => line.Contains("a copy is kept as sample.2.bkp", StringComparison.Ordinal));
        Assert.True(how == "no right" ? new FileInfo(backup).LinkTarget == UnreadableFile.Path
            : File.ReadAllText(backup) == "an older copy", "The older copy is as it was");
    }

    /// <summary>
    /// A copy kept aside whose folder failed to flush once it was in place reads as written, yet a power cut may take it, and
    /// a later flush may say all is well without keeping it: the next try writes it again and flushes its folder, and then it
    /// is on the disk however the power fails.
    /// </summary>
    [Theory]
    [InlineData("a damaged save's copy")]
    [InlineData("a damaged identifier's copy")]
    public void ACopyWhoseFolderFailedToFlushIsWrittenAgainByTheNextTry(string copy)
    {
        var folder = DataFolder;
        var disk = TestDisk.InMemory();
        string kept;
        Action keep;
        if (copy == "a damaged save's copy")
        {
            (SaveJournal.Files, kept) = (disk, Path.Combine(folder, "sample.bkp"));
            keep = () => Assert.Equal(kept, SaveBackups.Keep(Path.Combine(folder, "sample.dat"), "damaged\n"u8.ToArray()));
        }
        else
        {
            DeviceIdFile.LoadOrCreate(folder, files: disk);
            disk.Put(Path.Combine(folder, "device-id.copy"), "damaged\n");
            kept = Path.Combine(folder, "device-id.copy.damaged");
            keep = () => DeviceIdFile.LoadOrCreate(folder, files: disk);
        }

        disk.FailsFolderFlush = TestDisk.Every;
        Assert.True(Record.Exception(keep) is null or IOException, "The first try throws no more than the disk's failure");
        Assert.Equal("damaged\n", disk.Visible()[Path.GetFileName(kept)]);
        disk.FailsFolderFlush = _ => false;
        keep();

        Assert.Equal(2, disk.Written.Count(write => write.Path == kept + SaveNames.TemporarySuffix));
        Assert.All(disk.EveryWayThePowerCanFail(), after => Assert.Equal("damaged\n", after.Visible()[Path.GetFileName(kept)]));
    }

    /// <summary>
    /// A copy that another program holds for a moment, as a virus scanner does, is read once it lets go, as a save is: a
    /// backup of the same content is not kept twice, and the identifier is read rather than the start refused.
    /// </summary>
    [Theory]
    [InlineData("a damaged save's copy")]
    [InlineData("the identifier")]
    public void ACopyHeldForAMomentIsReadOnceItIsLetGo(string copy)
    {
        var folder = DataFolder;
        var disk = TestDisk.InMemory();
        var name = copy == "the identifier" ? "device-id" : "sample.bkp";
        var id = DeviceIdFile.LoadOrCreate(folder, files: disk);
        disk.Put(Path.Combine(folder, "sample.bkp"), "damaged\n");
        var written = disk.Written.Count;

        // Whether the backup's name is free is told without reading it: the first read is of its content.
        var reads = 0;
        disk.FailsRead = path => Path.GetFileName(path) == name && ++reads == 1;
        if (copy == "the identifier")
        {
            Assert.Equal(id, DeviceIdFile.LoadOrCreate(folder, files: disk));
            Assert.Equal(written, disk.Written.Count);
        }
        else
        {
            SaveJournal.Files = disk;
            Assert.Equal(Path.Combine(folder, "sample.bkp"), SaveBackups.Keep(Path.Combine(folder, "sample.dat"), "damaged\n"u8.ToArray()));
        }

        Assert.Equal(1, disk.Faults);
    }

    /// <param name="how">Held by another program for the whole session, a named pipe, which the load must not wait for, or a
    /// file that may not be read (EACCES), which is not a missing one.</param>
    [Theory]
    [InlineData("held")]
    [InlineData("pipe")]
    [InlineData("no right")]
    public async Task AFileThatCouldNotBeReadIsNeverOverwritten(string how)
    {
        Assert.SkipWhen(how == "pipe" && OperatingSystem.IsWindows(), "Windows has no named pipes among its files");
        Assert.SkipWhen(how == "no right" && !UnreadableFile.IsThere, "needs a file none may read");
        var storage = Open(autoLoad: false);
        FileStream? held = null;
        if (how == "no right")
        {
            File.CreateSymbolicLink(FileOf(), UnreadableFile.Path);
            LoadingUtility.Load(storage);
            Step();
        }
        else if (how == "pipe")
        {
            Assert.Equal(0, MakeFifo(FileOf(), Convert.ToUInt32("600", 8)));
            var cancel = TestContext.Current.CancellationToken;
            var load = Task.Run(() => storage.Load(overrideExisting: true), cancel);
            if (await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10), cancel)) != load)
            {
                // Lets the read of the pipe end, so that the test process can.
                using var writer = File.OpenWrite(FileOf());
                Assert.Fail("The load still waited for the pipe after 10 s");
            }
        }
        else
        {
            WriteFile("""{"Coins":900}""");
            held = File.Open(FileOf(), FileMode.Open, FileAccess.Read, FileShare.None);
            LoadingUtility.Load(storage);
            Step();
        }

        Assert.Equal((0, SampleSO.DefaultCoins), (LoadingUtility.NumProcessesRunning, storage.Data.Coins));
        storage.SetDirty(DirtyFlag.OnEndOfFrame);
        Run(5);
        Runtime.Quit();
        held?.Dispose();

        Assert.True(
            how switch
            {
                "pipe" => IsPipe(FileOf()),
                "no right" => new FileInfo(FileOf()).LinkTarget == UnreadableFile.Path,
                _ => SavedCoins() == 900,
            },
            "The file is as it was");
        ExpectError("cannot be read");
        ExpectError("is not overwritten");
    }

    [Fact]
    public void AFileThatIsHeldForAMomentIsStillRead()
    {
        WriteFile("""{"Coins":900}""");
        var storage = Open(autoLoad: false);
        using (File.Open(FileOf(), FileMode.Open, FileAccess.Read, FileShare.None))
        {
            LoadingUtility.Load(storage);
            Thread.Sleep(50);
        }

        Step();

        Assert.Equal(900, storage.Data.Coins);
    }

    [Fact]
    public void AStorageThatWasNeverLoadedLeavesItsFileAlone()
    {
        WriteFile("""{"Coins":900}""");
        var storage = Open(autoLoad: false);

        storage.SetDirty(DirtyFlag.OnEndOfFrame);
        Step();
        storage.Data.Save();
        Runtime.Quit();

        Assert.Equal(900, SavedCoins());
    }

    [Fact]
    public void ADamagedFileIsNotOverwrittenUntilItHasBeenCopied()
    {
        File.WriteAllText(FileOf(), "damaged");
        var block = BlockWrites(FileOf(extension: "bkp"));
        var storage = Open();
        storage.SetDirty(DirtyFlag.OnEndOfFrame);
        Run(3);
        Assert.Equal("damaged", File.ReadAllText(FileOf()));

        block.Delete();
        Run(3);
        Assert.Equal("damaged", File.ReadAllText(FileOf(extension: "bkp")));
        Assert.False(storage.IsDirty());
        ExpectError("cannot be copied");
        ExpectError("Cannot write sample");
    }

    [Fact]
    public void AMissingFileGivesDefaultsAndAnUnlockedOneIsPlainJson()
    {
        var storage = new JsonNetDataStorage<SampleSO>("plain", "", autoLoad: true, "dat");
        Assert.False(storage.SaveFileExists || File.Exists(FileOf("plain")));

        storage.Data.Owner = "Ada";
        storage.Data.Save();
        WriteToDisk();
        Assert.StartsWith("""{"Coins":5,"Owner":"Ada",""", File.ReadAllText(FileOf("plain")));
        Assert.Equal("Ada", storage.PreloadStringValue("Owner"));
        Assert.Null(storage.PreloadStringValue("Coins"));

        storage.Data.Coins = 8;
        storage.DeleteData();
        WriteToDisk();
        Assert.Equal((false, SampleSO.DefaultCoins), (File.Exists(FileOf("plain")), storage.Data.Coins));

        storage.Dispose();
        Assert.False(storage.Save());
    }

    /// <summary>
    /// A save folder removed while the game runs is not made again, empty, by asking where a save goes, as a storage made
    /// since does: the save is refused,
    /// and said so, rather than written into a new folder that holds none of the player's other saves.
    /// </summary>
    [Fact]
    public void ARemovedSaveFolderIsNotMadeAgainWithoutAWord()
    {
        Directory.Delete(DataFolder, recursive: true);
        var storage = Open("made after");
        storage.Data.Coins = 9;
        storage.Data.Save();

        Assert.False(SaveJournal.Finish());
        Assert.False(Directory.Exists(DataFolder));
        ExpectError("Cannot write");
        Directory.CreateDirectory(DataFolder);
    }

    private static bool IsPipe(string path) => Assert.Throws<UnfitFileException>(() => RealDisk.Instance.ReadOrNull(path))
        .Message.EndsWith("not a regular file", StringComparison.Ordinal);

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    private static string FlipBit(string base64, int index)
    {
        var bytes = Convert.FromBase64String(base64);
        bytes[index] ^= 1;
        return Convert.ToBase64String(bytes);
    }
}
