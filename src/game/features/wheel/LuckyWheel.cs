/*
 * Holds one regenerating spin counter, built on first access along with its remote override and
 * its mode listener. A mode change keeps the same object but reinitializes it under another id, so
 * listeners need not move.
 */
namespace Assets.Scripts.Features.Wheel;

/// <summary>The allowance of wheel spins that a video pays for. Event modes share one of their own.</summary>
public static class LuckyWheel
{
    private const string AdsPerDayPrimaryId = "ads_per_day";

    private static RegeneratingCurrency? _adsPerDay;

    /// <summary>
    /// Clearing the field makes the next access build a new counter.
    /// </summary>
    static LuckyWheel() => Runtime.OnStop(static () => _adsPerDay = null);

    public static RegeneratingCurrency AdsPerDay => _adsPerDay ??= CreateCounter();

    private static RegeneratingCurrency CreateCounter()
    {
        var counter = new RegeneratingCurrency(AdsPerDayPrimaryId, initialDeposit: 3, regenMax: 3, regenPerDay: 24);
        RemoteConfigFetcher.GetRecord<RegeneratingCurrencyConfig>(
            AdsPerDayPrimaryId, config => counter.Override(config.InitialDeposit, config.RegenMax, config.RegenPerDay));
        GameMode.OnGameModeChanged.AddListener(OnGameModeChanged);
        return counter;
    }

    /// <summary>
    /// Outside the main mode the id becomes "event_ads_per_day", whichever event is active.
    /// </summary>
    private static void OnGameModeChanged() =>
        AdsPerDay.Reinitialize(GameMode.Active.IsMainMode ? AdsPerDayPrimaryId : $"event_{AdsPerDayPrimaryId}");
}
