/*
 * Fills an icon and a localised text from an upgrade definition and a level.
 */
namespace Assets.Scripts.Shell.LinkedDisplays;

/// <summary>Shows an upgrade's icon and what one of its levels does.</summary>
public sealed class ShopUpgradeLevelDisplay : Component
{
    public required Localize Localize { get; init; }
    public Image? Icon { get; init; }

    public void DisplayUpgradeLevel(ShopUpgradeDefinition upgradeDefinition, int level)
    {
        var mode = GameMode.Active;
        // The caller passes the level instead of this reading the owned one, so the same view can
        // also show the next level.
        var value = mode.Economy.GetShopUpgradeValueAtLevel(upgradeDefinition.Type, level);
        Icon?.Sprite = mode.GameModeSkin.GetUpgradeSkinByType(upgradeDefinition.Type).Sprite;
        Localize.SetParameter("VALUE", upgradeDefinition.ValueFormatter.FormatValue(value));
        Localize.Term = upgradeDefinition.LevelDescTerm.Term;
    }
}
