/*
 * Answers a click in one of three ways: with a hint while disabled, with a purchase if there are
 * enough diamonds, or by opening the diamond shop. Subclasses can add their own effect in
 * OnPurchaseSuccess, which runs before the signal is sent, or replace the click handling
 * altogether.
 */
namespace Assets.Scripts.Shell.HudButtons;

/// <summary>Takes a price in diamonds and says so, or sends a player who has too few to the diamond shop.</summary>
public class PurchaseWithDiamondsButton : AViewBehaviour
{
    private const float RefusingAlpha = 0.5f;

    private SInt _diamondCost = 3;
    private string? _disabledMessageTerm;

    public required Button PurchaseButton { get; init; }
    public Label? DiamondCostText { get; init; }

    /// <summary>The diamonds have been spent.</summary>
    public Signal SignalOnPurchaseSuccess { get; } = new();

    public int DiamondCost
    {
        get => _diamondCost;
        set
        {
            _diamondCost = value;
            ShowCost();
        }
    }

    /// <summary>Until <see cref="ReEnable"/>, a click only shows this hint.</summary>
    public void DisableWithMessage(string term)
    {
        // The button is only dimmed and still takes clicks, because the hint is shown from the
        // click handler.
        _disabledMessageTerm = term;
        PurchaseButton.TargetGraphic?.Alpha = RefusingAlpha;
    }

    public void ReEnable()
    {
        _disabledMessageTerm = null;
        PurchaseButton.TargetGraphic?.Alpha = 1;
    }

    protected override void OnShow()
    {
        PurchaseButton.Clicked.AddListener(OnPurchaseClicked);
        ShowCost();
    }

    protected override void OnHide() => PurchaseButton.Clicked.RemoveListener(OnPurchaseClicked);

    protected virtual void OnPurchaseClicked()
    {
        if (_disabledMessageTerm is not null)
        {
            HintMessagesManager.Refuse(_disabledMessageTerm, this);
        }
        else if (Currency.Main.HasEnoughCurrency(CurrencyID.Diamonds, DiamondCost))
        {
            // The price is taken before the subclass and the listeners are told, so they must not
            // charge for it again.
            Currency.Main.SpendCurrency(CurrencyID.Diamonds, DiamondCost, save: true);
            OnPurchaseSuccess();
            SignalOnPurchaseSuccess.Dispatch();
        }
        else
        {
            // The purchase is not resumed after a visit to the shop; the player has to click
            // again.
            DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.IAPShop, new IAPShopWindowContext(IAPShopTabType.Diamonds));
        }
    }

    protected virtual void OnPurchaseSuccess()
    {
    }

    private void ShowCost() => DiamondCostText?.Text = $"{DiamondCost}";
}
