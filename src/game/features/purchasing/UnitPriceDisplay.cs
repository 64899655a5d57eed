namespace Assets.Scripts.Features.Purchasing;

/// <summary>Writes a unit's price, or the level at which a discovered unit goes on sale for coins.</summary>
public sealed class UnitPriceDisplay : Component
{
    public required CurrencyDisplay CurrencyDisplay { get; init; }

    public void UpdateDisplay(int level, Economy economy)
    {
        var price = economy.GetUnitShopPrice(level);
        CurrencyDisplay.SetCurrency(price);
        if (price.ID == CurrencyID.Undefined
            && level >= economy.LevelOfFirstItemLockedForBuy
            && level <= economy.CurrentLastUnitLevelDiscovered)
        {
            CurrencyDisplay.SetCurrencyText($"Lv. {level + economy.SumOfLockedAndDiamondItems}");
            CurrencyDisplay.CurrencyImage?.SceneObject.SetActive(false);
        }
    }
}
