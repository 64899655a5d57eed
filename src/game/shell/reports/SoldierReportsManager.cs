/*
 * While a game mode is linked, waits for the window of a newly discovered unit to close and then
 * opens the report set for that unit's level.
 */
namespace Assets.Scripts.Shell.Reports;

/// <summary>Tells the current skin's story as its units are discovered.</summary>
public sealed class SoldierReportsManager : AAutoGameModeBehaviour
{
    public required Template<SoldierReportController> ReportTemplate { get; init; }

    protected override void OnGameModeLinked()
    {
        DudeduGame.EventAggregator?.Register<EventNewUnitLevelWindowClosed>(OnUnitWindowClosed);
        foreach (var entry in Mode.GameModeSkin.Reports)
        {
            // The remote level comes through a callback; until that runs, the entry keeps the
            // level it had.
            entry.RefreshLevel();
        }
    }

    protected override void OnGameModeWillUnlink() =>
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelWindowClosed>(OnUnitWindowClosed);

    private void OnUnitWindowClosed(EventNewUnitLevelWindowClosed closed)
    {
        // If entries share a level, the first one wins.
        if (Mode.GameModeSkin.Reports.FirstOrDefault(entry => entry.Level == closed.UnitLevel) is { } report)
        {
            ReportTemplate.Instantiate(DudeduGame.WindowMgr?.TopUI).Display(report.ReportPreset, callbackOnClose: null);
        }
    }
}
