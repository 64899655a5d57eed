/*
 * Keeps a target value and a drawn value, and lets the view show the gap between them. A change of
 * Progress first has the view lay out both fills, then starts a ProgressGlide, which writes
 * DisplayedProgress until it meets the target. Each such write moves one fill and raises the
 * change event. With Animate off the gap stays until something else moves the drawn value.
 */
namespace Quor.CustomUI.Progress;

/// <summary>A bar that shows a change in a second colour while its drawn value glides to the new one.</summary>
public class DeltaProgressBarController : AProgressBarController
{
    private readonly ProgressGlide _glide = new();
    private float _displayedProgress;
    private bool _animate = true;

    public required DeltaProgressBarView ProgressBarView { get; init; }

    /// <summary>The seconds that a glide takes.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>The seconds before a glide starts.</summary>
    public float Delay { get; set; } = 0.2f;

    /// <summary>Smaller changes jump rather than glide.</summary>
    public float MinimumDeltaAnimation { get; set; } = 0.01f;

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Whether changes glide; switching it on glides to where the value is.</summary>
    public bool Animate
    {
        get => _animate;
        set => SetAnimateBehaviour(value);
    }

    public override float DisplayedProgress
    {
        get => _displayedProgress;
        set
        {
            if (value != _displayedProgress)
            {
                SetDisplayedProgress(value);
                ProgressBarView.SetDeltaProgress(_displayedProgress);
                RaiseChange();
            }
        }
    }

    /// <summary>Sets the value and leaves the change standing in the second colour.</summary>
    public virtual float StaticProgress
    {
        get => Progress;
        set
        {
            // The field is written rather than Animate, whose setter would start a glide on the
            // way back to true. From a drawn 0.8, setting 0.5 leaves the main fill at 0.5 and the
            // delta fill at 0.8.
            var animate = _animate;
            _animate = false;
            Progress = value;
            _animate = animate;
        }
    }

    public override Color FIllColor
    {
        set => ProgressBarView.SetMainFillColor(value);
    }

    public Color DeltaFIllColor
    {
        set => ProgressBarView.SetDeltaFillColor(value);
    }

    public void JumpToProgress(float progress)
    {
        // A glide still running would pull the drawn value away again after the jump.
        EndAnimation();
        SetProgress(progress);
        DisplayedProgress = progress;
        // The setter above skips an unchanged value, so Setup is what surely brings both fills to
        // the same place, also on creation with a value of 0.
        ProgressBarView.Setup(Progress, DisplayedProgress);
    }

    public void SetProgressFromTo(float fromProgress, float toProgress)
    {
        // Both values are stored before anything is drawn, so the view sees the pair once. From
        // 0.3 to 0.7 the delta fill stands at 0.7 while the main fill glides up from 0.3.
        SetProgress(toProgress);
        SetDisplayedProgress(fromProgress);
        ProgressChanged();
    }

    public void SetProgressChange(float currentProgress, float newProgress) => SetProgressFromTo(currentProgress, newProgress);

    public void SetProgressFromToDelta(float fromProgress, float deltaProgress) =>
        SetProgressFromTo(fromProgress, fromProgress + deltaProgress);

    public void SetProgressDelta(float currentProgress, float deltaProgress) =>
        SetProgressFromToDelta(currentProgress, deltaProgress);

    public void StartAnimation()
    {
        // With the default minimum, a step from 0.5 to 0.505 jumps, while one from 0.5 to 0.6
        // glides.
        if (Math.Abs(Progress - DisplayedProgress) < MinimumDeltaAnimation)
        {
            EndAnimation();
            DisplayedProgress = Progress;
        }
        else
        {
            _glide.Start(this, Duration, Delay, Ease);
        }
    }

    public void EndAnimation() => _glide.Stop();

    protected override void OnCreate() => JumpToProgress(Progress);

    protected override void OnDestroy() => EndAnimation();

    protected virtual void SetDisplayedProgress(float progress) => _displayedProgress = Constrained(progress);

    protected override void ProgressChanged()
    {
        // Must come before the animation: Setup picks the fill that DisplayedProgress will move by
        // comparing the new target with the old drawn value.
        ProgressBarView.Setup(Progress, DisplayedProgress);
        RestartAnimation();
        base.ProgressChanged();
    }

    private void SetAnimateBehaviour(bool animate)
    {
        // Writing the same value again must not restart a glide that is under way.
        if (animate != _animate)
        {
            _animate = animate;
            RestartAnimation();
        }
    }

    private void RestartAnimation()
    {
        if (_animate)
        {
            StartAnimation();
        }
        else
        {
            EndAnimation();
        }
    }
}
