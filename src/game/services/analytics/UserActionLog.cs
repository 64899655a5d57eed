/*
 * Turns game events into analytics events. RegisterUserActions subscribes one handler per kind of
 * event, and from then on the event bus drives everything: a handler picks an action name, builds
 * its parameters and passes both to LogAction, which sends them through the shared analytics
 * manager. Some events are logged in any game mode and others only in the main one. Many of the
 * actions logged in any mode carry the current screen class as a prefix, so that modes can be told
 * apart. Two offline earnings events, and the ad watched with a claim, go out under names of their
 * own.
 */
using static Assets.Scripts.Services.Analytics.AnalyticsParams;
using static Quor.Analytics.BaseAnalyticsManager;

namespace Assets.Scripts.Services.Analytics;

/// <summary>
/// Logs what the player does with rewards, videos and diamonds as one event, whose first parameter names the action.
/// </summary>
internal sealed class UserActionLog(DudeduAnalyticsManager analytics)
{
    /// <summary>
    /// LogAction sends this same event name for each action, so reports tell actions apart by the
    /// actName parameter.
    /// </summary>
    private const string EventUserAction = "userAction";
    private const string UserActionLuckyWheel = "luckyWheel";
    private const string UserActionFreeUnit = "freeUnit";
    private const string UserActionGemsFree = "gemsFree";
    private const string UserActionMysteryBox = "mysteryBox";
    private const string UserActionTurbo = "turbo";
    private const string UserActionAutoPlay = "autoPlay";
    private const string UserActionUnitUpgrade = "unitUpgrade";
    private const string UserActionBalloon = "balloon";
    private const string UserActionBoostBox = "boostBox";
    private const string UserActionShopUpgrade = "shopUpgrade";
    private const string UserActionRateBox = "rateBox";
    private const string UserActionCodeBox = "codeBox";
    private const string UserActionOfflineEarnings = "offlineEarnings";
    private const string UserActionLiveOpsFinished = "liveOpsFinished";
    private const string UserActionCrossPromo = "crossPromo";
    private const string UserActionCrossPromoRewardClaimed = "crossPromoReward";
    private const string UserActionTimePotion = "timePotion";
    private const string UserActionUnitBought = "unitBought";

    /// <summary>
    /// Call this once, when the event bus exists: RegisterEventHandler attaches nothing without a
    /// bus, and nothing here holds back a second set of handlers. Events raised earlier are not
    /// logged.
    /// </summary>
    public void RegisterUserActions()
    {
        RegisterGamesOfChance();
        RegisterBoosts();
        RegisterPurchasesAndGifts();
        RegisterOfflineEarnings();
        RegisterPromotions();
    }

    /// <summary>
    /// Offer 3 becomes "specialOffer_3", so each offer number is an action of its own.
    /// </summary>
    private static string UserActionSpecialOffer(int offerNumber) => $"specialOffer_{offerNumber}";

    /// <summary>Always the same six keys, with the time skip in seconds.</summary>
    private static AnalyticsParameter? ParamPrizes(
        double gems = 0, double tools = 0, double coinsX5 = 0, double goldBox = 0, double speedUp = 0, double timeSkip = 0) =>
        ParamRewardList(new()
        {
            ["gems"] = gems,
            ["tools"] = tools,
            ["coinsX5"] = coinsX5,
            ["goldBox"] = goldBox,
            ["speedUp"] = speedUp,
            ["timeSkip"] = timeSkip,
        });

    /// <summary>
    /// The runtime type of the prize picks the one key that is filled; the other five stay 0. A
    /// potion of 5 minutes gives timeSkip 300, while a multiplier reports its seconds, not its
    /// factor, under coinsX5. A type without a branch yields six zeros rather than an error, so a
    /// new prize type needs its own branch to show up.
    /// </summary>
    private static AnalyticsParameter? ParamWheelPrize(ALuckyGameRewardDefinition prize) => prize switch
    {
        LuckyRewardDefinitionDiamonds diamonds => ParamPrizes(gems: diamonds.Amount),
        LuckyRewardDefinitionTownTools tools => ParamPrizes(tools: tools.Amount),
        LuckyRewardDefinitionEarningsMultiplier multiplier => ParamPrizes(coinsX5: multiplier.Seconds),
        LuckyRewardDefinitionGoldenBox boxes => ParamPrizes(goldBox: boxes.Count),
        LuckyRewardDefinitionSpeedUp speedUp => ParamPrizes(speedUp: speedUp.Seconds),
        LuckyRewardDefinitionTimePotion potion => ParamPrizes(timeSkip: potion.Minutes * 60),
        _ => ParamPrizes(),
    };

    /// <summary>
    /// A reward type missing from the dictionary counts as 0, and one that is not read here is
    /// dropped. The time skip must come in as minutes: 10 becomes 600 seconds.
    /// </summary>
    private static AnalyticsParameter? ParamMysteryPrizes(Dictionary<RewardType, double> prizes) => ParamPrizes(
        gems: prizes.GetValueOrDefault(RewardType.Diamonds),
        tools: prizes.GetValueOrDefault(RewardType.TownTools),
        coinsX5: prizes.GetValueOrDefault(RewardType.EarningsMultiplier),
        goldBox: prizes.GetValueOrDefault(RewardType.Cars),
        speedUp: prizes.GetValueOrDefault(RewardType.SpeedUp),
        timeSkip: prizes.GetValueOrDefault(RewardType.TimeSkip) * 60);

    // The entry of a time skip holds coins, so its minutes are read from the box.
    private static AnalyticsParameter? ParamSubBoxPrize(EventMysterySubBoxOpened box) => ParamMysteryPrizes(new()
    {
        [box.Reward.RewardType] = box.Reward.RewardType == RewardType.TimeSkip
            ? box.Definition.RewardProbabilityPairs.Where(pair => pair.RewardType == RewardType.TimeSkip)
                .Select(pair => (double)pair.MinRewardValue).FirstOrDefault()
            : box.Reward.Amount,
    });

    /// <summary>
    /// Joins both parts into one text, with "Undefined" for a null part, so the separator is there
    /// even when a part is unknown: a null package and the context "shop" give "Undefined;shop".
    /// </summary>
    private static AnalyticsParameter? ParamPromotion(string? packageName, string? context) =>
        ParamActionContext($"{packageName ?? "Undefined"};{context ?? "Undefined"}");

    private void RegisterGamesOfChance()
    {
        // Only a diamond prize counts as gems gained; for any other the cast yields null and 0 is
        // logged. A diamond prize therefore appears twice, as gems gained and in the prize list.
        InAnyMode<EventLuckyWheelSpin>(spin => LogAction(Prefixed(UserActionLuckyWheel),
        [
            ParamAdWatched(spin.AdWatched),
            ParamGemsGained((spin.Reward.RewardDefinition as LuckyRewardDefinitionDiamonds)?.Amount ?? 0),
            ParamGemsSpent(spin.GemsSpent),
            ParamWheelPrize(spin.Reward.RewardDefinition),
        ]));
        // Each sub-box logs its own event with a single prize.
        InMainMode<EventMysterySubBoxOpened>(box => LogAction(UserActionMysteryBox,
            [ParamAdWatched(box.WatchedAd), ParamSubBoxPrize(box), ParamMysteryBoxAdsWatchedTotal()]));
        // The final box shares the action name of the sub-boxes, but reports its whole prize
        // dictionary at once and a fixed false for the ad.
        InMainMode<EventFinalMysteryBoxOpened>(box => LogAction(UserActionMysteryBox,
            [ParamAdWatched(false), ParamMysteryPrizes(box.Rewards), ParamMysteryBoxAdsWatchedTotal()]));
    }

    private void RegisterBoosts()
    {
        // The prefix is read when the event arrives, not at registration. With the screen class
        // "Town" this logs "Town_turbo"; while the class is still null, it logs "_turbo".
        InAnyMode<EventSpeedUpActivated>(turbo => LogAction(Prefixed(UserActionTurbo),
        [
            ParamAdWatched(turbo.AdWatched), ParamGemsSpent(turbo.GemsSpent), ParamSingleReward(turbo.SecondsAdded),
            Param("turboSpeed", turbo.SpeedMultiplier),
        ]));
        InMainMode<EventAutoMergeActivated>(merge => LogAction(UserActionAutoPlay,
            [ParamAdWatched(merge.AdWatched), ParamSingleReward(merge.SecondsAdded)]));
        // Both results derive from AEventBonusResult, so LogBonus builds the same parameters for
        // each and only the action name differs.
        InAnyMode<EventBalloonResult>(bonus => LogBonus(UserActionBalloon, bonus));
        InAnyMode<EventBoostBoxResult>(bonus => LogBonus(UserActionBoostBox, bonus));
        // The event already holds seconds, so unlike the potions of the wheel nothing is
        // multiplied by 60.
        InAnyMode<EventTimePotionBought>(potion => LogAction(Prefixed(UserActionTimePotion),
            [ParamGemsSpent(potion.GemsSpent), ParamSingleReward("timeSkip", potion.TimeSkipSeconds)]));
    }

    private void RegisterPurchasesAndGifts()
    {
        // The ad flag is not read from the event; it is logged as true for each of these units.
        InMainMode<EventFreeUnitForVideo>(unit => LogAction(UserActionFreeUnit,
            [ParamAdWatched(true), ParamSingleReward("unitLevel", unit.UnitLevel)]));
        // A cancelled claim passes null instead of the offered amount, so those gems are not
        // reported as gained.
        InAnyMode<EventFreeGemsClaimResult>(claim => LogAction(Prefixed(UserActionGemsFree),
        [
            ParamAdWatched(claim.AdWatched), ParamGemsGained(claim.IsCancel ? null : claim.Gems),
            ParamActCancel(claim.IsCancel),
        ]));
        InAnyMode<EventFreeUpgradeResult>(upgrade => LogAction(Prefixed(UserActionUnitUpgrade),
        [
            ParamAdWatched(upgrade.AdWatched), ParamGemsSpent(upgrade.GemsSpent), ParamSingleReward(upgrade.UnitLevel),
            ParamActCancel(upgrade.IsCancel),
        ]));
        // The text of the upgrade type becomes the reward name and the level its value, so
        // renaming a type changes the logged data.
        InMainMode<EventShopUpgradePurchased>(upgrade => LogAction(UserActionShopUpgrade,
            [ParamSingleReward(upgrade.UpgradeType.ToString(), upgrade.Level)]));
        InAnyMode<EventRateAppResult>(box => LogAction(UserActionRateBox,
        [
            ParamGemsGained(box.GemsGained), ParamSingleReward("goldBox", box.NumGoldenBoxesReward),
            ParamActCancel(box.IsCancel),
        ]));
        // Gems count as gained only when AdWatched is exactly true; false and null both give 0.
        // The reward still shows the offer: 20 gems without an ad log 0 gained and a reward of 20.
        InAnyMode<EventCodeBoxResult>(box => LogAction(UserActionCodeBox,
        [
            ParamGemsGained(box.AdWatched == true ? box.GemsOffered : 0), ParamSingleReward("gems", box.GemsOffered),
            ParamAdWatched(box.AdWatched), ParamActCancel(box.IsCancel),
        ]));
        // Only a definite true in IsCancel withholds the gems; null lets the amount through. The
        // reward list is logged either way, and the source of the offer goes last, after the unit
        // level.
        InAnyMode<EventSpecialOfferResult>(offer => LogAction(UserActionSpecialOffer(offer.OfferNumber),
            [
                ParamGemsGained(offer.IsCancel == true ? null : offer.GemsGained), ParamRewardList(offer.Rewards),
                ParamActCancel(offer.IsCancel),
            ],
            last: ParamActionContext(offer.Source.ToString())));
        InAnyMode<EventUnitBoughtForDiamonds>(unit => LogAction(Prefixed(UserActionUnitBought),
            [ParamGemsSpent(unit.GemsSpent), ParamSingleReward(unit.UnitLevel)]));
    }

    private void RegisterOfflineEarnings()
    {
        InAnyMode<EventOfflineEarningsShown>(_ => analytics.LogEvent("OfflineEarningsShown"));
        // Subscribed in any mode because the ad part of the handler applies everywhere; the
        // handler checks the mode itself for the rest.
        InAnyMode<EventOfflineEarningsClaimed>(OnOfflineEarningsClaimed);
        InAnyMode<EventOfflineEarningsFailsafeTrigger>(_ => analytics.LogEvent("OfflineEarningsFailsafeTrigger"));
    }

    private void RegisterPromotions()
    {
        // The context dictionary holds text only, so the unit level is formatted and the click
        // flag becomes "1" or "0".
        InAnyMode<EventLiveOpsFinished>(ended => LogAction(UserActionLiveOpsFinished,
        [
            ParamGemsGained(ended.GemsGained),
            ParamSingleReward("gems", ended.GemsGained),
            ParamActionContext(new Dictionary<string, string>
            {
                ["gameMode"] = ended.GameModeName,
                ["maxUnitLvl"] = Decimal(ended.UnitLevelReached),
                ["clickedCP"] = ended.CrossPromoClicked ? "1" : "0",
            }),
        ]));
        // The gems are listed here only as the reward, not as gained. The claim event below
        // reports the gain, so adding it here would count the same gems twice.
        InAnyMode<EventCrossPromoResult>(promo => LogAction(UserActionCrossPromo,
            [ParamSingleReward("gems", promo.GemReward), ParamActCancel(promo.IsCancel)],
            last: ParamPromotion(promo.PackageName, promo.Context)));
        InAnyMode<EventCrossPromoRewardClaimed>(promo => LogAction(UserActionCrossPromoRewardClaimed,
            [ParamGemsGained(promo.GemReward), ParamSingleReward("gems", promo.GemReward)],
            last: ParamPromotion(promo.PackageName, promo.Context)));
    }

    /// <summary>
    /// Makes two independent decisions. A claim with an ad outside the main mode logs only the ad
    /// event, and one without an ad in the main mode logs only the user action. An unknown ad state
    /// counts as not watched in the first check.
    /// </summary>
    private void OnOfflineEarningsClaimed(EventOfflineEarningsClaimed claim)
    {
        if (claim.AdWatched == true)
        {
            analytics.LogEvent("OfflineEarningsAdWatched");
        }

        if (DudeduAnalyticsManager.IsMainGameMode)
        {
            var context = new Dictionary<string, double>
            {
                ["offlineSec"] = claim.OfflineDurationSeconds,
                ["rewMultiplier"] = claim.RewardMultiplier,
            };
            LogAction(UserActionOfflineEarnings, [ParamAdWatched(claim.AdWatched), ParamActionContext(context)]);
        }
    }

    /// <summary>
    /// The reward list and the gems spent are logged even for a cancelled bonus, so read them
    /// together with the cancel flag.
    /// </summary>
    private void LogBonus(string action, AEventBonusResult bonus) => LogAction(Prefixed(action),
    [
        ParamAdWatched(bonus.AdWatched), ParamGemsSpent(bonus.GemsSpent), ParamRewardList(bonus.Reward),
        ParamActCancel(bonus.IsCancel),
    ]);

    /// <summary>
    /// Taking Invoke turns the Action into the delegate type that the manager expects. The manager
    /// keeps that delegate and unregisters it when destroyed, so nothing needs to be undone here.
    /// </summary>
    private void InAnyMode<T>(Action<T> handler) where T : IEvent => analytics.RegisterEventHandler<T>(handler.Invoke);

    private void InMainMode<T>(Action<T> handler) where T : IEvent => analytics.RegisterInMainMode(handler);

    /// <summary>On the main screen the prefix is that of the current mode.</summary>
    private string Prefixed(string action) => $"{analytics.LastScreenClass}_{action}";

    /// <summary>
    /// Fixes the order: action name, details, time in game, unit level, then the optional last
    /// parameter. Time and level are read at the moment of logging. Unknown values stay in the
    /// array as null and are left out further down.
    /// </summary>
    private void LogAction(string action, AnalyticsParameter?[] details, AnalyticsParameter? last = null) =>
        analytics.LogEvent(EventUserAction,
            [Param("actName", action), .. details, ParamTimeInGame(), ParamCurrentUnitLevel(), last]);
}
