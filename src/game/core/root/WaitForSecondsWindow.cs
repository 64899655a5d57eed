/*
 * Adds up real time between polls, scaling each slice by the window's current time scale, so
 * reading IsDone moves the wait forward.
 */
namespace Assets.Scripts.Core.Root;

/// <summary>A wait that runs on a window's own time scale.</summary>
public sealed class WaitForSecondsWindow(BaseWindowController windowController, float waitTime) : Wait
{
    private double _previousRTime = Time.RealSinceStart;
    private double _currentTime;

    public override bool IsDone
    {
        get
        {
            var now = Time.RealSinceStart;
            // At scale 0.5, two real seconds count as one.
            _currentTime += (now - _previousRTime) * windowController.WindowTimeScale;
            _previousRTime = now;
            return _currentTime >= waitTime;
        }
    }
}
