/*
 * Checks laps, boosts and the rates shown for them, mostly in an area without a track, where only
 * time and position matter. A test sends a unit, changes a factor such as turbo or an upgrade,
 * plays frames and compares payments or labels with Rate and Lap. Turbo shortens the laps while
 * the multiplier raises what each one pays, so the two act on different parts of the result. The
 * last test leaves units out and moves the fake clock to check how often free upgrades are
 * offered.
 */
namespace Dudedu.Game.Tests.Board;

public sealed class LapTests : EarningTest
{
    [Fact]
    public void ASentUnitRunsItsFirstHalfLapAtDoubleSpeed()
    {
        var area = OpenTrackless();
        var racer = area.GetEarningUnit(Send())!;

        // A sent unit starts half a lap before the finish. At double speed, 0.24 of a lap's time
        // covers 0.48, just short of it; 0.02 more makes 0.52 and pays.
        racer.Simulate(Lap * 0.24f);
        Assert.Empty(Paid);
        racer.Simulate(Lap * 0.02f);
        Assert.Equal([Rate * Lap], Paid);
        // The unit is 0.02 past the line. Another 2.5 laps at normal speed bring it to 2.52, which
        // crosses the line twice more and ends at 0.52.
        racer.Simulate(Lap * 2.5f);
        Assert.Equal(3, Paid.Count);
        Assert.Equal(0.52f, racer.CurrentPosition, 0.001f);
    }

    [Fact]
    public void AUnitInThePoolNoLongerFollowsItsLap()
    {
        var area = OpenTrackless();
        var fill = new Image();
        // The template's units share this one fill image, so a write by any of them shows in the
        // assertions.
        var template = new Template<SlotUnitControllerAlwaysEarning>(
            () => new() { Image = new Image(), GhostImage = new Image(), EarningProgressFill = [fill] });
        var unit = Send(reused: Pools.SlotItems.Spawn(template, area.Transform));
        Step();
        // Half a lap is already behind a unit that has just been sent, so its fill starts at about
        // 0.5.
        Assert.InRange(fill.FillAmount, 0.5f, 1);

        // As at a change of mode, where nothing is recalled first.
        Pools.SlotItems.Despawn(unit);
        // The unit is taken out again but not initialised, so nothing may move its fill away from
        // 0.
        Pools.SlotItems.Spawn(template, area.Transform);
        Step();

        Assert.Equal(0, fill.FillAmount);
    }

    [Fact]
    public void BoostsPayAtTheRateThatIsShown()
    {
        var area = OpenTrackless();
        area.DoubleSpeed.AddTimeOrStart(600);
        area.ActivateEarningsMultiplier(600);
        Send(isOnLoad: true);

        Run(Lap * 5);

        Assert.Equal(Rate * 10, area.GetEarningsPerSec(includeMultipliers: true));
        // Turbo fits ten laps into the time of five, and the multiplier makes each pay five times
        // as much. Together that is the tenfold rate asserted above.
        Assert.Equal(Enumerable.Repeat(Rate * Lap * 5, 10), Paid);
    }

    /// <summary>
    /// The rate under the coins, after a change of one of its factors made while it is shown, against what a car of level 8
    /// earns on its own by the factors that the change leaves.
    /// </summary>
    [Theory]
    [InlineData("speed bought", 1.05)]
    [InlineData("speed from the town", 1.25)]
    [InlineData("earnings bought", 1.1)]
    [InlineData("turbo started", 2)]
    [InlineData("turbo ended", 1)]
    [InlineData("nitro ran down", 2)]
    [InlineData("multiplier started", 5)]
    [InlineData("multiplier ended", 1)]
    [InlineData("car sent", 2)]
    [InlineData("car recalled", 0)]
    public void TheRateShownFollowsEveryFactorInIt(string change, double factor)
    {
        const int Level = 8;
        var area = OpenTrackless();
        var car = Send(isOnLoad: true, level: Level);
        // Boosts that are to end must be running before the display is shown, so that their end is
        // what it has to notice.
        switch (change)
        {
            case "turbo ended":
                area.ActivateDoubleSpeed(10);
                break;
            case "nitro ran down":
                area.ActivateDoubleSpeed(SpeedMultiplier.DefaultNitroThreshold + 1);
                break;
            case "multiplier ended":
                area.ActivateEarningsMultiplier(10);
                break;
        }

        Step();
        var rate = new Label();
        new EarningsPerSecDisplay { EarningsDisplayText = rate }.PlaceIn().OnShowView(null);
        // Enough coins for the purchases below.
        Store.SetCoins(1e12);
        switch (change)
        {
            case "speed bought":
                Assert.Equal(Economy.PurchaseUpgradeResult.Success, Mode.Economy.PurchaseShopUpgrade(UpgradeType.Speed));
                break;
            case "speed from the town":
                Mode.Economy.PrestigeSpeedUpgrade = 0.25f;
                break;
            case "earnings bought":
                Mode.Economy.PurchaseShopUpgrade(UpgradeType.Track);
                break;
            case "turbo started":
                area.ActivateDoubleSpeed(100);
                break;
            case "multiplier started":
                area.ActivateEarningsMultiplier(100);
                break;
            case "car sent":
                Send(level: Level);
                break;
            case "car recalled":
                car.IsEarning = false;
                break;
            default:
                // The three cases that wait for an end come here. In 13 seconds the boosts of 10
                // seconds run out, while nitro drops below its threshold and leaves the plain
                // turbo, factor 2.
                Run(13);
                break;
        }

        Step();
        var expected = Mode.Economy.EconomyDefinition.GetBaseEarnings(Level) * factor;
        Assert.Equal($"{CurrencyConvertor.Convert(expected, 1_000_000)}/s", rate.Text);
    }

    /// <summary>
    /// An activation adds 152 seconds: 760 + 152 = 912 is enough for nitro, factor 3, while 252
    /// stays at 2. From 1790 the sum would be 1942, which is cut to 1802.
    /// </summary>
    [Theory]
    [InlineData(0, 152, 2)]
    [InlineData(100, 252, 2)]
    [InlineData(760, 912, 3)]
    [InlineData(1790, 1802, 3)]
    public void TurboTimeStacksUpToItsCap(float left, double expected, float factor)
    {
        var area = OpenTrackless();
        // With nothing left the timer is not running, so AddTimeOrStart has to start it instead of
        // adding.
        if (left > 0)
        {
            area.ActivateDoubleSpeed(left);
        }

        area.DoubleSpeed.AddTimeOrStart(SpeedMultiplier.SecondsPerActivation);

        Assert.Equal(expected, area.DoubleSpeed.GetRemainingTimeInSeconds(), 0.1);
        Assert.Equal(factor, area.TrackSpeed);
    }

    [Fact]
    public void TheEndOfNitroIsAnnouncedOnce()
    {
        var area = OpenTrackless();
        area.ActivateDoubleSpeed(901);
        Step();
        List<TimerState> announced = [];
        // Listening begins after the start, so only the fall from nitro to plain turbo can be
        // heard. The timer goes on, hence the state Running.
        area.DoubleSpeed.SignalOnTimerStateChange.AddListener(announced.Add);

        Run(3);

        Assert.Equal([TimerState.Running], announced);
        Assert.Equal(2, area.TrackSpeed);
    }

    [Fact]
    public void StatisticsRationFreeUpgrades()
    {
        GlobalData.RegisterData(GameTables.UnlockLevels());
        Mode.Economy.CurrentLastUnitLevelDiscovered = 14;
        var level = Enumerable.Range(1, 14).First(level => Mode.Economy.GetFreeUpgradeIndex(level) >= 0);
        var statistics = new StatisticsManager();
        // One MoveNext runs the routine up to its first yield, without a scheduler.
        statistics.InitializationRoutine(Mode).MoveNext();

        // Each offer, refused or accepted, closes the next one until FreeUpgradeTime has passed.
        // After one refusal and five acceptances that wait no longer suffices, but a day does.
        foreach (var accepted in (bool[])[false, true, true, true, true, true])
        {
            Assert.True(statistics.IsFreeUpgradeAvailable(level));
            statistics.AddNewFreeUpgradeTimestamp(accepted);
            Assert.False(statistics.IsFreeUpgradeAvailable(level));
            FakeClock.Advance(TimeSpan.FromSeconds(Mode.Economy.FreeUpgradeTime));
        }

        Assert.False(statistics.IsFreeUpgradeAvailable(level));
        FakeClock.Advance(TimeSpan.FromDays(1));
        Assert.True(statistics.IsFreeUpgradeAvailable(level));
    }
}
