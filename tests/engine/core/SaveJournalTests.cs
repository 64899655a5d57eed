using System.Text;

namespace Dudedu.Engine.Tests.Core;

public sealed class SaveJournalTests : EngineTest
{
    private const string Folder = "/saves";

    /// <summary>Four moves, each of several files; the third removes one, and the last only touches one.</summary>
    private static readonly (string Name, string? Content)[][] Moves =
    [
        [("coins.dat", "c1"), ("board.dat", "b1"), ("quests.dat", "q1")],
        [("board.dat", "b2"), ("level.dat", "l2"), ("coins.dat", "c2")],
        [("quests.dat", null), ("coins.dat", "c3"), ("level.dat", "l3"), ("board.dat", "b3")],
        [("coins.dat", "c4")],
    ];

    private static readonly Dictionary<string, string> Before = new() { ["coins.dat"] = "c0", ["board.dat"] = "b0" };

    /// <summary>
    /// Ends the machine after every step that a move's write takes, with every choice of the folder's changes since its last
    /// flush lost or kept, and then again after every step of the next start's recovery.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMoveIsOnTheDiskWholeOrNotAtAllWhereverThePowerFails(bool cutAgainWhileRecovering)
    {
        var endings = 0;
        for (var move = 0; move < Moves.Length; move++)
        {
            for (var step = 0; ; step++)
            {
                var disk = PowerCutDisk.After(Before, Moves[..move]);
                disk.FailAfter(step);
                var error = Record.Exception(() => SaveJournal.Write(disk, Folder, Group(Moves[move])));
                if (error is null)
                {
                    Assert.Equal(StateAfter(move + 1), disk.Visible());
                    break;
                }

                Assert.IsType<PowerCutDisk.Cut>(error);
                foreach (var afterCut in disk.EveryWayThePowerCanFail())
                {
                    endings++;
                    var expected = Recovered(afterCut.Copy());
                    Assert.True(
                        expected.SequenceEqual(StateAfter(move)) || expected.SequenceEqual(StateAfter(move + 1)),
                        $"move {move + 1}, step {step}: {Describe(expected)}");
                    if (cutAgainWhileRecovering)
                    {
                        ExpectTheSameAfterACutWhileRecovering(afterCut, expected);
                    }
                }
            }
        }

        Assert.InRange(endings, 40, 100_000);
    }

    [Fact]
    public void ARecordCutShortOrNotOfTheGameLeavesTheOldFilesAndNamesNothingButItsFoldersSaves()
    {
        var written = PowerCutDisk.After(Before, []);
        SaveJournal.Write(written, Folder, Group(Moves[0]));
        var whole = Encoding.UTF8.GetString(written.Written.Single(write => write.Path.EndsWith(SaveJournal.RecordName)).Content);
        var body = whole[..(whole.LastIndexOf("end ", StringComparison.Ordinal))];
        var boardLine = whole.IndexOf("write 2 ", StringComparison.Ordinal);
        var withoutBoard = whole.Remove(boardLine, whole.IndexOf('\n', boardLine) + 1 - boardLine);

        foreach (var (record, missing) in new[]
                 {
                     (whole[..(whole.Length / 2)], null),
                     (whole.Replace(" coins.dat", " coinz.dat"), null),
                     (Sealed(body.Replace(" coins.dat", " ../coins.dat")), null),
                     (withoutBoard, null),
                     (Sealed(body + "remove device-id\n"), null),
                     (Sealed(body + "remove running.lock\n"), null),
                     (Sealed(body + body[body.IndexOf("write", StringComparison.Ordinal)..]), null),
                     (whole, "board.dat"),
                     ("not a record", null),
                 })
        {
            var damaged = PowerCutDisk.After(Before, []);
            foreach (var (name, content) in Moves[0].Where(file => file.Name != missing))
            {
                damaged.Put($"{name}{AtomicFile.TemporarySuffix}", content!);
            }

            damaged.Put(SaveJournal.RecordName, record);
            Assert.Equal(StateAfter(0), Recovered(damaged));
        }

        static string Sealed(string body) =>
            $"{body}end {Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(body)))}\n";
    }

    [Fact]
    public void SavesOfAFrameAreReadAsTheyWillBeUntilTheyAreOnTheDisk()
    {
        var path = Path.Combine(DataFolder, "coins.dat");
        File.WriteAllText(path, "old");
        SaveJournal.Stage(path, "new"u8.ToArray());
        SaveJournal.StageRemoval(Path.Combine(DataFolder, "board.dat"));

        Assert.True(SaveJournal.TryGetUnwritten(path, out var unwritten) && unwritten.AsSpan().SequenceEqual("new"u8));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(SaveJournal.Exists(Path.Combine(DataFolder, "board.dat")));

        Step();

        Assert.False(SaveJournal.TryGetUnwritten(path, out _));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["coins.dat"], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void AWholeGroupThatAReadOnlyFolderKeepsFromBeingFinishedIsPlayedFromAndWrittenOnceTheFolderCanBe()
    {
        var disk = new ReadOnlyDisk();
        var written = PowerCutDisk.After(Before, []);
        SaveJournal.Write(written, Folder, Group([.. Moves[0], ("preferences.json", "{\"volume\": \"3\"}"), ("old.dat", null)]));
        foreach (var (path, content) in written.Written)
        {
            File.WriteAllBytes(Path.Combine(DataFolder, Path.GetFileName(path)), content);
        }

        File.WriteAllText(Path.Combine(DataFolder, "coins.dat"), "c0");
        File.WriteAllText(Path.Combine(DataFolder, "old.dat"), "o0");
        var before = Snapshot();
        SaveJournal.Files = disk;

        Assert.Contains(
            "Cannot finish writing coins.dat, board.dat, quests.dat, preferences.json, old.dat", SaveJournal.Recover(DataFolder));
        Assert.Null(SaveJournal.Recover(DataFolder));

        // A save staged over the group since, as one enciphered anew with the identifier chosen, is newer than the record.
        SaveJournal.Stage(Path.Combine(DataFolder, "quests.dat"), "q2"u8.ToArray());
        Assert.Null(SaveJournal.Recover(DataFolder));
        Preferences.Load();

        Assert.Equal(before, Snapshot());
        Assert.Equal("3", Preferences.GetString("volume"));
        Assert.True(SaveJournal.TryGetUnwritten(Path.Combine(DataFolder, "coins.dat"), out var coins));
        Assert.Equal("c1"u8, coins!);
        Assert.False(SaveJournal.Exists(Path.Combine(DataFolder, "old.dat")));
        Assert.False(SaveJournal.Finish());
        ExpectError("Read-only file system");
        Assert.Equal(before, Snapshot());

        disk.IsReadOnly = false;
        Assert.True(SaveJournal.Finish());
        Assert.Equal(
            new SortedDictionary<string, string>
            {
                ["board.dat"] = "b1",
                ["coins.dat"] = "c1",
                ["preferences.json"] = "{\"volume\": \"3\"}",
                ["quests.dat"] = "q2",
            },
            Snapshot());

        SortedDictionary<string, string> Snapshot() =>
            new(Directory.GetFiles(DataFolder).ToDictionary(file => Path.GetFileName(file), File.ReadAllText));
    }

    private static void ExpectTheSameAfterACutWhileRecovering(PowerCutDisk afterCut, SortedDictionary<string, string> expected)
    {
        for (var step = 0; ; step++)
        {
            var disk = afterCut.Copy();
            disk.FailAfter(step);
            if (Record.Exception(() => SaveJournal.Recover(disk, Folder)) is null)
            {
                // The recovery is done, and the power may still fail before the folder's last changes are flushed.
                foreach (var after in disk.EveryWayThePowerCanFail())
                {
                    Assert.Equal(expected, Recovered(after));
                }

                return;
            }

            foreach (var again in disk.EveryWayThePowerCanFail())
            {
                Assert.Equal(expected, Recovered(again));
            }
        }
    }

    private static SortedDictionary<string, string> Recovered(PowerCutDisk disk)
    {
        SaveJournal.Recover(disk, Folder);
        var files = disk.Visible();
        Assert.DoesNotContain(SaveJournal.RecordName, files.Keys);

        // What the start removes anyway: temporary files that no whole record names.
        foreach (var leftover in files.Keys.Where(name => name.EndsWith(AtomicFile.TemporarySuffix)).ToList())
        {
            files.Remove(leftover);
        }

        return files;
    }

    private static SortedDictionary<string, string> StateAfter(int moves)
    {
        var files = new SortedDictionary<string, string>(Before);
        foreach (var (name, content) in Moves[..moves].SelectMany(move => move))
        {
            if (content is null)
            {
                files.Remove(name);
            }
            else
            {
                files[name] = content;
            }
        }

        return files;
    }

    private static List<(string Name, byte[]? Content)> Group((string Name, string? Content)[] move) =>
        [.. move.Select(file => (file.Name, file.Content is null ? null : Encoding.UTF8.GetBytes(file.Content)))];

    private static string Describe(IDictionary<string, string> files) => string.Join(", ", files.Select(file => $"{file.Key}={file.Value}"));

    /// <summary>The real disk, which refuses every change while read-only, as a disk remounted so after errors does.</summary>
    private sealed class ReadOnlyDisk : IFileLayer
    {
        public bool IsReadOnly { get; set; } = true;

        public bool Flushes => true;

        public byte[]? ReadOrNull(string path) => DiskFiles.Instance.ReadOrNull(path);

        public void WriteFlushed(string path, ReadOnlySpan<byte> content)
        {
            Refuse();
            DiskFiles.Instance.WriteFlushed(path, content);
        }

        public void Rename(string from, string to)
        {
            Refuse();
            DiskFiles.Instance.Rename(from, to);
        }

        public void Remove(string path)
        {
            Refuse();
            DiskFiles.Instance.Remove(path);
        }

        public void FlushFolder(string folder) => DiskFiles.Instance.FlushFolder(folder);

        private void Refuse()
        {
            if (IsReadOnly)
            {
                throw new IOException("Read-only file system");
            }
        }
    }

    /// <summary>
    /// A disk whose folder changes are held in memory until the folder is flushed, and can be cut off after any step. A file's
    /// content is always flushed as it is written, since nothing in the journal leans on content that was not.
    /// </summary>
    private sealed class PowerCutDisk : IFileLayer
    {
        private readonly Dictionary<string, byte[]> _durable;
        private readonly List<Change> _unflushed = [];
        private int _stepsLeft = int.MaxValue;

        private PowerCutDisk(Dictionary<string, byte[]> durable) => _durable = durable;

        public List<(string Path, byte[] Content)> Written { get; } = [];

        public bool Flushes => true;

        public static PowerCutDisk After(Dictionary<string, string> before, (string Name, string? Content)[][] moves)
        {
            var disk = new PowerCutDisk(before.ToDictionary(file => file.Key, file => Encoding.UTF8.GetBytes(file.Value)));
            foreach (var move in moves)
            {
                SaveJournal.Write(disk, Folder, Group(move));
            }

            return disk;
        }

        public void FailAfter(int steps) => _stepsLeft = steps;

        public void Put(string name, string content) => _durable[name] = Encoding.UTF8.GetBytes(content);

        public PowerCutDisk Copy()
        {
            var copy = new PowerCutDisk(new(_durable));
            copy._unflushed.AddRange(_unflushed);
            return copy;
        }

        /// <summary>The folder after the cut: each change since the last flush of the folder kept or lost, in every combination.</summary>
        public IEnumerable<PowerCutDisk> EveryWayThePowerCanFail()
        {
            for (var kept = 0; kept < 1 << _unflushed.Count; kept++)
            {
                var disk = new PowerCutDisk(new(_durable));
                for (var i = 0; i < _unflushed.Count; i++)
                {
                    if ((kept & (1 << i)) != 0)
                    {
                        Apply(disk._durable, _unflushed[i]);
                    }
                }

                yield return disk;
            }
        }

        public SortedDictionary<string, string> Visible()
        {
            var files = new Dictionary<string, byte[]>(_durable);
            _unflushed.ForEach(change => Apply(files, change));
            return new(files.ToDictionary(file => file.Key, file => Encoding.UTF8.GetString(file.Value)));
        }

        public byte[]? ReadOrNull(string path)
        {
            Take();
            var name = NameOf(path);
            return Find(name);
        }

        public void WriteFlushed(string path, ReadOnlySpan<byte> content)
        {
            Take();
            Written.Add((path, content.ToArray()));
            _unflushed.Add(new(null, NameOf(path), content.ToArray()));
        }

        public void Rename(string from, string to)
        {
            Take();
            var content = Find(NameOf(from)) ?? throw new FileNotFoundException(from);
            _unflushed.Add(new(NameOf(from), NameOf(to), content));
        }

        public void Remove(string path)
        {
            Take();
            _unflushed.Add(new(NameOf(path), null, null));
        }

        public void FlushFolder(string folder)
        {
            Take();
            Assert.Equal(Folder, folder);
            _unflushed.ForEach(change => Apply(_durable, change));
            _unflushed.Clear();
        }

        private static void Apply(Dictionary<string, byte[]> files, Change change)
        {
            if (change.Removed is not null)
            {
                files.Remove(change.Removed);
            }

            if (change.Made is not null)
            {
                files[change.Made] = change.Content!;
            }
        }

        private byte[]? Find(string name)
        {
            var files = new Dictionary<string, byte[]>(_durable);
            _unflushed.ForEach(change => Apply(files, change));
            return files.GetValueOrDefault(name);
        }

        private static string NameOf(string path)
        {
            Assert.Equal(Folder, Path.GetDirectoryName(path));
            return Path.GetFileName(path);
        }

        private void Take()
        {
            if (_stepsLeft-- <= 0)
            {
                throw new Cut();
            }
        }

        public sealed class Cut : IOException;

        /// <summary>One change of the folder: a name removed, one made, or both at once for a rename.</summary>
        private sealed record Change(string? Removed, string? Made, byte[]? Content);
    }
}
