namespace Assets.Scripts.Core.Unlocks;

/// <summary>How a gated element is announced when it first opens.</summary>
public sealed class FeatureUnlockPreset
{
    static FeatureUnlockPreset() => Runtime.OnStop(() => UnlockSignal = new());

    /// <summary>Heard by the unlock banner.</summary>
    public static Signal<FeatureUnlockPreset> UnlockSignal { get; private set; } = new();

    public GameModeTermSelector FeatureName { get; init; } = new();
    public Sprite? FeatureIcon { get; init; }
    public bool HideTargetUntilAnimFinished { get; init; }
    public LayoutRect? FlyInTarget { get; set; }

    /// <summary>The element only appears; it is not celebrated as a new feature.</summary>
    public bool IsDiscoverOnly { get; init; }

    public bool IsValid() => FeatureIcon is not null && FlyInTarget.IsAlive() && FeatureName.Term.Length > 0;

    public void Animate() => UnlockSignal.Dispatch(this);
}
