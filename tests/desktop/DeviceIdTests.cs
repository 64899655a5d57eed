using Dudedu.Engine.Platform.StandIns;
using Quor.Saving;

namespace Dudedu.Desktop.Tests;

public sealed class DeviceIdTests : EngineTest
{
    private static readonly string[] Saves = ["curr", "mainslotdata", "quests"];

    // Each identifier is made as the game makes one for a new folder.
    private readonly Dictionary<string, string> _folders = new[] { "Mine", "Foreign" }.ToDictionary(
        name => name, name => Directory.CreateTempSubdirectory("dudedu-test-").FullName);

    /// <param name="foreignCopy">The copy of the identifier that was brought from another folder.</param>
    /// <param name="enciphers">For each save, whose identifier enciphered it: Mine, Foreign, or neither (x).</param>
    [Theory]
    [InlineData("device-id", "MMM", "Mine")]
    [InlineData("device-id.copy", "MMM", "Mine")]
    [InlineData("device-id", "MMF", "Mine")]
    [InlineData("device-id.copy", "FMF", "Foreign")]
    [InlineData("device-id", "MxM", "Mine")]
    [InlineData("device-id", "xxx", "Foreign")]
    [InlineData("device-id.copy", "", "Mine")]
    public void TheCopyThatDeciphersTheSavesHolds(string foreignCopy, string enciphers, string expected)
    {
        var (mine, foreign) = (DeviceIdFile.LoadOrCreate(_folders["Mine"]), DeviceIdFile.LoadOrCreate(_folders["Foreign"]));
        var own = foreignCopy == "device-id" ? "device-id.copy" : "device-id";
        File.Copy(Path.Combine(_folders["Mine"], own), Path.Combine(DataFolder, own));
        File.Copy(Path.Combine(_folders["Foreign"], "device-id"), Path.Combine(DataFolder, foreignCopy));
        for (var index = 0; index < enciphers.Length; index++)
        {
            var id = enciphers[index] switch { 'M' => mine, 'F' => foreign, _ => "a third device" };
            File.WriteAllText(SavePath(index), DataStorageUtils.CreateCrypt(id, LockWord(index)).Encrypt(Text(index)));
        }

        string chosen;
        using (var folder = SaveFolder.Claim(DataFolder))
        {
            chosen = folder.LoadDeviceId();
        }

        Assert.Equal(expected == "Mine" ? mine : foreign, chosen);
        Assert.Equal([chosen, chosen], new[] { "device-id", "device-id.copy" }.Select(Read));
        Assert.Equal(chosen == mine ? foreign : mine, Read((chosen == mine ? foreignCopy : own) + ".other"));
        for (var index = 0; index < enciphers.Length; index++)
        {
            var crypt = DataStorageUtils.CreateCrypt(chosen, LockWord(index));
            var deciphered = crypt.Decrypt(File.ReadAllText(SavePath(index)), out var text, catchError: true);
            Assert.Equal(enciphers[index] == 'x' ? (false, "") : (true, Text(index)), (deciphered, deciphered ? text : ""));
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var folder in _folders.Values)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string LockWord(int index) => Saves[index].StartsWith("main", StringComparison.Ordinal)
        ? "main" + SaveSecrets.LockWord(Saves[index][4..])
        : SaveSecrets.LockWord(Saves[index]);

    private static string Text(int index) => $$"""{"save":"{{Saves[index]}}","coins":1250}""";

    private static string Read(string name) => File.ReadAllText(Path.Combine(App.DataFolder, name)).Split(' ')[0];

    private string SavePath(int index) => Path.Combine(DataFolder, Saves[index] + ".dat");
}
