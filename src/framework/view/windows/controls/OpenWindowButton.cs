using Quor.Core;

namespace Quor.View;

/// <summary>Hears the result of a window that a button opened.</summary>
public delegate void CloseWindowCallback(WindowReturnData returnData);

/// <summary>Opens a window when the button on its object is clicked.</summary>
public sealed class OpenWindowButton : Component
{
    public WindowDefinition? WindowDefinition { get; init; }

    /// <summary>The window to open when no definition is set.</summary>
    public string? OrWindowID { get; init; }

    public CloseWindowCallback? CloseCallbackEvents { get; set; }

    protected override void OnCreate() => Require<Button>().Clicked.AddListener(OnClicked);

    protected override void OnDestroy() => Get<Button>()?.Clicked.RemoveListener(OnClicked);

    private void OnClicked()
    {
        var windows = AGame.Service<WindowManager>();
        windows?.OpenWindowOnRoot(
            WindowDefinition ?? windows.GetWindowDefinitionFromID(OrWindowID),
            onClosedCallback: returnData => CloseCallbackEvents?.Invoke(returnData));
    }
}
