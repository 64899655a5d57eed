namespace Assets.Scripts.Core.Timers;

/// <summary>A timer of which every game mode has its own: its id is the mode's prefix and the configured id.</summary>
public class GameModeTimerController : TimerController
{
    public override string? TimerID
    {
        get => InCurrentMode(base.TimerID);
        set => base.TimerID = value;
    }

    internal static string? InCurrentMode(string? timerID) =>
        timerID is not null && GameMode.Current is { } mode ? mode.Definition.GameModePrefix + timerID : null;

    protected override void OnEnable()
    {
        base.OnEnable();
        GameMode.OnGameModeChanged.AddListener(RestartController);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameMode.OnGameModeChanged.RemoveListener(RestartController);
    }
}
