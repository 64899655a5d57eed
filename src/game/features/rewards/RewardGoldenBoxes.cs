/*
 * Requests its boxes from the mode that is active at claim time and reports success at once, so
 * the prize counts as claimed on request.
 */
namespace Assets.Scripts.Features.Rewards;

/// <summary>Golden boxes, which join the current mode's delivery queue.</summary>
public sealed class RewardGoldenBoxes(int amount, SpriteSize rewardSize) : AReward(rewardSize)
{
    public override RewardType RewardType => RewardType.Cars;

    public override double Amount => amount;

    protected override bool TryGrant(bool showNotification)
    {
        GameMode.Active.UnitBoxManager.RequestGoldenBoxDelivery(amount, showNotification);
        return true;
    }
}
