/*
 * Checks how timer ids take the prefix of the current mode, and that a change of mode replaces the
 * prefix instead of adding a second one.
 */
namespace Dudedu.Game.Tests.Board;

public sealed class ModeTimerTests : EarningTest
{
    [Fact]
    public void EachModeHasItsOwnTimerWhileALiveOpsTimerKeepsItsPlainIdInTheMainMode()
    {
        var perMode = new GameModeTimerController { TimerID = "FreeUnit" }.PlaceIn();
        var liveOps = new LiveOpsAwareTimerController { TimerID = "FreeUnit" }.PlaceIn();
        Step();
        Assert.Equal(("mainFreeUnit", "FreeUnit"), (perMode.TimerID, liveOps.TimerID));

        // Current is set before the signal, so listeners that read it find the new mode.
        GameMode.Current = ModeOf("neon", GameTables.EventEconomy());
        GameMode.OnGameModeChanged.Dispatch();

        Assert.Equal(("neonFreeUnit", "neonFreeUnit"), (perMode.TimerID, liveOps.TimerID));
    }
}
