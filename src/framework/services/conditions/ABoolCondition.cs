namespace Quor.Conditions;

public enum BoolActivationRule
{
    IsTrue,
    IsFalse,
}

/// <summary>The base of conditions that test one flag, or its opposite.</summary>
public abstract class ABoolCondition : ICondition
{
    public BoolActivationRule ActivationRule { get; init; }

    public bool Evaluate(object? context) => Evaluate();

    public bool Evaluate() => GetValue() != (ActivationRule == BoolActivationRule.IsFalse);

    protected abstract bool GetValue();
}
