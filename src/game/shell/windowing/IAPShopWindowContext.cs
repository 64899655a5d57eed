namespace Assets.Scripts.Shell.Windowing;

/// <summary>Tells the diamond shop which tab to open on.</summary>
public sealed record IAPShopWindowContext(IAPShopTabType TabToOpen);

public enum IAPShopTabType
{
    Offers,
    Diamonds,
    GoldBars,
    Undefined,
}
