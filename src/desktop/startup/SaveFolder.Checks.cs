namespace Dudedu.Desktop;

// The start's checks of the saves, and what it keeps aside that stands in their way.
internal sealed partial class SaveFolder
{
    /// <summary>
    /// Stops the start, before anything is written, when a save is there and cannot be read: the disk fails the read, or the
    /// player may not read it. Played on its defaults, it would part from the saves that go on being written, and a purchase
    /// would pay its price without its unit ever reaching the disk. A storage's save that is a link to nothing, as to a drive
    /// that is not mounted, stops it too: it would be taken for one never written, and the first write would put a new file
    /// in the link's place. What stands at a save's name and is no regular file of a sensible size, such as a pipe, a folder,
    /// a link to a device, a link that goes round in a loop, or any link at the preferences' name, holds nothing that the
    /// game wrote: it is kept aside, once nothing has stopped the start, and its storage starts afresh, where it would
    /// otherwise hold back every save. A save that cannot be deciphered or parsed is its storage's to set aside, as ever.
    /// </summary>
    /// <returns>What was kept aside, for the log.</returns>
    private static List<string> ExpectSavesReadable(string folder) =>
    [
        .. ReadSaves(folder).Select(save => $"[Desktop] {NoSave(save.Path, save.Problem)}; it is kept as " +
            $"{Path.GetFileName(KeepAside(save.Path, save.Problem))}, and its storage starts afresh"),
    ];

    /// <summary>
    /// What stands at a save's name, and why it is no save, in one clause: a link is told as the disk tells it, which says
    /// what the link is or leads to, and a regular file can only be one too large.
    /// </summary>
    private static string NoSave(string path, UnfitFileException problem) => SaveJournal.Files.WhatStands(path) switch
    {
        Standing.Folder => $"{path} is a folder, which no save is",
        Standing.Other => $"{path} is a pipe or a device, which no save is",
        Standing.File => $"{problem.Message}, more than any save holds",
        _ => problem.Message,
    };

    /// <summary>
    /// Reads all that the start reads before it plays: every save where it stands, and what a group of saves that an earlier
    /// run left rests on; stops the start, as <see cref="ExpectSavesReadable"/> does, where one cannot be read, and changes
    /// nothing.
    /// </summary>
    private static void ExpectReadable(string folder)
    {
        ReadSaves(folder);
        SaveRecord.ExpectRecoverable(SaveJournal.Files, folder);
    }

    /// <summary>Reads every save, and stops the start as <see cref="ExpectSavesReadable"/> does; changes nothing.</summary>
    /// <returns>What stands at a save's name and is no save.</returns>
    private static List<(string Path, UnfitFileException Problem)> ReadSaves(string folder)
    {
        List<string> Entries(IEnumerable<string> patterns)
        {
            try
            {
                return [.. patterns.SelectMany(pattern => SaveJournal.Files.List(folder, pattern))];
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw CannotRead(folder, error);
            }
        }

        foreach (var path in Entries(SaveNames.DeviceIdCopies))
        {
            try
            {
                ExpectSomethingBehind(path, AtomicFile.Read(SaveJournal.Files, path));
            }
            catch (UnfitFileException)
            {
                // A copy that is no regular file counts as missing; the identifier's own reading sets it aside.
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw CannotRead(path, error);
            }
        }

        var odd = new List<(string Path, UnfitFileException Problem)>();
        foreach (var path in Entries(SaveNames.Saves))
        {
            try
            {
                if (!SaveJournal.TryGetUnwritten(path, out _))
                {
                    ExpectSomethingBehind(path, AtomicFile.Read(SaveJournal.Files, path));
                }
            }
            catch (UnfitFileException problem)
            {
                odd.Add((path, problem));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw CannotRead(path, error);
            }
        }

        return odd;
    }

    /// <summary>Stops the start when the file, which is there, read as none: it is a link that leads nowhere.</summary>
    private static void ExpectSomethingBehind(string path, byte[]? content)
    {
        if (content is null && SaveJournal.Files.LinkTarget(path) is { } target)
        {
            throw CannotRead(path, $"it is a link to {target}, where there is nothing");
        }
    }

    private static string KeepAside(string save, UnfitFileException odd)
    {
        try
        {
            return KeepAside(save);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{odd.Message}, and the game does not start while it stands there, since it cannot " +
                $"be moved aside: {FileErrors.Why(error, FileErrors.Use.Writing)}.");
        }
    }

    private static StartupException CannotRead(string save, Exception error) =>
        CannotRead(save, FileErrors.Why(error, FileErrors.Use.Reading));

    private static StartupException CannotRead(string save, string why) =>
        new($"Cannot read {save}, and the game does not start without it: {why}.");

    /// <summary>
    /// Moves what stands where a write puts its temporary copy, and says what it moved: a folder there, or a link to one, would
    /// refuse that write, and all saving with it, for good. Whatever else was there was an unfinished write, and is gone.
    /// </summary>
    private static string? KeepAsideWhatBlocksWrites(string folder)
    {
        var moved = new List<string>();
        var copies = SaveNames.Own.Select(pattern => pattern + SaveNames.TemporarySuffix);
        foreach (var path in copies.SelectMany(pattern => SaveJournal.Files.List(folder, pattern, Listing.Folders)))
        {
            try
            {
                moved.Add($"{Path.GetFileName(path)} as {Path.GetFileName(KeepAside(path))}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                moved.Add($"{Path.GetFileName(path)} stays, since it cannot be moved ({error.Message})");
            }
        }

        return moved.Count == 0 ? null
            : $"[Desktop] A folder stood where a save's temporary copy is written, and is kept aside: {string.Join(", ", moved)}";
    }

    /// <summary>
    /// What makes the lock no regular file, such as a pipe that would keep the start waiting or a link to another file, which
    /// is moved out of the way before a lock is taken; null for a sound lock, or none.
    /// </summary>
    private static string? OddLock(string lockPath, IRealDisk disk) => disk.WhatStands(lockPath) switch
    {
        Standing.Link => $"{lockPath} is a link, which the saves never are",
        Standing.Folder => $"{lockPath} is a folder",
        Standing.Other => $"{lockPath} is not a regular file",
        _ => null,
    };

    private static string KeepAside(string path) => SaveNames.KeepAside(SaveJournal.Files, path);

    /// <summary>
    /// Why the folder could not be made. The runtime says that something stands at its name whenever its own look there finds
    /// no folder, a look that the disk may have failed, so what stands there is asked again and told as it is.
    /// </summary>
    private static string WhyNoFolder(string path, Exception error)
    {
        if (OperatingSystem.IsWindows() || error.HResult != Libc.EEXIST)
        {
            return FileErrors.Why(error, FileErrors.Use.Writing);
        }

        try
        {
            return SaveJournal.Files.WhatStands(path) switch
            {
                Standing.File => "it is a file, not a folder",
                Standing.Link when SaveJournal.Files.LinkTarget(path) is { } target => $"it is a link to {target}, where there is no folder",
                Standing.Other => "it is not a folder",
                _ => "what stands at its name changed as it was looked at",
            };
        }
        catch (Exception look) when (look is IOException or UnauthorizedAccessException)
        {
            return FileErrors.Why(look, FileErrors.Use.Writing);
        }
    }

    private static StartupException Unusable(string path, Exception error) =>
        new($"Cannot keep saves in {path}: {FileErrors.Why(error, FileErrors.Use.Writing)}.");
}
