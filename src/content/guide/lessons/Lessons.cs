/*
 * Builds the start triggers of the later tutorials: offline earnings, quests, mystery box, diamond
 * unit and upgrade. Each method binds the controls it is given to references, and Lesson wraps the
 * steps with a check that the tutorial's flag is unset. One of the steps marks that flag, which
 * keeps the lesson from starting again. Targets in windows built elsewhere are shared static
 * references, and the two Target methods return the components that bind them.
 */
using Assets.Scripts.Tutorials.Conditions;
using Assets.Scripts.Tutorials.Dudedu.WaitUntil;
using static Dudedu.Content.Guide.LessonSteps;

namespace Dudedu.Content.Guide;

/// <summary>The short tutorials that follow the introduction. Each comes as the trigger to put in its feature's layout.</summary>
public static class Lessons
{
    /// <summary>
    /// Gives an opening window time to settle before the spotlight looks for a button in it.
    /// </summary>
    private const float WindowOpeningSeconds = 0.3f;

    /// <summary>
    /// Shared by the lesson, which points at it, and MysteryBoxTarget, which binds it, because the
    /// button belongs to another window than the trigger.
    /// </summary>
    private static readonly TutorialSceneObjectReference FirstSmallBox = new() { Name = nameof(FirstSmallBox) };
    /// <summary>
    /// Used in the same way by the last step of Upgrade and by UpgradeTarget.
    /// </summary>
    private static readonly TutorialSceneObjectReference UpgradeVideo = new() { Name = nameof(UpgradeVideo) };

    public static ATutorialStartTrigger OfflineEarnings(Button claimButton)
    {
        // The claim button is shown as the opening pause begins and hidden once the click step
        // ends, so the lesson controls its visibility from start to finish.
        var claim = Bind(claimButton);
        return new TriggerTutorialOnShow
        {
            ReferencedObjects = [claim],
            TutorialPreset = Lesson("offline_earnings", TutorialFlags.OfflineEarnings, [],
            [
                Pause(WindowOpeningSeconds) with { ShowOnEnter = [claim.ReferenceID] },
                Click(
                    claim.ReferenceID,
                    new("Offline", TutorScreenPos.TopSmall, TutorPose.HiBoss, TutorGesture.HiBoss),
                    then: [Mark(TutorialFlags.OfflineEarnings)]) with
                {
                    HideOnExit = [claim.ReferenceID],
                },
            ]),
        };
    }

    public static ATutorialStartTrigger Quests(Button questsButton, AQuestDefinition welcome)
    {
        var open = Bind(questsButton);
        // The trigger reacts to a completed quest, but the lesson starts only while the welcome
        // quest is active. The claim step looks for the entry of that same quest, so both must use
        // one definition. The flag is set at the claim, and quitting before it lets the lesson
        // start again.
        return new TriggerTutorialOnQuestCompleted
        {
            ReferencedObjects = [open],
            TutorialPreset = Lesson("quests", TutorialFlags.Quests, [new IsQuestActive { QuestDefinition = welcome }],
            [
                .. AwaitClearScreen(),
                Click(open.ReferenceID, new("Quests", TutorScreenPos.Default, TutorPose.PointingExcited, TutorGesture.PointUp)),
                Pause(2 * WindowOpeningSeconds),
                Click(
                    new QuestEntryClaimButtonReference { QuestDefinition = welcome },
                    new("ClaimQuest", TutorScreenPos.Lower, TutorPose.GrandioseHappy, TutorGesture.Giddy),
                    then: [Mark(TutorialFlags.Quests)]),
            ]),
        };
    }

    public static ATutorialStartTrigger MysteryBox(Button mysteryButton)
    {
        var open = Bind(mysteryButton);
        // Players who have opened a mystery box before do not need the lesson.
        var noneOpened = new NumMysteryBoxesOpened { ActivationRule = ComparisonActivationRule.EqualsTo, ActivationVal = 0 };
        // The button must already carry its BaseHideUntilUnitDiscovered component when this method
        // is called, since the trigger waits for that unlocking.
        return new TriggerTutorialOnUnlock
        {
            Unlocker = mysteryButton.Require<BaseHideUntilUnitDiscovered>(),
            ReferencedObjects = [open],
            TutorialPreset = Lesson("mystery_box", TutorialFlags.MysteryBox, [noneOpened],
            [
                .. AwaitClearScreen(),
                Click(open.ReferenceID, new("MysteryBox", TutorScreenPos.Default, TutorPose.Dramatic, TutorGesture.Dramatic)),
                Pause(WindowOpeningSeconds),
                Click(
                    FirstSmallBox,
                    new("SmallBox", TutorScreenPos.OpenMysteryBox, TutorPose.Pointing, TutorGesture.PointDown),
                    then: [Mark(TutorialFlags.MysteryBox)]),
            ]),
        };
    }

    /// <summary>For the mystery-box window, whose first video button the tutorial opens for free.</summary>
    public static TutorialAwakeReferencesAssigner MysteryBoxTarget(Button firstSmallBox) =>
        new() { ReferencedObjects = [new(FirstSmallBox, firstSmallBox)] };

    public static ATutorialStartTrigger DiamondUnit(ScrollView unitList)
    {
        var list = Bind(unitList);
        var gift = new CurrencyAmount(CurrencyID.Diamonds, 15);

        // Between these levels the gift covers the price, and the row is among the first of the list.
        ICondition[] early =
        [
            new LastUnitLevelDiscovered { ActivationVal = 6 },
            new LastUnitLevelDiscovered { ActivationVal = 8, ActivationRule = ComparisonActivationRule.LessOrEqualsTo },
        ];
        // Levels 6, 7 and 8 pass the conditions, and 9 is too late. The steps after the gift mark
        // nothing, because the flag is already set: a player who quits there keeps the diamonds
        // but does not see the rest.
        return new TriggerTutorialOnShow
        {
            ReferencedObjects = [list],
            TutorialPreset = Lesson("diamond_unit", TutorialFlags.DiamondUnit, early,
            [
                // The flag is set ahead of the gift, so that no restart can earn it twice.
                Say(
                    new("DiamondGift", TutorScreenPos.Lower, TutorPose.Grandiose, TutorGesture.GoAhead),
                    then: [Mark(TutorialFlags.DiamondUnit)]),
                AwaitPlayer(new GiveTutorialCurrencyReward { CurrencyReward = gift }),
                Await(new ScrollToEntry(list.ReferenceID, new ShopEntryForDiamondsReference())),
                Click(
                    new ShopEntryForDiamondsBuyButtonReference(),
                    new("DiamondUnit", TutorScreenPos.TopSmall, TutorPose.Pointing, TutorGesture.PointDown)),
            ]),
        };
    }

    public static ATutorialStartTrigger Upgrade(Button upgradesTab, ScrollView upgradeList)
    {
        var (tab, list) = (Bind(upgradesTab), Bind(upgradeList));
        // One reference serves both the scrolling and the click, so the row brought into view is
        // found by the same rule as the one pointed at.
        var buy = new AffordableShopUpgradeEntryReference();
        // The flag is set by the click on the upgrade, one step before the confirmation. A player
        // who leaves at the confirmation is therefore not taught again.
        return new TriggerTutorialOnShow
        {
            ReferencedObjects = [tab, list],
            TutorialPreset = Lesson("upgrade", TutorialFlags.Upgrade, [new IsAnyShopUpgradeAffordable()],
            [
                Pause(WindowOpeningSeconds),
                Click(tab.ReferenceID, new("Upgrades", TutorScreenPos.Lower, TutorPose.PointingExcited, TutorGesture.PointUp)),
                Await(new ScrollToEntry(list.ReferenceID, buy)),
                Click(
                    buy,
                    new("BuyUpgrade", TutorScreenPos.Lower, TutorPose.ThumbsUp, TutorGesture.Giddy),
                    then: [Mark(TutorialFlags.Upgrade)]),
                Pause(WindowOpeningSeconds),
                Click(UpgradeVideo, new("ConfirmUpgrade", TutorScreenPos.TopSmall, TutorPose.HiBoss, TutorGesture.GoAhead)),
            ]),
        };
    }

    /// <summary>For the window that asks for a video before an upgrade, which the tutorial waives.</summary>
    public static TutorialAwakeReferencesAssigner UpgradeTarget(Button confirm) =>
        new() { ReferencedObjects = [new(UpgradeVideo, confirm)] };

    /// <summary>
    /// The reference takes its name from the object, so objects bound for one lesson need different
    /// names. The steps use the ReferenceID, and the pair must also be listed in the trigger's
    /// ReferencedObjects to connect it to the object.
    /// </summary>
    private static TutorialReferencedObject Bind(SceneObject target) =>
        new(new TutorialSceneObjectReference { Name = target.Name }, target);

    /// <summary>
    /// The unset flag is always the first start condition, ahead of the caller's own. The caller
    /// must mark the same flag in one of the steps, or the lesson could start at each trigger.
    /// </summary>
    private static DudeduTutorialStepList Lesson(
        string id, TutorialFlag flag, ICondition[] conditions, DudeduTutorialStep[] steps) =>
        new() { Name = id, AnalyticsID = id, StartConditions = [IsUnset(flag), .. conditions], Steps = steps };
}
