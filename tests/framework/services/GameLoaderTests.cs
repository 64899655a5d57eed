/*
 * Runs a game loader from its start scene to the first screen and checks the progress it shows on
 * the way. The load is held twice: SlowLoad waits for MayFinish, and then the game's own
 * initialization stays at half until the test sets it to 1. Display records each percentage it is
 * given, so the whole sequence can be compared at the end.
 */
namespace Quor.Loader;

public sealed class GameLoaderTests : EngineTest
{
    [Fact]
    public void LoadsItsScenesWaitsForTheirRoutinesAndTheGameAndLeaves()
    {
        var display = new Display { LoadPercentageText = new Label() };
        var saves = new SlowLoad();
        var loader = new Loader
        {
            LoaderScreenName = "Loading",
            LegacySceneLoadList =
            [
                new() { SceneName = "Managers", UnloadAfterActivation = true, WaitForUnloadToComplete = true },
                new() { SceneName = "Skipped", Disabled = true, LoadPercentageWeight = 50 },
                new() { SceneName = "Data", RunLoadingRoutines = true, LoadPercentageWeight = 2, SetActiveOnLoad = false },
            ],
        };
        Scenes.Register("Start", () => [loader]);
        Scenes.Register("Loading", () => [new SceneObject("Canvas").Holding(display)]);
        Scenes.Register("Managers", () => []);
        Scenes.Register("Data", () => [new SceneObject("Other"), saves]);

        Scenes.Load("Start");
        Run(1);
        // The weights are 1 for Managers, 2 for Data and 1 for the game; the disabled scene's 50
        // does not count. Managers gives 0.25, loading Data adds 0.25, and its half-done routine
        // adds 0.125. The sum of 0.625 is shown rounded down.
        Assert.Equal("62%", display.LoadPercentageText.Text);
        // A lower figure must not move the text back. The call is still recorded, which is why 0.1
        // appears in the expected sequence.
        display.SetPercentage(0.1f);
        Assert.Equal("62%", display.LoadPercentageText.Text);

        saves.MayFinish = true;
        Run(1);
        // Data is complete at 0.75, and half of the game's quarter makes 0.875.
        Assert.Equal(("87%", false), (display.LoadPercentageText.Text, loader.Opened));

        loader.InitializationProgress = 1;
        Run(1);
        Assert.True(loader.Opened && !App.RunInBackground);
        Assert.Equal(["Data"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal([0, 0.25f, 0.5f, 0.625f, 0.1f, 0.75f, 0.875f, 1], display.Shown.Distinct());
        Assert.Contains("GameLoader ...Scene \"Managers\" unloaded", LogLines);
        Assert.Matches(@"^\[GameLoader\] Loaded the game in \d+\.\d s$", Assert.Single(LogLinesFrom(LogLevel.Info)));
    }

    private sealed class Loader : GameLoader
    {
        public bool Opened { get; private set; }

        protected override IEnumerator InitializeGame()
        {
            // The routine ends here with progress at 0.5, and the loader must keep waiting for 1
            // before it opens the first screen.
            InitializationProgress = 0.5f;
            yield break;
        }

        protected override IEnumerator OpenFirstScreen()
        {
            Opened = true;
            yield break;
        }
    }

    private sealed class Display : LoaderDisplay
    {
        public List<float> Shown { get; } = [];

        public override void SetPercentage(float percentage)
        {
            Shown.Add(percentage);
            base.SetPercentage(percentage);
        }
    }

    private sealed class SlowLoad : Component, IHasLoadingRoutine
    {
        private float _progress;

        public bool MayFinish { get; set; }

        public float GetLoadingProgress() => _progress;

        public IEnumerator LoadingRoutine()
        {
            _progress = 0.5f;
            // The progress stays at 0.5 until the test sets MayFinish, so the intermediate
            // percentage can be read.
            yield return Wait.Until(() => MayFinish);
            _progress = 1;
        }
    }
}
