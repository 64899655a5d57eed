/*
 * Measures a number from a baseline and compares that progress, not the raw number, with the goal.
 * CheckUnlocked latches the result, so a later fall in the number or a new goal does not lock it
 * again.
 */
using Newtonsoft.Json;

namespace Quor.Unlockables;

public enum NumberActivationRule
{
    GreaterOrEqualsTo,
    GreaterThan,
    EqualsTo,
    LessOrEqualsTo,
    LessThan,
}

/// <summary>A requirement that compares how far a number has come since a start value with a goal.</summary>
public abstract class ANumberRequirement<T>(NumberActivationRule activationRule, T activationVal, T startVal) : ARequirement
    where T : INumber<T>
{
    public T StartVal { get; set; } = startVal;

    public NumberActivationRule ActivationRule { get; set; } = activationRule;

    public T ActivationVal { get; set; } = activationVal;

    [JsonIgnore]
    public T CurrentValue => SourceValue - StartVal;

    protected abstract T SourceValue { get; }

    public override bool CheckUnlocked(bool deepCheck) => Unlocked = Unlocked || ActivationRule switch
    {
        NumberActivationRule.GreaterOrEqualsTo => CurrentValue >= ActivationVal,
        NumberActivationRule.GreaterThan => CurrentValue > ActivationVal,
        NumberActivationRule.EqualsTo => IsAtGoal(CurrentValue),
        NumberActivationRule.LessOrEqualsTo => CurrentValue <= ActivationVal,
        NumberActivationRule.LessThan => CurrentValue < ActivationVal,
        _ => throw new ArgumentOutOfRangeException(nameof(ActivationRule)),
    };

    public override float GetUnlockedRatio()
    {
        if (Unlocked)
        {
            return 1;
        }

        // A goal of zero would mean dividing by zero, so the ratio stays 0 until unlocked.
        // Progress below the start is clamped to 0.
        return T.IsZero(ActivationVal)
            ? 0
            : (float)Math.Clamp(double.CreateChecked(CurrentValue) / double.CreateChecked(ActivationVal), 0, 1);
    }

    /// <summary>
    /// Exact by default; ADoubleRequirement overrides it with a tolerance.
    /// </summary>
    protected virtual bool IsAtGoal(T progress) => progress == ActivationVal;
}
