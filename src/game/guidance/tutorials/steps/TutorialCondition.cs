using BoolActivationRule = Quor.Conditions.BoolActivationRule;

namespace Quor.Tutorials;

/// <summary>Compares a number from some source with a constant.</summary>
public readonly record struct TutorialCondition(
    AIntReference? SourceVal, ComparisonActivationRule ActivationRule, int ActivationVal) : ICondition
{
    public int CurrentValue => SourceVal?.GetValue() ?? 0;

    public bool Evaluate(object? context) => Evaluate();

    public bool Evaluate() => HoldsFor(CurrentValue);

    /// <summary>The same test as a yes-or-no rule, for a source that gives only 0 and 1.</summary>
    public BoolActivationRule GetPassingBool() =>
        HoldsFor(0) == HoldsFor(1)
            ? throw new ArgumentException($"condition {SourceVal?.GetType().Name ?? "NULL"} always passes, will be skipped")
            : HoldsFor(1) ? BoolActivationRule.IsTrue : BoolActivationRule.IsFalse;

    private bool HoldsFor(int value) => ActivationRule.IsMetBy(value.CompareTo(ActivationVal));
}

/// <summary>A source of a whole number.</summary>
public abstract class AIntReference
{
    public abstract int GetValue();
}

/// <summary>1 when a flag is set, else 0.</summary>
public sealed class IsTutorialFlagCompleted : AIntReference
{
    public TutorialFlag? Flag { get; init; }

    public override int GetValue() => TutorialFlag.IsCompleted(Flag) ? 1 : 0;
}

/// <summary>1 when a remote switch is known to be on, else 0.</summary>
public sealed class RemoteConfigTutorialCondition : AIntReference
{
    public string RemoteConfigId { get; init; } = "";

    public override int GetValue()
    {
        var isOn = false;
        if (RemoteConfigId.Length > 0)
        {
            RemoteConfigFetcher.GetBool(RemoteConfigId, value => isOn = value);
        }

        return isOn ? 1 : 0;
    }
}
