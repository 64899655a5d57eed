namespace Assets.Scripts.Windows.DiamondShop;

/// <summary>One pack of the diamond shop, sold through the store.</summary>
public sealed class DiamondPackEntry : AViewBehaviour
{
    private bool _isPurchaseInProgress;

    public required DiamondPack Pack { get; init; }

    public required Button BuyButton { get; init; }

    /// <summary>Shown in the button's place until the pack is on sale again.</summary>
    public required SceneObject SoldOut { get; init; }

    public required Label RestockTime { get; init; }

    /// <summary>How the store names the pack; it takes the number of diamonds as VALUE.</summary>
    public required string TitleTerm { get; init; }

    private static IStore Store => Host.Get<IStore>();

    protected override void OnShow()
    {
        BuyButton.Clicked.AddListener(Buy);
        StartRoutine(FollowStock());
    }

    protected override void OnHide()
    {
        BuyButton.Clicked.RemoveListener(Buy);
        StopAllRoutines();
    }

    private IEnumerator FollowStock()
    {
        while (true)
        {
            ShowStock();
            yield return Wait.RealSeconds(1);
        }
    }

    private void ShowStock()
    {
        var isOnSale = Store.IsOnSale(Pack.ProductID);
        BuyButton.SceneObject.SetActive(isOnSale);
        SoldOut.SetActive(!isOnSale);
        RestockTime.Text = DateTimeHelper.TimeSpanToStringHighest2(Store.TimeUntilOnSale(Pack.ProductID), " ");
    }

    private void Buy()
    {
        if (!_isPurchaseInProgress)
        {
            _isPurchaseInProgress = true;
            Store.Purchase(Pack.ProductID, Localization.Format(TitleTerm, ("VALUE", Pack.Diamonds)), OnStoreAnswer);
        }
    }

    private void OnStoreAnswer(bool isBought)
    {
        _isPurchaseInProgress = false;
        if (isBought)
        {
            Currency.Main.AddDiamonds(Pack.Diamonds, Transform.Position, save: true);
            Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.CashRegister);
        }

        ShowStock();
    }
}

/// <summary>A product of the store and the diamonds in it.</summary>
public sealed record DiamondPack(string ProductID, int Diamonds)
{
    public static DiamondPack Small { get; } = new("diamonds_small", 5);

    public static DiamondPack Medium { get; } = new("diamonds_medium", 10);

    public static DiamondPack Large { get; } = new("diamonds_large", 20);
}
