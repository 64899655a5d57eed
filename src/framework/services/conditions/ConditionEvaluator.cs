namespace Quor.Conditions;

public delegate bool EvaluateCondition(object? context);

/// <summary>An optional condition with a default answer, which code can veto with checks of its own; it never throws.</summary>
public sealed class ConditionEvaluator
{
    private readonly List<EvaluateCondition> _temporaryConditions = [];

    /// <summary>The answer without a condition, or when one fails.</summary>
    public bool DefaultValue { get; init; }

    public ICondition? Condition { get; init; }

    public void RegisterCondition(EvaluateCondition check) => _temporaryConditions.Add(check);

    public void UnregisterCondition(EvaluateCondition check) => _temporaryConditions.Remove(check);

    public bool Evaluate(object? context = null)
    {
        try
        {
            foreach (var check in _temporaryConditions)
            {
                if (!check(context))
                {
                    return false;
                }
            }

            return Condition?.Evaluate(context) ?? DefaultValue;
        }
        catch (Exception error)
        {
            Log.Error("Evaluation of condition failed, returning default value!");
            Log.Exception(error);
            return DefaultValue;
        }
    }
}
