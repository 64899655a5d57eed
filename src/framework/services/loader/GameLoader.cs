/*
 * Runs the start-up as one routine, begun on the first frame, that loads the scenes in list order,
 * then initializes the game and opens the first screen. Each step owns a share of the progress bar
 * in proportion to its weight, and the steps advance one shared percentage through Show.
 * Subclasses supply their own work by overriding InitializeGame and OpenFirstScreen. The loader's
 * scenes are unloaded last, once the first screen routine has ended.
 */
namespace Quor.Loader;

/// <summary>Brings the game up behind a progress bar: scenes, their loading routines, set-up, the first screen.</summary>
public class GameLoader : Component
{
    private LoaderDisplay? _loaderDisplay;
    /// <summary>
    /// Must be set before the first call of Share, which divides by it.
    /// </summary>
    private float _totalWeight;
    /// <summary>
    /// The fraction of the bar filled so far; each step takes it as its starting point.
    /// </summary>
    private float _currentPercentage;

    /// <summary>The setting that holds once loading is over; until then the game always runs in the background.</summary>
    public bool ApplicationRunInBackground { get; init; }

    /// <summary>Unload the scene that holds the loader at the end.</summary>
    public bool UnloadSelf { get; init; } = true;

    /// <summary>The share of <see cref="InitializeGame"/> in the progress bar, relative to the scenes' weights.</summary>
    public float InitializePercentageWeight { get; init; } = 1;

    /// <summary>The scene with the <see cref="LoaderDisplay"/>, if there is one.</summary>
    public string? LoaderScreenName { get; init; }

    public SceneLoadList? SceneLoadListObject { get; init; }

    /// <summary>Used when there is no <see cref="SceneLoadListObject"/>.</summary>
    public List<SceneSetup> LegacySceneLoadList { get; init; } = [];

    /// <summary>
    /// An assigned asset wins even when its own list is empty.
    /// </summary>
    public List<SceneSetup> SceneSetups => SceneLoadListObject?.ScenesToLoad ?? LegacySceneLoadList;

    /// <summary>Raised by <see cref="InitializeGame"/> from 0; the loader goes on when it reaches 1.</summary>
    public float InitializationProgress { get; set; }

    /// <summary>
    /// An override has to bring InitializationProgress to 1 itself; ending the routine is not
    /// enough, and the loader would wait forever.
    /// </summary>
    protected virtual IEnumerator InitializeGame()
    {
        InitializationProgress = 1;
        yield break;
    }

    protected virtual IEnumerator OpenFirstScreen()
    {
        yield return null;
    }

    protected override void OnFirstFrame()
    {
        App.RunInBackground = true;
        App.KeepScreenAwake = true;
        StartRoutine(LoadScenes());
    }

    private static void Report(string step) => Log.Debug($"GameLoader ...{step}");

    private static Scene Loaded(string sceneName) =>
        Scenes.Find(sceneName) ?? throw new InvalidOperationException($"There is no scene \"{sceneName}\" to load");

    private static void Activate(string sceneName)
    {
        Report($"Setting scene \"{sceneName}\" as Active");
        Scenes.Active = Loaded(sceneName);
    }

    private static IEnumerator LoadAsync(string sceneName)
    {
        yield return null;
        yield return Scenes.LoadAsync(sceneName);
    }

    private IEnumerator LoadScenes()
    {
        if (!string.IsNullOrEmpty(LoaderScreenName))
        {
            Report($"Loading loader scene \"{LoaderScreenName}\"");
            yield return LoadAsync(LoaderScreenName);
            Activate(LoaderScreenName);
            // Takes the first display found under any root; without one the field stays null and
            // progress is only tracked.
            _loaderDisplay = Loaded(LoaderScreenName).Roots
                .Select(root => root.GetInChildren<LoaderDisplay>()).FirstOrDefault(display => display != null);
        }

        var setups = SceneSetups.FindAll(setup => !setup.Disabled && !string.IsNullOrEmpty(setup.SceneName));
        // With two scenes of weight 1 and an initialization weight of 1 the total is 3, so each
        // step fills a third of the bar.
        _totalWeight = setups.Sum(setup => setup.LoadPercentageWeight) + InitializePercentageWeight;
        foreach (var setup in setups)
        {
            yield return LoadScene(setup);
        }

        // The reset comes before the start, because a value left at 1 would end the wait below
        // early. The routine is started on its own rather than yielded, so that its progress can
        // be polled while it runs.
        InitializationProgress = 0;
        StartRoutine(InitializeGame());
        yield return ShowProgress(() => InitializationProgress, Share(InitializePercentageWeight));

        Report($"Setting \"runInBackground\" to {ApplicationRunInBackground}");
        App.RunInBackground = ApplicationRunInBackground;
        yield return OpenFirstScreen();

        if (!string.IsNullOrEmpty(LoaderScreenName))
        {
            Report($"Unloading loader scene \"{LoaderScreenName}\"");
            Scenes.UnloadAsync(LoaderScreenName);
        }

        if (UnloadSelf && SceneObject.Scene is { } ownScene)
        {
            Report("Self unloading");
            Scenes.UnloadAsync(ownScene);
        }

        Log.Info($"[GameLoader] Loaded the game in {Time.RealSinceStart:0.0} s");
    }

    private IEnumerator LoadScene(SceneSetup setup)
    {
        var name = setup.SceneName;
        var share = Share(setup.LoadPercentageWeight);
        // Fixed before the loading routines move _currentPercentage, so the scene ends at the same
        // point with or without them.
        var percentageAfterScene = _currentPercentage + share;

        Report($"Loading scene \"{name}\"");
        yield return LoadAsync(name);
        var scene = Loaded(name);
        Report($"Scene \"{name}\" loaded");

        if (setup.RunLoadingRoutines)
        {
            // Loading fills the first half of the share and the routines the second: from 0.2 with
            // a share of 0.4, the bar goes to 0.4, then up to 0.6.
            Show(_currentPercentage + share / 2);
            yield return RunLoadingRoutines(scene, share / 2);
        }

        Show(percentageAfterScene);
        yield return null;

        if (setup.SetActiveOnLoad)
        {
            Activate(name);
        }

        if (!setup.UnloadAfterActivation)
        {
            yield break;
        }

        Report($"Unloading scene \"{name}\"");
        var unloading = Scenes.UnloadAsync(scene);
        if (setup.WaitForUnloadToComplete)
        {
            yield return unloading;
            Report($"Scene \"{name}\" unloaded");
        }
    }

    private IEnumerator RunLoadingRoutines(Scene scene, float share)
    {
        // Only the root objects themselves are asked, not their children; OfType drops the roots
        // that have no such component.
        var loaders = scene.Roots.Select(root => root.Get<IHasLoadingRoutine>()).OfType<IHasLoadingRoutine>().ToList();
        foreach (var loader in loaders)
        {
            StartRoutine(loader.LoadingRoutine());
        }

        // Without loaders the average below would divide by zero, give NaN and end the wait by a
        // failed comparison.
        if (loaders.Count > 0)
        {
            // The routines run side by side and count equally: progress of 1 and 0.5 averages
            // 0.75.
            yield return ShowProgress(() => loaders.Sum(loader => loader.GetLoadingProgress()) / loaders.Count, share);
        }
    }

    /// <summary>Moves the bar on by a share as a step progresses, and ends a frame after the step has reached 1.</summary>
    private IEnumerator ShowProgress(Func<float> getProgress, float share)
    {
        // Kept apart because Show changes _currentPercentage on each pass, and interpolating from
        // the moving value would overshoot the share.
        var start = _currentPercentage;
        float progress;
        do
        {
            progress = getProgress();
            var percentage = Maths.Lerp(start, start + share, progress);
            if (!Maths.Approximately(percentage, _currentPercentage))
            {
                Show(percentage);
            }

            yield return null;
        }
        while (progress < 1);
    }

    /// <summary>
    /// A total of zero gives empty shares instead of a division by zero.
    /// </summary>
    private float Share(float weight) => _totalWeight > 0 ? weight / _totalWeight : 0;

    private void Show(float percentage)
    {
        _currentPercentage = percentage;
        _loaderDisplay?.SetPercentage(percentage);
    }
}
