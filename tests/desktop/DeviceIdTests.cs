using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Dudedu.Engine.Platform.StandIns;
using Quor.Saving;

namespace Dudedu.Desktop.Tests;

public sealed class DeviceIdTests : EngineTest
{
    private static readonly string[] Saves = ["curr", "mainslotdata", "quests"];
    private static readonly string[] Copies = ["device-id", "device-id.copy"];

    // Each identifier is made as the game makes one for a new folder.
    private readonly Dictionary<string, string> _folders = new[] { "Mine", "Foreign" }.ToDictionary(
        name => name, name => Directory.CreateTempSubdirectory("dudedu-test-").FullName);

    /// <param name="foreignCopy">The copy of the identifier that was brought from another folder.</param>
    /// <param name="enciphers">For each save, whose identifier enciphered it: Mine, Foreign, or neither (x).</param>
    [Theory]
    [InlineData("device-id", "MMM", "Mine")]
    [InlineData("device-id.copy", "MMM", "Mine")]
    [InlineData("device-id", "MMF", "Mine")]
    [InlineData("device-id.copy", "FMF", "Foreign")]
    [InlineData("device-id", "MxM", "Mine")]
    [InlineData("device-id", "xxx", "Foreign")]
    [InlineData("device-id.copy", "", "Mine")]
    public void TheCopyThatDeciphersTheSavesHolds(string foreignCopy, string enciphers, string expected)
    {
        var (mine, foreign) = (DeviceIdFile.LoadOrCreate(_folders["Mine"]), DeviceIdFile.LoadOrCreate(_folders["Foreign"]));
        var own = foreignCopy == "device-id" ? "device-id.copy" : "device-id";
        File.Copy(Path.Combine(_folders["Mine"], own), Path.Combine(DataFolder, own));
        File.Copy(Path.Combine(_folders["Foreign"], "device-id"), Path.Combine(DataFolder, foreignCopy));
        WriteSaves(enciphers, mine, foreign);

        var chosen = Start();

        Assert.Equal(expected == "Mine" ? mine : foreign, chosen);
        Assert.Equal([chosen, chosen], Copies.Select(Read));
        Assert.Equal(chosen == mine ? foreign : mine, Read((chosen == mine ? foreignCopy : own) + ".other"));
        AssertSavesDecipher(enciphers, chosen, 'M', 'F');
    }

    /// <param name="copies">What device-id and device-id.copy hold: the identifier of Mine or Foreign (M, F) with its check sum,
    /// a wrong sum (M?) or none (M-); "junk"; or nothing, when there is no such file.</param>
    /// <param name="expected">Whose identifier is used from then on: Mine, Foreign, or a new one.</param>
    [Theory]
    [InlineData("M? M?", "MMM", "Mine")]
    [InlineData("M- M-", "MMM", "Mine")]
    [InlineData("M?", "MMM", "Mine")]
    [InlineData("junk M-", "MxM", "Mine")]
    [InlineData("F? M?", "MMF", "Mine")]
    [InlineData("F M?", "MMM", "Mine")]
    [InlineData("M F?", "MMM", "Mine")]
    [InlineData("M F?", "", "Mine")]
    [InlineData("M? F", "FFF", "Foreign")]
    [InlineData("M? M?", "xxx", "new")]
    [InlineData("M? M?", "", "new")]
    [InlineData("junk", "MMM", "new")]
    public void ACopyWhoseCheckSumFailsIsTriedOnTheSaves(string copies, string enciphers, string expected)
    {
        var (mine, foreign) = (DeviceIdFile.LoadOrCreate(_folders["Mine"]), DeviceIdFile.LoadOrCreate(_folders["Foreign"]));
        var contents = WriteCopies(copies);
        WriteSaves(enciphers, mine, foreign);

        var chosen = Start();

        Assert.Equal(expected switch { "Mine" => mine, "Foreign" => foreign, _ => chosen }, chosen);
        Assert.True(expected != "new" || (chosen != mine && chosen != foreign), "A new identifier is made");
        Assert.Equal([chosen, chosen], Copies.Select(Read));
        var (owner, other) = expected switch { "Mine" => ('M', 'F'), "Foreign" => ('F', 'M'), _ => ('-', '-') };
        AssertSavesDecipher(enciphers, chosen, owner, other);
        var kept = Directory.GetFiles(DataFolder, "device-id*").Select(File.ReadAllText).ToList();
        Assert.All(contents, content => Assert.Contains(content, kept));
    }

    /// <summary>
    /// A kill at each step of the repair, each write cut off halfway, and then two starts: the second start finds the
    /// identifier of the saves, leaves the files that a repair without a kill leaves, and the third changes nothing.
    /// </summary>
    /// <param name="copies">As above; "empty" is an empty file.</param>
    /// <param name="refused">A copy that the disk will not write before the kill, as a failing sector would not, so that the
    /// other one is repaired while it is the only one that names the identifier.</param>
    [Theory]
    [InlineData("M?")]
    [InlineData("M? empty")]
    [InlineData("M? junk")]
    [InlineData("M? M-")]
    [InlineData("junk M?")]
    [InlineData("M- F?")]
    [InlineData("M?", "device-id.copy")]
    [InlineData("junk M-", "device-id")]
    public void AKillAtAnyStepOfTheRepairKeepsEverySave(string copies, string? refused = null)
    {
        var (mine, foreign) = (DeviceIdFile.LoadOrCreate(_folders["Mine"]), DeviceIdFile.LoadOrCreate(_folders["Foreign"]));
        var unbroken = AfterRepair(disk: null);
        for (var step = 0; ; step++)
        {
            var disk = new TestDisk { RefusesWrite = TestDisk.Named(refused + SaveNames.TemporarySuffix) };
            disk.KillAt(step);
            Assert.Equal((step, unbroken), (step, AfterRepair(disk)));
            Start();
            Assert.Equal((step, unbroken), (step, Listing()));
            if (!disk.Killed)
            {
                Assert.True(step > 3, $"The repair took {step} steps");
                break;
            }
        }

        string AfterRepair(TestDisk? disk)
        {
            foreach (var path in Directory.GetFiles(DataFolder))
            {
                File.Delete(path);
            }

            WriteCopies(copies);
            WriteSaves("MMM", mine, foreign);
            var killed = Record.Exception(() => DeviceIdFile.LoadOrCreate(DataFolder, ids => SaveKeys.Choose(DataFolder, ids), disk));
            Assert.True(killed is null or TestDisk.Kill, killed?.ToString());

            // Not only a copy kept aside: each copy is kept whole before it is replaced, so one of the two names it still.
            Assert.True(
                Copies.Any(copy => File.Exists(Path.Combine(DataFolder, copy)) && Read(copy).Trim() == mine),
                $"Killed at step {disk?.KilledAt}, neither device-id nor device-id.copy names the identifier: {Listing()}");
            var chosen = Start();
            Assert.Equal((disk?.KilledAt, mine), (disk?.KilledAt, chosen));
            AssertSavesDecipher("MMM", chosen, 'M', 'F');
            return Listing();
        }
    }

    /// <param name="copies">As above.</param>
    /// <param name="kept">A copy set aside before, its name and what it holds, as a copy above.</param>
    [Theory]
    [InlineData("", "device-id.damaged=M?", "MMM", "Mine")]
    [InlineData("", "device-id.copy.2.damaged=M-", "MMM", "Mine")]
    [InlineData("F", "device-id.other=M", "MMM", "Mine")]
    [InlineData("junk F?", "device-id.copy.other=M", "MMM", "Mine")]
    [InlineData("F", "device-id.2.other=M", "FFM", "Foreign")]
    [InlineData("F", "device-id.copy.other=M", "", "Foreign")]
    [InlineData("F?", "device-id.other=M", "", "new")]
    public void TheIdentifiersSetAsideAreTriedAfterTheCopies(string copies, string kept, string enciphers, string expected)
    {
        var (mine, foreign) = (DeviceIdFile.LoadOrCreate(_folders["Mine"]), DeviceIdFile.LoadOrCreate(_folders["Foreign"]));
        WriteCopies(copies);
        var (name, content) = (kept.Split('=')[0], Content(kept.Split('=')[1]));
        File.WriteAllText(Path.Combine(DataFolder, name), content);
        WriteSaves(enciphers, mine, foreign);

        var chosen = Start();
        var files = Folder();
        Start();

        Assert.Equal(expected switch { "Mine" => mine, "Foreign" => foreign, _ => chosen }, chosen);
        Assert.True(expected != "new" || (chosen != mine && chosen != foreign), "A new identifier is made");
        Assert.Equal([chosen, chosen], Copies.Select(Read));
        AssertSavesDecipher(enciphers, chosen, expected == "Mine" ? 'M' : 'F', expected == "Mine" ? 'F' : 'M');
        Assert.Equal(content, files[name]);
        Assert.Equal(files, Folder());
    }

    /// <summary>
    /// A copy or an identifier set aside that is a pipe or a folder counts as missing: the start takes the saves' identifier,
    /// and a copy in the way is renamed aside before a sound one takes its place. The second start changes nothing.
    /// </summary>
    /// <param name="copies">As above, or "pipe" or "folder".</param>
    /// <param name="kept">A name set aside before that is a pipe or a folder: "name=kind".</param>
    /// <param name="oddAfter">Where the pipe or the folder is after the start.</param>
    [Theory]
    [InlineData("M pipe", "", "device-id.copy.damaged=pipe")]
    [InlineData("M folder", "", "device-id.copy.damaged=folder")]
    [InlineData("folder M", "", "device-id.damaged=folder")]
    [InlineData("pipe M?", "", "device-id.damaged=pipe")]
    [InlineData("M? M", "device-id.damaged=pipe", "device-id.damaged=pipe")]
    [InlineData("M? F", "device-id.damaged=folder", "device-id.damaged=folder")]
    [InlineData("M? pipe", "device-id.copy.damaged=folder", "device-id.copy.2.damaged=pipe device-id.copy.damaged=folder")]
    public void ACopyOrAKeptIdentifierThatIsNoRegularFileCountsAsMissing(string copies, string kept, string oddAfter)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "pipes are made the Unix way");
        var (mine, foreign) = (DeviceIdFile.LoadOrCreate(_folders["Mine"]), DeviceIdFile.LoadOrCreate(_folders["Foreign"]));
        WriteCopies(copies);
        if (kept.Split('=') is [var name, var kind])
        {
            MakeOdd(Path.Combine(DataFolder, name), kind);
        }

        WriteSaves("MMM", mine, foreign);

        Assert.Equal(mine, Start());
        var entries = Entries();
        Assert.Equal(mine, Start());

        var sound = Content("M");
        Assert.Equal([sound, sound], Copies.Select(copy => entries[copy]));
        AssertSavesDecipher("MMM", mine, 'M', 'F');
        var odd = entries.Where(entry => entry.Value is "pipe" or "folder").Select(entry => $"{entry.Key}={entry.Value}");
        Assert.Equal(oddAfter, string.Join(' ', odd));
        Assert.Equal(entries, Entries());
    }

    /// <summary>
    /// A whole group of saves that a read-only folder keeps from being finished is what the game plays from, so it is what the
    /// copies' identifiers are tried on, not the older files that it replaces.
    /// </summary>
    [Fact]
    public void TheIdentifierIsChosenByTheSavesOfAGroupNotYetOnTheDisk()
    {
        var (mine, foreign) = (DeviceIdFile.LoadOrCreate(_folders["Mine"]), DeviceIdFile.LoadOrCreate(_folders["Foreign"]));
        File.Copy(Path.Combine(_folders["Mine"], "device-id"), Path.Combine(DataFolder, "device-id"));
        File.Copy(Path.Combine(_folders["Foreign"], "device-id"), Path.Combine(DataFolder, "device-id.copy"));
        WriteSaves("FFF", mine, foreign);
        var group = new List<(string, byte[]?)>();
        for (var index = 0; index < Saves.Length; index++)
        {
            var content = Encoding.UTF8.GetBytes(DataStorageUtils.CreateCrypt(mine, LockWord(index)).Encrypt(Text(index)));
            File.WriteAllBytes(SavePath(index) + SaveNames.TemporarySuffix, content);
            group.Add(($"{Saves[index]}.dat", content));
        }

        File.WriteAllBytes(Path.Combine(DataFolder, SaveNames.Record), SaveRecord.Seal(group));
        SaveJournal.Files = new TestDisk { IsReadOnly = true };

        Assert.Equal(mine, Start());
        for (var index = 0; index < Saves.Length; index++)
        {
            Assert.True(SaveJournal.TryGetUnwritten(SavePath(index), out var content), "The group is played from");
            var crypt = DataStorageUtils.CreateCrypt(mine, LockWord(index));
            Assert.True(crypt.Decrypt(Encoding.UTF8.GetString(content!), out var text, catchError: true) && text == Text(index));
        }
    }

    /// <summary>Copies that cannot be read for the moment are not missing: a new identifier would set every save aside.</summary>
    [Fact]
    public void CopiesThatCannotBeReadStopTheStartRatherThanMakeANewIdentifier()
    {
        var mine = DeviceIdFile.LoadOrCreate(DataFolder);
        WriteSaves("MMM", mine, "");
        var held = Copies.Select(copy => Path.Combine(DataFolder, copy))
            .Select(path => File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None)).ToList();
        try
        {
            Assert.EndsWith(": another program holds it.", Assert.Throws<StartupException>(Start).Message);
        }
        finally
        {
            held.ForEach(stream => stream.Dispose());
        }

        Assert.Equal(mine, Start());
        AssertSavesDecipher("MMM", mine, 'M', 'F');
    }

    /// <summary>
    /// A new identifier that cannot be stored, whole or in one copy, is refused and never used: the saves enciphered with it
    /// could not be read at the next start. Once the disk takes it, the identifier is stored.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("device-id")]
    [InlineData("device-id.copy")]
    public void ANewIdentifierThatCannotBeStoredIsRefused(string? refused)
    {
        var disk = refused is null
            ? new TestDisk { IsReadOnly = true }
            : new TestDisk { RefusesWrite = TestDisk.Named(refused + SaveNames.TemporarySuffix) };

        Assert.IsAssignableFrom<IOException>(Record.Exception(() => DeviceIdFile.LoadOrCreate(DataFolder, files: disk)));

        var id = DeviceIdFile.LoadOrCreate(DataFolder);
        Assert.Equal([id, id], Copies.Select(Read));
    }

    /// <summary>
    /// A link at a copy of the identifier or at the preferences is not followed, wherever it leads: it is kept aside as it is,
    /// the identifier of the saves holds, the settings are saved afresh, and nothing of the file that it leads to, outside
    /// the folder, reaches any file in the folder, neither as a copy kept aside nor as an identifier or a setting saved.
    /// </summary>
    /// <param name="leadsTo">An outside file, a sound copy of another device's identifier, nothing, or the link itself.</param>
    [Theory]
    [InlineData("device-id", "an outside file")]
    [InlineData("device-id.copy", "an outside file")]
    [InlineData("preferences.json", "an outside file")]
    [InlineData("device-id", "another identifier")]
    [InlineData("device-id.copy", "another identifier")]
    [InlineData("device-id", "nothing")]
    [InlineData("preferences.json", "nothing")]
    [InlineData("device-id", "itself")]
    public void ALinkAtTheIdentifierOrThePreferencesIsKeptAsideUnread(string name, string leadsTo)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "links are made the Unix way");
        var mine = DeviceIdFile.LoadOrCreate(DataFolder);
        WriteSaves("MMM", mine, "");
        var outside = Path.Combine(_folders["Foreign"], leadsTo == "another identifier" ? "device-id" : "secret.json");
        if (leadsTo == "another identifier")
        {
            DeviceIdFile.LoadOrCreate(_folders["Foreign"]);
        }
        else if (leadsTo == "an outside file")
        {
            File.WriteAllText(outside, """{"volume":"outside-secret-3f1e"}""");
        }

        var link = Path.Combine(DataFolder, name);
        File.Delete(link);
        File.CreateSymbolicLink(link, leadsTo == "itself" ? link : outside);
        var outsideBefore = File.Exists(outside) ? File.ReadAllBytes(outside) : null;

        string id;
        using (var folder = SaveFolder.Claim(DataFolder))
        {
            id = folder.LoadDeviceId();
            Preferences.Load();
            Preferences.SetString("music", "on");
            Preferences.Save();
            Assert.True(SaveJournal.Finish(), "The settings were saved");
        }

        if (outsideBefore is not null)
        {
            Assert.Equal(outsideBefore, File.ReadAllBytes(outside));
            var outsideText = leadsTo == "an outside file" ? "outside-secret-3f1e" : Encoding.UTF8.GetString(outsideBefore).Split(' ')[0];
            foreach (var file in Directory.EnumerateFileSystemEntries(DataFolder, "*", SearchOption.AllDirectories))
            {
                if (RealDisk.Instance.WhatStands(file) is Standing.File)
                {
                    Assert.DoesNotContain(outsideText, File.ReadAllText(file), StringComparison.Ordinal);
                }
            }
        }

        Assert.Equal(mine, id);
        Assert.Equal(mine, Start());
        Assert.Equal([mine, mine], Copies.Select(Read));
        AssertSavesDecipher("MMM", mine, 'M', 'F');
        Assert.Equal("""{"music":"on"}""", File.ReadAllText(Path.Combine(DataFolder, "preferences.json")).ReplaceLineEndings("").Replace(" ", ""));
        Assert.Equal(leadsTo == "itself" ? link : outside, new FileInfo(link + ".damaged").LinkTarget);
    }

    [Fact]
    public void EveryIdentifierSetAsideIsKeptOnce()
    {
        var mine = DeviceIdFile.LoadOrCreate(DataFolder);
        WriteSaves("MMM", mine, "");
        string[] others = [.. _folders.Values.Select(folder =>
        {
            DeviceIdFile.LoadOrCreate(folder);
            return File.ReadAllText(Path.Combine(folder, "device-id"));
        })];
        (string Copy, string Content)[] brought =
        [
            ("device-id", others[0]), ("device-id.copy", others[1]), ("device-id", others[1]), ("device-id", "damaged\n"),
            ("device-id", "damaged again\n"), ("device-id", others[0]), ("device-id.copy", "damaged\n"),
        ];

        foreach (var (copy, content) in brought)
        {
            File.WriteAllText(Path.Combine(DataFolder, copy), content);
            Assert.Equal(mine, Start());
        }

        var kept = Directory.GetFiles(DataFolder, "device-id*").Select(Path.GetFileName).Except(Copies).Order();
        Assert.Equal(
            ["device-id.2.damaged", "device-id.2.other", "device-id.copy.damaged", "device-id.copy.other", "device-id.damaged",
                "device-id.other"],
            kept);
        Assert.Equal(
            brought.Select(bringing => bringing.Content).Distinct().Order(),
            kept.Select(name => File.ReadAllText(Path.Combine(DataFolder, name!))).Distinct().Order());
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var folder in _folders.Values)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string LockWord(int index) => Saves[index].StartsWith("main", StringComparison.Ordinal)
        ? "main" + SaveSecrets.LockWord(Saves[index][4..])
        : SaveSecrets.LockWord(Saves[index]);

    private static string Text(int index) => $$"""{"save":"{{Saves[index]}}","coins":1250}""";

    private static string Read(string name) => File.ReadAllText(Path.Combine(App.DataFolder, name)).Split(' ')[0];

    private string SavePath(int index) => Path.Combine(DataFolder, Saves[index] + ".dat");

    /// <summary>What a copy holds: see <see cref="ACopyWhoseCheckSumFailsIsTriedOnTheSaves"/>.</summary>
    private string Content(string copy)
    {
        if (copy is "junk" or "empty")
        {
            return copy == "junk" ? "\u0001\u0002 not an identifier\n" : "";
        }

        var sound = File.ReadAllText(Path.Combine(_folders[copy[0] == 'M' ? "Mine" : "Foreign"], "device-id"));
        return sound.Split(' ')[0] + copy[1..] switch { "?" => " 0badc0de\n", "-" => "\n", _ => " " + sound.Split(' ')[1] };
    }

    /// <summary>
    /// Writes device-id and device-id.copy, each as <see cref="Content"/> says, or neither when it says nothing; "pipe" and
    /// "folder" make one. Returns what the written files hold.
    /// </summary>
    private string[] WriteCopies(string copies)
    {
        var made = copies.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (copy, what) in Copies.Zip(made))
        {
            if (what is "pipe" or "folder")
            {
                MakeOdd(Path.Combine(DataFolder, copy), what);
            }
            else
            {
                File.WriteAllText(Path.Combine(DataFolder, copy), Content(what));
            }
        }

        return [.. made.Where(what => what is not ("pipe" or "folder")).Select(Content)];
    }

    private static void MakeOdd(string path, string kind)
    {
        if (kind == "pipe")
        {
            NamedPipe.Make(path);
        }
        else
        {
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "x"), "");
        }
    }

    /// <summary>The names in the folder, with what the identifier's files hold, or "pipe" or "folder", read without waiting.
    /// </summary>
    private SortedDictionary<string, string> Entries() => new(Directory.GetFileSystemEntries(DataFolder).ToDictionary(
        path => Path.GetFileName(path),
        path =>
        {
            if (Directory.Exists(path))
            {
                return "folder";
            }

            try
            {
                var content = RealDisk.Instance.ReadOrNull(path)!;
                var isId = Path.GetFileName(path).StartsWith("device-id", StringComparison.Ordinal);
                return isId ? Encoding.UTF8.GetString(content) : "";
            }
            catch (UnfitFileException)
            {
                return "pipe";
            }
        }));

    /// <summary>The names of the files in the folder, with what the identifier's files hold.</summary>
    private SortedDictionary<string, string> Folder() => new(Directory.GetFiles(DataFolder).ToDictionary(
        path => Path.GetFileName(path),
        path => Path.GetFileName(path).StartsWith("device-id", StringComparison.Ordinal) ? File.ReadAllText(path) : ""));

    private string Listing() => string.Join(", ", Folder().Select(file => $"{file.Key}: {file.Value.TrimEnd()}"));

    /// <summary>For each save, whose identifier enciphers it: Mine or Foreign (M, F), or a third device's (x).</summary>
    private void WriteSaves(string enciphers, string mine, string foreign)
    {
        for (var index = 0; index < enciphers.Length; index++)
        {
            var id = enciphers[index] switch { 'M' => mine, 'F' => foreign, _ => "a third device" };
            File.WriteAllText(SavePath(index), DataStorageUtils.CreateCrypt(id, LockWord(index)).Encrypt(Text(index)));
        }
    }

    /// <summary>The saves of the chosen identifier, and of the other one, now decipher with the chosen one.</summary>
    private void AssertSavesDecipher(string enciphers, string chosen, char chosenOwner, char otherOwner)
    {
        for (var index = 0; index < enciphers.Length; index++)
        {
            var crypt = DataStorageUtils.CreateCrypt(chosen, LockWord(index));
            var deciphered = crypt.Decrypt(File.ReadAllText(SavePath(index)), out var text, catchError: true);
            var kept = enciphers[index] == chosenOwner || enciphers[index] == otherOwner;
            Assert.Equal(kept ? (true, Text(index)) : (false, ""), (deciphered, deciphered ? text : ""));
        }
    }

    private string Start()
    {
        using var folder = SaveFolder.Claim(DataFolder);
        return folder.LoadDeviceId();
    }

    private static string Checksum(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content));
}
