/*
 * Defines the introduction as one list of steps and keeps free boxes away until it is over. Each
 * step names conditions that skip it, so after a restart the list runs from the top and passes
 * over what the save or the board shows as done. HoldBack binds the box manager to a reference,
 * and the last step uses that reference to switch the manager on.
 */
using Assets.Scripts.Tutorials.Conditions;
using Assets.Scripts.Tutorials.Dudedu;
using Assets.Scripts.Tutorials.Dudedu.WaitUntil;
using static Dudedu.Content.Guide.LessonSteps;

namespace Dudedu.Content.Guide;

/// <summary>The first minute: buy, merge, race, open a box. The game's state tells where to go on after a restart.</summary>
public static class Introduction
{
    /// <summary>
    /// Names the box manager for the steps; HoldBack supplies the object itself.
    /// </summary>
    private static readonly TutorialSceneObjectReference FreeBoxes = new() { Name = nameof(FreeBoxes) };
    private static readonly UnitPurchaseButtonReference QuickBuy = new();
    /// <summary>
    /// A first merge discovers level 2. Unlike the number of units owned, this does not go back, so
    /// it also skips the buying steps.
    /// </summary>
    private static readonly ICondition HasMerged = new LastUnitLevelDiscovered { ActivationVal = 2 };
    private static readonly ICondition HasRaced = new NumUnitsOnRoad { ActivationVal = 1 };
    /// <summary>
    /// Skips the race step once the box has been given, even if no unit is on the road any more.
    /// </summary>
    private static readonly ICondition HasBox = IsSet(TutorialFlags.FirstBoxGiven);

    /// <summary>
    /// Static initialisers run in the order they are written, so the references and conditions
    /// above must stay above this list. As an example, a restart after the merge but before the
    /// race skips the welcome, both purchases and the merge, and speaks again at "Race".
    /// </summary>
    public static DudeduTutorialStepList Steps { get; } = new()
    {
        AnalyticsID = "intro",
        StartConditions = [IsUnset(TutorialFlags.Intro)],
        Steps =
        [
            Do(new TriggerEventNewUnitDiscovered(), Mark(TutorialFlags.FirstUnitAnnounced)) with
            {
                SkipStepIfAnyTrue = [IsSet(TutorialFlags.FirstUnitAnnounced)],
            },
            Say(new("Welcome", TutorScreenPos.InYourFace, TutorPose.HiBoss, TutorGesture.HiBoss), [Owns(1), HasMerged]),
            Click(QuickBuy, new("Buy", TutorScreenPos.BuyButton, TutorPose.Pointing, TutorGesture.PointDown),
                [Owns(1), HasMerged]),
            Click(QuickBuy, new("BuyAgain", TutorScreenPos.BuyButton, TutorPose.ThumbsUp, TutorGesture.Giddy),
                [Owns(2), HasMerged]),
            Drag(
                new MergeableSlot(),
                new MergeableSlot { Order = 1 },
                new("Merge", TutorScreenPos.Lower, TutorPose.PointingExcited, TutorGesture.PointUp),
                [HasMerged]),
            .. AwaitClearScreen(),
            Await(new WaitForSlotAnimationsToFinish()),
            Drag(
                new HighestLevelSlot(),
                new EarningAreaReference(),
                new("Race", TutorScreenPos.TopSmall, TutorPose.Pointing, TutorGesture.GoAhead),
                [HasRaced, HasBox, new HasEarningArea { ActivationRule = Quor.Conditions.BoolActivationRule.IsFalse }]) with
            {
                AdditionalSpotlightTargets = [new EarningAreaReference { ZoneIndex = 1 }],
            },
            Say(
                new("Earn", TutorScreenPos.Lower, TutorPose.GrandioseHappy, TutorGesture.OhYeah),
                [HasBox],
                [new SpawnUnitBox(), Mark(TutorialFlags.FirstBoxGiven)]) with
            {
                OverlayType = TutorialOverlayType.None,
            },
            Click(
                new UnitBoxFromShopReference { BoxQuality = BoxQualities.Free },
                new("OpenBox", TutorScreenPos.Lower, TutorPose.HeadScratch, TutorGesture.HeadScratch)),
            Pause(1),
            Say(new("Goodbye", TutorScreenPos.InYourFace, TutorPose.ThumbsUp, TutorGesture.OhYeah),
                then: [Mark(TutorialFlags.Intro)]) with
            {
                ShowOnExit = [FreeBoxes],
            },
        ],
    };

    /// <summary>
    /// Keeps free boxes from falling until the introduction ends, also for the time away: they would fill the few slots, or
    /// make a pair that takes the drag meant for the track.
    /// </summary>
    public static void HoldBack(UnitBoxManager boxes)
    {
        // The reference must be bound before the last step ends, or its ShowOnExit would have no
        // object to show.
        FreeBoxes.SetValue(boxes);
        boxes.SceneObject.SetActive(SaveData.App.IsTutorialFlagCompleted(TutorialFlags.Intro.Identifier));
    }

    /// <summary>
    /// Counts occupied slots, so merging two units lowers the number from 2 to 1. That is why the
    /// buying steps also accept HasMerged.
    /// </summary>
    private static NumSlotOccupiedWithUnits Owns(int units) => new() { ActivationVal = units };
}
