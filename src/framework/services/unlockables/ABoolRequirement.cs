/*
 * Turns a flag into a requirement that latches: CheckUnlocked compares the flag with the rule and
 * stores the result, and the ratio reports that stored result.
 */
namespace Quor.Unlockables;

public enum BoolActivationRule
{
    IsTrue,
    IsFalse,
}

/// <summary>A requirement that waits for a flag to be set, or cleared.</summary>
public abstract class ABoolRequirement(BoolActivationRule activationRule) : ARequirement
{
    public BoolActivationRule ActivationRule { get; set; } = activationRule;

    protected abstract bool SourceValue { get; }

    /// <summary>
    /// Once unlocked, the flag is not read again, so a later change cannot lock it. Under IsFalse,
    /// a flag that starts out false unlocks at the first check.
    /// </summary>
    public override bool CheckUnlocked(bool deepCheck) => Unlocked = Unlocked || ActivationRule switch
    {
        BoolActivationRule.IsTrue => SourceValue,
        BoolActivationRule.IsFalse => !SourceValue,
        _ => throw new ArgumentOutOfRangeException(nameof(ActivationRule)),
    };

    public override float GetUnlockedRatio() => Unlocked ? 1 : 0;

    public override string GetActivationDisplayValue() => "1";

    public override string GetCurrentDisplayValue() => SourceValue ? "1" : "0";
}
