namespace Quor.Tutorials;

/// <summary>A tutorial, as data.</summary>
public abstract class ATutorialStepList : DataAsset
{
    /// <summary>The name under which entered steps are reported; empty for no reports.</summary>
    public string AnalyticsID { get; init; } = "";

    public abstract bool IsReadyToStart();
}

/// <summary>The steps of a tutorial and the conditions under which it may start.</summary>
public abstract class ATutorialStepList<TTutorialStep> : ATutorialStepList where TTutorialStep : ATutorialStep
{
    public IReadOnlyList<TTutorialStep> Steps { get; init; } = [];

    public IReadOnlyList<ICondition> StartConditions { get; init; } = [];

    public override bool IsReadyToStart() => StartConditions.All(condition => condition.Evaluate());
}
