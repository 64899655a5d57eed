using System.Collections.Concurrent;

namespace Dudedu.Engine;

/// <summary>
/// Reads and writes whole files; a kill or a full disk leaves all of the old content or all of the new. The saves, which
/// change several files at once, are written by <see cref="SaveJournal"/> instead.
/// </summary>
public static class AtomicFile
{
    private const int ReadAttempts = 5;
    private const int MillisecondsBetweenAttempts = 100;

    // The files that a write here has put in place and whose folder then kept the new name, by their full paths.
    private static readonly ConcurrentDictionary<string, bool> Kept = new();

    /// <summary>
    /// Reads a whole file of the game's own, waiting a moment for a virus scanner or a backup program to let go of it; null
    /// when there is none. A save or a backup is read where its links lead, and any other file only as what stands at its
    /// name, as <see cref="SaveNames.IsReadThroughLinks"/> says.
    /// </summary>
    /// <exception cref="UnfitFileException">It is, or leads to, no regular file of a sensible size, such as a pipe, which is
    /// never waited for; or it is a link where none is followed.</exception>
    public static byte[]? Read(IFileLayer files, string path)
    {
        var throughLinks = SaveNames.IsReadThroughLinks(Path.GetFileName(path));
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return throughLinks ? files.ReadFollowingLinks(path) : files.ReadOrNull(path);
            }
            catch (IOException error) when (attempt < ReadAttempts &&
                error is not (FileNotFoundException or DirectoryNotFoundException or UnfitFileException))
            {
                Thread.Sleep(MillisecondsBetweenAttempts);
            }
        }
    }

    /// <summary>Writes a whole file on the disk given, which a test may stand in for.</summary>
    public static void Write(IFileLayer files, string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + SaveNames.TemporarySuffix;
        var fullPath = Path.GetFullPath(path);
        Kept.TryRemove(fullPath, out _);
        try
        {
            if (WriteInPlaceOfOdd(files, temporary, content) is { } moved)
            {
                Log.Warning($"[AtomicFile] {moved}");
            }

            files.Flush(temporary);
            if (InPlaceOfFolder(files, path, () => files.Rename(temporary, path)) is { } folder)
            {
                Log.Warning($"[AtomicFile] {folder}");
            }

            files.FlushFolder(Path.GetDirectoryName(fullPath)!);
            Kept[fullPath] = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary, files);
            throw;
        }
    }

    /// <summary>
    /// Whether this run wrote the file here and saw the disk keep it, its name too. A file whose folder failed to flush after
    /// it was put in place reads as written, yet a power cut may still take its name, and a later flush may say all is well
    /// without keeping it: one that holds the content wanted stands for a finished write only when this is true.
    /// </summary>
    public static bool IsKept(string path) => Kept.ContainsKey(Path.GetFullPath(path));

    /// <summary>
    /// Writes a file that the game alone keeps at its name, a temporary copy or a record. What stands there and is no
    /// regular file, such as a pipe or a folder made there while the game runs, would refuse the write, or hold it up for
    /// good: it is moved to the first free damaged name, as the start moves it, and the file is written.
    /// </summary>
    /// <returns>What was moved, for the log, or null.</returns>
    /// <exception cref="IOException">The write failed, or what stands there cannot be moved.</exception>
    internal static string? WriteInPlaceOfOdd(IFileLayer files, string path, ReadOnlySpan<byte> content)
    {
        try
        {
            files.Write(path, content);
            return null;
        }
        catch (UnfitFileException odd)
        {
            string aside;
            try
            {
                aside = SaveNames.KeepAside(files, path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"{odd.Message}, and it cannot be moved aside: {error.Message}", error);
            }

            files.Write(path, content);
            return $"{odd.Message}; it is kept as {Path.GetFileName(aside)}, and the file is written in its place";
        }
    }

    /// <summary>
    /// Puts a file in its place, by a rename or a removal. A folder that stands there, such as one made there while the game
    /// runs, would refuse that change, and every one after it, for good: it is moved to the first free damaged name, as what
    /// stands at a temporary name is, and the change is made.
    /// </summary>
    /// <returns>What was moved, for the log, or null.</returns>
    /// <exception cref="IOException">The change failed, and no folder stands there, or it cannot be moved.</exception>
    internal static string? InPlaceOfFolder(IFileLayer files, string path, Action change)
    {
        try
        {
            change();
            return null;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException && IsFolder(files, path))
        {
            string aside;
            try
            {
                aside = SaveNames.KeepAside(files, path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"{refused.Message}, and the folder there cannot be moved aside: {error.Message}", error);
            }

            change();
            return $"{path} is a folder, which no save is; it is kept as {Path.GetFileName(aside)}, and the file is put in its place";
        }
    }

    private static bool IsFolder(IFileLayer files, string path)
    {
        try
        {
            return files.WhatStands(path) is Standing.Folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Removes what writes cut short by a kill or a full disk left in a folder: the temporary file of each file that one of
    /// the <paramref name="patterns"/> names. Only for a folder that no one else is writing to.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be read.</exception>
    public static void RemoveLeftovers(IFileLayer files, string folder, params ReadOnlySpan<string> patterns)
    {
        foreach (var pattern in patterns)
        {
            foreach (var leftover in files.List(folder, pattern + SaveNames.TemporarySuffix, Listing.Files))
            {
                TryDelete(leftover, files);
            }
        }
    }

    private static void TryDelete(string path, IFileLayer files)
    {
        try
        {
            files.Remove(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[AtomicFile] Cannot remove {path}: {error.Message}");
        }
    }
}
