/*
 * Turns swipe progress into two matching strips, one of the display and one of the camera's view,
 * and hands them to CameraCutout. PrepareAnimation must come first and CleanUpAfterAnimation last,
 * because they save and restore the camera, render mode and raycaster around the Animate calls.
 */
namespace Quor.View.Screen.Transitions.Swipe;

/// <summary>Slides a screen by giving its camera a growing or shrinking share of the display.</summary>
public sealed class SwipeTransitionController : Component, ISwipeTransitionController
{
    private RenderMode _prevRenderMode;
    private bool _prevRaycasterEnabled;

    public required CameraCutout CameraCutout { get; init; }

    public required Canvas RootCanvas { get; init; }

    public SwipeDirection Direction { get; set; }

    public SwipeMode Mode { get; set; }

    public void PrepareAnimation()
    {
        // CameraCutout.Apply scales from this snapshot, so one taken in mid-slide would make
        // altered values the new base.
        CameraCutout.TakeSettingsSnapshot();
        _prevRenderMode = RootCanvas.RenderMode;
        RootCanvas.RenderMode = RenderMode.World;
        var raycaster = RootCanvas.Get<PointerRaycaster>();
        // Without a raycaster this stores false, and clean-up skips the write.
        _prevRaycasterEnabled = raycaster?.Enabled == true;
        raycaster?.Enabled = false;
    }

    public void Animate(float progress)
    {
        var (horizontal, towardsOrigin) = Direction switch
        {
            SwipeDirection.Left => (true, true),
            SwipeDirection.Right => (true, false),
            SwipeDirection.Down => (false, true),
            SwipeDirection.Up => (false, false),
            _ => throw new ArgumentOutOfRangeException(nameof(Direction)),
        };

        // A screen at the low end of the display shows the high end of its view, and the other way round.
        var leaving = Mode == SwipeMode.Leaving;
        var size = leaving ? 1 - progress : progress;
        // For Left at progress 0.25, the leaving screen shows 0.25 to 1 of its view at 0 to 0.75
        // of the display. The arriving one shows 0 to 0.25 at 0.75 to 1, so the two meet without a
        // gap.
        var (viewportStart, viewStart) = leaving == towardsOrigin ? (0, 1 - size) : (1 - size, 0f);
        CameraCutout.ViewportCutoutRect = Strip(viewportStart);
        CameraCutout.CameraCutoutRect = Strip(viewStart);
        CameraCutout.Apply();

        Rect Strip(float start) => horizontal ? new Rect(start, 0, size, 1) : new Rect(0, start, 1, size);
    }

    public void CleanUpAfterAnimation()
    {
        CameraCutout.RestoreSettingsSnapshot();
        RootCanvas.RenderMode = _prevRenderMode;
        RootCanvas.Get<PointerRaycaster>()?.Enabled = _prevRaycasterEnabled;
    }
}
