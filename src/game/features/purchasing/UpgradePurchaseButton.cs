/*
 * Draws one level of a shop upgrade as owned, for sale or locked, and opens the purchase window on
 * a click. Initialize binds the economy, level and type, draws the state and starts listening for
 * coin changes, which redraw it. The click listener is added by OnSpawned; OnDespawned removes it
 * together with the coin listener, so a reused button needs Initialize again. The purchase is left
 * to the window, and a result of true from it triggers a shop refresh event.
 */
namespace Assets.Scripts.Features.Purchasing;

/// <summary>Shows the price of one level of an upgrade and opens the window that sells it.</summary>
public sealed class UpgradePurchaseButton : Component
{
    private Economy? _economy;
    private int _itemLevel;
    private UpgradeType _type;

    public required Button Button { get; init; }

    public required CurrencyDisplay PriceDisplay { get; init; }

    public required Label UpgradeLabel { get; init; }

    /// <summary>Marks a level that is still out of reach.</summary>
    public required Image Lock { get; init; }

    /// <summary>How many levels in a row the player could pay for.</summary>
    public NumberAlertHintDisplay? NumberAlertHint { get; init; }

    /// <summary>Lets a skin replace <see cref="SpriteActive"/>.</summary>
    public GameModeSpriteID? SpriteActiveID { get; init; }

    public required Sprite SpriteActive { get; set; }

    /// <summary>Stands in for <see cref="SpriteActive"/> while the price cannot be paid.</summary>
    public Sprite? SpriteUnaffordable { get; init; }

    public required Sprite SpriteInactive { get; init; }

    public Color ColorActive { get; init; } = Color.White;

    public Color ColorDisabled { get; init; } = Color.Gray;

    public Color ColorUnaffordablePrice { get; init; } = Color.Red;

    public bool IsAffordable { get; private set; }

    public void Initialize(Economy economy, int level, UpgradeType type)
    {
        (_economy, _itemLevel, _type) = (economy, level, type);
        SpriteActive = GameMode.Active.GameModeSkin.SpriteOr(SpriteActiveID, SpriteActive);
        UpdateState();
        Currency.Instance?.SignalOnCoinsChange.AddListener(OnCoinsChanged);
    }

    public void UpdateState()
    {
        if (_economy is null)
        {
            return;
        }

        // With the upgrade at level 3, the button for level 3 gets 0 (owned), level 4 gets 1 (next
        // for sale) and level 5 gets 2 (locked). Only a difference of 1 is given a price, and a
        // null price selects the inactive look below.
        var levelsAhead = _itemLevel - _economy.GetShopUpgradeCurrentLevel(_type);
        var price = levelsAhead == 1 ? _economy.GetShopUpgradePrice(_type, _itemLevel) : null;
        IsAffordable = price is not null && Currency.Main.HasEnoughCurrency(price);
        Lock.Enabled = levelsAhead > 1;
        PriceDisplay.SceneObject.SetActive(price is not null);
        if (price is not null)
        {
            PriceDisplay.SetCurrency(price);
        }

        if (Button.TargetGraphic is Image face)
        {
            face.Sprite = price is null ? SpriteInactive : IsAffordable ? SpriteActive : SpriteUnaffordable ?? SpriteActive;
            face.Color = IsAffordable ? ColorActive : ColorDisabled;
        }

        // An owned level keeps a white label although IsAffordable is false; a locked level, or a
        // next one that is too dear, takes the warning colour.
        UpgradeLabel.Color = IsAffordable || levelsAhead < 1 ? Color.White : ColorUnaffordablePrice;
        PriceDisplay.TextField?.Color = UpgradeLabel.Color;
        // Only the level next for sale carries the count; the others pass 0, so a row of buttons
        // doesn't repeat it.
        NumberAlertHint?.SetAlertNumber(
            price is null ? 0 : _economy.GetNumAffordableUpgradeLevels(
                _type, Currency.Main.GetCurrency(_economy.PrimaryCurrency)));
    }

    public void OnSpawned() => Button.Clicked.AddListener(OnClick);

    public void OnDespawned()
    {
        Button.Clicked.RemoveListener(OnClick);
        Currency.Instance?.SignalOnCoinsChange.RemoveListener(OnCoinsChanged);
    }

    protected override void OnDestroy() => OnDespawned();

    private static void OnPurchaseWindowClosed(WindowReturnData closed)
    {
        if (closed.Result is true)
        {
            DudeduGame.EventAggregator?.Trigger(new EventRefreshShop());
        }
    }

    private void OnCoinsChanged(double newValue, double difference, Vector3 position) => UpdateState();

    private void OnClick()
    {
        if (GameMode.Active.Economy.GetShopUpgradeDefinition(_type) is { } upgrade)
        {
            // The window gets the level below this button's, so the button for level 4 passes 3.
            var context = new ShopUpgradePurchaseWindowContext(upgrade, _itemLevel - 1);
            DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.ShopUpgradePurchaseWindow, context, OnPurchaseWindowClosed);
        }
    }
}
