namespace Quor.Saving;

/// <summary>Keeps a copy of every distinct damaged version of a save file: "id.bkp", then "id.2.bkp", "id.3.bkp"…</summary>
internal static class SaveBackups
{
    /// <summary>Returns the path of the copy, which is an earlier one when that has the same content.</summary>
    /// <remarks>
    /// A copy is read as the save is, where its links lead and only as a regular file of a sensible size; what is no such file,
    /// such as a pipe or a link to a device, is no copy, and its name is passed over.
    /// </remarks>
    public static string Keep(string savePath, byte[] content)
    {
        var stem = savePath[..^SaveNames.SaveEnding.Length];
        var path = SaveNames.FirstFreeAside(DiskFiles.Instance, stem, SaveNames.BackupEnding[1..], copy => Holds(copy, content));
        if (!Holds(path, content))
        {
            AtomicFile.Write(SaveJournal.Files, path, content);
        }

        return path;
    }

    private static bool Holds(string copy, byte[] content)
    {
        try
        {
            return AtomicFile.Read(copy) is { } kept && kept.AsSpan().SequenceEqual(content);
        }
        catch (UnfitFileException)
        {
            return false;
        }
    }
}
