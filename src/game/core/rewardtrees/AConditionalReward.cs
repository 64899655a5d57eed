/*
 * Draws rewards from a tree whose inner nodes either pay their own amount, pick one child by
 * weight, or try each child by its own chance. A draw starts at GenerateCurrencyAmounts on one
 * node and recurses through the children, all of them merging into the same caller-owned list. The
 * generic subclass holds the children, and the sealed levels fix which kind of node may sit under
 * which.
 */
namespace Assets.Scripts.Core.RewardTrees;

public enum ConditionalRewardType
{
    /// <summary>The node's own amount.</summary>
    Reward,

    /// <summary>One child, chosen by weight.</summary>
    OR,

    /// <summary>Every child, each by its own chance.</summary>
    AND,
}

/// <summary>An inner node of a reward tree, which can also stand as a leaf.</summary>
public abstract class AConditionalReward : IConditionalReward
{
    public ConditionalRewardType Type { get; init; }
    public RandomCurrencyAmount CurAmnt { get; init; } = new();
    public float Probability { get; set; } = 100;

    public abstract IConditionalReward? GetRewardsAt(int index);

    public abstract int GetNumOfRewards();

    public void GenerateCurrencyAmounts(List<CurrencyAmount> currencyAmounts, bool useProbability)
    {
        // A failed roll leaves the list untouched and skips the whole subtree.
        if (useProbability && !IConditionalReward.Happens(Probability))
        {
            return;
        }

        // Null entries are dropped here, so an index into this list can differ from one into
        // GetRewardsAt.
        var children = Enumerable.Range(0, GetNumOfRewards()).Select(GetRewardsAt).OfType<IConditionalReward>().ToList();
        switch (Type)
        {
            case ConditionalRewardType.Reward:
                CurAmnt.DrawInto(currencyAmounts);
                break;
            case ConditionalRewardType.OR:
                if (children.Count > 0)
                {
                    var picked = MathHelper.RandomWeighted(children.Select(child => child.Probability).ToArray());
                    // The weight has already decided, so the child must not roll again; with
                    // weights 30 and 10 the first child wins three draws in four and then surely
                    // pays.
                    children[picked].GenerateCurrencyAmounts(currencyAmounts, useProbability: false);
                }

                break;
            case ConditionalRewardType.AND:
                children.ForEach(child => child.GenerateCurrencyAmounts(currencyAmounts, useProbability: true));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Type));
        }
    }
}

/// <summary>A node whose children are all of one kind, which limits the depth of a tree.</summary>
public abstract class AConditionalReward<TChild> : AConditionalReward where TChild : class, IConditionalReward
{
    public List<TChild> Rewards { get; init; } = [];

    /// <summary>
    /// Gives null instead of throwing when the index is outside the list.
    /// </summary>
    public override IConditionalReward? GetRewardsAt(int index) => Rewards.ElementAtOrDefault(index);

    public override int GetNumOfRewards() => Rewards.Count;
}

public sealed class ConditionalRewardLevel1 : AConditionalReward<ConditionalRewardBase>;

public sealed class ConditionalRewardLevel2 : AConditionalReward<ConditionalRewardLevel1>;

public sealed class ConditionalRewardLevel3 : AConditionalReward<ConditionalRewardLevel2>;
