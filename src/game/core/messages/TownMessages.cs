/*
 * Defines the messages about the town: prestige and workshop upgrades, status points, keys, tools
 * and buildings. They carry values only and have no logic.
 */
namespace Assets.Scripts.Core.Messages;

public sealed record EventOnPrestigeUpgradeValueChanged(
    PrestigeUpgradeType UpgradeType, float NewValue, bool UpgradeReachedMaxAmount) : IEvent;

public sealed record EventOnTownStatusPointsChanged(int NewStatusPointsAmount, bool LevelUp, bool Animate) : IEvent;

/// <summary>
/// Without an argument the index is -1, which no list position can equal, so listeners must check
/// it before indexing.
/// </summary>
public sealed record EventOnNextUpgBtnShowingAllowed(int NewlyAllowedIndex = -1) : IEvent;

public sealed record EventWorkshopUpgradePurchased(WorkshopUpgradeType UpgradeType, int Level) : IEvent;

public sealed record EventTownKeysObtained(bool AdWatched, int NumKeysReceived, double GemsSpent) : IEvent;

public sealed record EventTownToolsObtained(bool AdWatched, double GemsSpent, double ToolsReceivedAmount) : IEvent;

public sealed record EventPrestigeUpgradeLevelChanged(PrestigeUpgradeType UpgradeType, int NewLevel) : IEvent;

/// <summary>
/// Carries no id, so a listener has to look up the opened town itself.
/// </summary>
public sealed record EventOnCurrentlyOpenedTownIdChanged : IEvent;

public sealed record BuildingReachedMaxLevel : IEvent;

public sealed record EventOnAnyTownActionAvailabilityChange(bool ActionAvailable) : IEvent;

public sealed record EventOnBuildingConstuctionFinished(bool InitialFirstLevelBuild) : IEvent;
