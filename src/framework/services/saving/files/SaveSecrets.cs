using System.Text;

namespace Quor.Saving;

/// <summary>The salt and lock words of the save files. Changing one makes every existing save unreadable.</summary>
public static class SaveSecrets
{
    public static byte[] Salt => Encoding.ASCII.GetBytes(Settings.Text("saves.salt"));

    /// <summary>The lock word of a file such as "curr" or "slotdata"; a game mode puts its prefix before it.</summary>
    public static string LockWord(string fileWord) => Settings.Text($"saves.lockWords.{fileWord}");
}
