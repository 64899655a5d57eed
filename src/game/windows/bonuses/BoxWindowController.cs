/*
 * Adds to the bonus window the quality of the tapped box, given to the box views at each opening,
 * and reports the ending as an EventBoostBoxResult.
 */
namespace Assets.Scripts.Windows.Bonuses;

/// <summary>The bonus window of a tapped boost box.</summary>
public sealed class BoxWindowController : ABonusWindowController<EventBoostBoxResult>
{
    public UnitBoxView[] BoxViews { get; init; } = [];

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        foreach (var view in BoxViews)
        {
            // A context without a quality, such as a plain BonusWindowContext, gives Boost.
            view.Quality = (context as BoxWindowContext)?.BoxQuality ?? BoxQualities.Boost;
        }
    }

    protected override EventBoostBoxResult CreateResultEvent(bool? adWatched, double? gemsSpent, bool isCancel) =>
        new(adWatched, gemsSpent, isCancel, GetRewardInAnalyticsFormat());
}
