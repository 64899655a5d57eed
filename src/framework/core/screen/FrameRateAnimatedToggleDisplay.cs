using Quor.View;

namespace Quor.Utils.FrameRateSetting;

/// <summary>An animated switch between 60 frames a second, its first position, and 30, its second.</summary>
public sealed class FrameRateAnimatedToggleDisplay : AViewBehaviour
{
    private const int HighRate = 60;
    private const int LowRate = 30;

    public required Animator Animator { get; init; }

    /// <summary>The animator state that moves the switch to 60.</summary>
    public required string ToggleAnimation1ID { get; init; }

    /// <summary>The animator state that moves the switch to 30.</summary>
    public required string ToggleAnimation2ID { get; init; }

    /// <summary>The animator state that rests at 60.</summary>
    public required string ToggleAnimation1EndID { get; init; }

    /// <summary>The animator state that rests at 30.</summary>
    public required string ToggleAnimation2EndID { get; init; }

    public required Button Button { get; init; }

    private static bool IsHigh => FrameRateSetter.GetTargetFps() == HighRate;

    protected override void OnShow()
    {
        base.OnShow();
        Button.Clicked.AddListener(Switch);
        Animator.Play(IsHigh ? ToggleAnimation1EndID : ToggleAnimation2EndID);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Button.Clicked.RemoveListener(Switch);
    }

    private void Switch()
    {
        FrameRateSetter.SetTargetFps(IsHigh ? LowRate : HighRate);
        Animator.Play(IsHigh ? ToggleAnimation1ID : ToggleAnimation2ID);
    }
}
