/*
 * Follows the turbo timer of the current mode's earning area while the button is shown, and
 * switches three sets of scene objects to match. OnShow and each mode change lead to
 * FollowCurrentArea, which moves the listener to the new area and then feeds UpdateState the
 * present state. A click goes to the area last followed.
 */
namespace Assets.Scripts.Board.Multipliers;

/// <summary>The HUD button that opens the speed-up window and shows whether turbo or nitro is running.</summary>
public sealed class SpeedUpButton : MultiStateButton
{
    private ABaseEarningArea? _area;

    public SceneObject[] RunningStateObjects { get; init; } = [];

    public SceneObject[] RunningNitroStateObjects { get; init; } = [];

    public SceneObject[] NotRunningStateObjects { get; init; } = [];

    public required Button Button { get; init; }

    protected override void OnShow()
    {
        base.OnShow();
        Button.Clicked.AddListener(OnClicked);
        GameMode.OnGameModeChanged.AddListener(FollowCurrentArea);
        FollowCurrentArea();
    }

    protected override void OnHide()
    {
        base.OnHide();
        Button.Clicked.RemoveListener(OnClicked);
        GameMode.OnGameModeChanged.RemoveListener(FollowCurrentArea);
        _area?.DoubleSpeed.SignalOnTimerStateChange.RemoveListener(UpdateState);
    }

    private void OnClicked() => _area?.OpenSpeedUpWindow();

    private void FollowCurrentArea()
    {
        // Must come before _area is replaced, or the old area's timer would go on calling this
        // button.
        _area?.DoubleSpeed.SignalOnTimerStateChange.RemoveListener(UpdateState);
        _area = GameMode.Current?.EarningArea;
        _area?.DoubleSpeed.SignalOnTimerStateChange.AddListener(UpdateState);
        UpdateState(_area?.DoubleSpeed.State ?? TimerState.Undefined);
    }

    private void UpdateState(TimerState state)
    {
        var running = state == TimerState.Running;
        // Read afresh on each signal, because SpeedMultiplier also dispatches an unchanged Running
        // state when nitro begins or ends.
        var nitro = _area?.DoubleSpeed.IsNitroActive() == true;
        var shown = new Dictionary<SceneObject, bool>();
        UpdateObjsStateLists(RunningStateObjects, running && !nitro, shown);
        UpdateObjsStateLists(RunningNitroStateObjects, running && nitro, shown);
        UpdateObjsStateLists(NotRunningStateObjects, !running, shown);
        foreach (var (sceneObject, active) in shown)
        {
            sceneObject.SetActive(active);
        }
    }
}
