/*
 * Checks that the shipped game tables are playable and that spoilt ones are refused. The first
 * test loads both economies and asserts price, income, slot and text rules over each table. Three
 * theories hand a path and a replacement value to AssertRefused, which damages one spot of a
 * shipped JSON table in memory and expects the loader to blame the right file and row. The
 * remaining tests cover unlock rules, first as bare entry arrays, then as a remote table that
 * takes effect at StartUp.
 */
using Newtonsoft.Json.Linq;

namespace Dudedu.Game.Tests.Core;

public sealed class TableTests : RulesTest
{
    [Theory]
    [InlineData(true, 60, 70)]
    [InlineData(false, 30, 40)]
    public void TheShippedEconomiesCanBePlayedToTheEnd(bool main, int levels, int playerLevels)
    {
        var tables = main ? GameTables.MainEconomy() : GameTables.EventEconomy();
        var (coins, upgradeCoins) = main ? (CurrencyID.Coins, CurrencyID.UpgCoins) : (CurrencyID.EventCoins, CurrencyID.EventUpgCoins);
        var startingAmounts = GameTables.Currencies().List.ToDictionary(currency => currency.ID, currency => currency.DefaultValue);

        Assert.Equal((main, levels, playerLevels), (tables.IsMainEconomy, tables.GetMaxUnitLevel(), tables.GetPlayerLvlCount()));
        // A new player can afford three to eight level 1 units at base price, both bounds
        // included.
        Assert.InRange(startingAmounts[coins] / tables.GetBaseUnitPrice(1), 3, 8);

        // Whatever a mode holds of its upgrade currency is refunded in coins each time it starts.
        Assert.Equal(0, startingAmounts[upgradeCoins]);
        Assert.True(tables.HasDiamondLevelUpRewards());
        // Both box tables need one row for each unit level, so raising the level count means
        // extending them too.
        Assert.Equal((levels, levels), (tables.FreeUnitBoxLevels.Count, tables.GoldenBoxLevels.Count));
        Assert.NotEmpty(tables.FreeUpgradeDefinitions);
        Assert.NotEmpty(tables.OfflineEarnings);
        // Starts at 2 so that level - 1 is a real level: with 60 levels the range holds 59 values,
        // 2 to 60.
        Assert.All(Enumerable.Range(2, levels - 1), level =>
        {
            // The factor is 2 because a merge turns two units into one of the next level, which
            // must earn at least what the pair did.
            Assert.True(tables.GetBaseEarnings(level) >= 2 * tables.GetBaseEarnings(level - 1), "Merging must never lose income");
            Assert.True(tables.GetBaseUnitPrice(level) > tables.GetBaseUnitPrice(level - 1));
        });
        // Level 999 lies past the last player level, so the last row's value must go on applying
        // there.
        Assert.Equal((4, 15), (tables.GetSlots(1), tables.GetSlots(999)));
        Assert.Equal((2, 10), (tables.GetRoadSlots(1), tables.GetRoadSlots(999)));
        // Order sorts by enum value, so the expected list is in that order and the table's own
        // order is free; a missing or doubled type fails.
        Assert.Equal(
            [UpgradeType.Track, UpgradeType.Discount, UpgradeType.Nitro, UpgradeType.Speed, UpgradeType.OfflineEarningsMultiplier],
            tables.ShopUpgradeDefinitions.Select(upgrade => upgrade.Type).Order());
        // Zip with Skip(1) pairs each level with its successor, so prices must rise strictly; an
        // upgrade with one level has no pairs and passes.
        Assert.All(tables.ShopUpgradeDefinitions, upgrade =>
            Assert.All(upgrade.Levels.Zip(upgrade.Levels.Skip(1)), pair => Assert.True(pair.Second.Price > pair.First.Price)));

        var terms = tables.ShopUpgradeDefinitions
            .SelectMany(upgrade => new[] { upgrade.NameTerm.Term, upgrade.DescTerm.Term, upgrade.LevelDescTerm.Term })
            .Concat(tables.TimeskipDefinitions.Select(skip => skip.TitleTerm));
        Assert.All(Localization.Languages, language => Assert.DoesNotContain(terms, t => !Localization.HasTerm(t, language)));
    }

    /// <summary>
    /// Paths count from zero but the reported rows count from one: offlineStages[1] is "offline
    /// stage 2". Slots falling from 12 to 11 at level 4 are refused, as is a misspelt key such as
    /// "prefex".
    /// </summary>
    [Theory]
    [InlineData("units.secondsPerLap", """{ "1": 5, "7": 0 }""", "unit level 7")]
    [InlineData("units.quickBuyGap", """{ "1": 3 }""", "unit level 5")]
    [InlineData("units.goldenBoxGap", """{ "1": 4, "9": 0 }""", "unit level 9")]
    [InlineData("units.mergeXP", "null", "mergeXP")]
    [InlineData("player.levelUpXP", "{}", "player level 1")]
    [InlineData("player.slots", """{ "1": 12, "4": 11 }""", "player level 4")]
    [InlineData("upgrades[1].type", "\"OfflineEarningsCap\"", "upgrade OfflineEarningsCap")]
    [InlineData("upgrades[1].format", """{ "prefex": "-" }""", "prefex")]
    [InlineData("upgrades[2]", "", "upgrade Nitro")]
    [InlineData("freeUpgrades", "[]", "free upgrades")]
    [InlineData("freeUpgrades[0].addedLevels", "2", "free upgrade 1")]
    [InlineData("offlineStages", "[]", "offline stages")]
    [InlineData("offlineStages[1].fromHrs", "99", "offline stage 2")]
    [InlineData("timeSkips[2].costInDiamonds", "0", "time skip 3")]
    public void ABadTableNamesItsFileAndRow(string path, string value, string row) => AssertRefused(
        "economy-main",
        path,
        value,
        row,
        file => EconomyTable.Load(file));

    /// <summary>
    /// Row 1 is Diamonds, so renaming row 3 to Diamonds creates a duplicate; removing row 0 leaves
    /// Coins missing.
    /// </summary>
    [Theory]
    [InlineData("[0]", "", "currency Coins")]
    [InlineData("[3].id", "\"Diamonds\"", "currency Diamonds")]
    [InlineData("[1].defaultValue", "-5", "currency Diamonds")]
    [InlineData("[0].remoteConfigID", "null", "currency Coins")]
    [InlineData("[2].id", "\"HexCoin\"", "HexCoin")]
    public void ABadCurrencyTableNamesItsFileAndRow(string path, string value, string row) => AssertRefused(
        "currencies",
        path,
        value,
        row,
        file => GameTables.Currencies(file));

    [Theory]
    [InlineData("Shop", "", "feature Shop")]
    [InlineData("Quests", "-1", "feature Quests")]
    [InlineData("Balloon", "\"six\"", "Balloon")]
    public void ABadUnlockTableNamesItsFileAndRow(string path, string value, string row) => AssertRefused(
        "unlock-levels",
        path,
        value,
        row,
        file => GameTables.UnlockLevels(file));

    /// <summary>
    /// No entries give level 0, while 3 followed by -1 gives int.MaxValue, so a reachable first
    /// entry is not enough to open a feature.
    /// </summary>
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
        // The last argument is set against the expected result in both checks (50 for locked, 0
        // for open), which proves that only the middle one decides.
        Assert.False(unlocks.IsFeatureUnlocked(FeatureIDs.Shop, shop - 1, 50));
        Assert.True(unlocks.IsFeatureUnlocked(FeatureIDs.Shop, shop, 0));

        StartUp();

        // The table object fetched before StartUp must show the remote rules, and Shop, absent
        // from them, stays shut even at 50.
        Assert.False(unlocks.IsFeatureUnlocked(FeatureIDs.Shop, 50, 50));
        Assert.True(unlocks.IsFeatureUnlocked(FeatureIDs.Quests, 2, 2));
    }

    /// <summary>Spoils one value of a shipped table (an empty value removes it) and expects the load to name the file and row.</summary>
    private static void AssertRefused(string table, string path, string value, string row, Action<TableFile> load)
    {
        var json = JToken.Parse(AssetFiles.ReadText($"tables/{table}.json"));
        // A path that matches nothing yields null and fails on the next use, so a renamed table
        // key cannot pass unnoticed.
        var spoilt = json.SelectToken(path)!;
        // Json.NET does not let a value be removed from its property, so the whole property goes;
        // an array item is removed by itself.
        if (value == "")
        {
            (spoilt.Parent is JProperty property ? property : spoilt).Remove();
        }
        else
        {
            spoilt.Replace(JToken.Parse(value));
        }

        // The name differs from the shipped file's, so the message can only have taken it from the
        // TableFile.
        var error = Assert.Throws<InvalidDataException>(() => load(new TableFile("bad.json", json.ToString())));

        Assert.StartsWith("bad.json", error.Message);
        Assert.Contains(row, error.Message, StringComparison.OrdinalIgnoreCase);
    }
}
