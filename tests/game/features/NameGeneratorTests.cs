/*
 * Tests random leaderboard names: how rules, syllable sets and number sets combine, and how a set
 * avoids repeats. A name must follow from its index alone, so the shared generator is compared
 * before and after, then reseeded.
 */
namespace Dudedu.Game.Tests.Features;

public sealed class NameGeneratorTests : EngineTest
{
    /// <summary>
    /// Numbers below 50 padded to three digits always start with 0, which the name pattern relies
    /// on.
    /// </summary>
    private static readonly RandomNumberSet Digits = new() { MinDigits = 3, FromTo = new Vector2(0, 50), Example = "007" };

    [Fact]
    public void ANameDependsOnItsIndexAloneAndLeavesTheGamesLuckAsItWas()
    {
        var words = new SyllableSet { Example = "Ada" }.Parse("Ada Ben Cleo");
        var rule = new WordGeneratorRule { WordGeneratorTokenUnits = [new(words, 1), new(Digits, 1)] };
        var generator = new BaseRandomWordGenerator { GeneratorRules = [rule] };
        var state = Rng.State;
        // ToList generates all names here; left lazy, they would be made only after the state
        // check.
        var names = Enumerable.Range(0, 20).Select(index => NameOf(generator, index)).ToList();
        Assert.Equal(state, Rng.State);

        Rng.Seed(99);
        Assert.Equal(names[7], NameOf(generator, 7));
        Assert.All(names, name => Assert.Matches(@"(?i)^(ada|ben|cleo)0\d\d$", name));
        Assert.True(names.Distinct().Count() > 15);
        // The listing is built from the Example texts, not from random draws.
        Assert.Equal("1: 1000x Ada007", generator.ListChances());
    }

    [Fact]
    public void NoRuleGivesNoNameAndNoPartsAnEmptyOne()
    {
        // The only rule is disabled for the behaviour that NameOf passes, so the result is null,
        // unlike the empty text of a rule whose parts are all left out.
        Assert.Null(NameOf(new() { GeneratorRules = [new() { DisableFor = [BotProgressionBehaviourType.NORMAL] }] }, 0));
        Assert.Equal("", NameOf(new() { GeneratorRules = [new() { WordGeneratorTokenUnits = [new(Digits, 0)] }] }, 0));
        Assert.Equal("", new MultiGenerationSet { Subsets = [null, new(null, 1), new(Digits, 0)] }.GetRandomWordPart());
    }

    /// <summary>
    /// Case is ignored: Tom and Max meet at m, Lena and Nat overlap in "na", and Rocket already
    /// begins with "rock".
    /// </summary>
    [Theory]
    [InlineData("Tom", "Max", false)]
    [InlineData("Lena", "Nat", false)]
    [InlineData("Rocket", "rock ", false)]
    [InlineData("Tom", "Ada", true)]
    public void PartsThatRunIntoEachOtherAreRefused(string before, string part, bool isAccepted) => Assert.Equal(
        isAccepted,
        new WordGeneratorRule { PreventSimilarTokens = true, PreventTokensTouchingWithSameLetter = true }
            .IsSatisfactory(part, [before]));

    [Fact]
    public void ACyclingSetUsesEverySyllableBeforeAnyAgain()
    {
        var set = new SyllableSet { MinimizeRepetition = true }.Parse("a b c d");
        var drawn = Enumerable.Range(0, 5).Select(_ => set.GetRandomWordPart()).ToList();
        set.ResetState();
        Assert.Equal(["a", "b", "c", "d"], drawn.Take(4).Order());
        // The fifth draw starts the cycle again in the same order, and ResetState returns to that
        // same first syllable.
        Assert.Equal((drawn[0], drawn[0]), (drawn[4], set.GetRandomWordPart()));
    }

    private static string? NameOf(BaseRandomWordGenerator generator, int index) =>
        generator.GenerateRandomLeaderboardName(LeaderboardVersion.MAIN, index, BotProgressionBehaviourType.NORMAL);
}
