namespace Assets.Scripts.Shell.Widgets;

/// <summary>Keeps its object off until a remote flag says that it may show.</summary>
public sealed class RemoteConfigObjectDisabler : Component
{
    private bool _isEvaluating;
    private bool _isEvaluated;

    public string ParameterID { get; init; } = "";

    /// <summary>Counts when the key has no value.</summary>
    public bool FallbackParameterValue { get; init; }

    public bool ValueToDisable { get; init; }

    protected override void OnEnable()
    {
        if (_isEvaluating || ParameterID.Length == 0)
        {
            return;
        }

        _isEvaluating = true;
        if (!_isEvaluated)
        {
            SceneObject.SetActive(false);
        }

        RemoteConfigFetcher.GetValue(ParameterID, value =>
        {
            // Switching on re-enters this hook, so the evaluation ends only afterwards.
            SceneObject.SetActive(Allows(value));
            (_isEvaluating, _isEvaluated) = (false, true);
        });
    }

    private bool Allows(RemoteConfigValue value) => value.HasValue
        ? value.TryRead(remote => remote.BooleanValue, out var flag) && flag != ValueToDisable
        : FallbackParameterValue != ValueToDisable;
}
