namespace Quor.Conditions;

/// <summary>Something that a condition can choose to do.</summary>
public abstract class AConditionalAction
{
    /// <summary>Returns whether anything was done.</summary>
    public abstract bool TryExecute();
}

/// <summary>Runs one of two actions; without a condition, the first.</summary>
public sealed class ConditionalAction : AConditionalAction
{
    public ICondition? If { get; init; }

    public AConditionalAction? Then { get; init; }

    public AConditionalAction? Else { get; init; }

    public override bool TryExecute() => (If?.Evaluate() ?? true ? Then : Else)?.TryExecute() ?? false;
}
