/*
 * Shows a controller's remaining time for as long as the view is on screen, with a TimerFollower
 * listening to the controller between OnShow and OnHide.
 */
using Quor.View;

namespace Quor.Timer;

/// <summary>Writes a controller's remaining time into a label while its view is shown.</summary>
public sealed class TimerDisplayInWindow : AViewBehaviour
{
    private readonly TimerFollower _follower;

    /// <summary>
    /// The lambda reads the label and format at each call, so they may be set after the constructor
    /// has run.
    /// </summary>
    public TimerDisplayInWindow() =>
        _follower = new TimerFollower(seconds => TimeText?.Text = TimerFollower.Format(seconds, DisplayFormat));

    public ITimerController? TimerController
    {
        get;
        set
        {
            field = value;
            _follower.Follow(ShowState is ShowState.Showing or ShowState.Shown ? value : null);
        }
    }

    public Label? TimeText { get; init; }

    public TimerDisplayFormat DisplayFormat { get; init; }

    protected override void OnShow()
    {
        base.OnShow();
        _follower.Follow(TimerController);
    }

    protected override void OnHide()
    {
        base.OnHide();
        _follower.Follow(null);
    }
}
