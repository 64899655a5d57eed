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

        Assert.Equal(2, Assert.Single(data.Items).Level);
        Assert.Equal(("Ada", SampleSO.DefaultCoins, 0), (data.Owner, data.Coins, data.NotSaved));
    }

    [Theory]
    [InlineData("System.Text.StringBuilder, System.Private.CoreLib")]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("Dudedu.Engine.Signal, Dudedu.Engine")]
    [InlineData("Quor.Saving.Crypt`1[[System.Security.Cryptography.Aes, System.Security.Cryptography]], Dudedu.Framework")]
    public void ATypeThatIsNotTheGamesOwnIsNeverMade(string name)
    {
        var error = Assert.Throws<JsonSerializationException>(
            () => JsonNetDataStorageUtils.Deserialize<object>($$"""{"$type":"{{name}}"}"""));
        Assert.IsType<JsonSerializationBinderException>(error.InnerException);
    }

    [Fact]
    public void AnUnnamedTypeOfTheGameIsReadOnlyWhereItFits()
    {
        var json = JsonNetDataStorageUtils.Serialize(new UnnamedItem(), typeof(SampleItem));

        Assert.IsType<UnnamedItem>(JsonNetDataStorageUtils.Deserialize<SampleItem>(json));
        Assert.Throws<JsonSerializationException>(() => JsonNetDataStorageUtils.Deserialize<SampleUnit>(json));
    }

    [Fact]
    public void AnAliasIsReadAndTheRegisteredNameWritten()
    {
        new JsonNetTypeBinderFixer { NameToTypeBinds = [new("OldUnit", "TestUnit")] }.PlaceIn();

        var item = JsonNetDataStorageUtils.Deserialize<SampleItem>("""{"$type":"OldUnit","Level":3}""");

        Assert.Equal("""{"$type":"TestUnit","Level":3}""", JsonNetDataStorageUtils.Serialize(item, typeof(SampleItem)));
    }

    [Fact]
    public void StrictReadingStopsQuietlyAtAnUnknownMember()
    {
        new SavingOptions { WarnAboutMissingMember = true }.PlaceIn();
        WriteFile("""{"Owner":"Ada","Future":1,"Coins":9}""");

        var data = Open().Data;

        Assert.Equal(("Ada", SampleSO.DefaultCoins), (data.Owner, data.Coins));
        Assert.Null(JsonNetDataStorageUtils.Deserialize<SampleItem>("""{"Future":1}"""));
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
        Assert.Same(assets[1], assets[2]);
        Assert.False(assets[1].IsValid);
        Assert.Equal(json, JsonNetDataStorageUtils.Serialize(assets));

        GlobalData.UnregisterData<Translator>();
        Assert.Equal("null", JsonNetDataStorageUtils.Serialize(known));
    }

    private sealed class Translator : ADefinitionsTranslator<SampleAsset>;
}
