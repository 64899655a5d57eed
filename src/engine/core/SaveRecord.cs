using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Dudedu.Engine;

/// <summary>
/// The record that puts one folder's part of a group of saves on the disk whole or not at all, however the process or the
/// machine ends: its format, the order of its writes, and the recovery of what an ended run left. It knows nothing of
/// threads or time; <see cref="SaveJournal"/> decides when a group is written.
/// </summary>
/// <remarks>
/// <para>
/// The record is a text file: a header line, then a line for each file of the group, "write {length} {checksum} {name}" or
/// "remove {name}", then "end {checksum}" of all that comes before it. Checksums are SHA-256 in lower-case hex.
/// </para>
/// <para>
/// What stands at the record's name and is no regular file, such as a pipe or a link, is kept aside under another name, and
/// so is a folder at a save's name, which would refuse the save's rename or removal; a record that the disk fails to read
/// is left as it is until it can be read. A whole record that a read-only folder keeps from being finished is played from:
/// its content is staged, and the next group, which first finishes the record, writes them once the folder takes writes
/// again.
/// </para>
/// </remarks>
public static class SaveRecord
{
    /// <summary>Above the record of a group of every file that the saves could have, a line of some 350 bytes each.</summary>
    public const int Largest = 64 * 1024;

    private const string Header = "dudedu saves 1";
    private const string WriteLine = "write";
    private const string RemoveLine = "remove";
    private const string EndLine = "end";

    /// <summary>Stages a whole record's files that the folder will not let be finished, each with its content or null for a
    /// removal; false when every one was staged already.</summary>
    public delegate bool PlayFrom(IReadOnlyList<(string Path, byte[]? Content)> files);

    /// <summary>
    /// Writes one folder's part of a group. Every step that fails before the first rename leaves the old files standing and
    /// throws; the group is then written again from its content, never from what a failed step left.
    /// </summary>
    /// <param name="group">Each file's name and its new content, or null to remove it.</param>
    /// <param name="committed">Called once the record is on the disk whole: from then on, the group is on the disk, or will be
    /// once what is left of it is finished, by the next group or the next start, however this write ends.</param>
    /// <param name="recordGone">Called whenever no record is left in the folder for the next start to finish: once what an
    /// earlier group left is ended, carried out or not, and once this group's record is removed.</param>
    public static void Write(
        IFileLayer files, string folder, IReadOnlyList<(string Name, byte[]? Content)> group, Action? committed = null,
        Action? recordGone = null)
    {
        var recordPath = Path.Combine(folder, SaveNames.Record);

        // 1. What an earlier group left is finished first, or the old files are made to stand; a refusal throws, and so does a
        // file of it that cannot be read, which is left as it is.
        if (Recover(files, folder, playFrom: null) is { } recovered)
        {
            Log.Warning(recovered);
        }

        recordGone?.Invoke();

        var renamed = false;
        try
        {
            // 2. Each new content as a temporary copy beside its place, written and flushed.
            foreach (var (name, content) in group)
            {
                if (content is not null)
                {
                    var copy = Path.Combine(folder, name) + SaveNames.TemporarySuffix;
                    WriteInPlaceOfOdd(files, copy, content);
                    files.Flush(copy);
                }
            }

            // 3. The record that names them, written and flushed, and the folder flushed: from here the group is done.
            var record = Seal(group);
            WriteInPlaceOfOdd(files, recordPath, record);
            files.Flush(recordPath);
            files.FlushFolder(folder);

            // 4. Each copy renamed into place, each removal done, the folder flushed, and the record removed.
            renamed = true;
            committed?.Invoke();
            foreach (var (name, content) in group)
            {
                var path = Path.Combine(folder, name);
                if (content is null)
                {
                    InPlaceOfFolder(files, path, () => files.Remove(path));
                }
                else
                {
                    InPlaceOfFolder(files, path, () => files.Rename(path + SaveNames.TemporarySuffix, path));
                }
            }

            files.FlushFolder(folder);
            files.Remove(recordPath);
            recordGone?.Invoke();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && !renamed)
        {
            foreach (var (name, _) in group)
            {
                TryRemove(files, Path.Combine(folder, name) + SaveNames.TemporarySuffix);
            }

            TryRemove(files, recordPath);
            throw;
        }
    }

    /// <summary>
    /// Ends what a group that was not finished left in the folder: a whole record whose files are all there as it wrote them
    /// is carried out; a record cut short, or one with a file that is not there as it wrote it before any of its renames
    /// are done, is undone, and the old files stand. Says what it did, if anything.
    /// </summary>
    /// <remarks>
    /// <para>
    /// A record, a copy or a file in place that cannot be read, as when the disk fails the read, is neither a match nor a
    /// mismatch: nothing is changed, and the exception names the file. The start stops on it, so that a start on the healed
    /// disk finishes the group; a running game's group is refused, and tried again.
    /// </para>
    /// <para>
    /// A copy that reads but does not match the record once some of the group's renames are done can be neither finished
    /// nor undone: it is kept aside, the rest of the group is finished, and the line says which file holds what.
    /// </para>
    /// </remarks>
    /// <param name="playFrom">At the start: a folder that refuses a change is played from, and nothing is thrown. Otherwise
    /// null, and the refusal is thrown.</param>
    /// <exception cref="UnreadableFileException">The record cannot be read, or a file of it that the outcome rests on.
    /// </exception>
    public static string? Recover(IFileLayer files, string folder, PlayFrom? playFrom) => Recover(files, folder, playFrom, out _);

    /// <inheritdoc cref="Recover(IFileLayer, string, PlayFrom?)"/>
    /// <param name="level">How the line is to be logged: a warning when a file of the group keeps what it held before it,
    /// though others are as the group wrote them.</param>
    public static string? Recover(IFileLayer files, string folder, PlayFrom? playFrom, out LogLevel level)
    {
        level = LogLevel.Info;
        var atStart = playFrom is not null;
        var recordPath = Path.Combine(folder, SaveNames.Record);
        if (ReadLeft(files, folder) is not { } left)
        {
            return null;
        }

        if (left.Odd is { } odd)
        {
            return KeepAside(files, recordPath, odd, atStart);
        }

        var (entries, whole, found) = (left.Entries, left.Whole, left.Found);
        var missing = found.Index().Where(file => file.Item.IsMissing).Select(file => entries[file.Index]).ToList();

        // A copy that is gone while its file in place matches was renamed, and the group can no longer be undone; a copy that
        // is there and does not match is then damaged. A copy gone whose file does not match is one that never reached the
        // disk whole, as a power cut leaves before the record's folder is flushed, and nothing was renamed.
        var isPartWay = found.Exists(file => file is { IsCopy: false, Content: not null, CopyGone: true }) &&
            found.Exists(file => file is { IsMissing: true, CopyStands: true });
        var undoneBecause = !whole ? "its record is cut short, or not the game's"
            : missing.Count == 0 || isPartWay ? null
            : $"{Join(missing.Select(entry => entry.Name))} {(missing.Count == 1 ? "is not there as it wrote it" : "are not there as it wrote them")}";
        var began = atStart ? " that an earlier run began" : "";
        var undone = $"[SaveRecord] A group of saves{began} did not reach the disk whole ({undoneBecause})";
        var names = Join(entries.Select(entry => entry.Name));
        var keptAside = new List<string>();

        // A folder kept aside from a save's name is told in the line, which the start logs once its log is open.
        var foldersAside = new List<string>();
        void PutInPlace(string path, Action change)
        {
            if (AtomicFile.InPlaceOfFolder(files, path, change) is { } moved)
            {
                foldersAside.Add(moved);
            }
        }

        string? Told(string? line, ref LogLevel level)
        {
            if (line is null || foldersAside.Count == 0)
            {
                return line;
            }

            level = LogLevel.Warning;
            return $"{line}; {string.Join("; ", foldersAside)}";
        }

        try
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var path = Path.Combine(folder, entries[i].Name);
                var copy = path + SaveNames.TemporarySuffix;
                if (undoneBecause is not null)
                {
                    TryRemove(files, copy);
                }
                else if (entries[i].Checksum is null)
                {
                    PutInPlace(path, () => files.Remove(path));
                }
                else if (found[i].IsCopy)
                {
                    PutInPlace(path, () => files.Rename(copy, path));
                }
                else if (found[i] is { IsMissing: true, CopyStands: true })
                {
                    keptAside.Add(Path.GetFileName(SaveNames.KeepAside(files, copy)));
                }
            }

            files.FlushFolder(folder);
            files.Remove(recordPath);
        }
        catch (Exception error) when (playFrom is not null && error is IOException or UnauthorizedAccessException)
        {
            if (undoneBecause is not null)
            {
                return $"{undone}, and its record cannot be removed ({error.Message}); the files before it stand";
            }

            var staged = entries.Index()
                .Where(entry => !found[entry.Index].IsMissing)
                .Select(entry => (Path.Combine(folder, entry.Item.Name), entry.Item.Checksum is null ? null : found[entry.Index].Content))
                .ToList();
            level = missing.Count > 0 ? LogLevel.Warning : LogLevel.Info;
            return Told(!playFrom(staged) ? null
                : missing.Count > 0 ? $"{PartWay(entries, found, missing, began, keptAside)}; the folder refuses the change now " +
                    $"({error.Message}), so the game plays from the group's other files, and writes them once the folder can be written"
                : $"[SaveRecord] Cannot finish writing {names}, which an earlier run began ({error.Message}); the game " +
                    "plays from them, and writes them once the folder can be written", ref level);
        }

        level = undoneBecause is null && missing.Count > 0 ? LogLevel.Warning : LogLevel.Info;
        return Told(undoneBecause is not null ? $"{undone}; it is undone, and the files before it stand"
            : missing.Count > 0 ? PartWay(entries, found, missing, began, keptAside)
            : atStart ? $"[SaveRecord] Finished writing {names}, which an earlier run began"
            : $"[SaveRecord] Finished writing {names}, whose group of saves was left part way", ref level);
    }

    /// <summary>
    /// Reads all that <see cref="Recover(IFileLayer, string, PlayFrom?)"/> rests on and changes nothing, so that a start can
    /// be refused before it changes anything.
    /// </summary>
    /// <exception cref="UnreadableFileException">The record cannot be read, or a file of it that the outcome rests on.
    /// </exception>
    public static void ExpectRecoverable(IFileLayer files, string folder) => ReadLeft(files, folder);

    /// <summary>What a group that was not finished left: null when no record is there.</summary>
    /// <exception cref="UnreadableFileException">The record cannot be read, or a file of it that the outcome rests on.
    /// </exception>
    private static Left? ReadLeft(IFileLayer files, string folder)
    {
        var recordPath = Path.Combine(folder, SaveNames.Record);
        byte[]? record;
        try
        {
            record = files.ReadOrNull(recordPath);
        }
        catch (UnfitFileException odd)
        {
            return new(odd.Message, [], false, []);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new UnreadableFileException(recordPath, error);
        }

        if (record is null)
        {
            return null;
        }

        if (record.Length > Largest)
        {
            return new($"{record.Length} bytes, larger than any group's", [], false, []);
        }

        var entries = Parse(record, out var whole);
        return new(null, entries, whole, whole ? [.. entries.Select(entry => Find(files, folder, entry))] : []);
    }

    /// <summary>The record of a group: each file's name and its content, or null to remove it.</summary>
    public static byte[] Seal(IEnumerable<(string Name, byte[]? Content)> group)
    {
        var record = new StringBuilder(Header).Append('\n');
        foreach (var (name, content) in group)
        {
            var line = content is null
                ? $"{RemoveLine} {name}\n"
                : string.Create(CultureInfo.InvariantCulture, $"{WriteLine} {content.Length} {Checksum(content)} {name}\n");
            record.Append(line);
        }

        var body = Encoding.UTF8.GetBytes(record.ToString());
        return [.. body, .. Encoding.UTF8.GetBytes($"{EndLine} {Checksum(body)}\n")];
    }

    /// <summary>The record's entries; <paramref name="whole"/> is false for a record cut short or not of this game.</summary>
    /// <remarks>
    /// Only the names of the saves in the record's own folder are taken, once each, whatever else a damaged record may hold:
    /// one that names another file, such as the identifier or the lock, is not whole.
    /// </remarks>
    private static List<Entry> Parse(byte[] record, out bool whole)
    {
        var entries = new List<Entry>();
        var text = Encoding.UTF8.GetString(record);
        var end = text.LastIndexOf($"\n{EndLine} ", StringComparison.Ordinal);
        whole = end >= 0 && text.StartsWith(Header + "\n", StringComparison.Ordinal) &&
            text[(end + EndLine.Length + 2)..] == Checksum(Encoding.UTF8.GetBytes(text[..(end + 1)])) + "\n";
        foreach (var line in text.Split('\n').Skip(1))
        {
            var parts = line.Split(' ', 4);
            var entry = parts switch
            {
                [RemoveLine, var name] => new Entry(name, 0, null),
                [WriteLine, var length, var checksum, var name] when int.TryParse(length, CultureInfo.InvariantCulture, out var bytes) =>
                    new Entry(name, bytes, checksum),
                _ => null,
            };
            if (entry is not null && SaveNames.IsJournaled(entry.Name) && entries.TrueForAll(other => other.Name != entry.Name))
            {
                entries.Add(entry);
            }
            else if (parts is not ([EndLine, _] or [""]))
            {
                whole = false;
            }
        }

        return entries;
    }

    /// <summary>What stands of a record's file: its content where it matches, from its temporary copy or its place.</summary>
    /// <exception cref="UnreadableFileException">Neither matches, and one of them cannot be read.</exception>
    private static Found Find(IFileLayer files, string folder, Entry entry)
    {
        if (entry.Checksum is null)
        {
            return new(IsWrite: false, null, IsCopy: false, CopyGone: false, CopyStands: false);
        }

        var path = Path.Combine(folder, entry.Name);
        var copyPath = path + SaveNames.TemporarySuffix;
        var copy = Read(files, copyPath);
        if (Matches(copy.Content, entry))
        {
            return new(IsWrite: true, copy.Content, IsCopy: true, CopyGone: false, CopyStands: false);
        }

        var placed = Read(files, path);
        var (copyGone, copyStands) = (copy is { Content: null, IsOdd: false, Error: null }, copy.Content is not null || copy.IsOdd);
        if (Matches(placed.Content, entry))
        {
            return new(IsWrite: true, placed.Content, IsCopy: false, copyGone, copyStands);
        }

        return copy.Error is not null ? throw new UnreadableFileException(copyPath, copy.Error)
            : placed.Error is not null ? throw new UnreadableFileException(path, placed.Error)
            : new(IsWrite: true, null, IsCopy: false, copyGone, copyStands);
    }

    // What is no regular file matches nothing, and so is taken as odd; what cannot be read is told as its error.
    private static (byte[]? Content, bool IsOdd, Exception? Error) Read(IFileLayer files, string path)
    {
        try
        {
            return (files.ReadOrNull(path), false, null);
        }
        catch (UnfitFileException)
        {
            return (null, true, null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, false, error);
        }
    }

    private static bool Matches(byte[]? content, Entry entry) =>
        content is not null && content.Length == entry.Length && Checksum(content) == entry.Checksum;

    // The line for a group that its renames had begun to put in place when a file of it was found not to match its record.
    private static string PartWay(List<Entry> entries, List<Found> found, List<Entry> missing, string began, List<string> keptAside)
    {
        var bad = Join(missing.Select(entry => entry.Name));
        var others = Join(entries.Where((_, i) => !found[i].IsMissing).Select(entry => entry.Name));
        var copy = keptAside.Count > 0 ? $"; what does not match is kept as {Join(keptAside)}" : "";
        return $"[SaveRecord] A group of saves{began} was left part way through its renames, and what it wrote of {bad} " +
            $"does not match its record, so the group can be neither finished nor undone: {others} are as the group wrote " +
            $"them, and {bad} {(missing.Count == 1 ? "keeps what it" : "keep what they")} held before it{copy}";
    }

    private static string Join(IEnumerable<string> names) => string.Join(", ", names);

    /// <summary>
    /// Renames what stands at the record's name and is none that the game writes, such as a pipe, a link or a file larger than
    /// any record, to the first free name of "saves.commit.damaged", ".2.damaged"…
    /// </summary>
    /// <remarks>A folder in which no such name can be told free, as when nothing in it can be read, keeps it.</remarks>
    private static string? KeepAside(IFileLayer files, string recordPath, string problem, bool atStart)
    {
        try
        {
            var aside = SaveNames.KeepAside(files, recordPath);
            files.FlushFolder(Path.GetDirectoryName(recordPath)!);
            return $"[SaveRecord] What stands at the record of a group of saves is no record that the game writes ({problem}); " +
                $"it is kept as {Path.GetFileName(aside)}, and no save is changed";
        }
        catch (Exception error) when (atStart && error is IOException or UnauthorizedAccessException)
        {
            return $"[SaveRecord] What stands at the record of a group of saves is no record that the game writes ({problem}), " +
                $"nor can it be kept aside ({error.Message}); no save is changed";
        }
    }

    private static void InPlaceOfFolder(IFileLayer files, string path, Action change)
    {
        if (AtomicFile.InPlaceOfFolder(files, path, change) is { } moved)
        {
            Log.Warning($"[SaveRecord] {moved}");
        }
    }

    private static void WriteInPlaceOfOdd(IFileLayer files, string path, byte[] content)
    {
        if (AtomicFile.WriteInPlaceOfOdd(files, path, content) is { } moved)
        {
            Log.Warning($"[SaveRecord] {moved}");
        }
    }

    private static string Checksum(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    private static void TryRemove(IFileLayer files, string path)
    {
        try
        {
            files.Remove(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>A file of a record: its name, its length, and its checksum, or null for a file to remove.</summary>
    private sealed record Entry(string Name, int Length, string? Checksum);

    /// <summary>What a record left: why it is no record that can be read, or its entries, whether it is whole, and what stands
    /// of each entry's file when it is.</summary>
    private sealed record Left(string? Odd, List<Entry> Entries, bool Whole, List<Found> Found);

    /// <summary>What stands of a file of a record.</summary>
    /// <param name="IsWrite">Whether the record writes it, rather than removes it.</param>
    /// <param name="Content">Its content where it matches the record, or null.</param>
    /// <param name="IsCopy">Whether that content is its temporary copy's, still to be renamed into place.</param>
    /// <param name="CopyGone">Whether nothing stands at its copy's name.</param>
    /// <param name="CopyStands">Whether what stands at its copy's name does not match: other content, or no file at all.</param>
    private sealed record Found(bool IsWrite, byte[]? Content, bool IsCopy, bool CopyGone, bool CopyStands)
    {
        /// <summary>Whether the record writes it and neither its copy nor its place holds what it wrote.</summary>
        public bool IsMissing => IsWrite && Content is null;
    }
}

/// <summary>
/// A file of the game's own that is there and cannot be read: the disk fails the read, or the player may not read it. What it
/// holds is not known, so nothing that rests on it is changed.
/// </summary>
public sealed class UnreadableFileException(string path, Exception error) : IOException($"Cannot read {path}: {error.Message}", error)
{
    public string FilePath { get; } = path;
}
