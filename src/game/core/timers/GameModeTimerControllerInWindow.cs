/*
 * Gives a timer in a window the id of the mode being played and restarts it when the mode changes.
 * It listens only between OnShowView and OnHideView, so those calls must come in pairs.
 */
namespace Assets.Scripts.Core.Timers;

/// <summary>The twin of <see cref="GameModeTimerController"/> that binds while its window is shown.</summary>
public sealed class GameModeTimerControllerInWindow : TimerControllerInWindow
{
    /// <summary>
    /// Writing stores the plain id; reading adds the prefix.
    /// </summary>
    public override string? TimerID
    {
        get => GameModeTimerController.InCurrentMode(base.TimerID);
        set => base.TimerID = value;
    }

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        GameMode.OnGameModeChanged.AddListener(RestartController);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        GameMode.OnGameModeChanged.RemoveListener(RestartController);
    }
}
