/*
 * Maps a reward kind and a plain number to a claimable object; nothing is granted until TryClaim
 * is called on the result.
 */
namespace Assets.Scripts.Features.Rewards;

/// <summary>Turns a prize described in a table into one that can be claimed.</summary>
public static class RewardFactory
{
    /// <summary>
    /// Boxes, seconds and level offsets are whole numbers, so the cast drops a fraction: 2.9 boxes
    /// become 2. A kind without an arm throws.
    /// </summary>
    public static IReward BuildReward(RewardType rewardType, double amount, SpriteSize rewardSize) => rewardType switch
    {
        RewardType.TimeSkip => new RewardTimeSkip(amount, rewardSize),
        RewardType.Diamonds => new RewardDiamonds(amount, rewardSize),
        RewardType.TownTools => new RewardTools(amount, rewardSize),
        RewardType.Cars => new RewardGoldenBoxes((int)amount, rewardSize),
        RewardType.SpeedUp => new RewardSpeedUp((int)amount, rewardSize),
        RewardType.Unit => new RewardUnit((int)amount, rewardSize),
        _ => throw new ArgumentOutOfRangeException(nameof(rewardType), rewardType, null),
    };
}
