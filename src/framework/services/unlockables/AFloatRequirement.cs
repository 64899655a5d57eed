namespace Quor.Unlockables;

/// <summary>A requirement on a fractional quantity, which chooses its own display texts.</summary>
public abstract class AFloatRequirement(NumberActivationRule activationRule, float activationVal, float startVal)
    : ANumberRequirement<float>(activationRule, activationVal, startVal);
