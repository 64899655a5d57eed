namespace Assets.Scripts.Features.Rewards;

/// <summary>An amount of a currency, saved as it is granted.</summary>
public abstract class ACurrencyReward(CurrencyAmount currencyAmount, SpriteSize rewardSize) : AReward(rewardSize)
{
    protected ACurrencyReward(CurrencyID id, double value, SpriteSize rewardSize)
        : this(new CurrencyAmount(id, value), rewardSize)
    {
    }

    public CurrencyAmount CurrencyAmount => currencyAmount;

    public override double Amount => currencyAmount.Value;

    protected override bool TryGrant(bool showNotification)
    {
        Currency.Main.AddCurrency(currencyAmount, save: true);
        if (showNotification)
        {
            DudeduGame.EventAggregator?.Trigger(new EventRewardCurrencyReceived(currencyAmount, SpriteSize.RewardMinor));
        }

        return true;
    }
}

/// <summary>Skipped time that its builder has already turned into coins.</summary>
public sealed class RewardTimeSkip(double coins, SpriteSize rewardSize) : ACurrencyReward(CurrencyID.Coins, coins, rewardSize)
{
    public override RewardType RewardType => RewardType.TimeSkip;
}

public sealed class RewardDiamonds(double amount, SpriteSize rewardSize)
    : ACurrencyReward(CurrencyID.Diamonds, amount, rewardSize)
{
    public override RewardType RewardType => RewardType.Diamonds;
}

/// <summary>Tools can be described by a reward table, but are never granted through one.</summary>
public sealed class RewardTools(double amount, SpriteSize rewardSize) : ACurrencyReward(CurrencyID.TownTools, amount, rewardSize)
{
    public override RewardType RewardType => RewardType.TownTools;

    protected override bool TryGrant(bool showNotification) => false;
}
