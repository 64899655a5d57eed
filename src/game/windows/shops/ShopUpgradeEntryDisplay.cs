/*
 * Fills one row from an upgrade's definition, owned level and highest level. Two tests steer it:
 * whether a next level exists decides the button, the arrow, the progress and the second
 * description, and whether the owned level is above zero decides the level's wording and the first
 * description. The nested DescriptionItem formats the value of a single level for both
 * descriptions.
 */
namespace Assets.Scripts.Windows.Shops;

/// <summary>The shop's row for one upgrade: its level, what it gives now and next, and its buy button.</summary>
public sealed class ShopUpgradeEntryDisplay : AShopEntryDisplay<ShopUpgradeEntryData>
{
    public required Image Image { get; init; }

    public required Localize NameLoc { get; init; }

    public required DescriptionItem CurrentLevelDescription { get; init; }

    public required DescriptionItem NextLevelDescription { get; init; }

    public required SceneObject LevelUpgradeArrow { get; init; }

    /// <summary>Holds <see cref="LevelProgressDisplay"/>; hidden at the last level.</summary>
    public required SceneObject LevelProgress { get; init; }

    public required Label LevelProgressDisplay { get; init; }

    public required Localize UpgradeButtonLabel { get; init; }

    public Localize? LevelLoc { get; init; }

    public required UpgradePurchaseButton Button { get; init; }

    public required string TermNotOwned { get; init; }

    /// <summary>Takes the level as PARAM1.</summary>
    public required string TermLevelNumber { get; init; }

    public required string TermUpgrade { get; init; }

    public required string TermMaxLevel { get; init; }

    /// <summary>
    /// Falls back to the enum's zero value while the row has no data.
    /// </summary>
    public UpgradeType UpgradeType => Data?.UpgType ?? default;

    protected override void Show(ShopUpgradeEntryData data)
    {
        var (mode, type) = data;
        var economy = mode.Economy;
        if (economy.GetShopUpgradeDefinition(type) is not { } upgrade)
        {
            return;
        }

        var level = economy.GetShopUpgradeCurrentLevel(type);
        var max = economy.GetShopUpgradeMaxLevel(type);
        // With a maximum of 5, level 0 reads as not owned but can be bought, level 3 offers level
        // 4, and level 5 hides the button, the arrow and the progress.
        var hasNext = level < max;
        Button.SceneObject.SetActive(hasNext);
        // The button gets the level to be bought, not the owned one. At the last level it gets the
        // owned level, so that no level past the maximum is passed on.
        Button.Initialize(economy, hasNext ? level + 1 : level, type);
        Image.Sprite = mode.GameModeSkin.GetUpgradeSkinByType(type).Sprite;
        NameLoc.Term = upgrade.NameTerm.Term;
        LevelProgress.SetActive(hasNext);
        LevelProgressDisplay.Text = $"{level}/{max}";
        UpgradeButtonLabel.Term = hasNext ? TermUpgrade : TermMaxLevel;
        // Level 0 means not owned and isn't looked up; Setup gets null and shows a value of 0.
        CurrentLevelDescription.Setup(upgrade, level > 0 ? upgrade.GetLevelDefinition(level) : null, active: true);
        LevelUpgradeArrow.SetActive(hasNext);
        // The condition also guards the lookup, because level + 1 would lie past the maximum at
        // the last level.
        NextLevelDescription.Setup(upgrade, hasNext ? upgrade.GetLevelDefinition(level + 1) : null, hasNext);
        LevelLoc?.SetParameter("PARAM1", level);
        LevelLoc?.Term = level > 0 ? TermLevelNumber : TermNotOwned;
    }

    protected override void OnEnable() => Button.OnSpawned();

    protected override void OnDisable() => Button.OnDespawned();

    /// <summary>The effect of one level, as a text.</summary>
    public sealed record DescriptionItem(SceneObject ParentObject, Label ValueText)
    {
        public void Setup(ShopUpgradeDefinition upgrade, ShopUpgradeLevelDefinition? level, bool active)
        {
            // A hidden item still gets its text, with 0 for a missing level. The upgrade's own
            // formatter is used, so the current and the next value read alike.
            ParentObject.SetActive(active);
            ValueText.Text = upgrade.ValueFormatter.FormatValue(level?.Value ?? 0);
        }
    }
}
