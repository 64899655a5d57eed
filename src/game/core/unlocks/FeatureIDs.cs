/*
 * Names the gated features as strings that FeatureUnlockLevels compares exactly, case included,
 * with the ids in its table.
 */
namespace Assets.Scripts.Core.Unlocks;

/// <summary>The ids of the features that open with a unit level.</summary>
public static class FeatureIDs
{
    public const string Shop = "Shop";
    public const string SpeedUp = "SpeedUp";
    public const string Quests = "Quests";
    public const string FreeUpgrade = "FreeUpgrade";
    public const string FreeUnit = "FreeUnit";
    public const string Balloon = "Balloon";
    public const string LuckyWheel = "LuckyWheel";
    public const string BoostBox = "BoostBox";
    public const string AutoMerge = "AutoMerge";
    public const string ShopFreeGems = "ShopFreeGems";
    public const string MysteryBox = "MysteryBox";
    public const string Leaderboards = "Leaderboards";

    /// <summary>
    /// Written out by hand, so a new constant must be added here too, or code that walks the list
    /// will miss it.
    /// </summary>
    public static IReadOnlyList<string> GetList() =>
    [
        Shop, SpeedUp, Quests, FreeUpgrade, FreeUnit, Balloon, LuckyWheel, BoostBox, AutoMerge, ShopFreeGems, MysteryBox,
        Leaderboards,
    ];
}
