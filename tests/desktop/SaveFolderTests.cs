using System.Globalization;
using System.Text;
using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Desktop.Tests;

/// <summary>What taking the save folder does with the saves it finds: the start reads them all, or plays none of them.</summary>
public sealed class SaveFolderTests : EngineTest
{
    /// <summary>
    /// A save that is there and cannot be read stops the start in one line, before anything is written: not even the
    /// unfinished write, nor the folder in a copy's place, that a start clears up is touched, and no lock is left in a folder
    /// that had none. So does a save that is a link to nothing, as to a drive not mounted. Once it can be read, the game
    /// starts.
    /// </summary>
    /// <param name="how">Held by another program past the reads' retries, one that may not be read (EACCES), or a link to a
    /// file that is not there.</param>
    /// <param name="pipeAtLock">Whether a pipe stands at the lock's name, which a start moves aside.</param>
    [Theory]
    [InlineData("curr.dat", "held")]
    [InlineData("preferences.json", "held")]
    [InlineData("mainslotdata.dat", "held", true)]
    [InlineData("curr.dat", "no right")]
    [InlineData("curr.dat", "link to nothing")]
    public void ASaveThatCannotBeReadStopsTheStartAndChangesNothing(string save, string how, bool pipeAtLock = false)
    {
        Assert.SkipUnless(how != "no right" || UnreadableFile.IsThere, "needs a file that none may read");
        Assert.SkipWhen((how == "link to nothing" || pipeAtLock) && OperatingSystem.IsWindows(), "links and pipes are made the Unix way");
        foreach (var name in new[] { "curr.dat", "mainslotdata.dat", "preferences.json", "device-id", "device-id.copy" })
        {
            File.WriteAllText(Path.Combine(DataFolder, name), $"the player's {name}");
        }

        if (pipeAtLock)
        {
            NamedPipe.Make(Path.Combine(DataFolder, SaveNames.Lock));
        }

        File.WriteAllText(Path.Combine(DataFolder, "curr.dat.tmp"), "half a write");
        Directory.CreateDirectory(Path.Combine(DataFolder, "mainslotdata.dat.tmp"));
        var path = Path.Combine(DataFolder, save);
        var unmounted = Path.Combine(DataFolder, "drive", save);
        FileStream? held = null;
        switch (how)
        {
            case "held":
                held = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None);
                break;
            case "no right":
                File.Delete(path);
                File.CreateSymbolicLink(path, UnreadableFile.Path);
                break;
            default:
                File.Move(path, Path.Combine(DataFolder, "moved"));
                File.CreateSymbolicLink(path, unmounted);
                break;
        }

        var before = Everything(held);
        string message;
        using (held)
        {
            message = Refusals.Refused(DataFolder).Message;
            Assert.Equal(before, Everything(held));
        }

        var reason = how switch
        {
            "held" => "another program holds it",
            "no right" => "you may not read it",
            _ => $"it is a link to {unmounted}, where there is nothing",
        };
        Assert.Equal($"Cannot read {path}, and the game does not start without it: {reason}.", message);
        if (how != "no right")
        {
            if (how != "held")
            {
                Directory.CreateDirectory(Path.GetDirectoryName(unmounted)!);
                File.Move(Path.Combine(DataFolder, "moved"), unmounted);
            }

            SaveFolder.Claim(DataFolder).Dispose();
            Assert.False(File.Exists(Path.Combine(DataFolder, "curr.dat.tmp")));
            Assert.Equal($"the player's {save}", File.ReadAllText(path));
        }
    }

    /// <summary>
    /// A start refused once it holds the folder, here by a copy of the identifier that none may read, removes the lock that it
    /// made, and another start takes the folder as before.
    /// </summary>
    [Fact]
    public void AStartRefusedAfterItTookTheFolderLeavesNoLock()
    {
        var identifier = Path.Combine(DataFolder, "device-id");
        File.WriteAllText(identifier, "the player's identifier");
        SaveJournal.Files = new TestDisk { DeniesRead = TestDisk.Named("device-id") };

        Assert.Throws<StartupException>(() =>
        {
            using var folder = SaveFolder.Claim(DataFolder);
            folder.LoadDeviceId();
        });
        Assert.Equal(["device-id"], Directory.EnumerateFileSystemEntries(DataFolder).Select(Path.GetFileName));

        File.Delete(identifier);
        using (var folder = SaveFolder.Claim(DataFolder))
        {
            folder.LoadDeviceId();
            Refusals.Refused(DataFolder);
        }
    }

    /// <summary>
    /// A link put at the lock's name just after the start looked at it, as the start looks before it opens the lock, is not
    /// opened in the lock's place, where what a run writes in its lock, and empties at its close, would be written into the
    /// file that the link leads to. The start is refused and changes nothing.
    /// </summary>
    [Fact]
    public void ALinkPutAtTheLocksNameJustAfterItWasLookedAtIsNotFollowed()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "a lock held there can be neither removed nor replaced");
        var (lockPath, other) = (Path.Combine(DataFolder, "running.lock"), Path.Combine(DataFolder, "notes.txt"));
        File.WriteAllText(other, "the player's notes");

        // Each look at the lock's name is answered as it stands, and then a link to another file is put there.
        var calls = new FailingLooks
        {
            Then = () =>
            {
                File.Delete(lockPath);
                File.CreateSymbolicLink(lockPath, other);
            },
        };
        SaveJournal.Files = new UnixDisk(calls);

        var link = $"{lockPath} is a link, which the saves never are";
        var refused = Refusals.Refused(DataFolder);
        Assert.Equal($"Cannot keep saves in {DataFolder}: {link}.", refused.Message);
        calls.Then = null;
        Assert.Equal("the player's notes", File.ReadAllText(other));
        Assert.Equal(other, File.ResolveLinkTarget(lockPath, returnFinalTarget: false)?.FullName);
    }

    /// <summary>
    /// The folder is named once, and the reason in a player's words, not in the runtime's: what stands at its name, as it is,
    /// or what the disk answered when asked, rather than the runtime's guess from a look of its own that the disk may fail.
    /// </summary>
    [Theory]
    [InlineData("taken", "a file", "it is a file, not a folder")]
    [InlineData("taken/saves", "a file", "a part of its path is not a folder")]
    [InlineData("taken", "a link to nothing", "it is a link to {0}/drive, where there is no folder")]
    [InlineData("taken", "a pipe", "it is not a folder")]
    [InlineData("taken", "a file whose look the disk fails", "the disk reports an input/output error")]
    [InlineData("taken", "a file whose look is refused", "you may not write in it")]
    public void AFolderThatCannotBeMadeIsNamedOnceWithItsReasonInOneLine(string folder, string what, string reason)
    {
        Assert.SkipWhen(what != "a file" && OperatingSystem.IsWindows(), "links and pipes are made, and the name looked at again, the Unix way");
        var taken = Path.Combine(DataFolder, "taken");
        switch (what)
        {
            case "a link to nothing":
                File.CreateSymbolicLink(taken, Path.Combine(DataFolder, "drive"));
                break;
            case "a pipe":
                NamedPipe.Make(taken);
                break;
            default:
                File.WriteAllText(taken, "");
                break;
        }

        SaveJournal.Files = new TestDisk
        {
            FailsLook = what.Contains("look", StringComparison.Ordinal) ? TestDisk.Named("taken") : path => false,
            DeniesLooks = what.EndsWith("refused", StringComparison.Ordinal),
        };
        var path = Path.Combine(DataFolder, folder);

        var message = Refusals.Refused(path).Message;

        Assert.Equal($"Cannot keep saves in {path}: {string.Format(CultureInfo.InvariantCulture, reason, DataFolder)}.", message);
    }

    /// <summary>
    /// What keeps a running copy from taking its lock again is said as the system answered it: a look at the lock's name that
    /// the disk fails, or refuses, through the folder's handle, says so, and not that the lock was removed, which the look
    /// could not tell, and the save stays as it was. (A second name made at
    /// the lock's name for a save is kept aside, and never held or written as the lock: <c>StartupTests</c>.)
    /// </summary>
    [Theory]
    [InlineData(5, "the disk reports an input/output error")]
    [InlineData(13, "you may not write in it")]
    public void WhatKeepsTheLockFromBeingTakenIsSaidAsTheSystemAnswered(int error, string why)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's, and a lock held on Windows cannot be removed");
        var (lockPath, save) = (Path.Combine(DataFolder, "running.lock"), Path.Combine(DataFolder, "curr.dat"));
        File.WriteAllText(save, "the player's coins");
        var calls = new FailingLooks();
        SaveJournal.Files = new UnixDisk(calls);
        using var folder = SaveFolder.Claim(DataFolder);
        File.Delete(lockPath);
        calls.Error = error;

        folder.LookAtLock();
        Assert.Contains($"[Desktop] Cannot look at the folder {DataFolder} or at its lock while the game runs ({why}); " +
            "the folder is still held by this copy alone", LogLines);
        folder.Dispose();
        Assert.Equal("the player's coins", File.ReadAllText(save));
    }

    /// <summary>
    /// The real calls, but a look at the lock's name answers the error, once one is given, and otherwise is answered as the
    /// name stands and then followed by <see cref="Then"/>.
    /// </summary>
    private sealed class FailingLooks : UnixCalls
    {
        private int _faults;

        public int Error { get; set; }

        /// <summary>What is done at the lock's name just after each look there is answered.</summary>
        public Action? Then { get; set; }

        /// <summary>How many looks at the lock's name have answered the error.</summary>
        public int Faults => _faults;

        public override int Describe(int folder, string path, bool followLinks, out FileFacts facts, out int error)
        {
            if (path != SaveNames.Lock)
            {
                return base.Describe(folder, path, followLinks, out facts, out error);
            }

            if (Error != 0)
            {
                Interlocked.Increment(ref _faults);
                (facts, error) = (default, Error);
                return -1;
            }

            var answer = base.Describe(folder, path, followLinks, out facts, out error);
            Then?.Invoke();
            return answer;
        }
    }

    /// <summary>
    /// A group of saves left part way through its renames, whose record or waiting copy the disk cannot read, stops the start
    /// in one line that names it, and nothing is changed; the start on the healed disk finishes the group.
    /// </summary>
    [Theory]
    [InlineData("saves.commit")]
    [InlineData("mainslotdata.dat.tmp")]
    public void AGroupLeftPartWayThatCannotBeReadStopsTheStartUntilTheDiskHeals(string unreadable)
    {
        var (coins, board) = (Path.Combine(DataFolder, "curr.dat"), Path.Combine(DataFolder, "mainslotdata.dat"));
        File.WriteAllText(coins, "c0");
        File.WriteAllText(board, "b0");
        SaveFolder.Claim(DataFolder).Dispose();
        var refusing = new TestDisk { FailsRename = TestDisk.Named("mainslotdata.dat") };
        Assert.ThrowsAny<IOException>(() => SaveRecord.Write(refusing, DataFolder, [("curr.dat", "c1"u8.ToArray()), ("mainslotdata.dat", "b1"u8.ToArray())]));
        var before = Everything(held: null);

        SaveJournal.Files = new TestDisk { FailsRead = TestDisk.Named(unreadable) };
        var message = Refusals.Refused(DataFolder).Message;

        Assert.Equal($"Cannot read {Path.Combine(DataFolder, unreadable)}, and the game does not start without it: {TestDisk.InputOutput}.", message);
        Assert.Equal(before, Everything(held: null));
        SaveJournal.Files = new TestDisk();
        using (var folder = SaveFolder.Claim(DataFolder))
        {
            Assert.Contains("[SaveRecord] Finished writing curr.dat, mainslotdata.dat, which an earlier run began", folder.Notes.Select(note => note.Text));
        }

        Assert.Equal(("c1", "b1"), (File.ReadAllText(coins), File.ReadAllText(board)));
    }

    /// <summary>
    /// A start that is refused over a save that a group left part way replaces, as the disk fails every read of the file in
    /// place or refuses to open it, is refused before it changes anything: it neither finishes the group nor makes a lock in
    /// a folder that had none, and neither does one refused over the group's record or a copy in such a folder. The start on
    /// the healed disk finishes the group.
    /// </summary>
    /// <param name="renamed">How many of the group's files were renamed into place before its rename was refused.</param>
    [Theory]
    [InlineData("curr.dat", "fails", 0, true)]
    [InlineData("mainslotdata.dat", "denies", 2, true)]
    [InlineData("curr.dat", "fails", 0, false)]
    [InlineData("saves.commit", "fails", 2, false)]
    [InlineData("curr.dat.tmp", "fails", 2, false)]
    public void AStartRefusedOverASaveThatAGroupReplacesChangesNothing(string unreadable, string how, int renamed, bool hasLock)
    {
        string[] names = ["quests.dat", "mainecostate.dat", "mainstatistics.dat", "mainofflineearnings.dat", "curr.dat", "mainslotdata.dat"];
        foreach (var name in names.Append("device-id").Append("preferences.json"))
        {
            File.WriteAllText(Path.Combine(DataFolder, name), $"{name} before");
        }

        if (hasLock)
        {
            SaveFolder.Claim(DataFolder).Dispose();
        }

        var refusing = new TestDisk { FailsRename = TestDisk.Named(names[renamed]) };
        var group = names.Select(name => (name, (byte[]?)Encoding.UTF8.GetBytes($"{name} after"))).ToList();
        Assert.ThrowsAny<IOException>(() => SaveRecord.Write(refusing, DataFolder, group));
        var before = Everything(held: null);

        SaveJournal.Files = how == "fails" ? new TestDisk { FailsRead = TestDisk.Named(unreadable) }
            : new TestDisk { DeniesRead = TestDisk.Named(unreadable) };
        var message = Refusals.Refused(DataFolder).Message;

        var reason = how == "fails" ? TestDisk.InputOutput : "you may not read it";
        Assert.Equal($"Cannot read {Path.Combine(DataFolder, unreadable)}, and the game does not start without it: {reason}.", message);
        Assert.Equal(before, Everything(held: null));
        SaveJournal.Files = new TestDisk();
        using (var folder = SaveFolder.Claim(DataFolder))
        {
            Assert.Contains(folder.Notes, note => note.Text.StartsWith("[SaveRecord] Finished writing", StringComparison.Ordinal));
        }

        Assert.All(names, name => Assert.Equal($"{name} after", File.ReadAllText(Path.Combine(DataFolder, name))));
    }

    /// <summary>
    /// A group left part way through its renames whose waiting copy no longer matches its record can be neither finished nor
    /// undone: the start keeps the copy aside and says so as a warning, since a file keeps what it held before the move,
    /// while a group that it finishes is told as a plain note.
    /// </summary>
    [Theory]
    [InlineData("damaged copy", "neither finished nor undone", LogLevel.Warning)]
    [InlineData("whole copy", "Finished writing", LogLevel.Info)]
    public void WhatTheStartDoesWithAGroupLeftPartWayIsLoggedAsItWeighs(string left, string said, LogLevel level)
    {
        var (coins, board) = (Path.Combine(DataFolder, "curr.dat"), Path.Combine(DataFolder, "mainslotdata.dat"));
        File.WriteAllText(coins, "c0");
        File.WriteAllText(board, "b0");
        var refusing = new TestDisk { FailsRename = TestDisk.Named("mainslotdata.dat") };
        Assert.ThrowsAny<IOException>(() => SaveRecord.Write(refusing, DataFolder, [("curr.dat", "c1"u8.ToArray()), ("mainslotdata.dat", "b1"u8.ToArray())]));
        if (left == "damaged copy")
        {
            File.WriteAllText(board + SaveNames.TemporarySuffix, "damaged");
        }

        using var folder = SaveFolder.Claim(DataFolder);

        var note = Assert.Single(folder.Notes);
        Assert.Contains(said, note.Text, StringComparison.Ordinal);
        Assert.Equal(level, note.Level);
    }

    /// <summary>
    /// A copy of the identifier that cannot be read stops the start in one line that names it, and changes nothing: neither
    /// the unfinished write that a start clears up nor a pipe at a save's name, which a start keeps aside, is touched.
    /// </summary>
    /// <param name="how">Held by another program past the reads' retries, or one that may not be read (EACCES).</param>
    [Theory]
    [InlineData("device-id", "held")]
    [InlineData("device-id.copy", "no right")]
    public void AnIdentifierThatCannotBeReadStopsTheStartInALineThatNamesIt(string copy, string how)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "needs a pipe");
        DeviceIdFile.LoadOrCreate(DataFolder);
        SaveFolder.Claim(DataFolder).Dispose();
        File.WriteAllText(Path.Combine(DataFolder, "mainslotdata.dat"), "the player's board");
        File.WriteAllText(Path.Combine(DataFolder, "mainslotdata.dat.tmp"), "half a write");
        NamedPipe.Make(Path.Combine(DataFolder, "curr.dat"));
        var path = Path.Combine(DataFolder, copy);
        FileStream? held = null;
        if (how == "held")
        {
            held = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        else
        {
            SaveJournal.Files = new TestDisk { DeniesRead = TestDisk.Named(copy) };
        }

        var before = Everything(held);
        string message;
        using (held)
        {
            message = Assert.Throws<StartupException>(() =>
            {
                using var folder = SaveFolder.Claim(DataFolder);
                folder.LoadDeviceId();
            }).Message;
            Assert.Equal(before, Everything(held));
        }

        Assert.StartsWith($"Cannot read {path}, and the game does not start without it: ", message);
        Assert.EndsWith(how == "held" ? ": another program holds it." : ": you may not read it.", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A folder, or a link to one, where a write puts its temporary copy is kept aside at the start, which says so, and the
    /// saves, the settings and a new identifier are written all the same.
    /// </summary>
    [Fact]
    public void AFolderWhereATemporaryCopyGoesIsKeptAsideAndSavingGoesOn()
    {
        string[] saves = ["curr.dat", "mainslotdata.dat", "preferences.json"];
        string[] copies = [.. saves, "curr.bkp", "device-id", "device-id.copy"];
        foreach (var name in copies)
        {
            var copy = Path.Combine(DataFolder, name + SaveNames.TemporarySuffix);
            if (name == "mainslotdata.dat" && !OperatingSystem.IsWindows())
            {
                File.CreateSymbolicLink(copy, Directory.CreateDirectory(Path.Combine(DataFolder, "elsewhere")).FullName);
            }
            else
            {
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(copy).FullName, "kept"), name);
            }
        }

        string id;
        using (var folder = SaveFolder.Claim(DataFolder))
        {
            var note = Assert.Single(folder.Notes).Text;
            Assert.All(copies, name => Assert.Contains($"{name}.tmp as {name}.tmp.damaged", note, StringComparison.Ordinal));
            id = folder.LoadDeviceId();
            foreach (var name in saves)
            {
                SaveJournal.Stage(Path.Combine(DataFolder, name), Encoding.UTF8.GetBytes($"new {name}"));
            }

            Assert.True(SaveJournal.Finish(), "The saves were written");
        }

        Assert.All(saves, name => Assert.Equal($"new {name}", File.ReadAllText(Path.Combine(DataFolder, name))));
        Assert.Equal(id, DeviceIdFile.LoadOrCreate(DataFolder));
        Assert.Equal("curr.bkp", File.ReadAllText(Path.Combine(DataFolder, "curr.bkp.tmp.damaged", "kept")));
        var ledTo = Path.Combine(DataFolder, "elsewhere");
        Assert.True(OperatingSystem.IsWindows() || Directory.Exists(ledTo), "What a link led to stays");
    }

    /// <summary>
    /// What stands at a save's name and is no regular file of a sensible size holds nothing that the game wrote: the start
    /// keeps it aside and says so, the save's name is free for its storage to start afresh, and the other saves stand. A link
    /// to a device, which can be sought and has the size 0, is no empty save.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link round in a loop")]
    [InlineData("link to a device")]
    [InlineData("file too large")]
    public void WhatStandsAtASavesNameAndIsNoSaveIsKeptAsideAndSavingGoesOn(string odd)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && odd != "folder", "needs a pipe, a link and a sparse file");
        var path = Path.Combine(DataFolder, "curr.dat");
        var board = Path.Combine(DataFolder, "mainslotdata.dat");
        File.WriteAllText(board, "the player's board");
        switch (odd)
        {
            case "pipe":
                NamedPipe.Make(path);
                break;
            case "folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "kept"), "");
                break;
            case "link round in a loop":
                File.CreateSymbolicLink(path, path);
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                using (var large = File.Create(path))
                {
                    large.SetLength(RealDisk.LargestFile + 1);
                }

                break;
        }

        using (var folder = SaveFolder.Claim(DataFolder))
        {
            var note = Assert.Single(folder.Notes).Text;
            Assert.Contains("it is kept as curr.dat.damaged", note, StringComparison.Ordinal);
            Assert.Null(AtomicFile.Read(RealDisk.Instance, path));
            SaveJournal.Stage(path, "new coins"u8.ToArray());
            Assert.True(SaveJournal.Finish(), "The saves were written");
        }

        Assert.Equal("new coins", File.ReadAllText(path));
        Assert.Equal("the player's board", File.ReadAllText(board));
        Assert.Contains("curr.dat.damaged", Directory.EnumerateFileSystemEntries(DataFolder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Every look that the start takes at the folder goes through the disk: what stands at the lock's name through the disk
    /// held to the folder, whose system call fails here; what stands at the record's name, the saves listed, where a save
    /// that reads as none leads, the leftovers of unfinished writes, and the identifier's copies and the saves that choose
    /// between two identifiers, through the disk that the saves are read from. When the disk fails one of them, or refuses
    /// it, the start stops in one line that says so, leaves no save, copy of the identifier or lock changed, and starts once
    /// the disk heals.
    /// </summary>
    /// <param name="picked">The name whose look fails, or the folder's pattern whose listing fails.</param>
    /// <param name="afterClaim">Whether the fault comes only once the folder is taken, as the identifier is read; the start
    /// has then cleared up what it clears up, so no leftover of a write is laid down.</param>
    [Theory]
    [InlineData("look", "running.lock", false, false, "Cannot keep saves in {0}: the disk reports an input/output error.")]
    [InlineData("look", "running.lock", false, true, "Cannot keep saves in {0}: you may not write in it.")]
    [InlineData("look", "saves.commit", false, false, "Cannot keep saves in {0}: the disk reports an input/output error.")]
    [InlineData("list", "*.dat", false, false, "Cannot read {0}, and the game does not start without it: the disk fails to read it.")]
    [InlineData("list", "preferences.json", false, true, "Cannot read {0}, and the game does not start without it: you may not read it.")]
    [InlineData("look", "curr.dat", false, false, "Cannot read {0}/curr.dat, and the game does not start without it: the disk fails to read it.")]
    [InlineData("list", "*.dat.tmp", false, false, "Cannot clear up the unfinished writes in {0}: the disk reports an input/output error.")]
    [InlineData("list", "device-id*", true, false, "Cannot keep saves in {0}: the disk reports an input/output error.")]
    [InlineData("list", "*.dat", true, false, "Cannot keep saves in {0}: the disk reports an input/output error.")]
    public void ALookAtTheFolderThatTheDiskFailsStopsTheStart(string call, string picked, bool afterClaim, bool denied, string said)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "needs a link");
        DeviceIdFile.LoadOrCreate(DataFolder);
        var other = Directory.CreateDirectory(Path.Combine(DataFolder, "other")).FullName;
        DeviceIdFile.LoadOrCreate(other);
        File.Copy(Path.Combine(other, "device-id.copy"), Path.Combine(DataFolder, "device-id.copy"), overwrite: true);
        Directory.Delete(other, recursive: true);
        File.WriteAllText(Path.Combine(DataFolder, "mainslotdata.dat"), "the player's board");
        File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), "{}");
        if (!afterClaim)
        {
            File.WriteAllText(Path.Combine(DataFolder, "mainslotdata.dat.tmp"), "half a write");
        }

        var link = Path.Combine(DataFolder, "curr.dat");
        if (picked == "curr.dat")
        {
            File.CreateSymbolicLink(link, Path.Combine(DataFolder, "drive", "curr.dat"));
        }

        // The lock's looks go through the disk held to the folder, which takes its system calls from the disk that the saves
        // are read from when that is a real one.
        var atLock = picked == SaveNames.Lock;
        var (disk, calls) = (new TestDisk { DeniesLooks = denied }, new FailingLooks());
        SaveJournal.Files = atLock ? new UnixDisk(calls) : disk;
        var before = Owned();

        void Fail()
        {
            if (atLock)
            {
                calls.Error = denied ? Libc.EACCES : Libc.EIO;
            }
            else if (call == "look")
            {
                disk.FailsLook = TestDisk.Named(picked);
            }
            else
            {
                disk.FailsList = TestDisk.Named(picked);
            }
        }

        if (!afterClaim)
        {
            Fail();
        }

        var message = Assert.Throws<StartupException>(() =>
        {
            using var folder = SaveFolder.Claim(DataFolder);
            Fail();
            folder.LoadDeviceId();
        }).Message;
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, said, DataFolder), message);
        Assert.Equal(before, Owned());
        Assert.NotEqual(0, atLock ? calls.Faults : disk.Faults);

        SaveJournal.Files = new TestDisk();
        File.Delete(link);
        using (var folder = SaveFolder.Claim(DataFolder))
        {
            folder.LoadDeviceId();
        }
    }

    /// <summary>The name and content, or where it leads, of every entry of the folder.</summary>
    private List<string> Owned() =>
    [
        .. new DirectoryInfo(DataFolder).EnumerateFileSystemInfos().OrderBy(entry => entry.Name, StringComparer.Ordinal)
            .Select(entry => entry.LinkTarget is { } target ? $"{entry.Name} -> {target}" : $"{entry.Name} {File.ReadAllText(entry.FullName)}"),
    ];

    /// <summary>
    /// The folder and every entry below it, with its time of change and what it holds or where it leads; a file that is held
    /// is read through the stream that holds it.
    /// </summary>
    private List<string> Everything(FileStream? held) =>
    [
        .. new DirectoryInfo(DataFolder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Prepend(new DirectoryInfo(DataFolder))
            .OrderBy(entry => entry.FullName, StringComparer.Ordinal)
            .Select(entry => $"{Path.GetRelativePath(DataFolder, entry.FullName)} {entry.LastWriteTimeUtc:O} " + entry switch
            {
                { LinkTarget: { } target } => $"-> {target}",
                FileInfo file when !IsRegular(file.FullName) => "no regular file",
                FileInfo file => Convert.ToHexString(
                    file.FullName == held?.Name ? ReadAll(held) : File.ReadAllBytes(file.FullName)),
                _ => "folder",
            }),
    ];

    private static bool IsRegular(string path) => RealDisk.Instance.WhatStands(path) is Standing.File;

    private static byte[] ReadAll(FileStream stream)
    {
        stream.Position = 0;
        var content = new byte[stream.Length];
        stream.ReadExactly(content);
        return content;
    }
}
