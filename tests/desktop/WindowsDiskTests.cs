using System.Runtime.InteropServices;
using System.Text;
using Dudedu.Engine.Platform.StandIns;
using Microsoft.Win32.SafeHandles;

namespace Dudedu.Desktop.Tests;

/// <summary>
/// What the Windows disk decides, played here through a table of its calls that answers as Windows would: the count of a
/// file's names from its open handle, a flush, and a rename with the flags it was asked with.
/// </summary>
public sealed class WindowsDiskTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dudedu-test-").FullName;

    public void Dispose()
    {
        SaveJournal.Files = RealDisk.Instance;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A second name of curr.dat put at running.lock before a start is kept aside and never written: the run's mark and its
    /// emptying at the close reach only a new lock, and the save keeps every byte. Every rename on the way is written through.
    /// </summary>
    [Fact]
    public void ALockOfTwoNamesIsKeptAsideAndNeverWritten()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the table answers Windows's calls from Linux's");
        var (lockPath, coins) = (Path.Combine(_folder, SaveNames.Lock), Path.Combine(_folder, "curr.dat"));
        File.WriteAllText(coins, "the player's coins");
        Assert.Equal(0, MakeSecondName(coins, lockPath));
        var calls = new AsWindows();
        SaveJournal.Files = new WindowsDisk(flushes: true, calls);

        using (var folder = SaveFolder.Claim(_folder))
        {
            Assert.Contains(folder.Notes, note => note.Text == $"[Desktop] {lockPath} is a second name of another file, which the " +
                "game never writes as its lock; it is kept as running.lock.damaged, and a new lock is taken");
            Assert.StartsWith("began ", Encoding.UTF8.GetString(StartupTests.ReadPastLocks(lockPath)));
            Assert.Equal("the player's coins", File.ReadAllText(coins));
        }

        Assert.Equal(("", "the player's coins", "the player's coins"),
            (File.ReadAllText(lockPath), File.ReadAllText(coins), File.ReadAllText(lockPath + ".damaged")));
        Assert.Equal([(SaveNames.Lock, "running.lock.damaged")], calls.Moves.Select(move => (Path.GetFileName(move.From), Path.GetFileName(move.To))));
        Assert.All(calls.Moves, move => Assert.Equal(WindowsCalls.MOVEFILE_REPLACE_EXISTING | WindowsCalls.MOVEFILE_WRITE_THROUGH, move.Flags));
    }

    /// <summary>
    /// A rename of the saves, which Windows cannot follow with a flush of the folder's names, is asked to reach the disk before
    /// it returns, and replaces the file at the new name.
    /// </summary>
    [Fact]
    public void ARenameIsWrittenThrough()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the table answers Windows's calls from Linux's");
        var (copy, save) = (Path.Combine(_folder, "curr.dat.tmp"), Path.Combine(_folder, "curr.dat"));
        File.WriteAllText(copy, "c1");
        File.WriteAllText(save, "c0");
        var calls = new AsWindows();
        using var disk = new WindowsDisk(flushes: true, calls).Hold(_folder);

        disk.Rename(copy, save);
        Assert.Equal([(copy, save, WindowsCalls.MOVEFILE_REPLACE_EXISTING | WindowsCalls.MOVEFILE_WRITE_THROUGH)], calls.Moves);
        Assert.Equal(("c1", false), (File.ReadAllText(save), File.Exists(copy)));
    }

    /// <summary>
    /// A folder where the log's older part goes, whose replacement Windows refuses as access denied, is kept aside there as
    /// on the other systems, and the log goes on with its older part in place.
    /// </summary>
    [Fact]
    public void AFolderWhereTheLogsOlderPartGoesIsKeptAside()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the table answers Windows's calls from Linux's");
        var log = Path.Combine(_folder, "dudedu.log");
        Directory.CreateDirectory(log + ".old");
        using var disk = new WindowsDisk(flushes: true, new AsWindows()).Hold(_folder);
        var file = new BoundedFile(log, maxBytes: 12, disk);
        var said = new List<string>();

        Assert.True(file.TryAppend("the first\n"));
        Assert.True(file.TryAppend("the second\n", note =>
        {
            said.Add(note);
            return "";
        }));
        Assert.Equal([$"{log}.old is a folder, where the older part of dudedu.log goes; it is kept as dudedu.log.old.damaged"],
            said);
        Assert.Equal(("the second\n", "the first\n"), (File.ReadAllText(log), File.ReadAllText(log + ".old")));
        Assert.True(Directory.Exists(log + ".old.damaged"));
    }

    [DllImport("libc", EntryPoint = "link")]
    private static extern int MakeSecondName(string file, string name);

    /// <summary>
    /// The runtime's opens, reads and writes, which run here too, and Windows's own calls answered from what Linux tells: the
    /// count of a file's names as the open file keeps it, a flush that keeps all, and a rename noted with its flags.
    /// </summary>
    private sealed class AsWindows : WindowsCalls
    {
        private const int AccessDenied = 5;

        public List<(string From, string To, int Flags)> Moves { get; } = [];

        public override bool LinkCount(SafeFileHandle handle, out uint count, out int error)
        {
            var told = UnixCalls.Real.Describe((int)handle.DangerousGetHandle(), "", followLinks: false, out var facts, out error) == 0;
            count = facts.LinkCount;
            return told;
        }

        public override bool Flush(SafeFileHandle handle, out int error)
        {
            error = 0;
            return true;
        }

        public override bool Move(string from, string to, int flags, out int error)
        {
            Moves.Add((from, to, flags));
            if (Directory.Exists(to) && !Directory.Exists(from))
            {
                // Windows replaces no folder with a file, and says so as access denied.
                error = AccessDenied;
                return false;
            }

            if (Directory.Exists(from))
            {
                Directory.Move(from, to);
            }
            else
            {
                File.Move(from, to, overwrite: (flags & MOVEFILE_REPLACE_EXISTING) != 0);
            }

            error = 0;
            return true;
        }
    }
}
