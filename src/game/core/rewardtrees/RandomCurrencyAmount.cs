namespace Assets.Scripts.Core.RewardTrees;

/// <summary>A fixed or randomly drawn amount of one currency.</summary>
public class RandomCurrencyAmount
{
    public CurrencyID CurrencyID { get; init; }

    /// <summary>Draw from <see cref="MinAmount"/> up to, but not including, <see cref="MaxAmount"/>.</summary>
    public bool IsRandom { get; init; }

    /// <summary>Round toward zero to a multiple of <see cref="Modulo"/>.</summary>
    public bool UseModulo { get; init; }

    public long MinAmount { get; init; }
    public long MaxAmount { get; init; } = 1;
    public long Modulo { get; init; } = 10;
    public long Amount { get; init; } = 1;

    public void GetCurrencyAmount(out CurrencyID currencyID, out long amount)
    {
        currencyID = CurrencyID;
        amount = Rounded(IsRandom ? MathHelper.RandomRange(MinAmount, MaxAmount) : Amount);
    }

    /// <summary>Unlike the other form, this leaves a fixed amount unrounded.</summary>
    public CurrencyAmount GetCurrencyAmount() =>
        new(CurrencyID, IsRandom ? Rounded(MathHelper.RandomRange(MinAmount, MaxAmount)) : Amount);

    internal void DrawInto(List<CurrencyAmount> currencyAmounts)
    {
        GetCurrencyAmount(out var id, out var amount);
        CurrencyAmount.AddCurrencyAmount(currencyAmounts, id, amount);
    }

    private long Rounded(long amount) => UseModulo && Modulo != 0 ? amount - amount % Modulo : amount;
}
