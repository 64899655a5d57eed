namespace Quor.Conditions;

/// <summary>A condition kept in one place for several users.</summary>
public sealed class SharedConditionSO : DataAsset
{
    public ICondition? Condition { get; init; }
}

/// <summary>Stands for the condition of a shared asset.</summary>
public sealed class SharedCondition : ICondition
{
    public SharedConditionSO? ConditionSO { get; init; }

    public bool Evaluate(object? context) => ConditionSO?.Condition?.Evaluate(context) ?? ReportMissing();

    public bool Evaluate() => ConditionSO?.Condition?.Evaluate() ?? ReportMissing();

    private static bool ReportMissing()
    {
        Log.Error("Condition missing!");
        return false;
    }
}
