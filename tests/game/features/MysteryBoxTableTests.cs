/*
 * Tests when a remote mystery box table replaces the manager's own. Each case serialises a table,
 * starts the game and places a manager, then reads the required keys to see which table won: 9 for
 * the remote, 2 for its own.
 */
using Dudedu.Game.Tests.Core;
using Newtonsoft.Json;

namespace Dudedu.Game.Tests.Features;

public sealed class MysteryBoxTableTests : RulesTest
{
    /// <summary>
    /// A decision value above 1 is replaced by 1 with a warning and the table is kept, but zero or
    /// a negative value refuses it, as do four boxes, an empty final bundle or an undrawable reward
    /// type.
    /// </summary>
    [Theory]
    [InlineData(5, RewardType.Cars, 1, 1, true, null)]
    [InlineData(4, RewardType.Cars, 1, 1, false, null)]
    [InlineData(5, RewardType.TownTools, 1, 1, false, null)]
    [InlineData(5, RewardType.Unit, 1, 1, false, null)]
    [InlineData(5, RewardType.Cars, 0, 1, false, null)]
    [InlineData(5, RewardType.Cars, 1, 0, false, null)]
    [InlineData(5, RewardType.Cars, 2.5f, 1, true, "2.5 is ignored, as it is not between 0 and 1; 1 is used instead")]
    [InlineData(5, RewardType.Cars, -0.5f, 1, false, null)]
    public void ARemoteTableNeedsFiveBoxesWithSomethingToDraw(
        int boxes, RewardType type, float decision, int bundle, bool isTaken, string? moved)
    {
        var pair = new MysteryBoxRewardProbabilityPair { RewardType = type, MinRewardValue = 2, RewardDecisionValue = decision };
        Remote["townversion_mystery_box_rewards"] = JsonConvert.SerializeObject(new MysteryBoxSystemRewardsObject
        {
            MysteryBoxRewardSubBoxes =
                [.. Enumerable.Repeat(new MysteryBoxRewardSubBox { RewardProbabilityPairs = [pair] }, boxes)],
            FinalMysteryBoxRewardBundle = [.. Enumerable.Repeat(pair, bundle)],
            RequiredKeysAmount = 9,
        });
        StartUp();

        var manager = new MysteryBoxManager { MysteryBoxSystemRewardsObject = new() { RequiredKeysAmount = 2 } }.PlaceIn();

        Assert.Equal(isTaken ? 9 : 2, manager.GetRequiredAmountOfKeys());
        var warnings = LogLines.Where(line => line.Contains(".reward_decision_value:", StringComparison.Ordinal)).ToList();
        // The same pair sits in all five boxes, so one bad value is warned of five times.
        Assert.Equal(moved is null ? 0 : boxes, warnings.Count);
        Assert.All(warnings, line => Assert.Contains(moved!, line, StringComparison.Ordinal));
    }
}
