/*
 * Supplies a recycling list with rows from whichever tab is current. UpdateShop picks the tab,
 * hands it the game mode, reloads the list and then places the scroll; the list reads its rows
 * back through RowCount, RowHeight and RowAt. The scroll of the units is kept in the mode's
 * economy as a share from 0 to 1. RefreshShop, which also answers EventRefreshShop while the view
 * is shown, renews the badge and the visible rows without a reload.
 */
namespace Assets.Scripts.Windows.Shops;

/// <summary>Feeds the shop's list from the current tab, and remembers how far down the units were scrolled.</summary>
public sealed class ShopController : AViewBehaviour, IListSource
{
    private readonly ShopTabUnits _tabUnits = new();

    public required RecyclingList Scroller { get; init; }

    public required ShopTabUpgrades TabUpgrades { get; init; }

    public DiscountDisplay? DiscountDisplay { get; init; }

    /// <summary>The badge of the upgrades tab, which shows only while the other tab is open.</summary>
    public SceneObject? UpgradesNumAffordableAlertHint { get; init; }

    public AShopTab? CurrentTab { get; private set; }

    /// <summary>
    /// Zero until a tab is chosen. RowHeight and RowAt use CurrentTab without a check, so they may
    /// be called only once there is one.
    /// </summary>
    public int RowCount => CurrentTab?.EntryCount ?? 0;

    public float RowHeight(int index) => CurrentTab!.EntryHeight;

    public ListRow RowAt(RecyclingList list, int index)
    {
        var row = list.TakeRow(CurrentTab!.Template!);
        (row as IShopEntryDisplay)?.LinkData(CurrentTab.GetData(index));
        return row;
    }

    public AShopTab GetTabByType(ShopItemType type) =>
        type == _tabUnits.Type ? _tabUnits
        : type == TabUpgrades.Type ? TabUpgrades
        : throw new ArgumentException($"unknown tab type '{type}'");

    public void UpdateShop(object? context, ShopItemType type)
    {
        if (context is ShopContext { GameMode: var mode })
        {
            CurrentTab = GetTabByType(type);
            CurrentTab.SetGameMode(mode);
            Scroller.Reload();
            // The stored share is scaled by the current size: 0.25 of a size of 2000 puts the list
            // at 500. Upgrades start at the top.
            Scroller.ScrollPosition = type == ShopItemType.Units ? mode.Economy.LastShopScrollerPos * Scroller.ScrollSize : 0;
        }

        UpgradesNumAffordableAlertHint?.SetActive(type != ShopItemType.Upgrades);
    }

    public void SaveScrollerPos()
    {
        // Only the units have a remembered position, and a size of zero is skipped because it
        // can't be divided by. Call this before CurrentTab changes, while it still names the tab
        // being left.
        if (CurrentTab is { Type: ShopItemType.Units, Economy: { } economy } && Scroller.ScrollSize > 0)
        {
            economy.LastShopScrollerPos = Maths.Clamp01(Scroller.ScrollPosition / Scroller.ScrollSize);
        }
    }

    public void RefreshShop()
    {
        SaveScrollerPos();
        DiscountDisplay?.UpdateInfo();
        Scroller.RefreshVisibleRows();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Scroller.Source = this;
    }

    protected override void OnShow() => DudeduGame.EventAggregator?.Register<EventRefreshShop>(OnRefreshShopEvent);

    protected override void OnHide()
    {
        SaveScrollerPos();
        DudeduGame.EventAggregator?.Unregister<EventRefreshShop>(OnRefreshShopEvent);
    }

    private void OnRefreshShopEvent(EventRefreshShop refresh) => RefreshShop();
}
