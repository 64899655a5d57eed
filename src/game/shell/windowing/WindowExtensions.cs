/*
 * Serves the windows from one long-lived component: it passes currency lists on to the overlay,
 * opens the shop, queues pop-ups and covers screen changes with the loading overlay. A pop-up
 * request goes into _popUpQueue, and a single routine, OpenPopUps, takes requests out in order
 * when the screen is free, then ends once the queue is empty. The next request starts a new
 * routine. The shop skips this queue and opens at once, with _shopWindowDetail remembering the
 * last one opened.
 */
namespace Assets.Scripts.Shell.Windowing;

/// <summary>What outlives any one window: the currency bar, the toasts, and the queue of windows that wait for a free screen.</summary>
public sealed class WindowExtensions : Component
{
    private readonly Queue<PopUpWindowArgs> _popUpQueue = [];
    private WindowDetail? _shopWindowDetail;
    private Routine? _popUpRoutine;

    public required PopupNotificationController PopUpNotifications { get; init; }

    public CurrencyOverlay? CurrencyOverlay { get; init; }

    private static WindowManager Windows => DudeduGame.WindowMgr!;

    public void SetWindowCurrencies(GameModeCurrencyID[]? currencies) => CurrencyOverlay?.SetWindowCurrencies(currencies);

    public void WillRequireCurrencies(GameModeCurrencyID[]? currencies) => CurrencyOverlay?.WillRequireCurrencies(currencies);

    public void ShowShop(ShopContext? context = null, Action<WindowReturnData>? onClosedCallback = null) =>
        ShowShop(null, context, onClosedCallback);

    public void ShowShop(WindowDetail? parentWindow, ShopContext? context, Action<WindowReturnData>? onClosedCallback = null)
    {
        // An earlier shop that is still alive but covered by another window is closed first, so it
        // does not stay buried under the new one; one already on top is left alone.
        if (_shopWindowDetail is { } earlier && earlier.WindowController.IsAlive() && earlier != Windows.GetTopWindow())
        {
            Windows.CloseWindowImmediately(earlier);
        }

        _shopWindowDetail = parentWindow is null
            ? Windows.OpenWindowOnRoot(WindowID.Shop, context, OnClosed)
            : Windows.OpenWindow(WindowID.Shop, parentWindow, context, OnClosed);

        void OnClosed(WindowReturnData result)
        {
            onClosedCallback?.Invoke(result);
            _shopWindowDetail = null;
        }
    }

    public void EnqueuePopUp(
        string ID, object? context = null, Action<WindowReturnData>? onClosed = null, Action<WindowDetail>? onOpened = null) =>
        EnqueuePopUp(Windows.GetWindowDefinitionFromID(ID), context, onClosed, onOpened);

    /// <summary>Opens the window, after those queued before it, once no window has been open for two frames.</summary>
    public void EnqueuePopUp(
        WindowDefinition? windowDefinition,
        object? context = null,
        Action<WindowReturnData>? onClosed = null,
        Action<WindowDetail>? onOpened = null)
    {
        _popUpQueue.Enqueue(new PopUpWindowArgs(windowDefinition, context, onClosed, onOpened));
        // True when no routine was started yet or the last one has ended; while one runs, it picks
        // up the new request itself, so two never compete for the queue.
        if (_popUpRoutine is not { IsDone: false })
        {
            _popUpRoutine = StartRoutine(OpenPopUps());
        }
    }

    protected override void OnFirstFrame()
    {
        DudeduGame.ScreenMgr?.OnScreenWillChangeSignal.AddListener(OnScreenWillChange);
        DudeduGame.ScreenMgr?.OnScreenChangedSignal.AddListener(OnScreenChanged);
        SetWindowCurrencies(null);
    }

    private static void OnScreenWillChange()
    {
        if (DudeduGameLoader.IsFinished)
        {
            LoadingOverlay.StartLoading();
        }
    }

    private static void OnScreenChanged(string screen) => LoadingOverlay.FinishLoading();

    private IEnumerator OpenPopUps()
    {
        var wasFree = false;
        while (true)
        {
            // Two passes in a row must find no window: a screen free at frame 10 gets the pop-up
            // at frame 11, and a window opened in between makes the wait start over.
            if (wasFree && Windows.OpenedWindows.Count == 0)
            {
                _popUpQueue.Dequeue().OpenWindow();
                // Counted after the opening, so a request queued by it keeps the routine alive.
                // Dequeue never meets an empty queue, since the routine starts after an Enqueue
                // and ends here.
                if (_popUpQueue.Count == 0)
                {
                    yield break;
                }
            }

            wasFree = Windows.OpenedWindows.Count == 0;
            yield return null;
        }
    }
}

/// <summary>A request to open a window when its turn comes.</summary>
public sealed record PopUpWindowArgs(
    WindowDefinition? WindowDefinition,
    object? Context,
    Action<WindowReturnData>? OnClosedCallback,
    Action<WindowDetail>? OnOpenedCallback)
{
    public WindowDetail? OpenWindow() =>
        DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowDefinition, Context, OnClosedCallback, OnOpenedCallback);
}
