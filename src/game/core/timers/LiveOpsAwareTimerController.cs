namespace Assets.Scripts.Core.Timers;

/// <summary>A timer that keeps its plain id in the main mode, and in an event has one of its own that ends with it.</summary>
public sealed class LiveOpsAwareTimerController : TimerController
{
    private string? _cachedTimerID;

    public override string? TimerID
    {
        get => _cachedTimerID ??= ComputeTimerID();
        set
        {
            // Setting the id rebinds at once, which must not find the old id in the cache.
            _cachedTimerID = null;
            base.TimerID = value;
            _cachedTimerID = ComputeTimerID();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameMode.OnGameModeChanged.AddListener(OnGameModeChanged);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameMode.OnGameModeChanged.RemoveListener(OnGameModeChanged);
    }

    private string? ComputeTimerID() => GameMode.Current is { } mode && mode.Definition == GameMode.Main
        ? base.TimerID
        : GameModeTimerController.InCurrentMode(base.TimerID);

    private void OnGameModeChanged()
    {
        if (_cachedTimerID is { } eventTimer && eventTimer != base.TimerID && EventManager.Instance is { CurrentEvent: null })
        {
            TimerManager.Instance?.tm.RemoveTimer(eventTimer);
        }

        _cachedTimerID = ComputeTimerID();
        RestartController();
    }
}
