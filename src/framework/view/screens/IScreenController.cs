namespace Quor.View.Screen;

/// <summary>The hooks through which a screen hears of its loading, opening and closing.</summary>
public interface IScreenController
{
    bool IsOccluded { get; }

    bool IsActive { get; }

    bool HasFocus { get; }

    /// <summary>Stepped once a frame right after the scene has loaded. What it yields is ignored.</summary>
    IEnumerator InitializeScreen();

    /// <summary>Receives the parameters of the change that opens the screen.</summary>
    void PrepareScreen(object?[]? list);

    void OnScreenOccludedChange(bool occluded);

    void OnScreenActiveChange(bool active);

    void OnScreenFocusChange(bool hasFocus);

    void OnScreenOpened();

    /// <summary>Runs at the first focus of each opening.</summary>
    void OnScreenReady();

    void OnScreenClosing();
}

/// <summary>A screen controller that hears every window event while its screen is the active one.</summary>
public interface IWindowManagerUpdateCallback
{
    void OnWindowManagerUpdate(WindowEventType eventType, WindowDetail? windowDetail);
}
