namespace Assets.Scripts.Board.Multipliers;

/// <summary>The turbo, which counts as the faster nitro for as long as enough time is stacked on it.</summary>
public sealed class SpeedMultiplier(float turboValue) : TemporaryMultiplier(turboValue)
{
    private const float DefaultSecondsPerActivation = 150;
    private const float NitroMultiplierValue = 3;

    private float _lastMultiplierValue;

    static SpeedMultiplier() => Runtime.OnStop(() => SecondsPerActivation = DefaultSecondsPerActivation);

    public static float SecondsPerActivation { get; private set; } = DefaultSecondsPerActivation;

    public static float MaxDuration => 12 * SecondsPerActivation;

    public static float DefaultNitroThreshold => 6 * SecondsPerActivation;

    public static float MinNitroThreshold => 2 * SecondsPerActivation;

    /// <summary>The timer knows nothing of nitro, so the reader who first sees it begin or end announces that.</summary>
    public override float MultiplierValue
    {
        get
        {
            var value = IsNitroActive() ? NitroMultiplierValue : base.MultiplierValue;
            if (Math.Abs(value - _lastMultiplierValue) > 0.1f)
            {
                _lastMultiplierValue = value;
                SignalOnTimerStateChange.Dispatch(State);
            }

            return value;
        }
    }

    /// <summary>The seconds that must be left for nitro; each nitro upgrade takes one activation off.</summary>
    public float GetNitroThreshold() => GameMode.Current is { } mode
        ? Math.Max(MinNitroThreshold, DefaultNitroThreshold - SecondsPerActivation * mode.Economy.ShopNitroUpgrade)
        : MaxDuration;

    public bool IsNitroActive() => GetRemainingTimeInSeconds() >= GetNitroThreshold();

    public override void AddTimeOrStart(float seconds)
    {
        var bonus = Maths.RoundToInt(GameMode.Current?.Economy.PrestigeTurboTimeUpgrade ?? 0);
        base.AddTimeOrStart(Math.Min(bonus + seconds, MaxDuration - (float)GetRemainingTimeInSeconds()));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RemoteConfigFetcher.GetInt(
            "speedup_sec_per_activation", static seconds => SecondsPerActivation = seconds, static seconds => seconds > 0,
            "above 0");
    }
}
