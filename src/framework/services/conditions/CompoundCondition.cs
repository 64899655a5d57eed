namespace Quor.Conditions;

public enum ConditionConjunction
{
    And,
    Or,
}

/// <summary>True when all, or any, of its conditions are; it stops at the first that decides.</summary>
public sealed class CompoundCondition : ACondition
{
    public ConditionConjunction Operator { get; init; }

    public List<ICondition> Conditions { get; init; } = [];

    public override bool Evaluate(object? context)
    {
        if (Operator is not (ConditionConjunction.And or ConditionConjunction.Or))
        {
            return true;
        }

        var decidingResult = Operator == ConditionConjunction.Or;
        foreach (var condition in Conditions)
        {
            if (condition.Evaluate(context) == decidingResult)
            {
                return decidingResult;
            }
        }

        return !decidingResult;
    }
}
