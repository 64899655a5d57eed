/*
 * Shows the current mode's DoubleSpeed timer in two stretches, told apart by colour. The timer is
 * let go when a mode change starts and picked up from the new mode once it is done.
 */
namespace Assets.Scripts.Board.Multipliers;

/// <summary>Counts down the current mode's nitro, and after it the turbo.</summary>
public sealed class SpeedUpTimerDisplay : TimerDisplay
{
    public Color ColorTurbo { get; init; } = Color.White;

    public Color ColorNitro { get; init; } = Color.Yellow;

    protected override void OnCreate()
    {
        GameMode.OnGameModeStartChanging.AddListener(Release);
        GameMode.OnGameModeChanged.AddListener(FollowCurrentTurbo);
        FollowCurrentTurbo();
    }

    protected override void OnDestroy()
    {
        GameMode.OnGameModeStartChanging.RemoveListener(Release);
        GameMode.OnGameModeChanged.RemoveListener(FollowCurrentTurbo);
    }

    protected override void UpdateTime(double seconds)
    {
        var nitro = TimerController is SpeedMultiplier turbo && turbo.IsNitroActive() ? turbo : null;
        TimeText?.Color = nitro is null ? ColorTurbo : ColorNitro;
        // With a threshold of 900, 1000 seconds left show as 100 of nitro; below 900 the full
        // remainder shows as turbo.
        base.UpdateTime(seconds - (nitro?.GetNitroThreshold() ?? 0));
    }

    private void Release(GameModeDefinition next) => TimerController = null;

    private void FollowCurrentTurbo() => TimerController = GameMode.Current?.EarningArea?.DoubleSpeed;
}
