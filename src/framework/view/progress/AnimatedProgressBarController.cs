namespace Quor.CustomUI.Progress;

/// <summary>A bar whose fill glides to the value.</summary>
public class AnimatedProgressBarController : BasicProgressBarController
{
    private readonly ProgressGlide _glide = new("AnimProgress");
    private float _displayedProgress;

    /// <summary>The seconds that a glide takes.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>The seconds before a glide starts.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    public override float DisplayedProgress
    {
        get => _displayedProgress;
        set
        {
            _displayedProgress = value;
            ProgressBarView.SetFill(value);
            RaiseChange();
        }
    }

    /// <summary>Shows the value at once; a glide that is under way goes on.</summary>
    public virtual void JumpToProgress(float progress)
    {
        SetProgress(progress);
        DisplayedProgress = progress;
        base.ProgressChanged();
    }

    protected override void OnCreate() => JumpToProgress(Progress);

    protected override void OnDestroy() => _glide.Stop();

    protected override void ProgressChanged()
    {
        _glide.Stop();
        if (DisplayedProgress != Progress)
        {
            _glide.Start(this, Duration, Delay, Ease);
        }

        RaiseChange();
    }
}
