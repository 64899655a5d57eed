/*
 * Tests the lucky wheel's seed, its reset time and the order of its prizes. The seed must hold
 * between resets, and the same seed must give the same wheel without drawing from the shared
 * random generator.
 */
namespace Dudedu.Game.Tests.Features;

public sealed class LuckyWheelLayoutTests : EngineTest
{
    [Fact]
    public void TheSeedChangesAtTenAndAtTwentyTwo()
    {
        static int Seed(int day, double hour) =>
            LuckyWheelLayout.GetSeedForRewardGeneration(new DateTime(2030, 3, day), TimeSpan.FromHours(hour));

        // The evening period crosses midnight: 22:30 on the 4th and 09:54 on the 5th share a seed.
        Assert.Equal(Seed(4, 22.5), Seed(5, 9.9));
        Assert.Equal(Seed(4, 10), Seed(4, 21.9));
        Assert.Equal(3, new[] { Seed(4, 9.9), Seed(4, 10), Seed(4, 22) }.Distinct().Count());
    }

    /// <summary>
    /// The following reset would fall on a day DateTime cannot hold, so the result is capped.
    /// </summary>
    [Fact]
    public void OnTheCalendarsLastEveningTheNextResetIsItsLastMoment() =>
        Assert.Equal(
            DateTime.MaxValue,
            LuckyWheelLayout.GetClosestNextResetTime(DateTime.MaxValue.Date, TimeSpan.FromHours(22.5)));

    [Fact]
    public void OneJackpotLeadsThePromisedPrizeFollowsAndTheSharedChanceIsLeftAlone()
    {
        ALuckyGameRewardDefinition[] prizes = [Prize(), Prize(jackpot: true), Prize(), Prize(jackpot: true), Prize(), Prize()];
        var promised = Prize();
        var chance = Rng.State;

        var wheel = LuckyWheelLayout.Arrange(prizes, 8, seed: 5, promised);

        Assert.Equal([0, 5], Enumerable.Range(0, 8).Where(index => wheel[index].IsJackpot));
        Assert.Same(promised, wheel[1]);
        // Eight slots repeat from the sixth on, so slots 5 to 7 equal 0 to 2.
        Assert.Equal(wheel[..3], wheel[5..]);
        Assert.Equal(wheel, LuckyWheelLayout.Arrange(prizes, 8, seed: 5, promised));
        Assert.Equal(chance, Rng.State);
    }

    /// <summary>
    /// The template's factory throws, so arranging a wheel must not create any display.
    /// </summary>
    private static LuckyRewardDefinitionDiamonds Prize(bool jackpot = false) =>
        new() { IsJackpot = jackpot, DisplayTemplate = new(() => throw new InvalidOperationException("Never shown")) };
}
