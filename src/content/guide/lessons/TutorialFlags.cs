/*
 * Holds one shared flag object for each tutorial mark, used both by the steps that set it and by
 * the conditions that test it. Changing a Name makes existing saves lose that mark.
 */
namespace Dudedu.Content.Guide;

/// <summary>The marks that tutorials leave in the save. Their names are the saved keys.</summary>
public static class TutorialFlags
{
    public static TutorialFlag FirstUnitAnnounced { get; } = new() { Name = "FirstUnitAnnounced" };
    public static TutorialFlag FirstBoxGiven { get; } = new() { Name = "FirstBoxGiven" };
    public static TutorialFlag Intro { get; } = new() { Name = "Intro" };
    public static TutorialFlag OfflineEarnings { get; } = new() { Name = "OfflineEarnings" };
    public static TutorialFlag Quests { get; } = new() { Name = "Quests" };
    public static TutorialFlag DiamondUnit { get; } = new() { Name = "DiamondUnit" };
    public static TutorialFlag Upgrade { get; } = new() { Name = "Upgrade" };
    public static TutorialFlag MysteryBox { get; } = new() { Name = "MysteryBox" };

    /// <summary>
    /// Must stay below the flags, because static initialisers run in written order and would
    /// otherwise collect nulls. A new flag has to be added here by hand.
    /// </summary>
    public static IReadOnlyList<TutorialFlag> All { get; } =
        [FirstUnitAnnounced, FirstBoxGiven, Intro, OfflineEarnings, Quests, DiamondUnit, Upgrade, MysteryBox];
}
