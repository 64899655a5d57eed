/*
 * Shows a prize's text and switches its glow, driven by the prize's definition and by
 * LuckyGameReward.
 */
namespace Assets.Scripts.Features.Wheel;

/// <summary>The picture and amount of a prize on the wheel.</summary>
public sealed class LuckyRewardDisplayController : Component
{
    private static readonly int Highlight = Animator.Id("Highlight");

    public required Label Text { get; init; }

    public required SceneObject Glow { get; init; }

    public required Animator HighlightAnimator { get; init; }

    public void SetText(string text) => Text.Text = text;

    public void SetGlowActive(bool active)
    {
        Glow.SetActive(active);
        if (active)
        {
            // Triggered after the glow is switched on; switching it off sends nothing to the
            // animator.
            HighlightAnimator.SetTrigger(Highlight);
        }
    }
}
