/*
 * Checks the global registry of data objects: loading authored entries with the first scene,
 * looking them up by type, and telling entries when they come and go. Each entry notes a plus when
 * registered and a minus when unregistered.
 */
using Quor.Data;

namespace Quor.Core;

public sealed class GlobalDataTests : GameRootTest
{
    [Fact]
    public void AuthoredEntriesAreRegisteredWhenTheFirstSceneHasLoaded()
    {
        var (asset, plain) = (new Entry(), new Entry());
        // Takes the place of the empty data that the base constructor registered. One key names a
        // type that cannot be found, and its entry must be skipped without harming the others.
        Catalog.Register(GlobalData.CatalogPath, () => new GlobalData
        {
            RegisteredSerializedReferenceList = [new(typeof(object), plain), new(new DataSettings("Long.Gone"), new Entry())],
            RegisteredDataAssetList = [new(typeof(Entry), asset)],
        });
        Scenes.Register("First", () => []);

        Scenes.Load("First");

        Assert.Equal("+", asset.Heard);
        Assert.Same(asset, GlobalData.Get<Entry>());
        // Get matches the registered key exactly, so a base type finds nothing.
        Assert.Null(GlobalData.Get<DataAsset>());
        // GetAll goes by the entry's own type and so finds the one filed under object. With no
        // match it returns null, not an empty list.
        Assert.Equal([asset, plain], GlobalData.GetAll<Entry>());
        Assert.Null(GlobalData.GetAll<string>());
    }

    [Fact]
    public void OnlyTheRegisteredEntryCanBeUnregisteredAndAReplacedOneIsNotTold()
    {
        var (old, current) = (new Entry(), new Entry());
        GlobalData.RegisterData(old);
        GlobalData.RegisterData(current);

        // The slot for this type now holds the newer entry, so asking to remove the old one
        // changes nothing.
        Assert.False(GlobalData.UnregisterData(old));
        Assert.True(GlobalData.UnregisterData<Entry>());
        Assert.False(GlobalData.UnregisterData<Entry>());
        Assert.Equal(("+", "+-"), (old.Heard, current.Heard));
    }

    private sealed class Entry : DataAsset, IGlobalDataRegisteredCallback, IGlobalDataUnregisteredCallback
    {
        public string Heard { get; private set; } = "";

        public void OnRegisteredInGlobalData() => Heard += "+";

        public void OnUnregisteredFromGlobalData() => Heard += "-";
    }
}
