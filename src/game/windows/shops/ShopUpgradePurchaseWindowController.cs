/*
 * Sells one upgrade level through a video button whose state follows the player's balance.
 * PrepareToOpenWindow prices the next level, sets up the button and subscribes to the video and
 * currency signals, which OnWindowClosed unsubscribes again. UpdateAffordableState enables or
 * suppresses the button as the balance changes. The purchase itself starts only in OnVideoWatched,
 * which lets the economy carry it out and closes the window with the outcome.
 */
using Halvorex.Framework.Visuals;

namespace Assets.Scripts.Windows.Shops;

/// <summary>Sells the next level of an upgrade for its price and a video, and closes with whether it was bought.</summary>
public sealed class ShopUpgradePurchaseWindowController : WindowControllerExtended<ShopUpgradePurchaseWindowContext>
{
    private const float SuppressedAlpha = 0.5f;

    private CurrencyAmount _upgradeCost = new();
    /// <summary>
    /// The answer last applied to the button. Null before the first check, so that check matches
    /// neither true nor false and sets the button up in either case.
    /// </summary>
    private bool? _isAffordable;
    /// <summary>
    /// Upgrades cost a video until the remote setting requested in OnCreate says otherwise.
    /// </summary>
    private bool _isShopUpgradesCostVideos = true;

    public required ShopUpgradeDisplayRoot UpgradeDisplayRoot { get; init; }

    public required CurrencyDisplay PriceDisplay { get; init; }

    public required VideoButton VideoButton { get; init; }

    public CanvasGroup? VideoButtonCanvasGroup { get; init; }

    public ShinyAnimator? VideoButtonShineAnimator { get; init; }

    /// <summary>Hidden when upgrades cost no video.</summary>
    public SceneObject? VideoSign { get; init; }

    public Color AffordablePriceColor { get; init; } = Color.White;

    public Color UnaffordablePriceColor { get; init; } = Color.Red;

    public override void OnWindowClosed(bool onPreload)
    {
        base.OnWindowClosed(onPreload);
        VideoButton.SignalVideoWatched.RemoveListener(OnVideoWatched);
        // Does nothing if no Currency instance exists, whereas opening the window requires one.
        Currency.Instance?.SignalOnCurrencyChange.RemoveListener(OnCurrencyChanged);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RemoteConfigFetcher.GetBool("shopupgrades_cost_ads", costsVideo => _isShopUpgradesCostVideos = costsVideo);
    }

    protected override void PrepareToOpenWindow(ShopUpgradePurchaseWindowContext context)
    {
        var type = context.ShopUpgradeDefinition.Type;
        UpgradeDisplayRoot.LinkData(context.ShopUpgradeDefinition);
        // The price is that of the level above the owned one: owning level 2 asks for the price of
        // level 3.
        _upgradeCost = GameMode.Active.Economy.GetShopUpgradePrice(type, context.NextLevel);
        PriceDisplay.SetCurrency(_upgradeCost);
        VideoButton.UniqueLocationID = $"BuyUpgrade{type}";
        VideoButton.SignalVideoWatched.AddListener(OnVideoWatched);
        // The purchase hangs on SignalVideoWatched even when no video is asked for, so the
        // listener above is needed in both cases.
        VideoButton.IsBypassed = !_isShopUpgradesCostVideos;
        VideoSign?.SetActive(_isShopUpgradesCostVideos);
        Currency.Main.SignalOnCurrencyChange.AddListener(OnCurrencyChanged);
        UpdateAffordableState();
    }

    private void OnCurrencyChanged(CurrencyID currency, double newValue, double difference, Vector3 position)
    {
        if (currency == _upgradeCost.ID)
        {
            UpdateAffordableState();
        }
    }

    private void UpdateAffordableState()
    {
        var isAffordable = Currency.Main.HasEnoughCurrency(_upgradeCost);
        // Only a changed answer touches the button. At a price of 100, a fall from 150 to 120
        // stops here, while a fall to 90 goes on and suppresses it.
        if (_isAffordable == isAffordable)
        {
            return;
        }

        _isAffordable = isAffordable;
        if (isAffordable)
        {
            VideoButton.ResetSuppression();
        }
        else
        {
            VideoButton.SuppressWithMessage(HintMessagesManager.TryAgainLaterTerm);
        }

        VideoButtonCanvasGroup?.Alpha = isAffordable ? 1 : SuppressedAlpha;
        VideoButtonShineAnimator?.Enabled = isAffordable;
        PriceDisplay.TextField?.Color = isAffordable ? AffordablePriceColor : UnaffordablePriceColor;
    }

    private void OnVideoWatched()
    {
        // When a video is required, the purchase is tried after it even if the balance has dropped
        // meanwhile, and the economy decides. Without a video, a price known to be too high stops
        // here, with the window left open.
        if (Context is not null && (_isShopUpgradesCostVideos || _isAffordable != false))
        {
            var result = GameMode.Active.Economy.PurchaseShopUpgrade(Context.ShopUpgradeDefinition.Type);
            // The window closes after a failed purchase too; only Success is reported as true.
            CloseWindow(result == Economy.PurchaseUpgradeResult.Success);
        }
    }
}

/// <summary>An upgrade and the level of it that the player owns.</summary>
public sealed record ShopUpgradePurchaseWindowContext(ShopUpgradeDefinition ShopUpgradeDefinition, int CurrentLevel)
{
    public int NextLevel => CurrentLevel + 1;
}
