namespace Assets.Scripts.Shell.LinkedDisplays;

/// <summary>Holds the shop upgrade that a window is about.</summary>
public sealed class ShopUpgradeDisplayRoot : ALinkedDisplayRoot<ShopUpgradeDefinition>;

/// <summary>Shows one aspect of a shop upgrade.</summary>
public abstract class AShopUpgradeDisplayElement : ALinkedDisplayElement<ShopUpgradeDefinition, ShopUpgradeDisplayRoot>
{
    protected static int CurrentLevel(ShopUpgradeDefinition data) =>
        GameMode.Active.Economy.GetShopUpgradeCurrentLevel(data.Type);
}

/// <summary>Shows the upgrade's name.</summary>
public sealed class ShopUpgradeNameDisplay : AShopUpgradeDisplayElement
{
    public required Localize NameText { get; init; }

    protected override void Apply(ShopUpgradeDefinition data) => NameText.Term = data.NameTerm.Term;
}

/// <summary>Shows the upgrade's description, which may name it as {UPG_NAME}.</summary>
public sealed class ShopUpgradeDescDisplay : AShopUpgradeDisplayElement
{
    public required Localize DescText { get; init; }

    protected override void Apply(ShopUpgradeDefinition data)
    {
        DescText.SetParameter("UPG_NAME", data.NameTerm.GetTranslation());
        DescText.Term = data.DescTerm.Term;
    }
}

/// <summary>Gives a text the level that the player owns as {PARAM1}.</summary>
public sealed class ShopUpgradeCurrentLevelNumberDisplay : AShopUpgradeDisplayElement
{
    public required LocalizationParams LevelLocalizeParams { get; init; }

    protected override void Apply(ShopUpgradeDefinition data) =>
        LevelLocalizeParams.SetParameterValue("PARAM1", $"{CurrentLevel(data)}");
}

/// <summary>Gives a text the level on sale as {PARAM1}.</summary>
public sealed class ShopUpgradeNextLevelNumberDisplay : AShopUpgradeDisplayElement
{
    public required LocalizationParams LevelLocalizeParams { get; init; }

    protected override void Apply(ShopUpgradeDefinition data) =>
        LevelLocalizeParams.SetParameterValue("PARAM1", $"{CurrentLevel(data) + 1}");
}

/// <summary>Shows the effect of the level that the player owns.</summary>
public sealed class ShopUpgradeCurrentLevelInfoDisplay : AShopUpgradeDisplayElement
{
    public required ShopUpgradeLevelDisplay LevelDisplay { get; init; }

    protected override void Apply(ShopUpgradeDefinition data) => LevelDisplay.DisplayUpgradeLevel(data, CurrentLevel(data));
}

/// <summary>Shows the effect of the level on sale.</summary>
public sealed class ShopUpgradeNextLevelInfoDisplay : AShopUpgradeDisplayElement
{
    public required ShopUpgradeLevelDisplay LevelDisplay { get; init; }

    protected override void Apply(ShopUpgradeDefinition data) => LevelDisplay.DisplayUpgradeLevel(data, CurrentLevel(data) + 1);
}
