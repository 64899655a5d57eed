/*
 * Hosts the shop's list together with the two buttons that switch its tab. PrepareToOpenWindow
 * keeps the context, has the display load the requested tab and marks it with an arrow. Later
 * clicks go through SwitchTo, which passes the kept context on again, so the new tab lists goods
 * of the same mode. The arrows are also the window's only record of which tab is open.
 */
namespace Assets.Scripts.Windows.Shops;

/// <summary>The shop window, with a tab of units and a tab of upgrades.</summary>
public sealed class ShopItemWindowController : WindowControllerExtended
{
    private object? _context;

    public required Button CloseButton { get; init; }

    public required ShopController Display { get; init; }

    public required Button CarsButton { get; init; }

    public required Button UpgradesButton { get; init; }

    /// <summary>Active while the units are listed.</summary>
    public required SceneObject CarsArrow { get; init; }

    /// <summary>Active while the upgrades are listed.</summary>
    public required SceneObject UpgradesArrow { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        _context = context;
        var tab = (context as ShopContext)?.Tab ?? ShopItemType.Units;
        Display.UpdateShop(context, tab);
        MarkTab(tab);
    }

    /// <summary>
    /// Resets the arrows only; the list is loaded again by the next PrepareToOpenWindow.
    /// </summary>
    public override void OnWindowClosed(bool onPreload) => MarkTab(ShopItemType.Units);

    protected override void OnEnable()
    {
        base.OnEnable();
        CloseButton.Clicked.AddListener(CloseWindow);
        CarsButton.Clicked.AddListener(OnCarsButtonClicked);
        UpgradesButton.Clicked.AddListener(OnUpgradesButtonClicked);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CloseButton.Clicked.RemoveListener(CloseWindow);
        CarsButton.Clicked.RemoveListener(OnCarsButtonClicked);
        UpgradesButton.Clicked.RemoveListener(OnUpgradesButtonClicked);
    }

    private void OnCarsButtonClicked() => SwitchTo(ShopItemType.Units, CarsArrow);

    private void OnUpgradesButtonClicked() => SwitchTo(ShopItemType.Upgrades, UpgradesArrow);

    private void SwitchTo(ShopItemType tab, SceneObject marker)
    {
        // An active marker means that this tab is already open, so the click is dropped and the
        // list keeps its place.
        if (!marker.ActiveSelf)
        {
            MarkTab(tab);
            // Must come before UpdateShop, which replaces the current tab and the scroll position
            // that are read here.
            Display.SaveScrollerPos();
            Display.UpdateShop(_context, tab);
        }
    }

    private void MarkTab(ShopItemType tab)
    {
        CarsArrow.SetActive(tab == ShopItemType.Units);
        UpgradesArrow.SetActive(tab == ShopItemType.Upgrades);
    }
}

/// <summary>
/// Units has the value zero, so a ShopContext that sets no Tab opens on the units.
/// </summary>
public enum ShopItemType
{
    Units,
    Upgrades,
}

/// <summary>Whose goods the shop lists, and which tab it opens on.</summary>
public sealed class ShopContext
{
    public required GameMode GameMode { get; init; }

    public ShopItemType Tab { get; init; }
}
