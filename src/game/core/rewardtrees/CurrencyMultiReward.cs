namespace Assets.Scripts.Core.RewardTrees;

/// <summary>A reward tree under the ids by which the currency store finds it.</summary>
public abstract class AMultiReward : DataAsset
{
    public string RewardID { get; init; } = "";
    public string SpecialID { get; init; } = "";
    public abstract ConditionalRewardLevel3 GetConditionalReward { get; }
}

/// <summary>A reward tree with a price.</summary>
public sealed class CurrencyMultiReward : AMultiReward
{
    public CurrencyAmount PurchasePrice { get; init; } = new();
    public ConditionalRewardLevel3 ConditionalReward { get; init; } = new();
    public override ConditionalRewardLevel3 GetConditionalReward => ConditionalReward;
}
