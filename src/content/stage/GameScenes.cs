/*
 * Registers the global data and the builder of each scene by name, without building a scene
 * itself. The first scene holds the game with its main camera and a loader, whose list names Data
 * and then Managers, so that saves and remote values come before the managers that need them. The
 * main screen is not in that list; the ScreenManager in ManagersScene names it for preloading.
 */
namespace Dudedu.Content.Stage;

/// <summary>The scenes of the game and the order in which they come up.</summary>
public static class GameScenes
{
    public const string First = "First";

    /// <summary>
    /// These names tie the registrations to the loader's settings, so both must use the same
    /// constants.
    /// </summary>
    private const string Loader = "Loader";
    private const string Data = "Data";
    private const string Managers = "Managers";

    public static void Register()
    {
        // Passed as a function, which leaves it to the catalog to have the tables built.
        Catalog.Register(GlobalData.CatalogPath, () => new GlobalData
        {
            RegisteredDataAssetList =
            [
                new(typeof(FeatureUnlockLevels), GameTables.UnlockLevels()),
                new(typeof(LoadingHintDefinitions), GuideContent.LoadingHints()),
                new(typeof(RecorderSettings), new RecorderSettings { ApiKey = Settings.RecorderKey }),
            ],
        });
        Scenes.Register(First, FirstScene);
        Scenes.Register(Loader, LoaderScene.Build);
        Scenes.Register(Data, DataScene);
        Scenes.Register(Managers, ManagersScene.Build);
        Scenes.Register(ScreenIDs.MAIN_SCREEN, MainScene.Build);
    }

    private static SceneObject[] FirstScene() =>
    [
        new DudeduGame { GameVersion = GameVersion.Parse(App.Version) }
            .Holding(new Camera { IsMain = true, ClearColor = Palette.Navy }),
        new DudeduGameLoader
        {
            ApplicationRunInBackground = true,
            LoaderScreenName = Loader,
            InitializePercentageWeight = 2,
            SceneLoadListObject = new SceneLoadList
            {
                ScenesToLoad =
                [
                    new SceneSetup { SceneName = Data, RunLoadingRoutines = true },
                    new SceneSetup { SceneName = Managers },
                ],
            },
        },
    ];

    /// <summary>Everything that reads a save or a remote value, ahead of the managers that rely on them.</summary>
    private static SceneObject[] DataScene()
    {
        // Needed twice, as the object in the scene and as the component its TimerManager refers
        // to, so both must be this one instance.
        var timers = new LocalTimerManager();
        return
        [
            new SavingOptions(),
            timers.And(new TimerManager { TimerComponent = timers }),
            new RegeneratingCurrenciesHelper(),
            new RegisterISequencer(),
            new PaintMaterialsManager(),
            new DudeduCurrency { Definitions = HudContent.Currencies() },
            new TriggerGlobalDataLoad(),
            new WaitForDataToLoad(),
        ];
    }
}
