/*
 * Covers the timing and choice of events, the remote values behind them, and the loading of a game
 * mode's saves. The schedule tests work on a plain EventSchedule, and the last two start the
 * engine up first.
 */
namespace Dudedu.Game.Tests.Core;

public sealed class EventScheduleTests : RulesTest
{
    /// <summary>
    /// At 14:25:30, 1530 seconds of the hour have gone, so three days give 259200 - 1530. At 09:50
    /// the 864 seconds of 0.01 days would already be over, so they are counted in full from now.
    /// </summary>
    [Theory]
    [InlineData(3, "14:25:30", 257_670)]
    [InlineData(0.3f, "09:10:00", 25_320)]
    [InlineData(0.01f, "09:50:00", 864)]
    [InlineData(0, "09:10:00", 0)]
    public void ATimeIsCountedFromTheLastWholeHourUnlessThatHasUsedItUp(float days, string timeOfDay, float seconds)
    {
        var now = new DateTime(2026, 5, 4) + TimeSpan.Parse(timeOfDay);
        Assert.Equal(seconds, EventSchedule.SecondsFor(days, now), 0.1f);
    }

    [Fact]
    public void EventsTakeTurnsInPriorityOrderWithTheUnlistedLast()
    {
        var (schedule, data) = (new EventSchedule { EventPriorityOrder = ["C", "A"] }, new EventDataSO());
        Assert.Equal("CABC", string.Concat(Enumerable.Range(0, 4).Select(_ => schedule.Select(["A", "B", "C"], data))));
        Assert.Null(schedule.Select([], data));
        // The empty choice above returned null and was not counted as a turn.
        Assert.Equal(4, data.EventCounter);
    }

    /// <summary>
    /// The defaults are 3 and 0.3 days, and a refused value leaves them standing. Zero and 1e-30
    /// are refused as a duration but accepted as a delay; -1 and 1e30 are refused for both.
    /// </summary>
    [Theory]
    [InlineData("0", 3, 0)]
    [InlineData("-1", 3, 0.3f)]
    [InlineData("1e30", 3, 0.3f)]
    [InlineData("1e-30", 3, 1e-30f)]
    [InlineData("0.0007", 0.0007f, 0.0007f)]
    [InlineData("0.5", 0.5f, 0.5f)]
    public void AnEventMustLastButAWaitMayBeNothing(string remote, float duration, float delay)
    {
        Remote["event_duration_days"] = Remote["event_unlock_delay_days"] = remote;
        StartUp();
        var schedule = new EventSchedule();
        schedule.ReadRemoteValues();
        Assert.Equal((duration, delay), (schedule.EventDurationInDays, schedule.UnlockDelayDays));
    }

    [Fact]
    public void ASaveSetThatIsAlreadyLoadingIsWaitedForAndNotReadAgain()
    {
        StartUp();
        LoadSaves("tanks").Economy.PlayerLevel = 7;
        Step();
        Restart();

        var saves = GameModeSaveData.GetSaveData("tanks");
        AGame.Instance!.StartRoutine(saves.LoadAsync());
        var second = AGame.Instance.StartRoutine(saves.LoadAsync());
        RunUntil(() => second.IsDone);
        Assert.Equal(7, saves.Economy.PlayerLevel.Value);

        saves.Economy.PlayerLevel = 8;
        // A loaded set ends its routine at the first step, so the unsaved 8 is not overwritten by
        // the stored 7.
        Assert.False(saves.LoadAsync().MoveNext());
        Assert.Equal(8, saves.Economy.PlayerLevel.Value);
    }
}
