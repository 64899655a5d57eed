namespace Quor.View;

/// <summary>The steps of a window's life; <see cref="AllClosed"/> comes without a record.</summary>
public enum WindowEventType
{
    Opening,
    Open,
    Closing,
    Closed,
    AllClosed,
}

/// <summary>Opens windows with a context and closes them with a result.</summary>
public interface IWindowManager
{
    Signal<WindowEventType, WindowDetail?> OnWindowEventSignal { get; }

    bool TurnOffBlurredBackgrounds { get; set; }

    WindowDetail? GetOpenedWindow(int windowUniqueID);

    WindowDefinition? GetWindowDefinitionFromID(string? ID);

    bool CloseWindow(string windowID, object? result = null);

    bool CloseWindow(WindowDefinition windowDefinition, object? result = null);

    /// <summary>Starts the animated close; false when the window is not open, still opening or already closing.</summary>
    bool CloseWindow(WindowDetail? windowDetail, object? result = null);

    bool CloseWindowImmediately(string windowID);

    bool CloseWindowImmediately(WindowDefinition windowDefinition);

    /// <summary>Closes the window and its child windows before returning; false when it is not open.</summary>
    bool CloseWindowImmediately(WindowDetail? windowDetail);

    /// <summary>Opens a window above all others; null when it is unknown, or failed or closed before it showed.</summary>
    WindowDetail? OpenWindowOnRoot(WindowDefinition? windowDefinition, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null);

    WindowDetail? OpenWindowOnRoot(string? ID, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null);

    WindowDetail? OpenWindow(WindowDefinition? windowDefinition, BaseWindowController? parent, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null);

    WindowDetail? OpenWindow(string? ID, BaseWindowController? parent, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null);

    WindowDetail? OpenWindow(string? ID, WindowDetail? parent, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null);

    /// <summary>Opens a window directly above its parent, which receives the game events it does not handle.</summary>
    WindowDetail? OpenWindow(WindowDefinition? windowDefinition, WindowDetail? parent, object? context = null,
        Action<WindowReturnData>? onClosedCallback = null, Action<WindowDetail>? onOpenedCallback = null);
}
