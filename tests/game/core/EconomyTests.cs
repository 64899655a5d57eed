/*
 * Checks the economy's rules against a small table whose figures can be worked out by hand. Tables
 * builds that table, and Start puts an Economy on top of it with a default state, a chosen highest
 * discovered unit and a chosen sum of coins. Tests then ask the economy for a price, level or
 * chance, or make a purchase and compare the store, the state and the order of signals. Remote
 * values are set before Start, so the economy is created with them already in place.
 */
namespace Dudedu.Game.Tests.Core;

public sealed class EconomyTests : RulesTest
{
    private static readonly double[] Prices = [10, 25, 60, 150, 400, 1000, 2500, 6000, 15000, 40000];

    /// <summary>
    /// Builds a new definition on each call, so that changes a test makes to its rows stay in that
    /// test. Player levels ask for 10, 20, 30 experience and so on, staying at 100 from level 10,
    /// and even levels pay 5 diamonds. An upgrade price whose last number is 1 counts in thousands:
    /// the third Track level costs 900 and Discount costs 1000.
    /// </summary>
    private static EconomyDefinition Tables() => new()
    {
        IsMainEconomy = true,
        UnitDefinitions =
            [.. Prices.Select(price => new UnitLevelData { BasePrice = price, PriceCoeff = 1.5f, DiamondPrice = 40 })],
        UserDefinitions =
        [
            .. Enumerable.Range(1, 13).Select(level => new UserLevelData
            {
                LevelUpExp = Math.Min(level * 10, 100),
                MaxPlane = 5 + level / 2,
                RewardDiamond = level % 2 == 0 ? 5 : 0,
            }),
        ],
        OfflineEarnings = [new(0, 2), new(2, 8, 0.5f), new(8, 12, 0.25f)],
        FreeUpgradeDefinitions = [new(1, 1, 10), new(2, 2, 20), new(3, 3, 30)],
        ShopUpgradeDefinitions =
        [
            new() { Name = "Track", Type = UpgradeType.Track, Levels = [new(0.5f, 100d, 0d), new(1, 300d, 0d), new(2, 0.9, 1d)] },
            new() { Type = UpgradeType.Discount, Levels = [new(0.95f, 1d, 1d)] },
        ],
    };

    private Economy Start(int discovered = 1, double coins = 0)
    {
        // The currencies must have loaded before the coins are set, so StartUp comes first. The
        // discovered level is assigned after the constructor has finished with the default state.
        StartUp();
        Store.Coins = coins;
        return new(Tables(), FromJson<EconomyStateSO>("{}"), CurrencyID.Coins, CurrencyID.Diamonds, CurrencyID.UpgCoins)
        {
            CurrentLastUnitLevelDiscovered = discovered,
        };
    }

    /// <summary>
    /// Each letter is the first of a unit's currency ID, from unit 1 upwards. With five or ten
    /// discovered, the top two are locked, the two below sell for diamonds and the rest for coins.
    /// Fewer units shorten the top groups: four give CDDU and three give CDU, while unit 1 still
    /// sells for coins.
    /// </summary>
    [Theory]
    [InlineData(1, "C")]
    [InlineData(3, "CDU")]
    [InlineData(4, "CDDU")]
    [InlineData(5, "CDDUU")]
    [InlineData(10, "CCCCCCDDUU")]
    public void TheShopSellsForCoinsThenDiamondsAndLocksTheRest(int discovered, string initials)
    {
        var economy = Start(discovered);

        var currencies = Enumerable.Range(1, discovered).Select(level => economy.GetUnitShopPrice(level).ID);
        Assert.Equal(initials, string.Concat(currencies.Select(id => id.ToString()[0])));
    }

    [Fact]
    public void PricesGrowWithPurchasesAndRoundHalvesToEven()
    {
        var economy = Start(discovered: 10);
        var (coinChanges, diamondChanges) = (0, 0);
        economy.GetUnitDefinition(1).OnPriceChanged.AddListener(() => coinChanges++);
        economy.GetUnitDefinition(8).OnPriceChanged.AddListener(() => diamondChanges++);
        economy.IncrementNumUnitsBought(1);
        economy.IncrementNumUnitsBought(1);
        // The diamond purchases name no unit. They raise the price of unit 7 and make unit 8
        // announce five changes, so their count is shared between units, unlike that of coin
        // purchases.
        for (var i = 0; i < 5; i++)
        {
            economy.IncrementNumUnitsBoughtWithDiamonds();
        }

        // Two purchases at a growth of 1.5 take unit 1 from 10 to 22.5, a half that goes to the
        // even 22. The next price, 33.75, becomes 34.
        Assert.Equal((22, 34), (economy.GetUnitCoinPrice(1).Value, economy.GetNextUnitCoinPrice(1).Value));
        Assert.Equal(42, economy.GetUnitDiamondPrice(7).Value);
        Assert.Equal((2, 5), (coinChanges, diamondChanges));
        // Level 0 has no row of its own and is answered with the last row's price, 40000.
        Assert.Equal(Prices[^1], economy.EconomyDefinition.GetBaseUnitPrice(0));
    }

    /// <summary>
    /// 70 coins reach unit 3 at 60 but not unit 4 at 150, and even 1e9 stops at unit 4 because the
    /// units above it are not sold for coins. With 5 coins nothing is affordable, so the cheapest
    /// wins: unit 1 at 10, or unit 2 at 25 once three purchases have raised unit 1 to 34.
    /// </summary>
    [Theory]
    [InlineData(70, 0, 3)]
    [InlineData(1e9, 0, 4)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 3, 2)]
    public void TheBestUnitIsTheHighestAffordableOrElseTheCheapest(double coins, int levelOneBought, int best)
    {
        var economy = Start(discovered: 8);
        for (var i = 0; i < levelOneBought; i++)
        {
            economy.IncrementNumUnitsBought(1);
        }

        Assert.Equal(best, economy.GetBestAffordableUnitLevel(coins));
    }

    /// <summary>
    /// The row's own quick-buy level is 2. EnableInstantButtonAutoLvl replaces it with the best
    /// affordable unit, so 70 coins give unit 3 at 60. With LimitInstantButtonAutoLvl as well, 1e9
    /// coins give 2 again instead of 4.
    /// </summary>
    [Theory]
    [InlineData("", 1e9, 2)]
    [InlineData("""{ "EnableInstantButtonAutoLvl": true }""", 1e9, 4)]
    [InlineData("""{ "EnableInstantButtonAutoLvl": true }""", 70, 3)]
    [InlineData("""{ "EnableInstantButtonAutoLvl": true, "LimitInstantButtonAutoLvl": true }""", 1e9, 2)]
    public void TheRemoteRecordLetsQuickBuyPickTheBestAffordableUnit(string record, double coins, int level)
    {
        Remote["economy_definition"] = record;
        var economy = Start(discovered: 8);
        economy.GetUnitDefinition(8).InstantBuyUnitLevel = 2;

        Assert.Equal(level, economy.GetInstantBuyUnitLevel(coins));
    }

    /// <summary>
    /// From level 3, 75 points pay 30 and 40 and leave 5 at level 5. The table ends at level 13,
    /// and level 14 still costs 100 like the last row, so 250 points from level 13 reach 15 with 50
    /// left.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 1, 9)]
    [InlineData(3, 75, 5, 5)]
    [InlineData(13, 250, 15, 50)]
    public void ExperienceCrossesEveryLevelItPaysFor(int from, int xp, int level, int left)
    {
        var economy = Start();
        economy.State.PlayerLevel = from;
        var reached = new List<int>();
        economy.SignalOnPlayerLevelReached.AddListener(reached.Add);

        economy.AddPlayerXP(xp);

        // When no level is crossed the range is empty, so a signal without a level gained would
        // fail here, as would a skipped or repeated level.
        Assert.Equal(Enumerable.Range(from + 1, level - from), reached);
        Assert.Equal(left, economy.PlayerLevelXP);
    }

    /// <summary>
    /// Diamond levels are the even ones, so the first bar covers 2, 4, 6 and the second 8, 10, 12.
    /// Position 0 is where the bar starts: 1 for the first, 6 for the second, which makes position
    /// 2 of the second bar level 10. A player at level 6 is still on the first bar. Beyond 12 no
    /// diamond level is left, and position 1 gives 13.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 1)]
    [InlineData(7, 0, 6)]
    [InlineData(12, 0, 6)]
    [InlineData(7, 2, 10)]
    [InlineData(13, 1, 13)]
    public void TheRewardBarShowsDiamondLevelsInThrees(int playerLevel, int position, int level) =>
        Assert.Equal(level, Start().GetPlayerLevelOnBar(position, playerLevel));

    /// <summary>
    /// Ten hours are 2 in full, 6 at a half and 2 at a quarter: 5.5 hours, or 19800 seconds. Time
    /// past the twelfth hour adds nothing, so 20 hours give 2 + 3 + 1 = 6 hours.
    /// </summary>
    [Theory]
    [InlineData(1, 3600)]
    [InlineData(10, 19800)]
    [InlineData(20, 21600)]
    public void OfflineTimeIsPaidStageByStage(int hours, double seconds) =>
        Assert.Equal(seconds, Start().GetOfflineEarningsSimulatedSeconds(hours * 3600));

    /// <summary>
    /// With ten discovered, units 9 and 10 are locked. Buying unit 6 may give unit 9, three levels
    /// higher, at the chance of 30 from the third row. Unit 5 is too far below and unit 9 is itself
    /// locked, so both get -1 for chance and level alike.
    /// </summary>
    [Theory]
    [InlineData(5, 1, -1, -1)]
    [InlineData(10, 9, -1, -1)]
    [InlineData(10, 6, 30, 9)]
    [InlineData(10, 5, -1, -1)]
    public void FreeUpgradesApplyJustBelowTheLockedLevels(int discovered, int bought, int chance, int upgraded)
    {
        var economy = Start(discovered);

        Assert.Equal((chance, upgraded), (economy.GetFreeUpgradeChance(bought), economy.GetFreeUpgradeLvl(bought)));
    }

    [Fact]
    public void BuyingAnUpgradeUpdatesEarningsBeforeItIsAnnounced()
    {
        var economy = Start(coins: 450);
        var heard = new List<string>();
        // The modifier is read inside the callback, so 1.5 shows that the bonus of 0.5 was already
        // applied when the signal was sent.
        economy.SignalOnUpdateEarnings.AddListener(() => heard.Add($"earnings {economy.EarningsMod}"));
        economy.SignalOnShopUpgradePurchased.AddListener((_, level) => heard.Add($"signal {level}"));
        Bus.Register<EventShopUpgradePurchased>(message => heard.Add($"message {message.Level}"));
        // The first two Track levels cost 100 + 300, which 450 covers. Discount at 1000 is out of
        // reach, so one type counts.
        Assert.Equal(2, economy.GetNumAffordableUpgradeLevels(UpgradeType.Track, 450));
        Assert.Equal(1, economy.GetNumAffordableUpgradeTypes(450));

        // The refused purchase must leave no trace: the list below holds Track's three entries
        // alone, and only 100 coins are gone.
        Assert.Equal(Economy.PurchaseUpgradeResult.InsufficientFunds, economy.PurchaseShopUpgrade(UpgradeType.Discount));
        Assert.Equal(Economy.PurchaseUpgradeResult.Success, economy.PurchaseShopUpgrade(UpgradeType.Track));

        Assert.Equal(["earnings 1.5", "signal 1", "message 1"], heard);
        Assert.Equal(350, Store.Coins);
        // Track has three levels. With all of them bought, the next purchase asks for level 4 and
        // throws instead of returning a result.
        economy.ShopTrackUpgrade = 3;
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => economy.PurchaseShopUpgrade(UpgradeType.Track));
        Assert.Equal("Level 4 not defined for shop upgrade Track!", error.Message);
    }

    /// <summary>
    /// Prices add up level by level: 100, 400, 1300. With level 1 already bought the other two cost
    /// 1200, so 1199 pays for just one, and with all three bought no sum buys more.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 0)]
    [InlineData(0, 450, 2)]
    [InlineData(0, 1300, 3)]
    [InlineData(1, 1199, 1)]
    [InlineData(3, 1e9, 0)]
    public void UpgradeLevelsAreAffordableOneAfterAnother(int bought, double coins, int levels)
    {
        var economy = Start();
        economy.ShopTrackUpgrade = bought;

        Assert.Equal(levels, economy.GetNumAffordableUpgradeLevels(UpgradeType.Track, coins));
    }

    /// <summary>
    /// The value is multiplied first, then formatted, then put between prefix and suffix: 1.5 * 100
    /// gives 150 and "+150%". The format "0" leaves no decimals, while "0.#" keeps one when there
    /// is one.
    /// </summary>
    [Theory]
    [InlineData("+", "%", 100, "0", 0.25f, "+25%")]
    [InlineData("+", "%", 100, "0", 1.5f, "+150%")]
    [InlineData("", " min", 1, "0.#", 2.5f, "2.5 min")]
    [InlineData("-", "%", 100, "0", 0.03f, "-3%")]
    public void UpgradeValuesAreWrittenAsTheirFormatSays(
        string prefix, string suffix, float multiplier, string format, float value, string text)
    {
        var formatter = new ShopUpgradeValueFormatter
        {
            Prefix = prefix,
            Suffix = suffix,
            Multiplier = multiplier,
            ToStringFormat = format,
        };

        Assert.Equal(text, formatter.FormatValue(value));
    }

    [Fact]
    public void DiscountsAreCappedAndPrestigeLowersTheCostOfUpgrades()
    {
        // 750 is exactly the discount's price of 1000 less the prestige quarter, so the purchase
        // empties the store.
        var economy = Start(coins: 750);
        economy.PrestigeUpgradesDiscountUpgrade = 0.25f;

        economy.PurchaseShopUpgrade(UpgradeType.Discount);

        // The level offers 0.95 but only 0.9 counts. The expected value is written as a float
        // subtraction because 1 - 0.9f is not quite 0.1f.
        Assert.Equal((0, 1 - 0.9f), (Store.Coins, economy.State.UnitPriceMod.Value));
        economy.ResetShortTermUpgrades();
        Assert.Equal(10, economy.GetUnitCoinPrice(1).Value);
    }

    [Fact]
    public void TheSpecialCurrencyIsRefundedInCoinsEvenInAnEvent()
    {
        var state = Start().State;
        Store.SetCurrency(CurrencyID.EventUpgCoins, 3);

        // The constructor itself makes the refund, so its result is not needed. The 3 left over
        // become 10000 coins each, paid into Coins although this economy runs on EventCoins.
        _ = new Economy(Tables(), state, CurrencyID.EventCoins, CurrencyID.Diamonds, CurrencyID.EventUpgCoins);

        Assert.Equal((30000, 0), (Store.Coins, Store.GetCurrency(CurrencyID.EventUpgCoins)));
    }

    [Fact]
    public void ARemoteRecordReplacesColumnsAndResetsWhatItLeavesOut()
    {
        Remote["economy_definition"] =
            """{ "PriceGrowCoeffs": [1.1, 1.2], "BasePriceOverrides": [2500000], "InstantBuyLvls": [5] }""";
        Remote["diamond_price_growth_rate"] = "0.5";

        var tables = Start().EconomyDefinition;

        // Two coefficients serve all the units, so none keeps the table's 1.5. A short price list,
        // in contrast, replaces only the rows it reaches: unit 2 stays at 25.
        Assert.Equal([1.1f, 1.2f], tables.UnitDefinitions.Select(row => row.PriceCoeff).Distinct());
        Assert.Equal((2_500_000, 25), (tables.GetBaseUnitPrice(1), tables.GetBaseUnitPrice(2)));
        // The list with one quick-buy level is refused as a whole, so unit 1 has 1 and not 5. The
        // rating level, which the record leaves out, becomes 10 instead of the 9 that stands when
        // no record is applied.
        Assert.Equal((1, 10), (tables.GetUnitDefinition(1).InstantBuyUnitLevel.Value, tables.RateAppAtUnitLevel));
        Assert.Equal(0.5f, tables.DiamondPriceGrowthPerUnit);
        var units = tables.UnitDefinitions.Count;
        Assert.Single(LogLines, line => line.Contains(
            $"economy_definition.InstantBuyLvls: a list of 1 is ignored, as it is not a level for each of the {units} units; "
            + "the table's own list is used instead", StringComparison.Ordinal));
    }

    /// <summary>
    /// Json.NET can read Infinity as a number, so that record has to be refused for its value. It
    /// is refused whole: even the usable 5 does not replace unit 1's price of 10.
    /// </summary>
    [Theory]
    [InlineData("""{ "BasePriceOverrides": [5, Infinity] }""")]
    [InlineData("junk")]
    public void AnUnusableRemoteRecordChangesNothing(string record)
    {
        Remote["economy_definition"] = record;

        var tables = Start().EconomyDefinition;

        Assert.Equal((10, 9), (tables.GetBaseUnitPrice(1), tables.RateAppAtUnitLevel));
    }
}
