/*
 * Shows one reward on a slice and flashes the slice when it wins. The disc sets the fill, then
 * calls DisplayReward; PlayWinGlowAnim follows a finished spin and copies that fill to the glows.
 */
namespace Assets.Scripts.Windows.Wheel;

/// <summary>One slice of the lucky wheel. Unrotated, it begins straight down and runs clockwise.</summary>
public sealed class LuckyWheelSegment : Component
{
    private const float PrizeRadius = 160;
    private const int Flashes = 6;

    public required Image SegmentImage { get; init; }

    public Image[] WinGlowImages { get; init; } = [];

    public required Transform RewardRotationAnchor { get; init; }

    public void DisplayReward(LuckyGameReward reward, float halfSegmentRotation)
    {
        reward.Reparent(RewardRotationAnchor);
        reward.SetGlowActive(reward.IsJackpot);
        reward.RewardDisplay.At(0, -PrizeRadius).Rotated(180);
        // Turns the prize to the slice's middle: with 8 segments the half is 22.5, so the angle is
        // -22.5.
        RewardRotationAnchor.LocalAngle = -halfSegmentRotation;
    }

    public void PlayWinGlowAnim()
    {
        foreach (var glow in WinGlowImages)
        {
            Tweens.Complete(glow);
            glow.FillAmount = SegmentImage.FillAmount;
            glow.TweenAlpha(1, 1).Eased(Ease.InOutFlash, Flashes);
        }
    }
}
