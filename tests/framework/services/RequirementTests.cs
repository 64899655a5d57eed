/*
 * Checks how a requirement turns its source value into an unlocked state, a ratio and a text,
 * using small subclasses that supply the value.
 */
namespace Quor.Unlockables;

public sealed class RequirementTests
{
    [Fact]
    public void ProgressCountsFromTheStartValueAndLatchesAtTheGoal()
    {
        var merges = new Merges();

        // 12 is 7 past the start value of 5, and 7 of 10 gives 0.7.
        Assert.Equal((false, 0.7f, "7"), At(12));
        Assert.Equal((true, 1f, "10"), At(40));
        // The 40 before has unlocked it, so the ratio stays 1, while the text still follows the
        // count: 6 - 5 = 1.
        Assert.Equal((true, 1f, "1"), At(6));

        (bool, float, string) At(int count)
        {
            merges.Count = count;
            return (merges.CheckUnlocked(deepCheck: false), merges.GetUnlockedRatio(), merges.GetCurrentDisplayValue());
        }
    }

    [Theory]
    [InlineData(2.5004, true)]
    [InlineData(2.502, false)]
    public void AmountsAreEqualWithinAThousandth(double coins, bool unlocked) =>
        Assert.Equal(unlocked, new Coins(coins).CheckUnlocked(deepCheck: false));

    private sealed class Merges() : AIntRequirement(NumberActivationRule.GreaterOrEqualsTo, 10, 5)
    {
        public int Count { get; set; }

        protected override int SourceValue => Count;
    }

    private sealed class Coins(double amount) : ADoubleRequirement(NumberActivationRule.EqualsTo, 2.5, 0)
    {
        protected override double SourceValue => amount;
    }
}
