/*
 * Carries a window through opening, occlusion and closing. WillOpen clears leftovers, Open and
 * Close run the animation and report through callbacks, and Show and Hide switch the canvas group
 * and pass the state to the child views. State, HasFocus and IsOccluded store their value first
 * and then run the hooks. Closing is only requested here: the public methods, the back key and the
 * close event from inner views end in OnCloseRequestSignal.
 */
using Quor.Core;
using Quor.View.Window.Animation;
using WindowState = Quor.View.WindowDetail.WindowState;

namespace Quor.View;

/// <summary>From when on a window hides what lies beneath it.</summary>
public enum WindowOccludingView
{
    Never,
    SinceOpening,
    SinceOpened,
}

/// <summary>What a window does while a window above it hides it.</summary>
public enum WindowOccludedAction
{
    None,
    /// <summary>
    /// Makes the window transparent and hides its views, but leaves the object active.
    /// </summary>
    Hide,
    /// <summary>
    /// Switches the whole object off, unless DeactivateWindow is overridden.
    /// </summary>
    Deactivate,
}

/// <summary>The root view of a window, which the <see cref="WindowManager"/> leads through its hooks.</summary>
public class BaseWindowController : BaseParentViewBehaviour, IRootParentBehaviour, IBackKeyHandler
{
    /// <summary>
    /// Held from Open until EndOpening takes it, so a repeated finish signal does nothing.
    /// </summary>
    private Action? _openFinishedInternalCallback;
    private WindowState _state;
    private bool _isOccluded;
    private bool _hasFocus;
    private bool _explicitInteractive = true;
    private bool _windowReady;
    /// <summary>
    /// What Hide found in Group.BlocksRaycasts, for Show to put back; false until the first Hide.
    /// </summary>
    private bool _previousBlocksRaycasts;

    /// <summary>The time scale of timed waits inside the window.</summary>
    public float WindowTimeScale { get; set; } = 1;

    public bool CloseWindowOnBackPress { get; set; }

    /// <summary>The result with which the back key closes the window.</summary>
    public ACustomReturnValue? ReturnValue { get; set; }

    /// <summary>Plays the opening and closing; the one on the window's own object when not set.</summary>
    public AWindowAnimationController? AnimationController { get; set; }

    public WindowBackgroundBlur? BlurredBackground { get; set; }

    public WindowOccludingView WindowOccludesView { get; set; }

    public WindowOccludedAction ActionOnBeingOccluded { get; set; }

    public int UniqueWindowID { get; internal set; }

    /// <summary>Runs once, when the current or next opening has finished.</summary>
    public Action? OpenFinishedCallback { get; set; }

    /// <summary>Raised with whether to skip the animation, the result, and a callback for the end of the close.</summary>
    public Signal<bool, object?, Action<WindowReturnData>?> OnCloseRequestSignal { get; } = new();

    public WindowState State
    {
        get => _state;
        internal set
        {
            _state = value;
            OnWindowStateChange();
        }
    }

    public bool HasFocus
    {
        get => _hasFocus;
        internal set
        {
            // Equal values are not filtered out, so assigning the same focus again runs the hooks
            // again; only OnWindowReady is held back, by _windowReady.
            _hasFocus = value;
            OnWindowFocusChange(value);
            OnWindowStateChange();
            CheckReady();
        }
    }

    public bool IsOccluded
    {
        get => _isOccluded;
        internal set
        {
            // An equal value has to stop here, because a second Hide would overwrite the saved
            // BlocksRaycasts with false.
            if (_isOccluded == value)
            {
                return;
            }

            _isOccluded = value;
            // Runs while the window still looks as it did before; OnWindowStateChange follows once
            // the occlusion has been applied.
            OnWindowOccludedChange(value);
            ApplyOcclusion();
            OnWindowStateChange();
        }
    }

    /// <summary>Clear it to switch the window's controls off while it stays on screen.</summary>
    public bool Interactive
    {
        get => _explicitInteractive;
        set
        {
            _explicitInteractive = value;
            // Outside the scene only the wish is stored, and a later UpdateInteractive, such as
            // the one in Show, applies it.
            if (IsInScene)
            {
                UpdateInteractive();
            }
        }
    }

    private CanvasGroup Group => field ??= GetOrAdd<CanvasGroup>();

    private PointerRaycaster Raycaster => field ??= GetOrAdd<PointerRaycaster>();

    public void CloseWindow() => CloseWindow(null);

    /// <summary>
    /// False asks for the closing animation; the immediate variants send true to skip it.
    /// </summary>
    public void CloseWindow(object? result, Action<WindowReturnData>? onCloseCallback = null) =>
        OnCloseRequestSignal.Dispatch(false, result, onCloseCallback);

    public void CloseWindowImmediately() => CloseWindowImmediately(null);

    public void CloseWindowImmediately(object? result, Action<WindowReturnData>? onCloseCallback = null) =>
        OnCloseRequestSignal.Dispatch(true, result, onCloseCallback);

    public WindowDetail? GetOpenedWindowDetail() => AGame.Service<WindowManager>()?.GetOpenedWindow(UniqueWindowID);

    /// <summary>Receives the opener's context before the window shows. An exception calls the opening off.</summary>
    public virtual void PrepareToOpenWindow(object? context)
    {
    }

    public virtual void OnWindowFocusChange(bool hasFocus)
    {
    }

    public virtual void OnWindowOccludedChange(bool isOccluded)
    {
    }

    /// <summary>Runs after every change of state, focus or occlusion.</summary>
    public virtual void OnWindowStateChange()
    {
    }

    public virtual void OnWindowOpening()
    {
    }

    public virtual void OnWindowOpened()
    {
    }

    /// <summary>Runs once an opening, as soon as the window is both fully open and focused.</summary>
    public virtual void OnWindowReady()
    {
    }

    public virtual void OnWindowClosing()
    {
    }

    /// <summary>Runs when the window has been put away, which also happens once right after it is preloaded.</summary>
    public virtual void OnWindowClosed(bool onPreload)
    {
    }

    public virtual void OnWindowWillBeDestroyed()
    {
    }

    public virtual void HandleBackKeyPress()
    {
        if (CloseWindowOnBackPress)
        {
            CloseWindow(ReturnValue?.GetValue());
        }
    }

    public virtual void DeactivateWindow() => SceneObject.SetActive(false);

    public virtual void ActivateWindow() => SceneObject.SetActive(true);

    /// <summary>Clears what the last opening left behind and takes the blurred picture.</summary>
    internal void WillOpen(WindowManager manager)
    {
        // Written to the fields and not the properties, so that a reset runs no hooks.
        _hasFocus = false;
        _windowReady = false;
        // Clearing the flag below bypasses ApplyOcclusion, so a window that occlusion switched off
        // has to be activated here.
        if (_isOccluded && ActionOnBeingOccluded == WindowOccludedAction.Deactivate)
        {
            ActivateWindow();
        }

        _isOccluded = false;

        if (manager.TurnOffBlurredBackgrounds || BlurredBackground is null)
        {
            return;
        }

        var alpha = Group.Alpha;
        // Keeps the window out of its own blurred picture; the old alpha returns afterwards.
        Group.Alpha = 0;
        BlurredBackground.Enabled = true;
        // Inverting the mask turns the layers to ignore into all the others.
        BlurredBackground.CreateBackground(~manager.BlurredBackgroundIgnoreLayers);
        Group.Alpha = alpha;
    }

    internal void Open(Action onOpened)
    {
        // Stored before the animation starts, so that EndOpening finds it even if the finish
        // signal comes at once.
        _openFinishedInternalCallback = onOpened;
        Group.BlocksRaycasts = true;
        if (AnimationController?.StartOpenAnimation(null) == true)
        {
            UpdateInteractive();
        }
        else
        {
            // Reached without a controller or when it starts no animation; onOpened then runs
            // before Open returns.
            EndOpening();
        }
    }

    internal void Close(Action onClosed)
    {
        if (AnimationController is null)
        {
            onClosed();
            return;
        }

        // Set directly, because UpdateInteractive could still find no animation running and leave
        // the controls on.
        Group.Interactable = false;
        AnimationController.StartCloseAnimation(onClosed);
    }

    internal void CloseAtOnce(Action onClosed)
    {
        // Dropped before FinishAnimation: should that raise the open signal, EndOpening finds no
        // callback and the window does not report itself opened.
        _openFinishedInternalCallback = null;
        OpenFinishedCallback = null;
        Group.Interactable = false;
        AnimationController?.FinishAnimation();

        // Before the callback, which may open this same window again.
        EndClosing();
        onClosed();
    }

    internal void Show()
    {
        Group.Alpha = 1;
        Group.BlocksRaycasts = _previousBlocksRaycasts;
        Raycaster.Enabled = true;
        ShowWindow();
        // A pooled or closed window gets only its canvas back; its views are not told and the blur
        // is left alone.
        if (_state == WindowState.Pooled || _state == WindowState.Closed)
        {
            return;
        }

        // A window is the root, so it passes itself as the parent. This sets IsViewVisible, which
        // UpdateInteractive reads next.
        OnShowView(this);
        UpdateInteractive();
        BlurredBackground?.Enabled = true;
    }

    internal void Hide()
    {
        HideWindow();
        BlurredBackground?.Enabled = false;
        _previousBlocksRaycasts = Group.BlocksRaycasts;
        Group.Alpha = 0;
        Group.BlocksRaycasts = false;
        Raycaster.Enabled = false;
        OnHideView(this);
        // OnHideView has cleared IsViewVisible, so this switches the controls off.
        UpdateInteractive();
    }

    protected virtual void HideWindow()
    {
    }

    protected virtual void ShowWindow()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Group.Alpha = 1;
        Raycaster.Enabled = true;
        // Keeps a controller assigned earlier. The listeners are added only here, so the
        // controller has to be in place by now.
        AnimationController ??= Get<AWindowAnimationController>();
        AnimationController?.OnOpenAnimationFinishedSignal.AddListener(EndOpening);
        AnimationController?.OnCloseAnimationFinishedSignal.AddListener(EndClosing);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AnimationController?.OnOpenAnimationFinishedSignal.RemoveListener(EndOpening);
        AnimationController?.OnCloseAnimationFinishedSignal.RemoveListener(EndClosing);
        OpenFinishedCallback = null;
        _openFinishedInternalCallback = null;
        UniqueWindowID = -1;
        BlurredBackground?.ReleaseBackground();
        OnCloseRequestSignal.RemoveAllListeners();
    }

    protected override void HandleGameEvent(string eventID, out bool stopPropagation, object? param)
    {
        // A close request stops at the nearest window, so an enclosing one is not asked to close.
        // With a null param it stops too, but nothing is dispatched.
        stopPropagation = eventID == CloseWindowEvent.EventName;
        if (stopPropagation && (CloseWindowEvent?)param is { } request)
        {
            OnCloseRequestSignal.Dispatch(request.Immediately, request.Result, null);
        }
    }

    private void EndOpening()
    {
        if (_openFinishedInternalCallback is not { } onOpened)
        {
            return;
        }

        // Cleared before the calls below, since they may begin another opening that stores a new
        // callback.
        _openFinishedInternalCallback = null;
        Group.BlocksRaycasts = true;
        UpdateInteractive();
        WindowManager.Guard(OnWindowOpened);
        onOpened();

        var callback = OpenFinishedCallback;
        OpenFinishedCallback = null;
        callback?.Invoke();
        // Comes last because readiness needs the Opened state, and setting State does not itself
        // trigger the check.
        CheckReady();
    }

    private void EndClosing()
    {
        // Reached from the close signal and directly from CloseAtOnce, so it can run twice for one
        // close.
        Group.BlocksRaycasts = false;
        BlurredBackground?.ReleaseBackground();
    }

    private void CheckReady()
    {
        // Whichever of state and focus arrives second gets through: focus gained during the
        // animation stops here, and the call at the end of EndOpening passes.
        if (_windowReady || _state != WindowState.Opened || !_hasFocus)
        {
            return;
        }

        // Set before the hook, so a focus change made inside it cannot run it again.
        _windowReady = true;
        WindowManager.Guard(OnWindowReady);
    }

    private void ApplyOcclusion()
    {
        // None matches no case, so such a window only gets its flag and hooks.
        switch (ActionOnBeingOccluded, _isOccluded)
        {
            case (WindowOccludedAction.Hide, true):
                Hide();
                break;
            case (WindowOccludedAction.Hide, false):
                Show();
                // Show puts back the saved value, which is false if Hide ran twice, so an
                // uncovered window is set to take input outright.
                Group.BlocksRaycasts = true;
                break;
            case (WindowOccludedAction.Deactivate, true):
                DeactivateWindow();
                break;
            case (WindowOccludedAction.Deactivate, false):
                ActivateWindow();
                break;
        }
    }

    /// <summary>
    /// Comparing with true lets a missing controller count as not animating, since null != true
    /// holds.
    /// </summary>
    private void UpdateInteractive() =>
        Group.Interactable = IsViewVisible && _explicitInteractive && AnimationController?.IsAnimating != true;
}
