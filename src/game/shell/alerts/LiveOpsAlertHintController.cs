/*
 * Runs a counting routine while an event is on in the main mode, and shows its number as a badge.
 * While shown, the view listens for event and mode changes; UpdateActiveState compares the
 * condition with _isUpdating and starts or stops the count only when the two differ.
 */
namespace Assets.Scripts.Shell.Alerts;

/// <summary>How far and how fast, in real seconds a step, the event's badge counts.</summary>
public sealed record LiveOpsAlertHintConfig(int Limit = 3, float Interval = 60);

/// <summary>A badge that slowly counts up while an event is running and the player stays in the main mode.</summary>
public sealed class LiveOpsAlertHintController : AViewBehaviour
{
    private LiveOpsAlertHintConfig _config = new();
    private bool _isUpdating;
    private Routine? _count;

    public required SceneObject Hint { get; init; }
    public required Label NumberText { get; init; }

    public void UpdateActiveState()
    {
        var running = EventManager.Instance?.CurrentEvent is not null && GameMode.Current is { IsMainMode: true };
        if (running && !_isUpdating)
        {
            Activate();
        }
        else if (!running && _isUpdating)
        {
            Deactivate();
        }
    }

    public void Activate()
    {
        // Stays set until Deactivate, even once the count has reached its limit, so that later
        // updates do not start it again from 0.
        _isUpdating = true;
        // The routine is started on DudeduGame.Instance and OnHide leaves it running, so OnDestroy
        // has to stop it.
        _count = DudeduGame.Instance?.StartRoutine(Count());
    }

    public void Deactivate()
    {
        // Stopped before the reset, or a later step could put a number back.
        _count?.Stop();
        SetValue(0);
        _isUpdating = false;
    }

    public void SetValue(int number)
    {
        Hint.SetActive(number > 0);
        NumberText.Text = $"{number}";
    }

    protected override void OnCreate()
    {
        Deactivate();
        RemoteConfigFetcher.GetRecord<LiveOpsAlertHintConfig>("live_ops_alert_config", config => _config = config);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        _count?.Stop();
        base.OnDestroy();
    }

    protected override void OnShow()
    {
        EventManager.Instance?.SignalCurrentEventChanged.AddListener(OnCurrentEventChanged);
        GameMode.OnGameModeStartChanging.AddListener(OnGameModeStartChanging);
        GameMode.OnGameModeChanged.AddListener(UpdateActiveState);
        // Catches up with changes missed while hidden, when the listeners were off.
        UpdateActiveState();
    }

    protected override void OnHide()
    {
        EventManager.Instance?.SignalCurrentEventChanged.RemoveListener(OnCurrentEventChanged);
        GameMode.OnGameModeStartChanging.RemoveListener(OnGameModeStartChanging);
        GameMode.OnGameModeChanged.RemoveListener(UpdateActiveState);
    }

    private void OnCurrentEventChanged(EventDefinition? current) => UpdateActiveState();

    /// <summary>
    /// The badge goes out as the change begins; OnGameModeChanged then starts a new count from 0 if
    /// the condition holds.
    /// </summary>
    private void OnGameModeStartChanging(GameModeDefinition next) => Deactivate();

    private IEnumerator Count()
    {
        SetValue(0);
        // With the defaults the badge shows 1 after 60 seconds, 2 after 120 and 3 after 180, then
        // stays. _config is read at each step, so remote values that arrive during the count still
        // take effect.
        for (var number = 1; number <= _config.Limit; number++)
        {
            yield return Wait.RealSeconds(_config.Interval);
            SetValue(number);
        }
    }
}
