namespace Assets.Scripts.Shell.Widgets;

/// <summary>Shows, or hides, some objects for as long as a timer runs.</summary>
public sealed class SetActiveWhileTimerIsRunning : AViewBehaviour
{
    public TimerControllerInWindow? TimerController { get; init; }

    public IReadOnlyList<SceneObject> ControlledObjects { get; init; } = [];

    /// <summary>What the objects are while the timer runs; otherwise they are the opposite.</summary>
    public bool Active { get; init; } = true;

    protected override void OnShow()
    {
        if (TimerController is { } timer)
        {
            timer.SignalOnTimerStateChange.AddListener(Apply);
            Apply(timer.State);
        }
    }

    protected override void OnHide() => TimerController?.SignalOnTimerStateChange.RemoveListener(Apply);

    private void Apply(TimerState state) => ControlledObjects.SetActive(state == TimerState.Running == Active);
}
