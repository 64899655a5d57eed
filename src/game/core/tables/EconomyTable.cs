/*
 * Turns one economy file into a checked EconomyDefinition. Load reads the curves in the
 * constructor, then runs the Add steps, which append rows to the shared _economy and also look up
 * rows already in it. Units must come first, because player rewards and upgrade prices are worked
 * out from unit earnings and prices, and UnitLevelAt needs the highest unit level. The first
 * broken rule throws InvalidDataException through TableFile.Require, so Load hands out an economy
 * only after the last check has passed.
 */
namespace Assets.Scripts.Core.Tables;

/// <summary>Works out the rows of an economy from the curves in its file, and checks that the result can be played.</summary>
public sealed class EconomyTable
{
    private readonly TableFile _file;
    private readonly EconomyCurves _curves;
    private readonly EconomyDefinition _economy;

    /// <summary>
    /// Offline stages and time skips go in just as they were read; Load has them checked as its
    /// last step.
    /// </summary>
    private EconomyTable(TableFile file)
    {
        _file = file;
        _curves = file.Read<EconomyCurves>();
        _economy = new EconomyDefinition
        {
            Name = file.Path,
            IsMainEconomy = _curves.IsMain,
            OfflineEarnings = _curves.OfflineStages,
            TimeskipDefinitions = _curves.TimeSkips,
        };
    }

    public static EconomyDefinition Load(TableFile file)
    {
        var table = new EconomyTable(file);
        table.AddUnits();
        table.AddPlayerLevels();
        table.AddShopUpgrades();
        table.AddFreeUpgrades();
        table.CheckOfflineStagesAndTimeSkips();
        return table._economy;
    }

    /// <summary>Whole numbers of a few leading digits look chosen rather than computed.</summary>
    private static double Tidy(double value, int digits = 2) =>
        MathHelper.RoundToXLeadingDigits(value, digits, MathHelper.RoundingMode.Nearest);

    /// <summary>
    /// A level some steps down, but at least 1. A gap of 4 gives level 6 at level 10, and level 1
    /// at level 3, where the plain difference would be -1.
    /// </summary>
    private static int Below(int level, LevelCurve gap) => Math.Max(1, level - gap.Stepped(level));

    /// <summary>
    /// Math.Round takes halves to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static int Whole(double value) => (int)Math.Round(value);

    private void AddUnits()
    {
        var units = _curves.Units;
        _file.Require(units.Levels > 0, "units", "there must be at least one level");
        // The sum of an empty list is 0, so the && stops before Min, which would throw on it.
        // Single weights may be 0 as long as one is above it.
        _file.Require(units.BoxWeights.Sum() > 0 && units.BoxWeights.Min() >= 0, "units", "the box weights must be positive");
        var earnings = units.FirstEarnings;
        for (var level = 1; level <= units.Levels; level++)
        {
            var where = $"unit level {level}";
            // Carries the unrounded earnings from level to level, so the rounding in the rows does
            // not add up. First earnings of 4 and a growth of 2 give 4, 8, 16; level 1 takes no
            // growth.
            earnings *= level == 1 ? 1 : units.EarningsGrowth.Linear(level);
            // The price is what the unit itself earns in the payback time: 8 a second and 50
            // seconds give 400.
            var price = earnings * units.PaybackSeconds.Geometric(level);
            // NaN fails the comparisons and an endless price fails IsFinite, so a curve that
            // overflows stops here.
            _file.Require(earnings >= 1 && price >= 1 && double.IsFinite(price), where, "earnings and price must be at least 1");
            // The two Displayed values are shares of the top level, which gets 1 in both. With
            // laps of 10 seconds at level 1 and 4 at the last, level 1 shows a speed of 0.4.
            var row = new UnitLevelData
            {
                BasePrice = Tidy(price),
                PriceCoeff = (float)units.PriceGrowth.Linear(level),
                DiamondPrice = Whole(units.DiamondPrice.Linear(level)),
                EarningsPerSec = Tidy(earnings, digits: 3),
                SecPerLoop = (float)units.SecondsPerLap.Linear(level),
                MergeXP = Whole(units.MergeXP.Linear(level)),
                InstantBuyUnitLevel = Below(level, units.QuickBuyGap),
                FreeUnitLevel = Below(level, units.FreeUnitGap),
                DisplayedEarnings = (float)level / units.Levels,
                DisplayedSpeed = (float)(units.SecondsPerLap.Linear(units.Levels) / units.SecondsPerLap.Linear(level)),
            };
            // These rules look at the finished row, after rounding and casting. A lap of 0 seconds
            // gets this far because dividing doubles by zero does not throw.
            _file.Require(row.SecPerLoop > 0, where, "a lap must take some time");
            _file.Require(row.PriceCoeff >= 1, where, "buying must not make a unit cheaper");
            // A curve value of 0.4 is above 0 but becomes 0 in Whole, which is why the rounded
            // number is tested.
            _file.Require(row.DiamondPrice.Value > 0, where, "the diamond price must be above 0");
            _file.Require(row.MergeXP.Value > 0, where, "a merge must give experience");
            var soldForCoins = row.InstantBuyUnitLevel.Value < _economy.GetFirstDiamondLevel(level);
            _file.Require(soldForCoins, where, "quick buy must offer a level sold for coins");
            // Below never returns less than 1, so this fails only for a negative gap: -1 at level
            // 5 would give level 6.
            _file.Require(row.FreeUnitLevel.Value <= level, where, "the free unit must be a discovered one");
            // The three lists grow together, one entry a level, so the same position in each
            // belongs to the same unit level.
            _economy.UnitDefinitions.Add(row);
            _economy.FreeUnitBoxLevels.Add(BoxContents(level, units.FreeBoxGap));
            _economy.GoldenBoxLevels.Add(BoxContents(level, units.GoldenBoxGap));
        }
    }

    private RandomUnitDefinition BoxContents(int level, LevelCurve gap)
    {
        var lowest = level - gap.Stepped(level);
        // The first weight belongs to the lowest level and each further one to the next level up.
        // At level 10 a gap of 3 and three weights give levels 7, 8 and 9; at level 2 they would
        // be -1, 0 and 1, so all three weights land on level 1.
        var contents = new RandomUnitDefinition(
            [.. _curves.Units.BoxWeights.Select((weight, i) => new UnitLevelProbabilityWeight(Math.Max(1, lowest + i), weight))]);

        // Opening a box discovers nothing, so a higher unit would leave the shop and the quests behind.
        _file.Require(contents.List[^1].Level <= level, $"unit level {level}", "a box must hold a discovered unit");
        return contents;
    }

    private void AddPlayerLevels()
    {
        var player = _curves.Player;
        // DiamondsEvery is a divisor further down, and 0 would throw there without naming the row.
        _file.Require(player.Levels > 0 && player.DiamondsEvery > 0, "player", "levels and diamondsEvery must be above 0");
        for (var level = 1; level <= player.Levels; level++)
        {
            var where = $"player level {level}";
            var xp = player.LevelUpXP.Geometric(level);
            var (slots, places) = (player.Slots.Stepped(level), player.TrackPlaces.Stepped(level));
            // The upper bound keeps the cast to int in range. Rounding cannot push it over, as
            // values close to the limit go down to 2.1 billion.
            _file.Require(xp is >= 1 and < int.MaxValue, where, "the experience needed must be above 0");
            _file.Require(slots >= 2, where, "a merge needs two slots");
            _file.Require(places >= 1 && places <= slots, where, "there must be a track place, and a slot for each");
            // Compares with the row added in the previous round, so rows must be added in rising
            // order. Level 1 has none before it and skips the lookup; equal numbers are allowed.
            _file.Require(
                level == 1 || (slots >= _economy.GetSlots(level - 1) && places >= _economy.GetRoadSlots(level - 1)),
                where,
                "slots and track places must never shrink");
            // Ties the coin reward to the unit usual at this player level: earnings of 30 a second
            // and 60 reward seconds pay 1800.
            var earnings = _economy.GetBaseEarnings(UnitLevelAt(player.UsualUnitLevel, level));
            // Level 1 pays no coins. Diamonds come only at multiples of DiamondsEvery, so 5 gives
            // them at levels 5, 10, 15 and 0 in between.
            _economy.UserDefinitions.Add(new UserLevelData
            {
                LevelUpExp = (int)Tidy(xp),
                MaxPlane = slots,
                MaxPlaneInPlay = places,
                LevelUpReward = level == 1 ? 0 : Tidy(earnings * player.RewardSeconds.Linear(level)),
                RewardDiamond = level % player.DiamondsEvery == 0 ? player.Diamonds.Stepped(level) : 0,
            });
        }
    }

    private void AddShopUpgrades()
    {
        foreach (var upgrade in _curves.Upgrades)
        {
            var type = upgrade.Type;
            var where = $"upgrade {type}";
            _file.Require(type is >= UpgradeType.Track and < UpgradeType.OfflineEarningsCap, where, "it cannot be saved");
            // Looks among the upgrades added so far, so the second of two equal types is the one
            // reported.
            _file.Require(_economy.GetShopUpgradeDefinition(type) is null, where, "it must be listed only once");
            _file.Require(upgrade is { Levels: > 0, ValuePerLevel: > 0, PriceShare: > 0 }, where, "its numbers must be above 0");
            // The type's name is part of the three text terms, so renaming an enum member also
            // changes which texts are looked up.
            _economy.ShopUpgradeDefinitions.Add(new ShopUpgradeDefinition
            {
                Name = type.ToString(),
                Type = type,
                NameTerm = GameModeTermSelector.ByGameMode($"Upgrades/{type}/Name"),
                DescTerm = GameModeTermSelector.ByGameMode($"Upgrades/{type}/Description"),
                LevelDescTerm = GameModeTermSelector.ByGameMode($"Upgrades/{type}/Level"),
                ValueFormatter = upgrade.Format ?? new(),
                Levels = [.. Enumerable.Range(1, upgrade.Levels).Select(level => UpgradeLevel(upgrade, level))],
            });
        }

        // The shop, the track, the turbo and offline earnings each ask for their upgrade by type.
        foreach (var type in Enum.GetValues<UpgradeType>().Where(type => type < UpgradeType.OfflineEarningsCap))
        {
            // With the check for repeats above, each of these types is listed exactly once.
            _file.Require(_economy.GetShopUpgradeDefinition(type) is not null, $"upgrade {type}", "it must be listed");
        }
    }

    private ShopUpgradeLevelDefinition UpgradeLevel(UpgradeCurves upgrade, int level)
    {
        // Prices follow the unit that quick buy offers at the usual unit level, so the unit rows
        // must exist by now.
        int quickBuy = _economy.GetUnitDefinition(UnitLevelAt(upgrade.UsualUnitLevel, level)).InstantBuyUnitLevel;
        var price = new Thousands(Tidy(_economy.GetBaseUnitPrice(quickBuy) * upgrade.PriceShare));
        // The value grows in a straight line: 0.05 a level gives 0.15 at level 3. The price is
        // stored as mantissa and exponent.
        return new((float)(upgrade.ValuePerLevel * level), price.Mantissa, (double)price.Exponent.Value);
    }

    private void AddFreeUpgrades()
    {
        _file.Require(_curves.FreeUpgrades.Length > 0, "free upgrades", "there must be at least one");
        foreach (var (i, row) in _curves.FreeUpgrades.Index())
        {
            // The row's position sets the limit: the third row has below = 3 and may add 1, 2 or 3
            // levels.
            var (below, where) = (i + 1, $"free upgrade {i + 1}");
            _file.Require(row.Percent is >= 0 and <= 100, where, "the chance must be a percentage");
            _file.Require(row.AddedLevels >= 1 && row.AddedLevels <= below, where, "it must lead to a discovered level");
            _economy.FreeUpgradeDefinitions.Add(new FreeUpgradeData(below, row.AddedLevels, row.Percent));
        }
    }

    private void CheckOfflineStagesAndTimeSkips()
    {
        _file.Require(_curves.OfflineStages.Count > 0, "offline stages", "there must be at least one");
        // Holds the end of the previous stage, so the first must begin at 0. Stages 0-2 and 2-8
        // pass; 0-2 and 3-8 fail at the second.
        var hours = 0;
        foreach (var (i, stage) in _curves.OfflineStages.Index())
        {
            var where = $"offline stage {i + 1}";
            _file.Require(stage.FromHrs == hours && stage.ToHrs > hours, where, "it must begin where the one before ends");
            _file.Require(stage.Multiplier > 0, where, "it must pay something");
            hours = stage.ToHrs;
        }

        _file.Require(_curves.TimeSkips.Count > 0, "time skips", "there must be at least one");
        foreach (var (i, skip) in _curves.TimeSkips.Index())
        {
            // The pattern also fails on a missing title, where reading its Length directly would
            // throw.
            var complete = skip is { MinutesToSkip: > 0, CostInDiamonds: > 0, TitleTerm.Length: > 0 };
            _file.Require(complete, $"time skip {i + 1}", "it needs minutes, a price and a title");
        }
    }

    /// <summary>
    /// Rounds first, then limits: 7.6 gives 8, or 5 if there are only five unit levels. Math.Clamp
    /// throws when the maximum is below 1, so this needs the units in place.
    /// </summary>
    private int UnitLevelAt(LevelCurve curve, int level) => Math.Clamp(Whole(curve.Linear(level)), 1, _economy.GetMaxUnitLevel());
}
