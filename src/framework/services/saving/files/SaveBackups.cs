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
        var stem = savePath[..^4];
        for (var number = 1; ; number++)
        {
            var path = number == 1 ? $"{stem}.bkp" : $"{stem}.{number}.bkp";
            byte[]? kept;
            try
            {
                kept = AtomicFile.Read(path);
            }
            catch (UnfitFileException)
            {
                continue;
            }

            if (kept is null)
            {
                AtomicFile.Write(path, content);
                return path;
            }

            if (kept.AsSpan().SequenceEqual(content))
            {
                return path;
            }
        }
    }
}
