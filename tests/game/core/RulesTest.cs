/*
 * Gives the rule tests their engine, saves and remote values. The constructor places only the game
 * root, so a test can set Remote before it calls StartUp, which loads the currencies and app
 * saves; LoadSaves then adds one game mode's set.
 */
namespace Dudedu.Game.Tests.Core;

/// <summary>A fresh engine with the game root; <see cref="StartUp"/> adds the currency store and the app saves.</summary>
public abstract class RulesTest : EngineTest
{
    protected RulesTest() => PlaceRoot();

    protected FakeRemoteConfig Remote { get; } = new();

    protected static Currency Store => Currency.Main;

    protected static EventAggregator Bus => DudeduGame.EventAggregator!;

    protected static T FromJson<T>(string json) where T : ASaveObject, new()
    {
        var save = new T();
        // Defaults go in first, so members missing from the JSON keep them.
        save.WriteDefaults();
        JsonNetDataStorageUtils.GetJsonSerializer().Populate(new StringReader(json), save);
        return save;
    }

    protected void StartUp()
    {
        new DudeduCurrency { Definitions = GameTables.Currencies() }.PlaceIn();
        new TriggerGlobalDataLoad().PlaceIn();
        RunUntil(() => Store.IsLoaded && SaveData.IsLoaded);
        Step();
    }

    /// <summary>Quits, and starts again on the same save folder.</summary>
    protected void Restart()
    {
        // Quit comes before Stop so that the game can still save; the new host reads the same
        // folder.
        Runtime.Quit();
        Runtime.Stop();
        Runtime.Start(new Host { Clock = HostClock, Seed = 2, DataFolder = DataFolder, DeviceId = "test-device" });
        PlaceRoot();
        StartUp();
    }

    protected GameModeSaveData LoadSaves(string prefix)
    {
        var saves = GameModeSaveData.GetSaveData(prefix);
        AGame.Instance!.StartRoutine(saves.LoadAsync());
        RunUntil(() => saves.IsLoaded);
        return saves;
    }

    private void PlaceRoot()
    {
        // The catalog entry and the remote service must be there before the root is placed, and
        // Bus exists only through the root, so it is registered last.
        Catalog.Register(GlobalData.CatalogPath, () => new GlobalData());
        Host.Current.Provide<IRemoteConfigService>(Remote);
        new DudeduGame().PlaceIn();
        AGame.RegisterService(Bus);
    }
}
