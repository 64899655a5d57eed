namespace Assets.Scripts.Shell.CurrencyBar;

/// <summary>A currency bar whose items slide in while they are asked for or flown to, and slide out afterwards.</summary>
public sealed class DynamicCurrencyOverlay : CurrencyOverlay
{
    public List<DynamicCurrencyOverlayItem> ActiveItems { get; } = [];

    public GameModeCurrencyID[] CurrencyOrder { get; init; } = [];

    public override void WillRequireCurrencies(GameModeCurrencyID[]? currencies)
    {
        foreach (var item in ActiveItems.Where(item => currencies?.Contains(item.Role) != true))
        {
            item.IsRequested = false;
        }
    }

    public override void SetWindowCurrencies(GameModeCurrencyID[]? currencies)
    {
        WillRequireCurrencies(currencies);
        WindowCurrencies = ShownInBar(currencies);
        foreach (var role in WindowCurrencies)
        {
            ((DynamicCurrencyOverlayItem)GetCurrencyOverlayItemByCurrencyID(role)).IsRequested = true;
        }

        ReorderCurrencies();
    }

    public void ReorderCurrencies()
    {
        foreach (var role in CurrencyOrder)
        {
            ActiveItems.Find(item => item.Role == role)?.Transform.SetAsLastSibling();
        }
    }

    protected override CurrencyOverlayItem AddCurrencyOverlayItem()
    {
        ActiveItems.Add((DynamicCurrencyOverlayItem)base.AddCurrencyOverlayItem());
        return ActiveItems[^1];
    }

    protected override void ReleaseCurrencyOverlayItem(CurrencyOverlayItem item)
    {
        ActiveItems.Remove((DynamicCurrencyOverlayItem)item);
        base.ReleaseCurrencyOverlayItem(item);
    }

    /// <summary>These items keep their roles and come and go by themselves, so a single fly-in must not rebind them.</summary>
    protected override void ArrangeItems()
    {
    }
}
