/*
 * Defines the quests and assembles the manager that hands them out. NewManager builds the
 * first-time quests, then joins them with those from Later and at most one event quest into the
 * full list. Each definition passes through Called, which gives it its name and derives its text
 * keys, while Coins and Diamonds build the two sorts of reward.
 */
namespace Dudedu.Content.Progress;

/// <summary>Every quest of the game. A quest's name is written into saves, and names its texts.</summary>
internal static class QuestKinds
{
    /// <summary>
    /// Takes the timer from the caller, who must also place it in the scene; here it is only
    /// assigned.
    /// </summary>
    public static QuestsManager NewManager(TimerController refillTimer)
    {
        // The order counts: the HUD takes the first element as the welcome quest for its lesson,
        // so Welcome must stay in front.
        AQuestDefinition[] first =
        [
            Called("Welcome", new QuestUnlockQuests
            {
                RequiredCount = 1,
                CompletionReward = Diamonds(5),
                AllowMultiplyReward = false,
                FlagQuestReceived = new TutorialFlag { Name = "WelcomeQuestReceived" },
            }),
            Called("Merge", new QuestMergeUnitsDefinition { RequiredCount = 20, CompletionReward = Coins(minutes: 3) }),
            Called("Buy", new QuestBuyAnyUnitDefinition { RequiredCount = 15, CompletionReward = Coins(minutes: 3) }),
        ];
        // The first quests appear in both lists as the same objects, so a change to one shows in
        // both. The spread runs EventVisits right here, so the event manager has to exist by now;
        // without an instance or definitions the list simply has no event quest.
        return new QuestsManager
        {
            RefillTimer = refillTimer,
            FirstTimeQuests = first,
            QuestDefinitions = [.. first, .. Later(), .. EventVisits()],
        };
    }

    /// <summary>
    /// Different quests may share a definition class: MergeMany asks for 60 merges with the class
    /// that Merge uses for 20. The name is what keeps them apart, so each needs one of its own.
    /// </summary>
    private static AQuestDefinition[] Later() =>
    [
        Called("MergeMany", new QuestMergeUnitsDefinition { RequiredCount = 60, CompletionReward = Diamonds(3) }),
        Called("BuyFirstModel", new QuestBuySpecificUnitDefinition { RequiredCount = 8, CompletionReward = Coins(minutes: 2) }),
        Called("Complete", new QuestCompleteQuests { RequiredCount = 3, CompletionReward = Diamonds(4) }),
        Called("FillBoard", new QuestFillMergeSlotsDefinition { RequiredCount = 1, CompletionReward = Coins(minutes: 2) }),
        Called("FillTrack", new QuestFillTrackDefinition { RequiredCount = 1, CompletionReward = Coins(minutes: 2) }),
        Called("Offline", new QuestMultiplyOfflineEarningsDefinition { RequiredCount = 1, CompletionReward = Diamonds(2) }),
        Called("Nitro", new QuestNitroDefinition { RequiredCount = 1, CompletionReward = Diamonds(4) }),
        Called("Turbo", new QuestUseTurboDefinition { RequiredCount = 240, CompletionReward = Coins(minutes: 6) }),
        Called("Upgrade", new QuestPurchaseUpgrades { RequiredCount = 1, CompletionReward = Diamonds(2) }),
        Called("UpgradeDiscount", new QuestPurchaseSpecificUpgradeDefinition
        {
            UpgradeType = UpgradeType.Discount,
            RequiredCount = 1,
            CompletionReward = Coins(minutes: 5),
        }),
        Called("LevelUp", new QuestReachNextXPLevelDefinition { RequiredCount = 1, CompletionReward = Diamonds(2) }),
        Called("Wheel", new QuestSpinLuckyWheelDefinition { RequiredCount = 2, CompletionReward = Coins(minutes: 5) }),
        Called("Videos", new QuestWatchVideosDefinition { RequiredCount = 3, CompletionReward = Diamonds(3) }),
    ];

    // All events are one mode in different skins, so one quest serves them all.
    private static IEnumerable<AQuestDefinition> EventVisits() =>
        (EventManager.Instance?.EventDefinitions ?? []).Take(1).Select(any => Called("VisitEvent", new QuestVisitEventDefinition
        {
            Event = any.GameModeDefinition,
            RequiredCount = 1,
            CompletionReward = Diamonds(2),
        }));

    /// <summary>
    /// Changes the given quest and returns the same object, typed as the base class. The name Merge
    /// yields the keys Quests/Merge/Title and Quests/Merge/Task, so a rename needs new text entries
    /// and no longer matches the name in existing saves.
    /// </summary>
    private static AQuestDefinition Called(string name, AQuestDefinition quest)
    {
        (quest.Name, quest.TitleTerm, quest.DescTerm) = (name, $"Quests/{name}/Title", $"Quests/{name}/Task");
        return quest;
    }

    /// <summary>
    /// Stores a length of time and no amount, so the reward is expressed in minutes and not as a
    /// number of coins fixed here.
    /// </summary>
    private static CurrencyReward Coins(float minutes) => new() { IsTimeSkip = true, SkipMinutes = minutes };

    /// <summary>
    /// A fixed amount, unlike Coins, that does not depend on time.
    /// </summary>
    private static CurrencyReward Diamonds(int amount) => new() { CurrencyAmount = new(CurrencyID.Diamonds, amount) };
}
