/*
 * Checks how SyscallTrace reads the output of strace and builds its options, and how a KillPlan is
 * written and parsed. The reading tests write made-up trace lines to a temporary file and compare
 * what is found in it. No process is traced here, so the lines themselves set down which forms of
 * a call have to be understood.
 */
namespace Dudedu.Playtest.Tests;

public sealed class SyscallTraceTests : IDisposable
{
    private const string Saves = "/data/saves";

    private readonly string _output = Path.GetTempFileName();

    public void Dispose() => File.Delete(_output);

    [Fact]
    public void CountsEachFilesRenamesInTheWholeProcessAndTheGroupsFinished()
    {
        // The lines mix plain, interrupted and handle-relative calls of several threads. One
        // removal stamped 1000.04 stands after later ones, so calls have to be picked by their
        // stamp, not by their place in the file.
        File.WriteAllLines(_output,
        [
            """100 1000.000000 rename("/data/saves/curr.dat.tmp", "/data/saves/curr.dat") = 0""",
            """100 1000.500000 rename("/root/.cache/shader.tmp", "/root/.cache/shader") = 0""",
            """100 1001.000000 rename("/data/saves/quests.dat.tmp", "/data/saves/quests.dat") = 0""",
            """100 1001.010000 rename("/data/saves/curr.dat.tmp", "/data/saves/curr.dat" <unfinished ...>""",
            """100 1001.010100 <... rename resumed>) = 0""",
            """200 1001.020000 renameat(AT_FDCWD, "/data/saves/curr.dat.tmp", AT_FDCWD, "/data/saves/curr.dat") = 0""",
            """200 1001.030000 rename("/data/saves/saves.commit", "/data/saves/other") = 0""",
            """200 1001.040000 unlink("/data/saves/saves.commit") = 0""",
            """100 1000.040000 unlinkat(AT_FDCWD, "/data/saves/saves.commit", 0) = 0""",
            """300 1001.050000 unlinkat(AT_FDCWD, "/data/saves/saves.commit", 0) = 0""",
            """300 1001.060000 renameat(7</data/saves>, "quests.dat.tmp", 7</data/saves>, "quests.dat") = 0""",
            """300 1001.070000 renameat2(7</root/.cache>, "shader.tmp", 7</root/.cache>, "shader", 0) = 0""",
            """300 1001.080000 unlinkat(7</data/saves>, "saves.commit", 0) = 0""",
            """300 1001.090000 write(9</data/saves/saves.commit>, "dudedu saves 1\n"..., 120) = 120""",
        ]);

        // Calls before 1000.9 are left out of the result but still counted: the rename of curr at
        // 1000.0 is its first, so the one at 1001.01 is number 2.
        var writes = SyscallTrace.RenamesIn(_output, Saves, since: 1000.9);

        // Occurrences run per file across threads: curr is number 2 in thread 100 and number 3 in
        // thread 200. Renames in another folder, and that of saves.commit, are absent.
        Assert.Equal(
            [("quests.dat.tmp", 1, 100), ("curr.dat.tmp", 2, 100), ("curr.dat.tmp", 3, 200), ("quests.dat.tmp", 2, 300)],
            writes.Select(write => (write.Temporary, write.Occurrence, write.Thread)));
        // Measured from the since argument: 1001.06 less 1000.9 gives 160 ms.
        Assert.Equal([100.0, 110.0, 120.0, 160.0], writes.Select(write => write.MillisecondsAfterMove));
        Assert.Equal(["quests", "curr (2.)", "curr (3.)", "quests (2.)"], writes.Select(write => write.Label));
        // A finished group is a removal of saves.commit: those at 1001.04, 1001.05 and 1001.08
        // count, the one at 1000.04 is too early, and the write to the file is none.
        Assert.Equal(3, SyscallTrace.GroupsIn(_output, Saves, since: 1000.9));
    }

    [Fact]
    public void FindsTheCallThatWasKilledOnlyWhenTheProcessWasKilled()
    {
        string[] lines =
        [
            """100 1000.000000 rename("/data/saves/curr.dat.tmp", "/data/saves/curr.dat") = 0""",
            """100 1000.100000 rename("/data/saves/curr.dat.tmp", "/data/saves/curr.dat") = ?""",
        ];
        File.WriteAllLines(_output, lines);
        // A call without a result is not enough; the trace also has to say that the process was
        // killed.
        Assert.Null(SyscallTrace.KilledAt(_output));

        File.WriteAllLines(_output, [.. lines, "100 1000.100500 +++ killed by SIGKILL +++"]);
        // The time is that of the call's own line, 1000.1, not that of the kill at 1000.1005.
        Assert.Equal(("rename", "/data/saves/curr.dat.tmp", 1000.1), SyscallTrace.KilledAt(_output));

        File.WriteAllLines(_output, ["100 1000.200000 fsync(55 <unfinished ...>", "100 1000.200500 +++ killed by SIGKILL +++"]);
        // A call that shows only a descriptor number gives no path, hence null.
        Assert.Equal(("fsync", null, 1000.2), SyscallTrace.KilledAt(_output));

        // Held at its entry and let go, a call returns on a line of its own when another thread's call came between.
        File.WriteAllLines(_output,
        [
            """100 1000.300000 pwrite64(55, "dudedu saves 1\n"..., 120, 0 <unfinished ...>""",
            """200 1000.300100 pwrite64(56, "dudedu saves 1\n"..., 90, 0 <unfinished ...>""",
            """100 1000.600000 <... pwrite64 resumed>) = 120 (DELAYED)""",
            "200 1000.600500 +++ killed by SIGKILL +++",
        ]);
        // Thread 100's write has resumed, so the call still open is thread 200's, entered at
        // 1000.3001.
        Assert.Equal(("pwrite64", null, 1000.3001), SyscallTrace.KilledAt(_output));
        // The resumed line ends a call already counted, so four lines make two calls.
        Assert.Equal(2, SyscallTrace.CallsMade(_output));
    }

    // strace matches a rename by the path it is called with first, so the aim is the temporary copy, by its path and by its
    // name alone, which the game's calls relative to its handle of the folder give.
    [Theory]
    [InlineData(nameof(Aim.Rename), "curr.dat.tmp", 3, "trace=rename,renameat,renameat2", "inject=rename,renameat,renameat2:delay_enter=300000")]
    [InlineData(nameof(Aim.RollForward), "curr.dat.tmp", 1, "trace=rename,renameat,renameat2", "inject=rename,renameat,renameat2:signal=SIGKILL:when=1")]
    [InlineData(nameof(Aim.RecordWrite), "saves.commit", 1, "trace=write,pwrite64,writev,pwritev,pwritev2", "inject=write,pwrite64,writev,pwritev,pwritev2:signal=SIGKILL:when=1")]
    [InlineData(nameof(Aim.RecordFlush), "saves.commit", 1, "trace=fsync,fdatasync", "inject=fsync,fdatasync:signal=SIGKILL:when=1")]
    [InlineData(nameof(Aim.RecordFlush), "saves.commit", 2, "trace=fsync,fdatasync", "inject=fsync,fdatasync:delay_enter=300000")]
    public void AimsAtTheNamedPathAndCall(string aim, string file, int occurrence, string trace, string inject)
    {
        var plan = new KillPlan(KillKind.Purchase, Aim: Enum.Parse<Aim>(aim), File: file, Occurrence: occurrence);
        var options = SyscallTrace.Options(plan, Saves, _output);

        // For a first occurrence strace itself sends SIGKILL. For a later one it only delays each
        // matching call at its entry, by 300000 microseconds, and sends no signal.
        Assert.Equal(["-f", "-ttt", "-qq", "-y", "-o", _output, "-e", trace, "-P", $"{Saves}/{file}", "-P", file, "-e", inject], options);
        Assert.Equal(occurrence > 1, SyscallTrace.IsHeldByTool(plan));
    }

    [Fact]
    public void AKillPlanSurvivesTheWayToTheWorker()
    {
        var plan = new KillPlan(KillKind.ShortAbsence, SecondsAway: 95, Aim: Aim.RollForward, File: "curr.dat.tmp", Occurrence: 2);

        // The plan travels as text, so every value set here has to come back from Parse, or the
        // plans differ.
        Assert.Equal(plan, KillPlan.Parse(plan.ToString()));
        // The description names both kills, at the rename and in the roll-forward, and leaves out
        // the 95 seconds.
        Assert.Equal("short absence killed at the rename of curr (2.), then in the roll-forward", plan.Describe());
    }
}
