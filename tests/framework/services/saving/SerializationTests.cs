/*
 * Checks how save data is turned into JSON and back, above all that something unknown, foreign or
 * unreadable costs no more than itself. Some tests go through a storage and its file, others call
 * JsonNetDataStorageUtils directly. Binders, options and translators are registered first, because
 * reading and writing consult them. The recurring pattern is to place good values beside bad ones
 * and to check that the good ones survive.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quor.Data;

namespace Quor.Saving;

public sealed class SerializationTests : SaveTest
{
    [Fact]
    public void ASaveFromAnotherBuildLosesOnlyWhatIsUnknown()
    {
        WriteFile("""
            {"Items":[{"$type":"Dragon","Wings":{"a":[1]}},{"$type":"TestUnit","Level":2},{"$type":"Elf"},{"$type":"Elf"}],
             "Future":[1,2],"NotSaved":3,"Owner":"Ada"}
            """);

        var data = Open().Data;

        // Dragon is skipped together with its nested content and both Elf entries are dropped,
        // which leaves the TestUnit of level 2 alone in the list.
        Assert.Equal(2, Assert.Single(data.Items).Level);
        // Coins is absent from the file and keeps its default, while the 3 given for NotSaved is
        // ignored.
        Assert.Equal(("Ada", SampleSO.DefaultCoins, 0), (data.Owner, data.Coins, data.NotSaved));
    }

    /// <summary>
    /// The names cover a platform type with and without its assembly, an engine type, and a generic
    /// type of the game closed over a platform type. The last one means that type arguments have to
    /// be checked too.
    /// </summary>
    [Theory]
    [InlineData("System.Text.StringBuilder, System.Private.CoreLib")]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("Dudedu.Engine.Signal, Dudedu.Engine")]
    [InlineData("Quor.Saving.Crypt`1[[System.Security.Cryptography.Aes, System.Security.Cryptography]], Dudedu.Framework")]
    public void ATypeThatIsNotTheGamesOwnIsNeverMade(string name)
    {
        // With object as the target any type would fit, so only the binder can refuse. The inner
        // exception confirms that the refusal came from there.
        var error = Assert.Throws<JsonSerializationException>(
            () => JsonNetDataStorageUtils.Deserialize<object>($$"""{"$type":"{{name}}"}"""));
        Assert.IsType<JsonSerializationBinderException>(error.InnerException);
    }

    [Fact]
    public void AnUnnamedTypeOfTheGameIsReadOnlyWhereItFits()
    {
        // The declared type differs from the type of the value, so the type name has to be written
        // into the JSON. Reading it back as SampleUnit must fail, because the named type does not
        // fit there.
        var json = JsonNetDataStorageUtils.Serialize(new UnnamedItem(), typeof(SampleItem));

        Assert.IsType<UnnamedItem>(JsonNetDataStorageUtils.Deserialize<SampleItem>(json));
        Assert.Throws<JsonSerializationException>(() => JsonNetDataStorageUtils.Deserialize<SampleUnit>(json));
    }

    [Fact]
    public void AnAliasIsReadAndTheRegisteredNameWritten()
    {
        new JsonNetTypeBinderFixer { NameToTypeBinds = [new("OldUnit", "TestUnit")] }.PlaceIn();

        var item = JsonNetDataStorageUtils.Deserialize<SampleItem>("""{"$type":"OldUnit","Level":3}""");

        // OldUnit is accepted when read, but the item is written as TestUnit, so old names
        // disappear from a file at its next save.
        Assert.Equal("""{"$type":"TestUnit","Level":3}""", JsonNetDataStorageUtils.Serialize(item, typeof(SampleItem)));
    }

    [Fact]
    public void StrictReadingStopsQuietlyAtAnUnknownMember()
    {
        new SavingOptions { WarnAboutMissingMember = true }.PlaceIn();
        // The order of the members matters: Owner stands before the unknown member and is kept,
        // while Coins stands after it and stays at its default instead of 9.
        WriteFile("""{"Owner":"Ada","Future":1,"Coins":9}""");

        var data = Open().Data;

        Assert.Equal(("Ada", SampleSO.DefaultCoins), (data.Owner, data.Coins));
        Assert.Null(JsonNetDataStorageUtils.Deserialize<SampleItem>("""{"Future":1}"""));
        // The strict option must not leak into the shared serializer, which still ignores missing
        // members.
        Assert.Equal(MissingMemberHandling.Ignore, AJsonNetDataStorage.GlobalJsonSerializer.MissingMemberHandling);
    }

    [Fact]
    public void AssetIdsHoldOnlyInTheStorageThatOwnsTheDictionary()
    {
        var asset = new SampleAsset { Name = "quest" };
        var ids = new DataAssetDictionary();
        ids.AddEntry(asset);
        var with = new JsonNetDataStorage<SampleSO>("with", LockWord, ids, autoLoad: false, "dat") { Data = { Asset = asset } };
        var without = Open();
        without.Data.Asset = asset;

        with.Save();

        // Without the dictionary the asset has no id to be written under, so null is written
        // instead of the asset's content.
        Assert.Contains("\"Asset\":null", without.ExternalSaveData(disableEncryption: true, indented: false));
        Assert.Same(asset, new JsonNetDataStorage<SampleSO>("with", LockWord, ids, autoLoad: true, "dat").Data.Asset);
        Assert.Null(Open("with").Data.Asset);
    }

    [Fact]
    public void ATranslatorKeepsAnIdThatNoDefinitionCarries()
    {
        var known = new SampleAsset { SaveID = "known" };
        GlobalData.RegisterData(new Translator { Definitions = [known] });
        const string json = """["known","gone","gone",null]""";

        var assets = JsonNetDataStorageUtils.Deserialize<SampleAsset[]>(json)!;

        Assert.Same(known, assets[0]);
        // Both "gone" entries become one shared placeholder. It is not valid, but it keeps its id,
        // so writing the array gives back the same JSON.
        Assert.Same(assets[1], assets[2]);
        Assert.False(assets[1].IsValid);
        Assert.Equal(json, JsonNetDataStorageUtils.Serialize(assets));

        GlobalData.UnregisterData<Translator>();
        // Once the translator is gone even a known asset is written as null, so it must be
        // registered whenever such data is saved.
        Assert.Equal("null", JsonNetDataStorageUtils.Serialize(known));
    }

    // The date as the file has it, and what it reads as; "-" for the default that the save object starts from.
    [Theory]
    [InlineData("\"0000-01-01T00:26:49.0363331Z\"", "-")]
    [InlineData("\"tomorrow\"", "-")]
    [InlineData("\"\"", "-")]
    [InlineData("null", "-")]
    [InlineData("12", "-")]
    [InlineData("{\"Ticks\":[1,2]}", "-")]
    [InlineData("\"2030-03-04T10:00:00Z\"", "2030-03-04T10:00:00Z")]
    [InlineData("\"2030-03-04T10:00:00\"", "2030-03-04T10:00:00")]
    [InlineData("\"4 March 2030 10:00\"", "2030-03-04T10:00:00")]
    public void ADateThatCannotBeReadCostsOnlyItself(string date, string expected)
    {
        // The same date is put in a plain property, a nullable one and a dictionary, with a good
        // date and a number beside them that must survive.
        WriteFile($$"""
            {"Since":{{date}},"Seen":{{date}},
             "Times":{"a":{{date}},"b":"2030-01-02T00:00:00"},"Coins":9}
            """, "dated");

        using var storage = new JsonNetDataStorage<DatedSO>("dated", LockWord, autoLoad: true, "dat");

        var value = expected == "-"
            ? (DateTime?)null
            : DateTime.Parse(expected, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        var data = storage.Data;
        // An unreadable date leaves three different results: DefaultSince, null, and the default
        // DateTime in the dictionary.
        Assert.Equal((value ?? DatedSO.DefaultSince, value, value ?? default), (data.Since, data.Seen, data.Times["a"]));
        Assert.Equal(value?.Kind ?? DateTimeKind.Utc, data.Since.Kind);
        Assert.Equal((new DateTime(2030, 1, 2), 9), (data.Times["b"], data.Coins));
        // No backup means that a bad date does not make the whole file count as damaged.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.bkp"));
        var warnings = LogLines.Count(line => line.Contains("The date at Since,", StringComparison.Ordinal));
        Assert.Equal(value is null ? 1 : 0, warnings);
    }

    private sealed class Translator : ADefinitionsTranslator<SampleAsset>;

    private sealed class DatedSO : AJsonNetSaveObjectDirty
    {
        /// <summary>
        /// Differs from the default DateTime, so a kept default can be told from a value that was
        /// reset to zero.
        /// </summary>
        public static readonly DateTime DefaultSince = new(2031, 5, 6, 0, 0, 0, DateTimeKind.Utc);

        [JsonProperty] public DateTime Since { get; set; }

        [JsonProperty] public DateTime? Seen { get; set; }

        [JsonProperty] public Dictionary<string, DateTime> Times { get; } = [];

        [JsonProperty] public int Coins { get; set; }

        public override void WriteDefaults() => (Since, Seen, Coins) = (DefaultSince, null, 0);
    }
}
