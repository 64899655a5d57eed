using System.Security.Cryptography;
using System.Text;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>The random identifier that the saves are enciphered with, kept beside them so that they can move together.</summary>
public static class DeviceIdFile
{
    // Losing the identifier would lose every save, so it is kept twice, each copy with a check sum.
    private static readonly IReadOnlyList<string> Copies = SaveNames.DeviceIdCopies;

    /// <summary>Reads the identifier, mending a damaged copy, or makes one; fails when a new one cannot be stored.</summary>
    /// <param name="choose">Picks one of several identifiers, the one that deciphers the saves, as when the two copies differ
    /// because one was brought from another folder; without it, the first holds.</param>
    /// <param name="files">The disk, <see cref="SaveJournal.Files"/> unless given; a test may stand in for one that is killed
    /// after any step.</param>
    /// <remarks>
    /// A copy whose check sum fails may have lost only its sum, so its identifier is tried as well. Unless both copies name the
    /// same identifier soundly, those set aside before are tried too, after the copies. Without a sound copy, a new identifier
    /// comes first, and one of the others holds only when it deciphers more of the saves.
    /// </remarks>
    public static string LoadOrCreate(string folder, Func<IReadOnlyList<string>, string>? choose = null, IFileLayer? files = null)
    {
        files ??= SaveJournal.Files;
        string? Read(string path) => ReadChecked(files, path);
        string? ReadUnchecked(string path) => ReadAnyId(files, path);
        var paths = Copies.Select(name => Path.Combine(folder, name)).ToArray();
        string[] sound = [.. paths.Select(Read).OfType<string>().Distinct()];
        if (sound is [var settled] && paths.All(path => Read(path) == settled))
        {
            return settled;
        }

        string[] doubtful = [.. paths.Select(ReadUnchecked).OfType<string>().Distinct().Except(sound)];
        string[] kept = [.. KeptAside(files, folder).Select(ReadUnchecked).OfType<string>().Distinct().Except(sound).Except(doubtful)];
        string[] found = [.. sound, .. doubtful, .. kept];
        string[] candidates = sound.Length > 0 ? found : [RandomNumberGenerator.GetHexString(32, lowercase: true), .. doubtful, .. kept];
        var id = candidates.Length == 1 ? candidates[0] : choose?.Invoke(candidates) ?? candidates[0];

        // Each copy is set aside whole before it is replaced, so at any kill some file that is read here names the identifier;
        // a copy that does not name it is mended first, which makes a sound copy before the one that names it is touched.
        foreach (var path in paths.Where(path => Read(path) != id).OrderBy(path => ReadUnchecked(path) == id))
        {
            try
            {
                SetAside(files, path);
                AtomicFile.Write(files, path, Encoding.UTF8.GetBytes($"{id} {CheckSum(id)}\n"));
            }
            catch (Exception error) when (found.Contains(id) && error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[DeviceId] Cannot write {Path.GetFileName(path)}: {error.Message}");
            }
        }

        return id;
    }

    // Another identifier may still be wanted for saves that were kept elsewhere, so each one is kept under a name of its own:
    // "device-id.other", then "device-id.2.other" and so on; a copy like one kept before is not kept twice, though it is
    // written again unless this run has seen it kept, since a write whose folder failed to flush reads as done. A copy that
    // is no regular file, such as a pipe or a folder, is renamed to the first free one of the damaged names, since nothing
    // can be written in its place while it is there.
    private static void SetAside(IFileLayer files, string path)
    {
        var content = ReadFile(files, path, out var unfit);
        if (content is null && unfit is null)
        {
            return;
        }

        var name = Path.GetFileName(path);
        var (problem, kind) = unfit is not null ? ($"cannot be read ({unfit})", SaveNames.Damaged)
            : ReadChecked(files, path) is null ? ("is damaged", SaveNames.Damaged)
            : ("names another identifier", SaveNames.Other);

        // A name that holds this very copy already is taken as free, and the copy is not kept twice.
        var kept = SaveNames.FirstFreeAside(files, path, kind, isAlsoFree: other =>
            content is not null && ReadFile(files, other, out _) is { } keptContent && keptContent.AsSpan().SequenceEqual(content));
        if (content is null)
        {
            files.Rename(path, kept);
        }
        else if (!AtomicFile.IsKept(kept) || ReadFile(files, kept, out _) is null)
        {
            AtomicFile.Write(files, kept, content);
        }

        Log.Warning($"[DeviceId] {name} {problem}; it is kept as {Path.GetFileName(kept)}");
    }

    /// <summary>The copies that <see cref="SetAside"/> kept, in the order of their names.</summary>
    private static IEnumerable<string> KeptAside(IFileLayer files, string folder) =>
        files.List(folder, Copies[0] + "*", Listing.Files).Where(path => IsKeptAside(Path.GetFileName(path)))
            .Order(StringComparer.Ordinal);

    private static bool IsKeptAside(string name) =>
        Copies.Any(copy => SaveNames.IsAside(name, copy, SaveNames.Damaged) || SaveNames.IsAside(name, copy, SaveNames.Other));

    private static string? ReadText(IFileLayer files, string path) =>
        ReadFile(files, path, out _) is { } content ? Encoding.UTF8.GetString(content) : null;

    // A copy that a program holds for a moment is waited for. What is no regular file of a sensible size, such as a pipe, a
    // folder or a link, which is never followed lest a file outside the folder be copied into it, counts as missing, and
    // what makes it unfit is told; a copy that cannot be read for another reason stops the start, naming it, lest a new
    // identifier be made for the saves.
    private static byte[]? ReadFile(IFileLayer files, string path, out string? unfit)
    {
        unfit = null;
        try
        {
            return AtomicFile.Read(files, path);
        }
        catch (UnfitFileException error)
        {
            unfit = error.Message;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new UnreadableFileException(path, error);
        }
    }

    private static string? ReadChecked(IFileLayer files, string path) =>
        ReadText(files, path)?.Trim().Split(' ') is [var id, var sum] && sum == CheckSum(id) ? id : null;

    /// <summary>The identifier that a copy names, whether its check sum holds or not.</summary>
    private static string? ReadAnyId(IFileLayer files, string path) =>
        ReadText(files, path)?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is [var id, ..] ? id : null;

    private static string CheckSum(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)), 0, 4);
}
