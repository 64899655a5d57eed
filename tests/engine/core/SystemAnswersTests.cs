namespace Dudedu.Engine.Tests.Core;

/// <summary>
/// The system's own answers to the disk's calls, made through the real disk whose calls answer as this test says: an
/// interrupted call is made again, and only a file that is not there is missing.
/// </summary>
public sealed class SystemAnswersTests : EngineTest
{
    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int Interrupted = 4;
    private const int InputOutput = 5;
    private const int NotAFolder = 20;
    private const int TooManyOpen = 24;

    /// <summary>
    /// A signal may interrupt any call that waits for the disk, which then says EINTR and has done nothing: a group whose
    /// opens, cuts, flushes or renames are each interrupted twice reaches the disk in its frame, and is never refused.
    /// </summary>
    [Theory]
    [InlineData("open")]
    [InlineData("ftruncate")]
    [InlineData("fsync")]
    [InlineData("rename")]
    public void AnInterruptedCallIsMadeAgainAndNeverRefusesTheSaves(string call)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        var calls = new Answering(call, Interrupted, times: 2);
        SaveJournal.Files = new UnixDisk(calls);
        var (coins, board) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "board.dat"));
        SaveJournal.Stage(coins, "c1"u8.ToArray());
        SaveJournal.Stage(board, "b1"u8.ToArray());
        Step(2);

        Assert.Equal((2, "c1", "b1", false), (calls.Answered, File.ReadAllText(coins), File.ReadAllText(board), SaveJournal.SavesRefused));
        Assert.DoesNotContain(LogLines, line => line.Contains("Cannot", StringComparison.Ordinal));
    }

    /// <summary>
    /// A save that is there but cannot be opened, because the disk fails (EIO), the system forbids it (EPERM) or the process
    /// has too many files open (EMFILE), is one that cannot be read, never a missing one, which would be played afresh and
    /// written over. Only "no such file", or a path through something that is no folder, which names nothing, is missing.
    /// </summary>
    [Theory]
    [InlineData(InputOutput, "Input/output error")]
    [InlineData(NotPermitted, "Operation not permitted")]
    [InlineData(TooManyOpen, "Too many open files")]
    [InlineData(NoSuchFile, null)]
    [InlineData(NotAFolder, null)]
    public void AnOpenThatFailsForAnyReasonButAMissingFileIsAReadThatFails(int error, string? said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        var save = Path.Combine(DataFolder, "coins.dat");
        File.WriteAllText(save, "c0");
        var disk = new UnixDisk(new Answering("open", error, times: int.MaxValue));

        foreach (var read in new Func<byte[]?>[] { () => disk.ReadOrNull(save), () => disk.ReadFollowingLinks(save) })
        {
            if (said is null)
            {
                Assert.Null(read());
            }
            else
            {
                var failed = Assert.ThrowsAny<IOException>(read);
                Assert.IsNotType<UnfitFileException>(failed);
                Assert.Contains(said, failed.Message, StringComparison.Ordinal);
            }
        }

        Assert.Equal("c0", File.ReadAllText(save));
    }

    /// <summary>
    /// A save whose content the disk fails to read, at its first byte or after some, is a read that fails, never a save that
    /// is shorter or empty, which would be played on and written over.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AReadThatTheDiskFailsPartWayIsAReadThatFails(int readsBefore)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        var save = Path.Combine(DataFolder, "coins.dat");
        File.WriteAllText(save, "c0");
        var disk = new UnixDisk(new Answering("read", InputOutput, times: int.MaxValue, after: readsBefore, most: 1));

        foreach (var read in new Func<byte[]?>[] { () => disk.ReadOrNull(save), () => disk.ReadFollowingLinks(save) })
        {
            var failed = Assert.ThrowsAny<IOException>(read);
            Assert.IsNotType<UnfitFileException>(failed);
            Assert.Contains("Input/output error", failed.Message, StringComparison.Ordinal);
        }

        Assert.Equal("c0", File.ReadAllText(save));
    }

    /// <summary>
    /// A listing of the folder that the disk fails after some names fails whole, whatever kinds it asks for: a listing cut
    /// short would pass over a save that the start must read, or a copy left over that it must clear up.
    /// </summary>
    [Theory]
    [InlineData(Listing.Everything)]
    [InlineData(Listing.Files)]
    public void AListingThatTheDiskFailsPartWayFailsWhole(Listing kinds)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        foreach (var name in new[] { "appdata.dat", "curr.dat", "mainslotdata.dat", "quests.dat" })
        {
            File.WriteAllText(Path.Combine(DataFolder, name), name);
        }

        var disk = new UnixDisk(new Answering("readdir", InputOutput, times: int.MaxValue, after: 3));

        var failed = Assert.ThrowsAny<IOException>(() => disk.List(DataFolder, "*.dat", kinds));
        Assert.Equal($"Cannot list the folder {DataFolder}: Input/output error", failed.Message);
        Assert.Equal(4, RealDisk.Instance.List(DataFolder, "*.dat", kinds).Count);
    }

    /// <summary>
    /// A look at where a listed link leads that a signal interrupts is made again: a link to a folder is listed with the
    /// folders, where a folder at a temporary name is kept aside, and not with the files, which are removed as leftovers.
    /// </summary>
    [Fact]
    public void AnInterruptedLookAtWhereAListedLinkLeadsIsMadeAgain()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        var link = Path.Combine(DataFolder, "curr.dat.tmp");
        File.CreateSymbolicLink(link, Directory.CreateDirectory(Path.Combine(DataFolder, "elsewhere")).FullName);
        var calls = new Answering("stat", Interrupted, times: 2);

        Assert.Equal([link], new UnixDisk(calls).List(DataFolder, "*.tmp", Listing.Folders));
        Assert.Equal(2, calls.Answered);
        Assert.Empty(new UnixDisk(calls).List(DataFolder, "*.tmp", Listing.Files));
    }

    /// <summary>
    /// A runtime whose native library lacks the call that tells a file's kind still reads the saves, and still turns away a
    /// pipe, which cannot be sought.
    /// </summary>
    [Fact]
    public void ARuntimeThatCannotTellAFilesKindStillReadsTheSaves()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        var (save, pipe) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "board.dat"));
        File.WriteAllText(save, "c0");
        NamedPipe.Make(pipe);
        var disk = new UnixDisk(new Answering("fstat", 0, times: int.MaxValue));

        Assert.Equal("c0"u8.ToArray(), disk.ReadOrNull(save));
        Assert.Equal("c0"u8.ToArray(), disk.ReadFollowingLinks(save));
        Assert.Throws<UnfitFileException>(() => disk.ReadOrNull(pipe));
    }

    /// <summary>
    /// A save is opened without following a link at its name, and what was opened is what is judged: a link put at the name
    /// just before the open, in place of the file that stood there, is not followed to the file it names.
    /// </summary>
    [Fact]
    public void ALinkPutAtASavesNameJustBeforeItIsOpenedIsNotFollowed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the system's numbers are Linux's");
        var (save, elsewhere) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "elsewhere"));
        File.WriteAllText(save, "c0");
        File.WriteAllText(elsewhere, "not a save");
        var disk = new UnixDisk(new LinkingBeforeOpen(save, elsewhere));

        var failed = Assert.Throws<UnfitFileException>(() => disk.ReadOrNull(save));
        Assert.Equal($"{save} is a link, which the saves never are", failed.Message);
        Assert.Equal(elsewhere, File.ResolveLinkTarget(save, returnFinalTarget: false)?.FullName);
        Assert.Equal("not a save"u8.ToArray(), disk.ReadFollowingLinks(save));
    }

    /// <summary>
    /// Where a link leads is told as it was made, and a name that holds a file, or nothing, or lies past a file, holds no
    /// link; but where the disk cannot tell, as through a link that leads to itself, it says so rather than that there is
    /// no link there.
    /// </summary>
    [Fact]
    public void WhereALinkLeadsIsNeverNoneWhenTheDiskCannotTell()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "links are made on Linux and macOS");
        var (save, link, loop) = (Path.Combine(DataFolder, "coins.dat"), Path.Combine(DataFolder, "board.dat"), Path.Combine(DataFolder, "loop"));
        File.WriteAllText(save, "c0");
        File.CreateSymbolicLink(link, "coins.dat");
        File.CreateSymbolicLink(loop, loop);
        var disk = RealDisk.Instance;

        Assert.Equal("coins.dat", disk.LinkTarget(link));
        Assert.Null(disk.LinkTarget(save));
        Assert.Null(disk.LinkTarget(Path.Combine(DataFolder, "none")));
        Assert.Null(disk.LinkTarget(Path.Combine(save, "x")));
        Assert.Throws<IOException>(() => disk.LinkTarget(Path.Combine(loop, "x")));
    }

    /// <summary>The real calls, but the file at the path is replaced by a link to the target just before it is opened.</summary>
    private sealed class LinkingBeforeOpen(string path, string target) : UnixCalls
    {
        public override int Open(int folder, string opened, int flags, int mode, out int failed)
        {
            if (opened == path && File.ResolveLinkTarget(path, returnFinalTarget: false) is null)
            {
                File.Delete(path);
                File.CreateSymbolicLink(path, target);
            }

            return base.Open(folder, opened, flags, mode, out failed);
        }
    }

    /// <summary>
    /// The real calls, but for the first few of one kind after the first <paramref name="after"/>, which answer the error
    /// given and do nothing; the call that tells a file's kind is missing instead. A read takes at most
    /// <paramref name="most"/> bytes at a time.
    /// </summary>
    private sealed class Answering(string call, int error, int times, int after = 0, int most = int.MaxValue) : UnixCalls
    {
        private int _passed;

        public int Answered { get; private set; }

        public override int Read(int handle, Span<byte> buffer, long offset, out int failed) =>
            Answers("read", out failed) ? -1 : base.Read(handle, buffer[..Math.Min(most, buffer.Length)], offset, out failed);

        public override int NextName(nint listing, out string? name, out int kind)
        {
            (name, kind) = (null, 0);
            return Answers("readdir", out var failed) ? failed : base.NextName(listing, out name, out kind);
        }

        public override int Open(int folder, string path, int flags, int mode, out int failed) =>
            Answers("open", out failed) ? -1 : base.Open(folder, path, flags, mode, out failed);

        public override int Truncate(int handle, long length, out int failed) =>
            Answers("ftruncate", out failed) ? -1 : base.Truncate(handle, length, out failed);

        public override int Fsync(int handle, out int failed) =>
            Answers("fsync", out failed) ? -1 : base.Fsync(handle, out failed);

        public override int Rename(int folder, string from, string to, out int failed) =>
            Answers("rename", out failed) ? -1 : base.Rename(folder, from, to, out failed);

        public override int Describe(int folder, string path, bool followLinks, out FileFacts facts, out int failed)
        {
            if (path.Length == 0 && Answers("fstat", out _))
            {
                throw new EntryPointNotFoundException("statx");
            }

            facts = default;
            return path.Length > 0 && followLinks && Answers("stat", out failed)
                ? -1
                : base.Describe(folder, path, followLinks, out facts, out failed);
        }

        private bool Answers(string kind, out int failed)
        {
            lock (this)
            {
                var passes = kind == call && _passed < after;
                _passed += passes ? 1 : 0;
                var answers = kind == call && !passes && Answered < times;
                Answered += answers ? 1 : 0;
                failed = answers ? error : 0;
                return answers;
            }
        }
    }
}
