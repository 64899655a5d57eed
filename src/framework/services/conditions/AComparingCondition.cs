namespace Quor.Conditions;

public enum ComparisonActivationRule
{
    GreaterOrEqualsTo,
    GreaterThan,
    EqualsTo,
    LessOrEqualsTo,
    LessThan,
}

/// <summary>Applies a rule to the result of a comparison.</summary>
public static class ComparisonActivationRules
{
    public static bool IsMetBy(this ComparisonActivationRule rule, int order) => rule switch
    {
        ComparisonActivationRule.GreaterOrEqualsTo => order >= 0,
        ComparisonActivationRule.GreaterThan => order > 0,
        ComparisonActivationRule.EqualsTo => order == 0,
        ComparisonActivationRule.LessOrEqualsTo => order <= 0,
        ComparisonActivationRule.LessThan => order < 0,
        _ => throw new ArgumentOutOfRangeException(nameof(rule)),
    };
}

/// <summary>The base of conditions that compare two values; without a value it is false under every rule.</summary>
public abstract class AComparingCondition<T> : ICondition where T : IComparable<T>
{
    public ComparisonActivationRule ActivationRule { get; init; }

    protected abstract T ActivationValue { get; }

    public bool Evaluate(object? context) => Evaluate();

    public bool Evaluate() => TryGetValue(out var value) && ActivationRule.IsMetBy(value.CompareTo(ActivationValue));

    protected abstract bool TryGetValue(out T value);
}

/// <summary>The base of conditions that compare a value with a constant.</summary>
public abstract class AConstComparingCondition<T> : AComparingCondition<T> where T : struct, IComparable<T>
{
    public T ActivationVal { get; init; }

    protected override T ActivationValue => ActivationVal;
}

/// <summary>The base of conditions that compare a count with a constant.</summary>
public abstract class AIntCondition : AConstComparingCondition<int>;
