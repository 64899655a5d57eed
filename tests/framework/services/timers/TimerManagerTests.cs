/*
 * Checks the local timer manager: when timers expire and in what order, how they are adjusted, and
 * how they survive restarts, damaged files, blocked writes and a changed clock. Time is moved
 * through FakeClock, while frames let the manager notice it, so the two are often moved
 * separately. A restart is imitated by making a second LocalTimerManager, which loads the file
 * that the first one wrote. Events from the shared manager are collected in _events.
 */
using Quor.Saving;

namespace Quor.Timer;

public sealed class TimerManagerTests : TimerTest
{
    private readonly List<string> _events = [];

    /// <summary>
    /// Writes each event as its kind and timer id. A refresh of everything carries no timer, and
    /// Trim removes the space that would be left.
    /// </summary>
    public TimerManagerTests() => Timers.OnRefreshSignal.AddListener((kind, timer) => _events.Add($"{kind} {timer?.ID}".Trim()));

    /// <summary>
    /// The file that a manager uses when no UniqueSaveID is given.
    /// </summary>
    private static string TimerFile => ADataStorage.GetFilePath("casy", "dat");

    [Fact]
    public void APassExpiresTimersSoonestFirstAndEqualOnesInTheOrderMade()
    {
        // The shortest timer is made last, and b and c are equally long, so sorting by time and
        // keeping ties in order are both put to the test.
        foreach (var (id, seconds) in new[] { ("b", 5), ("later", 60), ("c", 5), ("a", 2) })
        {
            Timers.CreateTimer(id, seconds);
        }

        Timers.AddExpiredTimerListener("b", Note);
        // The same callback is added twice on purpose, and the list below expects it to run once.
        Timers.AddExpiredTimerListener("b", Note);
        _events.Clear();

        FakeClock.Advance(TimeSpan.FromSeconds(5));
        // All three are due as soon as the clock moves, but nothing happens for nine frames, since
        // the pass comes only in the tenth.
        Step(9);
        Assert.Empty(_events);
        Step();

        Assert.Equal(["Expired a", "Expired b", "callback", "Expired c", "GlobalRefresh"], _events);
        Assert.False(Timers.RefreshTimerInfo(Timers.GetTimerInfo("a")));
        // Running timers come first, followed by the expired ones in the order of their expiry.
        Assert.Equal(["later", "a", "b", "c"], Timers.GetTimersWithPrefix("").Select(timer => timer.ID));

        void Note(TimerInfoSO timer) => _events.Add("callback");
    }

    [Fact]
    public void AdjustmentsMoveTheExpiryAndTakeEffectAtTheNextPass()
    {
        var timer = Timers.CreateTimer("t", 100);
        Timers.CreateTimer("other", 50);
        Timers.IncreaseTimerIfRunning("t", 20);
        Timers.SkipAmountOfSecondsIfRunning("t", 30);
        // The increase lengthens the timer to 120 s. The skip only brings the expiry nearer, so 90
        // s are left and the duration stays 120.
        Assert.Equal((90, 120), (Timers.GetTimerExpirationDuration(timer), timer.Duration));

        Timers.DecreaseTimerIfRunning("t", 100);
        // 90 less 100 leaves -10, yet IsExpired stays false until a pass handles it. In between
        // the timer no longer counts as running, so it cannot be lengthened back to life.
        Assert.Equal((-10, false), (Timers.GetTimerExpirationDuration(timer), timer.IsExpired));
        Assert.False(Timers.IsTimerRunning("t"));
        Assert.False(Timers.IncreaseTimerIfRunning("t", 500));

        Assert.NotSame(timer, Timers.CreateTimer("t", 100));
        Assert.Null(Timers.GetExpiredTimerInfo("t"));
        Timers.SetExpiredIfRunning("t");
        Step();
        Assert.NotNull(Timers.GetExpiredTimerInfo("t"));
    }

    [Fact]
    public void TimersSurviveARestartAndRunOnWhileTheGameIsClosed()
    {
        var ticks = Timers.CreateTimer("offer", 60, "gold").ExpireTicks;
        // Finishes the pending writes, so that the file can be read directly below.
        Assert.True(SaveJournal.Finish());
        DataStorageUtils.CreateCrypt(App.DeviceId, SaveSecrets.LockWord("casy"))
            .Decrypt(File.ReadAllText(TimerFile), out var json, catchError: false);
        // The whole text is compared, because a renamed or moved member would change the format of
        // files that already exist.
        Assert.Equal(
            $$"""{"ExpiredTimers":[],"RunningTimers":[{"ID":"offer","Param":"gold","ExpireTicks":{{ticks}},""" +
            "\"Duration\":60.0,\"IsExpired\":false,\"IsConsumed\":false}]}",
            json);

        // An hour passes with no frame run, so the new manager has to work out from the stored
        // ticks that the 60 s are over.
        FakeClock.Advance(TimeSpan.FromHours(1));
        Assert.True(new LocalTimerManager().GetTimerInfo("offer") is { IsExpired: true, Param: "gold" });
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"RunningTimers":null}""")]
    [InlineData("""{"RunningTimers":[null]}""")]
    [InlineData("""{"ExpiredTimers":[{"ID":"half"}],"RunningTimers":[{"ID":null}]}""")]
    public void ADamagedTimerFileIsCopiedAsideAndGivesNoTimers(string json)
    {
        // The text is encrypted properly, so the damage lies in the content and not in the
        // decryption: an empty text, a missing list, a null entry or a timer without its id.
        File.WriteAllText(TimerFile, DataStorageUtils.CreateCrypt(App.DeviceId, SaveSecrets.LockWord("casy")).Encrypt(json));

        Assert.Empty(new LocalTimerManager().GetTimersWithPrefix(""));
        Assert.True(File.Exists(ADataStorage.GetFilePath("casy", "bkp")));
    }

    [Fact]
    public void AFullDiskDoesNotStopATimerAndTheWriteIsMadeUp()
    {
        var block = BlockedWrite.Of(TimerFile);
        Timers.CreateTimer("t", 60);
        Step();
        // The timer is announced although its file could not be written, so play does not depend
        // on the disk.
        Assert.Equal(["Added t"], _events);
        Assert.False(File.Exists(TimerFile));

        block.Delete();
        Run(3);
        Assert.True(new LocalTimerManager().IsTimerRunning("t"));
        ExpectError("Cannot write casy");
    }

    /// <summary>The other timer file that the same move changed waits for it, and both reach the disk together.</summary>
    [Fact]
    public void ADamagedTimerFileThatCannotBeCopiedAsideYetIsWrittenOnceItCanWithTheRestOfItsMove()
    {
        const string id = "spare";
        File.WriteAllText(ADataStorage.GetFilePath(id, "dat"), "damaged");
        var block = BlockedWrite.Of(ADataStorage.GetFilePath(id, "bkp"));
        // A manager with its own id keeps its own file, which gives the move two files, only one
        // of them blocked.
        new LocalTimerManager { UniqueSaveID = id }.PlaceIn().CreateTimer("t", 60);
        Timers.CreateTimer("u", 60);
        Run(3);
        Assert.Equal("damaged", File.ReadAllText(ADataStorage.GetFilePath(id, "dat")));
        Assert.False(File.Exists(TimerFile));
        Assert.True(SaveJournal.SavesRefused);

        block.Delete();
        Run(SaveJournal.RetrySeconds + 0.1f);
        Assert.Equal("damaged", File.ReadAllText(ADataStorage.GetFilePath(id, "bkp")));
        Assert.True(new LocalTimerManager { UniqueSaveID = id }.IsTimerRunning("t"));
        Assert.True(File.Exists(TimerFile) && new LocalTimerManager().IsTimerRunning("u"));
        Assert.False(SaveJournal.SavesRefused);
        ExpectError("cannot be copied");
        ExpectError("Cannot write spare");
    }

    // A quest refill, an event, a box on the board, a code chest, and one started with no length.
    [Theory]
    [InlineData("questsRefill", 7200, false)]
    [InlineData("LiveOpsEventTimer", 3 * 86400, false)]
    [InlineData("boostBox", 82, false)]
    [InlineData("codeChest", 14400, true)]
    [InlineData("LiveOpsEventTimer", 3 * 86400, true)]
    [InlineData("zero", 0, true)]
    public void ATimerStartedUnderAClockSetAheadHasNoMoreThanItsLengthLeftOnceTheClockIsBack(
        string id, float seconds, bool restarted)
    {
        var rightTime = FakeClock.GetUtcNow();
        Timers.CreateTimer("unmoved", 600);
        // The timer starts six years ahead, and then the clock returns to five minutes after the
        // right time. Left alone, it would have almost six years to run on top of its length.
        FakeClock.AdjustTime(rightTime.AddYears(6));
        var timer = Timers.CreateTimer(id, seconds);
        FakeClock.AdjustTime(rightTime.AddMinutes(5));

        var timers = restarted ? new LocalTimerManager() : Timers;
        // A new manager holds timer objects of its own, so the timer must be fetched from it
        // again.
        timer = restarted ? timers.GetTimerInfo(id)! : timer;
        Assert.Equal(seconds, timers.GetTimerExpirationDuration(timer), 0.01);
        // A timer started under the right clock is not touched: 600 s less the five minutes leaves
        // 300.
        Assert.Equal(300, timers.GetTimerExpirationDuration(timers.GetTimerInfo("unmoved")!), 0.01);
        var running = timers.GetRunningTimersWithPrefix("");
        // Shortening one timer changes its place, so the running list has to be in order of expiry
        // again.
        Assert.Equal(running.OrderBy(t => t.ExpireTicks), running);

        FakeClock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.True(timers.IsTimerExpired(id));
        // The corrected expiry must also be in the file, or the next start would load the wrong
        // one.
        Assert.Equal(timer.ExpireTicks, new LocalTimerManager().GetTimerInfo(id)!.ExpireTicks);
    }

    /// <summary>
    /// The clock stands at ten: hour 12 is 2 hours away, 9 is reached only tomorrow after 23, and
    /// 10 itself gives zero and not a full day. Hours outside the day count as midnight, 14 hours
    /// away, and are not wrapped around.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(12, 2)]
    [InlineData(9, 23)]
    [InlineData(25, 14)]
    [InlineData(-3, 14)]
    public void CountsTheHoursFromTenOClock(int hour, int hoursLeft) =>
        Assert.Equal(hoursLeft * 3600, TimerUtils.GetExpirationDurationForUtcHour(hour));
}
