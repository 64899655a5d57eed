/*
 * Runs a swipe in stages that share two fields: closing the old screen stores its swipe
 * controller, loading the new one stores the other, and Animate then drives both with the same
 * eased progress. The old screen is not disposed before the animation, since its controller has to
 * move too. If either controller is missing or gone, Animate ends at once and nothing slides.
 */
namespace Quor.View.Screen.Transitions.Swipe;

/// <summary>Slides the old screen out and the new one in beside it, if both have a swipe controller.</summary>
public sealed class SwipeTransition : AScreenTransition
{
    private ISwipeTransitionController? _leaving;
    private ISwipeTransitionController? _arriving;

    public SwipeDirection Direction { get; init; }

    public Ease Ease { get; init; } = Ease.InOutQuad;

    /// <summary>Seconds that the slide takes.</summary>
    public float Duration { get; init; } = 0.5f;

    public override bool DisposeOldScreenBeforeAnimation => false;

    public override IEnumerator OnOldScreenClosing(ScreenDetail? screenDetail)
    {
        _leaving = screenDetail?.ScreenController?.Get<ISwipeTransitionController>();
        yield break;
    }

    public override IEnumerator OnNewScreenLoaded(ScreenDetail? screenDetail)
    {
        _arriving = screenDetail?.ScreenController?.Get<ISwipeTransitionController>();
        yield break;
    }

    public override IEnumerator Animate(bool deactivateOnComplete)
    {
        // The lambda below captures these locals, so the whole slide keeps this pair.
        var (leaving, arriving) = (_leaving, _arriving);
        if (!leaving.IsAlive() || !arriving.IsAlive())
        {
            yield break;
        }

        leaving.Mode = SwipeMode.Leaving;
        arriving.Mode = SwipeMode.Arriving;
        leaving.Direction = arriving.Direction = Direction;
        leaving.PrepareAnimation();
        arriving.PrepareAnimation();
        yield return Play(Duration, Ease, progress =>
        {
            leaving.Animate(progress);
            arriving.Animate(progress);
        });
        // Play's last report is the eased value of 1, so clean-up follows a finished slide.
        leaving.CleanUpAfterAnimation();
        arriving.CleanUpAfterAnimation();
    }
}
