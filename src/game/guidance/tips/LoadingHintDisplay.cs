namespace Assets.Scripts.Guidance.Tips;

/// <summary>Shows a random tip, and another every few seconds.</summary>
public sealed class LoadingHintDisplay : Component
{
    private LoadingHintDefinitions? _definitions;
    private double _nextSwitchTime = double.PositiveInfinity;

    public required Localize Text { get; init; }

    /// <summary>Unscaled seconds for which a tip stays.</summary>
    public float Interval { get; init; } = 10;

    protected override void OnCreate() => _definitions = GlobalData.Get<LoadingHintDefinitions>();

    protected override void OnFirstFrame() => ShowRandomHint();

    protected override void OnFrame()
    {
        if (Time.UnscaledNow >= _nextSwitchTime)
        {
            ShowRandomHint();
        }
    }

    private void ShowRandomHint()
    {
        if (_definitions is { Hints.Count: > 0 })
        {
            Text.Term = Rng.Pick(_definitions.Hints).Term;
            _nextSwitchTime = Time.UnscaledNow + Interval;
        }
    }
}

/// <summary>The tips of the loading screen.</summary>
public sealed class LoadingHintDefinitions : DataAsset
{
    public IReadOnlyList<GameModeTermSelector> Hints { get; init; } = [];
}
