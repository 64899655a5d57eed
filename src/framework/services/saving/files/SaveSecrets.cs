using System.Text;

namespace Quor.Saving;

/// <summary>The salt and lock words of the save files. Changing one makes every existing save unreadable.</summary>
public static class SaveSecrets
{
    public static byte[] Salt => Encoding.ASCII.GetBytes(Settings.Text("saves.salt"));

    /// <summary>The lock word of a file such as "curr" or "slotdata"; a game mode puts its prefix before it.</summary>
    public static string LockWord(string fileWord) => Settings.Text($"saves.lockWords.{fileWord}");

    /// <summary>The lock words that a file of this name may have been enciphered with: the word of each file word that the
    /// name ends in, after the same game-mode prefix.</summary>
    public static IEnumerable<string> LockWordsFor(string saveID) => Settings.Texts("saves.lockWords")
        .Where(word => saveID.EndsWith(word.Key, StringComparison.Ordinal))
        .Select(word => saveID[..^word.Key.Length] + word.Value);
}
