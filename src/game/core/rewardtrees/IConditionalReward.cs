namespace Assets.Scripts.Core.RewardTrees;

/// <summary>A node of a reward tree.</summary>
public interface IConditionalReward
{
    /// <summary>In percent; under an OR node it is a weight instead.</summary>
    float Probability { get; set; }

    /// <summary>Merges one draw of this node into the list.</summary>
    void GenerateCurrencyAmounts(List<CurrencyAmount> currencyAmounts, bool useProbability);

    internal static bool Happens(float probability) => probability >= 100 || Rng.Value < probability * 0.01f;
}

/// <summary>A leaf of a reward tree.</summary>
public sealed class ConditionalRewardBase : RandomCurrencyAmount, IConditionalReward
{
    public float Probability { get; set; } = 100;

    public void GenerateCurrencyAmounts(List<CurrencyAmount> currencyAmounts, bool useProbability)
    {
        if (!useProbability || IConditionalReward.Happens(Probability))
        {
            DrawInto(currencyAmounts);
        }
    }
}
