using System.Text;
using System.Text.RegularExpressions;

namespace Dudedu.Testing;

/// <summary>
/// The one stand-in disk of the tests. It is the real disk unless made <see cref="InMemory"/>, and either way it can refuse
/// writes, fail a flush, a rename, a folder's flush or a read, stall, and be killed at any change. In memory it can also
/// lose what a power cut takes: every change of a folder's names since the folder was last flushed, kept or lost in any
/// combination, and the content of every file that was written and not flushed.
/// </summary>
/// <remarks>
/// A flush that fails leaves the file's content lost, and a flush of it again says all is well without keeping it, as
/// Linux does once a write-back has failed: only writing the file again keeps its content.
/// </remarks>
public sealed class TestDisk : IFileLayer
{
    public const string NoSpace = "No space left on device";
    public const string ReadOnly = "Read-only file system";
    public const string InputOutput = "Input/output error";
    public const string CrossDevice = "Invalid cross-device link";

    // The system's number for EIO, which the runtime keeps in an exception's HResult.
    private const int InputOutputNumber = 5;

    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _unstalled = new();
    private readonly bool _inMemory;
    private readonly Dictionary<string, Inode> _durable;
    private readonly List<Change> _unflushed = [];
    private int _cutAfter = int.MaxValue;
    private int _killAt = -1;
    private int _changes;
    private int _faults;

    /// <param name="flushes">Whether it waits for the disk, which has the saves written on a worker; the real disk without
    /// flushes otherwise.</param>
    public TestDisk(bool flushes = true)
        : this(inMemory: false, flushes, [])
    {
    }

    private TestDisk(bool inMemory, bool flushes, Dictionary<string, Inode> durable) =>
        (_inMemory, Flushes, _durable) = (inMemory, flushes, durable);

    public bool Flushes { get; }

    /// <summary>Every change is refused, as by a disk remounted read-only after errors.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>Writes of the files whose names this picks are refused, as by a full disk.</summary>
    public Func<string, bool> RefusesWrite { get; set; } = Nothing;

    /// <summary>Flushes of the files whose names this picks fail, which loses what they hold.</summary>
    public Func<string, bool> FailsFlush { get; set; } = Nothing;

    /// <summary>Renames to the names this picks fail, as across two disks.</summary>
    public Func<string, bool> FailsRename { get; set; } = Nothing;

    /// <summary>Flushes of the folders that this picks by their paths fail.</summary>
    public Func<string, bool> FailsFolderFlush { get; set; } = Nothing;

    /// <summary>Reads of the files whose names this picks fail, as with EIO, when they are there; a file that is not there is
    /// missing, as the system's open says.</summary>
    public Func<string, bool> FailsRead { get; set; } = Nothing;

    /// <summary>Looks at the names that this picks, what stands there and where a link leads, fail as with EIO.</summary>
    public Func<string, bool> FailsLook { get; set; } = Nothing;

    /// <summary>
    /// Listings fail, as with EIO, where this picks the folder's path combined with the pattern, such as "device-id*".
    /// </summary>
    public Func<string, bool> FailsList { get; set; } = Nothing;

    /// <summary>Looks and listings that fail are refused, as by a folder that may not be read (EACCES), rather than failing
    /// as the disk does.</summary>
    public bool DeniesLooks { get; set; }

    /// <summary>Opens of the files whose names this picks are refused, as to a player who may not read them (EACCES), when
    /// they are there.</summary>
    public Func<string, bool> DeniesRead { get; set; } = Nothing;

    /// <summary>Each write waits this long, or until <see cref="Unstall"/>.</summary>
    public double StallSeconds { get; set; }

    /// <summary>How many groups of saves reached the disk: the writes of their records.</summary>
    public int Groups { get; private set; }

    /// <summary>How many times a fault of this disk has failed a step: a refusal, a failed flush, rename, read, look or listing.
    /// </summary>
    public int Faults => _faults;

    /// <summary>Every content written, in order, with its path, while <see cref="KeepsWritten"/> is set.</summary>
    public List<(string Path, byte[] Content)> Written { get; } = [];

    /// <summary>Whether <see cref="Written"/> keeps what is written; a long game on the real disk need not.</summary>
    public bool KeepsWritten { get; set; } = true;

    /// <summary>
    /// Called once each step is done, on the thread that took it, with the path that a rename put a file at or that a removal
    /// removed; null for a read, a write or a flush.
    /// </summary>
    public Action<string?>? Done { get; set; }

    /// <summary>The change that <see cref="KillAt"/> kills the process at, or -1.</summary>
    public int KilledAt => _killAt;

    /// <summary>Whether <see cref="KillAt"/>'s step has come.</summary>
    public bool Killed => _killAt >= 0 && _changes > _killAt;

    /// <summary>A disk of its own in memory, holding these files by their full paths.</summary>
    public static TestDisk InMemory(IEnumerable<KeyValuePair<string, string>>? files = null) =>
        new(inMemory: true, flushes: true, (files ?? []).ToDictionary(
            file => file.Key, file => new Inode(Encoding.UTF8.GetBytes(file.Value)) { Kept = Encoding.UTF8.GetBytes(file.Value) }));

    /// <summary>Picks the files of these names.</summary>
    public static Func<string, bool> Named(params string[] names) => path => names.Contains(Path.GetFileName(path));

    /// <summary>Picks every file.</summary>
    public static bool Every(string path) => true;

    public void Unstall() => _unstalled.Set();

    /// <summary>Cuts the power after this many more steps of any kind, reads too: the step throws <see cref="Cut"/>.</summary>
    public void CutAfter(int steps) => _cutAfter = steps;

    /// <summary>
    /// Kills the process at the change of this number, counting from 0: the changes before it stay done, as the system keeps
    /// what a killed process wrote, and a write that is killed leaves half of its content. The change throws <see cref="Kill"/>.
    /// </summary>
    public void KillAt(int change) => _killAt = change;

    /// <summary>Lays down a file in memory, flushed with its folder.</summary>
    public void Put(string path, string content)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        _durable[path] = new Inode(bytes) { Kept = bytes };
    }

    /// <summary>A disk in memory with the same files and the same changes not yet flushed, and no faults.</summary>
    public TestDisk Copy()
    {
        // A file renamed since the folder's last flush is the same file under both names.
        var clones = new Dictionary<Inode, Inode>();
        Inode? Clone(Inode? inode) => inode is null ? null : clones.TryGetValue(inode, out var clone) ? clone : clones[inode] = inode.Clone();
        var copy = new TestDisk(_inMemory, Flushes, _durable.ToDictionary(file => file.Key, file => Clone(file.Value)!));
        copy._unflushed.AddRange(_unflushed.Select(change => change with { Inode = Clone(change.Inode) }));
        return copy;
    }

    /// <summary>
    /// The disks that a power cut now may leave: each change of the names since its folder's last flush kept or lost, in
    /// every combination, and every file's content that was not flushed lost.
    /// </summary>
    public IEnumerable<TestDisk> EveryWayThePowerCanFail()
    {
        for (var kept = 0; kept < 1 << _unflushed.Count; kept++)
        {
            var files = _durable.ToDictionary(file => file.Key, file => file.Value.Clone());
            for (var i = 0; i < _unflushed.Count; i++)
            {
                if ((kept & (1 << i)) != 0)
                {
                    Apply(files, _unflushed[i] with { Inode = _unflushed[i].Inode?.Clone() });
                }
            }

            foreach (var inode in files.Values)
            {
                inode.Content = inode.Kept ?? [];
                inode.Kept = inode.Content;
            }

            yield return new TestDisk(inMemory: true, Flushes, files);
        }
    }

    /// <summary>The files of the disk in memory by their file names, as a read finds them now.</summary>
    public SortedDictionary<string, string> Visible() =>
        new(VisibleFiles().ToDictionary(file => Path.GetFileName(file.Key), file => Encoding.UTF8.GetString(file.Value.Content)));

    public byte[]? ReadOrNull(string path) => Noted(Read(path, followLinks: false));

    /// <summary>Reads as <see cref="ReadOrNull"/> does; in memory there are no links to follow.</summary>
    public byte[]? ReadFollowingLinks(string path) => Noted(Read(path, followLinks: true));

    public void Write(string path, ReadOnlySpan<byte> content)
    {
        _unstalled.Wait(TimeSpan.FromSeconds(StallSeconds));
        Refuse(path, RefusesWrite(path) ? NoSpace : null);
        if (Step(isChange: true))
        {
            if (!_inMemory)
            {
                File.WriteAllBytes(path, content[..(content.Length / 2)]);
            }

            throw new Kill();
        }

        lock (_gate)
        {
            if (KeepsWritten)
            {
                Written.Add((path, content.ToArray()));
            }

            Groups += Path.GetFileName(path) == SaveNames.Record ? 1 : 0;
            if (_inMemory && VisibleFiles().GetValueOrDefault(path) is { } inode)
            {
                // The same file, cut to nothing and written again: none of it is kept until it is flushed.
                (inode.Content, inode.Kept, inode.FlushFailed) = (content.ToArray(), null, false);
            }
            else if (_inMemory)
            {
                _unflushed.Add(new(null, path, new Inode(content.ToArray())));
            }
        }

        if (!_inMemory)
        {
            Real.Write(path, content);
        }

        Done?.Invoke(null);
    }

    public void Flush(string path)
    {
        Do(() =>
        {
            lock (_gate)
            {
                var inode = VisibleFiles().GetValueOrDefault(path);
                if (FailsFlush(path))
                {
                    if (inode is not null)
                    {
                        inode.FlushFailed = true;
                    }

                    _faults++;
                    throw new IOException($"Cannot flush {path}: {InputOutput}");
                }

                if (inode is { FlushFailed: false })
                {
                    inode.Kept = inode.Content;
                }
            }

            if (!_inMemory)
            {
                Real.Flush(path);
            }
        });
        Done?.Invoke(null);
    }

    public void Rename(string from, string to)
    {
        Do(() =>
        {
            Refuse(to, FailsRename(to) ? CrossDevice : null);
            if (!_inMemory)
            {
                Real.Rename(from, to);
                return;
            }

            lock (_gate)
            {
                var inode = VisibleFiles().GetValueOrDefault(from) ?? throw new FileNotFoundException($"Cannot rename {from}");
                _unflushed.Add(new(from, to, inode));
            }
        });
        Done?.Invoke(to);
    }

    public void Remove(string path)
    {
        Do(() =>
        {
            Refuse(path, null);
            if (!_inMemory)
            {
                Real.Remove(path);
                return;
            }

            lock (_gate)
            {
                _unflushed.Add(new(path, null, null));
            }
        });
        Done?.Invoke(path);
    }

    public void FlushFolder(string folder)
    {
        Do(() =>
        {
            if (FailsFolderFlush(folder))
            {
                Interlocked.Increment(ref _faults);
                throw new IOException($"Cannot flush the folder {folder}: {InputOutput}");
            }

            if (!_inMemory)
            {
                Real.FlushFolder(folder);
                return;
            }

            lock (_gate)
            {
                foreach (var change in _unflushed.Where(change => IsIn(change, folder)).ToList())
                {
                    Apply(_durable, change);
                    _unflushed.Remove(change);
                }
            }
        });
        Done?.Invoke(null);
    }

    public Standing WhatStands(string path)
    {
        Look(path, FailsLook);
        if (!_inMemory)
        {
            return Noted(Real.WhatStands(path));
        }

        return Noted(IsVisible(path) ? Standing.File : Standing.Nothing);
    }

    /// <remarks>In memory there are no links.</remarks>
    public string? LinkTarget(string path)
    {
        Look(path, FailsLook);
        return Noted(_inMemory ? null : Real.LinkTarget(path));
    }

    /// <remarks>In memory every name is a file's.</remarks>
    public IReadOnlyList<string> List(string folder, string pattern, Listing kinds = Listing.Everything)
    {
        Look(Path.Combine(folder, pattern), FailsList);
        if (!_inMemory)
        {
            return Noted(Real.List(folder, pattern, kinds));
        }

        var matches = new Regex("^" + Regex.Escape(pattern).Replace(@"\*", ".*").Replace(@"\?", ".") + "$");
        lock (_gate)
        {
            return Noted<IReadOnlyList<string>>(kinds == Listing.Folders ? [] : [
                .. VisibleFiles().Keys.Where(path => Path.GetDirectoryName(path) == Path.TrimEndingDirectorySeparator(folder) &&
                    matches.IsMatch(Path.GetFileName(path))).Order(StringComparer.Ordinal),
            ]);
        }
    }

    private T Noted<T>(T answer)
    {
        Done?.Invoke(null);
        return answer;
    }

    // A look is a step as a read is, and fails as the disk or the system does.
    private void Look(string path, Func<string, bool> fails)
    {
        Step(isChange: false);
        if (fails(path))
        {
            Interlocked.Increment(ref _faults);
            throw DeniesLooks
                ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
                : new IOException($"Cannot look at {path}: {InputOutput}", InputOutputNumber);
        }
    }

    private byte[]? Noted(byte[]? content)
    {
        Done?.Invoke(null);
        return content;
    }

    private byte[]? Read(string path, bool followLinks)
    {
        Step(isChange: false);
        if (FailsRead(path) && (_inMemory ? IsVisible(path) : Path.Exists(path)))
        {
            Interlocked.Increment(ref _faults);
            throw new IOException(InputOutput);
        }

        if (DeniesRead(path) && (_inMemory ? IsVisible(path) : Path.Exists(path)))
        {
            Interlocked.Increment(ref _faults);
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }

        if (!_inMemory)
        {
            return followLinks ? RealDisk.Instance.ReadFollowingLinks(path) : RealDisk.Instance.ReadOrNull(path);
        }

        lock (_gate)
        {
            return VisibleFiles().GetValueOrDefault(path)?.Content.ToArray();
        }
    }

    private IRealDisk Real => Flushes ? RealDisk.Instance : RealDisk.WithoutFlushes;

    private static bool Nothing(string path) => false;

    private static bool IsIn(Change change, string folder) =>
        Path.GetDirectoryName(change.Made ?? change.Removed) == Path.TrimEndingDirectorySeparator(folder);

    private static void Apply(Dictionary<string, Inode> files, Change change)
    {
        if (change.Removed is not null)
        {
            files.Remove(change.Removed);
        }

        if (change.Made is not null && change.Inode is not null)
        {
            files[change.Made] = change.Inode;
        }
    }

    private bool IsVisible(string path)
    {
        lock (_gate)
        {
            return VisibleFiles().ContainsKey(path);
        }
    }

    private Dictionary<string, Inode> VisibleFiles()
    {
        var files = new Dictionary<string, Inode>(_durable);
        _unflushed.ForEach(change => Apply(files, change));
        return files;
    }

    private void Do(Action change)
    {
        if (Step(isChange: true))
        {
            throw new Kill();
        }

        change();
    }

    private void Refuse(string path, string? problem)
    {
        if (IsReadOnly || problem is not null)
        {
            Interlocked.Increment(ref _faults);
            throw new IOException($"Cannot change {path}: {(IsReadOnly ? ReadOnly : problem)}");
        }
    }

    // Whether the process is killed at this step; a power cut throws.
    private bool Step(bool isChange)
    {
        if (_cutAfter-- <= 0)
        {
            throw new Cut();
        }

        return isChange && _changes++ == _killAt;
    }

    /// <summary>The power is cut: the process ends with this step, which is not done.</summary>
    public sealed class Cut : IOException;

    /// <summary>The process is killed at this change.</summary>
    public sealed class Kill : Exception;

    /// <summary>A file's content as a read finds it, and as much of it as a power cut would leave, if any.</summary>
    private sealed class Inode(byte[] content)
    {
        public byte[] Content { get; set; } = content;

        public byte[]? Kept { get; set; }

        public bool FlushFailed { get; set; }

        public Inode Clone() => new(Content) { Kept = Kept, FlushFailed = FlushFailed };
    }

    /// <summary>One change of a folder: a name removed, one made, or both at once for a rename.</summary>
    private sealed record Change(string? Removed, string? Made, Inode? Inode);
}
