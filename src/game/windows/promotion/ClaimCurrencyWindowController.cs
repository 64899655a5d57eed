namespace Assets.Scripts.Windows.Promotion;

/// <summary>An amount to announce, and which of its currency's pictures to show.</summary>
public sealed record ClaimCurrencyContext(CurrencyAmount CurrencyAmount, SpriteSize SpriteSize = SpriteSize.RewardMajor);

/// <summary>Announces an amount of currency that its opener pays.</summary>
public sealed class ClaimCurrencyWindowController : WindowControllerExtended
{
    public required CurrencyDisplay AmountDisplay { get; init; }
    public required CurrencyIconDisplay CurrencyIconDisplay { get; init; }

    /// <summary>Takes a <see cref="ClaimCurrencyContext"/> or a bare <see cref="CurrencyAmount"/>.</summary>
    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        if ((context is CurrencyAmount amount ? new ClaimCurrencyContext(amount) : context) is ClaimCurrencyContext claim)
        {
            AmountDisplay.SetCurrency(claim.CurrencyAmount);
            CurrencyIconDisplay.SpriteSize = claim.SpriteSize;
            CurrencyIconDisplay.SetCurrency(claim.CurrencyAmount.ID);
        }

        Sound.Play(GameMode.Active.GameModeSkin.SoundModel.CashRegister);
    }
}
