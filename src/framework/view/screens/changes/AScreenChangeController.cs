/*
 * Supplies the state and the steps of a screen change, which a derived Run puts in order.
 * InitializeController comes first and records the old screen; BringInNewScreen then loads or
 * reloads the target, and CheckNewScreenValid tells whether the change can go on. After that the
 * new screen is initialised, the change is announced, the old screen is unloaded and the new one
 * activated. Clear empties the state at the end. An instance holds the state of a single change,
 * so its runs must not overlap.
 */
namespace Quor.View.Screen;

/// <summary>Carries out a screen change as a routine.</summary>
public interface IScreenChangeController
{
    IEnumerator Run(string nextScreenName, object?[]? paramList);
}

/// <summary>The steps from which screen changes are put together.</summary>
public abstract class AScreenChangeController(ScreenManager screenManager) : IScreenChangeController
{
    /// <summary>Dispose of the old screen before the new one loads.</summary>
    public bool WaitForUnloadBeforeLoad { get; set; }

    /// <summary>Frames to let a freshly loaded screen settle before it shows.</summary>
    public int LoadDelay { get; init; } = 2;

    /// <summary>False when the last change installed no screen.</summary>
    public bool LoadedOk { get; protected set; }

    protected ScreenManager ScreenManager => screenManager;

    /// <summary>The screen that was active when the change began, until it is disposed of.</summary>
    protected ScreenDetail? OldScreen { get; private set; }

    protected ScreenDetail? NewScreen { get; private set; }

    protected string NextScreenName { get; private set; } = "";

    public abstract IEnumerator Run(string nextScreenName, object?[]? paramList);

    protected virtual void Clear()
    {
        NewScreen = null;
        OldScreen = null;
        NextScreenName = "";
    }

    protected void InitializeController(string nextScreenName)
    {
        LoadedOk = true;
        NewScreen = null;
        NextScreenName = nextScreenName;
        OldScreen = ScreenManager.ActiveScreen;
    }

    protected void NotifyActiveScreenOfClosing()
    {
        if (ScreenManager.ActiveScreen is not { ScreenController: { } controller } active)
        {
            return;
        }

        controller.OnScreenClosing();
        // A screen that will be kept hears only of its closing, since its controller lives on for
        // the next opening.
        if (active.IsGoingToBeUnloaded(ScreenManager))
        {
            controller.OnScreenWillDestroy();
        }
    }

    /// <summary>Reloads the active screen when it is the target, and otherwise loads the target.</summary>
    protected IEnumerator BringInNewScreen()
    {
        if (ScreenManager.CurrentScreenID == NextScreenName)
        {
            yield return ReloadScreen();
            yield break;
        }

        // Disposing first leaves OldScreen null, so the later unload step finds nothing to do and
        // the change signal carries no old name.
        if (WaitForUnloadBeforeLoad)
        {
            yield return UnloadOldScreenWait();
        }

        yield return LoadNewScreen();
        for (var frame = 0; frame < LoadDelay; frame++)
        {
            yield return null;
        }
    }

    protected void HideOldScreen()
    {
        if (OldScreen is null)
        {
            return;
        }

        OldScreen.ScreenController?.SetFocus(false);
        ScreenManager.DispatchOldScreenHiddenSignal(OldScreen);
        OldScreen.ScreenController?.RemoveChildBehaviour(ScreenManager.WindowManager?.RootViewEventBehaviour);
        // When the new screen has been initialised already, it is the active one and must stay so.
        // Only if the old screen goes before the load is there no active screen in between.
        if (OldScreen == ScreenManager.ActiveScreen)
        {
            ScreenManager.ActiveScreen = null;
        }
    }

    protected void UnloadOldScreen() => WhenUnloadOldScreen();

    protected Promise WhenUnloadOldScreen()
    {
        var unloaded = new Promise();
        HideOldScreen();
        if (OldScreen is null)
        {
            unloaded.Resolve();
        }
        else
        {
            OldScreen.DisposeScreen(ScreenManager, _ => unloaded.Resolve(), forceUnload: false);
        }

        // Cleared at once and not when the unload ends, so a second call resolves immediately
        // instead of disposing again.
        OldScreen = null;
        return unloaded;
    }

    protected IEnumerator UnloadOldScreenWait()
    {
        yield return WhenUnloadOldScreen();
    }

    protected IEnumerator LoadNewScreen(Action? onComplete = null)
    {
        var screen = NewScreen = ScreenManager.GetScreenDetail(NextScreenName);
        screen.LoadScreen(ScreenManager, hideLoadedScreen: false);
        // Watching the flags serves a screen that is already loaded, one whose preload is still
        // running and a fresh load. Without LoadError, a missing scene would keep the change
        // waiting forever.
        while (!screen.IsLoaded && !screen.LoadError)
        {
            yield return null;
        }

        onComplete?.Invoke();
    }

    /// <summary>
    /// Resolves after a failed load too, so the result still has to be checked with
    /// CheckNewScreenValid.
    /// </summary>
    protected Promise WhenLoadNewScreen()
    {
        var loaded = new Promise();
        ScreenManager.StartRoutine(LoadNewScreen(loaded.Resolve));
        return loaded;
    }

    protected IEnumerator ReloadScreen()
    {
        NewScreen = ScreenManager.GetScreenDetail(NextScreenName);
        // Old and new screen are the same record here, so a later UnloadOldScreen would otherwise
        // dispose of the fresh copy.
        OldScreen = null;
        yield return NewScreen.ReloadScene(ScreenManager, ScreenDetail.ReloadMode.UnloadAsyncAndLoadWaitForBoth);
    }

    protected bool CheckNewScreenValid() => LoadedOk = NewScreen is { IsLoaded: true };

    protected void InitializeNewScreen(object?[]? paramList)
    {
        if (NewScreen is not { ScreenController: { } controller })
        {
            return;
        }

        controller.SetActive(true);
        OldScreen?.ScreenController?.SetFocus(false);
        // Set before PrepareScreen and the signal, so that both find the new screen active.
        ScreenManager.ActiveScreen = NewScreen;
        controller.PrepareScreen(paramList);
        ScreenManager.DispatchNewScreenShownSignal(NewScreen);
    }

    /// <summary>
    /// Has to run before UnloadOldScreen, which clears OldScreen and with it the name sent here.
    /// </summary>
    protected void DispatchScreenChangingSignal() =>
        ScreenManager.DispatchScreenStartChangingSignal(new ScreenChangingData(NextScreenName, OldScreen?.ScreenName));

    /// <summary>Makes the new scene the active one, and lets game events from windows travel on into its screen.</summary>
    protected void ActivateNewScreen()
    {
        ScreenManager.ActiveScreen?.SetAsActiveScreen();
        if (ScreenManager.WindowManager is { } windows)
        {
            ScreenManager.ActiveSceneController?.AddChildBehaviour(windows.RootViewEventBehaviour);
        }
    }
}
