/*
 * Shows a controller's remaining time through a TimerFollower, which handles the controller's
 * signals and calls UpdateTime with the seconds to write. Enabling starts the following and
 * disabling ends it; the label then keeps its last text.
 */
namespace Quor.Timer;

/// <summary>Writes a controller's remaining time into a label while it is enabled.</summary>
public class TimerDisplay : Component
{
    private readonly TimerFollower _follower;

    public TimerDisplay() => _follower = new TimerFollower(UpdateTime);

    public ITimerController? TimerController
    {
        get;
        set
        {
            // A controller set while the display is inactive is only stored, and OnEnable begins
            // to follow it.
            field = value;
            _follower.Follow(IsActiveAndEnabled ? value : null);
        }
    }

    public Label? TimeText { get; init; }

    public TimerDisplayFormat DisplayFormat { get; init; }

    protected override void OnEnable() => RegisterTimerStateListener();

    protected override void OnDisable() => UnregisterTimerStateListener();

    protected void RegisterTimerStateListener() => _follower.Follow(TimerController);

    protected void UnregisterTimerStateListener() => _follower.Follow(null);

    protected void UpdateState(TimerState state) => _follower.Apply(state);

    protected virtual void UpdateTime(double seconds) => TimeText?.Text = TimerFollower.Format(seconds, DisplayFormat);
}
