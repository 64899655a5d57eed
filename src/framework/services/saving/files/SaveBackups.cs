namespace Quor.Saving;

/// <summary>Keeps a copy of every distinct damaged version of a save file: "id.bkp", then "id.2.bkp", "id.3.bkp"…</summary>
internal static class SaveBackups
{
    /// <summary>Returns the path of the copy, which is an earlier one when that has the same content.</summary>
    public static string Keep(string savePath, byte[] content)
    {
        var stem = savePath[..^4];
        for (var number = 1; ; number++)
        {
            var path = number == 1 ? $"{stem}.bkp" : $"{stem}.{number}.bkp";
            if (!File.Exists(path))
            {
                AtomicFile.Write(path, content);
                return path;
            }

            if (File.ReadAllBytes(path).AsSpan().SequenceEqual(content))
            {
                return path;
            }
        }
    }
}
