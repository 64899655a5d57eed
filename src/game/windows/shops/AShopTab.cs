/*
 * Tells the shop's list how many rows a tab has, how high they are and what data each one shows.
 * SetGameMode must come first, as it measures all of this for the mode; GetData then makes the
 * record for a row on request.
 */
namespace Assets.Scripts.Windows.Shops;

/// <summary>The rows of one tab of the shop.</summary>
public abstract class AShopTab
{
    public GameMode? GameMode { get; private set; }

    /// <summary>The economy that the mode had when it was listed.</summary>
    public Economy? Economy { get; private set; }

    public ITemplate<ListRow>? Template { get; private set; }

    public int EntryCount { get; private set; }

    public float EntryHeight { get; private set; }

    public abstract ShopItemType Type { get; }

    /// <summary>
    /// Throws if a tab is used before SetGameMode.
    /// </summary>
    protected GameMode Mode => GameMode ?? throw new InvalidOperationException("The shop has no game mode.");

    public abstract AShopEntryData GetData(int index);

    public void SetGameMode(GameMode gameMode)
    {
        (GameMode, Economy) = (gameMode, gameMode.Economy);
        // The mode is stored before these calls, because both overrides read it through Mode. The
        // count is taken only here, so a change in the number of rows needs another call.
        EntryCount = GetEntryCount();
        Template = GetTemplate();
        // Every row gets the height of the template's prototype.
        EntryHeight = Template.Prototype.LayoutRect.SizeDelta.Y;
    }

    protected abstract int GetEntryCount();

    protected abstract ITemplate<ListRow> GetTemplate();
}

/// <summary>One row for each unit level.</summary>
public sealed class ShopTabUnits : AShopTab
{
    public override ShopItemType Type => ShopItemType.Units;

    /// <summary>
    /// Rows count from 0 and unit levels from 1, so row 0 shows level 1 and the last row the
    /// highest level.
    /// </summary>
    public override AShopEntryData GetData(int index) => new ShopUnitEntryData(Mode, index + 1);

    protected override int GetEntryCount() => Mode.Definition.GetMaxUnitLevel();

    protected override ITemplate<ListRow> GetTemplate() => Mode.GameModeSkin.ShopUnitEntryTemplate;
}

/// <summary>One row for each upgrade that the economy sells.</summary>
public sealed class ShopTabUpgrades : AShopTab
{
    public required ITemplate<ShopUpgradeEntryDisplay> UpgradesEntryTemplate { get; init; }

    public override ShopItemType Type => ShopItemType.Upgrades;

    /// <summary>
    /// Looks the row up in the list that GetEntryCount counts, so an index must be below that
    /// count.
    /// </summary>
    public override AShopEntryData GetData(int index) =>
        new ShopUpgradeEntryData(Mode, Mode.Economy.GetDefinedShopUpgrades()[index].Type);

    protected override int GetEntryCount() => Mode.Economy.GetDefinedShopUpgrades().Count;

    protected override ITemplate<ListRow> GetTemplate() => UpgradesEntryTemplate;
}
