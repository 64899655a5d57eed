/*
 * Opens the leaderboards window on a click, passing the active mode and the chosen board; the
 * listener is held only between OnEnable and OnDisable.
 */
namespace Assets.Scripts.Features.Leaderboards;

/// <summary>Makes a button open the leaderboards.</summary>
public sealed class OpenLeaderboardButton : Component
{
    public required Button Button { get; init; }

    /// <summary>Undefined opens the board of the current mode.</summary>
    public LeaderboardVersion TabToOpen { get; init; }

    protected override void OnEnable() => Button.Clicked.AddListener(Open);

    protected override void OnDisable() => Button.Clicked.RemoveListener(Open);

    private void Open()
    {
        // Read at the click, so the button follows a change of mode without being told.
        var ownBoard = GameMode.Active.IsMainMode ? LeaderboardVersion.MAIN : LeaderboardVersion.EVENT;
        var context = new LeaderboardsContext(GameMode.Active, TabToOpen == LeaderboardVersion.UNDEFINED ? ownBoard : TabToOpen);
        DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.Leaderboards, context);
    }
}
