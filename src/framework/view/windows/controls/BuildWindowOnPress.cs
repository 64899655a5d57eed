using Quor.Core;

namespace Quor.View;

/// <summary>
/// Builds a window when the button on its object is pressed, so that the click that opens it a few frames later does not
/// wait for that. A window is kept once built, as it would be after its first opening.
/// </summary>
public sealed class BuildWindowOnPress : Component, IPointerDownHandler
{
    public required string WindowID { get; init; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Get<Button>() is { IsUsable: true } && AGame.Service<WindowManager>() is { } windows
            && windows.GetWindowDefinitionFromID(WindowID) is { } definition
            && !windows.IsWindowOpened(definition))
        {
            windows.PreloadWindowOnce(definition);
        }
    }
}
