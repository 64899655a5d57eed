namespace Assets.Scripts.Windows.Promotion;

/// <summary>The application that was installed, and what was promised for it.</summary>
public sealed record ClaimCrossPromoContext(InjectedAdCrossPromotionResourcePackage Package, CurrencyAmount Reward);

/// <summary>Announces the reward for installing a promoted application; its opener pays when it closes.</summary>
public sealed class ClaimCrossPromoWindowController : WindowControllerExtended<ClaimCrossPromoContext>
{
    public required Label AppNameDisplay { get; init; }
    public required CurrencyDisplay AmountDisplay { get; init; }
    public required CurrencyIconDisplay CurrencyIconDisplay { get; init; }

    protected override void PrepareToOpenWindow(ClaimCrossPromoContext context)
    {
        AmountDisplay.SetCurrency(context.Reward);
        AppNameDisplay.Text = context.Package.Name ?? "";
        CurrencyIconDisplay.SetCurrency(context.Reward.ID);
        Sound.Play(GameMode.Active.GameModeSkin.SoundModel.CashRegister);
    }
}
