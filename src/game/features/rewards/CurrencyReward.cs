namespace Assets.Scripts.Features.Rewards;

/// <summary>A fixed amount, or what the board earns in some minutes.</summary>
public sealed class CurrencyReward
{
    public bool IsTimeSkip { get; init; }

    /// <summary>The reward unless it is a time skip.</summary>
    public CurrencyAmount CurrencyAmount { get; init; } = new(CurrencyID.Diamonds, 3);

    public float SkipMinutes { get; init; } = 2;

    public int RoundToLeadingDigits { get; init; } = 2;

    /// <summary>The least that a time skip pays.</summary>
    public double MinValue { get; init; } = 900;

    public CurrencyAmount GetValue()
    {
        if (!IsTimeSkip)
        {
            return CurrencyAmount;
        }

        var mode = GameMode.Active;
        var earned = mode.EarningArea?.ComputeEarningsAfterTimeSkip(SkipMinutes).Currency.Value ?? 0;
        var rounded = MathHelper.RoundToXLeadingDigits(earned, RoundToLeadingDigits, MathHelper.RoundingMode.Ceil);
        return new CurrencyAmount(mode.PrimaryCurrency, Math.Max(rounded, MinValue));
    }
}
