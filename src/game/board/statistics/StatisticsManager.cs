/*
 * Listens to the currency, earning area, merging, store and economy of its mode and writes what
 * they report into the mode's saved statistics. Merge, unit and upgrade counts are also passed on
 * through signals carrying the new total. Initialize adds the listeners and ResetState removes
 * them. Player and city names live in the app-wide save, so they are shared between modes.
 */
namespace Assets.Scripts.Board.Statistics;

/// <summary>Keeps a mode's lifetime counters, answers for the player's names and rations the free upgrades.</summary>
public sealed class StatisticsManager : AGameModeBehaviour
{
    public Signal<int> SignalOnTotalMergeCountChanged { get; } = new();

    public Signal<int> SignalOnTotalUnitsBoughtChanged { get; } = new();

    public Signal<int> SignalOnTotalUpgradesBoughtChanged { get; } = new();

    /// <summary>
    /// Falls back to the active mode while this behaviour has none of its own.
    /// </summary>
    public StatisticsSO LinkedData => (GameMode ?? GameMode.Active).SaveData.Statistics;

    /// <summary>
    /// Prefers the timer manager's clock, so free upgrade timestamps and the pause measured against
    /// them use the same time source; the system's UTC time serves when there is no manager.
    /// </summary>
    private static DateTime Now => TimerManager.Instance?.tm.GetCurrentDateTime() ?? Clock.UtcNow;

    public double GetTotalEarnings() => LinkedData.TotalEarnings;

    public string GetPlayerName()
    {
        // Moves a name kept in the mode's record to the app-wide save. Overwriting the record with
        // the unnamed marker makes this happen once, so a later rename is not undone by the older
        // name.
        if (LinkedData.PlayerName is { Length: > 0 } older and not AppDataSO.UnnamedPlayer)
        {
            SaveData.App.PlayerName = older;
            LinkedData.PlayerName = AppDataSO.UnnamedPlayer;
        }

        return SaveData.App.PlayerName;
    }

    public string GetCityName() => SaveData.App.CityName;

    public void UpdatePlayerName(string name) => SaveData.App.PlayerName = name;

    public void UpdateCityName(string cityName) => SaveData.App.CityName = cityName;

    /// <summary>Refused offers count for the pause between offers, but not for the daily limit.</summary>
    public bool IsFreeUpgradeAvailable(int unitLevel) =>
        GameMode?.Economy is { } economy
        && GlobalData.Get<FeatureUnlockLevels>() is { } unlocks
        && unlocks.IsFeatureUnlocked(
            FeatureIDs.FreeUpgrade, economy.CurrentLastUnitLevelDiscovered, economy.LifetimeLastUnitLevelDiscovered)
        && economy.GetFreeUpgradeIndex(unitLevel) >= 0
        && LinkedData.FreeUnitsTimestampsCount < economy.EconomyDefinition.GetFreeUpgradeUnitsPerDay()
        && (Now - LinkedData.GetLastItemInTimestamps()).TotalSeconds >= economy.FreeUpgradeTime;

    /// <summary>
    /// Refused offers are stored too, because the pause before the next offer is measured from the
    /// latest timestamp.
    /// </summary>
    public void AddNewFreeUpgradeTimestamp(bool accepted) => LinkedData.AddFreeUnitTimestamp(Now, accepted);

    protected override void Initialize()
    {
        Currency.Main.SignalOnCurrencyChange.AddListener(OnCurrencyChanged);
        Mode.EarningArea?.OnEarningsPerSecondChanged.AddListener(OnEarningsPerSecondChanged);
        Mode.SlotInteractionManager.SignalOnMergeUnits.AddListener(OnUnitsMerged);
        Mode.UnitStore.OnUnitPurchased.AddListener(OnUnitPurchased);
        Mode.Economy.SignalOnShopUpgradePurchased.AddListener(OnUpgradePurchased);
    }

    /// <summary>
    /// Also called from OnDestroy, when the mode or its parts may be gone, hence the null checks
    /// throughout.
    /// </summary>
    protected override void ResetState()
    {
        Currency.Instance?.SignalOnCurrencyChange.RemoveListener(OnCurrencyChanged);
        GameMode?.EarningArea?.OnEarningsPerSecondChanged.RemoveListener(OnEarningsPerSecondChanged);
        GameMode?.SlotInteractionManager.SignalOnMergeUnits.RemoveListener(OnUnitsMerged);
        GameMode?.UnitStore.OnUnitPurchased.RemoveListener(OnUnitPurchased);
        GameMode?.Economy.SignalOnShopUpgradePurchased.RemoveListener(OnUpgradePurchased);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ResetState();
    }

    private void OnCurrencyChanged(CurrencyID id, double amount, double difference, Vector3 position)
    {
        // Other currencies and a difference of zero leave both totals alone.
        if (id == Mode.PrimaryCurrency && difference > 0)
        {
            LinkedData.TotalEarnings = LinkedData.TotalEarnings.Value + difference;
        }
        else if (id == Mode.PrimaryCurrency && difference < 0)
        {
            // The difference is negative here, so subtracting it raises the total: spendings of
            // 100 and a difference of -50 give 150.
            LinkedData.TotalSpendings = LinkedData.TotalSpendings.Value - difference;
        }
    }

    private void OnEarningsPerSecondChanged()
    {
        var rate = Mode.EarningArea!.GetEarningsPerSec(includeMultipliers: true);
        // The area cannot be null at this point, since its own signal is what calls this method.
        // The rate includes multipliers, so a boosted peak counts as the record.
        if (rate > LinkedData.MaxEarningsPerSec.Value)
        {
            LinkedData.MaxEarningsPerSec = rate;
        }
    }

    /// <summary>
    /// The increment comes before the dispatch, so listeners receive the total with this merge
    /// included.
    /// </summary>
    private void OnUnitsMerged(int level) => SignalOnTotalMergeCountChanged.Dispatch(++LinkedData.TotalMergedUnits);

    private void OnUnitPurchased(int level, int boxType, CurrencyAmount price) =>
        SignalOnTotalUnitsBoughtChanged.Dispatch(++LinkedData.TotalUnitsBought);

    private void OnUpgradePurchased(UpgradeType type, int level) =>
        SignalOnTotalUpgradesBoughtChanged.Dispatch(++LinkedData.TotalUpgradesBought);
}
