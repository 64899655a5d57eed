namespace Assets.Scripts.Shell.Windowing;

/// <summary>Lets the back key press the button on its object, while that can be pressed and its window is in front.</summary>
public sealed class PressedByBackKey : Component
{
    private bool _wasInFront;

    private BaseWindowController? Window => field ??= GetInParent<BaseWindowController>();

    protected override void OnFrame()
    {
        if (App.BackPressed && _wasInFront && Get<Button>() is { IsUsable: true } button
            && AGame.Service<ITutorialsManager>()?.IsBlockingInput() != true)
        {
            button.Clicked.Dispatch();
        }
    }

    // Noted a frame ahead, so that one press cannot also close the window that it has just uncovered.
    protected override void OnLateFrame() => _wasInFront = Window is { HasFocus: true, State: WindowDetail.WindowState.Opened };
}
