using static Dudedu.Playtest.Shopping;

namespace Dudedu.Playtest;

/// <summary>What is worth buying, to someone who compares prices roughly.</summary>
internal static class Bargains
{
    /// <summary>How much dearer than the best bargain a unit may be, for what it brings, and still be bought.</summary>
    private const double Tolerance = 1.5;

    /// <summary>An upgrade is left until it costs no more than this many of the best units sold for coins.</summary>
    private const double UpgradeWorthInUnits = 4;

    private const int LevelsCompared = 6;

    public static double Coins => Purse.GetCurrency(GameMode.Active.PrimaryCurrency);

    public static int QuickBuyLevel => ModeEconomy.GetInstantBuyUnitLevel(Coins);

    private static int TopCoinLevel => ModeEconomy.LevelOfFirstItemForDiamonds - 1;

    /// <summary>A unit that is affordable and worth its coins, the one on quick buy if that is; 0 if there is none.</summary>
    public static int UnitForCoins(Habits habits)
    {
        // While a level is on offer for a video, its row in the shop has no price.
        var offer = GameMode.Active.FreeUnitOfferManager;
        var levels = Enumerable.Range(0, Math.Min(TopCoinLevel, LevelsCompared))
            .Select(below => TopCoinLevel - below)
            .Where(level => habits.WatchesVideos || level == QuickBuyLevel || !offer.IsReadyAtLevel(level))
            .ToList();
        var limit = Tolerance * levels.Select(PriceOfWorth).DefaultIfEmpty(double.PositiveInfinity).Min();
        return levels.Prepend(QuickBuyLevel).FirstOrDefault(level => PriceOfWorth(level) <= limit && Price(level) <= Coins);
    }

    /// <summary>The best unit sold for diamonds, if they can be spared; otherwise 0.</summary>
    public static int UnitForDiamonds(Habits habits)
    {
        var level = ModeEconomy.LevelOfFirstItemLockedForBuy - 1;
        return level > TopCoinLevel && habits.CanSpare(ModeEconomy.GetUnitDiamondPrice(level).Value) ? level : 0;
    }

    public static UpgradeType? Upgrade()
    {
        var budget = Math.Min(Coins, UpgradeWorthInUnits * Price(Math.Max(1, TopCoinLevel)));
        return ModeEconomy.GetDefinedShopUpgrades()
            .Find(upgrade => ModeEconomy.GetNumAffordableUpgradeLevels(upgrade.Type, budget) > 0)?.Type;
    }

    private static double Price(int level) => ModeEconomy.GetUnitCoinPrice(level).Value;

    private static double PriceOfWorth(int level) => Price(level) / Math.Pow(2, level);
}
