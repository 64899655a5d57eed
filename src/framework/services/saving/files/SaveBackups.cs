namespace Quor.Saving;

/// <summary>
/// Keeps a copy of every distinct version of a save file that the game replaces without having used it, a damaged one or one
/// that could not be read at its load: "id.bkp", then "id.2.bkp", "id.3.bkp"…
/// </summary>
internal static class SaveBackups
{
    /// <summary>Returns the path of the copy, which is an earlier one when that has the same content.</summary>
    /// <remarks>
    /// A copy is read as the save is, where its links lead, waiting a moment for a program that holds it, and only as a regular
    /// file of a sensible size; what is no such file, such as a pipe or a link to a device, is no copy, and its name is passed
    /// over, as is one that cannot be read. An earlier copy of the same content is written again unless this run has seen it
    /// kept, lest a write whose folder failed to flush be taken for done.
    /// </remarks>
    /// <exception cref="IOException">The copy cannot be written, or no name is free.</exception>
    public static string Keep(string savePath, byte[] content)
    {
        var files = SaveJournal.Files;
        var stem = savePath[..^SaveNames.SaveEnding.Length];
        var path = SaveNames.FirstFreeAside(files, stem, SaveNames.BackupEnding[1..], copy => Holds(files, copy, content));
        if (!AtomicFile.IsKept(path) || !Holds(files, path, content))
        {
            AtomicFile.Write(files, path, content);
        }

        return path;
    }

    private static bool Holds(IFileLayer files, string copy, byte[] content)
    {
        try
        {
            return AtomicFile.Read(files, copy) is { } kept && kept.AsSpan().SequenceEqual(content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
