/*
 * Tests a currency that refills with time, driven by a fake clock. The constructor launches a
 * currency before each test with 3 of at most 3 units and 24 refills a day, so one unit takes an
 * hour. Load then runs three frames, after which writes to the count take hold. Pass moves the
 * clock and runs frames so that the refills can land.
 */
using Quor.DataStructures;

namespace Quor.Core;

public sealed class RegeneratingCurrencyTests : GameRootTest
{
    private readonly RegeneratingCurrency _spins;

    public RegeneratingCurrencyTests() => _spins = Launch();

    [Fact]
    public void RefillsCountFromTheFirstSpendAndKeepTheirSchedule()
    {
        var (changes, refills) = (0, 0);
        Load();
        _spins.CurrentValue--;
        Pass(hours: 0.5);
        _spins.CurrentValue = 0;
        _spins.SignalOnValueChanged.AddListener(() => changes++);
        _spins.SignalOnRegenerated.AddListener(() => refills++);

        Pass(hours: 2);
        // The first spend is now 2.5 hours old, so refills fell due at 1 h and 2 h and the next is
        // 30 minutes off. Spending down to 0 did not restart the hour. Two units raise the value
        // signal twice but the regenerated signal once.
        Assert.Equal((2, 2, 1), (_spins.CurrentValue, changes, refills));
        Assert.Equal(30, _spins.GetTimeToNextRecharge()!.Value.TotalMinutes, 0.1);

        Pass(hours: 9);
        Assert.Equal(3, _spins.CurrentValue);
        Assert.Null(_spins.GetTimeToNextRecharge());
    }

    [Theory]
    [InlineData(1.5, 1, 30)]
    [InlineData(-50, 0, 60)]
    public void TimeAwayCountsButAClockSetBackCostsOneIntervalAtMost(double hoursAway, long count, double minutesLeft)
    {
        Load();
        _spins.CurrentValue = 0;
        Step();

        RegeneratingCurrenciesHelper.Instance?.DestroyNow();
        FakeClock.AdjustTime(FakeClock.GetUtcNow().AddHours(hoursAway));
        // Launching under the same id must pick up the stored 0 and not the deposit of 3. With the
        // clock 50 hours back, the wait is one full hour, not 51.
        var reloaded = Launch();
        Load();

        Assert.Equal(count, reloaded.CurrentValue);
        Assert.Equal(minutesLeft, reloaded.GetTimeToNextRecharge()!.Value.TotalMinutes, 0.1);
    }

    [Fact]
    public void SettingsThatArriveBeforeTheSaveAreAppliedOnceAfterIt()
    {
        _spins.Override(5, 6, 48);
        _spins.CurrentValue = 99;
        Assert.Equal(0, _spins.CurrentValue);

        Load();
        // The second, identical Override must not grant anything more. The 99 written before Load
        // is dropped, and 48 a day gives 24 / 48 = 0.5 hours.
        _spins.Override(5, 6, 48);

        Assert.Equal((5, 6, 0.5), (_spins.CurrentValue, _spins.RegenMax, _spins.RegenIntervalHours));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1e-12)]
    [InlineData(double.NaN)]
    public void AnUnusableRateKeepsTheOldOne(double rate)
    {
        Load();
        // The rate of 1e-12 is positive, but its interval of 2.4e13 hours is more than a TimeSpan
        // can hold.
        _spins.Override(3, 3, rate);

        _spins.CurrentValue--;

        Assert.Equal(TimeSpan.FromHours(1), _spins.GetTimeToNextRecharge());
    }

    [Fact]
    public void EachIdKeepsItsOwnCount()
    {
        var heard = new List<long>();
        Load();
        _spins.CurrentValue = 1;
        _spins.SignalOnValueChanged.AddListener(() => heard.Add(_spins.CurrentValue));

        // A new id starts from its deposit of 3, going back finds the 1 left there, and the hour
        // that passes makes it 2.
        _spins.Reinitialize("event_spins");
        _spins.Reinitialize("spins");
        Pass(hours: 1.1);

        Assert.Equal([3, 1, 2], heard);
    }

    private static RegeneratingCurrency Launch()
    {
        new RegeneratingCurrenciesHelper().PlaceIn();
        return new RegeneratingCurrency("spins", initialDeposit: 3, regenMax: 3, regenPerDay: 24);
    }

    private void Load() => Step(3);

    private void Pass(double hours)
    {
        FakeClock.Advance(TimeSpan.FromHours(hours));
        Run(0.25f);
    }
}
