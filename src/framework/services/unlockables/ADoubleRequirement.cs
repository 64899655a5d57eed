using Quor.Utils;

namespace Quor.Unlockables;

/// <summary>A requirement on an amount of money, shown in short notation from a million up.</summary>
public abstract class ADoubleRequirement(NumberActivationRule activationRule, double activationVal, double startVal)
    : ANumberRequirement<double>(activationRule, activationVal, startVal)
{
    private const int ShortenFrom = 1_000_000;
    private const double Tolerance = 0.001;

    public override string GetActivationDisplayValue() => CurrencyConvertor.Convert(ActivationVal, ShortenFrom);

    public override string GetCurrentDisplayValue() => CurrencyConvertor.Convert(CurrentValue, ShortenFrom);

    protected override bool IsAtGoal(double progress) => Math.Abs(progress - ActivationVal) < Tolerance;
}
