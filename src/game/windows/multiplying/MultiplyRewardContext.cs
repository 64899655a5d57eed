namespace Assets.Scripts.Windows.Multiplying;

/// <summary>A reward, and what a video would make of it.</summary>
public sealed record MultiplyRewardContext(
    CurrencyAmount BaseRewardAmount, CurrencyAmount MultipliedRewardAmount, string? HintTerm,
    int Multiplier, string VideoLocationID);

/// <summary>What the player chose; the window's opener pays it.</summary>
public sealed record MultiplyRewardResult(
    CurrencyAmount BaseRewardAmount, CurrencyAmount MultipliedRewardAmount, bool Multiplied, int OfferedMultiplier);

/// <summary>How one feature offers to multiply its rewards.</summary>
public sealed class MultiplyRewardPreset
{
    public LocTermSelector HintTerm { get; set; } = new();
    public int Multiplier { get; set; } = 2;
    public string VideoLocationID { get; set; } = "";

    public MultiplyRewardContext GetContextInstance(CurrencyAmount baseRewardAmount) =>
        new(baseRewardAmount, Multiplier * baseRewardAmount, HintTerm.Term, Multiplier, VideoLocationID);
}
