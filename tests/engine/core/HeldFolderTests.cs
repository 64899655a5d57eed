using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Dudedu.Engine.Tests.Core;

/// <summary>
/// The real disk held to a folder of saves by its handle, whose system calls the test answers: whatever becomes of the
/// folder's name between any two calls, the saves reach the folder that was taken, whole, and nothing else; a call that
/// the disk fails refuses the group until the disk heals.
/// </summary>
public sealed class HeldFolderTests : EngineTest
{
    private const int InputOutput = 5;
    private const int CrossDevice = 18;
    private const int NoSpace = 28;

    /// <summary>
    /// Between any two of a group's calls the folder is moved away, another player's folder is put at its name, or the lock
    /// is removed and made a second name of the coins' save. The group reaches the folder held wherever it is, every one of
    /// its files whole; the folder put at the name keeps every byte; a second name of a save keeps what the save held.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("another at its name")]
    [InlineData("a second name at the lock")]
    public void WhateverBecomesOfTheNameBetweenAnyTwoCallsTheGroupReachesOnlyTheFolderHeld(string change)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        var calls = new Between();
        var (_, _, everyCall) = Play(calls, "counted", change: null);
        Assert.InRange(everyCall, 10, 200);
        for (var at = 0; at < everyCall; at++)
        {
            var (held, atName, _) = Play(calls, $"{at}", change, at);

            // A second name made for the coins' save holds what the save held then.
            var lockHeld = held[(held.LastIndexOf('=') + 1)..];
            Assert.Contains(lockHeld, change == "a second name at the lock" ? new[] { "c0", "c1" } : [""]);
            Assert.Equal($"curr.dat=c1 mainslotdata.dat=b1 running.lock={lockHeld}", held);
            Assert.Equal(change == "another at its name" ? "curr.dat=another player's coins running.lock=" : "", atName);
        }

        Assert.DoesNotContain(LogLines, line => line.Contains("Cannot", StringComparison.Ordinal));
    }

    /// <summary>
    /// Through the folder's handle, an open that the disk fails, a write of a copy that finds no room, a close that reports
    /// a write lost, a flush of a copy or of the folder itself, or a rename, refuses the group, says why, and leaves every
    /// byte of the folder as it was; once the disk heals, the group reaches it whole.
    /// </summary>
    [Theory]
    [InlineData("open", InputOutput, "Input/output error")]
    [InlineData("write", NoSpace, "No space left on device")]
    [InlineData("close", InputOutput, "Input/output error")]
    [InlineData("fsync", InputOutput, "Input/output error")]
    [InlineData("rename", CrossDevice, "Invalid cross-device link")]
    public void ACallThatTheDiskFailsThroughTheHandleRefusesTheGroupUntilItHeals(string call, int error, string said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        var folder = Folder("failing");
        var calls = new Between();
        using var disk = new UnixDisk(calls).Hold(folder);
        SaveJournal.Files = disk;
        calls.Fails = (kind, path) => kind == call && (call != "fsync" || path == "");
        SaveJournal.Stage(Path.Combine(folder, "curr.dat"), "c1"u8.ToArray());
        SaveJournal.Stage(Path.Combine(folder, "mainslotdata.dat"), "b1"u8.ToArray());
        calls.Error = error;
        Step(2);

        Assert.True(SaveJournal.SavesRefused);
        Assert.Equal("curr.dat=c0 mainslotdata.dat=b0 running.lock=", Contents(folder, inPlace: true));
        Assert.Contains(LogLines, line => line.Contains("will keep trying", StringComparison.Ordinal) && line.Contains(said, StringComparison.Ordinal));
        ExpectError("will keep trying");
        calls.Fails = (_, _) => false;
        Run(SaveJournal.RetrySeconds + 0.5f);
        Assert.Equal(("curr.dat=c1 mainslotdata.dat=b1 running.lock=", false), (Contents(folder), SaveJournal.SavesRefused));
    }

    /// <summary>
    /// A path outside the folder held is refused, and so is one below a name in it, which a link there would lead out of the
    /// folder; nothing is written outside it.
    /// </summary>
    [Fact]
    public void APathOutsideTheFolderHeldIsRefused()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "the folder is held by its path there");
        var folder = Folder("held");
        using var disk = RealDisk.Instance.Hold(folder);
        var outside = Path.Combine(DataFolder, "outside.dat");
        File.CreateSymbolicLink(Path.Combine(folder, "out"), DataFolder);
        Assert.Throws<IOException>(() => disk.Write(outside, "x"u8));
        Assert.Throws<IOException>(() => disk.Write(Path.Combine(folder, "out", "outside.dat"), "x"u8));
        Assert.Throws<IOException>(() => disk.Rename(Path.Combine(folder, "curr.dat"), outside));
        Assert.Throws<IOException>(() => disk.ReadOrNull(Path.Combine(folder, "..", "outside.dat")));
        Assert.False(File.Exists(outside));
        File.Delete(Path.Combine(folder, "out"));
        Assert.Equal("curr.dat=c0 mainslotdata.dat=b0 running.lock=", Contents(folder));
    }

    /// <summary>
    /// Writes a group of the coins' and the board's saves through the disk held to a fresh folder, changing the folder's name
    /// just before the call numbered <paramref name="at"/>.
    /// </summary>
    /// <returns>What the folder held holds, wherever it is, what stands at its name, and how many calls were made.</returns>
    private (string Held, string AtName, int Calls) Play(Between calls, string name, string? change, int at = -1)
    {
        var folder = Folder(name);
        var away = folder + ".away";
        var other = folder + ".other";
        Directory.CreateDirectory(other);
        File.WriteAllText(Path.Combine(other, "curr.dat"), "another player's coins");
        File.WriteAllText(Path.Combine(other, "running.lock"), "");
        var disk = new UnixDisk(calls).Hold(folder);
        calls.Reset(at, () =>
        {
            if (change == "a second name at the lock")
            {
                File.Delete(Path.Combine(folder, "running.lock"));
                Assert.Equal(0, MakeSecondName(Path.Combine(folder, "curr.dat"), Path.Combine(folder, "running.lock")));
                return;
            }

            Directory.Move(folder, away);
            if (change == "another at its name")
            {
                Directory.Move(other, folder);
            }
        });

        using (disk)
        {
            SaveJournal.Files = disk;
            SaveJournal.Stage(Path.Combine(folder, "curr.dat"), "c1"u8.ToArray());
            SaveJournal.Stage(Path.Combine(folder, "mainslotdata.dat"), "b1"u8.ToArray());
            Run(SaveJournal.GroupSeconds + 0.1f);
            Assert.False(SaveJournal.SavesRefused, $"refused with a change at call {at}");
            SaveJournal.Files = RealDisk.Instance;
        }

        var moved = Directory.Exists(away);
        return (Contents(moved ? away : folder), moved ? Contents(folder) : "", calls.Count);
    }

    private string Folder(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, name)).FullName;
        File.WriteAllText(Path.Combine(folder, "curr.dat"), "c0");
        File.WriteAllText(Path.Combine(folder, "mainslotdata.dat"), "b0");
        File.WriteAllText(Path.Combine(folder, "running.lock"), "");
        return folder;
    }

    /// <summary>
    /// Every name in the folder with what it holds, in order, or only those of the files in place, without the copies and
    /// the record of a group on its way; empty when there is no folder.
    /// </summary>
    private static string Contents(string folder, bool inPlace = false) => !Directory.Exists(folder) ? "" : string.Join(' ',
        Directory.EnumerateFileSystemEntries(folder).Order(StringComparer.Ordinal)
            .Where(path => !inPlace || !(path.EndsWith(".tmp", StringComparison.Ordinal) || path.EndsWith("saves.commit", StringComparison.Ordinal)))
            .Select(path => $"{Path.GetFileName(path)}={(File.Exists(path) ? File.ReadAllText(path) : "(folder)")}"));

    [DllImport("libc", EntryPoint = "link")]
    private static extern int MakeSecondName(string file, string name);

    /// <summary>
    /// The real calls, counted, with a change made just before the one numbered so, and the calls that <see cref="Fails"/>
    /// picks by their kind and name answering <see cref="Error"/>.
    /// </summary>
    private sealed class Between : UnixCalls
    {
        private int _at = -1;
        private Action? _change;

        public int Count { get; private set; }

        public Func<string, string, bool> Fails { get; set; } = (_, _) => false;

        public int Error { get; set; }

        public void Reset(int at, Action change) => (Count, _at, _change) = (0, at, change);

        public override int Open(int folder, string path, int flags, int mode, out int error) =>
            Next("open", path, out error) ? -1 : base.Open(folder, path, flags, mode, out error);

        public override int Fsync(int handle, out int error) =>
            Next("fsync", IsFolder(handle) ? "" : "file", out error) ? -1 : base.Fsync(handle, out error);

        public override int Close(int handle, out int error)
        {
            // The system lets go of the handle whatever it answers.
            var fails = Next("close", "", out var failed);
            var closed = base.Close(handle, out error);
            (closed, error) = fails ? (-1, failed) : (closed, error);
            return closed;
        }

        public override int Read(int handle, Span<byte> buffer, long offset, out int error) =>
            Next("read", "", out error) ? -1 : base.Read(handle, buffer, offset, out error);

        public override int Write(int handle, ReadOnlySpan<byte> bytes, long offset, out int error) =>
            Next("write", "", out error) ? -1 : base.Write(handle, bytes, offset, out error);

        public override int ChangeMode(int handle, int mode, out int error) =>
            Next("fchmod", "", out error) ? -1 : base.ChangeMode(handle, mode, out error);

        public override nint OpenListing(int handle, out int error) =>
            Next("fdopendir", "", out error) ? 0 : base.OpenListing(handle, out error);

        public override int NextName(nint listing, out string? name, out int kind)
        {
            (name, kind) = (null, 0);
            return Next("readdir", "", out var error) ? error : base.NextName(listing, out name, out kind);
        }

        public override int CloseListing(nint listing, out int error)
        {
            var fails = Next("closedir", "", out var failed);
            var closed = base.CloseListing(listing, out error);
            (closed, error) = fails ? (-1, failed) : (closed, error);
            return closed;
        }

        public override int Truncate(int handle, long length, out int error) =>
            Next("ftruncate", "", out error) ? -1 : base.Truncate(handle, length, out error);

        public override int Rename(int folder, string from, string to, out int error) =>
            Next("rename", from, out error) ? -1 : base.Rename(folder, from, to, out error);

        public override int Remove(int folder, string path, out int error) =>
            Next("unlink", path, out error) ? -1 : base.Remove(folder, path, out error);

        public override int Lock(int handle, int operation, out int error) =>
            Next("flock", "", out error) ? -1 : base.Lock(handle, operation, out error);

        public override int Describe(int folder, string path, bool followLinks, out FileFacts facts, out int error)
        {
            facts = default;
            return Next("stat", path, out error) ? -1 : base.Describe(folder, path, followLinks, out facts, out error);
        }

        public override int ReadLink(int folder, string path, byte[] buffer, out int error) =>
            Next("readlink", path, out error) ? -1 : base.ReadLink(folder, path, buffer, out error);

        private bool IsFolder(int handle) =>
            base.Describe(handle, "", followLinks: false, out var facts, out _) == 0 && facts.IsFolder;

        private bool Next(string kind, string path, out int error)
        {
            lock (this)
            {
                if (Count++ == _at)
                {
                    _change?.Invoke();
                }

                var fails = Fails(kind, path);
                error = fails ? Error : 0;
                return fails;
            }
        }
    }
}
