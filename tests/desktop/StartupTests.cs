using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Time.Testing;

namespace Dudedu.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private const string ScarceFilesVariable = "DUDEDU_TEST_CLAIM_WITH_NO_FILE_TO_SPARE";
    private const string PlayVariable = "DUDEDU_TEST_PLAY_IN";
    private const string HoldVariable = "DUDEDU_TEST_HOLD";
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
            Assert.Contains("already running", Assert.Throws<StartupException>(() => SaveFolder.Claim(_folder)).Message);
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
        Assert.Contains("already running", Assert.Throws<StartupException>(() => SaveFolder.Claim(_folder)).Message);
        Assert.Equal(names, Directory.EnumerateFileSystemEntries(_folder).Order());

        var line = LineOfTwoLooks(first);
        Assert.Equal($"Warning [Desktop] {lockPath} was removed or replaced while the game ran; the folder is still held by this " +
            "copy alone, and the lock is taken again", line);
        Assert.Throws<IOException>(() => new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None).Dispose());
        Assert.Contains("already running", Assert.Throws<StartupException>(() => SaveFolder.Claim(_folder)).Message);
        first.Dispose();
        SaveFolder.Claim(_folder).Dispose();
        Assert.Equal("the player's coins", File.ReadAllText(Path.Combine(_folder, "curr.dat")));
    }

    /// <summary>
    /// A running copy whose folder is moved from its name while it runs takes the folder that stands there since, as one
    /// that the player made or put back, so that no second copy can start on it, whatever becomes of the lock's name. One
    /// that cannot, as when nothing is there, or when a second copy has started on it before it looked, says as an error
    /// that the folder there is not held, rather than that it still is.
    /// </summary>
    [Theory]
    [InlineData("nothing", "Error", "and cannot be taken again (a part of its path is not a folder); the folder was moved, and the one " +
        "now at its name is not held by this copy: another copy of the game could write it")]
    [InlineData("a folder", "Warning", "the folder was moved, and the one now at its name is held by this copy alone, and the " +
        "lock is taken again")]
    [InlineData("a second copy", "Error", "and cannot be taken again (another program holds it); the folder was moved, and the " +
        "one now at its name is not held by this copy: another copy of the game could write it")]
    public void ACopyWhoseFolderIsMovedTakesTheOneAtItsNameOrSaysItCannot(string atName, string level, string told)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "a folder that holds a file held open cannot be moved there");
        var folder = Path.Combine(_folder, "saves");
        var lockPath = Path.Combine(folder, "running.lock");
        using var first = SaveFolder.Claim(folder);
        Directory.Move(folder, Path.Combine(_folder, "moved"));
        using var second = atName == "a second copy" ? SaveFolder.Claim(folder) : null;
        if (atName == "a folder")
        {
            Directory.CreateDirectory(folder);
        }

        var line = LineOfTwoLooks(first);
        Assert.StartsWith($"{level} [Desktop] {lockPath} was removed or replaced while the game ran", line);
        Assert.EndsWith(told, line);
        if (atName == "a folder")
        {
            File.Delete(lockPath);
            Assert.Contains("already running", Assert.Throws<StartupException>(() => SaveFolder.Claim(folder)).Message);
        }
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
        using var held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        Assert.True(DiskFiles.NamesFileHeld(held.SafeFileHandle, lockPath));
        Assert.SkipWhen(OperatingSystem.IsWindows(), "a file held there cannot be removed");

        File.Delete(lockPath);
        Assert.False(DiskFiles.NamesFileHeld(held.SafeFileHandle, lockPath));
        using (new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None))
        {
            Assert.False(DiskFiles.NamesFileHeld(held.SafeFileHandle, lockPath));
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
            // Lets the start's read of a pipe end, so that the test process can.
            using var writer = File.OpenWrite(odd == "lock pipe" ? lockFile : record);
            Assert.Fail($"The folder with a {odd} was not taken within 10 s");
        }

        using (var folder = await claim)
        {
            Assert.Contains(folder.Notes, note => note.Text.Contains(noted, StringComparison.Ordinal));
            Assert.Contains("already running", Assert.Throws<StartupException>(() => SaveFolder.Claim(_folder)).Message);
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
            Assert.Equal($"held {_folder}", run.StandardOutput.ReadLine());
            Assert.Contains("already running", Assert.Throws<StartupException>(() => SaveFolder.Claim(_folder)).Message);
            run.Kill();
            run.WaitForExit();
            killed = run.Id;
        }
        else if (before == "closed")
        {
            using (SaveFolder.Claim(_folder))
            {
                Assert.Contains("already running", Assert.Throws<StartupException>(() => SaveFolder.Claim(_folder)).Message);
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
