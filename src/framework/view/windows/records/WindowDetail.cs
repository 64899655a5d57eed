namespace Quor.View;

/// <summary>The record of one loaded window: its state, its result and who waits for it.</summary>
public sealed class WindowDetail
{
    private static int _lastUniqueId;

    private BaseWindowController? _windowController;
    private WindowState _state;
    private bool _hasFocus;

    public enum WindowState
    {
        Undefined,
        Closed,
        Opening,
        Opened,
        Closing,
        Pooled,
    }

    /// <summary>Runs once, when the window has opened.</summary>
    public event Action<WindowDetail>? OnOpened;

    /// <summary>Runs once, when the window starts to close.</summary>
    public event Action<WindowDetail, WindowReturnData?>? OnClosing;

    /// <summary>Runs once, when the window has closed.</summary>
    public event Action<WindowReturnData>? OnClosed;

    /// <summary>Runs after every change of state until the window has closed.</summary>
    public event Action<WindowDetail>? OnStateChange;

    /// <summary>Raised with the record, and whether to skip the animation, when a window asks to be closed.</summary>
    public static Signal<WindowDetail, bool> WindowCloseRequest { get; } = new();

    public SceneObject? RootSceneObject { get; private set; }

    public LayoutRect? RootRectTransform => RootSceneObject?.LayoutRect;

    public WindowReturnData? WindowReturnData { get; private set; }

    public WindowDefinition? WindowDefinition { get; private set; }

    /// <summary>Unique among all windows loaded in this run; a pooled window keeps it.</summary>
    public int UniqueID { get; set; }

    public BaseWindowController? WindowController
    {
        get => _windowController;
        set => SetController(value);
    }

    public bool HasFocus
    {
        get => _hasFocus;
        set
        {
            _hasFocus = value;
            _windowController?.HasFocus = value;
        }
    }

    public WindowState State
    {
        get => _state;
        set
        {
            if (_state == value)
            {
                return;
            }

            _state = value;
            _windowController?.State = value;
            OnStateChange?.Invoke(this);
            RunCallbacksFor(value);
        }
    }

    /// <summary>Counts the openings of this record, so that a step can tell that a callback closed and reopened it.</summary>
    internal int Openings { get; private set; }

    public bool LoadWindow(WindowDefinition windowDefinition, Transform parent) =>
        LoadTemplate(windowDefinition) is { } template && InstantiateLoadedWindow(windowDefinition, parent, template);

    /// <summary>Loads the window over two frames; the record has no controller afterwards when that failed.</summary>
    public IEnumerator LoadWindowAsync(WindowDefinition windowDefinition, Transform parent)
    {
        if (LoadTemplate(windowDefinition) is not { } template)
        {
            yield break;
        }

        yield return null;
        InstantiateLoadedWindow(windowDefinition, parent, template);
    }

    public bool InstantiateLoadedWindow(WindowDefinition windowDefinition, Transform parent, ITemplate<SceneNode> template)
    {
        var root = template.Build().Transform.SceneObject;
        SetController(root.Get<BaseWindowController>());
        if (_windowController is null)
        {
            return false;
        }

        RootSceneObject = root;
        WindowDefinition = windowDefinition;
        UniqueID = _windowController.UniqueWindowID = ++_lastUniqueId;
        root.SetActive(windowDefinition.PoolingBehaviour == WindowHidingBehaviour.Hide);
        root.PlaceIn(parent);
        return true;
    }

    /// <summary>Brings an opening window into view.</summary>
    public void OpenBehavior()
    {
        if (_windowController is not { } controller)
        {
            return;
        }

        try
        {
            if (DeactivatesWhenClosed())
            {
                controller.ActivateWindow();
            }

            controller.Show();
        }
        catch (Exception exception)
        {
            WindowManager.DispatchException(exception);
        }
    }

    /// <summary>Puts a closed or freshly preloaded window away.</summary>
    public void ClosedBehavior(bool onPreload)
    {
        if (_windowController is not { } controller)
        {
            return;
        }

        var deactivates = DeactivatesWhenClosed();
        if (!deactivates || !onPreload)
        {
            controller.Hide();
        }

        if (deactivates)
        {
            controller.DeactivateWindow();
        }

        controller.OnWindowClosed(onPreload);
    }

    /// <summary>Stores the result. Once the window is closing, the result it closed with stands.</summary>
    public void SetWindowResult(object? result)
    {
        if (_state != WindowState.Closing)
        {
            WindowReturnData = new WindowReturnData(WindowDefinition, UniqueID, result);
        }
    }

    public void OnCloseRequest(bool immediately, object? result, Action<WindowReturnData>? onClosedCallback)
    {
        SetWindowResult(result);
        OnClosed += onClosedCallback;
        WindowCloseRequest.Dispatch(this, immediately);
    }

    /// <summary>
    /// Hands the result to the closed callbacks, after <paramref name="announce"/>. They are detached before anything
    /// runs, because any listener may open this same window again.
    /// </summary>
    public void DispatchOnClosed(Action? announce = null)
    {
        var callbacks = OnClosed;
        var returnData = WindowReturnData ?? new WindowReturnData(WindowDefinition, UniqueID, null);
        OnClosed = null;
        WindowReturnData = null;
        announce?.Invoke();
        callbacks?.Invoke(returnData);
    }

    /// <summary>Makes the record as good as new.</summary>
    public WindowDetail Recycle()
    {
        OnOpened = null;
        OnClosing = null;
        OnClosed = null;
        OnStateChange = null;
        WindowReturnData = null;
        WindowDefinition = null;
        UniqueID = 0;
        _hasFocus = false;
        return Clear();
    }

    /// <summary>Lets go of the instance, and keeps what the closed callbacks still need.</summary>
    public WindowDetail Clear()
    {
        RootSceneObject = null;
        SetController(null);
        _state = WindowState.Undefined;
        return this;
    }

    internal void BeginOpening(Action<WindowReturnData>? onClosed, Action<WindowDetail>? onOpened)
    {
        // A late request to a window that had already closed must not become the result of this opening.
        WindowReturnData = null;
        Openings++;
        OnClosed += onClosed;
        OnOpened += onOpened;
    }

    private static ITemplate<SceneNode>? LoadTemplate(WindowDefinition definition) =>
        (ITemplate<SceneNode>?)Catalog.Load<object>(definition.ResourcePath);

    private bool DeactivatesWhenClosed() => WindowDefinition?.PoolingBehaviour switch
    {
        WindowHidingBehaviour.Hide => false,
        WindowHidingBehaviour.Deactivate => true,
        var other => throw new ArgumentException($"Unknown pooling behaviour {other}"),
    };

    private void SetController(BaseWindowController? controller)
    {
        if (controller == _windowController)
        {
            return;
        }

        _windowController?.OnCloseRequestSignal.RemoveListener(OnCloseRequest);
        _windowController = controller;
        controller?.OnCloseRequestSignal.AddListener(OnCloseRequest);
    }

    private void RunCallbacksFor(WindowState state)
    {
        switch (state)
        {
            case WindowState.Closed or WindowState.Pooled:
                OnStateChange = null;
                break;
            case WindowState.Opened:
                var opened = OnOpened;
                OnOpened = null;
                opened?.Invoke(this);
                break;
            case WindowState.Closing:
                var closing = OnClosing;
                OnClosing = null;
                OnOpened = null;
                closing?.Invoke(this, WindowReturnData);
                break;
        }
    }
}
