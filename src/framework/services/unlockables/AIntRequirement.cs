using System.Globalization;

namespace Quor.Unlockables;

/// <summary>A requirement on a count; the progress it shows stops at the goal.</summary>
public abstract class AIntRequirement(NumberActivationRule activationRule, int activationVal, int startVal)
    : ANumberRequirement<int>(activationRule, activationVal, startVal)
{
    public override string GetActivationDisplayValue() => ActivationVal.ToString(CultureInfo.InvariantCulture);

    public override string GetCurrentDisplayValue() =>
        Math.Min(CurrentValue, ActivationVal).ToString(CultureInfo.InvariantCulture);
}
