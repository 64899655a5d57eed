/*
 * Checks numeric helpers: rounding, wrapped angles, weighted and unrepeated random draws, a seeded
 * generator and list removal. Random results are tested by what must hold for any draw, such as
 * range, order and distinctness, or by a count with wide tolerance. The generator is also compared
 * with fixed numbers, as its seed settles them.
 */
using Quor.Utils.Helpers;
using static Quor.Utils.Helpers.MathHelper;

namespace Quor.Core;

public sealed class MathHelperTests : EngineTest
{
    /// <summary>
    /// Digits count from the front, so 25,000 to one digit becomes 30,000. Floor goes towards minus
    /// infinity, which takes -15,500 to -16,000, and infinity passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(12_345, 2, RoundingMode.Ceil, 12_000)]
    [InlineData(-15_500, 2, RoundingMode.Floor, -16_000)]
    [InlineData(25_000, 1, RoundingMode.Nearest, 30_000)]
    [InlineData(123.4, 5, RoundingMode.Ceil, 123)]
    [InlineData(9.7, 1, RoundingMode.Floor, 9)]
    [InlineData(8.5, 1, RoundingMode.Nearest, 8)]
    [InlineData(double.PositiveInfinity, 2, RoundingMode.Nearest, double.PositiveInfinity)]
    public void LeadingDigitsAreKept(double value, int digits, RoundingMode mode, double expected) =>
        Assert.Equal(expected, RoundToXLeadingDigits(value, digits, mode));

    /// <summary>
    /// The range runs from 350 through 0 to 10. 100 is 90 away from 10 and 110 from 350, so it goes
    /// to 10; 200 is 190 from 10 but 150 from 350.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(100, 10)]
    [InlineData(200, 350)]
    public void AnAngleGoesToTheNearerEndOfAWrappedRange(float angle, float expected) =>
        Assert.Equal(expected, LimitAngle(angle, 350, 10));

    [Fact]
    public void WeightsSetTheChances()
    {
        var picks = Enumerable.Range(0, 4000).Select(_ => RandomWeighted([0, 1, 3, 0])).ToList();

        Assert.Equal([1, 2], picks.Distinct().Order());
        // Index 2 has 3 of the 4 parts of weight, so about 3000 picks are expected. The standard
        // deviation is about 27, so chance alone will hardly leave these bounds.
        Assert.InRange(picks.Count(pick => pick == 2), 2850, 3150);
        // With no weight at all the last index is returned; an empty or null list gives -1.
        Assert.Equal((1, -1, -1), (RandomWeighted([0, 0]), RandomWeighted([]), RandomWeighted(null)));
    }

    [Fact]
    public void DrawsWithoutRepeatsStayInTheirRange()
    {
        int[] items = [.. Enumerable.Range(0, 20)];

        // The start is included and the end is not, so ten draws from 5 to 15 must take every item
        // there. An eleventh cannot be had without a repeat and throws.
        Assert.Equal(items[5..15], RandomItems(items, 10, 5, 15).Order());
        Assert.Equal(items, RandomItemEnumerate(items).Order());
        // A shuffle could return the starting order, but with 20 items the odds are one in 20
        // factorial.
        Assert.NotEqual(items, RandomItemEnumerate(items));
        Assert.Throws<ArgumentException>(() => RandomItems(items, 11, 5, 15));
    }

    [Theory]
    [InlineData(10, 5, 5)]
    [InlineData(10, 12, 10)]
    [InlineData(10, 100, 10)]
    public void SortedDrawsAreDistinctHoweverCrowdedTheRange(int asked, int range, int expected)
    {
        var drawn = RandomSortedUniqueRangedArray(asked, 3, 3 + range);

        Assert.Equal(expected, drawn.Length);
        // Intersect keeps the order of the rising range and drops repeats, so equality proves that
        // the draws are sorted, distinct and within range.
        Assert.Equal(Enumerable.Range(3, range).Intersect(drawn), drawn);
    }

    [Fact]
    public void XorshiftFollowsItsKnownSequence()
    {
        var random = new RandomXS(1);

        Assert.Equal([270369u, 67634689u, 2647435461u], [random.NextState(), random.NextState(), random.NextState()]);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(random.NextInt(-2, 3), -2, 2));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(random.NextDouble(), 0, 1));
        // Xorshift can't leave a state of zero, so that seed is refused.
        Assert.Throws<ArgumentException>(() => new RandomXS(0));
    }

    /// <summary>
    /// One A is removed for one A asked, so the other stays. "AA" is not longer than "AC", so the
    /// list is emptied and both items are counted, though it holds no C.
    /// </summary>
    [Theory]
    [InlineData("AAB", "A", "AB")]
    [InlineData("AA", "AC", "")]
    public void RemovalTakesOneEachOnlyFromALongerList(string source, string removed, string expected)
    {
        var list = source.Select(char.ToString).ToList();

        Assert.Equal(source.Length - expected.Length, list.RemoveUnion([.. removed.Select(char.ToString)]));
        Assert.Equal(expected, string.Concat(list));
    }
}
