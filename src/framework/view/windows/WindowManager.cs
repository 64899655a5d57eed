/*
 * Runs windows through opening, use and closing, and works out focus and occlusion from those that
 * are open. The open overloads meet in one OpenWindow, which takes a pooled or newly loaded
 * instance, places it and runs the opening steps. Both ways of closing lead through Close to
 * CleanUp, which pools or destroys the instance. Lookups and occlusion share the list
 * _openedWindows. Hooks and signals can open or close windows in the middle of these paths, so the
 * code checks Openings and that list again before it goes on.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using WindowState = Quor.View.WindowDetail.WindowState;

namespace Quor.View;

/// <summary>The window service: opens and closes windows, and decides which has the focus and which are covered.</summary>
public sealed class WindowManager : Component, IWindowManager
{
    public const string Prefix = "Quor_Window_";
    public const string PreloadTurnedOnName = "PreloadTurnedOn";

    /// <summary>
    /// Stays null until OnWindowError is first read, which is how DispatchException tells whether
    /// the signal is in use.
    /// </summary>
    private static Signal<Exception>? _onWindowError;

    private readonly List<WindowDetail> _openedWindows = new(4);

    /// <summary>Throw a window's exception on, unless <see cref="OnWindowError"/> is in use.</summary>
    public static bool RethrowErrorInWindows { get; set; }

    public static Signal<Exception> OnWindowError => _onWindowError ??= new();

    /// <summary>The saved preference that allows closed windows to be kept and preloaded.</summary>
    public static bool PreloadUserTurnedOn
    {
        get => Preferences.GetInt(Prefix + PreloadTurnedOnName, 1) == 1;
        set => Preferences.SetInt(Prefix + PreloadTurnedOnName, value ? 1 : 0);
    }

    /// <summary>The layer above the windows, for tutorials and flying rewards.</summary>
    public required LayoutRect TopUI { get; init; }

    /// <summary>The layer that holds the windows.</summary>
    public required LayoutRect MainUI { get; init; }

    /// <summary>The layer between the windows and the screen.</summary>
    public required LayoutRect BottomUI { get; init; }

    public required WindowPositionTranslator WindowPositionTranslator { get; init; }

    public List<WindowDefinition> WindowDefinitions { get; init; } = [];

    /// <summary>Whether windows are kept and preloaded at all.</summary>
    public bool PreloadEnabled { get; set; } = true;

    public bool PreloadWindowsOnStart { get; init; } = true;

    /// <summary>Spread the preloading at start over frames.</summary>
    public bool PreloadInCoroutine { get; init; }

    public bool HideBottomUIWhenOccluded { get; init; } = true;

    public bool TurnOffBlurredBackgrounds { get; set; }

    /// <summary>The mask of the layers that blurred backgrounds leave out.</summary>
    public int BlurredBackgroundIgnoreLayers { get; init; }

    public bool WindowsPreloadDone { get; private set; }

    /// <summary>The open windows in opening order; a closing window counts until it is gone.</summary>
    public IReadOnlyList<WindowDetail> OpenedWindows => _openedWindows;

    public WindowDetail? WindowDetailInFocus { get; private set; }

    /// <summary>Whether an open window hides what lies beneath it.</summary>
    public bool ViewOccluded { get; private set; }

    public Camera? RootCamera => field ??= Get<Camera>();

    /// <summary>The node at which the game events of all windows and top views leave the manager.</summary>
    public EventBehaviour RootViewEventBehaviour => field ??= GetOrAdd<EventBehaviour>();

    public Signal<WindowEventType, WindowDetail?> OnWindowEventSignal { get; } = new();

    public Signal<bool> OnViewOcclusionChangeSignal { get; } = new();

    public Signal OnManagerInitializedSignal { get; } = new();

    public Signal OnWindowsPreloadedSignal { get; } = new();

    /// <summary>
    /// Created on first use, because MainUI is an init property and has no value yet while the
    /// fields are being initialised.
    /// </summary>
    private WindowLoader Loader => field ??= new WindowLoader(MainUI);

    private BaseParentViewBehaviour TopLayerView => field ??= TopUI.SceneObject.GetOrAdd<BaseParentViewBehaviour>();

    private EventBehaviour MainLayerEvents => field ??= MainUI.SceneObject.GetOrAdd<EventBehaviour>();

    /// <summary>
    /// CleanUp reads this at each close, so when low memory turns the preference off, windows
    /// closed from then on are destroyed instead of pooled.
    /// </summary>
    private bool KeepsWindows => PreloadEnabled && PreloadUserTurnedOn;

    /// <summary>Reports an exception from a window; true when <see cref="OnWindowError"/> carried it.</summary>
    public static bool DispatchException(Exception exception)
    {
        if (_onWindowError is null && RethrowErrorInWindows)
        {
            // Throws with the stack trace the exception already carries; the logging and the
            // dispatch below are then skipped.
            ExceptionDispatchInfo.Throw(exception);
        }

        Log.Exception(exception);
        _onWindowError?.Dispatch(exception);
        return _onWindowError is not null;
    }

    /// <summary>The open window that an object lies in.</summary>
    public static WindowDetail? GetParentWindowDetail(SceneObject sceneObject) =>
        sceneObject.GetInParent<BaseWindowController>()?.GetOpenedWindowDetail();

    /// <summary>
    /// The first match wins when IDs repeat. An unknown ID gives null, which OpenWindow answers
    /// with null as well.
    /// </summary>
    public WindowDefinition? GetWindowDefinitionFromID(string? ID)
    {
        foreach (var definition in WindowDefinitions)
        {
            if (definition.ID == ID)
            {
                return definition;
            }
        }

        return null;
    }

    public WindowDetail? GetOpenedWindow(int windowUniqueID) =>
        FindOpened(windowUniqueID, static (window, id) => window.UniqueID == id);

    /// <summary>
    /// Searches in opening order, so with several windows of the same ID open this finds, and
    /// CloseWindow by ID closes, the one opened first.
    /// </summary>
    public WindowDetail? GetOpenedWindow(string? windowID) =>
        FindOpened(windowID, static (window, id) => window.WindowDefinition?.ID == id);

    public WindowDetail? GetOpenedWindow(WindowDefinition? windowDefinition) =>
        FindOpened(windowDefinition, static (window, definition) => window.WindowDefinition == definition);

    public bool IsWindowOpened([NotNullWhen(true)] WindowDetail? windowDetail) =>
        windowDetail is not null && _openedWindows.Contains(windowDetail);

    public bool IsWindowOpened(WindowDefinition? windowDefinition) => GetOpenedWindow(windowDefinition) is not null;

    public bool IsWindowPreloaded(WindowDefinition windowDefinition) => GetPreloadedWindow(windowDefinition) is not null;

    public WindowDetail? GetPreloadedWindow(WindowDefinition windowDefinition) => Loader.FindPooled(windowDefinition);

    /// <summary>The open window that is drawn last.</summary>
    public WindowDetail? GetTopWindow(params string[]? windowsToIgnore) =>
        FindTopmost(windowsToIgnore ?? [], static (window, ignored) => Array.IndexOf(ignored, window.WindowDefinition?.ID) < 0);

    public WindowDetail? OpenWindowOnRoot(string? ID, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null) =>
        OpenWindowOnRoot(GetWindowDefinitionFromID(ID), context, onClosedCallback, onOpenedCallback);

    public WindowDetail? OpenWindowOnRoot(WindowDefinition? windowDefinition, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null) =>
        OpenWindow(windowDefinition, (WindowDetail?)null, context, onClosedCallback, onOpenedCallback);

    public WindowDetail? OpenWindow(string? ID, BaseWindowController? parent, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null) =>
        OpenWindow(GetWindowDefinitionFromID(ID), parent, context, onClosedCallback, onOpenedCallback);

    public WindowDetail? OpenWindow(WindowDefinition? windowDefinition, BaseWindowController? parent, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null) =>
        OpenWindow(windowDefinition, RecordOf(parent), context, onClosedCallback, onOpenedCallback);

    public WindowDetail? OpenWindow(string? ID, WindowDetail? parent, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null) =>
        OpenWindow(GetWindowDefinitionFromID(ID), parent, context, onClosedCallback, onOpenedCallback);

    /// <summary>
    /// The other open overloads end here. A null parent puts the window at the top of the layer.
    /// The window counts as open from the moment it is listed, before its context is prepared, so
    /// the code that prepares it can already find it and close it.
    /// </summary>
    public WindowDetail? OpenWindow(WindowDefinition? windowDefinition, WindowDetail? parent, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null)
    {
        var window = windowDefinition is null ? null : Loader.FindPooled(windowDefinition) ?? Loader.Load(windowDefinition);
        if (window?.WindowController is not { } controller)
        {
            return null;
        }

        window.BeginOpening(onClosedCallback, onOpenedCallback);
        // Taken after BeginOpening. A hook may close this window and open the same record again;
        // the record is then in the open list, and only this value tells the two openings apart.
        var opening = window.Openings;
        controller.WillOpen(this);
        Place(controller, parent?.WindowController);
        _openedWindows.Add(window);

        try
        {
            controller.PrepareToOpenWindow(context);
        }
        catch (Exception exception)
        {
            // If the window was closed during preparation, CleanUp has already dealt with it, and
            // the instance may be pooled or open again; abandoning it here would destroy a window
            // that is in use.
            if (IsUnderWay())
            {
                Abandon(window);
            }

            // Reported after Abandon, because DispatchException may throw and the broken window
            // must be out of the open list by then.
            DispatchException(exception);
            return null;
        }

        // Every step runs game code, which may close the window on the spot; the opening then goes no further.
        ReadOnlySpan<Action> steps =
        [
            () => window.State = WindowState.Opening,
            controller.OnWindowOpening,
            () => OnWindowEventSignal.Dispatch(WindowEventType.Opening, window),
            UpdateFocus,
            () => UpdateOcclusionFor(controller, WindowOccludingView.SinceOpening),
            window.OpenBehavior,
        ];
        // The order matters: UpdateFocus and Occludes read the state, so Opening is set before
        // them. A step that fails is reported by Guard and the next one still runs; only a window
        // that is no longer open stops the sequence.
        foreach (var step in steps)
        {
            if (IsUnderWay())
            {
                Guard(step);
            }
        }

        if (!IsUnderWay())
        {
            return null;
        }

        // The record is returned without waiting for the opening to end; FinishOpening does what
        // is left once the controller calls it.
        controller.Open(FinishOpening);
        return window;

        bool IsUnderWay() => window.Openings == opening && IsWindowOpened(window);

        void FinishOpening()
        {
            if (IsUnderWay())
            {
                window.State = WindowState.Opened;
            }

            // Setting the state can run code that closes the window, so the check is repeated;
            // otherwise Open could be announced after Closed.
            if (!IsUnderWay())
            {
                return;
            }

            OnWindowEventSignal.Dispatch(WindowEventType.Open, window);
            UpdateOcclusionFor(controller, WindowOccludingView.SinceOpened);
        }
    }

    public bool CloseWindow(string windowID, object? result = null) => CloseWindow(GetOpenedWindow(windowID), result);

    public bool CloseWindow(WindowDefinition windowDefinition, object? result = null) =>
        CloseWindow(GetOpenedWindow(windowDefinition), result);

    public bool CloseWindow(WindowDetail? windowDetail, object? result = null)
    {
        if (!IsWindowOpened(windowDetail))
        {
            return false;
        }

        // Stored before the state is looked at, so a call that is refused during the closing
        // animation still replaces the result. A null leaves an earlier result in place.
        if (result is not null)
        {
            windowDetail.SetWindowResult(result);
        }

        if (windowDetail.State is WindowState.Opening or WindowState.Closing)
        {
            return false;
        }

        // A window that is still being prepared has shown nothing that could be animated away.
        Close(windowDetail, animated: windowDetail.State == WindowState.Opened);
        return true;
    }

    public bool CloseWindowImmediately(string windowID) => CloseWindowImmediately(GetOpenedWindow(windowID));

    public bool CloseWindowImmediately(WindowDefinition windowDefinition) =>
        CloseWindowImmediately(GetOpenedWindow(windowDefinition));

    public bool CloseWindowImmediately(WindowDetail? windowDetail)
    {
        if (!IsWindowOpened(windowDetail) || windowDetail.WindowController is not { } controller)
        {
            return false;
        }

        // Remembered for the check after the loop, since closing the children runs their hooks,
        // and these may close or reopen this very window.
        var opening = windowDetail.Openings;
        // Copied to an array because CleanUp takes each closed child out of the list that is being
        // walked. The call is recursive, so the deepest windows close first.
        foreach (var child in controller.ChildEventBehaviors?.OfType<BaseWindowController>().ToArray() ?? [])
        {
            CloseWindowImmediately(RecordOf(child));
        }

        // A child's hook has already closed this window, so the caller has what it asked for, and
        // a reopened window must be left alone.
        if (windowDetail.Openings != opening || !IsWindowOpened(windowDetail))
        {
            return true;
        }

        // The Closing event has gone out already, so a second Close would repeat it. Finishing the
        // running animation instead brings its callback, and with it CleanUp, forward.
        if (windowDetail.State == WindowState.Closing)
        {
            controller.AnimationController?.FinishAnimation();
        }
        else
        {
            Close(windowDetail, animated: false);
        }

        return true;
    }

    /// <summary>
    /// Windows that are still opening stay open, because CloseWindow refuses them;
    /// CloseAllWindowsImmediately takes those too.
    /// </summary>
    public void CloseAllWindows() => ForEachNewestFirst(window => CloseWindow(window));

    public void CloseAllWindowsImmediately() => ForEachNewestFirst(window => CloseWindowImmediately(window));

    public void PreloadWindows()
    {
        if (!KeepsWindows || WindowsPreloadDone)
        {
            return;
        }

        foreach (var definition in DefinitionsToPreload())
        {
            Loader.Preload(definition);
        }

        FinishPreloading();
    }

    public void PreloadWindowsAsync(Action? onFinishedCallback = null, Action<float>? onProgressCallback = null)
    {
        // With preloading off there is nothing to wait for, so the caller is told at once, and
        // WindowsPreloadDone stays false.
        if (!KeepsWindows)
        {
            onFinishedCallback?.Invoke();
        }
        else if (!WindowsPreloadDone)
        {
            StartRoutine(PreloadRoutine(onFinishedCallback, onProgressCallback));
        }
    }

    public WindowDetail? PreloadWindowOnce(WindowDefinition windowDefinition) =>
        Loader.FindPooled(windowDefinition) ?? Loader.Preload(windowDefinition);

    /// <summary>Puts an object above everything else, and lets its game events travel on through the manager.</summary>
    public void AddViewToTopUI(Transform? rootTransform, EventBehaviour? rootBehaviour)
    {
        if (rootTransform is null)
        {
            return;
        }

        rootTransform.SetParent(TopUI, false);
        if (rootBehaviour is not null)
        {
            TopLayerView.AddChildBehaviour(rootBehaviour);
        }

        rootTransform.SetAsLastSibling();
    }

    public void RemoveViewFromTopUI(EventBehaviour rootBehaviour) => TopLayerView.RemoveChildBehaviour(rootBehaviour);

    public Vector3 TransformScreenPositionToWindowSpace(Vector3 screenPosition) =>
        WindowPositionTranslator.ScreenToWorld(screenPosition);

    /// <summary>
    /// The given camera projects the point onto the screen, and the translator then takes that
    /// screen point, with depth 0, into the space of the windows.
    /// </summary>
    public Vector3 TransformWorldPositionToWindowSpace(Vector3 worldPosition, Camera worldCamera) =>
        TransformScreenPositionToWindowSpace(new Vector3(worldCamera.WorldToScreen(worldPosition), 0));

    /// <summary>Closes and destroys every window; the manager is of no use afterwards.</summary>
    public void DestroyManager()
    {
        // Closing comes first, while the loader and the signals still work, so that listeners hear
        // of each window's end. DestroyAll then removes the pooled instances, which are not in the
        // open list.
        CloseAllWindowsImmediately();
        Loader.DestroyAll();
        WindowDetail.WindowCloseRequest.RemoveListener(OnCloseRequest);
        WindowDetailInFocus = null;
        _openedWindows.Clear();
        WindowDefinitions.Clear();
        RootViewEventBehaviour.RemoveFromParent();
        TopLayerView.RemoveFromParent();
        MainLayerEvents.RemoveFromParent();
        OnWindowEventSignal.RemoveAllListeners();
        OnViewOcclusionChangeSignal.RemoveAllListeners();
    }

    /// <summary>Runs a window's hook so that a fault in it cannot leave the window half open or half closed.</summary>
    internal static void Guard(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception exception)
        {
            DispatchException(exception);
        }
    }

    protected override void OnFirstFrame()
    {
        // Builds the path for events that windows leave unhandled: from a root window to the main
        // layer, on to the top layer, and out at RootViewEventBehaviour. A child window passes
        // them to its parent window first.
        TopLayerView.AddChildBehaviour(MainLayerEvents);
        RootViewEventBehaviour.AddChildBehaviour(TopLayerView);
        TopLayerView.OnShowView(null);
        foreach (var layer in (ReadOnlySpan<LayoutRect>)[TopUI, MainUI, BottomUI])
        {
            layer.SceneObject.GetOrAdd<Canvas>();
        }

        // The signal is static and outlives this component, so both OnDestroy and DestroyManager
        // take the listener off again.
        WindowDetail.WindowCloseRequest.AddListener(OnCloseRequest);
        OnManagerInitializedSignal.Dispatch();
        if (!PreloadWindowsOnStart)
        {
            return;
        }

        if (PreloadInCoroutine)
        {
            PreloadWindowsAsync();
        }
        else
        {
            PreloadWindows();
        }
    }

    protected override void OnDestroy() => WindowDetail.WindowCloseRequest.RemoveListener(OnCloseRequest);

    /// <summary>
    /// A closing window does not occlude in either mode, so what lies beneath is shown again as
    /// soon as the closing starts. While a window is Opening, only SinceOpening counts.
    /// </summary>
    private static bool Occludes(WindowDetail window) => window.WindowController?.WindowOccludesView switch
    {
        WindowOccludingView.SinceOpening => window.State is WindowState.Opening or WindowState.Opened,
        WindowOccludingView.SinceOpened => window.State is WindowState.Opened,
        _ => false,
    };

    private void OnCloseRequest(WindowDetail window, bool immediately)
    {
        if (immediately)
        {
            CloseWindowImmediately(window);
        }
        else
        {
            CloseWindow(window);
        }
    }

    private void Place(BaseWindowController controller, BaseWindowController? parent)
    {
        (parent ?? MainLayerEvents).AddChildBehaviour(controller);

        // A pooled window may lie beneath its parent, whose index would shift when the window is taken out.
        controller.Transform.SetAsLastSibling();
        // For example, with P, A, B, C in the layer and P opening above B, P first moves to the
        // end, which gives A, B, C, P. B now has index 1, P gets index 2, and the result is A, B,
        // P, C.
        if (parent is not null)
        {
            controller.Transform.SiblingIndex = parent.Transform.SiblingIndex + 1;
        }
    }

    /// <summary>
    /// Undoes an opening that failed during preparation. No event is sent, because Opening had not
    /// been announced either.
    /// </summary>
    private void Abandon(WindowDetail window)
    {
        window.WindowController?.RemoveFromParent();
        _openedWindows.Remove(window);
        Loader.Destroy(window);
        Loader.Release(window);
    }

    private void Close(WindowDetail window, bool animated)
    {
        if (window.WindowController is not { } controller)
        {
            return;
        }

        // Set before any hook runs, so that a hook calling CloseWindow on this window is refused
        // instead of starting a second close. Each step has its own guard, so a fault in one does
        // not keep the others from running.
        Guard(() => window.State = WindowState.Closing);
        Guard(controller.OnWindowClosing);
        Guard(() => OnWindowEventSignal.Dispatch(WindowEventType.Closing, window));
        // Needs the Closing state set above, with which this window stops occluding. The focus is
        // updated in CleanUp, after the window has left the list.
        UpdateOcclusion();
        if (animated)
        {
            controller.Close(() => CleanUp(window, controller));
        }
        else
        {
            controller.CloseAtOnce(() => CleanUp(window, controller));
        }
    }

    /// <summary>
    /// Runs once the closing has ended. The window leaves the event tree and the open list, and the
    /// focus moves on, before anyone is told, so that callbacks already see the manager without it.
    /// </summary>
    private void CleanUp(WindowDetail window, BaseWindowController controller)
    {
        Guard(() => window.ClosedBehavior(onPreload: false));
        controller.RemoveFromParent();
        _openedWindows.Remove(window);
        UpdateFocus();

        // Decided once and used three times below, because a callback could change the preference
        // in between and leave an instance destroyed but its record not released.
        var kept = KeepsWindows && window.WindowDefinition?.PreloadSetting != WindowPreloadSetting.LoadAndDestroy;
        window.DispatchOnClosed(announce: () =>
        {
            Guard(() => window.State = kept ? WindowState.Pooled : WindowState.Closed);
            UpdateOcclusion();
            if (!kept)
            {
                // The hook runs while the instance still exists; Destroy follows directly.
                Guard(controller.OnWindowWillBeDestroyed);
                Loader.Destroy(window);
            }

            Guard(() => OnWindowEventSignal.Dispatch(WindowEventType.Closed, window));
            // Counted after the Closed event, so a listener that opens the next window right away
            // keeps AllClosed from being sent.
            if (_openedWindows.Count == 0)
            {
                Guard(() => OnWindowEventSignal.Dispatch(WindowEventType.AllClosed, null));
            }
        });

        // The record goes back last, because the announcements still carry it. Released earlier,
        // it could be handed to a window that a listener opens.
        if (!kept)
        {
            Loader.Release(window);
        }
    }

    private void UpdateFocus()
    {
        // Goes by drawing order, not by opening order: a child opened above a lower parent does
        // not take the focus from a window drawn over both. Windows being prepared or closing are
        // passed over.
        var top = FindTopmost(0, static (window, _) => window.State is WindowState.Opening or WindowState.Opened);
        if (top == WindowDetailInFocus)
        {
            return;
        }

        // The old window loses the focus before the new one gains it, and the property already
        // names the new one when that is told. With no window left, it becomes null.
        WindowDetailInFocus?.HasFocus = false;
        WindowDetailInFocus = top;
        top?.HasFocus = true;
    }

    /// <summary>
    /// Recalculates only at the moment this controller starts to occlude; a SinceOpened window
    /// changes nothing while it is still opening.
    /// </summary>
    private void UpdateOcclusionFor(BaseWindowController controller, WindowOccludingView moment)
    {
        if (controller.WindowOccludesView == moment)
        {
            UpdateOcclusion();
        }
    }

    private void UpdateOcclusion()
    {
        var occluded = false;
        // The flag is handed to a window before that window's own effect is added, so none covers
        // itself. With A, B and C opened in that order and only B occluding, C and B get false and
        // A gets true.
        ForEachNewestFirst(window =>
        {
            window.WindowController?.IsOccluded = occluded;
            occluded = occluded || Occludes(window);
        });

        if (HideBottomUIWhenOccluded)
        {
            BottomUI.SceneObject.Get<Canvas>()?.Enabled = !occluded;
        }

        // The signal reports changes only. ViewOccluded is set before the dispatch, so that
        // listeners reading it see the new value.
        if (ViewOccluded == occluded)
        {
            return;
        }

        ViewOccluded = occluded;
        OnViewOcclusionChangeSignal.Dispatch(occluded);
    }

    private void ForEachNewestFirst(Action<WindowDetail> action)
    {
        // Works on a copy, since the action may change the open list. Each window is paired with
        // its Openings value, so one that an earlier action closed, or closed and reopened, is
        // skipped.
        foreach (var (window, opening) in _openedWindows.Select(window => (window, window.Openings)).Reverse().ToArray())
        {
            if (window.Openings == opening && IsWindowOpened(window))
            {
                action(window);
            }
        }
    }

    /// <summary>
    /// A controller whose window is not open gives null, so opening a window with such a parent
    /// places it on the root.
    /// </summary>
    private WindowDetail? RecordOf(BaseWindowController? controller) =>
        controller is null ? null : GetOpenedWindow(controller.UniqueWindowID);

    // Lookups are polled every frame, so their tests take a key instead of capturing it.
    private WindowDetail? FindOpened<TKey>(TKey key, Func<WindowDetail, TKey, bool> matches)
    {
        foreach (var window in _openedWindows)
        {
            if (matches(window, key))
            {
                return window;
            }
        }

        return null;
    }

    /// <summary>
    /// Walks the layer's children from the last, which is drawn on top, to the first. Inactive
    /// objects, and those without an open window such as pooled instances, are skipped.
    /// </summary>
    private WindowDetail? FindTopmost<TKey>(TKey key, Func<WindowDetail, TKey, bool> matches)
    {
        var children = MainUI.SceneObject.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].ActiveSelf && RecordOf(children[i].Get<BaseWindowController>()) is { } window && matches(window, key))
            {
                return window;
            }
        }

        return null;
    }

    private List<WindowDefinition> DefinitionsToPreload() =>
        WindowDefinitions.FindAll(definition => definition.PreloadSetting == WindowPreloadSetting.Preload);

    private IEnumerator PreloadRoutine(Action? onFinished, Action<float>? onProgress)
    {
        // Gives the frame back before the first load, so StartRoutine does not load a window
        // within the caller's own frame.
        yield return null;
        var definitions = DefinitionsToPreload();
        for (var i = 0; i < definitions.Count; i++)
        {
            for (var loading = Loader.PreloadAsync(definitions[i]); loading.MoveNext();)
            {
                yield return null;
            }

            // With four definitions this reports 0.25, 0.5, 0.75 and 1. With none the loop does
            // not run, so nothing is divided by zero and only the finished callback follows.
            onProgress?.Invoke((i + 1f) / definitions.Count);
            yield return null;
        }

        FinishPreloading();
        onFinished?.Invoke();
    }

    private void FinishPreloading()
    {
        // Set before the signal, so that a listener calling PreloadWindows again returns at once
        // instead of loading everything twice.
        WindowsPreloadDone = true;
        OnWindowsPreloadedSignal.Dispatch();
    }
}
