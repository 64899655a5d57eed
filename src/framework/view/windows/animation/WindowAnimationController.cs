/*
 * Plays a window's segments side by side and treats them as one animation. Starting, finishing and
 * jumping to rest are passed on to each non-null segment, and both finished signals of a segment
 * lead to OnPartFinished. The listeners are attached in OnCreate, so a start before that would
 * miss the segments' reports.
 */
namespace Quor.View.Window.Animation;

/// <summary>Animates a window with a set of segments.</summary>
public sealed class WindowAnimationController : AParallelAnimationController
{
    public AWindowAnimationSegment?[] AnimationSegments { get; init; } = [];

    protected override bool HasParts => AnimationSegments.Length > 0;

    private IEnumerable<AWindowAnimationSegment> Segments => AnimationSegments.OfType<AWindowAnimationSegment>();

    public override void SetToOpenedState()
    {
        foreach (var segment in Segments)
        {
            segment.SetToOpenedState();
        }

        WindowAnimationState = WindowAnimationState.Opened;
    }

    public override void SetToClosedState()
    {
        foreach (var segment in Segments)
        {
            segment.SetToClosedState();
        }

        WindowAnimationState = WindowAnimationState.Closed;
    }

    protected override void OnCreate()
    {
        foreach (var segment in Segments)
        {
            segment.OnOpenAnimationFinishedSignal.AddListener(OnPartFinished);
            segment.OnCloseAnimationFinishedSignal.AddListener(OnPartFinished);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var segment in Segments)
        {
            segment.OnOpenAnimationFinishedSignal.RemoveListener(OnPartFinished);
            segment.OnCloseAnimationFinishedSignal.RemoveListener(OnPartFinished);
        }
    }

    protected override void StartParts(bool opening)
    {
        foreach (var segment in Segments)
        {
            // Comes before the start because a segment with nothing to play dispatches its
            // finished signal inside the start call.
            AddPart();
            var started = opening ? segment.StartOpenAnimation() : segment.StartCloseAnimation();
            if (!started)
            {
                // A segment that refuses to start, such as one that is already open when asked to
                // open, sends no signal, so its part is ended here.
                OnPartFinished();
            }
        }
    }

    protected override void FinishParts()
    {
        foreach (var segment in Segments)
        {
            segment.FinishAnimation();
        }
    }
}
