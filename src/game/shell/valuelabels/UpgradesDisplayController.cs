/*
 * Shows the earnings and speed multipliers of the current mode, each including its temporary
 * boost. Initialize connects the economy, the speed and both boost timers to Refresh, which
 * recomputes both labels whichever of them changed. ResetState undoes exactly these connections,
 * so a signal added to one belongs in the other.
 */
namespace Assets.Scripts.Shell.ValueLabels;

/// <summary>Shows the multipliers of earnings and of speed while they are above one.</summary>
public sealed class UpgradesDisplayController : AGameModeBehaviour
{
    public required Label EarningsDisplay { get; init; }
    public required Label SpeedDisplay { get; init; }
    public SceneObject? EarningsObject { get; init; }
    public SceneObject? SpeedObject { get; init; }

    protected override void Initialize()
    {
        Mode.Economy.SignalOnUpdateEarnings.AddListener(Refresh);
        Mode.EarningArea?.OnSpeedMultiplierUpdated.AddListener(OnSpeedChanged);
        Mode.EarningArea?.DoubleSpeed.SignalOnTimerStateChange.AddListener(OnBoostChanged);
        Mode.EarningArea?.EarningsMultiplier.SignalOnTimerStateChange.AddListener(OnBoostChanged);
        Refresh();
    }

    protected override void ResetState()
    {
        // Goes through the nullable GameMode, since OnDestroy also calls this and there may be no
        // mode then.
        GameMode?.Economy.SignalOnUpdateEarnings.RemoveListener(Refresh);
        GameMode?.EarningArea?.OnSpeedMultiplierUpdated.RemoveListener(OnSpeedChanged);
        GameMode?.EarningArea?.DoubleSpeed.SignalOnTimerStateChange.RemoveListener(OnBoostChanged);
        GameMode?.EarningArea?.EarningsMultiplier.SignalOnTimerStateChange.RemoveListener(OnBoostChanged);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ResetState();
    }

    private static void Show(Label label, SceneObject? holder, double factor, TemporaryMultiplier? boost)
    {
        // No boost counts as 1. A factor of 1.5 with a boost of 2 gives "x3.00"; a plain 1 hides
        // the holder, though its text is still written.
        factor *= boost?.CurrentFactor ?? 1;
        holder?.SetActive(factor > 1);
        label.Text = $"x{factor:0.00}";
    }

    private void OnSpeedChanged(float multiplier) => Refresh();

    private void OnBoostChanged(TimerState state) => Refresh();

    private void Refresh()
    {
        var area = Mode.EarningArea;
        // Without an earning area the speed falls back to 1, which hides its holder.
        Show(EarningsDisplay, EarningsObject, Mode.Economy.EarningsMod, area?.EarningsMultiplier);
        Show(SpeedDisplay, SpeedObject, area?.GetSpeedMultiplier() ?? 1, area?.DoubleSpeed);
    }
}
