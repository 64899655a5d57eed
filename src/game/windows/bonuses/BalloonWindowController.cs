/*
 * Adds to the bonus window the balloon's wings, shown or hidden by the active mode's skin at each
 * opening, and reports the ending as an EventBalloonResult.
 */
namespace Assets.Scripts.Windows.Bonuses;

/// <summary>The bonus window of a tapped balloon.</summary>
public sealed class BalloonWindowController : ABonusWindowController<EventBalloonResult>
{
    public Image[] Wings { get; init; } = [];

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        foreach (var wing in Wings)
        {
            wing.SceneObject.SetActive(GameMode.Active.GameModeSkin.BalloonHasWings);
        }
    }

    protected override EventBalloonResult CreateResultEvent(bool? adWatched, double? gemsSpent, bool isCancel) =>
        new(adWatched, gemsSpent, isCancel, GetRewardInAnalyticsFormat());
}
