/*
 * Leaves the main mode for four minutes, returns, and compares the seconds owed with the time
 * measured from outside. The start of the absence comes from the save file, and the end from
 * polling the mode while it is rebuilt.
 */
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

/// <summary>
/// A mode's track runs while the mode is built again and the splash is held; the time away from it that is paid ends where
/// the track began to run, so those moments are not paid twice.
/// </summary>
public sealed class ModeAbsencePlaythrough : Playthrough
{
    private static readonly string ThemeID = Themes.Events[0].Id;

    private static readonly SavedGame Idle = new() { UnitLevel = 6, PlayerLevel = 6, Board = [6, 5, 4, 3], OnTrack = 3 };

    public override string Summary => "An absence from a mode is paid up to the moment its track runs again, not to the end of the change";

    public override RemoteValues Remote => RemoteValues.Shipped.WithEvent(ThemeID).With("free_unit_box_frequency", 1e6);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(ComeBackToTheCars) { From = Idle with { Event = (ThemeID, Idle) } },
    ];

    /// <summary>
    /// Loads the main mode's offline record through a storage of its own, so it sees what was
    /// written to disk. Call it after leaving the mode, when the start has been recorded.
    /// </summary>
    private static DateTime AbsenceBegan()
    {
        using var storage = SaveFiles.Create<OfflineEarningsSO>("offlineearnings", GameModeDefinition.MainPrefix);
        storage.Load(overrideExisting: true);
        return storage.Data.StartOffline;
    }

    private static void ComeBackToTheCars(Player player)
    {
        player.WaitForGame();
        player.Settle();
        player.ChangeMode();
        var left = AbsenceBegan();
        player.Wait(TimeSpan.FromMinutes(4));

        player.Tap("Event");
        DateTime? trackRuns = null, paid = null;
        player.WaitUntil(() =>
        {
            var mode = GameMode.Active;
            if (mode.IsMainMode && mode.EarningArea is { IsInitialized: true })
            {
                // Each moment keeps its first value. Both are taken in the same poll, the track
                // first, so the pay can never seem earlier than the track.
                trackRuns ??= Clock.UtcNow;
                paid ??= mode.OfflineEarningsManager.IsInitialized ? Clock.UtcNow : null;
            }

            return paid is not null;
        });

        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        var owed = Assert.Single(GameMode.Active.SaveData.Earnings.Owed);
        // A clear gap is needed for the next check to mean anything. If the track runs at 243.0
        // seconds and the pay is ready at 243.5, the amount owed must cover 243.0, within 0.05.
        Assert.True((paid - trackRuns)!.Value.TotalSeconds > 0.3, $"The track ran {paid - trackRuns} before the pay.");
        Assert.Equal((trackRuns!.Value - left).TotalSeconds, owed.SecondsAway, 0.05);
    }
}
