/*
 * Checks how currency is loaded, changed, saved and displayed. Most tests call StartUp for a
 * loaded Store, while the first builds its own to see what happens before loading. Held amounts
 * and displayed amounts are separate, each with its own signal, so a test listens to the one it is
 * about. Restart stands between writing a save and reading it back. The last two tests turn
 * rewards and gold bars into amounts.
 */
using Assets.Scripts.Core.RewardTrees;

namespace Dudedu.Game.Tests.Core;

public sealed class CurrencyTests : RulesTest
{
    [Theory]
    [InlineData("1234", 1234d, null)]
    [InlineData("-5", 0d, "starting_coins: -5 is ignored, as it is not 0 or more; 0 is used instead")]
    [InlineData("plenty", null, "starting_coins: 'plenty' is ignored, as it is not a Int64")]
    public void ChangesAreDroppedUntilLoadedAndThenDefaultsFollowRemoteValues(string coins, double? held, string? warning)
    {
        Remote["starting_coins"] = coins;
        Remote["starting_diamonds"] = "plenty";
        var store = new DudeduCurrency { Definitions = GameTables.Currencies() }.PlaceIn();
        Step(3);
        store.AddCurrency(CurrencyID.Coins, 5, save: true);
        // Before loading, GetCurrency answers 0 and Coins answers -1, and the 5 coins just added
        // are lost: they are missing from the amount after loading too.
        Assert.Equal((0, -1), (store.GetCurrency(CurrencyID.Coins), store.Coins));

        RemoteConfigFetcher.Fetch();
        RunUntil(() => store.IsLoaded);
        // A null held means that the remote value could not be read as a number, so the default
        // from the definition applies. A negative number can be read, but becomes 0.
        Assert.Equal(held ?? store.GetCurrencyDefinition(CurrencyID.Coins)!.DefaultValue, store.Coins);
        Assert.Equal(store.GetCurrencyDefinition(CurrencyID.Diamonds)!.DefaultValue, store.Diamonds);
        Assert.Contains(LogLines, line => line.Contains("starting_diamonds: 'plenty' is ignored", StringComparison.Ordinal));
        Assert.Equal(warning is null ? 0 : 1, LogLines.Count(line => line.Contains("starting_coins:", StringComparison.Ordinal)));
        // Without a warning no line matches and nothing is checked, so the null is never used.
        Assert.All(
            LogLines.Where(line => line.Contains("starting_coins:", StringComparison.Ordinal)),
            line => Assert.Contains(warning!, line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Starting from 300, add and spend stop at 0, while set and AddCoins go below it: 300 - 500 =
    /// -200. The signal carries the change asked for, so adding -1000 reports -1000 and not the
    /// -300 that took effect. For set it is the distance, -10 - 300 = -310.
    /// </summary>
    [Theory]
    [InlineData("add", -1000, 0, -1000)]
    [InlineData("add", double.MaxValue, double.MaxValue, double.MaxValue)]
    [InlineData("spend", 500, 0, -500)]
    [InlineData("set", -10, -10, -310)]
    [InlineData("addCoins", -500, -200, -500)]
    public void ChangesClampAndSignalWhatWasAskedFor(string change, double amount, double held, double difference)
    {
        StartUp();
        Store.Coins = 300;
        var heard = new List<(double, double)>();
        // Listening starts after the 300 are set, so exactly one signal is expected.
        Store.SignalOnCoinsChange.AddListener((now, by, _) => heard.Add((now, by)));
        Action act = change switch
        {
            "add" => () => Store.AddCurrency(CurrencyID.Coins, amount),
            "spend" => () => Store.SpendCurrency(CurrencyID.Coins, amount),
            "set" => () => Store.SetCurrency(CurrencyID.Coins, amount),
            _ => () => Store.AddCoins(amount),
        };

        act();

        Assert.Equal([(held, difference)], heard);
        Assert.Equal(held, Store.Coins);
    }

    [Fact]
    public void LoadingMendsNegativeAmountsAndKeepsUnknownCurrencies()
    {
        var file = SaveFiles.Create<CurrencySO>("curr");
        // Gems is no currency the store knows, and must survive loading, saving and loading again
        // with its value and place in the list.
        file.Data.Items.AddRange([new() { ID = "Gems", Value = 7 }, new() { ID = "Coin", Value = -50 }]);
        Assert.True(file.Save());
        Restart();
        Assert.Equal(0, Store.Coins);

        Store.SetDiamonds(99, save: true);
        // A frame passes between the save request and the restart.
        Step();
        Restart();

        Assert.Equal(("Gems", 7), (Store.SafeItems[0].SaveID, Store.SafeItems[0].Value.Value));
        Assert.Equal(99, Store.Diamonds);
        var error = Assert.ThrowsAny<Exception>(() => Store.GetCurrency(CurrencyID.Undefined));
        Assert.Equal("Currency with ID Undefined not available", error.Message);
    }

    [Fact]
    public void ALabelWritesAFigureOnlyWhenItChanges()
    {
        StartUp();
        var label = new Label();
        var display = new CurrencyDisplay { TextField = label, UpdateIcon = false }.PlaceIn();
        // 1,234.567 million is written as 1,235M. The next two figures round to the same text, so
        // the label must keep its string and allocate nothing.
        display.SetCurrency(CurrencyID.Coins, 1_234_567_000);
        var shown = label.Text;

        // The first pass through the unchanged figure may still compile or set up what it calls.
        display.SetCurrency(CurrencyID.Coins, 1_234_567_200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        display.SetCurrency(CurrencyID.Coins, 1_234_567_400);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(shown, label.Text);

        display.SetCurrency(CurrencyID.Coins, 1_235_600_000);
        Assert.Equal(("1,235M", "1,236M"), (shown, label.Text));
    }

    [Fact]
    public void DisplayedAmountsLagUntilRefreshed()
    {
        StartUp();
        var start = Store.Coins;
        var heard = new List<(CurrencyID, double)>();
        Store.SignalOnCurrencyDisplayValueChange.AddListener((id, _, by) => heard.Add((id, by)));

        Store.AddCurrency(CurrencyID.Coins, 50);
        Store.AddCurrencyDisplayValue(CurrencyID.Coins, 20);
        Assert.Equal(start + 20, Store.GetDisplayValue(CurrencyID.Coins));
        Store.RefreshAllDisplayValues();

        // Adding 50 changes the held amount without a display signal. The display then moves by
        // 20, and the refresh reports the 30 still missing.
        Assert.Equal([(CurrencyID.Coins, 20), (CurrencyID.Coins, 30)], heard);
    }

    /// <summary>
    /// Coins are shortened from a million on, diamonds are not. An undefined currency shows
    /// question marks for 0 but a plain number otherwise, and its icon is hidden.
    /// </summary>
    [Theory]
    [InlineData(CurrencyID.Coins, 999_999, "x999,999")]
    [InlineData(CurrencyID.Coins, 1_000_000, "x1,000K")]
    [InlineData(CurrencyID.Diamonds, 1_000_000, "x1,000,000")]
    [InlineData(CurrencyID.Undefined, 0, "x????")]
    [InlineData(CurrencyID.Undefined, 5, "x5")]
    public void DisplaysWriteAmountsAsTheCurrencyAsks(CurrencyID id, double amount, string text)
    {
        StartUp();
        var display = new CurrencyDisplay { TextField = new(), CurrencyImage = new(), UseTextAdditions = true, Prefix = "x" };

        display.SetCurrency(id, amount);

        Assert.Equal(text, display.TextField.Text);
        Assert.Equal(id != CurrencyID.Undefined, display.CurrencyImage.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// AND rolls each child by its own probability: at 100 both come, 5 + 7 = 12, and at 0 none. OR
    /// takes the probabilities as weights and still yields one child when all are 0, here the last,
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(ConditionalRewardType.AND, 100, 12)]
    [InlineData(ConditionalRewardType.AND, 0, 0)]
    [InlineData(ConditionalRewardType.OR, 0, 7)]
    public void RewardTreesRollOrWeighTheirChildren(ConditionalRewardType type, float probability, double coins)
    {
        ConditionalRewardBase Leaf(long amount) =>
            new() { CurrencyID = CurrencyID.Coins, Amount = amount, Probability = probability };
        List<CurrencyAmount> drawn = [];

        new ConditionalRewardLevel1 { Type = type, Rewards = [Leaf(5), Leaf(7)] }.GenerateCurrencyAmounts(drawn, true);

        // SingleOrDefault throws on two entries, so amounts of the same currency must have been
        // merged into one.
        Assert.Equal(coins, drawn.SingleOrDefault()?.Value ?? 0);
    }

    /// <summary>
    /// Tools do not grow in proportion: 200 times the bars give 150 times the tools. The bars are
    /// used up entirely either way.
    /// </summary>
    [Theory]
    [InlineData(50, 2)]
    [InlineData(10_000, 300)]
    public void GoldBarsBecomeTools(double goldBars, double tools)
    {
        StartUp();
        Store.SetCurrency(CurrencyID.PrestigeGoldBars, goldBars);
        new ConvertGoldBarsToTools().PlaceIn();
        // The conversion takes place once a frame has run after placing.
        Step();

        Assert.Equal((tools, 0), (Store.GetCurrency(CurrencyID.TownTools), Store.GetCurrency(CurrencyID.PrestigeGoldBars)));
    }
}
