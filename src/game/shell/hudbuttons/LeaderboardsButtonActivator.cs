namespace Assets.Scripts.Shell.HudButtons;

/// <summary>A gate that also stays shut while the leaderboards are switched off.</summary>
public sealed class LeaderboardsButtonActivator : HideUntilUnitDiscovered
{
    public override bool IsReadyToUnlock() => LeaderboardsManager.IsLeaderboardsEnabled && base.IsReadyToUnlock();
}
