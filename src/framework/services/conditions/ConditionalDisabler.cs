namespace Quor.Conditions;

/// <summary>Deactivates its object unless a condition holds, each time the object is enabled and at its first frame.</summary>
public sealed class ConditionalDisabler : Component
{
    public ICondition? EnabledIfTrue { get; init; }

    protected override void OnEnable() => Apply();

    protected override void OnFirstFrame() => Apply();

    private void Apply() => SceneObject.SetActive(EnabledIfTrue?.Evaluate() ?? false);
}
