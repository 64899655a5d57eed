namespace Quor.Tutorials;

/// <summary>The tutor's speech bubble.</summary>
public sealed class TutorialBubbleController : Component
{
    private static readonly int Shown = Animator.Id("Shown");
    private static readonly int Update = Animator.Id("Update");

    private string? _nextTerm;

    public Animator? BubbleAnimator { get; init; }

    public Localize? BubbleLocalize { get; init; }

    public void ShowBubble(ATutorialStep step)
    {
        _nextTerm = step.GetBubbleTerm();
        BubbleAnimator?.SetBool(Shown, true);
        BubbleAnimator?.SetTrigger(Update);
    }

    public void HideBubble() => BubbleAnimator?.SetBool(Shown, false);

    /// <summary>Called by the bubble's animation, at the moment when the change does not show.</summary>
    public void UpdateBubbleText() => BubbleLocalize?.Term = _nextTerm;
}
