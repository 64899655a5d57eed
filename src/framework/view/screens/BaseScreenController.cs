namespace Quor.View.Screen;

/// <summary>What an active screen does while a window hides it.</summary>
public enum ScreenOcclusionMode
{
    NoAction,
    Hide,
}

/// <summary>The root view of a screen's scene, shown while the screen is active.</summary>
public class BaseScreenController : BaseParentViewBehaviour, IScreenController, IRootParentBehaviour, IBackKeyHandler
{
    private bool _isOccluded;
    private bool _hasFocus;
    private bool _isActive;
    private bool _firstFocus;

    /// <summary>Hide the screen right after its scene has loaded.</summary>
    public bool HideScreenOnLoad { get; set; } = true;

    public ScreenOcclusionMode OcclusionMode { get; set; }

    public virtual bool IsOccluded => _isOccluded;

    public virtual bool IsActive => _isActive;

    public virtual bool HasFocus => _hasFocus;

    /// <summary>The first of a change's parameters that has the type.</summary>
    public static T? GetParam<T>(object?[]? list) => list is null ? default : list.OfType<T>().FirstOrDefault();

    public void SetActive(bool active)
    {
        if (_isActive == active)
        {
            return;
        }

        if (active && !_isOccluded)
        {
            ShowScreenInternal();
        }
        else if (!active && IsViewVisible)
        {
            HideScreenInternal();
        }

        _isActive = active;
        OnScreenActiveChange(active);
    }

    public void SetFocus(bool focus)
    {
        if (_hasFocus == focus)
        {
            return;
        }

        _hasFocus = focus;
        OnScreenFocusChange(focus);
        if (!_hasFocus || _firstFocus)
        {
            return;
        }

        _firstFocus = true;
        OnScreenReady();
    }

    public void SetOccluded(bool occluded)
    {
        if (_isOccluded == occluded)
        {
            return;
        }

        // A screen that was activated while occluded has not been shown yet, whatever its mode.
        if (_isActive && occluded && OcclusionMode == ScreenOcclusionMode.Hide)
        {
            HideScreenInternal();
        }
        else if (_isActive && !occluded && (OcclusionMode == ScreenOcclusionMode.Hide || !IsViewVisible))
        {
            ShowScreenInternal();
        }

        _isOccluded = occluded;
        OnScreenOccludedChange(occluded);
    }

    public void HideScreenAfterLoad()
    {
        HideScreenInternal();
        _isActive = false;
        OnScreenActiveChange(false);
    }

    public void ShowScreenInternal()
    {
        ShowScreen();
        OnShowView(this);
    }

    public void HideScreenInternal()
    {
        HideScreen();
        OnHideView(this);
    }

    public virtual IEnumerator InitializeScreen()
    {
        yield break;
    }

    public virtual void PrepareScreen(object?[]? list)
    {
    }

    public virtual void OnScreenOpened()
    {
    }

    public virtual void OnScreenReady()
    {
    }

    public virtual void OnScreenClosing() => _firstFocus = false;

    public virtual void OnScreenWillDestroy()
    {
    }

    public virtual void OnScreenOccludedChange(bool occluded)
    {
    }

    public virtual void OnScreenActiveChange(bool active)
    {
    }

    public virtual void OnScreenFocusChange(bool hasFocus)
    {
    }

    public virtual void HandleBackKeyPress()
    {
    }

    /// <summary>The controller on the first of the scene's root objects that has one.</summary>
    internal static BaseScreenController? FindIn(Scene? scene) =>
        scene?.Roots.Select(root => root.Get<BaseScreenController>()).FirstOrDefault(controller => controller is not null);

    protected virtual void ShowScreen()
    {
    }

    protected virtual void HideScreen()
    {
    }
}
