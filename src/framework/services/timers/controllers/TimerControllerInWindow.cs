using Quor.View;

namespace Quor.Timer;

/// <summary>Binds a part of a window to one timer for as long as its view is shown.</summary>
public class TimerControllerInWindow : AWindowBehaviour, ITimerController
{
    private readonly TimerBinding _binding;

    public TimerControllerInWindow() => _binding = new TimerBinding(this, this, OnStateChange, DoTimeUpdate);

    /// <summary>The id of the timer; a derived controller may build it from the one that was set.</summary>
    public virtual string? TimerID
    {
        get => _binding.ConfiguredID;
        set => SetTimerID(value);
    }

    /// <summary>Seconds of real time between ticks.</summary>
    public float UpdateFrequency
    {
        get => _binding.UpdateFrequency;
        set => _binding.UpdateFrequency = value;
    }

    public TimerState State => _binding.State;

    public TimerInfoSO? CurrentTimerInfo => _binding.Timer;

    public string? TimerParam => CurrentTimerInfo?.Param;

    public Signal<TimerState> SignalOnTimerStateChange { get; } = new();

    public Signal<double> SignalOnTimeChange { get; } = new();

    public void SetTimerID(string? timerID) => _binding.SetID(timerID);

    public double GetRemainingTimeInSeconds() => _binding.RemainingSeconds;

    public string? GetTimerExpirationTimeFormat() => _binding.RemainingText;

    public void StartTimer(double durationInSeconds, string? param = null) =>
        _binding.Drive((timers, id) => timers.CreateTimer(id, (float)durationInSeconds, param));

    public void AddTime(float seconds) => _binding.Drive((timers, id) => timers.IncreaseTimerIfRunning(id, seconds));

    public void RemoveTime(float seconds) => _binding.Drive((timers, id) => timers.DecreaseTimerIfRunning(id, seconds));

    public void ExpireTimer() => _binding.Drive((timers, id) => timers.SetExpiredIfRunning(id));

    public void RemoveExpiredTimer() => _binding.Drive((timers, id) => timers.RemoveTimer(id));

    public DateTime GetCurrentDateTime() => TimerBinding.Manager.GetCurrentDateTime();

    /// <summary>Looks the timer up again and announces its state, changed or not.</summary>
    public void RestartController() => _binding.Restart();

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        RestartController();
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        ClearController();
    }

    protected void ClearController() => _binding.Clear();

    protected virtual void DoTimeUpdate()
    {
        SignalOnTimeChange.Dispatch(GetRemainingTimeInSeconds());
        UpdateTime();
    }

    protected virtual void UpdateTime()
    {
    }

    protected virtual void OnStateChange(TimerState newState)
    {
    }
}
