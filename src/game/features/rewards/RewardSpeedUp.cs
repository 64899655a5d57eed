/*
 * Adds its seconds to the turbo of the mode that is active at claim time, then announces it if
 * asked to.
 */
namespace Assets.Scripts.Features.Rewards;

/// <summary>Seconds on the current mode's turbo.</summary>
public sealed class RewardSpeedUp(int seconds, SpriteSize rewardSize) : AReward(rewardSize)
{
    public override RewardType RewardType => RewardType.SpeedUp;

    public override double Amount => seconds;

    protected override bool TryGrant(bool showNotification)
    {
        if (GameMode.Active.EarningArea?.DoubleSpeed is not { } turbo)
        {
            // Returning false leaves IsClaimed unset, so a mode without a turbo does not use up
            // the prize.
            return false;
        }

        turbo.AddTimeOrStart(seconds);
        if (showNotification)
        {
            DudeduGame.EventAggregator?.Trigger(new EventSpeedUpNotify(turbo.IsNitroActive()));
        }

        return true;
    }
}
