namespace Assets.Scripts.Features.Rewards;

/// <summary>One prize that can be handed to the player exactly once.</summary>
public interface IReward
{
    RewardType RewardType { get; }

    SpriteSize RewardSize { get; }

    /// <summary>The currency amount, box count, seconds or level offset, depending on the kind.</summary>
    double Amount { get; }

    bool IsClaimed { get; }

    /// <summary>True when the prize was granted by this call.</summary>
    bool TryClaim(bool showNotification);
}

/// <summary>A prize that remembers having been granted; one that could not be granted may be tried again.</summary>
public abstract class AReward(SpriteSize rewardSize) : IReward
{
    public abstract RewardType RewardType { get; }

    public SpriteSize RewardSize => rewardSize;

    public abstract double Amount { get; }

    public bool IsClaimed { get; private set; }

    public bool TryClaim(bool showNotification) => !IsClaimed && (IsClaimed = TryGrant(showNotification));

    protected abstract bool TryGrant(bool showNotification);
}
