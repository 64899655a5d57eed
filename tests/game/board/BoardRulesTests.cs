/*
 * Checks rules of the board that need little or no scene: which level a free box gives, how the
 * remote construction config is read, how durations are written, and when an empty slot's
 * decoration returns. Config tests fill Remote first and then call StartUp, because the values are
 * read into NextSlotPlaceholder.Config from there.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Board;

public sealed class BoardRulesTests : RulesTest
{
    /// <summary>
    /// Units are paired off with carry. In { 1, 1, 2, 4 } the two 1s make a 2, that and the
    /// existing 2 make a 3, and 3 is then the lowest level without a partner. With nothing on the
    /// board the highest level is given, and levels outside 1 to 5 do not become the answer.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 5)]
    [InlineData(new[] { 1, 1, 2, 4 }, 3)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 1)]
    [InlineData(new[] { 0, 4, 4, 5, 9 }, 5)]
    public void AFreeBoxPairsWithTheLowestLoneUnit(int[] levelsOnBoard, int expected) =>
        Assert.Equal(expected, UnitBoxManager.LevelOfLoneUnit(levelsOnBoard, highest: 5));

    /// <summary>
    /// A missing, null or empty level list keeps construction off despite the switch, and a level
    /// without the switch does too.
    /// </summary>
    [Theory]
    [InlineData("""{"enabled": true}""")]
    [InlineData("""{"enabled": true, "defs": null}""")]
    [InlineData("""{"enabled": true, "defs": []}""")]
    [InlineData("""{"defs": [{"sec": 1}]}""")]
    public void ConstructionNeedsItsSwitchAndALevel(string json)
    {
        Remote["slot_construction_config"] = json;
        StartUp();

        Assert.False(NextSlotPlaceholder.Config.Enabled);
    }

    // The units of a time follow one another with nothing between them; a single unit reads the same either way.
    [Theory]
    [InlineData(125, "2m5s")]
    [InlineData(100, "1m40s")]
    [InlineData(3725, "1h2m5s")]
    [InlineData(90061, "1d1h1m1s")]
    [InlineData(86460, "1d1m")]
    [InlineData(900, "15m")]
    [InlineData(1800, "30m")]
    [InlineData(3600, "1h")]
    [InlineData(30, "30s")]
    [InlineData(0, "")]
    public void ConstructionTimesHaveNothingBetweenTheirUnits(double seconds, string expected) =>
        Assert.Equal(expected, NextSlotPlaceholderVisual.DurationText(seconds));

    [Fact]
    public void LaterConstructionsUseTheLastLevel()
    {
        Remote["slot_construction_config"] =
            """{"enabled": true, "defs": [{"cost": 50, "cost_offset": 1}, {"cost": 2.5, "cost_offset": 2}]}""";
        StartUp();

        Assert.True(NextSlotPlaceholder.Config.Enabled);
        // The offset counts steps of a thousand: 50 with offset 1 is 50,000 and 2.5 with offset 2
        // is 2,500,000. Index 11 lies beyond the two levels, so the last one answers.
        Assert.Equal(50_000, NextSlotPlaceholder.Config.GetSlotConstructionLevel(0).Cost);
        Assert.Equal(2_500_000, NextSlotPlaceholder.Config.GetSlotConstructionLevel(11).Cost);
    }

    [Fact]
    public void WhatAnEmptySlotHidComesBackWhenTheSlotFills()
    {
        var content = new SceneObject();
        var slot = new SlotController { ContentParent = content.Transform };
        var decoration = new DisableWhenSlotEmpty { SlotController = slot };
        new ParentViewBehaviour().Holding(slot.Holding(content, decoration)).PlaceIn().OnShowView(null);
        slot.Initialize(new SlotDataSO());
        Assert.False(decoration.SceneObject.ActiveSelf);

        // The decoration has switched its own object off, so word of the new content has to reach
        // it while it is inactive.
        slot.Content = new RateBoxController { BoxImage = new Image() };

        Assert.True(decoration.SceneObject.ActiveSelf);
    }
}
