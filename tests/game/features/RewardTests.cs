/*
 * Tests that rewards are claimed at most once, which types can be built or claimed at all, and how
 * two rewards are ranked for the quest claim button.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Features;

public sealed class RewardTests : RulesTest
{
    [Fact]
    public void ARewardIsGrantedOnceAndToolsNever()
    {
        StartUp();
        var before = Store.Diamonds;
        var diamonds = RewardFactory.BuildReward(RewardType.Diamonds, 7, SpriteSize.Normal);

        // The list is evaluated left to right, so the second entry is a repeated claim of the same
        // object; the balance below must rise by 7, not 14.
        Assert.Equal([true, false], [diamonds.TryClaim(false), diamonds.TryClaim(false)]);
        Assert.Equal(before + 7, Store.Diamonds);
        Assert.False(RewardFactory.BuildReward(RewardType.TownTools, 7, SpriteSize.Normal).TryClaim(false));
        Assert.Throws<ArgumentOutOfRangeException>(() => RewardFactory.BuildReward(RewardType.EarningsMultiplier, 1, default));
    }

    /// <summary>
    /// Currency outranks amount, so 3 diamonds beat 900 coins; equal rewards are not better.
    /// </summary>
    [Theory]
    [InlineData(CurrencyID.Diamonds, 3, CurrencyID.Coins, 900, true)]
    [InlineData(CurrencyID.Coins, 900, CurrencyID.Diamonds, 3, false)]
    [InlineData(CurrencyID.Coins, 500, CurrencyID.Coins, 500, false)]
    [InlineData(CurrencyID.Diamonds, 4, CurrencyID.Diamonds, 3, true)]
    public void DiamondsBeatCoinsAndMoreBeatsLess(CurrencyID id, double amount, CurrencyID thanID, double than, bool isBetter) =>
        Assert.Equal(isBetter, QuestInstantClaimButton.IsRewardBetter(new(id, amount), new(thanID, than)));
}
