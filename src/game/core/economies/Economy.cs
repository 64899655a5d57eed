/*
 * Answers what units and upgrades cost, earn and unlock in one game mode by applying saved
 * progress to the tables. Prices and earnings use modifiers stored in State, which must be
 * recalculated by UpdateUnitPrice and UpdateEarnings whenever an upgrade or bonus behind them
 * changes; the upgrade setters do this for levels above 0. Shop upgrades belong to this State,
 * while prestige bonuses live in SaveData.TownState and are shared between economies. A purchase
 * checks the funds, spends, stores the level and only then tells listeners.
 */
namespace Assets.Scripts.Core.Economies;

/// <summary>The rule book of one game mode: joins its tables with its saved state to price, pay and level everything.</summary>
public sealed class Economy
{
    private const float LargestDiscount = 0.9f;
    private const int DiamondLevelsOnBar = 3;
    private const int RateAppPostponementLevels = 3;
    private const double ResetEarningsRecord = 20;

    public Economy(EconomyDefinition definition, EconomyStateSO state, CurrencyID primary, CurrencyID rare, CurrencyID special)
    {
        EconomyDefinition = definition;
        State = state;
        PrimaryCurrency = primary;
        RareCurrency = rare;
        SpecialCurrency = special;
        // Needs the definition and the special currency set above. It runs before the remote
        // request, so the refund uses the conversion rate that the definition holds at this point.
        RefundSpecialCurrency();
        var remoteKey = definition.IsMainEconomy ? "economy_definition" : "economy_definition_event";
        RemoteConfigFetcher.GetRecord<RemoteEconomyDefinition>(remoteKey, remote => definition.Apply(remote, remoteKey));
    }

    public enum LevelUpRewardType
    {
        Coins,
        Diamonds,

        /// <summary>Board slots.</summary>
        ParkingLot,
        TrackSlot,
        TownTools,
    }

    public enum PurchaseUpgradeResult
    {
        Success,
        InsufficientFunds,
        UnknowFail,
    }

    public EconomyDefinition EconomyDefinition { get; set; }
    public EconomyStateSO State { get; set; }
    public CurrencyID PrimaryCurrency { get; set; }
    public CurrencyID RareCurrency { get; set; }
    public CurrencyID SpecialCurrency { get; set; }

    public Signal SignalOnUpdateEarnings { get; } = new();
    public Signal SignalOnUpdateSpeed { get; } = new();

    /// <summary>Raised by the level-up display once it has granted a level's rewards, which come keyed by name.</summary>
    public Signal<int, Dictionary<string, double>> SignalOnPlayerLevelChanged { get; } = new();

    /// <summary>
    /// Raised once for each level gained, so one large gain of experience can raise it several
    /// times.
    /// </summary>
    public Signal<int> SignalOnPlayerLevelReached { get; } = new();

    /// <summary>The experience now held, the amount added, and where it came from.</summary>
    public Signal<int, int, Vector3?> SignalOnPlayerXPChanged { get; } = new();

    public Signal<UpgradeType, int> SignalOnShopUpgradePurchased { get; } = new();

    public int AvailableMergeSlots => EconomyDefinition.GetSlots(GetPlayerLevel());
    public int StartingMergeSlots => EconomyDefinition.GetSlots(1);
    public int MaxMergeSlots => EconomyDefinition.GetSlots(GetMaxPlayerLevel());
    public int RoadSlots => EconomyDefinition.GetRoadSlots(GetPlayerLevel());
    public int PlayerLevelXP => State.PlayerXP;
    public double EarningsMod => State.EarningsMod;
    public int FreeUnitLevel => EconomyDefinition.GetFreeUnitLevel(CurrentLastUnitLevelDiscovered);
    public int OfflineEarningsRewardThreshold => EconomyDefinition.OfflineEarningsRewardThreshold;
    public int FreeUpgradeTime => EconomyDefinition.FreeUpgradeTimer;
    public double BaseScrapConversionRate => EconomyDefinition.ScrapConversionRate;
    public bool LuckyGameIntroWon => State.LuckyGameIntroWon;
    public bool RateAppFinished { get => State.RateAppShown; set => State.RateAppShown = value; }
    /// <summary>
    /// The later of two levels: the one in the tables and the one to which PostponeRateApp moved
    /// the question.
    /// </summary>
    public int RateAppUnitLevel => Math.Max(EconomyDefinition.RateAppAtUnitLevel, State.RateAppPostponedUntilLvl);
    public float LastShopScrollerPos { get => State.LastShopScrollerPos; set => State.LastShopScrollerPos = value; }

    /// <summary>The highest unit level of this run; setting it never lowers it.</summary>
    public int CurrentLastUnitLevelDiscovered
    {
        get => State.CurrentLastUnitLevelDiscovered;
        set
        {
            State.CurrentLastUnitLevelDiscovered = Math.Max(value, CurrentLastUnitLevelDiscovered);
            // The lifetime setter keeps its own maximum, so the raw value can be passed. After a
            // reset to 1 with a lifetime record of 30, setting 5 gives 5 for the run and leaves
            // 30.
            LifetimeLastUnitLevelDiscovered = value;
        }
    }

    public int LifetimeLastUnitLevelDiscovered
    {
        get => State.LifetimeLastUnitLevelDiscovered;
        set => State.LifetimeLastUnitLevelDiscovered = Math.Max(value, LifetimeLastUnitLevelDiscovered);
    }

    public double HighestLifetimeSlotsEarnings
    {
        get => State.HighestLifetimeSlotsEarnings;
        set => State.HighestLifetimeSlotsEarnings = Math.Max(value, HighestLifetimeSlotsEarnings);
    }

    public int LastPlayerLevelRewardedFor
    {
        get
        {
            // A save from before this was recorded must not be paid all its levels a second time.
            int rewarded = State.LastPlayerLevelRewardedFor;
            // A value of 0 or 1 with the player at least two levels ahead counts as never
            // recorded. At level 7 a stored 1 becomes 7, but at level 2 the gap is only 1, so the
            // reward for level 2 is still due. Reading this property can therefore write to State.
            if (rewarded <= 1 && GetPlayerLevel() - rewarded >= 2)
            {
                State.LastPlayerLevelRewardedFor = GetPlayerLevel();
            }

            return State.LastPlayerLevelRewardedFor;
        }
        set => State.LastPlayerLevelRewardedFor = value;
    }

    public int SumOfLockedAndDiamondItems =>
        EconomyDefinition.NumberOfUnitsLockedForBuy + EconomyDefinition.NumberOfUnitsOrderedForDiamonds;

    public int LevelOfFirstItemLockedForBuy => EconomyDefinition.GetFirstLockedLevel(CurrentLastUnitLevelDiscovered);
    public int LevelOfFirstItemForDiamonds => EconomyDefinition.GetFirstDiamondLevel(CurrentLastUnitLevelDiscovered);

    /// <summary>
    /// Setting an upgrade goes through SetShopUpgradeLevel, so the values that depend on it are
    /// recalculated too.
    /// </summary>
    public int ShopTrackUpgrade { get => State.ShopTrackUpgradeBought; set => SetShopUpgradeLevel(UpgradeType.Track, value); }
    public int ShopNitroUpgrade { get => State.ShopNitroUpgradeBought; set => SetShopUpgradeLevel(UpgradeType.Nitro, value); }

    public int ShopDiscountUpgrade
    {
        get => State.ShopDiscountUpgradeBought;
        set => SetShopUpgradeLevel(UpgradeType.Discount, value);
    }

    public int WorkshopSpeedUpgrade
    {
        get => State.WorkshopSpeedUpgradeBought;
        set => SetShopUpgradeLevel(UpgradeType.Speed, value);
    }

    public int WorkshopEarningsUpgrade
    {
        get => State.WorkshopEarningsUpgradeBought;
        set => SetShopUpgradeLevel(UpgradeType.OfflineEarningsMultiplier, value);
    }

    public int WorkshopExchangeUpgrade
    {
        get => State.WorkshopExchangeUpgradeBought;
        // Written directly, as SetShopUpgradeLevel has no case for this upgrade and nothing here
        // is derived from it.
        set => State.WorkshopExchangeUpgradeBought = value;
    }

    public float PrestigeEarningsPercentageUpgrade
    {
        get => PrestigeBonus(PrestigeUpgradeType.EarningsPercentage);
        // Stores the bonus in the town state and then recalculates earnings from it, so assigning
        // here is enough.
        set => SetPrestigeBonus(PrestigeUpgradeType.EarningsPercentage, value);
    }

    public float PrestigeUnitPriceDiscountUpgrade
    {
        get => PrestigeBonus(PrestigeUpgradeType.UnitPriceDiscount);
        set => SetPrestigeBonus(PrestigeUpgradeType.UnitPriceDiscount, value);
    }

    public float PrestigeSpeedUpgrade
    {
        get => PrestigeBonus(PrestigeUpgradeType.Speed);
        set => SetPrestigeBonus(PrestigeUpgradeType.Speed, value);
    }

    public float PrestigeOfflineEarningsMaxHourlyBonusUpgrade
    {
        get => PrestigeBonus(PrestigeUpgradeType.OfflineEarningsMaxHourlyBonus);
        set => SetPrestigeBonus(PrestigeUpgradeType.OfflineEarningsMaxHourlyBonus, value);
    }

    public float PrestigeAutoplayUpgrade
    {
        get => PrestigeBonus(PrestigeUpgradeType.Autoplay);
        set => SetPrestigeBonus(PrestigeUpgradeType.Autoplay, value);
    }

    public float PrestigeTurboTimeUpgrade
    {
        get => PrestigeBonus(PrestigeUpgradeType.TurboTime);
        set => SetPrestigeBonus(PrestigeUpgradeType.TurboTime, value);
    }

    public float PrestigeFreeDiamondsBonusAmountUpgrade
    {
        get => PrestigeBonus(PrestigeUpgradeType.FreeDiamondsBonusAmount);
        set => SetPrestigeBonus(PrestigeUpgradeType.FreeDiamondsBonusAmount, value);
    }

    public float PrestigeUpgradesDiscountUpgrade
    {
        get => PrestigeBonus(PrestigeUpgradeType.UpgradesDiscount);
        set => SetPrestigeBonus(PrestigeUpgradeType.UpgradesDiscount, value);
    }

    public float PrestigeQuestBonusUpgrade
    {
        get => PrestigeBonus(PrestigeUpgradeType.QuestBonus);
        set => SetPrestigeBonus(PrestigeUpgradeType.QuestBonus, value);
    }

    private static EventAggregator? EventAggregator => AGame.Service<EventAggregator>();

    public EconomyDefinition GetMainEconomyDefinition() => EconomyDefinition;

    public UnitLevelData GetUnitDefinition(int level) => EconomyDefinition.GetUnitDefinition(level);

    /// <summary>
    /// Writes to State directly, because the property setter can only raise the level. The lifetime
    /// record is left as it is.
    /// </summary>
    public void ResetCurrentLastUnitLevelDiscovered(int toLevel) => State.CurrentLastUnitLevelDiscovered = toLevel;

    /// <summary>
    /// Bypasses the property, whose setter would keep any higher record.
    /// </summary>
    public void ResetHighestLifetimeSlotsEarnings() => State.HighestLifetimeSlotsEarnings = ResetEarningsRecord;

    public void SetLuckyGameIntroWon() => State.LuckyGameIntroWon = true;

    /// <summary>
    /// Counts from the lifetime record, not the run's, so starting a new run does not shorten the
    /// delay: a record of 12 postpones to 15.
    /// </summary>
    public void PostponeRateApp() => State.RateAppPostponedUntilLvl = LifetimeLastUnitLevelDiscovered + RateAppPostponementLevels;

    /// <summary>Coins for low levels, diamonds above them, and for a locked level nothing in no currency.</summary>
    public CurrencyAmount GetUnitShopPrice(int level)
    {
        // If diamonds start at level 8 and locked levels at 10, levels up to 7 cost coins, 8 and 9
        // cost diamonds, and from 10 on the amount is empty.
        if (level < LevelOfFirstItemForDiamonds)
        {
            return GetUnitCoinPrice(level);
        }

        return level < LevelOfFirstItemLockedForBuy ? GetUnitDiamondPrice(level) : new CurrencyAmount();
    }

    public CurrencyAmount GetUnitCoinPrice(int level) => new(PrimaryCurrency, CoinPrice(level));

    public bool CanBuyUnitWith(double coins, int level) => coins >= CoinPrice(level);

    /// <summary>
    /// Prices the level as if one more had been bought, without recording a purchase, so a caller
    /// can show what comes next.
    /// </summary>
    public CurrencyAmount GetNextUnitCoinPrice(int level) => new(PrimaryCurrency, CoinPrice(level, afterBuying: 1));

    public CurrencyAmount GetUnitDiamondPrice(int level)
    {
        // The price grows in a straight line with the units bought for diamonds, whichever level
        // they were. With a growth of 0.5, one unit bought and a table price of 3, it is 1.5 * 3 =
        // 4.5, which rounds to the even neighbour 4.
        var growth = 1 + EconomyDefinition.DiamondPriceGrowthPerUnit * State.NumUnitsBoughtWithDiamonds.Value;
        return new CurrencyAmount(RareCurrency, MathF.Round(growth * EconomyDefinition.GetUnitDiamondPrice(level)));
    }

    public int GetNumUnitsBought(int level) => State.GetNumUnitsBought(level);

    public void IncrementNumUnitsBought(int level)
    {
        State.IncrementNumUnitsBought(level);
        // A coin price depends on the purchases of its own level only, so no other level needs
        // telling.
        GetUnitDefinition(level).OnPriceChanged.Dispatch();
    }

    public void IncrementNumUnitsBoughtWithDiamonds()
    {
        State.RecordUnitBoughtWithDiamonds();
        // One diamond purchase raises the price of the whole diamond range, so each level in it is
        // told. The upper bound is the first locked level and is left out.
        for (var level = LevelOfFirstItemForDiamonds; level < LevelOfFirstItemLockedForBuy; level++)
        {
            GetUnitDefinition(level).OnPriceChanged.Dispatch();
        }
    }

    public void ResetUnitsBoughtRecord()
    {
        // Levels count from 1, hence the inclusive bound. Each count is reset before its dispatch,
        // so listeners that read the price see the new one.
        for (var level = 1; level <= State.UnitsBought.Count; level++)
        {
            State.ResetNumUnitsBought(level);
            GetUnitDefinition(level).OnPriceChanged.Dispatch();
        }
    }

    /// <summary>
    /// In automatic mode the coins decide; otherwise the row of the highest discovered unit names
    /// the level and the coins are ignored.
    /// </summary>
    public int GetInstantBuyUnitLevel(double haveCoins) => EconomyDefinition.IsInstantButtonAutoLvl
        ? GetBestAffordableUnitLevel(haveCoins)
        : GetUnitDefinition(CurrentLastUnitLevelDiscovered).InstantBuyUnitLevel.Value;

    /// <summary>The highest level that the coins pay for or, while they pay for none, the cheapest.</summary>
    public int GetBestAffordableUnitLevel(double forCoins)
    {
        // The limit is exclusive. The + 1 lets the level named in the table take part, while the
        // first diamond level is already one past the last coin level.
        var limit = EconomyDefinition.IsInstantButtonLimited
            ? GetUnitDefinition(CurrentLastUnitLevelDiscovered).InstantBuyUnitLevel.Value + 1
            : LevelOfFirstItemForDiamonds;
        // Level 1 is the starting answer, so there is a result even when the limit leaves nothing
        // to loop over.
        var (best, bestPrice) = (1, CoinPrice(1));
        for (var level = 2; level < limit; level++)
        {
            var price = CoinPrice(level);
            // An affordable level replaces any lower one, so the highest wins. The second test
            // tracks the cheapest while nothing is affordable: 50 coins against prices 100, 80 and
            // 90 give level 2. Once an affordable level is held, a dearer one that the coins do
            // not cover can pass neither test.
            if (price <= forCoins || price < bestPrice)
            {
                (best, bestPrice) = (level, price);
            }
        }

        return best;
    }

    public double GetUnitEarnings(int level) => EconomyDefinition.GetBaseEarnings(level) * EarningsMod;

    /// <summary>Seconds a lap.</summary>
    public float GetUnitSpeed(int level) => EconomyDefinition.GetUnitSpeed(level);

    /// <summary>
    /// Run this after a change to the track upgrade or the prestige earnings bonus, since
    /// GetUnitEarnings reads the stored modifier and not its sources.
    /// </summary>
    public void UpdateEarnings()
    {
        // The bonuses are added, not multiplied, and a negative prestige bonus counts as 0: 0.5
        // from the track and 0.25 from prestige give 1.75.
        var modifier = 1 + GetShopUpgradeValueAtCurrentLevel(UpgradeType.Track) + Math.Max(0, PrestigeEarningsPercentageUpgrade);
        State.EarningsMod = (double)modifier;
        SignalOnUpdateEarnings.Dispatch();
    }

    public void UpdateUnitPrice()
    {
        var discount = GetShopUpgradeValueAtCurrentLevel(UpgradeType.Discount) + Math.Max(0, PrestigeUnitPriceDiscountUpgrade);
        // The cap keeps a unit from becoming free: discounts of 0.75 and 0.5 add up to 1.25, are
        // cut to 0.9 and leave a tenth of the price.
        State.UnitPriceMod = (double)(1 - Math.Clamp(discount, 0, LargestDiscount));
    }

    public void UpdateSpeed() => SignalOnUpdateSpeed.Dispatch();

    /// <summary>How many seconds of normal earnings an absence is worth.</summary>
    public double GetOfflineEarningsSimulatedSeconds(double timeInSeconds)
    {
        // Relies on stages that follow one another in rising order. With 0 to 3600 s at 1 and 3600
        // to 7200 s at 0.5, an absence of 5400 s pays 3600 + 1800 * 0.5 = 4500. Time past the last
        // stage adds nothing.
        double paid = 0;
        foreach (var stage in EconomyDefinition.OfflineEarnings)
        {
            if (stage.ToSeconds >= timeInSeconds)
            {
                return paid + ((float)timeInSeconds - stage.FromSeconds) * stage.Multiplier;
            }

            paid += stage.IntervalInSeconds * stage.Multiplier;
        }

        return paid;
    }

    public int GetPlayerLevel() => State.PlayerLevel;

    public int GetMaxPlayerLevel() => EconomyDefinition.GetPlayerLvlCount();

    public int GetNextSlotUnlockLvl(int currentSlotCount) =>
        EconomyDefinition.GetNextSlotUnlockLevel(GetPlayerLevel(), currentSlotCount);

    public int GetPlayerNextLevelXPRequirement() => GetPlayerLevelXPRequirement(GetPlayerLevel());

    public int GetPlayerLevelXPRequirement(int level) => EconomyDefinition.GetPlayerNextLevelXP(level);

    public int GetUnitMergeXP(int level) => EconomyDefinition.GetUnitMergeXP(level);

    public double GetRewardByLevel(int level, LevelUpRewardType type) => EconomyDefinition.GetPlayerLevelReward(level, type);

    public bool HasDiamondLevelUpRewards() => EconomyDefinition.HasDiamondLevelUpRewards();

    /// <summary>Adds experience and raises the level as far as it reaches; the level-up display grants the rewards.</summary>
    public void AddPlayerXP(int amount, Vector3? position = null)
    {
        // The sum is a long so that a big gain cannot overflow. What remains after the loop is
        // below an int requirement and so fits the cast.
        var xp = (long)PlayerLevelXP + amount;
        // The requirement is read anew for each level. At level 3 with 80 held, a gain of 150 and
        // requirements of 100 and 120, 230 falls to 130 at level 4 and to 10 at level 5. The loop
        // ends only when a requirement exceeds what is left, so the table has to provide one.
        while (xp >= GetPlayerNextLevelXPRequirement())
        {
            xp -= GetPlayerNextLevelXPRequirement();
            State.PlayerLevel = GetPlayerLevel() + 1;
            // Listeners run while State.PlayerXP still holds the amount from before the gain; it
            // is stored after the loop.
            SignalOnPlayerLevelReached.Dispatch(GetPlayerLevel());
        }

        State.PlayerXP = (int)xp;
        SignalOnPlayerXPChanged.Dispatch((int)xp, amount, position);
    }

    /// <summary>Where the reward bar that shows this level begins; a level that completes a bar still shows on it.</summary>
    public int GetFirstPlayerLevelOnBar(int level)
    {
        var (start, rewards) = (1, 0);
        // Only levels already passed are counted, which keeps a completing level on its own bar.
        // With diamonds at levels 2, 4, 6 and 8, level 6 still gives start 1, and level 7 gives
        // start 6.
        for (var passed = 1; passed < level; passed++)
        {
            if (GivesDiamonds(passed) && ++rewards % DiamondLevelsOnBar == 0)
            {
                start = passed;
            }
        }

        return start;
    }

    /// <summary>
    /// Position 0 is the bar's start and position n the nth diamond level after it. With diamonds
    /// at 2, 4, 6 and 8 and the player at 7, the start is 6 and position 1 is level 8; position 2
    /// finds no further reward and falls back to the highest level.
    /// </summary>
    public int GetPlayerLevelOnBar(int barPosition, int playerLevel)
    {
        var start = GetFirstPlayerLevelOnBar(playerLevel);
        if (barPosition == 0)
        {
            return start;
        }

        var rewards = 0;
        for (var level = start + 1; level <= GetMaxPlayerLevel(); level++)
        {
            if (GivesDiamonds(level) && ++rewards == barPosition)
            {
                return level;
            }
        }

        return GetMaxPlayerLevel();
    }

    /// <summary>
    /// Rows start at 0 for level 1, hence the - 1; a level beyond the table uses the last row.
    /// </summary>
    public int GetFreeUnitBoxLevel() =>
        Nearest(EconomyDefinition.FreeUnitBoxLevels, CurrentLastUnitLevelDiscovered - 1).Evaluate();

    public int GetGoldenBoxLevel() => Nearest(EconomyDefinition.GoldenBoxLevels, CurrentLastUnitLevelDiscovered - 1).Evaluate();

    public TimeskipDefinition GetTimeSkipDefinition(int index) => Nearest(EconomyDefinition.TimeskipDefinitions, index);

    /// <summary>The free-upgrade row for a bought unit; negative if none applies.</summary>
    public int GetFreeUpgradeIndex(int unitLevel)
    {
        // Rows count down from the highest level that is not locked. If 12 is the first locked
        // level, unit 11 takes row 0 and unit 9 row 2, while a locked unit comes out negative.
        var index = LevelOfFirstItemLockedForBuy - 1 - unitLevel;
        var offered = CurrentLastUnitLevelDiscovered >= EconomyDefinition.FreeUpgradeMinLevel;
        return offered && index < EconomyDefinition.GetFreeUpgradeUnitsCount() ? index : -1;
    }

    /// <summary>
    /// A negative or too large index gives null, which the chance and level methods below turn into
    /// -1.
    /// </summary>
    public FreeUpgradeData? GetFreeUpgradeDefinition(int index) =>
        EconomyDefinition.FreeUpgradeDefinitions.ElementAtOrDefault(index);

    /// <summary>In percent; -1 if no row applies.</summary>
    public int GetFreeUpgradeChance(int unitLevel) =>
        GetFreeUpgradeDefinition(GetFreeUpgradeIndex(unitLevel))?.Probability.Value ?? -1;

    public int GetFreeUpgradeLvl(int unitLevel) =>
        GetFreeUpgradeDefinition(GetFreeUpgradeIndex(unitLevel)) is { } row ? unitLevel + row.AddedLevel.Value : -1;

    public List<ShopUpgradeDefinition> GetDefinedShopUpgrades() => EconomyDefinition.ShopUpgradeDefinitions;

    public ShopUpgradeDefinition? GetShopUpgradeDefinition(UpgradeType type) => EconomyDefinition.GetShopUpgradeDefinition(type);

    public ShopUpgradeLevelDefinition GetShopUpgradeLevelDefinition(UpgradeType type, int level) =>
        EconomyDefinition.GetShopUpgradeLevelDefinition(type, level);

    public int GetShopUpgradeMaxLevel(UpgradeType type) => EconomyDefinition.GetShopUpgradeMaxLevel(type);

    /// <summary>
    /// Reads the level from the property that SetShopUpgradeLevel writes for the type, so a new
    /// upgrade type needs a case in both.
    /// </summary>
    public int GetShopUpgradeCurrentLevel(UpgradeType type) => type switch
    {
        UpgradeType.Track => ShopTrackUpgrade,
        UpgradeType.Discount => ShopDiscountUpgrade,
        UpgradeType.Nitro => ShopNitroUpgrade,
        UpgradeType.Speed => WorkshopSpeedUpgrade,
        UpgradeType.OfflineEarningsMultiplier => WorkshopEarningsUpgrade,
        _ => throw new ArgumentException($"unknown type {type}"),
    };

    public float GetShopUpgradeValueAtLevel(UpgradeType type, int level) => EconomyDefinition.GetShopUpgradeValue(type, level);

    public float GetShopUpgradeValueAtCurrentLevel(UpgradeType type) =>
        GetShopUpgradeValueAtLevel(type, GetShopUpgradeCurrentLevel(type));

    /// <summary>
    /// Levels start at 1, so 0 and below cost nothing and the table is not asked. The prestige
    /// discount is not part of this price; PurchaseShopUpgrade takes it off.
    /// </summary>
    public CurrencyAmount GetShopUpgradePrice(UpgradeType type, int level) =>
        new(PrimaryCurrency, level <= 0 ? 0 : GetShopUpgradeLevelDefinition(type, level).Price);

    /// <summary>Stores a bought level and, unless it is 0, brings what depends on it up to date.</summary>
    public void SetShopUpgradeLevel(UpgradeType type, int level)
    {
        Action? update = null;
        switch (type)
        {
            case UpgradeType.Track:
                State.ShopTrackUpgradeBought = level;
                update = UpdateEarnings;
                break;
            case UpgradeType.Discount:
                State.ShopDiscountUpgradeBought = level;
                update = UpdateUnitPrice;
                break;
            case UpgradeType.Speed:
                State.WorkshopSpeedUpgradeBought = level;
                update = UpdateSpeed;
                break;
            case UpgradeType.Nitro:
                State.ShopNitroUpgradeBought = level;
                break;
            case UpgradeType.OfflineEarningsMultiplier:
                State.WorkshopEarningsUpgradeBought = level;
                break;
            default:
                throw new ArgumentException("unknown type");
        }

        // A level of 0 skips the update so that a reset can clear several upgrades and recalculate
        // once. Whoever stores 0 has to call the update methods afterwards, as
        // ResetShortTermUpgrades does.
        if (level > 0)
        {
            update?.Invoke();
        }
    }

    /// <summary>Buys the next level, which must exist.</summary>
    public PurchaseUpgradeResult PurchaseShopUpgrade(UpgradeType type)
    {
        var level = GetShopUpgradeCurrentLevel(type) + 1;
        // The bonus is a fraction: 0.25 turns a price of 200 into 150.
        var cost = (1 - PrestigeUpgradesDiscountUpgrade) * GetShopUpgradePrice(type, level);
        if (!Currency.Main.HasEnoughCurrency(cost))
        {
            return PurchaseUpgradeResult.InsufficientFunds;
        }

        Currency.Main.SpendCurrency(cost, save: true);
        // The level is stored before anyone is told, so listeners already find the new level and
        // modifiers.
        SetShopUpgradeLevel(type, level);
        SignalOnShopUpgradePurchased.Dispatch(type, level);
        EventAggregator?.Trigger(new EventShopUpgradePurchased(type, level));
        return PurchaseUpgradeResult.Success;
    }

    /// <summary>How many of the next levels the coins pay for, one after another.</summary>
    public int GetNumAffordableUpgradeLevels(UpgradeType type, double coins)
    {
        // The loop's step does the counting, so the break leaves the level that could not be paid
        // uncounted. With 35 coins and prices of 10, 20 and 40 the rest goes 25, 5, -35 and the
        // count is 2. Coins that run out exactly still pay for the level.
        var count = 0;
        for (var level = GetShopUpgradeCurrentLevel(type) + 1; level <= GetShopUpgradeMaxLevel(type); level++, count++)
        {
            coins -= GetShopUpgradeLevelDefinition(type, level).Price;
            if (coins < 0)
            {
                break;
            }
        }

        return count;
    }

    public int GetNumAffordableUpgradeTypes(double coins)
    {
        var count = 0;
        foreach (var upgrade in GetDefinedShopUpgrades())
        {
            // Each type is tested against the full amount, so the result counts upgrades
            // affordable on their own, not together.
            count += GetNumAffordableUpgradeLevels(upgrade.Type, coins) > 0 ? 1 : 0;
        }

        return count;
    }

    public void ResetShortTermUpgrades()
    {
        GetDefinedShopUpgrades().ForEach(upgrade => SetShopUpgradeLevel(upgrade.Type, 0));
        // Storing 0 above triggered no update, so the modifiers are rebuilt here. They keep the
        // prestige bonuses, which this reset does not touch.
        UpdateUnitPrice();
        UpdateEarnings();
        UpdateSpeed();
    }

    public float GetPrestigeUpgradeValue(PrestigeUpgradeType type) => InStepsOf(type, PrestigeBonus(type));

    /// <summary>
    /// A town without a limit never reports its maximum.
    /// </summary>
    public bool HasPrestigeUpgradeAlreadyReachedMaxAmount(TownDefinition townDef) =>
        townDef.HasUpgradeLimit && GetPrestigeUpgradeValue(townDef.UpgradeType) >= townDef.UpgradeAmountLimit;

    /// <summary>Adds a town's bonus, as far as its limit allows.</summary>
    public void AddToPrestigeUpgradeValue(TownDefinition townDef, bool afterCompationUpgrading)
    {
        var type = townDef.UpgradeType;
        float newValue = 0;
        if (!HasPrestigeUpgradeAlreadyReachedMaxAmount(townDef))
        {
            var added = afterCompationUpgrading ? townDef.AfterCompletationUpgradeValueToAdd : townDef.UpgradeValueToAdd;
            // For types counted in whole steps both parts are rounded before adding: 2.4 and 0.6
            // make 2 + 1 = 3.
            newValue = GetPrestigeUpgradeValue(type) + InStepsOf(type, added);
            // The last addition may be cut short: 0.5 plus 0.25 under a limit of 0.6 stores 0.6.
            newValue = townDef.HasUpgradeLimit ? Math.Min(newValue, townDef.UpgradeAmountLimit) : newValue;
            SetPrestigeBonus(type, newValue);
        }

        // Asked again after storing, so the event can report that this very addition reached the
        // limit.
        var reachedLimit = HasPrestigeUpgradeAlreadyReachedMaxAmount(townDef);
        EventAggregator?.Trigger(new EventOnPrestigeUpgradeValueChanged(type, newValue, reachedLimit));
    }

    /// <summary>
    /// The list must not be empty, as Clamp throws when its upper bound is -1.
    /// </summary>
    private static T Nearest<T>(List<T> rows, int index) => rows[Math.Clamp(index, 0, rows.Count - 1)];

    /// <summary>
    /// Without a town state the bonus reads as 0, so the formulas work as if nothing had been
    /// built.
    /// </summary>
    private static float PrestigeBonus(PrestigeUpgradeType type) => SaveData.TownState?.GetBonus(type) ?? 0;

    /// <summary>
    /// These three bonuses count in whole units. Halves round to the even neighbour, so 2.5 gives
    /// 2. A number outside the enum throws instead of passing through.
    /// </summary>
    private static float InStepsOf(PrestigeUpgradeType type, float value) => type switch
    {
        PrestigeUpgradeType.Autoplay or PrestigeUpgradeType.TurboTime or PrestigeUpgradeType.FreeDiamondsBonusAmount =>
            MathF.Round(value),
        _ => Enum.IsDefined(type) ? value : throw new ArgumentException("unknown type"),
    };

    private void SetPrestigeBonus(PrestigeUpgradeType type, float value)
    {
        // Stored first, because the update methods read the bonus back from the town state.
        SaveData.TownState?.SetBonus(type, value);
        Action? update = type switch
        {
            PrestigeUpgradeType.EarningsPercentage => UpdateEarnings,
            PrestigeUpgradeType.UnitPriceDiscount => UpdateUnitPrice,
            PrestigeUpgradeType.Speed => UpdateSpeed,
            _ => null,
        };
        update?.Invoke();
    }

    private bool GivesDiamonds(int level) => GetRewardByLevel(level, LevelUpRewardType.Diamonds) > 0;

    /// <summary>
    /// The table's cost for the purchase count comes first, and the stored discount modifier scales
    /// it. Callers therefore depend on UpdateUnitPrice having run since the last discount change.
    /// </summary>
    private double CoinPrice(int level, int afterBuying = 0) =>
        State.UnitPriceMod.Value * EconomyDefinition.GetCurrentUnitCost(level, GetNumUnitsBought(level) + afterBuying);

    private void RefundSpecialCurrency()
    {
        // Nothing happens without a store or with nothing held, so building another economy on an
        // emptied balance pays no second refund.
        if (Currency.Instance is { } store && store.GetCurrency(SpecialCurrency) is > 0 and var held)
        {
            // At a rate of 0.5, 40 held become 20. The payment is in Coins whatever the primary
            // currency is, and the save is requested only with the second change, once both
            // balances are set.
            store.AddCurrency(CurrencyID.Coins, held * EconomyDefinition.ScrapConversionRate);
            store.SetCurrency(SpecialCurrency, 0, save: true);
        }
    }
}
