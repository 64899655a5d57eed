namespace Quor.Conditions;

/// <summary>A configurable yes-or-no question, optionally about a context object.</summary>
public interface ICondition
{
    bool Evaluate(object? context);

    bool Evaluate();
}

/// <summary>The base of conditions that make use of their context.</summary>
public abstract class ACondition : ICondition
{
    public abstract bool Evaluate(object? context);

    public bool Evaluate() => Evaluate(null);
}
