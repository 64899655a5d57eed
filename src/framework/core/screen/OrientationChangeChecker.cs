/*
 * Compares the screen orientation with the last one seen every frame and raises a static event on
 * a difference.
 */
namespace Quor.Utils.SafeArea;

/// <summary>Announces when the screen is turned.</summary>
public sealed class OrientationChangeChecker : Component
{
    private ScreenOrientation _orientation;

    public static event Action<ScreenOrientation>? OrientationChangedEvent;

    /// <summary>
    /// Takes the starting orientation as the baseline, so it is not announced as a change.
    /// </summary>
    protected override void OnFirstFrame() => _orientation = Screen.Orientation;

    protected override void OnFrame()
    {
        if (_orientation != Screen.Orientation)
        {
            _orientation = Screen.Orientation;
            OrientationChangedEvent?.Invoke(_orientation);
        }
    }
}
