namespace Assets.Scripts.Services.Analytics;

/// <summary>Keeps the engagement time in the app save, for new players and for those who already have some.</summary>
public sealed class EngagementTimeTracker : AEngagementTimeTracker
{
    /// <summary>A player at this unit level with no tracked time has played before, so a total would mislead.</summary>
    private const int VeteranUnitLevel = 2;

    public override bool IsUserEligibleForTracking =>
        IsInitialized
        && (Data.RecordedTimeSeconds > 0
            || Data.TrackingStartTimestamp > 0
            || GameModeSaveData.Main.Economy.LifetimeLastUnitLevelDiscovered < VeteranUnitLevel);

    protected override IEngagementTimeSO Data => SaveData.App.EngagementTimeSO;

    protected override ISaveObjectDirty RootSaveObject => SaveData.App;

    protected override long GetCurrentTimestamp() =>
        (long)((TimerManager.Instance?.tm.GetCurrentDateTime() ?? Clock.UtcNow) - DateTime.UnixEpoch).TotalSeconds;

    protected override void OnFirstFrame() => StartRoutine(StartWhenLoaded());

    private IEnumerator StartWhenLoaded()
    {
        yield return Wait.Until(() => SaveData.IsLoaded && GameModeSaveData.Main.IsLoaded);
        base.OnFirstFrame();
    }
}
