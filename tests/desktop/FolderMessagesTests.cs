/*
 * Puts the save folder, its lock or its log into one named situation at a time, lets the game's
 * own code meet it, and checks the exact line that comes out. The theory passes the situation's
 * text to Say, whose switch builds it on a temporary folder or through substituted system calls,
 * then claims the folder, looks at it again or opens the log. What was said gathers in one list,
 * from claim notes, refusals, log events or the log file itself. SaveJournal.Files, Log.Written
 * and Console.Error are shared by the whole process, so a change to them has to be undone before
 * another test runs.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;

namespace Dudedu.Desktop.Tests;

/// <summary>What the game says of its folder, its lock and its log is what happened to them.</summary>
public sealed class FolderMessagesTests : IDisposable
{
    /// <summary>
    /// Made in the initializer, which runs before the constructor's body, so that Saves already has
    /// a root to stand in.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("dudedu-test-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each row of the theory, so one situation never meets what
    /// another left on the disk.
    /// </summary>
    public FolderMessagesTests() => Directory.CreateDirectory(Saves);

    private string Saves => Path.Combine(_root, "saves");

    public void Dispose()
    {
        // The disk is a static setting: a substitute left here by a situation would serve the next
        // test too. The real one goes back before the folder is removed.
        SaveJournal.Files = RealDisk.Instance;
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Each situation, made on a real folder or through the disk's calls, and the one line that the start, a running copy's
    /// looks at its folder or the log say of it; in the line, {0} is the folder of saves, {1} another folder or process, and
    /// {2} when the earlier run began. A situation with no line expected gives no warning at all, as of a crash.
    /// </summary>
    [Theory]
    [InlineData("another program holds the folder's lock",
        "Cannot keep saves in {0} while another program, flock (process {1}), holds the folder; the game can start once that " +
        "program lets go of it.")]
    [InlineData("a program that has ended took the folder's lock, and its child holds it",
        "Cannot keep saves in {0} while another program holds the folder; the game can start once that program lets go of it.")]
    [InlineData("a link stands at the preferences' name", "[Desktop] {0}/preferences.json is a link, which the saves never " +
        "are; it is kept as preferences.json.damaged, and its storage starts afresh")]
    [InlineData("a pipe stands at the preferences' name", "[Desktop] {0}/preferences.json is a pipe or a device, which no save " +
        "is; it is kept as preferences.json.damaged, and its storage starts afresh")]
    [InlineData("a folder stands at a save's name", "[Desktop] {0}/quests.dat is a folder, which no save is; it is kept as " +
        "quests.dat.damaged, and its storage starts afresh")]
    [InlineData("a file too large stands at a save's name", "[Desktop] {0}/quests.dat is larger than 16 MB, more than any save " +
        "holds; it is kept as quests.dat.damaged, and its storage starts afresh")]
    [InlineData("the lock alone may not be opened",
        "[Desktop] {0}/running.lock may not be opened; it is kept as running.lock.damaged, and a new lock is taken")]
    [InlineData("the folder was named by a link, which now leads elsewhere",
        "[Desktop] The name {0} leads to another folder now, or to none, though the folder that the game took, {1}, has not moved, " +
        "as when a link on the way is changed or a disk is mounted over it; the game goes on saving in it, and leaves alone " +
        "whatever the name leads to now")]
    [InlineData("a disk was mounted over the folder's name",
        "[Desktop] The name {0} leads to another folder now, or to none, though the folder that the game took has not moved, as " +
        "when a link on the way is changed or a disk is mounted over it; the game goes on saving in it, and leaves alone whatever " +
        "the name leads to now")]
    [InlineData("the folder was moved, and a link that loops put at its name",
        "[Desktop] The folder {0} was moved to {1} while the game ran; the game goes on saving in it there, and leaves alone " +
        "whatever stands at its name now")]
    [InlineData("the folder was deleted, or moved to another disk",
        "[Desktop] The folder {0} was deleted while the game ran, or moved to another disk, which copies it and deletes it; " +
        "nothing more can be saved in it, and the game plays on without saving, makes no folder in its place, and logs only to " +
        "the terminal")]
    [InlineData("the game quits after its folder was deleted",
        "[SaveJournal] Closing with curr.dat not on the disk: the folder {0} was deleted while the game ran")]
    [InlineData("a start on a copy of a folder that a run plays from",
        "[Desktop] The run that began at {2} (process {1}) still plays from the saves that these were copied from while it ran; " +
        "it saves only there, and this one goes on from what was copied")]
    [InlineData("a start on a copy taken while a run played, which closed in order since",
        "[Desktop] These saves were copied while the run that began at {2} (process {1}) played from them, so they hold its play " +
        "only up to the copy; that run saved on in its own folder, and this one goes on from what was copied")]
    [InlineData("a start after a run killed", "[Desktop] The run that began at {2} (process {1}) did not close in order, as when " +
        "it is killed or crashes; its last seconds of play may be missing")]
    [InlineData("a start after a run during which a backup was made by hard links, since removed", null)]
    [InlineData("the log has two names", "[Desktop] {0}/dudedu.log is one of 2 names of one file, which the saves never write " +
        "through; it is kept as dudedu.log.damaged, and dudedu.log goes on in a new file")]
    [InlineData("the log is a link", "[Desktop] {0}/dudedu.log is a link, which the saves never are; it is kept as " +
        "dudedu.log.damaged, and dudedu.log goes on in a new file")]
    [InlineData("a folder stands where the log's older part goes", "[Desktop] {0}/dudedu.log.old is a folder, where the older part " +
        "of dudedu.log goes; it is kept as dudedu.log.old.damaged")]
    public void WhatTheGameSaysIsWhatHappened(string situation, string? expected)
    {
        // The situations need the flock command, libc's link and mkfifo, and paths with forward
        // slashes as the expected lines spell them.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the situations are made the Linux way");
        // Written before the situation is made, so the folder holds a save when it is claimed,
        // moved, copied or deleted.
        File.WriteAllText(Path.Combine(Saves, "curr.dat"), "the player's coins");
        var (said, other, began) = Say(situation);
        // Only the rows that expect nothing use this: lines below Warning are allowed there, while
        // a single one at Warning or above fails the row.
        var warnings = said.Where(line => line.Level >= LogLevel.Warning).Select(line => line.Text).ToList();
        if (expected is null)
        {
            Assert.Empty(warnings);
            return;
        }

        // The whole line has to be equal, not a part of it, but other lines may stand beside it
        // and its level is not compared. A null for {1} or {2} would format as empty text, so a
        // situation whose line uses them has to return them.
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, expected, Saves, other, began), said.Select(line => line.Text));
    }

    /// <summary>Makes the situation, and gives what was said, with the other folder or process and when a run began.</summary>
    private (List<(LogLevel Level, string Text)> Said, string? Other, string? Began) Say(string situation)
    {
        // Note, Start and Looks all add to this one list, so the lines of two starts in one
        // situation are searched together.
        var said = new List<(LogLevel Level, string Text)>();
        void Note(LogLevel level, string line) => said.Add((level, line));
        // Claims the folder and lets it go again on leaving the try, so the same folder can be
        // started on twice in a row. The notes are read from the claim itself, not from the log's
        // event. A refusal arrives as an exception and is recorded as an error, so it can be
        // matched like any other line.
        void Start(string folder)
        {
            try
            {
                using var started = SaveFolder.Claim(folder, new FakeTimeProvider());
                said.AddRange(started.Notes.Select(note => (note.Level, note.Text)));
            }
            catch (StartupException refusal)
            {
                said.Add((LogLevel.Error, refusal.Message));
            }
        }

        // The caller has claimed the folder before this subscribes, so only what the two looks say
        // is collected, not what the claim said. A line from either look will do, as the test asks
        // only that it is in the list.
        void Looks(SaveFolder running)
        {
            Log.Written += Note;
            try
            {
                running.LookAtLock();
                running.LookAtLock();
            }
            finally
            {
                // The event is static, so a handler left on it would go on adding other tests'
                // lines to this list.
                Log.Written -= Note;
            }
        }

        // Only a path so far. Several cases move the saves here, and Directory.Move fails if the
        // target exists, so a case that wants a folder here makes it itself.
        var other = Path.Combine(_root, "other");
        var lockPath = Path.Combine(Saves, SaveNames.Lock);
        switch (situation)
        {
            case "another program holds the folder's lock":
                // The command's flock takes an exclusive lock on the folder and only then runs the
                // shell, so the word "held" comes out once the lock is taken. The exec turns the
                // shell into the sleep, which keeps the lock for up to 30 seconds.
                using (var holder = Process.Start(new ProcessStartInfo("flock", ["-x", Saves, "-c", "echo held; exec sleep 30"])
                {
                    RedirectStandardOutput = true,
                })!)
                {
                    try
                    {
                        // Blocks until the lock is held; without this wait the start could win the
                        // race and claim the folder.
                        Assert.Equal("held", holder.StandardOutput.ReadLine());
                        Start(Saves);
                        return (said, holder.Id.ToString(CultureInfo.InvariantCulture), null);
                    }
                    finally
                    {
                        // The sleep inherited the open folder and the lock with it, so killing
                        // flock alone would leave the folder locked after the test.
                        holder.Kill(entireProcessTree: true);
                        holder.WaitForExit();
                    }
                }

            case "a program that has ended took the folder's lock, and its child holds it":
                {
                    // The child keeps the folder open, and with it the lock, which the system still lists as its parent's.
                    using var holder = Process.Start(new ProcessStartInfo("flock",
                        ["-x", Saves, "-c", "sleep 30 >/dev/null 2>&1 & echo $!"])
                    {
                        RedirectStandardOutput = true,
                    })!;
                    // The shell prints $!, the id of the sleep that it left in the background. The
                    // sleep's own output goes to /dev/null, so it does not keep this pipe open.
                    var child = int.Parse(holder.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
                    // The process that took the lock has to be gone before the start. While it
                    // still ran, it could be named as the holder, which is the line of the
                    // situation above.
                    holder.WaitForExit();
                    try
                    {
                        Start(Saves);
                        return (said, null, null);
                    }
                    finally
                    {
                        // The sleep was started by the shell, not by this test, so it has to be
                        // found by its id to be ended and its lock released.
                        using var sleeping = Process.GetProcessById(child);
                        sleeping.Kill();
                        sleeping.WaitForExit();
                    }
                }

            case "a link stands at the preferences' name":
            case "a pipe stands at the preferences' name":
            case "a folder stands at a save's name":
            case "a file too large stands at a save's name":
                {
                    var preferences = Path.Combine(Saves, "preferences.json");
                    var save = Path.Combine(Saves, "quests.dat");
                    // The four situations differ only in what is put at the name, so the opening
                    // words choose it; the last branch is the file that is too large.
                    if (situation.StartsWith("a link", StringComparison.Ordinal))
                    {
                        // The link leads to a file that exists and holds valid JSON, so nothing
                        // but its being a link can be what is wrong with it.
                        File.WriteAllText(other, "{}");
                        File.CreateSymbolicLink(preferences, other);
                    }
                    else if (situation.StartsWith("a pipe", StringComparison.Ordinal))
                    {
                        // C# has no octal literals, so the mode is converted from text: 644 in
                        // base 8 is 6 * 64 + 4 * 8 + 4 = 420, read and write for the owner and
                        // read for others.
                        Assert.Equal(0, MakePipe(preferences, Convert.ToInt32("644", 8)));
                    }
                    else if (situation.StartsWith("a folder", StringComparison.Ordinal))
                    {
                        Directory.CreateDirectory(save);
                    }
                    else
                    {
                        using var large = File.Create(save);
                        // One byte over the limit is the smallest size that is too large.
                        // SetLength gives the file that size without its content being written,
                        // and the file is closed at the end of this branch, before the start.
                        large.SetLength(RealDisk.LargestFile + 1);
                    }

                    // What was kept aside is a warning, as a player looking for a lost file may miss it otherwise.
                    Start(Saves);
                    return ([.. said.Where(line => line.Level >= LogLevel.Warning)], null, null);
                }

            case "the lock alone may not be opened":
                // The lock has to exist first, as LockRefused turns away only an open that does
                // not ask to create the file.
                File.WriteAllText(lockPath, "");
                SaveJournal.Files = new UnixDisk(new LockRefused());
                Start(Saves);
                SaveJournal.Files = RealDisk.Instance;
                // This second start uses the real calls on the folder as the first one left it,
                // and its lines join those of the first.
                Start(Saves);
                return (said, null, null);

            case "the folder was named by a link, which now leads elsewhere":
                {
                    var link = Path.Combine(_root, "link");
                    // The saves move away first, so the link is the name by which they are
                    // claimed, and the name Saves is free for the empty folder that the link is
                    // turned to later.
                    Directory.Move(Saves, other);
                    File.CreateSymbolicLink(link, other);
                    using var running = SaveFolder.Claim(link, new FakeTimeProvider());
                    // A link cannot be made over an existing name, so the old one is deleted
                    // before it is made again towards the new folder. The claim still has the
                    // folder at other, which did not move.
                    File.Delete(link);
                    Directory.CreateDirectory(Saves);
                    File.CreateSymbolicLink(link, Saves);
                    Looks(running);
                    // The game names the folder as it was given, by the link, while the expected
                    // line is filled in with Saves. So root/link becomes root/saves here, and the
                    // path of other stays as it is.
                    return ([.. said.Select(line => (line.Level, line.Text.Replace(link, Saves, StringComparison.Ordinal)))], other, null);
                }

            case "a disk was mounted over the folder's name":
                {
                    Directory.CreateDirectory(other);
                    var calls = new MountedOver(Saves, other);
                    // Put in place before the claim, with Mounted still false, so the claim sees
                    // the real folder at its name. Turning the flag afterwards changes only what
                    // later looks see, and needs no right to mount.
                    SaveJournal.Files = new UnixDisk(calls);
                    using var running = SaveFolder.Claim(Saves, new FakeTimeProvider());
                    calls.Mounted = true;
                    Looks(running);
                    return (said, null, null);
                }

            case "the folder was moved, and a link that loops put at its name":
                {
                    using var running = SaveFolder.Claim(Saves, new FakeTimeProvider());
                    Directory.Move(Saves, other);
                    // The move has freed the name, and the link put there points to itself, so
                    // following it ends in an error and not in a folder. The look has to cope with
                    // that and still find where the folder went.
                    File.CreateSymbolicLink(Saves, Saves);
                    Looks(running);
                    return (said, other, null);
                }

            case "the folder was deleted, or moved to another disk":
                {
                    SaveJournal.Files = RealDisk.Instance;
                    using var running = SaveFolder.Claim(Saves, new FakeTimeProvider());
                    Directory.Delete(Saves, recursive: true);
                    Looks(running);
                    // The looks set this static flag and the dispose clears it, so it does not
                    // outlast the run. The using disposes the folder once more at the end of the
                    // block, so a second dispose has to do no harm.
                    Assert.True(SaveJournal.SavesFolderDeleted);
                    running.Dispose();
                    Assert.False(SaveJournal.SavesFolderDeleted);
                    return (said, null, null);
                }

            case "the game quits after its folder was deleted":
                {
                    // The quit's wait runs in the game, whose stop clears what could not be saved.
                    Runtime.Start(new Host { Clock = new FakeTimeProvider(), Seed = 1, DataFolder = Saves, DeviceId = "test-device" });
                    try
                    {
                        using var running = SaveFolder.Claim(Saves, new FakeTimeProvider());
                        Directory.Delete(Saves, recursive: true);
                        // The look comes before the staging, so the deletion is already known when
                        // there is something to save. It also comes before the subscription, so
                        // what it says is not collected and the line has to come from Finish.
                        running.LookAtLock();
                        SaveJournal.Stage(Path.Combine(Saves, "curr.dat"), Encoding.UTF8.GetBytes("coins earned since"));
                        Log.Written += Note;
                        try
                        {
                            // False means that the staged coins did not reach the disk, which is
                            // what the closing line has to tell.
                            Assert.False(SaveJournal.Finish(TimeSpan.FromSeconds(30)));
                        }
                        finally
                        {
                            Log.Written -= Note;
                        }
                    }
                    finally
                    {
                        Runtime.Stop();
                    }

                    return (said, null, null);
                }

            case "a start on a copy of a folder that a run plays from":
                {
                    var self = Environment.ProcessPath!;
                    // Starts this test program a second time, so that a run in another process
                    // holds the saves. Under the dotnet host the assembly has to be passed as an
                    // argument; a program file of its own needs none. The variable names the
                    // folder to hold.
                    var start = new ProcessStartInfo(self, Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(StartupTests).Assembly.Location] : [])
                    {
                        Environment = { [StartupTests.HoldVariable] = Saves, ["DOTNET_EnableDiagnostics"] = "0" },
                        RedirectStandardOutput = true,
                    };
                    using var run = Process.Start(start)!;
                    try
                    {
                        // Waits until the other process has the folder, so that its mark is in the
                        // lock before it is read and copied.
                        Assert.Equal($"held {Saves}", run.StandardOutput.ReadLine());
                        var began = Began(lockPath);
                        StartupTests.CopyFolder(Saves, other);
                        Start(other);
                        return ([.. said.Select(line => (line.Level, line.Text.Replace(other, Saves, StringComparison.Ordinal)))],
                            run.Id.ToString(CultureInfo.InvariantCulture), began);
                    }
                    finally
                    {
                        run.Kill();
                        run.WaitForExit();
                    }
                }

            case "a start on a copy taken while a run played, which closed in order since":
                {
                    string began;
                    using (SaveFolder.Claim(Saves, new FakeTimeProvider()))
                    {
                        began = Began(lockPath);
                        // The run's folder moves away and the copy takes its old name, so the path
                        // cannot tell which is which. The run then closes in order in other, at
                        // the end of the using, while the copy keeps the lock as it was during
                        // play.
                        Directory.Move(Saves, other);
                        StartupTests.CopyFolder(other, Saves);
                    }

                    Start(Saves);
                    Start(other);
                    return (said, Environment.ProcessId.ToString(CultureInfo.InvariantCulture), began);
                }

            case "a start after a run killed":
                {
                    // As a kill leaves it: the lock with the run's mark, by a process that runs no more.
                    var running = SaveFolder.Claim(Saves, new FakeTimeProvider());
                    // Read while the run still holds the folder, as the text has to be that of a
                    // run in progress; it is written back after the dispose, over whatever the
                    // closing left.
                    var mark = Encoding.UTF8.GetString(StartupTests.ReadPastLocks(lockPath));
                    var began = Began(lockPath);
                    running.Dispose();
                    // Linux gives no process an id above 4194304, so 999999999 can never belong to
                    // one that runs. The rest of the mark stays, so the time still matches began.
                    File.WriteAllText(lockPath, Regex.Replace(mark, "process [0-9]+", "process 999999999"));
                    Start(Saves);
                    return (said, "999999999", began);
                }

            case "a start after a run during which a backup was made by hard links, since removed":
                {
                    using (SaveFolder.Claim(Saves, new FakeTimeProvider()))
                    {
                        Directory.CreateDirectory(other);
                        // A hard link is a second name of the same file, so anything written into
                        // the lock in place as the run closes would show in the backup too. The
                        // check below, that the backup still starts with "began ", rules that out.
                        foreach (var file in Directory.EnumerateFiles(Saves))
                        {
                            Assert.Equal(0, MakeSecondName(file, Path.Combine(other, Path.GetFileName(file))));
                        }
                    }

                    // The backup keeps the mark that it was taken with, and is then removed, as older backups are.
                    Assert.StartsWith("began ", File.ReadAllText(Path.Combine(other, SaveNames.Lock)));
                    Directory.Delete(other, recursive: true);
                    Start(Saves);
                    return (said, null, null);
                }

            // Takes the three situations of the log, and any text that no case above matches, so a
            // misspelt situation would end up in the last branch here.
            default:
                {
                    var log = Path.Combine(Saves, LogFile.FileName);
                    var notes = Path.Combine(_root, "notes.txt");
                    // These notes stand in for a file of the player's that the log's name leads
                    // to; they are compared at the end to show that nothing was written through
                    // it.
                    File.WriteAllText(notes, "the player's notes");
                    if (situation == "the log has two names")
                    {
                        Assert.Equal(0, MakeSecondName(notes, log));
                    }
                    else if (situation == "the log is a link")
                    {
                        File.CreateSymbolicLink(log, notes);
                    }
                    else
                    {
                        // 512 * 1024 is 524,288 bytes in a single line without a space. Were it
                        // still in the log afterwards, reading it as a level and a text would fail
                        // below, so the old content has to have left the file although a folder
                        // stands at the .old name.
                        File.WriteAllText(log, new string('x', 512 * 1024));
                        Directory.CreateDirectory(log + ".old");
                    }

                    var terminal = Console.Error;
                    Console.SetError(TextWriter.Null);
                    try
                    {
                        using var held = RealDisk.Instance.Hold(Saves);
                        // Declared after the held folder, so it is disposed first, while the
                        // folder it writes in is still held. Both are closed before the log is
                        // read back.
                        using var logFile = new LogFile(Saves, disk: held);
                        Log.Info("the game goes on");
                        Log.Info("closed");
                    }
                    finally
                    {
                        Console.SetError(terminal);
                    }

                    Assert.Equal("the player's notes", File.ReadAllText(notes));
                    // A line is a level, two more fields and the text. The limit of 4 keeps the
                    // spaces of the text, so "the game goes on" stays whole as the fourth part.
                    var lines = File.ReadAllLines(log).Select(line => line.Split(' ', 4)).ToList();
                    // Both lines have to be there, in order and with no other at this level, so
                    // the log went on in its new file without losing any.
                    Assert.Equal(["the game goes on", "closed"], lines.Where(line => line[0] == "INFO").Select(line => line[3]));
                    return ([.. lines.Select(line => (Enum.Parse<LogLevel>(line[0], ignoreCase: true), line[3]))], null, null);
                }
        }
    }

    /// <summary>When the run whose mark the lock holds began, as the game says it.</summary>
    private static string Began(string lockPath)
    {
        // The lock is read here while a run may still hold it. The time is what stands between
        // "began " and the next space; if the mark does not start so, the group is empty and the
        // parse throws. RoundtripKind keeps the zone written in the text, so 10:00:00 in UTC is
        // given as 12:00:00 where clocks are two hours ahead.
        var mark = Encoding.UTF8.GetString(StartupTests.ReadPastLocks(lockPath));
        var at = Regex.Match(mark, "^began (\\S+) ").Groups[1].Value;
        return DateTime.Parse(at, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToLocalTime()
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives an existing file a second name, a hard link. It returns 0 when done and -1 when not,
    /// as when the name is taken, so callers assert the 0.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "link")]
    private static extern int MakeSecondName(string file, string name);

    /// <summary>
    /// Makes a named pipe, with the permissions given as a number; it too returns 0 when done.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);

    /// <summary>The real calls, but an open of the lock that is there, which the system refuses as to one who may not.</summary>
    private sealed class LockRefused : UnixCalls
    {
        public override int Open(int folder, string path, int flags, int mode, out int error)
        {
            // The path is relative to the open folder, so it is compared with the bare name of the
            // lock. An open with O_CREAT passes, so a new lock can still be made. Refusing here
            // works for root as well, whom file permissions would not stop.
            if (path == SaveNames.Lock && (flags & Libc.O_CREAT) == 0)
            {
                error = Libc.EACCES;
                return -1;
            }

            return base.Open(folder, path, flags, mode, out error);
        }
    }

    /// <summary>The real calls, in which the folder's name leads to another folder once a disk is mounted over it.</summary>
    private sealed class MountedOver(string folder, string over) : UnixCalls
    {
        public bool Mounted { get; set; }

        /// <summary>
        /// Only a lookup of the folder's full name from the working directory is led to the other
        /// folder, and the name has to match exactly. A lookup through an open folder still gives
        /// the real one, which is how the folder is seen not to have moved while its name leads
        /// elsewhere.
        /// </summary>
        public override int Describe(int at, string path, bool followLinks, out FileFacts facts, out int error) =>
            base.Describe(at, Mounted && at == Libc.AT_FDCWD && path == folder ? over : path, followLinks, out facts, out error);
    }
}
