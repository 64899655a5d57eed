using Quor.Core;
using Quor.Loader;
using Quor.View.Screen.Transitions;

namespace Quor.View.Screen;

/// <summary>The two ends of a screen change; there is no old screen when it is gone already.</summary>
public readonly record struct ScreenChangingData(string NewScreenName, string? OldScreenName);

/// <summary>The screen service: keeps one screen active, with the focus and the back key while no window is open.</summary>
public sealed class ScreenManager : AServiceManager<ScreenManager>, IHasLoadingRoutine
{
    public const string Prefix = "Quor_Screen_";
    public const string PreloadTurnedOnName = "PreloadTurnedOn";

    private readonly List<ScreenDetail> _screenDetails = [];
    private DefaultScreenChangeController? _defaultScreenChangeController;
    private float _preloadProgress;

    /// <summary>The saved preference that allows screens to be preloaded and kept.</summary>
    public static bool PreloadUserTurnedOn
    {
        get => Preferences.GetInt(Prefix + PreloadTurnedOnName, 1) == 1;
        set => Preferences.SetInt(Prefix + PreloadTurnedOnName, value ? 1 : 0);
    }

    /// <summary>Whether a change asks the transition service how to get from one screen to the other.</summary>
    public bool UseTransitionManager { get; init; } = true;

    public WindowManager? WindowManager { get; set; }

    public ScreensPreloadTime PreloadTime { get; init; } = ScreensPreloadTime.OnFirstScreenChange;

    public List<ScreenPreloadSettings> ScreenPreloadSetting { get; init; } = [];

    /// <summary>The listed screen that is preloaded whatever the preference says, because start-up waits for it.</summary>
    public string EssentialScreen { get; init; } = "Main";

    public bool Preloaded { get; private set; }

    public ScreenDetail? ActiveScreen { get; internal set; }

    public string? CurrentScreenID => ActiveScreen?.ScreenName;

    public BaseScreenController? ActiveSceneController => ActiveScreen?.ScreenController;

    /// <summary>The target of the running change, if any.</summary>
    public string? NextScreenName { get; private set; }

    /// <summary>Whether a window hides the screen.</summary>
    public bool Occluded { get; private set; }

    public Signal OnScreenWillChangeSignal { get; } = new();

    public Signal<ScreenDetail> OnNewScreenShownSignal { get; } = new();

    public Signal<ScreenChangingData> OnScreenStartChangingSignal { get; } = new();

    public Signal<ScreenDetail> OnOldScreenHiddenSignal { get; } = new();

    /// <summary>Raised with the screen's name when a change has succeeded.</summary>
    public Signal<string> OnScreenChangedSignal { get; } = new();

    public Signal OnPreloadCompleteSignal { get; } = new();

    private bool IsChanging => NextScreenName is not null;

    /// <summary>Starts a change; false for an empty name and while another change runs.</summary>
    public bool ChangeScreen(string? sceneName, params object?[]? list)
    {
        if (string.IsNullOrEmpty(sceneName) || IsChanging)
        {
            return false;
        }

        NextScreenName = sceneName;
        StartRoutine(Change(sceneName, list));
        return true;
    }

    /// <summary>Preloads now, if <see cref="PreloadTime"/> leaves that to the caller.</summary>
    public void PreloadScreens(Action<bool>? onPreloadResult = null)
    {
        if (PreloadTime == ScreensPreloadTime.Manual)
        {
            StartRoutine(Preload(onPreloadResult));
        }
        else
        {
            onPreloadResult?.Invoke(false);
        }
    }

    public IEnumerator LoadingRoutine()
    {
        if (PreloadTime == ScreensPreloadTime.InLoadingRoutine)
        {
            yield return Preload();
        }
    }

    public float GetLoadingProgress() => PreloadTime == ScreensPreloadTime.InLoadingRoutine ? _preloadProgress : 1;

    /// <summary>The record of a screen, made on first need.</summary>
    public ScreenDetail GetScreenDetail(string screenName)
    {
        if (_screenDetails.Find(screen => screen.ScreenName == screenName) is { } known)
        {
            return known;
        }

        var listed = ScreenPreloadSetting.Find(setting => setting.ID == screenName);
        _screenDetails.Add(new ScreenDetail(screenName, listed?.PreloadType ?? ScreenPreloadType.UnloadOnExit));
        return _screenDetails[^1];
    }

    /// <summary>Unloads every screen, and calls back when all are gone.</summary>
    public void UnloadManager(Action? callbackOnComplete = null)
    {
        var screens = _screenDetails.ToArray();
        var remaining = screens.Length + 1;
        _screenDetails.Clear();
        ActiveScreen = null;
        foreach (var screen in screens)
        {
            if (screen.IsLoaded)
            {
                screen.ScreenController?.OnScreenWillDestroy();
            }

            screen.DisposeScreen(this, OnUnloaded, forceUnload: true);
        }

        OnUnloaded(null);

        void OnUnloaded(ScreenDetail? screen)
        {
            screen?.Destroy();
            if (--remaining == 0)
            {
                callbackOnComplete?.Invoke();
            }
        }
    }

    /// <summary>Lets go of the windows and listeners and unloads every screen; the manager is of no use afterwards.</summary>
    public void DestroyManager(Action? callbackOnComplete = null)
    {
        WindowManager?.OnWindowEventSignal.RemoveListener(OnWindowEvent);
        WindowManager?.OnViewOcclusionChangeSignal.RemoveListener(OnOcclusionChange);
        WindowManager = null;
        Preloaded = false;
        NextScreenName = null;
        OnScreenChangedSignal.RemoveAllListeners();
        OnPreloadCompleteSignal.RemoveAllListeners();
        OnScreenStartChangingSignal.RemoveAllListeners();
        UnloadManager(callbackOnComplete);
    }

    internal void DispatchNewScreenShownSignal(ScreenDetail detail) => OnNewScreenShownSignal.Dispatch(detail);

    internal void DispatchScreenStartChangingSignal(ScreenChangingData data) => OnScreenStartChangingSignal.Dispatch(data);

    internal void DispatchOldScreenHiddenSignal(ScreenDetail detail) => OnOldScreenHiddenSignal.Dispatch(detail);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (PreloadTime == ScreensPreloadTime.OnCreation)
        {
            StartRoutine(Preload());
        }

        WindowManager?.OnWindowEventSignal.AddListener(OnWindowEvent);
        WindowManager?.OnViewOcclusionChangeSignal.AddListener(OnOcclusionChange);
    }

    protected override void OnFirstFrame()
    {
        if (PreloadTime == ScreensPreloadTime.OnFirstFrame)
        {
            StartRoutine(Preload());
        }
    }

    protected override void OnFrame()
    {
        if (!App.BackPressed || ActiveSceneController is not { } screen)
        {
            return;
        }

        IBackKeyHandler? focused = screen.HasFocus ? screen : WindowManager?.WindowDetailInFocus?.WindowController;
        focused?.HandleBackKeyPress();
    }

    private IEnumerator Change(string sceneName, object?[]? parameters)
    {
        // The steps are a routine of their own, so that an exception in a screen's hook cannot block every later change.
        var succeeded = false;
        yield return StartRoutine(Steps());
        NextScreenName = null;
        if (succeeded)
        {
            OnScreenChangedSignal.Dispatch(sceneName);
        }

        IEnumerator Steps()
        {
            OnScreenWillChangeSignal.Dispatch();
            if (PreloadTime == ScreensPreloadTime.OnFirstScreenChange)
            {
                yield return Preload();
            }

            var controller = ChooseController(sceneName);
            yield return controller.Run(sceneName, parameters);
            succeeded = controller.LoadedOk;
            if (succeeded)
            {
                OpenActiveScreen();
            }
        }
    }

    private AScreenChangeController ChooseController(string sceneName)
    {
        var transitions = UseTransitionManager ? AGame.Service<IScreenTransitionManager>() : null;
        var hasTransition = transitions?.PrepareTransition(CurrentScreenID, sceneName) == true;
        if (hasTransition && (transitions as IScreenChangeControllerProvider)?.GetCustomController(this) is { } custom)
        {
            return custom;
        }

        _defaultScreenChangeController ??= new DefaultScreenChangeController(this);
        _defaultScreenChangeController.WaitForUnloadBeforeLoad = hasTransition && transitions?.WaitForUnloadBeforeLoad == true;
        return _defaultScreenChangeController;
    }

    private void OpenActiveScreen()
    {
        if (ActiveSceneController is not { } screen)
        {
            return;
        }

        screen.OnScreenOpened();
        if (WindowManager is not { OpenedWindows.Count: > 0 })
        {
            screen.SetFocus(true);
        }

        // The screen may have opened a window on getting the focus, and window events are not passed on during a change.
        if (WindowManager is { OpenedWindows.Count: > 0 })
        {
            screen.SetFocus(false);
        }

        screen.SetOccluded(Occluded);
    }

    private IEnumerator Preload(Action<bool>? onResult = null)
    {
        if (Preloaded)
        {
            onResult?.Invoke(false);
            yield break;
        }

        var allowed = PreloadUserTurnedOn;
        var screens = ScreenPreloadSetting
            .Where(setting => allowed || setting.ID == EssentialScreen)
            .Select(setting => GetScreenDetail(setting.ID))
            .Where(screen => screen.PreloadSetting == ScreenPreloadType.Preload)
            .ToList();
        screens.ForEach(screen => screen.PreloadScene(this));
        while (screens.Exists(screen => screen.IsLoading))
        {
            _preloadProgress = screens.Average(screen => screen.LoadProgress);
            yield return null;
        }

        _preloadProgress = 1;
        Preloaded = allowed;
        if (allowed)
        {
            OnPreloadCompleteSignal.Dispatch();
        }

        onResult?.Invoke(allowed);
    }

    private void OnWindowEvent(WindowEventType eventType, WindowDetail? window)
    {
        if (ActiveSceneController is not { } screen)
        {
            return;
        }

        (screen as IWindowManagerUpdateCallback)?.OnWindowManagerUpdate(eventType, window);
        if (!IsChanging && eventType is WindowEventType.Opening or WindowEventType.AllClosed)
        {
            screen.SetFocus(eventType == WindowEventType.AllClosed && WindowManager is not { OpenedWindows.Count: > 0 });
        }
    }

    private void OnOcclusionChange(bool occluded)
    {
        Occluded = occluded;
        if (!IsChanging)
        {
            ActiveSceneController?.SetOccluded(occluded);
        }
    }
}
