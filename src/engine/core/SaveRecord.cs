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
/// A record that cannot be read at all, such as a pipe or a link, is kept aside under another name. A whole record that a
/// read-only folder keeps from being finished is played from: its content is staged, and the next group, which first
/// finishes the record, writes them once the folder takes writes again.
/// </para>
/// </remarks>
public static class SaveRecord
{
    public const string Name = "saves.commit";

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
    public static void Write(IFileLayer files, string folder, IReadOnlyList<(string Name, byte[]? Content)> group)
    {
        var recordPath = Path.Combine(folder, Name);

        // 1. What an earlier group left is finished first, or the old files are made to stand; a refusal throws.
        if (Recover(files, folder, playFrom: null) is { } recovered)
        {
            Log.Warning(recovered);
        }

        var renamed = false;
        try
        {
            // 2. Each new content as a temporary copy beside its place, written and flushed.
            foreach (var (name, content) in group)
            {
                if (content is not null)
                {
                    var copy = Path.Combine(folder, name) + AtomicFile.TemporarySuffix;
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
            foreach (var (name, content) in group)
            {
                var path = Path.Combine(folder, name);
                if (content is null)
                {
                    files.Remove(path);
                }
                else
                {
                    files.Rename(path + AtomicFile.TemporarySuffix, path);
                }
            }

            files.FlushFolder(folder);
            files.Remove(recordPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && !renamed)
        {
            foreach (var (name, _) in group)
            {
                TryRemove(files, Path.Combine(folder, name) + AtomicFile.TemporarySuffix);
            }

            TryRemove(files, recordPath);
            throw;
        }
    }

    /// <summary>
    /// Ends what a group that a process did not live to finish left in the folder: a whole record is carried out, anything
    /// else leaves the old files standing. Says what it did, if anything.
    /// </summary>
    /// <param name="playFrom">At the start: a folder that refuses a change is played from, and nothing is thrown. Otherwise
    /// null, and the refusal is thrown.</param>
    public static string? Recover(IFileLayer files, string folder, PlayFrom? playFrom)
    {
        var recordPath = Path.Combine(folder, Name);
        byte[]? record;
        try
        {
            record = files.ReadOrNull(recordPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return KeepAside(files, recordPath, error.Message, playFrom is not null);
        }

        if (record is null)
        {
            return null;
        }

        if (record.Length > Largest)
        {
            return KeepAside(files, recordPath, $"{record.Length} bytes, larger than any group's", playFrom is not null);
        }

        var entries = Parse(record, out var whole);
        var found = whole ? entries.Select(entry => Find(files, folder, entry)).ToList() : [];
        var complete = whole &&
            entries.Index().All(entry => entry.Item.Checksum is null || found[entry.Index].Content is not null);
        var names = string.Join(", ", entries.Select(entry => entry.Name));
        try
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var path = Path.Combine(folder, entries[i].Name);
                if (!complete)
                {
                    TryRemove(files, path + AtomicFile.TemporarySuffix);
                }
                else if (entries[i].Checksum is null)
                {
                    files.Remove(path);
                }
                else if (found[i].IsCopy)
                {
                    files.Rename(path + AtomicFile.TemporarySuffix, path);
                }
            }

            files.FlushFolder(folder);
            files.Remove(recordPath);
        }
        catch (Exception error) when (playFrom is not null && error is IOException or UnauthorizedAccessException)
        {
            if (!complete)
            {
                return $"[SaveJournal] A group of saves that an earlier run began was cut short; the files before it stand " +
                    $"(its record cannot be removed: {error.Message})";
            }

            var staged = entries.Index()
                .Select(entry => (Path.Combine(folder, entry.Item.Name), entry.Item.Checksum is null ? null : found[entry.Index].Content))
                .ToList();
            return playFrom(staged)
                ? $"[SaveJournal] Cannot finish writing {names}, which an earlier run began ({error.Message}); the game " +
                    "plays from them, and writes them once the folder can be written"
                : null;
        }

        return complete
            ? $"[SaveJournal] Finished writing {names}, which an earlier run began"
            : "[SaveJournal] A group of saves that an earlier run began was cut short; the files before it stand";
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

    /// <summary>The content of a record's file, from its temporary copy or its place, or null when neither matches.</summary>
    private static (byte[]? Content, bool IsCopy) Find(IFileLayer files, string folder, Entry entry)
    {
        var path = Path.Combine(folder, entry.Name);
        if (entry.Checksum is null)
        {
            return (null, false);
        }

        if (ReadMatching(files, path + AtomicFile.TemporarySuffix, entry) is { } copy)
        {
            return (copy, true);
        }

        return (ReadMatching(files, path, entry), false);
    }

    // A file that cannot be read, or is no regular file, matches nothing.
    private static byte[]? ReadMatching(IFileLayer files, string path, Entry entry)
    {
        try
        {
            return files.ReadOrNull(path) is { } content && content.Length == entry.Length && Checksum(content) == entry.Checksum
                ? content
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Renames a record that cannot be read to the first free name of "saves.commit.damaged", ".2.damaged"…</summary>
    /// <remarks>A folder in which no such name can be told free, as when nothing in it can be read, keeps the record.</remarks>
    private static string? KeepAside(IFileLayer files, string recordPath, string problem, bool atStart)
    {
        try
        {
            var aside = SaveNames.FirstFreeAside(files, recordPath, SaveNames.Damaged);
            files.Rename(recordPath, aside);
            files.FlushFolder(Path.GetDirectoryName(recordPath)!);
            return $"[SaveJournal] The record of a group of saves cannot be read ({problem}); it is kept as " +
                $"{Path.GetFileName(aside)}, and the files before it stand";
        }
        catch (Exception error) when (atStart && error is IOException or UnauthorizedAccessException)
        {
            return $"[SaveJournal] The record of a group of saves cannot be read ({problem}), nor kept aside " +
                $"({error.Message}); the files before it stand";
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
}
