using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quor.Saving;

/// <summary>A game root with a small save file to play with.</summary>
public abstract class SaveTest : GameRootTest
{
    protected const string LockWord = "secret";

    protected static string FileOf(string id = "sample", string extension = "dat") => ADataStorage.GetFilePath(id, extension);

    protected static JsonNetDataStorageDirty<SampleSO> Open(string id = "sample", bool autoLoad = true) =>
        new(id, LockWord, autoLoad, "dat");

    protected static string Encipher(string text) => DataStorageUtils.CreateCrypt(App.DeviceId, LockWord).Encrypt(text);

    protected static void WriteFile(string json, string id = "sample") => File.WriteAllText(FileOf(id), Encipher(json));

    /// <summary>What a new start of the game would find on the disk; null without a file.</summary>
    protected static int? SavedCoins(string id = "sample") =>
        File.Exists(FileOf(id)) &&
        DataStorageUtils.CreateCrypt(App.DeviceId, LockWord).Decrypt(File.ReadAllText(FileOf(id)), out var json, catchError: false)
            ? JObject.Parse(json).Value<int>("Coins")
            : null;

    /// <summary>Hands what was saved outside a frame to the disk, and waits until it is there.</summary>
    protected static void WriteToDisk() => Assert.True(SaveJournal.Finish(), "The saves could not be written");

    /// <summary>Makes writes of a file fail as on a full disk, until the returned block is deleted.</summary>
    protected static BlockedWrite BlockWrites(string path) => BlockedWrite.Of(path);
}

public sealed class SampleSO : AJsonNetSaveObjectDirty
{
    public const int DefaultCoins = 5;

    [JsonProperty]
    public int Coins { get; set; }

    /// <summary>Left out of <see cref="WriteDefaults"/>, so that a half-read value would show.</summary>
    [JsonProperty]
    public string? Owner { get; set; }

    [JsonProperty]
    public List<SampleItem> Items { get; set; } = [];

    [JsonProperty]
    public object? Favourite { get; set; }

    [JsonProperty]
    public SampleAsset? Asset { get; set; }

    public int NotSaved { get; set; }

    public override void WriteDefaults() => (Coins, Items) = (DefaultCoins, []);
}

public class SampleItem
{
    public int Level { get; set; }
}

[JsonTypeName("TestUnit")]
public sealed class SampleUnit : SampleItem;

public sealed class UnnamedItem : SampleItem;

public sealed class SampleAsset : ADefinedSavedDefinition;
