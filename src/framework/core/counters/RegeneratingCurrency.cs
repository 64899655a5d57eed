using Quor.Timer;

namespace Quor.DataStructures;

/// <summary>The settings of a counter, as remote configuration sends them.</summary>
public sealed record RegeneratingCurrencyConfig(long InitialDeposit, long RegenMax, double RegenPerDay);

/// <summary>A saved count that refills by one at a steady rate of clock time, also while the game is closed.</summary>
public sealed class RegeneratingCurrency
{
    // Slower than once in a century is no usable rate, and its dates would leave the calendar.
    private const double SlowestRegenPerDay = 1.0 / 36500;

    private RegeneratingCurrencySO? _data;

    public RegeneratingCurrency(string uniqueIdentifier, long initialDeposit, long regenMax, double regenPerDay)
    {
        (UniqueIdentifier, InitialDeposit, RegenMax, RegenPerDay) = (uniqueIdentifier, initialDeposit, regenMax, regenPerDay);
        Helper.RegisterCurrency(this, InitData);
    }

    public RegeneratingCurrency(string uniqueIdentifier, RegeneratingCurrencyConfig config)
        : this(uniqueIdentifier, config.InitialDeposit, config.RegenMax, config.RegenPerDay)
    {
    }

    public string UniqueIdentifier { get; private set; }

    /// <summary>The count that a new record starts with.</summary>
    public long InitialDeposit { get; private set; }

    /// <summary>Refills stop here, though the count may be set higher.</summary>
    public long RegenMax { get; private set; }

    /// <summary>Refills in 24 hours. A rate that gives no interval is ignored.</summary>
    public double RegenPerDay { get; private set => field = value >= SlowestRegenPerDay ? value : field; } = 1;

    public double RegenIntervalHours => 24 / RegenPerDay;

    public Signal SignalOnValueChanged { get; } = new();

    /// <summary>Raised once for each check that granted any refills.</summary>
    public Signal SignalOnRegenerated { get; } = new();

    /// <summary>Reads 0, and ignores writes, until the save has loaded.</summary>
    public long CurrentValue
    {
        get => GetCurrentValue();
        set => SetCurrentValue(value);
    }

    private static RegeneratingCurrenciesHelper Helper => RegeneratingCurrenciesHelper.Instance
        ?? throw new InvalidOperationException($"{nameof(RegeneratingCurrenciesHelper)} must be alive before any counter");

    private static DateTime Now => TimerManager.Instance?.tm.GetCurrentDateTime() ?? Clock.UtcNow;

    public long GetCurrentValue() => _data?.Value ?? 0;

    /// <summary>Null while no refill is pending; negative while one waits for the next check.</summary>
    public TimeSpan? GetTimeToNextRecharge()
    {
        KeepDueWithinInterval();
        return _data?.NextRecharge - Now;
    }

    /// <summary>Grants the refills that are due, and tells whether there were any.</summary>
    public bool TryRecharge()
    {
        var recharged = false;
        KeepDueWithinInterval();
        while (_data is { NextRecharge: { } due } data && data.Value < RegenMax && due < Now)
        {
            SetCurrentValue(data.Value + 1);
            data.NextRecharge = data.Value < RegenMax ? due.PlusHours(RegenIntervalHours) : null;
            recharged = true;
        }

        if (recharged)
        {
            SignalOnRegenerated.Dispatch();
        }

        return recharged;
    }

    /// <summary>
    /// Adopts new settings, as soon as the save has loaded. A change of the initial deposit is added to the count once.
    /// </summary>
    public void Override(long initialDeposit, long regenMax, double regenPerDay)
    {
        if (_data is null)
        {
            Helper.DoWhenLoaded(() => Override(initialDeposit, regenMax, regenPerDay));
            return;
        }

        var difference = 0L;
        if (_data.InitialDeposit != initialDeposit)
        {
            difference = initialDeposit - (_data.InitialDeposit != 0 ? _data.InitialDeposit : InitialDeposit);
            _data.InitialDeposit = initialDeposit;
        }

        (InitialDeposit, RegenMax, RegenPerDay) = (initialDeposit, regenMax, regenPerDay);
        SetCurrentValue(Math.Max(CurrentValue + difference, 0));
    }

    /// <summary>Moves the counter to the record of another id.</summary>
    public void Reinitialize(string newUniqueId)
    {
        var before = CurrentValue;
        Helper.UnregisterCurrency(this);
        UniqueIdentifier = newUniqueId;
        Helper.RegisterCurrency(this, InitData);
        if (CurrentValue != before)
        {
            SignalOnValueChanged.Dispatch();
        }
    }

    private void InitData(RegeneratingCurrencySO data)
    {
        _data = data;
        KeepDueWithinInterval();
    }

    // The clock may have been set back, or the interval shortened, since the refill was planned.
    private void KeepDueWithinInterval()
    {
        var latest = Now.PlusHours(RegenIntervalHours);
        if (_data?.NextRecharge > latest)
        {
            _data.NextRecharge = latest;
            Helper.SetDirty();
        }
    }

    private void SetCurrentValue(long value)
    {
        if (_data is null || _data.Value == value)
        {
            return;
        }

        _data.Value = value;
        if (value < RegenMax)
        {
            _data.NextRecharge ??= Now.PlusHours(RegenIntervalHours);
        }

        Helper.SetDirty();
        SignalOnValueChanged.Dispatch();
    }
}
