/*
 * Keeps the load state of one scene and runs the routines that change it. Loading goes from
 * StartLoading through SetUp, which finds the scene and steps its controller's initialisation, to
 * EndLoading, which settles the flags and raises the result signal on success and failure alike.
 * Unloading and reloading first call Detach, so the record lets go of the scene before the engine
 * has finished removing it. Callers follow the progress through IsLoading, IsLoaded, IsUnloading
 * and LoadError.
 */
namespace Quor.View.Screen;

/// <summary>The record of one screen, which loads, sets up, reloads and disposes of its scene.</summary>
public sealed class ScreenDetail(string screenName, ScreenPreloadType preloadSetting)
{
    public const string ScreenControllerObjName = "ScreenController";

    private const float ControllerFoundProgress = 0.4f;

    private SceneOperation? _loadOperation;
    private SceneOperation? _unloadOperation;
    private float _sceneSetupProgress;

    public enum ReloadMode
    {
        UnloadFullyBeforeLoad,
        UnloadAsyncAndLoadWaitForBoth,
        LoadThenUnloadAsync,
        LoadThenWaitForUnloadAsync,
    }

    /// <summary>The name of the scene.</summary>
    public string ScreenName => screenName;

    public ScreenPreloadType PreloadSetting => preloadSetting;

    public Scene? LoadedScene { get; private set; }

    public BaseScreenController? ScreenController { get; private set; }

    public bool IsLoaded { get; private set; }

    /// <summary>True from the request until the screen has initialised itself.</summary>
    public bool IsLoading { get; private set; }

    public bool IsUnloading => _unloadOperation is { IsDone: false };

    /// <summary>The last attempt to load found no scene, or the screen failed to initialise.</summary>
    public bool LoadError { get; private set; }

    /// <summary>Raised after every attempt to load, good or bad.</summary>
    public Signal<ScreenDetail> OnScreenLoadResultSignal { get; } = new();

    /// <summary>
    /// Averages the engine's progress with that of the set-up: once the operation stands at 1 and a
    /// controller has been found (0.4), this gives (1 + 0.4) / 2 = 0.7, until IsLoaded lifts it to
    /// 1.
    /// </summary>
    public float LoadProgress => IsLoaded ? 1 : ((_loadOperation?.Progress ?? 0) + _sceneSetupProgress) / 2;

    public float UnloadProgress => _unloadOperation is { IsDone: false } running ? running.Progress : IsLoaded ? 0 : 1;

    /// <summary>True when the screen is loaded; otherwise sees to it that it is loading.</summary>
    public bool LoadScreen(ScreenManager manager, bool hideLoadedScreen)
    {
        if (IsLoaded)
        {
            return true;
        }

        // A request made during a running load joins that load, so its own hideLoadedScreen has no
        // effect.
        if (!IsLoading)
        {
            manager.StartRoutine(Load(hideLoadedScreen));
        }

        return false;
    }

    public void PreloadScene(ScreenManager manager) => LoadScreen(manager, hideLoadedScreen: true);

    /// <summary>Makes this the scene that new objects are put in.</summary>
    public bool SetAsActiveScreen()
    {
        if (LoadedScene is not null)
        {
            Scenes.Active = LoadedScene;
        }

        return LoadedScene is not null;
    }

    /// <summary>
    /// Preload and StoreOnFirstLoad screens are kept only while the manager's PreloadTime is not
    /// Disabled and the user's preference allows preloading.
    /// </summary>
    public bool IsGoingToBeUnloaded(ScreenManager manager) =>
        PreloadSetting == ScreenPreloadType.UnloadOnExit
        || manager.PreloadTime == ScreensPreloadTime.Disabled
        || !ScreenManager.PreloadUserTurnedOn;

    /// <summary>Deactivates the screen and, unless it is one to keep, unloads it; then calls back.</summary>
    public void DisposeScreen(ScreenManager manager, Action<ScreenDetail>? callback, bool forceUnload)
    {
        manager.StartRoutine(Dispose());

        IEnumerator Dispose()
        {
            yield return WaitForScreenDispose(manager, forceUnload);
            callback?.Invoke(this);
        }
    }

    /// <summary>
    /// Resolves even if the screen was not loaded or is kept, because the callback runs after
    /// either early exit.
    /// </summary>
    public Promise<ScreenDetail> DisposeScreen(ScreenManager manager, bool forceUnload)
    {
        var promise = new Promise<ScreenDetail>();
        DisposeScreen(manager, promise.Resolve, forceUnload);
        return promise;
    }

    public IEnumerator WaitForScreenDispose(ScreenManager manager, bool forceUnload)
    {
        if (!IsLoaded)
        {
            yield break;
        }

        // Comes before the check below because a kept screen stays in memory and must be
        // deactivated as well.
        ScreenController?.SetActive(false);
        if (!forceUnload && !IsGoingToBeUnloaded(manager))
        {
            yield break;
        }

        // Detach hands over the scene and resets the record first, so IsLoaded is already false
        // while the unload runs.
        StartUnloading(Detach());
        while (IsUnloading)
        {
            yield return null;
        }
    }

    /// <summary>Replaces the loaded scene with a fresh copy.</summary>
    public IEnumerator ReloadScene(ScreenManager manager, ReloadMode mode)
    {
        if (!IsLoaded || IsUnloading)
        {
            yield break;
        }

        var oldCopy = Detach();
        // Set before the first wait, so that a LoadScreen call made during the unload does not
        // start a second load.
        IsLoading = true;
        var unloadsFirst = mode is ReloadMode.UnloadFullyBeforeLoad or ReloadMode.UnloadAsyncAndLoadWaitForBoth;
        if (unloadsFirst)
        {
            StartUnloading(oldCopy);
        }

        while (mode == ReloadMode.UnloadFullyBeforeLoad && IsUnloading)
        {
            yield return null;
        }

        StartLoading();
        // The modes that load first have no unload running yet, so they wait for the load alone;
        // UnloadAsyncAndLoadWaitForBoth waits here for both operations.
        while (_loadOperation is { IsDone: false } || IsUnloading)
        {
            yield return null;
        }

        if (!unloadsFirst)
        {
            StartUnloading(oldCopy);
        }

        while (mode == ReloadMode.LoadThenWaitForUnloadAsync && IsUnloading)
        {
            yield return null;
        }

        yield return SetUp(hideLoadedScreen: false, oldCopy);
    }

    public void Destroy() => OnScreenLoadResultSignal.RemoveAllListeners();

    private IEnumerator Load(bool hideLoadedScreen)
    {
        // The engine runs operations in order, so a load that is asked for during an unload simply follows it.
        StartLoading();
        yield return _loadOperation;
        yield return SetUp(hideLoadedScreen, oldCopy: null);
    }

    private void StartLoading()
    {
        LoadError = false;
        IsLoading = true;
        _sceneSetupProgress = 0;
        _loadOperation = Scenes.LoadAsync(ScreenName);
    }

    private void StartUnloading(Scene? scene) => _unloadOperation = scene is null ? null : Scenes.UnloadAsync(scene);

    private Scene? Detach()
    {
        var scene = LoadedScene;
        LoadedScene = null;
        ScreenController = null;
        IsLoaded = false;
        _loadOperation = null;
        _sceneSetupProgress = 0;
        return scene;
    }

    private IEnumerator SetUp(bool hideLoadedScreen, Scene? oldCopy)
    {
        // In LoadThenUnloadAsync the old copy may still be listed under the same name, so it is
        // ruled out by identity; otherwise the record could adopt a scene that is on its way out.
        LoadedScene = Scenes.Loaded.FirstOrDefault(scene => scene.Name == ScreenName && scene != oldCopy);
        if (LoadedScene is null)
        {
            Log.Error($"[ScreenDetail] The scene \"{ScreenName}\" could not be loaded");
            EndLoading(succeeded: false);
            yield break;
        }

        var succeeded = false;
        try
        {
            // Stepped by hand, so that an exception from the screen's own initialisation passes
            // through the finally block and ends the load as failed. Otherwise IsLoading would
            // stay true and those waiting for a result would wait forever.
            for (var steps = Initialize(LoadedScene, hideLoadedScreen); steps.MoveNext();)
            {
                yield return null;
            }

            succeeded = true;
        }
        finally
        {
            EndLoading(succeeded);
        }
    }

    private IEnumerator Initialize(Scene scene, bool hideLoadedScreen)
    {
        ScreenController = BaseScreenController.FindIn(scene);
        _sceneSetupProgress = ControllerFoundProgress;
        if (ScreenController is null)
        {
            ScreenController = new BaseScreenController().Named(ScreenControllerObjName);
            scene.Add([ScreenController.SceneObject]);
            _sceneSetupProgress = 1;
            yield return null;
        }

        if (hideLoadedScreen || ScreenController.HideScreenOnLoad)
        {
            ScreenController.HideScreenAfterLoad();
        }

        for (var steps = ScreenController.InitializeScreen(); steps.MoveNext();)
        {
            yield return null;
        }
    }

    private void EndLoading(bool succeeded)
    {
        if (!succeeded)
        {
            // Removes a scene whose set-up broke off, so that a later LoadScreen starts afresh. If
            // no scene was found, Detach returns null and nothing is unloaded.
            StartUnloading(Detach());
        }

        // The flags are settled before the dispatch, so that listeners read the final state.
        IsLoading = false;
        IsLoaded = succeeded;
        LoadError = !succeeded;
        OnScreenLoadResultSignal.Dispatch(this);
    }
}
