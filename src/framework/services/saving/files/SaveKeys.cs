namespace Quor.Saving;

/// <summary>Settles which device identifier the save files of a folder are enciphered with, when there is a choice.</summary>
public static class SaveKeys
{
    /// <summary>
    /// The identifier that deciphers the most save files in the folder, the first of them on a tie. A save that only another
    /// of the identifiers deciphers is enciphered again with the chosen one, so that nothing is lost once the choice is made.
    /// </summary>
    public static string Choose(string folder, IReadOnlyList<string> deviceIDs)
    {
        var saves = SaveJournal.Files.List(folder, "*" + SaveNames.SaveEnding, Listing.Files).Select(Read).OfType<SaveFile>().ToArray();
        var deciphered = deviceIDs.Select(id => saves.Select(save => save.Decipher(id)).ToArray()).ToArray();
        var chosen = Enumerable.Range(0, deviceIDs.Count).MaxBy(index => deciphered[index].Count(text => text is not null));
        Log.Warning($"[SaveKeys] {deviceIDs.Count} device identifiers may be the saves' own; using the one that deciphers " +
            $"{deciphered[chosen].Count(text => text is not null)} of the {saves.Length} saves");
        for (var index = 0; index < saves.Length; index++)
        {
            if (deciphered[chosen][index] is null && deciphered.Select(texts => texts[index]).OfType<Deciphered>().FirstOrDefault() is { } text)
            {
                saves[index].Encipher(deviceIDs[chosen], text);
            }
        }

        return deviceIDs[chosen];
    }

    // A save whose group is not on the disk yet, as one that a read-only folder keeps from being finished, is counted as it
    // will be; a save that is a pipe is not read, nor waited for.
    private static SaveFile? Read(string path)
    {
        try
        {
            var unwritten = SaveJournal.TryGetUnwritten(path, out var staged);
            var content = unwritten ? staged : SaveJournal.Files.ReadFollowingLinks(path);
            return content is null ? null : new SaveFile(path, DataStorageUtils.ReadText(new MemoryStream(content)), unwritten);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The storage says so when it comes to load the file.
            return null;
        }
    }

    private sealed record Deciphered(string LockWord, string Text);

    /// <param name="IsUnwritten">Whether the content is that of a group not on the disk yet, which a new one joins.</param>
    private sealed record SaveFile(string Path, string Content, bool IsUnwritten)
    {
        public Deciphered? Decipher(string deviceID)
        {
            foreach (var lockWord in SaveSecrets.LockWordsFor(System.IO.Path.GetFileNameWithoutExtension(Path)))
            {
                if (DataStorageUtils.CreateCrypt(deviceID, lockWord).Decrypt(Content, out var text, catchError: true))
                {
                    return new Deciphered(lockWord, text);
                }
            }

            return null;
        }

        public void Encipher(string deviceID, Deciphered save)
        {
            var content = DataStorageUtils.CreateCrypt(deviceID, save.LockWord).Encrypt(save.Text);
            if (IsUnwritten)
            {
                SaveJournal.Stage(Path, System.Text.Encoding.UTF8.GetBytes(content));
                Log.Warning($"[SaveKeys] {Path} was enciphered with another of the identifiers, and is staged with the one in use");
                return;
            }

            try
            {
                AtomicFile.Write(SaveJournal.Files, Path, System.Text.Encoding.UTF8.GetBytes(content));
                Log.Warning($"[SaveKeys] {Path} was enciphered with another of the identifiers, and now is with the one in use");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[SaveKeys] {Path} is enciphered with another of the identifiers and cannot be written again: {error.Message}");
            }
        }
    }
}
