using Newtonsoft.Json.Linq;

namespace Dudedu.Game.Tests.Core;

public sealed class TableTests : RulesTest
{
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 30)]
    public void TheShippedEconomiesCanBePlayedToTheEnd(bool main, int levels)
    {
        var tables = main ? GameTables.MainEconomy() : GameTables.EventEconomy();
        var coins = main ? CurrencyID.Coins : CurrencyID.EventCoins;
        var startingCoins = GameTables.Currencies().List.Single(currency => currency.ID == coins).DefaultValue;

        Assert.Equal((main, levels), (tables.IsMainEconomy, tables.GetMaxUnitLevel()));
        Assert.InRange(startingCoins / tables.GetBaseUnitPrice(1), 3, 8);
        Assert.All(Enumerable.Range(2, levels - 1), level =>
        {
            Assert.True(tables.GetBaseEarnings(level) >= 2 * tables.GetBaseEarnings(level - 1), "Merging must never lose income");
            Assert.True(tables.GetBaseUnitPrice(level) > tables.GetBaseUnitPrice(level - 1));
        });
        Assert.Equal((4, 15), (tables.GetSlots(1), tables.GetSlots(999)));
        Assert.Equal((2, 10), (tables.GetRoadSlots(1), tables.GetRoadSlots(999)));
        Assert.Equal(5, tables.ShopUpgradeDefinitions.Count);
        Assert.All(tables.ShopUpgradeDefinitions, upgrade =>
            Assert.All(upgrade.Levels.Zip(upgrade.Levels.Skip(1)), pair => Assert.True(pair.Second.Price > pair.First.Price)));

        var terms = tables.ShopUpgradeDefinitions
            .SelectMany(upgrade => new[] { upgrade.NameTerm.Term, upgrade.DescTerm.Term, upgrade.LevelDescTerm.Term })
            .Concat(tables.TimeskipDefinitions.Select(skip => skip.TitleTerm));
        Assert.All(Localization.Languages, language => Assert.DoesNotContain(terms, t => !Localization.HasTerm(t, language)));
    }

    [Theory]
    [InlineData("units.secondsPerLap", """{ "1": 5, "7": 0 }""", "unit level 7")]
    [InlineData("units.quickBuyGap", """{ "1": 3 }""", "unit level 5")]
    [InlineData("units.goldenBoxGap", """{ "1": 4, "9": 0 }""", "unit level 9")]
    [InlineData("units.mergeXP", "null", "mergeXP")]
    [InlineData("player.levelUpXP", "{}", "player level 1")]
    [InlineData("player.slots", """{ "1": 12, "4": 11 }""", "player level 4")]
    [InlineData("upgrades[1].type", "\"OfflineEarningsCap\"", "upgrade OfflineEarningsCap")]
    [InlineData("upgrades[1].format", """{ "prefex": "-" }""", "prefex")]
    [InlineData("offlineStages[1].fromHrs", "99", "offline stage 2")]
    public void ABadTableNamesItsFileAndRow(string path, string value, string row)
    {
        var table = JObject.Parse(AssetFiles.ReadText("tables/economy-main.json"));
        table.SelectToken(path)!.Replace(JToken.Parse(value));

        var error = Assert.Throws<InvalidDataException>(() => EconomyTable.Load(new TableFile("bad.json", table.ToString())));

        Assert.StartsWith("bad.json", error.Message);
        Assert.Contains(row, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 4 }, 4)]
    [InlineData(new[] { 3, -1 }, int.MaxValue)]
    [InlineData(new[] { -1, 5 }, 15)]
    [InlineData(new[] { -1, -1, 2 }, 13)]
    public void AnUnlockRuleGivesOneLevel(int[] entries, int level) =>
        Assert.Equal(level, new FeatureUnlockLevelData("feature", entries).GetUnlockLevel());

    [Fact]
    public void FeaturesOpenByTheCurrentLevelAndARemoteTableReplacesAllRules()
    {
        Remote["unlock_lvls"] = """{ "Quests": [2] }""";
        var unlocks = GameTables.UnlockLevels();
        var shop = unlocks.GetUnlockLevel(FeatureIDs.Shop);
        Assert.False(unlocks.IsFeatureUnlocked(FeatureIDs.Shop, shop - 1, 50));
        Assert.True(unlocks.IsFeatureUnlocked(FeatureIDs.Shop, shop, 0));

        StartUp();

        Assert.False(unlocks.IsFeatureUnlocked(FeatureIDs.Shop, 50, 50));
        Assert.True(unlocks.IsFeatureUnlocked(FeatureIDs.Quests, 2, 2));
    }
}
