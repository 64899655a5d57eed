/*
 * Fills one row with a unit's sprite, level, name, earnings and purchase button. Show takes the
 * mode and the level from the row's data, sets up the purchase display and then picks the
 * discovered or the hidden look. Both looks set the same properties, so a row that is filled again
 * keeps nothing of its former look.
 */
namespace Assets.Scripts.Windows.Shops;

/// <summary>The shop's row for one unit level; an undiscovered unit is only a silhouette.</summary>
public sealed class ShopUnitEntryDisplay : AShopEntryDisplay<ShopUnitEntryData>
{
    /// <summary>
    /// Black at three quarters opacity, applied to the unit's own sprite, so that no separate
    /// picture is needed.
    /// </summary>
    private static readonly Color Silhouette = new(0, 0, 0, 0.75f);
    private static readonly Color UnknownNameColor = new(0.5f, 0.5f, 0.5f);

    public required Label ItemLevel { get; init; }

    public required Label ItemName { get; init; }

    /// <summary>The colour of a discovered unit's name.</summary>
    public Color NameColor { get; init; } = new(0.91f, 0.91f, 0.91f);

    public required UnitPurchaseDisplay UnitPurchaseDisplay { get; init; }

    public required SceneObject EarningsParent { get; init; }

    public required CurrencyDisplay EarningsPerSecond { get; init; }

    public required Image Shadow { get; init; }

    /// <summary>
    /// Zero while the row has no data.
    /// </summary>
    public int Level => Data?.Level ?? 0;

    protected override void Show(ShopUnitEntryData data)
    {
        var (mode, level) = data;
        var look = mode.GameModeSkin.GetUnitSkinByLevel(level);
        UnitPurchaseDisplay.Initialize(mode, mode.UnitStore, mode.FreeUnitOfferManager);
        UnitPurchaseDisplay.SetUnitLevel(level);
        UnitPurchaseDisplay.SetUnitSprite(look.SpriteFront);
        UnitPurchaseDisplay.VideoButton?.Initialize(mode, level);
        ItemLevel.Text = level.ToString();

        // The limit is inclusive: if 7 is the last level discovered, level 7 is shown in full and
        // level 8 as a silhouette.
        var isDiscovered = level <= mode.Economy.CurrentLastUnitLevelDiscovered;
        UnitPurchaseDisplay.ItemImage.Color = isDiscovered ? Color.White : Silhouette;
        Shadow.Enabled = isDiscovered;
        EarningsParent.SetActive(isDiscovered);
        ItemName.Text = isDiscovered ? look.DisplayName : "????";
        ItemName.Color = isDiscovered ? NameColor : UnknownNameColor;
        EarningsPerSecond.SetCurrency(mode.PrimaryCurrency, mode.Economy.GetUnitDefinition(level).EarningsPerSec);
    }

    protected override void OnEnable() => UnitPurchaseDisplay.Button.OnSpawned();

    protected override void OnDisable() => UnitPurchaseDisplay.Button.OnDespawned();
}
