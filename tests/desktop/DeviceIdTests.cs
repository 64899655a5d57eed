using Dudedu.Engine.Platform.StandIns;
using Quor.Saving;

namespace Dudedu.Desktop.Tests;

public sealed class DeviceIdTests : EngineTest
{
    private static readonly string[] Saves = ["curr", "mainslotdata", "quests"];
    private static readonly string[] Copies = ["device-id", "device-id.copy"];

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
        WriteSaves(enciphers, mine, foreign);

        var chosen = Start();

        Assert.Equal(expected == "Mine" ? mine : foreign, chosen);
        Assert.Equal([chosen, chosen], Copies.Select(Read));
        Assert.Equal(chosen == mine ? foreign : mine, Read((chosen == mine ? foreignCopy : own) + ".other"));
        AssertSavesDecipher(enciphers, chosen, 'M', 'F');
    }

    /// <param name="copies">What device-id and device-id.copy hold: the identifier of Mine or Foreign (M, F) with its check sum,
    /// a wrong sum (M?) or none (M-); "junk"; or nothing, when there is no such file.</param>
    /// <param name="expected">Whose identifier is used from then on: Mine, Foreign, or a new one.</param>
    [Theory]
    [InlineData("M? M?", "MMM", "Mine")]
    [InlineData("M- M-", "MMM", "Mine")]
    [InlineData("M?", "MMM", "Mine")]
    [InlineData("junk M-", "MxM", "Mine")]
    [InlineData("F? M?", "MMF", "Mine")]
    [InlineData("F M?", "MMM", "Mine")]
    [InlineData("M F?", "MMM", "Mine")]
    [InlineData("M F?", "", "Mine")]
    [InlineData("M? F", "FFF", "Foreign")]
    [InlineData("M? M?", "xxx", "new")]
    [InlineData("M? M?", "", "new")]
    [InlineData("junk", "MMM", "new")]
    public void ACopyWhoseCheckSumFailsIsTriedOnTheSaves(string copies, string enciphers, string expected)
    {
        var (mine, foreign) = (DeviceIdFile.LoadOrCreate(_folders["Mine"]), DeviceIdFile.LoadOrCreate(_folders["Foreign"]));
        string[] contents = [.. copies.Split(' ').Select(copy => copy switch
        {
            "junk" => "\u0001\u0002 not an identifier\n",
            _ => (copy[0] == 'M' ? mine : foreign)
                + copy[1..] switch { "?" => " 0badc0de\n", "-" => "\n", _ => " " + Sum(copy[0]) },
        })];
        foreach (var (copy, content) in Copies.Zip(contents))
        {
            File.WriteAllText(Path.Combine(DataFolder, copy), content);
        }

        WriteSaves(enciphers, mine, foreign);

        var chosen = Start();

        Assert.Equal(expected switch { "Mine" => mine, "Foreign" => foreign, _ => chosen }, chosen);
        Assert.True(expected != "new" || (chosen != mine && chosen != foreign), "A new identifier is made");
        Assert.Equal([chosen, chosen], Copies.Select(Read));
        var (owner, other) = expected switch { "Mine" => ('M', 'F'), "Foreign" => ('F', 'M'), _ => ('-', '-') };
        AssertSavesDecipher(enciphers, chosen, owner, other);
        var kept = Directory.GetFiles(DataFolder, "device-id*").Select(File.ReadAllText).ToList();
        Assert.All(contents, content => Assert.Contains(content, kept));

        string Sum(char whose) =>
            File.ReadAllText(Path.Combine(_folders[whose == 'M' ? "Mine" : "Foreign"], "device-id")).Split(' ')[1];
    }

    [Fact]
    public void EveryIdentifierSetAsideIsKeptOnce()
    {
        var mine = DeviceIdFile.LoadOrCreate(DataFolder);
        WriteSaves("MMM", mine, "");
        string[] others = [.. _folders.Values.Select(folder =>
        {
            DeviceIdFile.LoadOrCreate(folder);
            return File.ReadAllText(Path.Combine(folder, "device-id"));
        })];
        (string Copy, string Content)[] brought =
        [
            ("device-id", others[0]), ("device-id.copy", others[1]), ("device-id", others[1]), ("device-id", "damaged\n"),
            ("device-id", "damaged again\n"), ("device-id", others[0]), ("device-id.copy", "damaged\n"),
        ];

        foreach (var (copy, content) in brought)
        {
            File.WriteAllText(Path.Combine(DataFolder, copy), content);
            Assert.Equal(mine, Start());
        }

        var kept = Directory.GetFiles(DataFolder, "device-id*").Select(Path.GetFileName).Except(Copies).Order();
        Assert.Equal(
            ["device-id.2.damaged", "device-id.2.other", "device-id.copy.damaged", "device-id.copy.other", "device-id.damaged",
                "device-id.other"],
            kept);
        Assert.Equal(
            brought.Select(bringing => bringing.Content).Distinct().Order(),
            kept.Select(name => File.ReadAllText(Path.Combine(DataFolder, name!))).Distinct().Order());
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

    /// <summary>For each save, whose identifier enciphers it: Mine or Foreign (M, F), or a third device's (x).</summary>
    private void WriteSaves(string enciphers, string mine, string foreign)
    {
        for (var index = 0; index < enciphers.Length; index++)
        {
            var id = enciphers[index] switch { 'M' => mine, 'F' => foreign, _ => "a third device" };
            File.WriteAllText(SavePath(index), DataStorageUtils.CreateCrypt(id, LockWord(index)).Encrypt(Text(index)));
        }
    }

    /// <summary>The saves of the chosen identifier, and of the other one, now decipher with the chosen one.</summary>
    private void AssertSavesDecipher(string enciphers, string chosen, char chosenOwner, char otherOwner)
    {
        for (var index = 0; index < enciphers.Length; index++)
        {
            var crypt = DataStorageUtils.CreateCrypt(chosen, LockWord(index));
            var deciphered = crypt.Decrypt(File.ReadAllText(SavePath(index)), out var text, catchError: true);
            var kept = enciphers[index] == chosenOwner || enciphers[index] == otherOwner;
            Assert.Equal(kept ? (true, Text(index)) : (false, ""), (deciphered, deciphered ? text : ""));
        }
    }

    private string Start()
    {
        using var folder = SaveFolder.Claim(DataFolder);
        return folder.LoadDeviceId();
    }
}
